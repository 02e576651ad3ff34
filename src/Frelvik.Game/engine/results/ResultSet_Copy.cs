using System.Text;
using Frelvik.Game.SpinEngine.InSpinRewards;

namespace Frelvik.Game.SpinEngine.Results;

public sealed partial class ResultSet
{
    /// <summary>The grid as each cell's kind value per reel; an empty cell gives -1.</summary>
    public int[][] getResultSymbolsIntRepresntation()
    {
        var grid = actualSymbols;
        var kinds = new int[grid.Length][];
        for (var reel = 0; reel < grid.Length; reel++)
        {
            var cells = grid[reel] ?? [];
            kinds[reel] = new int[cells.Length];
            for (var row = 0; row < cells.Length; row++)
            {
                kinds[reel][row] = cells[row]?.symbolIdentifier ?? -1;
            }
        }

        return kinds;
    }

    /// <summary>A deep copy of an integer grid.</summary>
    public static int[][] cloneSymbolArray(int[][] symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        return Array.ConvertAll(symbols, reel => (int[])(reel ?? []).Clone());
    }

    /// <summary>
    /// An independent grid for later comparison or reuse. Its cells are rebuilt from the item
    /// names, so they take kind and secondary kinds from the symbol definitions (not from the
    /// source cells) and carry no feature records. The record list is a new list of the same
    /// records; the sack win is copied, the respin and the bonus and scatter flags too; the bonus
    /// result is not.
    /// </summary>
    public ResultSet Clone()
    {
        var clone = new ResultSet(symbolsConfiguration, machineTableDimensions, log);
        if (SackWin != null)
        {
            clone.SackWin = new FlyingSackGenerator.SackWin(SackWin.winAmount, SackWin.sackType);
        }

        var grid = actualSymbols;
        var names = new string?[grid.Length][];
        for (var reel = 0; reel < grid.Length; reel++)
        {
            names[reel] = Array.ConvertAll(grid[reel] ?? [], cell => cell?.itemIdentifier);
        }

        clone.setActualSymbols(names);
        clone.sideExperiencesResultData.AddRange(sideExperiencesResultData);
        clone.setRespinForResultSet(numberOfRespins);
        clone.hasBonus = hasBonus;
        clone.hasScatter = hasScatter;
        return clone;
    }

    /// <summary>One line per reel, each item name preceded by ","; the text ends with a line break.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var reel in actualSymbols)
        {
            foreach (var cell in reel ?? [])
            {
                text.Append(',').Append(cell?.itemIdentifier);
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
