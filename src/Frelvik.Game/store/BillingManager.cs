using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Store;

// stub: records its creation; in-app purchasing comes with the store
/// <summary>In-app purchasing of coin packs.</summary>
public sealed class BillingManager
{
    private static BillingManager? instance;

    private BillingManager()
    {
        StubCalls.Record("BillingManager.created");
    }

    public static BillingManager sharedManager => instance ??= new BillingManager();

    /// <summary>Forgets the instance (between runs in one process).</summary>
    public static void Reset() => instance = null;
}
