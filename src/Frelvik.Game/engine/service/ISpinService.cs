using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Service;

/// <summary>
/// The engine of one open machine as the machine screen sees it: turns a bet into a finished
/// spin result and answers for the follow-up spins, gamble and hand-back of sacks and bonuses.
/// Main thread only.
/// </summary>
public interface ISpinService
{
    void setOddsService(IOddsService oddsService);

    void setPlayer(IPlayer player);

    ResultSet getResultSet(int columns, int rows);

    ISpinResult spin(long bet, int lines, SpinOptions spinOptions);

    IGambleResult gamble(float odds, long bet);

    long LastWinAmount { get; }

    FOLLOW_UP_SPIN_TYPE hasFollowUpSpin();

    bool isFollowUpSpinScatter();

    int getCurrentFreeSpins();

    bool isTrailContext { get; set; }

    int lineNumberScoreFactor { get; set; }

    float premiumCoinScoreFactor { get; set; }

    long getTotalBetWithFeatureTax(long bet);

    void addInitialSideExperienceData(ResultSet resultSet);

    void onMachineExit();

    void onApplicationPause(bool isApplicationPaused);

    ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win);

    ISpinResult addBonusToSpinResult(long bonusScore);

    ISpinResult addFreeSpinsToSpinResult(int freeSpins);

    void decreaseFreeSpinsFromSpinResult(int freeSpins);

    IPayTable getPayTable { get; }

    void enableReports(bool shouldReport);

    void setCompositeActiveMachines(int[] activeMachinesIDs);

    bool shouldUseAverageBetNextSpin();

    long getAverageBetForNextSpin();

    void forceWinNextSpin();

    /// <summary>Once only: creates the balance-tier feature with the player's premium percentage and appends it to the features.</summary>
    void initBalanceTierComponent();

    /// <summary>The balance-tier feature; none before <see cref="initBalanceTierComponent"/>.</summary>
    SpinServiceBalanceTierComponent? getBalanceTierComponent();
}
