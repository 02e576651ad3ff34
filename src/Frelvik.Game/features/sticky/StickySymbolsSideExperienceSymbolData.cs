using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Sticky;

/// <summary>A held cell's record for one spin: a new hold, or an earlier hold forced onto the cell with the symbol drawn there.</summary>
public sealed class StickySymbolsSideExperienceSymbolData(bool shouldBecomeSticky, string symbolName, int originalId, bool shouldSwapSprite, bool shouldChangeSymbolForAnimation, int row, int column, bool shouldEndExperience) : ISideExperienceSymbolData
{
    public bool shouldBecomeSticky { get; } = shouldBecomeSticky;

    public string symbolName { get; } = symbolName ?? string.Empty;

    /// <summary>The symbol number drawn on a forced cell before the hold was applied; 0 for a new hold.</summary>
    public int originalSymbolId { get; } = originalId;

    public bool shouldSwapSprite { get; } = shouldSwapSprite;

    public bool shouldChangeSymbolForAnimation { get; } = shouldChangeSymbolForAnimation;

    public int row { get; } = row;

    public int column { get; } = column;

    public bool shouldEndExperience { get; } = shouldEndExperience;

    /// <summary>The shown symbol, set when the reel puts the cell on screen.</summary>
    public Symbol? symbol { get; set; }

    /// <summary>The reel showing the cell, set with <see cref="symbol"/>.</summary>
    public Reel? reelObject { get; set; }

    /// <summary>At the end of a respin run: the final grid's line win; else 0.</summary>
    public long winAmount { get; set; }

    /// <summary>At the end of a respin run: the run's win sum; else 0.</summary>
    public long accumulatedExperienceWin { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.STICKY_SYMBOLS_EXPERIENCE;
}
