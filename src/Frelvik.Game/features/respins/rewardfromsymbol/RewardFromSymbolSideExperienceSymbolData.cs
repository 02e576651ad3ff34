using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>A counted collect cell of a rewarded spin; the reel's part fills in the reel symbol that shows it and its reel.</summary>
public sealed class RewardFromSymbolSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.REWARD_FROM_SYMBOL;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }
}
