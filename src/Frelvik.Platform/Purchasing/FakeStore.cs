using Frelvik.Platform.Core;

namespace Frelvik.Platform.Purchasing;

/// <summary>
/// A scripted stand-in for the platform's in-app store (<see cref="StoreScript"/>). It lists the
/// registered products that have a price (<see cref="StandardPrice"/>, or the script's), answers each
/// purchase after the script's delay on the engine's unscaled clock — whatever the game's screens or
/// stage did meanwhile — and signs each delivery's receipt with the install's key. A purchase the app
/// answers <see cref="StoreAnswer.Pending"/> stays in <see cref="PendingFile"/> (when there is one)
/// until confirmed, comes back at every initialisation, and makes a new purchase of the same product
/// fail with <see cref="StorePurchaseFailure.ExistingPurchasePending"/>. Every answer goes to the
/// listener from the engine's update phase, never inside the call that asked. Loop thread only.
/// </summary>
public sealed partial class FakeStore : IStorePlatform, IFrameSystem, IDisposable
{
    /// <summary>File name of the unconfirmed purchases in the data folder.</summary>
    public const string PendingFileName = "store-pending.json";

    // The store console's prices of product numbers 1 to 30 ("…coinpack{n}").
    private static readonly decimal[] PriceLadder =
    [
        99.99m, 49.99m, 19.99m, 9.99m, 4.99m, 0.99m, 2.99m, 14.99m, 29.99m, 39.99m, 59.99m, 69.99m, 1.99m, 5.99m, 7.99m,
        14.99m, 21.99m, 24.99m, 29.99m, 34.99m, 39.99m, 44.99m, 54.99m, 59.99m, 64.99m, 69.99m, 74.99m, 79.99m, 84.99m, 89.99m,
    ];

    private readonly Engine engine;
    private readonly StoreScript script;
    private readonly byte[] key;
    private readonly List<(double Due, Action Answer)> scheduled = [];
    private readonly HashSet<string> inFlight = new(StringComparer.Ordinal);
    private List<StoreProduct> products = [];
    private IStoreListener? listener;
    private int purchases;
    private bool initialized;

