using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>Spins counted after their wins are known: every spin, spins at the highest bet of the player's level, or the bets themselves.</summary>
public sealed class SpinsDailyMission(BundledPackDailyMissionData plain) : MachineDailyMission(plain)
{
    /// <summary>The highest bet unlocked at a level; the level rules by default.</summary>
    public static Func<int, long> MaxBetForLevel { get; set; } = LevelComponent.getMaxBetForLevel;

    public override long GetAccumulatedValueOnHandleSpinAfterCalculation(IPlayer? player, ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount,
        long totalBet, long totalBetWithFeatureTax, string? stageName) => Type switch
        {
            eDailyMissionType.COLLECT_SPINS => DEFAULT_ACCUMULATED_VALUE,
            eDailyMissionType.SPIN_WITH_MAX_BET => player != null && totalBet == MaxBetForLevel(player.getLevel()) ? DEFAULT_ACCUMULATED_VALUE : 0,
            eDailyMissionType.COLLECT_BET => Math.Max(0, totalBet),
            _ => 0,
        };
}
