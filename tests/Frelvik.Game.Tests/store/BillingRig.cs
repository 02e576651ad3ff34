using Frelvik.Game.Store;
using Frelvik.Game.Store.Purchasing;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Store;

/// <summary>
/// The whole game (offline unless given a server) on the headless host with a scripted in-app store, a scripted receipt
/// check and catalogue: the billing manager as the start-up made it. The catalogue sells
/// <see cref="Pack5"/> and <see cref="Pack6"/>.
/// </summary>
internal sealed class BillingRig : IDisposable
{
    public const string Pack5 = "com.pelmorax.frelvikparty.coinpack5";
    public const string Pack6 = "com.pelmorax.frelvikparty.coinpack6";

    /// <param name="configure">Runs once the billing manager exists, before the store starts.</param>
    public BillingRig(string storeScript = "approve:0.5", ISettingsStore? store = null, string? storePendingFile = null, string? serverAddress = null, Action<BillingRig>? configure = null)
    {
        Rig = new AppRig(serverAddress, store, storeScript: storeScript, storePendingFile: storePendingFile);
        Rig.RunUntil(() => BillingManager.Slot.IsInstalled, "the billing manager");
        Billing = BillingManager.sharedManager;
        Checks = new ScriptedReceiptCheck(Rig.Host.Engine);
        Billing.ReceiptCheck = Checks;
        Catalogue.Packs[Pack5] = new PackSnapshot(Pack5, 4.99, 75_000, 20, "N/A", "sale-7");
        Catalogue.Packs[Pack6] = new PackSnapshot(Pack6, 0.99, 10_000, 0, "N/A", "sale-7");
        Billing.Catalogue = Catalogue;
        configure?.Invoke(this);
        Rig.RunUntil(() => Purchaser.Slot.ValueOrNull?.IsInitialized == true || Rig.Host.Engine.Time.UnscaledTime > 5, "the store's start");
    }

    public AppRig Rig { get; }

    public BillingManager Billing { get; }

    public ScriptedReceiptCheck Checks { get; }

    public ScriptedCatalogue Catalogue { get; } = new();

    public long Balance => Rig.Root.player!.getBalance();

    public long Premium => Rig.Root.player!.getPremiumBalance();

    /// <summary>The billing's failed-purchase reports (the offline catalogue reports its own failures under the same tag).</summary>
    public int PurchaseFailureReports => Rig.Analytics.Reported.Count(r =>
        r.EventTag == BillingManager.STORE_RELATED_ERROR && r.Parameters.TryGetValue("Message", out var message) && message == BillingManager.BILLER_FAILED_MESSAGE);

    public void Seconds(double seconds) => Rig.Host.RunFrames((int)Math.Ceiling(seconds * 60));

    public void Dispose() => Rig.Dispose();
}
