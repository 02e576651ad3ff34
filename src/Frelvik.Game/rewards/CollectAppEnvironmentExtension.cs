using System.Globalization;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.AppExtensions;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The contract of a timed-collect provider (the hourly collect and the coin store's collect), an
/// extension of the app root reached through <see cref="instance"/>. Here every operation does
/// nothing, answers false or 0, and is recorded among the stand-ins' calls: that is the run without
/// a provider (<see cref="LegacyCollectProvider"/> overrides them all). Loop thread only.
/// </summary>
public partial class CollectAppEnvironmentExtension : AppEnvironmentExtension
{
    private static readonly CollectAppEnvironmentExtension none = new();

    /// <summary>Where the provider registered last is kept; it registers when created and leaves when destroyed.</summary>
    public static readonly ServiceSlot<CollectAppEnvironmentExtension> Slot = new("CollectAppEnvironmentExtension.instance");

    /// <summary>The provider registered last; one that does nothing while none is (setting null empties the slot).</summary>
    public static CollectAppEnvironmentExtension instance
    {
        get => Slot.ValueOrNull ?? none;
        set
        {
            if (value is null || ReferenceEquals(value, none))
            {
                Slot.Reset();
                return;
            }

            Slot.Install(value);
        }
    }

    /// <summary>A collect is available now.</summary>
    public virtual bool canCollect() => false;

    /// <summary>How many collects of the progress wheel are done.</summary>
    public virtual int getCollectProgression() => 0;

    /// <summary>The progress wheel is full: this collect pays its bonus.</summary>
    public virtual bool isProgressiveCollectCompleted() => false;

    /// <summary>Sets how many collects of the progress wheel are done.</summary>
    public virtual void setCollectProgression(int progression) =>
        StubCalls.Record("CollectAppEnvironmentExtension.setCollectProgression(" + progression.ToString(CultureInfo.InvariantCulture) + ")");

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

    /// <summary>Empties the progress wheel after its bonus was paid.</summary>
    public virtual void resetProgressiveCollect() => StubCalls.Record("CollectAppEnvironmentExtension.resetProgressiveCollect");

    /// <summary>The index of the progressive reward drawn last (the older economy's wheel values).</summary>
    public virtual int getProgressiveCollectWinIndex() => 0;

    /// <summary>Schedules the local notifications of every coming collect.</summary>
    public virtual void scheduleAllCollectNotifications() => StubCalls.Record("CollectAppEnvironmentExtension.scheduleAllCollectNotifications");

    /// <summary>Schedules the reminder that a collect bonus waits to be taken.</summary>
    public virtual void scheduleForgotToTakeCollectBonusNotification() => StubCalls.Record("CollectAppEnvironmentExtension.scheduleForgotToTakeCollectBonusNotification");

    /// <summary>Removes the reminder that a collect bonus waits to be taken.</summary>
    public virtual void removeForgotToTakeCollectBonusNotification() => StubCalls.Record("CollectAppEnvironmentExtension.removeForgotToTakeCollectBonusNotification");

    /// <summary>Schedules the coin-store collect's local notifications.</summary>
    public virtual void scheduleCoinStoreCollectNotifications() => StubCalls.Record("CollectAppEnvironmentExtension.scheduleCoinStoreCollectNotifications");

    /// <summary>Refreshes the collect state now; the collect events follow.</summary>
    public virtual void initiateCollectUpdate() => StubCalls.Record("CollectAppEnvironmentExtension.initiateCollectUpdate");

    /// <summary>Refreshes the coin-store collect state now; its event follows.</summary>
    public virtual void initiateCoinStoreCollectUpdate() => StubCalls.Record("CollectAppEnvironmentExtension.initiateCoinStoreCollectUpdate");
}
