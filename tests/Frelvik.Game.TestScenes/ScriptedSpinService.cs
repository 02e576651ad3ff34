/*
 * Stands in for the spin engine where a scene or test needs known wins instead of random ones.
 * Each spin picks its win by the number of bets recorded so far, records its own total bet and
 * returns a result carrying both. TotalBets is therefore both the log and the script's position:
 * clearing or editing it moves the playback. The rest of the interface answers with neutral values
 * or does nothing, except the add methods, which play a spin themselves.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>A spin service that plays back a script of wins (in turn, from the start again at its end) and keeps the bets it was asked for; no features, free spins or gamble.</summary>
public sealed class ScriptedSpinService(params long[] wins) : ISpinService
{
    /// <summary>
    /// With no wins given, the script is a single 0, so every spin loses and the remainder taken in
    /// spin never divides by zero.
    /// </summary>
    private readonly long[] script = wins.Length == 0 ? [0] : wins;

    /// <summary>The total bets of the spins asked for, in order.</summary>
    public List<long> TotalBets { get; } = [];

    public long LastWinAmount { get; private set; }

    public bool isTrailContext { get; set; }

    public int lineNumberScoreFactor { get; set; } = 1;

    public float premiumCoinScoreFactor { get; set; } = 1f;

    public IPayTable getPayTable => throw new NotSupportedException("The scripted spin service has no pay table.");

    public ISpinResult spin(long bet, int lines, SpinOptions spinOptions)
    {
        // Read before this spin's bet is added, so the count is the spin's own index. With wins 5,
        // 0, 20 the fourth spin has index 3, and 3 % 3 = 0 gives 5 again.
        var win = script[TotalBets.Count % script.Length];
        TotalBets.Add(bet * lines);
        LastWinAmount = win;
        return new SpinResult(getResultSet(5, 3)) { bet = bet, lines = lines, winAmount = win, lineWinAmount = win, score = bet * lines };
    }

    /// <summary>
    /// The arguments are not used: the set is built on the 3x5 table whatever size is asked for.
    /// </summary>
    public ResultSet getResultSet(int columns, int rows) =>
        new(new HeightConfiguration(), MachineTableDimensionsTable.Get(MachineTableType.TABLE_3X5)!, Engine.Current.Log);

    public IGambleResult gamble(float odds, long bet) => new GambleResult { bet = bet };

    public FOLLOW_UP_SPIN_TYPE hasFollowUpSpin() => FOLLOW_UP_SPIN_TYPE.NONE;

    public bool isFollowUpSpinScatter() => false;

    public int getCurrentFreeSpins() => 0;

    public long getTotalBetWithFeatureTax(long bet) => bet;

    /// <summary>
    /// Goes through spin with a zero bet, so it takes the next win of the script and appends a 0 to
    /// TotalBets; the win passed in is not used.
    /// </summary>
    public ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win) => spin(0, 0, new SpinOptions());

    public ISpinResult addBonusToSpinResult(long bonusScore) => spin(0, 0, new SpinOptions());

    public ISpinResult addFreeSpinsToSpinResult(int freeSpins) => spin(0, 0, new SpinOptions());

    public bool shouldUseAverageBetNextSpin() => false;

    public long getAverageBetForNextSpin() => 0;

    public SpinServiceBalanceTierComponent? getBalanceTierComponent() => null;

    public void setOddsService(IOddsService oddsService)
    {
    }

    public void setPlayer(IPlayer player)
    {
    }

    public void addInitialSideExperienceData(ResultSet resultSet)
    {
    }

    public void onMachineExit()
    {
    }

    public void onApplicationPause(bool isApplicationPaused)
    {
    }

    public void decreaseFreeSpinsFromSpinResult(int freeSpins)
    {
    }

    public void enableReports(bool shouldReport)
    {
    }

    public void setCompositeActiveMachines(int[] activeMachinesIDs)
    {
    }

    public void forceWinNextSpin()
    {
    }

    public void initBalanceTierComponent()
    {
    }
}
