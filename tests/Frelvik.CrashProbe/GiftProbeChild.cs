using System.Diagnostics;
using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;

namespace Frelvik.CrashProbe;

/// <summary>
/// The gift child of the crash test: the whole game of a fully online build booted on a headless
/// host over the real settings store of the data folder, talking to a game server the driver runs (so
/// the server outlives the child). With <c>--kill-at POINT</c> it loads the bundled store's data,
/// claims the daily gift and kills itself (SIGKILL) at that point of the claim, printing
/// "ready BALANCE PREMIUM" before the claim, "claiming DATE COINS PREMIUM" (the gift as shown) and
/// "dying POINT". Without it it prints "opened BALANCE" (what the store held before the game ran),
/// lets the start-up's load of the bundled store's data claim again what it finds uncredited, waits
/// until no claim waits for its credit and prints "settled BALANCE PREMIUM"; then it loads the data
/// again, claims the gift of DATE itself and prints "again OUTCOME BALANCE PREMIUM OFFERED" (OFFERED:
/// whether the data still offered a gift of that date). Every line is flushed at once.
/// </summary>
public static class GiftProbeChild
{
    private const int MaxFrames = 20_000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(40);

    public static int Run(string[] args)
    {
        var folder = CrashProbeChild.Option(args, "--data-dir");
        var address = CrashProbeChild.Option(args, "--server");
        var killAt = CrashProbeChild.Option(args, "--kill-at");
        var day = CrashProbeChild.Option(args, "--day");
        GiftKillPoint? point = null;
        if (killAt is not null && Enum.TryParse<GiftKillPoint>(killAt, ignoreCase: true, out var parsed))
        {
            point = parsed;
        }

        if (folder is null || address is null || (killAt is not null && point is null) || (point is null && day is null))
        {
            Console.Error.WriteLine("usage: Frelvik.CrashProbe --gift --data-dir D --server ADDRESS (--kill-at granted|credit | --day DATE)");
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
        using var http = new HttpTransport(host.Engine.MainThread);
        IHttpTransport transport = point == GiftKillPoint.Granted ? new KillingTransport(http, () => Die(GiftKillPoint.Granted)) : http;
        using var purchases = new FakeStore(host.Engine, StoreScript.Parse(StoreScript.Default, out _)!, key, Path.Combine(folder, FakeStore.PendingFileName));
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, log.Error);
        configuration.coinStoreConfiguration.coinStoreServiceType = eCoinStoreServiceType.FullyOnline;
        var analytics = new AnalyticsManager();
        var boot = GameBootstrap.Start(host.Engine, store, transport, address, new DeviceInfo("Probe Phone", "probe-device", "Android OS 14"),
            configuration, cacheFolder: Path.Combine(folder, "cache"), analytics: analytics, purchases: purchases);
        try
        {
            if (point is null)
            {
                Say($"opened {Number(store.GetString(CrashProbeChild.StoredBalanceKey()))}");
            }

            if (!RunUntil(host, () => boot.Root.currentStage is Lobby && analytics.Reported.Any(r => r.EventTag == "SYNC_FROM_SERVER")
                    && AppSettingsManager.Instance.wereAppSettingsFetched, "the lobby and the saved state download"))
            {
                return 3;
            }

            var player = boot.Root.player!;
            return point is { } kill ? Claim(host, player, kill) : Settle(host, player, day!);
        }
        finally
        {
            boot.Dispose();
        }
    }

    private static int Claim(HeadlessHost host, Player player, GiftKillPoint point)
    {
        if (Load(host, player) is not { } packs || packs.OfType<BundledPackGiftData>().FirstOrDefault() is not { } gift)
        {
            Console.Error.WriteLine("the bundled store's data offered no gift");
            return 3;
        }

        Say($"ready {State(player)}");
        Say($"claiming {gift.StartDateText} {gift.coins.ToString(CultureInfo.InvariantCulture)} {gift.premiumCoins.ToString(CultureInfo.InvariantCulture)}");
        if (point == GiftKillPoint.Credit)
        {
            // The coins are added after the credited mark, inside the credit's transaction.
            player.onBalanceChanged += () =>
            {
                if (BundledStoreGiftClaim.IsCredited(gift))
                {
                    Die(point);
                }
            };
        }

        BundledStoreGiftClaim.Claim(player, gift, (outcome, _, _, _) => Console.Error.WriteLine($"the claim ended {outcome} before the kill at {point}"));
        RunUntil(host, () => false, $"the kill at {point}");
        return 3;
    }

    private static int Settle(HeadlessHost host, Player player, string day)
    {
        // The start-up's load of the bundled store's data claims again what waits for its credit.
        if (!RunUntil(host, () => BundledStoreGiftClaim.UncreditedClaims().Count == 0, "every gift claim to be credited"))
        {
            Console.Error.WriteLine("still waiting for their credit: " + string.Join(',', BundledStoreGiftClaim.UncreditedClaims()));
            return 3;
        }

        var frames = 0;
        RunUntil(host, () => ++frames > 120, "the frames after the settling");
        Say($"settled {State(player)}");

        if (Load(host, player) is not { } packs || !DateTime.TryParseExact(day, "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date))
        {
            Console.Error.WriteLine("the bundled store's data did not load again, or " + day + " is no date");
            return 3;
        }

        var offered = packs.OfType<BundledPackGiftData>().Any(g => g.StartDateText == day);
        GiftClaimOutcome? outcome = null;
        BundledStoreGiftClaim.Claim(player, new BundledPackGiftData(BundledCoinStoreService.BUNDLED_STORE_GIFT_ID, BundledCoinStoreService.BUNDLED_STORE_GIFT_ID, 0, 0, 1, date), (o, _, _, _) => outcome = o);
        if (!RunUntil(host, () => outcome != null, "the second claim's outcome"))
        {
            return 3;
        }

        frames = 0;
        RunUntil(host, () => ++frames > 60, "the frames after the second claim");
        if (!PlayerCommit.WaitUntilStored())
        {
            Console.Error.WriteLine("the store could not write the credit");
            return 3;
        }

        Say($"again {outcome} {State(player)} {offered}");
        return 0;
    }

    // Asks the server for the bundled store's data and hands back the packs it accepted; none when it did not load.
    private static List<CoinPackData>? Load(HeadlessHost host, Player player)
    {
        var loaded = false;
        CoinStoreManager.instance.coinStoreService.LoadDailySale(player, () => loaded = true);
        return RunUntil(host, () => loaded, "the bundled store's data") ? [.. CoinStoreManager.instance.getCoinPacks()] : null;
    }

    // Nothing is flushed first: the claim itself waited until its record was on disk before it was sent.
    private static void Die(GiftKillPoint at)
    {
        Say($"dying {at}");
        Process.GetCurrentProcess().Kill();
    }

    private static string State(Player player) =>
        player.getBalance().ToString(CultureInfo.InvariantCulture) + " " + player.getPremiumBalance().ToString(CultureInfo.InvariantCulture);

    private static string Number(string text) => text.Length == 0 ? "0" : text;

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
