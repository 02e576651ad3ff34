/*
 * Lays one reel's strip into stripList from top to bottom: drawn symbols above the result, the
 * window symbols, drawn fillers, the last spin's leftovers and copies of what the window shows
 * now. Rows count up from the lowest window symbol, so the copies fill the view while the real
 * window symbols are raised to carry the result. Reels have to be filled left to right, because
 * loadResultSymbols looks up wide symbols in the reel before. Strip lists are only appended to
 * here; resetStrip and resetPositions empty them beforehand.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Presentation.Reels;

public partial class ReelSystem
{
    private bool emptyDrawReported;
    /// <summary>
    /// One flag serves all reels of the system, so the first short strip is logged and later ones
    /// stay quiet.
    /// </summary>
    private bool negativeBottomReported;

    /// <summary>
    /// Builds the strip of the reel at <paramref name="stripIndex"/> so that moving it down by
    /// <paramref name="numOfAddedSymbols"/> rows lands on the new result, then loads the result; with
    /// none to add it only loads the result onto the window symbols.
    /// </summary>
    public virtual void populateStrip(int stripIndex, int numOfAddedSymbols)
    {
        var reel = reelsList[stripIndex];
        if (reel.shouldRecalculateReelDefinitions(stripIndex))
        {
            // Measuring empties previousSymbolsAboveResult, so it has to happen before p is read
            // below.
            reel.calculateReelDefinitions();
        }

        var previousReel = stripIndex > 0 ? reelsList[stripIndex - 1] : null;
        var results = ColumnOf(stripIndex);
        if (numOfAddedSymbols == 0)
        {
            reel.loadResultSymbols(results, previousReel);
            return;
        }

        var w = reel.symbolList.Count;
        var a = numOfAddedSymbols;
        var top = TopCount(heightConfiguration!);
        var p = reel.previousSymbolsAboveResult.Count;
        // With a = 20, w = 3 and p = 2 there are 15 fillers: the raised window takes rows 22 to
        // 20, the fillers 19 to 5, the leftovers 4 and 3, the copies 2 to 0.
        var bottom = a - w - p;
        if (bottom < 0)
        {
            if (!negativeBottomReported)
            {
                negativeBottomReported = true;
                LogManager.sharedManager.LogError($"ReelSystem '{resourceRequestTag}': reel {stripIndex} adds {a} symbols, fewer than its {w} window symbols and {p} left above them; no fillers are drawn below");
            }

            bottom = 0;
        }

        var logic = populateLogicStrip(stripIndex, bottom, top, results);
        for (var i = 0; i < top; i++)
        {
            var symbol = TakeAtRow(reel, w + a + top - 1 - i, reel.positionToAdd.Z);
            Show(reel, symbol, logic[i]);
            reel.symbolsAboveStrip.Add(symbol);
            reel.stripList.Add(symbol);
        }

        reel.stripList.AddRange(reel.symbolList);
        for (var j = 0; j < bottom; j++)
        {
            var symbol = TakeAtRow(reel, a - 1 - j, reel.positionToAdd.Z);
            // The draw has entries for the w result rows too, so the fillers start at top + w.
            Show(reel, symbol, logic[top + w + j]);
            reel.stripList.Add(symbol);
        }

        reel.stripList.AddRange(reel.previousSymbolsAboveResult);
        for (var k = 0; k < w; k++)
        {
            var shown = reel.symbolList[k];
            var copy = TakeAtRow(reel, w - 1 - k, shown.Object.Position.Z);
            // Only the sprite now showing is handed over, so a kind with several sprites keeps its
            // look. This must precede loadResultSymbols, which overwrites the window symbols.
            copy.setSymbol(shown.symbolIndex, shown.spriteName.Length > 0 ? [shown.spriteName] : null, heightConfiguration!);
            if (shown.dimensions is { } kind)
            {
                copy.setSymbol(kind);
            }

            if (shown.animatedSymbol is { } overlay)
            {
                copy.setAnimatedSymbol(overlay);
            }

            reel.stripList.Add(copy);
        }

        foreach (var feature in reelSystemSideExperiences)
        {
            feature.ModifyPopulationBeforeResultPopulation(stripIndex, reel.stripList, machineSettings!);
        }

        // The window symbols go up before the result is loaded, since tall graphics are placed at
        // their symbols' current positions.
        var up = new Vector3(0f, a * reel.yDistanceBetweenSymbols, 0f);
        foreach (var symbol in reel.symbolList)
        {
            symbol.Object.Position += up;
        }

        reel.loadResultSymbols(results, previousReel);
    }

    /// <summary>Column <paramref name="stripIndex"/> of the grid to load; an empty column (logged) when the grid has none.</summary>
    protected ResultSymbolData?[] ColumnOf(int stripIndex)
    {
        if (symbolsToLoad?.resultSymbols is { } columns && stripIndex < columns.Length && columns[stripIndex] is { } column)
        {
            return column;
        }

        // With an empty column the result loop in loadResultSymbols does not run, so the window
        // symbols keep what they showed.
        LogManager.sharedManager.LogError($"ReelSystem '{resourceRequestTag}': no result column for reel {stripIndex}");
        return [];
    }

    // A pooled symbol under the reel at strip row `row` (x of the lowest window symbol), unit scale.
    private Symbol TakeAtRow(Reel reel, int row, float z)
    {
        var symbol = symbolsPool!.InstantiateSymbol(resourceRequestTag);
        var item = symbol.Object;
        item.SetParent(reel.Object, true);
        item.LocalScale = Vector3.One;
        // Rows are measured from the fixed positionToAdd, not from the window symbols: row 5 at
        // spacing 2 lies 10 above it.
        item.Position = new Vector3(reel.positionToAdd.X, reel.positionToAdd.Y + (row * reel.yDistanceBetweenSymbols), z);
        return symbol;
    }

    // A strip entry the draw left empty shows nothing.
    private static void Show(Reel reel, Symbol symbol, SymbolDimensions? kind)
    {
        if (kind is null)
        {
            Reel.HideOwnSprite(symbol);
            return;
        }

        reel.ShowKind(symbol, kind);
    }
}
