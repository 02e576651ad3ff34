using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// A mission counted by spins: its rewards grow with the bets summed while it ran (hidden on the
/// tile), a single related machine gives its tile a play button, and leaving a reached milestone
/// starts the bet sum afresh. Every phase adds nothing unless a subclass says otherwise.
/// </summary>
public class MachineDailyMission : DailyMission, IMachineDailyMission
{
    public const string MACHINE_PREFIX = "fv_";
    public const string TOTAL_BET_SUM = DailyMissionsEconomyManager.TOTAL_BET_SUM;

    public MachineDailyMission(BundledPackDailyMissionData plain)
        : base(plain)
    {
        foreach (var milestone in Milestones)
        {
            milestone.IsVisibleReward = false;
        }
    }

    public override eDailyMissionActionType ActionType =>
        RelatedStages.Count == 1 && RelatedStages[0].StartsWith(MACHINE_PREFIX, StringComparison.Ordinal) ? eDailyMissionActionType.Play : eDailyMissionActionType.None;

    public override long GetReward(int milestoneIndex) =>
        DailyMissionsEconomyManager.Instance.GetReward(this, milestoneIndex, eRewardCalculationType.BetBased);

    protected override void OnRefreshMilestone()
    {
        base.OnRefreshMilestone();
        Progress.Remove(TOTAL_BET_SUM);
    }

    public virtual long GetAccumulatedValueOnHandleSpinResult(ISpinResult spinResult) => 0;

    public virtual long GetAccumulatedValueOnHandleSpinResultOnBonusEnd(ISpinResult spinResult) => 0;

    public virtual long GetAccumulatedValueOnHandleSpinResultOnFlyingSackEnd(ISpinResult spinResult) => 0;

    public virtual long GetAccumulatedValueOnSpinEnded(ISpinResult spinResult) => 0;

    public virtual long GetAccumulatedValueOnHandleSpinAfterCalculation(IPlayer? player, ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount,
        long totalBet, long totalBetWithFeatureTax, string? stageName) => 0;

    public virtual long GetAccumulatedValueOnHandleSpinResultAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) => 0;
}
