using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>
/// The complete outcome of one spin as the engine hands it to features, presentation and the
/// machine screen. Amounts are coins (premium coins on premium machines) in 64-bit integers.
/// </summary>
public interface ISpinResult
{
    SPIN_RESULT_TYPE spinResultType { get; }

    ResultSet resultSet { get; set; }

    /// <summary>Bet per line used for the calculation.</summary>
    long bet { get; set; }

    int lines { get; set; }

    /// <summary>The machine's feature tax as a fraction (0.1 = 10 %).</summary>
    double featureTaxPercentage { get; set; }

    /// <summary>The total win, every part included.</summary>
    long winAmount { get; set; }

    /// <summary>The part of the win from line and ways combinations.</summary>
    long lineWinAmount { get; set; }

    /// <summary>XP added to the player for this spin.</summary>
    long score { get; set; }

    long flyingSackWinAmount { get; set; }

    long flyingSackPremiumAmount { get; set; }

    List<WinningSymbolsCombination> lineWinsList { get; set; }

    /// <summary>Scatter, bonus, jackpot, mystery-box and feature win records.</summary>
    List<WinningSymbolsCombination> specialWins { get; set; }

    string odds_id { get; set; }

    bool hasSpecailSymbols { get; set; }

    BIG_WIN_TYPE bigWinType { get; set; }

    int freeSpins { get; set; }

    bool hasLevelUp { get; set; }

    long levelUpAmount { get; set; }

    BonusResult? bonusResult { get; set; }

    bool hasBonus { get; set; }

    bool hasJackpot { get; set; }

    long jackpotWin { get; set; }

    bool shouldDisplayJackpotWinScreen { get; set; }

    bool hasMysteryBox { get; set; }

    long mysteryBoxWin { get; set; }

    int lowPayoutThreshold { get; set; }

    int highPayoutThreshold { get; set; }

    /// <summary>Rewards features paid in this spin, already included in <see cref="winAmount"/>.</summary>
    long sideExperincesWins { get; set; }

    eJackpotType jackpotType { get; set; }

    /// <summary>The flying sack shown with this spin; back to NONE once handled.</summary>
    SackWinType sackWinType { get; set; }

    void addLineWin(WinningSymbolsCombination win);

    void addSpecialWin(WinningSymbolsCombination win);

    bool hasScatter { get; set; }

    bool hasRespin { get; set; }

    /// <summary>Per reel, how many of the machine's build-up symbols the calculation counted.</summary>
    int[] buildUpSymbolPerReel { get; set; }
}
