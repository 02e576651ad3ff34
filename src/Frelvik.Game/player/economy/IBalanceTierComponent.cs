namespace Frelvik.Game.Players.Economy;

/// <summary>
/// Works out the balance tier of a coin balance, its bet-index range and the progress within it,
/// and announces every evaluation to <see cref="onTierChange"/> with (tier, min bet index,
/// max bet index, tier-up allowed). Reads the remote settings' tier table at every call.
/// </summary>
public interface IBalanceTierComponent
{
    float getCurrentProgress(long balance);

    bool isMaxTier();

    int getCurrentTier();

    int getTierMinBetIndex();

    int getTierMaxBetIndex();

    /// <summary>Evaluates <paramref name="balance"/> without a tier-up (at start, after a download).</summary>
    void setupTierSystem(long balance);

    /// <summary>Evaluates <paramref name="newBalance"/> with a tier-up allowed (every balance change).</summary>
    void onplayerBalanceChange(long newBalance);

    Action<int, int, int, bool>? onTierChange { get; set; }
}