    /// <param name="engine">Whose update phase and clocks the store runs on.</param>
    /// <param name="script">What the store answers.</param>
    /// <param name="key">The receipt-signing key; never logged.</param>
    /// <param name="pendingFile">Where unconfirmed purchases are kept; null keeps them for this run only.</param>
    public FakeStore(Engine engine, StoreScript script, byte[] key, string? pendingFile = null)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        this.script = script ?? throw new ArgumentNullException(nameof(script));
        this.key = key ?? throw new ArgumentNullException(nameof(key));
        PendingFile = pendingFile;
        pending = ReadPending();
        engine.AddSystem(FramePhase.Update, this);
    }

    public string? PendingFile { get; }

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>Transaction ids of the purchases delivered and not yet confirmed.</summary>
    public IReadOnlyList<string> Unconfirmed => [.. pending.Select(p => p.TransactionId)];

    /// <summary>The console price of a "…coinpack{n}" product, n from 1 to 30; null for any other id.</summary>
    public static decimal? StandardPrice(string productId)
    {
        ArgumentNullException.ThrowIfNull(productId);
        var at = productId.LastIndexOf(".coinpack", StringComparison.Ordinal);
        return at >= 0 && int.TryParse(productId.AsSpan(at + ".coinpack".Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n)
            && n >= 1 && n <= PriceLadder.Length
            ? PriceLadder[n - 1]
            : null;
    }

    public void Initialize(IReadOnlyList<StoreProductDefinition> definitions, IStoreListener storeListener)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        listener = storeListener ?? throw new ArgumentNullException(nameof(storeListener));
        Schedule(0, () =>
        {
            if (script.InitFailure is { } failure)
            {
                engine.Log.Info($"Store: initialisation fails ({failure}) as scripted.");
                listener.OnInitializeFailed(failure, "scripted");
                return;
            }

            products = [.. List(definitions)];
            initialized = true;
            listener.OnInitialized();
            foreach (var purchase in pending.ToList())
            {
                engine.Log.Info($"Store: delivering unconfirmed purchase {purchase.TransactionId} of '{purchase.ProductId}' again.");
                Deliver(purchase);
            }
        });
    }

    public void InitiatePurchase(string productId)
    {
        ArgumentNullException.ThrowIfNull(productId);
        var product = products.FirstOrDefault(p => p.Id == productId);
        StorePurchaseFailure? refusal = !initialized ? StorePurchaseFailure.PurchasingUnavailable
            : product is not { AvailableToPurchase: true } ? StorePurchaseFailure.ProductUnavailable
            : inFlight.Contains(productId) || pending.Any(p => p.ProductId == productId) ? StorePurchaseFailure.ExistingPurchasePending
            : null;
        if (refusal is { } reason)
        {
            Schedule(0, () => listener?.OnPurchaseFailed(productId, reason));
            return;
        }

        var step = script.StepFor(purchases++);
        inFlight.Add(productId);
        Schedule(step.Delay, () =>
        {
            inFlight.Remove(productId);
            if (step.Failure is { } failure)
            {
                listener?.OnPurchaseFailed(productId, failure);
                return;
            }

            Approve(product!);
        });
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        if (pending.RemoveAll(p => p.TransactionId == transactionId) > 0)
        {
            engine.Log.Info($"Store: purchase {transactionId} confirmed.");
            WritePending();
        }
    }

    public void Tick(Engine owner)
    {
        var now = engine.Time.UnscaledTime;
        if (AnyDue(now))
        {
            Answer(now);
        }
    }

    public void Dispose() => engine.RemoveSystem(FramePhase.Update, this);

    // A method of its own: the lambdas' closure over the time is made only when an answer is due.
    private void Answer(double now)
    {
        var due = scheduled.Where(s => s.Due <= now).ToList();
        scheduled.RemoveAll(s => s.Due <= now);
        foreach (var (_, answer) in due)
        {
            try
            {
                answer();
            }
            catch (Exception ex)
            {
                engine.Log.Exception(ex, "Store: the app's listener failed");
            }
        }
    }

    // Asked every frame, so without a delegate or a list.
    private bool AnyDue(double now)
    {
        foreach (var (due, _) in scheduled)
        {
            if (due <= now)
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerable<StoreProduct> List(IReadOnlyList<StoreProductDefinition> definitions)
    {
        foreach (var definition in definitions.DistinctBy(d => d.Id))
        {
            var price = script.Prices.TryGetValue(definition.Id, out var scripted) ? scripted : StandardPrice(definition.Id);
            if (script.Unlisted.Contains(definition.Id) || price is null)
            {
                engine.Log.Info($"Store: product '{definition.Id}' is not sold.");
                continue;
            }

            yield return new StoreProduct(definition.Id, price.Value, !script.Unavailable.Contains(definition.Id));
        }
    }

    private void Approve(StoreProduct product)
    {
        var transaction = Guid.NewGuid().ToString("N");
        var time = new DateTimeOffset(engine.WallClock.UtcNow).ToUnixTimeSeconds();
        var purchase = new StoreDelivery(transaction, product.Id, StoreReceipt.Sign(key, transaction, product.Id, product.Price, time));

        // Kept before the app hears of it: a run that dies now gets it back at the next start.
        pending.Add(purchase);
        WritePending();
        engine.Log.Info($"Store: purchase {transaction} of '{product.Id}' approved.");
        Deliver(purchase);
    }

    private void Deliver(StoreDelivery purchase)
    {
        if (listener?.ProcessPurchase(purchase) == StoreAnswer.Complete)
        {
            ConfirmPendingPurchase(purchase.TransactionId);
        }
    }

    private void Schedule(double delay, Action answer) => scheduled.Add((engine.Time.UnscaledTime + delay, answer));
}
