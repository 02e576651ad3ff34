using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Players.Economy;

/// <summary>
/// The balance-tier rules on a scene object, over the remote settings' tier table (read at every
/// call, so a replaced table counts at the next evaluation). Starts at tier 0 until its first
/// evaluation. The product's and the Yaltor skin's components share these rules.
/// </summary>
public abstract class BalanceTierComponent : Component, IBalanceTierComponent
{
    public int currentTier { get; private set; }

    public Action<int, int, int, bool>? onTierChange { get; set; }

    private static List<BalanceTierDefinitions> Table => AppSettingsManager.Instance.BalanceTiersDefinitionsList;

    public float getCurrentProgress(long balance) => BalanceTierRules.Progress(balance, currentTier, Table);

    public bool isMaxTier() => BalanceTierRules.IsMaxTier(currentTier, Table);

    public int getCurrentTier() => currentTier;

    public int getTierMinBetIndex() => Read(row => row.minBetIndex, "Could not find min bet index for tier");

    public int getTierMaxBetIndex() => Read(row => row.maxBetIndex, "Could not find max bet index for tier");

    public long getTierMinBalance() => Read(row => row.minBalance, "Could not find min balance for tier");

    public long getTierMaxBalance() => Read(row => row.maxBalance, "Could not find max balance for tier");

    public int getTierForBalance(long newBalance) => BalanceTierRules.TierForBalance(newBalance, Table);

    public BalanceTierDefinitions? getTierDefinitionForCurrentTier() => BalanceTierRules.Row(currentTier, Table);

    public void setupTierSystem(long balance) => setTier(balance, false);

    public void onplayerBalanceChange(long newBalance) => setTier(newBalance, true);

    /// <summary>Takes the tier of <paramref name="balance"/> and announces it to every listener, changed or not.</summary>
    public void setTier(long balance, bool shouldEnableTierUp)
    {
        currentTier = getTierForBalance(balance);
        onTierChange?.Invoke(currentTier, getTierMinBetIndex(), getTierMaxBetIndex(), shouldEnableTierUp);
    }

    private T Read<T>(Func<BalanceTierDefinitions, T> value, string error)
        where T : struct
    {
        if (getTierDefinitionForCurrentTier() is { } row)
        {
            return value(row);
        }

        LogManager.sharedManager.LogError(error);
        return default;
    }
}
