using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Composite;

/// <summary>
/// The result of one press on a composite machine over the results of the sub-machines that
/// spun, keyed by sub-machine id: the wins, free spins and XP summed, the odds ids joined, the
/// sub big wins cleared and one class for the combined win.
/// </summary>
public sealed partial class CompositeSpinResult : SpinResultBase
{
    /// <summary>A press over <paramref name="resultSet"/>; it holds no win lists of its own.</summary>
    public CompositeSpinResult(ResultSet resultSet)
    {
        this.resultSet = resultSet;
        lineWinsList = null!;
        specialWins = null!;
    }

    public Dictionary<int, ISpinResult> serviceToResultDict { get; } = [];

    public override SPIN_RESULT_TYPE spinResultType => SPIN_RESULT_TYPE.SINGLE;

    public override void addLineWin(WinningSymbolsCombination win)
    {
    }

    public override void addSpecialWin(WinningSymbolsCombination win)
    {
    }

    public bool isResultEmpty() => serviceToResultDict.Count == 0;

    public bool hasResultForID(int machineViewID) => serviceToResultDict.ContainsKey(machineViewID);

    public ISpinResult getResultForID(int id) => serviceToResultDict[id];

    public void removeResultForID(int machineViewID) => serviceToResultDict.Remove(machineViewID);
}
