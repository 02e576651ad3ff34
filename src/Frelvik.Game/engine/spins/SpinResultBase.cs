using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>
/// What the plain, cascade-step and composite results share: the members of
/// <see cref="ISpinResult"/> (each starts at its default, the win lists and build-up array empty),
/// the follow-up flag and the stake for reports. Each result says its kind and how its stake is
/// computed, and a composite keeps no win records of its own.
/// </summary>
public abstract class SpinResultBase : ISpinResult
{
    public abstract SPIN_RESULT_TYPE spinResultType { get; }

    public ResultSet resultSet { get; set; } = null!;

    public long bet { get; set; }

    public int lines { get; set; }

    public double featureTaxPercentage { get; set; }

    /// <summary>Coins won; on the last step of a cascade chain the whole chain's win.</summary>
    public long winAmount { get; set; }

    public long lineWinAmount { get; set; }

    public long score { get; set; }

    public long flyingSackWinAmount { get; set; }

    public long flyingSackPremiumAmount { get; set; }

    /// <summary>The line wins; on a cascade step their cells are what collapses next.</summary>
    public List<WinningSymbolsCombination> lineWinsList { get; set; } = [];

    public List<WinningSymbolsCombination> specialWins { get; set; } = [];

    public string odds_id { get; set; } = string.Empty;

    public bool hasSpecailSymbols { get; set; }

    public BIG_WIN_TYPE bigWinType { get; set; }

    public int freeSpins { get; set; }

    /// <summary>The spin was a follow-up spin (a free spin or a feature's extra spin), which costs nothing.</summary>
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

    public virtual void addLineWin(WinningSymbolsCombination win) => lineWinsList.Add(win);

    public virtual void addSpecialWin(WinningSymbolsCombination win) => specialWins.Add(win);

    /// <summary>The stake the spin took.</summary>
    public abstract long getTotalBet();

    /// <summary>The stake for reports: 0 for a follow-up spin, which costs nothing.</summary>
    public long getReportTotalBetAmount() => isFreeSpin ? 0 : getTotalBet();
}
