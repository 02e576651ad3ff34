namespace Frelvik.Game.Players.Economy;

/// <summary>One row of the balance-tier table: balances from <see cref="minBalance"/> to <see cref="maxBalance"/> (−1: no upper bound), both inclusive, allow bet indexes <see cref="minBetIndex"/> to <see cref="maxBetIndex"/>.</summary>
public sealed record BalanceTierDefinitions(int balanceTier, long minBalance, long maxBalance, int minBetIndex, int maxBetIndex)
{
    /// <summary>The <see cref="maxBalance"/> that means no upper bound.</summary>
    public const long NoUpperBound = -1;
}
