using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>
/// Wild chess's record on a cell: on a knight its walk (the knight's own cell first) and the grid's
/// size; on a cell the knights turned wild the symbol it showed before.
/// </summary>
public sealed class WildChessSideExperienceSymbolData() : PatternSideExperienceSymbolData(SideExperienceDataType.WILD_CHESS_EXPERIENCE)
{
    public List<WildChessDataPack> WildChessDataPackCollection { get; } = [];

    public int OriginalSymbolIdentifier { get; set; }

    public bool IsWildChessSymbol { get; set; }

    public string SpecialSymbolSpriteName { get; set; } = string.Empty;

    /// <summary>The reel symbol that shows the cell (the same as <see cref="PatternSideExperienceSymbolData.symbol"/>).</summary>
    public Presentation.Symbols.Symbol? Symbol
    {
        get => symbol;
        set => symbol = value;
    }

    /// <summary>The reel that shows the cell (the same as <see cref="PatternSideExperienceSymbolData.reel"/>).</summary>
    public Reel? Reel
    {
        get => reel;
        set => reel = value;
    }

    public int Rows { get; private set; }

    public int Columns { get; private set; }

    public int ColumnOnReels { get; set; }

    public int RowOnReels { get; set; }

    public void SetReelDimensions(int columns, int rows)
    {
        Columns = columns;
        Rows = rows;
    }
}
