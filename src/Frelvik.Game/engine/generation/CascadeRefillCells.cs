using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.SpinEngine.Generation;

/// <summary>
/// The new cells of a cascade service's refills, chain by chain: the cells made in one chain are
/// made again (refilled as new ones) two chains later, so a chain's cells stay as it left them
/// through the whole next chain, for whoever shows one chain after the other. A long chain makes
/// more cells; they are kept. Main thread only; one per cascading spin service.
/// </summary>
public sealed class CascadeRefillCells
{
    private readonly List<ResultSymbolData>[] made = [[], []];
    private int turn;
    private int taken;

    /// <summary>A new chain begins: its refills take the cells of the chain before the last one.</summary>
    public void BeginChain()
    {
        turn ^= 1;
        taken = 0;
    }

    /// <summary>A cell as a new one with this name, kind and secondary kinds would be: no feature records.</summary>
    public ResultSymbolData Take(string name, int kind, IReadOnlyList<OddsData.SYMBOLS>? secondary)
    {
        var cells = made[turn];
        if (taken < cells.Count)
        {
            var cell = cells[taken++];
            cell.Refill(name, kind, secondary);
            return cell;
        }

        var fresh = new ResultSymbolData(name, kind, secondary);
        cells.Add(fresh);
        taken++;
        return fresh;
    }
}
