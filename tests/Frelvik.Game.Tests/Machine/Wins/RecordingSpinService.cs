/*
 * Replaces the engine's spin service with one whose answers come from properties set by the test.
 * Hand-backs for sacks, bonuses and free spins pass through Note, which writes the journal entry
 * and builds an empty result. The free-spin count is the state that changes between calls, and the
 * machine and the test both see it. Spinning and the pay table throw, so these tests must hand
 * wins to the machine directly.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>
/// A spin service that writes each hand-back into a shared journal and answers with a fresh result;
/// a bonus score pays ten coins a point, with the report parameters it is given.
/// </summary>
internal sealed class RecordingSpinService(MachineSettings settings, List<string> journal) : ISpinService
{
    /// <summary>
    /// Answers both follow-up questions below, so they cannot contradict each other.
    /// </summary>
    public FOLLOW_UP_SPIN_TYPE FollowUp { get; set; }

    /// <summary>
    /// A plain running count: starting from 14, taking off 10 and adding 5 leaves 9.
    /// </summary>
    public int FreeSpins { get; set; }

    /// <summary>
    /// Handed on as it is with the next bonus result; left null, the result carries no report
    /// parameters.
    /// </summary>
    public Dictionary<string, string>? BonusReport { get; set; }

    public GambleResult GambleAnswer { get; set; } = new();

    public long LastWinAmount { get; set; }

    public bool isTrailContext { get; set; }

    public int lineNumberScoreFactor { get; set; } = 1;

    public float premiumCoinScoreFactor { get; set; } = 1;

    public IPayTable getPayTable => throw new NotSupportedException("the pay table is not part of this fake");

    public ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win) => Note($"sack {didCatchSack} {win}");

    /// <summary>
    /// A score of 30 gives a win of 300, which lets a test tell the score from the coins paid.
    /// </summary>
    public ISpinResult addBonusToSpinResult(long bonusScore)
    {
        var result = Note($"bonus {bonusScore}");
        result.bonusResult = new BonusResult { bonusScore = bonusScore, bonusWin = bonusScore * 10, reportParameters = BonusReport };
        return result;
    }

    public ISpinResult addFreeSpinsToSpinResult(int freeSpins)
    {
        FreeSpins += freeSpins;
        return Note($"add free spins {freeSpins}");
    }

    public void decreaseFreeSpinsFromSpinResult(int freeSpins)
    {
        FreeSpins -= freeSpins;
        journal.Add($"decrease free spins {freeSpins}");
    }

    /// <summary>
    /// Journals what was asked and returns the prepared answer, without working anything out from
    /// the odds or the bet.
    /// </summary>
    public IGambleResult gamble(float odds, long bet)
    {
        journal.Add($"gamble {odds} {bet}");
        return GambleAnswer;
    }

    public FOLLOW_UP_SPIN_TYPE hasFollowUpSpin() => FollowUp;

    public bool isFollowUpSpinScatter() => FollowUp == FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN;

    public int getCurrentFreeSpins() => FreeSpins;

    /// <summary>
    /// Bet times the number of lines from the machine's settings, with nothing added.
    /// </summary>
    public long getTotalBetWithFeatureTax(long bet) => bet * settings.NUMBER_OF_LINES;

    public void onMachineExit() => journal.Add("engine exit");

    public void onApplicationPause(bool isApplicationPaused) => journal.Add($"engine pause {isApplicationPaused}");

    public void setOddsService(IOddsService oddsService)
    {
    }

    public void setPlayer(IPlayer player)
    {
    }

    /// <summary>
    /// The requested columns and rows are not used; the size comes from the settings.
    /// </summary>
    public ResultSet getResultSet(int columns, int rows) => NewResultSet();

    public ISpinResult spin(long bet, int lines, SpinOptions spinOptions) => throw new NotSupportedException("this fake does not spin");

    public void addInitialSideExperienceData(ResultSet resultSet)
    {
    }

    public void enableReports(bool shouldReport)
    {
    }

    public void setCompositeActiveMachines(int[] activeMachinesIDs)
    {
    }

    public bool shouldUseAverageBetNextSpin() => false;

    public long getAverageBetForNextSpin() => 0;

    public void forceWinNextSpin()
    {
    }

    public void initBalanceTierComponent()
    {
    }

    public SpinServiceBalanceTierComponent? getBalanceTierComponent() => null;

    /// <summary>
    /// Every call builds a new result, so filling in a bonus on one does not change a result
    /// returned earlier.
    /// </summary>
    private SpinResult Note(string entry)
    {
        journal.Add(entry);
        return new SpinResult(NewResultSet());
    }

    private ResultSet NewResultSet() => new(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
}
