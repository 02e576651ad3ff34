using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Players.Economy;

/// <summary>The balance-tier rules as plain functions of a tier table (the remote settings' table by default).</summary>
public static class BalanceTierRules
{
    /// <summary>The tier of the first row holding <paramref name="balance"/> (−1 as upper bound: none); 0 after an error when no row does.</summary>
    public static int TierForBalance(long balance, IReadOnlyList<BalanceTierDefinitions> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var row in table)
        {
            if (row.minBalance <= balance && (balance <= row.maxBalance || row.maxBalance == BalanceTierDefinitions.NoUpperBound))
            {
                return row.balanceTier;
            }
        }

        LogManager.sharedManager.LogError("Could not find matching tier for current Balance");
        return 0;
    }

    /// <summary>The first row of <paramref name="tier"/>, or none.</summary>
    public static BalanceTierDefinitions? Row(int tier, IReadOnlyList<BalanceTierDefinitions> table) =>
        table.FirstOrDefault(row => row.balanceTier == tier);

    /// <summary>True when no row has the tier above <paramref name="tier"/>.</summary>
    public static bool IsMaxTier(int tier, IReadOnlyList<BalanceTierDefinitions> table) => Row(tier + 1, table) == null;

    /// <summary>
    /// (balance − min) / (max − min) of the tier's row, not clamped; 0 in the top tier, for a row
    /// whose bounds are equal, and (after an error) when the tier has no row.
    /// </summary>
    public static float Progress(long balance, int tier, IReadOnlyList<BalanceTierDefinitions> table)
    {
        if (IsMaxTier(tier, table))
        {
            return 0;
        }

        if (Row(tier, table) is not { } row)
        {
            LogManager.sharedManager.LogError("Could not find min balance for tier");
            return 0;
        }

        var span = (double)row.maxBalance - row.minBalance;
        return span == 0 ? 0 : (float)((balance - (double)row.minBalance) / span);
    }
}
