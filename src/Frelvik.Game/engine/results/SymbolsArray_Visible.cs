namespace Frelvik.Game.SpinEngine.Results;

public sealed partial class SymbolsArray
{
    /// <summary>
    /// The visible part: an outer array as long as the grid; for each reel of the layout, the
    /// leading cells up to that reel's visible length (the same cell objects). Reels beyond the
    /// layout's columns are empty.
    /// </summary>
    public ResultSymbolData?[][] getResultSymbolsWithinDimensions()
    {
        var visible = new ResultSymbolData?[resultSymbols.Length][];
        var lengths = machineTableDimensions.reelLengths;
        for (var reel = 0; reel < resultSymbols.Length; reel++)
        {
            var cells = resultSymbols[reel] ?? [];
            var length = reel >= machineTableDimensions.numOfColumns ? 0
                : reel < lengths.Count ? Math.Clamp(lengths[reel], 0, cells.Length)
                : cells.Length;
            visible[reel] = cells[..length];
        }

        return visible;
    }

    /// <summary>The visible part as one list, reel by reel, top to bottom.</summary>
    public List<ResultSymbolData?> getResultSymbolsListWithinDimensions() => Flatten(getResultSymbolsWithinDimensions());
}
