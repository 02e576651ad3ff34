using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Dancing;

/// <summary>The dancers on the reels after a spin: the feature's own live list of their columns, and whether the spin was a free spin.</summary>
public sealed class DancingWildSideExperienceResultData(List<int> activeDancingWildsIndexes, bool isInFreeSpins) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.DANCINGWILD_DATA;

    public List<int> activeDancingWildsIndexes { get; } = activeDancingWildsIndexes;

    public bool isInFreeSpins { get; } = isInFreeSpins;
}
