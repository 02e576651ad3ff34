using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>
/// One step of a cascade chain: the contents of a plain spin result plus whether another step
/// follows (<see cref="hasCascade"/>) and whether the chain ends here
/// (<see cref="isLastInSequence"/>). Made by the cascading spin service once per step, by copying
/// the step's evaluated <see cref="SpinResult"/>; the service then sets bet, lines, the free-spin
/// flag and the odds id. Main thread only.
/// </summary>
public sealed partial class CascadingSpinResult : ISpinResult
{
    /// <summary>A step over <paramref name="resultSet"/> with empty win lists and every other field at its default.</summary>
    public CascadingSpinResult(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        this.resultSet = resultSet;
    }

    public SPIN_RESULT_TYPE spinResultType => SPIN_RESULT_TYPE.CASCADE;

    public ResultSet resultSet { get; set; }

    /// <summary>Coins won by this step; on the last step the service puts the whole chain's win here.</summary>
    public long winAmount { get; set; }

    public long score { get; set; }

    public long bet { get; set; }

    public int lines { get; set; }

    public double featureTaxPercentage { get; set; }

    public bool isFreeSpin { get; set; }

    public long lineWinAmount { get; set; }

    public long flyingSackWinAmount { get; set; }

    public long flyingSackPremiumAmount { get; set; }

    /// <summary>The line wins of this step; their cells are what collapses next.</summary>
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

    /// <summary>Another cascade step follows this one.</summary>
    public bool hasCascade { get; set; }

    /// <summary>This step ends the chain: no further cascade and no free spins left.</summary>
    public bool isLastInSequence { get; set; }

    public bool hasJackpot { get; set; }

    public long jackpotWin { get; set; }

    public bool shouldDisplayJackpotWinScreen { get; set; }

    public bool hasMysteryBox { get; set; }

    public long mysteryBoxWin { get; set; }

    public SackWinType sackWinType { get; set; }

    public int lowPayoutThreshold { get; set; }

    public int highPayoutThreshold { get; set; }

    public long sideExperincesWins { get; set; }

    public bool hasRespin { get; set; }

    public bool hasScatter { get; set; }

    public int[] buildUpSymbolPerReel { get; set; } = [];

    public eJackpotType jackpotType { get; set; }
}
