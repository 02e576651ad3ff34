namespace Frelvik.Game.Players.Record;

public sealed partial class GameData
{
    // The synced values as last read from or written to the store: a save that changes one of
    // them counts one change in the same commit. After every count they equal the values held,
    // so only the values changed since may differ from them.
    private SyncedValues committed;

    // The synced values whose setters changed them since the last count (all of them at the
    // start, when nothing was compared yet).
    private SyncedValue syncedChanged = SyncedValue.All;

    [Flags]
    private enum SyncedValue
    {
        None = 0,
        Balance = 1,
        PremiumBalance = 2,
        Score = 4,
        Level = 8,
        LoyaltyPoints = 16,
        NextCollectDate = 32,
        All = 63,
    }

    private void Synced<T>(ref T stored, T value, SyncedValue which)
        where T : IEquatable<T>
    {
        // Stored even when equal: a date of the same instant keeps the kind it was given.
        if (!stored.Equals(value))
        {
            syncedChanged |= which;
        }

        stored = value;
    }

    /// <summary>
    /// The values whose change the event counter counts: a server copy with a higher counter is
    /// newer than this device's, whole. Compared at every save.
    /// </summary>
    private struct SyncedValues
    {
        public long Balance;
        public long PremiumBalance;
        public long Score;
        public int Level;
        public long LoyaltyPoints;
        public DateTime NextCollectDate;
    }

    private SyncedValues CurrentSyncedValues() => new()
    {
        Balance = balance,
        PremiumBalance = premiumBalance,
        Score = score,
        Level = level,
        LoyaltyPoints = loyaltyPointsAmount,
        NextCollectDate = nextCollectDate,
    };

    /// <summary>Counts one change when a synced value differs from the stored one; called inside the save's commit.</summary>
    private void CountSyncedChange()
    {
        // Only the values changed since the last count are compared (the others still equal the
        // stored ones), and those that differ are taken as stored: most saves of a spin change one
        // value (the balance or the XP), and this runs at every save.
        var changed = syncedChanged;
        if (changed == SyncedValue.None)
        {
            return;
        }

        syncedChanged = SyncedValue.None;
        ref var stored = ref committed;
        var differs = false;
        if ((changed & SyncedValue.Balance) != 0 && stored.Balance != balance)
        {
            stored.Balance = balance;
            differs = true;
        }

        if ((changed & SyncedValue.Score) != 0 && stored.Score != score)
        {
            stored.Score = score;
            differs = true;
        }

        if ((changed & ~(SyncedValue.Balance | SyncedValue.Score)) != 0)
        {
            differs |= TakeOtherChanges(changed, ref stored);
        }

        // The counter stops at its bound, which a copy of this record may not pass.
        if (differs && eventsCounter < PlayerValueRules.MaxEventCounter)
        {
            eventsCounter++;
        }
    }

    // The synced values a spin seldom changes, compared and taken as stored the same way.
    private bool TakeOtherChanges(SyncedValue changed, ref SyncedValues stored)
    {
        var differs = false;
        if ((changed & SyncedValue.PremiumBalance) != 0 && stored.PremiumBalance != premiumBalance)
        {
            stored.PremiumBalance = premiumBalance;
            differs = true;
        }

        if ((changed & SyncedValue.Level) != 0 && stored.Level != level)
        {
            stored.Level = level;
            differs = true;
        }

        if ((changed & SyncedValue.LoyaltyPoints) != 0 && stored.LoyaltyPoints != loyaltyPointsAmount)
        {
            stored.LoyaltyPoints = loyaltyPointsAmount;
            differs = true;
        }

        if ((changed & SyncedValue.NextCollectDate) != 0 && stored.NextCollectDate != nextCollectDate)
        {
            stored.NextCollectDate = nextCollectDate;
            differs = true;
        }

        return differs;
    }
}
