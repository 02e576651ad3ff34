/*
 * Sets out the points at which a feature can take part in a spin, from the odds through the grid
 * and its wins to the end of the spin. Most hooks return nothing, so a feature acts by changing
 * the lists and grids it is handed; the rest are questions whose answers steer the caller.
 * SideExperienceAbstract supplies a neutral version of each member.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// The contract of every machine feature (side experience). The spin service calls the spin hooks
/// over its feature list in list order at fixed points of every spin; bets and wins are 64-bit
/// coin amounts. Main thread only.
/// </summary>
public interface ISideExperience
{
    bool canCompleteExperience();
    bool canCompleteExperienceInCascade();
    long getReward();
    void ModifyOddsData(List<OddsData> oddsData, bool inFreeSpins);
    void SetOddsData(List<OddsData> oddsData);
    void Reset();
    void OnBeforeResultSetOddsGeneration(long betInCoins);
    /// <summary>
    /// Runs before wins are known; the matching hook after calculation also receives winAmount.
    /// </summary>
    void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins);
    void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins);
    void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax);
    bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet);
    bool hasFollowUpSpin();
    void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols);
    void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols);
    bool shouldRewardScatter(ResultSet resultSet);
    bool shouldRewardBonus(ResultSet resultSet);
    void addSideExperienceInitialData(ResultSet resultSet);
    void OnAddedFreeSpins(int freeSpins);
    void OnAddFlyingSackToSpinResult(ISpinResult spinresult);
    void OnAddBonusToSpinResult(ISpinResult spinresult);
    void onSpinEnded(ISpinResult spinResult);
    int GetAdditionalFreeSpins();
    void onMachineExit();
    void onApplicationPause(bool isApplicationPaused);
    void onGambleEnd(long gambleWin, long gambleBet);
    /// <summary>
    /// Goes with getNewBet: the base class answers false here and 0 there, so that 0 is not a bet
    /// to play.
    /// </summary>
    bool shouldChangeBet(long bet, FOLLOW_UP_SPIN_TYPE followUpSpinType);
    long getNewBet(long bet);
    /// <summary>
    /// Null means the feature has no parser to register.
    /// </summary>
    ISideExperienceOdds? getSideExperinceOddsParser();
    void setCompositeActiveMachines(int[] activeMachinesIDs);
    bool shoudUseAverageBetNextSpin();
    long getAverageBetForNextSpin();
    void OnSetPlayer(IPlayer player);
    /// <summary>
    /// Passed by ref, so an implementation can put another grid in the caller's variable as well as
    /// judge the one it got.
    /// </summary>
    bool DoesResultSetMeetTheConditions(ref ResultSet resultSet);
}
