using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>
/// One win found by the calculation: a line (by index), a way, a match or a special symbol.
/// Cells are (reel, row) positions in the order they were found; the list passed in is kept, not
/// copied. Features may afterwards mark cells the line drawing skips or hide the line.
/// </summary>
public sealed class WinningSymbolsCombination
{
    public WinningSymbolsCombination(int winningLine, List<Vector2> winningSymbols, long winAmount, OddsData.SYMBOLS symbolType)
    {
        this.winningLine = winningLine;
        symbols = winningSymbols;
        this.winAmount = winAmount;
        this.symbolType = symbolType;
    }

    /// <summary>Coins paid by this win; 0 for match-any wins, whose coins are summed separately.</summary>
    public long winAmount { get; set; }

    /// <summary>The pay line's index for line wins; 0 for ways, match-any and special-symbol wins.</summary>
    public int winningLine { get; set; }

    /// <summary>The paying symbol; for a line that starts with wilds, the first other symbol of the run.</summary>
    public OddsData.SYMBOLS symbolType { get; set; }

    public List<Vector2> winningSymbols
    {
        get
        {
            if (pendingLine is { } line)
            {
                FillLineCells(line);
            }

            return symbols;
        }

        set
        {
            pendingLine = null;
            symbols = value;
        }
    }

    // A line win's cells are the first cells of its line: the calculation hands the line over and
    // the list is filled when first read, so a spin whose wins nobody looks at copies no cells.
    private List<Vector2> symbols;
    private Vector2[]? pendingLine;
    private int pendingCount;

    /// <summary>
    /// The record's cells become the first <paramref name="count"/> positions of
    /// <paramref name="line"/>, put into the record's (empty) list when it is first read.
    /// </summary>
    internal void ListLineCells(Vector2[] line, int count)
    {
        symbols.Clear();
        if (!ReferenceEquals(pendingLine, line))
        {
            pendingLine = line;
        }

        pendingCount = count;
    }

    /// <summary>
    /// A pooled record taken again: its values set anew (as <see cref="winningSymbols"/> and the
    /// ignore list's setters would set them), each list stored only when it is another one (a pooled
    /// record mostly gets the same lists back, and each reference store is a write-barrier call).
    /// </summary>
    internal void Reuse(int line, List<Vector2> cells, long amount, OddsData.SYMBOLS symbol, List<Vector2> ignore)
    {
        winningLine = line;
        pendingLine = null;
        if (!ReferenceEquals(symbols, cells))
        {
            symbols = cells;
        }

        winAmount = amount;
        symbolType = symbol;
        if (!ReferenceEquals(winningSymbolsToIgnoreOnLineDrawing, ignore))
        {
            winningSymbolsToIgnoreOnLineDrawing = ignore;
        }

        doNotShowWinningLine = false;
    }

    /// <summary>Forgets cells not yet listed; the pool calls it when it takes the record back.</summary>
    internal void DropPendingCells() => pendingLine = null;

    private void FillLineCells(Vector2[] line)
    {
        pendingLine = null;
        for (var i = 0; i < pendingCount; i++)
        {
            symbols.Add(line[i]);
        }
    }

    public List<Vector2> winningSymbolsToIgnoreOnLineDrawing { get; set; } = [];

    public bool doNotShowWinningLine { get; set; }
}
