using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Sticky;

/// <summary>The sticky run's record on a grid: the run's win sum including this spin, and whether this spin ends the run.</summary>
public sealed class StickySymbolResultData(long accumulatedLineWin, bool lastSpin) : ISideExperienceResultData
{
    public long accumulatedLineWin { get; } = accumulatedLineWin;

    public bool lastSpin { get; } = lastSpin;

    public SideExperienceDataType type => SideExperienceDataType.STICKY_SYMBOLS_EXPERIENCE;
}
