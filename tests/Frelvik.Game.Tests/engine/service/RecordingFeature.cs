/*
 * Stands in for a side experience in spin tests, so that a test can steer a spin and see which
 * hooks ran in what order. The test sets the properties; the spin service then calls the
 * overrides, which answer from them, and many also add a line to the journal passed in. Answers
 * stay in force from spin to spin until the test changes them, except FollowUpSpins, which counts
 * down as spins end.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>A feature that writes "name:hook" into a shared journal for every spin hook and answers as told.</summary>
internal sealed class RecordingFeature(string name, List<string> journal) : SideExperienceAbstract
{
    /// <summary>
    /// Null leaves the bet alone; any value, even 0, counts as a change.
    /// </summary>
    public long? NewBet { get; set; }

    public long Reward { get; set; }

    public int AdditionalFreeSpins { get; set; }

    public bool RewardScatter { get; set; }

    public bool RewardBonus { get; set; }

    /// <summary>
    /// Feature spins still pending; lowered by onSpinEnded, not when a spin starts.
    /// </summary>
    public int FollowUpSpins { get; set; }

    /// <summary>Its reward re-grades the big win.</summary>
    public bool RegradesBigWin { get; set; }

    /// <summary>Changes the odds of every reel before the draw.</summary>
    public Action<List<OddsData>, bool>? OddsChange { get; set; }

    /// <summary>
    /// Features given the same list write into one sequence, so the name prefix tells their calls
    /// apart, as in "a:onSpinEnded".
    /// </summary>
    private void Note(string hook) => journal.Add(name + ":" + hook);

    public override bool shouldChangeBet(long bet, FOLLOW_UP_SPIN_TYPE followUpSpinType)
    {
        Note("shouldChangeBet");
        return NewBet.HasValue;
    }

    /// <summary>
    /// Leaves no note, so the journal shows that a change was asked about, not that the new bet was
    /// fetched.
    /// </summary>
    public override long getNewBet(long bet) => NewBet ?? bet;

    public override void OnBeforeResultSetOddsGeneration(long betInCoins) => Note("OnBeforeResultSetOddsGeneration");

    public override void ModifyOddsData(List<OddsData> oddsData, bool inFreeSpins)
    {
        Note("ModifyOddsData");
        // The change edits the given list in place, after the note; with none set the odds stay as
        // they came.
        OddsChange?.Invoke(oddsData, inFreeSpins);
    }

    public override bool ShouldRecalculateBigWinsAfterCalculation(ResultSet resultSet) => RegradesBigWin;

    public override bool DoesResultSetMeetTheConditions(ref ResultSet resultSet)
    {
        Note("DoesResultSetMeetTheConditions");
        // Accepts whatever was drawn and leaves the ref argument as it is, so this feature never
        // asks for another draw.
        return true;
    }

    public override void SetOddsData(List<OddsData> oddsData) => Note("SetOddsData");

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins) =>
        Note("ModifyResultSetBeforeCalculation");

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins) =>
        Note("ModifyWinningSymbolsCombinationWinsAfterCalculation");

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax) =>
        Note("ModifyResultSetAfterCalculation");

    public override long getReward()
    {
        Note("getReward");
        // Not cleared by the call: asking twice yields the same amount twice and two notes.
        return Reward;
    }

    public override int GetAdditionalFreeSpins() => AdditionalFreeSpins;

    public override bool shouldRewardScatter(ResultSet resultSet) => RewardScatter;

    public override bool shouldRewardBonus(ResultSet resultSet) => RewardBonus;

    /// <summary>
    /// Clears none of the answers set by the test; only the call is recorded.
    /// </summary>
    public override void Reset() => Note("Reset");

    public override bool hasFollowUpSpin() => FollowUpSpins > 0;

    public override void onSpinEnded(ISpinResult spinResult)
    {
        Note("onSpinEnded");
        // Stops at zero, so ended spins that were not follow-ups cannot push the count below it.
        // From 2, two ended spins bring it to 0 and hasFollowUpSpin turns false.
        if (FollowUpSpins > 0)
        {
            FollowUpSpins--;
        }
    }

    public override void OnSetPlayer(IPlayer player) => Note("OnSetPlayer");
}
