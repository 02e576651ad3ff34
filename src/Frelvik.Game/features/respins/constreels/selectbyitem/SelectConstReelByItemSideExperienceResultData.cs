using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>Left on a grid that wins free spins (a retrigger too), so the collect bar comes in with the scatter's display.</summary>
public sealed class SelectConstReelByItemSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.SELECT_CONST_REEL;

    public bool isInFreeSpins { get; set; }
}
