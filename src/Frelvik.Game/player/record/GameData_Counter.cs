namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    // The synced values as last read from or written to the store: a save that changes one of
    // them counts one change in the same commit.
    private SyncedValues committed;

    // Whether a synced value may differ from the committed ones: set by each synced value's
    // setter when it changes the value (and at the start), cleared when a save compared them.
    private bool syncedTouched = true;

    private void Synced<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        // Stored even when equal: a date of the same instant keeps the kind it was given.
        if (!stored.Equals(value))
        {
            syncedTouched = true;
        }

        stored = value;
    }

    /// <summary>
    /// The values whose change the event counter counts: a server copy with a higher counter is
    /// newer than this device's, whole. Compared at every save.
    /// </summary>
    private readonly record struct SyncedValues(long Balance, long PremiumBalance, long Score, int Level, long LoyaltyPoints, DateTime NextCollectDate);

    private SyncedValues CurrentSyncedValues() =>
        new(balance, premiumBalance, score, level, loyaltyPointsAmount, nextCollectDate);

    /// <summary>Counts one change when a synced value differs from the stored one; called inside the save's commit.</summary>
    private void CountSyncedChange()
    {
        // Only after a synced value changed, then field by field against the stored values: most
        // saves of a spin change one of them or none, and this runs at every save.
        if (!syncedTouched)
        {
            return;
        }

        syncedTouched = false;
        ref readonly var stored = ref committed;
        if (stored.Balance == balance && stored.PremiumBalance == premiumBalance && stored.Score == score && stored.Level == level
            && stored.LoyaltyPoints == loyaltyPointsAmount && stored.NextCollectDate == nextCollectDate)
        {
            return;
        }

        if (eventsCounter < long.MaxValue)
        {
            eventsCounter++;
        }

        committed = CurrentSyncedValues();
    }
}
