/*
 * Counts distinct machines by answering only the hook that runs after a spin's calculation, with
 * the inherited check on the stage name; the other spin hooks answer 0, so one spin cannot add
 * twice.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>Different machines played: the first counted spin on each (listed) machine adds 1; rewards grow with the bets.</summary>
public sealed class CollectDifferentPlayedMachinesDailyMission(BundledPackDailyMissionData plain) : CollectDifferentStagesDailyMission(plain), IMachineDailyMission
{
    public override long GetReward(int milestoneIndex) =>
        DailyMissionsEconomyManager.Instance.GetReward(this, milestoneIndex, eRewardCalculationType.BetBased);

    /// <summary>
    /// The bet, win and wild arguments play no part, so a spin without a win counts too. The
    /// inherited check only reads: the answer drops to 0 for a machine once its name is stored as a
    /// progress key.
    /// </summary>
    public long GetAccumulatedValueOnHandleSpinAfterCalculation(IPlayer? player, ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount,
        long totalBet, long totalBetWithFeatureTax, string? stageName) => GetAccumulatedValue(stageName);

    public long GetAccumulatedValueOnHandleSpinResult(ISpinResult spinResult) => 0;

    public long GetAccumulatedValueOnHandleSpinResultOnBonusEnd(ISpinResult spinResult) => 0;

    public long GetAccumulatedValueOnHandleSpinResultOnFlyingSackEnd(ISpinResult spinResult) => 0;

    public long GetAccumulatedValueOnSpinEnded(ISpinResult spinResult) => 0;

    public long GetAccumulatedValueOnHandleSpinResultAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols) => 0;
}
