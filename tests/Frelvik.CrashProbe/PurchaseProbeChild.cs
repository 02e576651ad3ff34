using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Json;
using Frelvik.Platform.Net;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;

namespace Frelvik.CrashProbe;

/// <summary>
/// The purchase child of the crash test: the whole game booted on a headless host over the real
/// settings store, the in-app store stand-in and the receipt key of the data folder, talking to a
/// game server the driver runs (so the server outlives the child). With <c>--kill-at POINT</c> it
/// opens the lobby's store, buys the preselected pack and kills itself (SIGKILL) at that point of
/// the purchase road, printing "ready BALANCE PREMIUM PURCHASES" before the buy,
/// "buying PRODUCT COINS PREMIUM" (the pack's totals) and "dying POINT TRANSACTION". Without it it
/// starts, prints "opened BALANCE PENDING CREDITED" (what the store held before the game ran: the
/// balance, the game's pending purchases and whether one of the store's unconfirmed ones is marked
/// credited), waits until every purchase is settled and confirmed, and prints
/// "settled BALANCE PREMIUM PURCHASES REPORTS SOURCE" (the purchase reports and the last one's
/// source). Every line is flushed at once.
/// </summary>
public static class PurchaseProbeChild
{
    // Approved quickly, so a case takes a few seconds.
    private const string StoreScriptText = "approve:0.2";
    private const int MaxFrames = 20_000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(40);

    public static int Run(string[] args)
    {
        var folder = CrashProbeChild.Option(args, "--data-dir");
        var address = CrashProbeChild.Option(args, "--server");
        var killAt = CrashProbeChild.Option(args, "--kill-at");
        PurchaseKillPoint? point = null;
        if (killAt is not null && Enum.TryParse<PurchaseKillPoint>(killAt, ignoreCase: true, out var parsed))
        {
            point = parsed;
        }

        if (folder is null || address is null || (killAt is not null && point is null))
        {
            Console.Error.WriteLine("usage: Frelvik.CrashProbe --purchase --data-dir D --server ADDRESS [--kill-at delivery|recorded|granted|credit]");
            return 2;
        }

        using var folderLock = DataFolderLock.TryAcquire(folder, out _, out var lockError);
        if (folderLock is null)
        {
            Console.Error.WriteLine("the data folder is held: " + lockError);
            return 2;
        }

        var log = new EngineLog { MinimumLevel = LogLevel.Error, Console = Console.Error };
        using var store = SqliteSettingsStore.Open(DataFolders.SettingsFile(folder), log.Error);
        var key = StoreReceiptKey.LoadOrCreate(StoreReceiptKey.In(folder), log.Error);
        using var host = new HeadlessHost();
        using var transport = new HttpTransport(host.Engine.MainThread);
        using var purchases = new FakeStore(host.Engine, StoreScript.Parse(StoreScriptText, out _)!, key, Path.Combine(folder, FakeStore.PendingFileName));
        var analytics = new AnalyticsManager();
        var boot = GameBootstrap.Start(host.Engine, store, transport, address, new DeviceInfo("Probe Phone", "probe-device", "Android OS 14"),
            GameConfigLoader.Load(GameConfigLoader.DefaultPath, log.Error), cacheFolder: Path.Combine(folder, "cache"), analytics: analytics, purchases: purchases);
        try
        {
            if (point is null)
            {
                Say($"opened {store.GetString(CrashProbeChild.StoredBalanceKey())} {PendingCount()} {purchases.Unconfirmed.Any(BillingManager.IsCredited)}");
            }

            if (!RunUntil(host, () => boot.Root.currentStage is Lobby && analytics.Reported.Any(r => r.EventTag == "SYNC_FROM_SERVER")
                    && AppSettingsManager.Instance.wereAppSettingsFetched, "the lobby and the saved state download"))
            {
                return 3;
            }

            var player = boot.Root.player!;
            return point is { } kill ? Buy(host, boot, store, player, kill) : Settle(host, store, purchases, player, analytics);
        }
        finally
        {
            boot.Dispose();
        }
    }

