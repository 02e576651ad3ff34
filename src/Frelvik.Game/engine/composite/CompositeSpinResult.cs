using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Composite;

/// <summary>
/// The result of one press on a composite machine over the results of the sub-machines that
/// spun, keyed by sub-machine id: the wins, free spins and XP summed, the odds ids joined, the
/// sub big wins cleared and one class for the combined win.
/// </summary>
public sealed partial class CompositeSpinResult : ISpinResult
{
    public CompositeSpinResult(ResultSet resultSet) => this.resultSet = resultSet;

    public Dictionary<int, ISpinResult> serviceToResultDict { get; } = [];

    public SPIN_RESULT_TYPE spinResultType => SPIN_RESULT_TYPE.SINGLE;

    public ResultSet resultSet { get; set; }

    public long bet { get; set; }

    public int lines { get; set; }

    public double featureTaxPercentage { get; set; }

    public long winAmount { get; set; }

    public long lineWinAmount { get; set; }

    public long score { get; set; }

    public long flyingSackWinAmount { get; set; }

    public long flyingSackPremiumAmount { get; set; }

    public List<WinningSymbolsCombination> lineWinsList { get; set; } = null!;

    public List<WinningSymbolsCombination> specialWins { get; set; } = null!;

    public string odds_id { get; set; } = string.Empty;

    public bool hasSpecailSymbols { get; set; }

    public BIG_WIN_TYPE bigWinType { get; set; }

    public int freeSpins { get; set; }

    public bool isFreeSpin { get; set; }

    public bool hasLevelUp { get; set; }

    public long levelUpAmount { get; set; }

    public BonusResult? bonusResult { get; set; }

    public bool hasBonus { get; set; }

    public bool hasJackpot { get; set; }

    public long jackpotWin { get; set; }

    public bool shouldDisplayJackpotWinScreen { get; set; }

    public bool hasMysteryBox { get; set; }

    public long mysteryBoxWin { get; set; }

    public int lowPayoutThreshold { get; set; }

    public int highPayoutThreshold { get; set; }

    public long sideExperincesWins { get; set; }

    public eJackpotType jackpotType { get; set; }

    public SackWinType sackWinType { get; set; }

    public bool hasScatter { get; set; }

    public bool hasRespin { get; set; }

    public int[] buildUpSymbolPerReel { get; set; } = [];

    public void addLineWin(WinningSymbolsCombination win)
    {
    }

    public void addSpecialWin(WinningSymbolsCombination win)
    {
    }

    public bool isResultEmpty() => serviceToResultDict.Count == 0;

    public bool hasResultForID(int machineViewID) => serviceToResultDict.ContainsKey(machineViewID);

    public ISpinResult getResultForID(int id) => serviceToResultDict[id];

    public void removeResultForID(int machineViewID) => serviceToResultDict.Remove(machineViewID);
}
