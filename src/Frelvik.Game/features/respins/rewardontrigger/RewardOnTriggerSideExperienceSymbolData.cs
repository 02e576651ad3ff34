using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>A trigger cell of a reward-on-trigger series; the reel's part fills in the reel and the symbol that show it.</summary>
public sealed class RewardOnTriggerSideExperienceSymbolData : ISideExperienceSymbolData
{
    public Reel? Reel { get; set; }

    public Symbol? Symbol { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.REWARD_ON_TRIGGER;
}