    private static int Buy(HeadlessHost host, GameBootstrap boot, SqliteSettingsStore store, Player player, PurchaseKillPoint point)
    {
        // The lobby's opening plays first, as a player would wait for it.
        host.RunFrames(120);
        Say($"ready {State(player)}");
        var billing = BillingManager.sharedManager;
        void Die(PurchaseKillPoint at)
        {
            if (at is PurchaseKillPoint.Recorded or PurchaseKillPoint.Granted && !store.Flush())
            {
                Console.Error.WriteLine("the store could not write what it had committed");
            }

            Say($"dying {at} {string.Join(',', billing.PendingPurchases.Select(p => p.TransactionId).DefaultIfEmpty("-"))}");
            Process.GetCurrentProcess().Kill();
        }

        billing.ReceiptCheck = new KillingReceiptCheck(billing.ReceiptCheck, point, Die);
        if (point == PurchaseKillPoint.Recorded)
        {
            billing.OnPurchaseOccured += () => Die(point);
        }
        else if (point == PurchaseKillPoint.Credit)
        {
            // The coins are added after the credited mark, inside the credit's transaction.
            player.onBalanceChanged += () =>
            {
                if (billing.PendingPurchases.Any(p => BillingManager.IsCredited(p.TransactionId)))
                {
                    Die(point);
                }
            };
        }

        ((Lobby)boot.Root.currentStage!).onOpenCoinStore();
        if (!RunUntil(host, () => CoinStoreManager.instance.coinStore is CoinStoreScreen { IsAlive: true, selectedPackID.Length: > 0 }, "the store to open"))
        {
            return 3;
        }

        var screen = (CoinStoreScreen)CoinStoreManager.instance.coinStore!;
        var pack = CoinStoreManager.instance.getCoinPacks().First(p => p.coinPackTag == screen.selectedPackID);
        Say($"buying {pack.coinPackTag} {pack.totalCoins} {pack.totalPremiumCoins}");
        screen.onBuy();
        RunUntil(host, () => false, $"the kill at {point}");
        return 3;
    }

    private static int Settle(HeadlessHost host, SqliteSettingsStore store, FakeStore purchases, Player player, AnalyticsManager analytics)
    {
        if (!RunUntil(host, () => BillingManager.sharedManager.PendingPurchases.Count == 0 && purchases.Unconfirmed.Count == 0, "every purchase to be settled and confirmed"))
        {
            Console.Error.WriteLine($"still pending: {BillingManager.sharedManager.PendingPurchases.Count} in the game, {purchases.Unconfirmed.Count} in the store");
            return 3;
        }

        // Anything that would credit it again, and the history the server is asked for again, have their chance now.
        var frames = 0;
        RunUntil(host, () => ++frames > 240, "the frames after the settling");
        if (!store.Flush())
        {
            Console.Error.WriteLine("the store could not write the credit");
            return 3;
        }

        var reports = analytics.Reported.Where(r => r.EventTag == CoinStoreManager.PURCHASE_EVENT).ToList();
        Say($"settled {State(player)} {reports.Count} {(reports.Count == 0 ? "-" : reports[^1].Parameters["source"])}");
        return 0;
    }

    private static string State(Player player) => string.Join(' ', player.getBalance().ToString(CultureInfo.InvariantCulture),
        player.getPremiumBalance().ToString(CultureInfo.InvariantCulture), (player.PurchasesHistory?.NumberOfPurchasesGlobal ?? 0).ToString(CultureInfo.InvariantCulture));

    private static int PendingCount() =>
        JsonTree.Parse(PlayerPreferencesWriter.GetString(BillingManager.PENDING_PURCHASES_KEY), out _) is JsonArray items ? items.Count : 0;

    // Frames with a short pause for the network between them, bounded in frames and time.
    private static bool RunUntil(HeadlessHost host, Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + MaxWait;
        for (var i = 0; i < MaxFrames && !done() && DateTime.UtcNow < deadline; i++)
        {
            // A player who skips the Facebook login stage's offer.
            if (Frelvik.Game.App.Startup.AppEnvironment.instance?.currentStage is Frelvik.Game.App.Startup.FacebookLoginStage { isAlreadyClosingStage: false } login)
            {
                login.LaterButton_OnClick();
            }

            host.RunFrames(1);
            if (!done())
            {
                Thread.Sleep(1);
            }
        }

        if (!done())
        {
            Console.Error.WriteLine(what + " did not happen in time");
            return false;
        }

        return true;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
