/*
 * Lets a feature be written as just the hooks it needs, by giving the whole ISideExperience
 * contract a neutral implementation. The members are virtual rather than abstract, so the compiler
 * does not point out a hook that a subclass forgot; the neutral answer simply stays in force. The
 * class holds no state, so subclasses keep their own and clear it in Reset.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// Base of the features: every hook is empty, completion and the grid check answer true and the
/// other queries answer 0, false or none. Subclasses override what they use.
/// </summary>
public abstract class SideExperienceAbstract : ISideExperience
{
    /// <summary>
    /// True means nothing is left to finish, so a feature that has to hold completion back must
    /// override this, and the cascade version separately.
    /// </summary>
    public virtual bool canCompleteExperience() => true;

    public virtual bool canCompleteExperienceInCascade() => true;

    public virtual long getReward() => 0;

    /// <summary>
    /// The empty body leaves the caller's list exactly as it was passed.
    /// </summary>
    public virtual void ModifyOddsData(List<OddsData> oddsData, bool inFreeSpins)
    {
    }

    public virtual void SetOddsData(List<OddsData> oddsData)
    {
    }

    public virtual void Reset()
    {
    }

    public virtual void OnBeforeResultSetOddsGeneration(long betInCoins)
    {
    }

    public virtual void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
    }

    public virtual void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
    }

    public virtual void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
    }

    /// <summary>
    /// A subclass that changes wins in ModifyResultSetAfterCalculation has to answer true itself if
    /// the big wins are to be worked out again.
    /// </summary>
    public virtual bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => false;

    public virtual bool hasFollowUpSpin() => false;

    public virtual void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols)
    {
    }

    public virtual void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols)
    {
    }

    public virtual bool shouldRewardScatter(ResultSet resultSet) => false;

    public virtual bool shouldRewardBonus(ResultSet resultSet) => false;

    public virtual void addSideExperienceInitialData(ResultSet resultSet)
    {
    }

    public virtual void OnAddedFreeSpins(int freeSpins)
    {
    }

    public virtual void OnAddFlyingSackToSpinResult(ISpinResult spinresult)
    {
    }

    public virtual void OnAddBonusToSpinResult(ISpinResult spinresult)
    {
    }

    public virtual void onSpinEnded(ISpinResult spinResult)
    {
    }

    public virtual int GetAdditionalFreeSpins() => 0;

    public virtual void onMachineExit()
    {
    }

    public virtual void onApplicationPause(bool isApplicationPaused)
    {
    }

    public virtual void onGambleEnd(long gambleWin, long gambleBet)
    {
    }

    /// <summary>
    /// Override together with getNewBet; answering true here alone would offer the base's 0 as the
    /// new bet.
    /// </summary>
    public virtual bool shouldChangeBet(long bet, FOLLOW_UP_SPIN_TYPE followUpSpinType) => false;

    public virtual long getNewBet(long bet) => 0;

    /// <summary>
    /// A feature whose creation row sets RegistersParser needs an override, since the base has no
    /// parser to give.
    /// </summary>
    public virtual ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public virtual void setCompositeActiveMachines(int[] activeMachinesIDs)
    {
    }

    /// <summary>
    /// Paired with getAverageBetForNextSpin in the same way: the base amount of 0 only makes sense
    /// while this answers false.
    /// </summary>
    public virtual bool shoudUseAverageBetNextSpin() => false;

    public virtual long getAverageBetForNextSpin() => 0;

    public virtual void OnSetPlayer(IPlayer player)
    {
    }

    /// <summary>
    /// Accepts the grid and leaves the caller's reference untouched.
    /// </summary>
    public virtual bool DoesResultSetMeetTheConditions(ref ResultSet resultSet) => true;
}
