/*
 * Runs a FakeStore against a scripted list of answers and compares what reaches the recording
 * listener with the expected event strings. Started parses the script, builds and initializes the
 * store and runs one frame, so "initialized" is already recorded when a test begins to buy. Tests
 * then call InitiatePurchase and advance the host, where one frame is 0.1 s, to bring answers due.
 * A store given a file path keeps unconfirmed purchases there, which lets a second store on the
 * same path stand for a restart. xUnit makes a new instance per test, so the host, folder and
 * listener are not shared between tests.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Platform.Tests.Purchasing;

/// <summary>The scripted store on the headless host: each purchase answered after its delay, kept until confirmed.</summary>
public sealed class FakeStoreTests : IDisposable
{
    private const string Pack5 = "com.pelmorax.frelvikparty.coinpack5";
    private const string Pack6 = "com.pelmorax.frelvikparty.coinpack6";
    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(i => (byte)i)];
    /// <summary>
    /// The first two products are sold without any price in the script, while the last one is
    /// refused until a "price:" entry gives it one, as the Refusals rows show.
    /// </summary>
    private static readonly StoreProductDefinition[] Products =
        [new(Pack5, ["GooglePlay"]), new(Pack6, ["GooglePlay"]), new("com.pelmorax.frelvikparty.coinpackvip", ["GooglePlay"])];

    private readonly HeadlessHost host = new(frameSeconds: 0.1);
    private readonly TempFolder temp = new();
    private readonly RecordingStoreListener listener = new();

    public void Dispose()
    {
        host.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// The ":1" at the end of a script is the delay in seconds. In "fail:99:1" the reason is a
    /// number with no enum name, so it is printed as 99.
    /// </summary>
    public static TheoryData<string, string> Outcomes => new()
    {
        { "approve:1", "delivered " + Pack5 },
        { "cancel:1", $"failed {Pack5} UserCancelled" },
        { "fail:PurchasingUnavailable:1", $"failed {Pack5} PurchasingUnavailable" },
        { "fail:ExistingPurchasePending:1", $"failed {Pack5} ExistingPurchasePending" },
        { "fail:ProductUnavailable:1", $"failed {Pack5} ProductUnavailable" },
        { "fail:SignatureInvalid:1", $"failed {Pack5} SignatureInvalid" },
        { "fail:PaymentDeclined:1", $"failed {Pack5} PaymentDeclined" },
        { "fail:DuplicateTransaction:1", $"failed {Pack5} DuplicateTransaction" },
        { "fail:Unknown:1", $"failed {Pack5} Unknown" },
        { "fail:99:1", $"failed {Pack5} 99" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_purchase_is_answered_as_scripted_once_its_delay_has_passed(string script, string outcome)
    {
        using var store = Started(script);

        store.InitiatePurchase(Pack5);
        // Nine frames make 0.9 s, just short of the one-second delay; the two further frames reach
        // 1.1 s, so the answer is checked on both sides without depending on rounding at exactly
        // 1.0 s.
        host.RunFrames(9);
        Assert.Equal(["initialized"], listener.Events);

        host.RunFrames(2);
        Assert.Equal(["initialized", outcome], listener.Events);
    }

    [Fact]
    public void A_delivery_carries_its_transaction_and_a_receipt_signed_with_the_product_price_and_time()
    {
        using var store = Started("approve:0");

        store.InitiatePurchase(Pack5);
        host.RunFrames(2);

        var delivery = Assert.Single(listener.Deliveries);
        var payload = StoreReceipt.Verify(Key, delivery.Receipt);
        Assert.NotNull(payload);
        Assert.Equal(delivery.TransactionId, payload["transaction"]!.GetValue<string>());
        Assert.Equal(Pack5, payload["product"]!.GetValue<string>());
        Assert.Equal("4.99", payload["price"]!.GetValue<string>());
        // The receipt holds whole Unix seconds and was signed up to two frames before the clock is
        // read here, so a value one second lower is also accepted.
        Assert.InRange(payload["time"]!.GetValue<long>(), new DateTimeOffset(host.WallClock.UtcNow).ToUnixTimeSeconds() - 1, new DateTimeOffset(host.WallClock.UtcNow).ToUnixTimeSeconds());
    }

    /// <summary>
    /// Expected events are joined with "|". Most of these scripts leave the step at its default
    /// delay of 0.5 s, yet the refusal arrives within the two frames (0.2 s) the test runs, so a
    /// refusal does not wait for the step's delay.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "init-fail:NoProductsAvailable", Pack5, $"init failed NoProductsAvailable|failed {Pack5} PurchasingUnavailable" },
        { "unlist:" + Pack5, Pack5, $"initialized|failed {Pack5} ProductUnavailable" },
        { "unavailable:" + Pack5, Pack5, $"initialized|failed {Pack5} ProductUnavailable" },
        { "approve", "com.pelmorax.frelvikparty.coinpackvip", "initialized|failed com.pelmorax.frelvikparty.coinpackvip ProductUnavailable" },
        { "approve:0,price:com.pelmorax.frelvikparty.coinpackvip=12.50", "com.pelmorax.frelvikparty.coinpackvip", "initialized|delivered com.pelmorax.frelvikparty.coinpackvip" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_store_that_did_not_start_or_does_not_sell_the_product_refuses_it(string script, string product, string events)
    {
        using var store = Started(script);

        store.InitiatePurchase(product);
        host.RunFrames(2);

        Assert.Equal(events, string.Join("|", listener.Events));
    }

    [Fact]
    public void An_unconfirmed_purchase_blocks_its_product_survives_a_restart_and_goes_once_confirmed()
    {
        var file = Path.Combine(temp.Path, FakeStore.PendingFileName);
        string transaction;
        // The listener answers Pending by default, so the delivered purchase stays unconfirmed.
        // The block disposes this store before the next one opens the same file.
        using (var store = Started("approve:0", file))
        {
            store.InitiatePurchase(Pack5);
            host.RunFrames(2);
            transaction = listener.Deliveries.Single().TransactionId;

            store.InitiatePurchase(Pack5);
            store.InitiatePurchase(Pack6);
            host.RunFrames(2);
            Assert.Contains($"failed {Pack5} ExistingPurchasePending", listener.Events);
            Assert.Contains("delivered " + Pack6, listener.Events);
        }

        listener.Events.Clear();
        listener.Deliveries.Clear();
        using (var again = Started("approve:0", file))
        {
            // Unconfirmed purchases are delivered again during start-up, in the order they were
            // bought, and keep their transaction ids; no purchase is initiated on this store.
            Assert.Equal(["initialized", "delivered " + Pack5, "delivered " + Pack6], listener.Events);
            Assert.Equal(transaction, listener.Deliveries[0].TransactionId);

            again.ConfirmPendingPurchase(transaction);
            Assert.Equal([listener.Deliveries[1].TransactionId], again.Unconfirmed);
        }

        listener.Events.Clear();
        // Answering Complete finishes a redelivered purchase inside ProcessPurchase, so no
        // separate ConfirmPendingPurchase call is needed to empty the list.
        listener.Answer = StoreAnswer.Complete;
        using (var third = Started("approve:0", file))
        {
            Assert.Equal(["initialized", "delivered " + Pack6], listener.Events);
            Assert.Empty(third.Unconfirmed);
        }

        // This store is only constructed, not initialized, so an empty list here shows that the
        // completed purchase has also gone from the file.
        using var last = new FakeStore(host.Engine, StoreScript.Parse("approve", out _)!, Key, file);
        Assert.Empty(last.Unconfirmed);
    }

    [Fact]
    public void A_purchase_in_flight_blocks_a_second_of_the_same_product()
    {
        using var store = Started("approve:1");

        store.InitiatePurchase(Pack5);
        store.InitiatePurchase(Pack5);
        host.RunFrames(12);

        // The second request fails at once while the first is still waiting, which puts the
        // failure ahead of the delivery; the first purchase is not disturbed.
        Assert.Equal(["initialized", $"failed {Pack5} ExistingPurchasePending", "delivered " + Pack5], listener.Events);
    }

    /// <summary>
    /// The three contents fail at different depths: text that is not JSON, an object where a list
    /// is expected, and a list whose entry has only a transaction.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"transaction\": \"t\"}")]
    [InlineData("[{\"transaction\": \"t\"}]")]
    public void A_damaged_purchases_file_is_moved_aside_and_logged(string content)
    {
        var file = Path.Combine(temp.Path, FakeStore.PendingFileName);
        File.WriteAllText(file, content);
        var errors = new List<string>();
        // The handler must be attached before the store is built, because the constructor reads
        // the file and logs the damage.
        host.Engine.Log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };

        using var store = new FakeStore(host.Engine, StoreScript.Parse("approve", out _)!, Key, file);

        Assert.Empty(store.Unconfirmed);
        Assert.False(File.Exists(file));
        var aside = Assert.Single(Directory.GetFiles(temp.Path, FakeStore.PendingFileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(errors, e => e.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void Frames_with_no_answer_due_tick_the_store_without_allocating()
    {
        using var store = Started("approve:60");
        store.InitiatePurchase(Pack5);

        // Tick is called directly so that only the store's own work is measured, not a host frame.
        // The purchase waits 60 s, so the loop covers the path where an answer is pending but not
        // due.
        var allocated = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                store.Tick(host.Engine);
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(["initialized"], listener.Events);
    }

    /// <summary>
    /// A script that does not parse throws with the parser's message, so a typing error in a test
    /// is not mistaken for store behaviour. The caller disposes the returned store.
    /// </summary>
    private FakeStore Started(string script, string? file = null)
    {
        var store = new FakeStore(host.Engine, StoreScript.Parse(script, out var error) ?? throw new ArgumentException(error), Key, file);
        store.Initialize(Products, listener);
        host.RunFrames(1);
        return store;
    }
}
