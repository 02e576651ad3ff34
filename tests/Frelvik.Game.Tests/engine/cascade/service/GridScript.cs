using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A feature that replaces each step's grid by the next scripted one (written as in
/// <see cref="CascadeGrids"/>), on a first step before its calculation and on a cascade step
/// before its evaluation; with the script used up the drawn grid stays. It can give the first
/// grid of a chain a flying sack.
/// </summary>
internal sealed class GridScript(string[][] grids) : SideExperienceAbstract
{
    private int next;

    /// <summary>The sack multiplier and kind put on every first grid; none when null.</summary>
    public (int Multiplier, SackWinType Kind)? Sack { get; set; }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        Lay(resultSet);
        resultSet.SackWin = Sack is { } sack ? new FlyingSackGenerator.SackWin(sack.Multiplier, sack.Kind) : null;
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols) => Lay(resultSet);

    private void Lay(ResultSet resultSet)
    {
        if (next < grids.Length)
        {
            var names = Array.ConvertAll(CascadeGrids.Grid(grids[next++]), reel => Array.ConvertAll(reel, cell => cell?.itemIdentifier));
            resultSet.setActualAndVisibleSymbols(names);
        }
    }
}
