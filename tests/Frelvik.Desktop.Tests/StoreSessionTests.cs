/*
 * Checks the store through whole desktop sessions run in process on a headless host, with a
 * temporary data folder per test that Dispose deletes. The purchase test starts three sessions in
 * turn on that folder: the first buys, the second receives the same purchase again and confirms
 * it, and the third must receive nothing. Deliveries does the store's part in each session and
 * returns what its listener recorded. A separate test only prepares a session, to read which coin
 * store service its configuration holds.
 */
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Desktop.Tests;

/// <summary>The session's in-app store: scripted from the options, signing with the install's key, keeping unconfirmed purchases in the data folder.</summary>
public sealed class StoreSessionTests : IDisposable
{
    private const string Pack = "com.pelmorax.frelvikparty.coinpack4";
    private readonly string dataDir = Directory.CreateTempSubdirectory("frelvik-store-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_purchase_is_signed_with_the_first_run_key_and_comes_back_at_the_next_session_until_confirmed()
    {
        var options = DesktopOptions.Parse(["--offline", "--data-dir", dataDir, "--store-script", "approve:0"], out var parseError)!;
        Assert.Equal(string.Empty, parseError);
        string transaction;
        using (var host = new HeadlessHost())
        using (var session = DesktopSession.Start(options, host.Engine, window: false, out var error))
        {
            Assert.True(session is not null, error);
            var first = Deliveries(session.Purchases, host, buy: true);
            var keyFile = Path.Combine(dataDir, StoreReceiptKey.FileName);
            // Unix file modes do not exist on Windows; elsewhere the key must be readable and
            // writable by its owner alone.
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
            }

            // The key file holds the key as hex text. Verifying the receipt with it ties the
            // signature to this folder's key, and a null payload would fail the price check below.
            var payload = StoreReceipt.Verify(Convert.FromHexString(File.ReadAllText(keyFile)), Assert.Single(first).Receipt);
            Assert.Equal("9.99", payload?["price"]?.GetValue<string>());
            // Kept for the next session, where an equal id proves that the old purchase came back
            // and no new one was made.
            transaction = first[0].TransactionId;
        }

        using (var host = new HeadlessHost())
        using (var session = DesktopSession.Start(options, host.Engine, window: false, out var error))
        {
            Assert.True(session is not null, error);
            // Nothing is bought here, so the single delivery can only be the unconfirmed purchase
            // from the session before.
            Assert.Equal(transaction, Assert.Single(Deliveries(session.Purchases, host, buy: false)).TransactionId);
            session.Purchases.ConfirmPendingPurchase(transaction);
        }

        // The options are unchanged, so the confirmation is what makes the difference between this
        // empty result and the previous delivery.
        using (var host = new HeadlessHost())
        using (var session = DesktopSession.Start(options, host.Engine, window: false, out var error))
        {
            Assert.True(session is not null, error);
            Assert.Empty(Deliveries(session.Purchases, host, buy: false));
        }
    }

    // The build file keeps the plain store; the option picks the coin store's service for one run.
    [Theory]
    [InlineData(null, Frelvik.Game.Kernel.Config.eCoinStoreServiceType.Regular)]
    [InlineData("Regular", Frelvik.Game.Kernel.Config.eCoinStoreServiceType.Regular)]
    [InlineData("FullyOnline", Frelvik.Game.Kernel.Config.eCoinStoreServiceType.FullyOnline)]
    public void The_store_service_option_picks_the_coin_stores_service_for_the_run(string? service, Frelvik.Game.Kernel.Config.eCoinStoreServiceType expected)
    {
        // A null service leaves the option out, so that case checks the default and not an
        // explicit value.
        string[] line = service is null ? ["--offline", "--data-dir", dataDir] : ["--offline", "--data-dir", dataDir, "--store-service", service];
        var options = DesktopOptions.Parse(line, out var parseError)!;
        Assert.Equal(string.Empty, parseError);
        // Preparing is enough to settle the configuration, so this test needs neither a host nor a
        // started session.
        using var prepared = DesktopSession.Prepare(options, new Frelvik.Platform.Core.EngineLog(), out var error);
        Assert.True(prepared is not null, error);

        Assert.Equal(expected, prepared.Configuration.coinStoreConfiguration.coinStoreServiceType);
    }

    /// <summary>
    /// Registers a fresh recorder with the one product and runs a frame before any purchase, so
    /// with buy false the list holds only what the store delivers unasked. With buy true, two more
    /// frames give the purchase time to arrive.
    /// </summary>
    private static List<StoreDelivery> Deliveries(FakeStore store, HeadlessHost host, bool buy)
    {
        var listener = new DeliveryRecorder();
        store.Initialize([new StoreProductDefinition(Pack, ["GooglePlay"])], listener);
        host.RunFrames(1);
        if (buy)
        {
            store.InitiatePurchase(Pack);
            host.RunFrames(2);
        }

        return listener.Delivered;
    }
}
