using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Rewards;

// least form: no collect is ever available; the hourly collect and the store collect come with the timed rewards
/// <summary>The hourly collect as the lobby sees it, one instance for the run.</summary>
public partial class CollectAppEnvironmentExtension
{
    private static CollectAppEnvironmentExtension current = new();

    /// <summary>The run's collect extension.</summary>
    public static CollectAppEnvironmentExtension instance
    {
        get => current;
        set => current = value ?? new CollectAppEnvironmentExtension();
    }

    /// <summary>A collect is available now.</summary>
    public virtual bool canCollect() => false;

    /// <summary>How many collects of the progress wheel are done.</summary>
    public virtual int getCollectProgression() => 0;

    /// <summary>The progress wheel is full and its bonus taken.</summary>
    public virtual bool isProgressiveCollectCompleted() => false;

    /// <summary>Sets how many collects of the progress wheel are done.</summary>
    public virtual void setCollectProgression(int progression) =>
        StubCalls.Record("CollectAppEnvironmentExtension.setCollectProgression(" + progression.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");

    /// <summary>One more collect of the progress wheel is done.</summary>
    public virtual void setNewCollectProgression() => StubCalls.Record("CollectAppEnvironmentExtension.setNewCollectProgression");

    /// <summary>The coins one collect gives at <paramref name="level"/>.</summary>
    public virtual long getCollectAmountForLevel(int level) => 0;

    /// <summary>Takes the available collect: credits it to the player and returns the coins credited.</summary>
    public virtual long Collect()
    {
        StubCalls.Record("CollectAppEnvironmentExtension.Collect");
        return 0;
    }

    /// <summary>Empties the progress wheel after its bonus was taken.</summary>
    public virtual void resetProgressiveCollect() => StubCalls.Record("CollectAppEnvironmentExtension.resetProgressiveCollect");

    /// <summary>Schedules the local notifications of every coming collect.</summary>
    public virtual void scheduleAllCollectNotifications() => StubCalls.Record("CollectAppEnvironmentExtension.scheduleAllCollectNotifications");

    /// <summary>Schedules the reminder that a collect bonus waits to be taken.</summary>
    public virtual void scheduleForgotToTakeCollectBonusNotification() => StubCalls.Record("CollectAppEnvironmentExtension.scheduleForgotToTakeCollectBonusNotification");

    /// <summary>Removes the reminder that a collect bonus waits to be taken.</summary>
    public virtual void removeForgotToTakeCollectBonusNotification() => StubCalls.Record("CollectAppEnvironmentExtension.removeForgotToTakeCollectBonusNotification");

    /// <summary>Schedules the coin-store collect's local notifications.</summary>
    public virtual void scheduleCoinStoreCollectNotifications() => StubCalls.Record("CollectAppEnvironmentExtension.scheduleCoinStoreCollectNotifications");

    /// <summary>Refreshes the collect state; the app's collect events follow.</summary>
    public virtual void initiateCollectUpdate() => StubCalls.Record("CollectAppEnvironmentExtension.initiateCollectUpdate");
}
