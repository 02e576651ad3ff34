using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>
/// The result of one plain spin. Made by the win calculation, completed by the spin service and
/// replayed by the presentation. <see cref="Reset"/> brings a used instance back to a new one's
/// state (keeping its list objects and, when the reel count matches, its build-up array), so a
/// caller that runs many spins can reuse one result.
/// </summary>
public sealed partial class SpinResult : ISpinResult
{
    public SpinResult(ResultSet resultSet)
    {
        Reset(resultSet);
    }

    public SPIN_RESULT_TYPE spinResultType => SPIN_RESULT_TYPE.SINGLE;

    public ResultSet resultSet { get; set; } = null!;

    public long bet { get; set; }

    public int lines { get; set; }

    public double featureTaxPercentage { get; set; }

    public long winAmount { get; set; }

    public long lineWinAmount { get; set; }

    public long score { get; set; }

    public long flyingSackWinAmount { get; set; }

    public long flyingSackPremiumAmount { get; set; }

    public List<WinningSymbolsCombination> lineWinsList { get; set; } = [];

    public List<WinningSymbolsCombination> specialWins { get; set; } = [];

    public string odds_id { get; set; } = string.Empty;

    public bool hasSpecailSymbols { get; set; }

    public BIG_WIN_TYPE bigWinType { get; set; }

    public int freeSpins { get; set; }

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

    /// <summary>The spin was a follow-up spin: a free spin or a feature's extra spin.</summary>
    public bool isFreeSpin { get; set; }

    public void addLineWin(WinningSymbolsCombination win) => lineWinsList.Add(win);

    public void addSpecialWin(WinningSymbolsCombination win) => specialWins.Add(win);

    /// <summary>The stake with tax: x = bet × lines as a double, x + x × tax, truncated toward zero.</summary>
    public long getTotalBet()
    {
        var stake = (double)bet * lines;
        return (long)(stake + (stake * featureTaxPercentage));
    }

    /// <summary>The stake for reports: 0 for a follow-up spin, which costs nothing.</summary>
    public long getReportTotalBetAmount() => isFreeSpin ? 0 : getTotalBet();
}
