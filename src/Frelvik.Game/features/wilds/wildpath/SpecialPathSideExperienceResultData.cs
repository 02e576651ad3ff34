/*
 * Carries six values set once at construction and stored exactly as passed, so a display reads a
 * snapshot that later changes in the feature's counters cannot alter.
 */
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>A special-path feature's progress in a spin, carried from its feature to its display.</summary>
public sealed class SpecialPathSideExperienceResultData(bool isInFreeSpins, bool hasFreeSpins, int currentFreeSpins, int specialSymbolsCount, int amountSpecialSymbolsToCollect, long reward) : ISideExperienceResultData
{
    /// <summary>
    /// Code that selects results by type finds this one under WILD_CHESS_EXPERIENCE, not under a
    /// wild-path value.
    /// </summary>
    public SideExperienceDataType type => SideExperienceDataType.WILD_CHESS_EXPERIENCE;

    public bool IsInFreeSpins { get; } = isInFreeSpins;

    public bool HasFreeSpins { get; } = hasFreeSpins;

    public int CurrentFreeSpins { get; } = currentFreeSpins;

    public int SpecialSymbolsCollectedAmount { get; } = specialSymbolsCount;

    public int AmountSpecialSymbolsToCollect { get; } = amountSpecialSymbolsToCollect;

    public long Reward { get; } = reward;
}
