using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Cascade.Service;

/// <summary>
/// The spin engine of one CASCADE machine. A spin is a chain of steps, one per call of
/// <see cref="spin"/>: the first step takes the stake (or a free spin) and draws a grid, every
/// further step collapses the last grid's winning cells, refills it and evaluates it again,
/// until a grid does not collapse. Each step's win is credited at once; the chain's total, its
/// big-win class, XP and spin end are settled on its last step. Every draw (cells, refills,
/// sacks, bonus scores, bursts, gamble) comes from the service's one random source. Main thread
/// only; the caller asks for the next step after the previous one was shown.
/// </summary>
public partial class CascadingSpinService : AbstractSpinService, ISpinService
{
    /// <summary>The odds are polled on the first step of every chain whose count is a multiple of this.</summary>
    public static readonly int pollEveryXSpins = 8;

    /// <summary>Redraws of the acceptance loop and of the forced-win loop at most.</summary>
    public const int MaxRedraws = 1000;

    private readonly IRandomSource random;
    private readonly OddsTypeData clonedOdds = new();
    private readonly int columns;
    private readonly int rows;
    private ResultSet? lastSymbols;
    private List<WinningSymbolsCombination> lastLineWins = [];
    private CascadingSpinResult? lastSpinResult;
    private bool shouldForceSpinWin;

    public SymbolsGenerator symbolsGenerator { get; }

    public SpinResultsCalcualtor spinResultsCalculator { get; }

    public FlyingSackGenerator sackGenerator { get; }

    public IMachineData machineData { get; }

    public int lineNumberScoreFactor { get; set; } = 1;

    /// <summary>Read only while the service is built.</summary>
    public bool isTrailContext { get; set; }

    public float premiumCoinScoreFactor { get; set; } = 1;

    public SpinCounters spinCounters { get; } = new();

    /// <summary>Coins the current chain has credited so far, a caught flying sack included.</summary>
    public long currentCascadeWin { get; private set; }

    public ICascadeLogic cascadeLogic { get; }

    /// <summary>The last step collapses, so the next call is a cascade step.</summary>
    public bool isInCascade { get; private set; }

    /// <summary>The stake of the current chain with feature tax.</summary>
    public long totalBetWithFeatureTax { get; private set; }

    public CascadingPayTable paytable { get; }

    public CascadingPayTable freeSpinPaytable { get; }

    public CurrencyType m_currencyType { get; }

    /// <summary>The current chain is a free spin.</summary>
    public bool isFreeSpin { get; private set; }

    /// <summary>The current call came from auto-spin.</summary>
    public bool isInAutoSpin { get; private set; }

    /// <summary>A stored callback for bet changes; no operation of the service invokes it.</summary>
    public Action<long, bool>? onBetChange { get; set; }

    /// <summary>The result of the last step; none before the first.</summary>
    public CascadingSpinResult? LastSpinResult => lastSpinResult;

    /// <summary>The win of the last chain; during free spins the chains since the last paid one, that one included; with bonus and sack credits.</summary>
    public long LastWinAmount { get; private set; }

    /// <summary>The regular table, also during free spins.</summary>
    public IPayTable getPayTable => paytable;

    public int getCurrentFreeSpins() => spinCounters.CurrentFreeSpins;

    /// <summary>A cascade step or a free spin follows (both as a scatter spin); features are not asked.</summary>
    public FOLLOW_UP_SPIN_TYPE hasFollowUpSpin() =>
        spinCounters.CurrentFreeSpins >= 1 || isInCascade ? FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN : FOLLOW_UP_SPIN_TYPE.NONE;

    /// <summary>The next call starts a free-spin chain.</summary>
    public bool isFollowUpSpinScatter() => !isInCascade && spinCounters.CurrentFreeSpins >= 1;

    /// <summary>The whole part of bet × lines + bet × lines × tax, in double precision.</summary>
    public long getTotalBetWithFeatureTax(long bet)
    {
        var x = (double)(bet * machineSettings.NUMBER_OF_LINES);
        return (long)(x + (x * machineSettings.FEATURE_TAX_PERCENTAGE));
    }

    /// <summary>The stake a paid chain of <paramref name="bet"/> takes in the machine's currency.</summary>
    public long StakeOf(long bet, int lines) => SpinRules.StakeOf(m_currencyType, machineSettings.FEATURE_TAX_PERCENTAGE, bet, lines);

    public void setCompositeActiveMachines(int[] activeMachinesIDs)
    {
    }

    /// <summary>The next chain's first grid is redrawn until it wins (at most <see cref="MaxRedraws"/> draws).</summary>
    public void forceWinNextSpin() => shouldForceSpinWin = true;

    /// <summary>True when there is no last result, or its sack and its bonus are both handed back.</summary>
    public bool didSpinEnd() => lastSpinResult is null || (lastSpinResult.sackWinType == SackWinType.NONE && !BonusPending);

    /// <summary>Called with the last step of every chain; for derived services.</summary>
    protected virtual void ProcessResult(CascadingSpinResult result)
    {
    }
}
