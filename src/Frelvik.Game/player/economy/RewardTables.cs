namespace Frelvik.Game.Players.Economy;

/// <summary>The built-in reward tables of the collectors: the hourly wheel's slice factors and the progressive collect's base amounts.</summary>
public static class RewardTables
{
    /// <summary>One factor per wheel slice, in slice order; each scales the doubled hourly collect.</summary>
    public static IReadOnlyList<double> HourlyWheelFactors { get; } =
        [0.0496, 2.76, 0.11, 2.44, 0.2064, 2.1424, 0.3136, 1.8624, 0.44, 1.6016, 0.5856, 1.36, 0.7504, 1.1376, 0.9344];

    /// <summary>Base amounts of the progressive collect bonus, one drawn at random.</summary>
    public static IReadOnlyList<int> ProgressiveCollectBonusRewards { get; } =
        [30000, 7000, 10000, 120000, 17000, 7000, 13000, 8000, 22000, 9000, 7000, 9000, 12000, 15000, 8000];
}
