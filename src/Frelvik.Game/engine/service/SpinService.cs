using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

/// <summary>
/// The spin engine of one SPIN or CLASSIC machine: owns the generator, the calculator, the sack
/// roll, the features and the state that lasts from spin to spin. Every draw of the service
/// (cells, sacks, bonus scores, mystery box, gamble) comes from its one random source, and it
/// owns the result it fills in place each spin. Main thread only.
/// </summary>
public partial class SpinService : AbstractSpinService, ISpinService
{
    /// <summary>The odds are polled on every counted spin that is a multiple of this.</summary>
    public static readonly int pollEveryXSpins = 8;

    /// <summary>Redraws of the acceptance loop and of the forced-win loop at most.</summary>
    public const int MaxRedraws = 1000;

    private readonly IRandomSource random;
    private readonly IMachineData machineData;
    private readonly OddsTypeData clonedOdds = new();
    private readonly SpinResult ownResult;
    private readonly int columns;
    private readonly int rows;
    private ResultSet? lastResultForStickyWilds;
    private SpinResult? lastSpinResult;
    private bool stickWilds;
    private bool shouldForceSpinWin;
    private bool m_InFreeSpins;

    /// <summary>True while follow-up spins keep the wilds of the spin before (the sticky-wild overlays stay).</summary>
    public bool isStickingWilds => stickWilds;

    public ISymbolsGenerator symbolsGenerator { get; }

    public SpinResultsCalcualtor spinResultsCalculator { get; }

    public FlyingSackGenerator sackGenerator { get; }

    public PayTable paytable { get; }

    public PayTable freeSpinPaytable { get; }

    public SpinCounters spinCounters { get; } = new();

    public CurrencyType m_currencyType { get; }

    public bool isTrailContext { get; set; }

    /// <summary>The XP factor on the lines; setting it drops the kept bet figures.</summary>
    public int lineNumberScoreFactor
    {
        get => scoreLineFactor;
        set
        {
            scoreLineFactor = value;
            betFigures.Kept = false;
        }
    }

    /// <summary>The XP factor on the bet; setting it drops the kept bet figures.</summary>
    public float premiumCoinScoreFactor
    {
        get => scorePremiumFactor;
        set
        {
            scorePremiumFactor = value;
            betFigures.Kept = false;
        }
    }

    public long LastWinAmount { get; private set; }

    /// <summary>Whether the current spin came from auto-spin.</summary>
    public bool isInAutoSpin { get; private set; }

    /// <summary>The result of the last spin; none before the first.</summary>
    public SpinResult? LastSpinResult => lastSpinResult;

    public IPayTable getPayTable => paytable;

    public int getCurrentFreeSpins() => spinCounters.CurrentFreeSpins;

    public long getTotalBetWithFeatureTax(long bet)
    {
        var x = (double)(bet * machineSettings.NUMBER_OF_LINES);
        return (long)(x + (x * machineSettings.FEATURE_TAX_PERCENTAGE));
    }

    public void forceWinNextSpin() => shouldForceSpinWin = true;

    /// <summary>
    /// Called with every calculated result, after the calculation and before the features see
    /// its wins; empty here, for derived services (a debug service rewriting a result).
    /// </summary>
    protected virtual void ProcessResult(SpinResult calculatedResult)
    {
    }
}
