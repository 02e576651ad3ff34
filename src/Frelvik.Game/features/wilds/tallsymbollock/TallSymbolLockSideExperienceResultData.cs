using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

/// <summary>The reels (indexes from 0) the tall symbol holds locked in one spin.</summary>
public sealed class TallSymbolLockSideExperienceResultData(IEnumerable<int>? lockedReels) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.TALL_SYMBOL_LOCK;

    public List<int> LockedReels { get; } = [.. lockedReels ?? []];
}
