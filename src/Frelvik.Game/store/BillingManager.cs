using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;

namespace Frelvik.Game.Store;

// stub: records its creation; in-app purchasing comes with the store
/// <summary>In-app purchasing of coin packs.</summary>
public sealed class BillingManager
{
    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<BillingManager> Slot = new("BillingManager.sharedManager");

    public BillingManager()
    {
        StubCalls.Record("BillingManager.created");
    }

    /// <summary>The single instance; installed by the start-up.</summary>
    public static BillingManager sharedManager => Slot.Value;
}
