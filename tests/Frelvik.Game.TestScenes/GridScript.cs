using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A feature that replaces each spin's or step's grid by the next scripted one (written as in
/// <see cref="GridCodes"/>), on a first step before its calculation and on a cascade step
/// before its evaluation; with the script used up the drawn grid and its sack stay. It can give
/// each scripted first grid a flying sack (or take the drawn one away).
/// </summary>
public sealed class GridScript(string[][] grids) : SideExperienceAbstract
{
    private string[][] grids = grids;
    private int next;

    /// <summary>The sack multiplier and kind put on every first grid; none when null.</summary>
    public (int Multiplier, SackWinType Kind)? Sack { get; set; }

    /// <summary>Scripted grids not laid yet.</summary>
    public int Left => grids.Length - next;

    /// <summary>Drops the scripted grids not laid yet and scripts these next.</summary>
    public void Replace(params string[][] upcoming)
    {
        grids = upcoming;
        next = 0;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        if (Lay(resultSet))
        {
            resultSet.SackWin = Sack is { } sack ? new FlyingSackGenerator.SackWin(sack.Multiplier, sack.Kind) : null;
        }
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols) => Lay(resultSet);

    /// <summary>Lays the next scripted grid, if one is left; whether it did.</summary>
    private bool Lay(ResultSet resultSet)
    {
        if (next >= grids.Length)
        {
            return false;
        }

        var names = Array.ConvertAll(GridCodes.Grid(grids[next++]), reel => Array.ConvertAll(reel, cell => cell?.itemIdentifier));
        resultSet.setActualAndVisibleSymbols(names);
        return true;
    }
}
