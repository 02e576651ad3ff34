using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Analytics;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Net;
using Frelvik.Platform.Notifications;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Raylib.Audio;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Video;
using Frelvik.Server.Hosting;

namespace Frelvik.Desktop;

/// <summary>
/// The services one run of the desktop program owns beside the engine: the player's data folder
/// and settings store, the HTTP transport, the sound, the in-app store stand-in, and the game server — the embedded one on a
/// free loopback port unless <c>--server</c> names another or <c>--offline</c> asks for none.
/// The install's server token and ids are mirrored in the identity file beside the store, so a
/// damaged or recreated store gets the player back from the server.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly GameServerHost? embedded;
    private readonly Task warmingUp;
    private readonly AudioService audio;
    private readonly VideoService video;
    private readonly GameConfigValues configuration;

    private readonly INotificationDisplay notificationDisplay;

    private DesktopSession(PreparedSession prepared, HttpTransport transport, AudioService audio, VideoService video, FakeStore purchases, OutsideAnalytics outsideAnalytics,
        StandInPush push, LocalNotificationCenter notifications, INotificationDisplay notificationDisplay, StandInFacebook facebook, StandInAds ads)
    {
        Facebook = facebook;
        Ads = ads;
        Purchases = purchases;
        OutsideAnalytics = outsideAnalytics;
        Push = push;
        Notifications = notifications;
        this.notificationDisplay = notificationDisplay;
        DataFolder = prepared.DataFolder;
        Store = prepared.Store;
        Identity = prepared.Identity;
        IdentityFound = prepared.IdentityFound;
        Transport = transport;
        this.audio = audio;
        this.video = video;
        embedded = prepared.Embedded;
        warmingUp = prepared.WarmingUp;
        ServerAddress = prepared.ServerAddress;
        configuration = prepared.Configuration;
    }

    public string DataFolder { get; }

    public SqliteSettingsStore Store { get; }

    /// <summary>The install's identity file.</summary>
    public InstallIdentityFile Identity { get; }

    /// <summary>What the start found of the install's identity (restored: the store was lost and the player comes back from the server).</summary>
    public IdentityReconcile IdentityFound { get; }

    public HttpTransport Transport { get; }

    /// <summary>The in-app store stand-in, scripted by <c>--store-script</c>; its unconfirmed purchases are kept in the data folder.</summary>
    public FakeStore Purchases { get; }

    /// <summary>The outside analytics stand-ins: their calls go to the local server's "standin/analytics.php" (kept only, offline).</summary>
    public OutsideAnalytics OutsideAnalytics { get; }

    /// <summary>The Facebook stand-in: its accounts come from the local server; its log-in is kept in the settings store until log-out.</summary>
    public StandInFacebook Facebook { get; }

    /// <summary>The two outside ad networks' stand-in, scripted by <c>--ads-script</c>: its ads are cards of the build's machines.</summary>
    public StandInAds Ads { get; }

    /// <summary>The push stand-in: its subscription is kept in the data folder, its calls go to the local server's "standin/push.php".</summary>
    public StandInPush Push { get; }

    /// <summary>The device's notification centre: shown by the desktop's notification service when reachable, else recorded; its schedule is kept in the data folder.</summary>
    public LocalNotificationCenter Notifications { get; }

    /// <summary>The file of the notification centre's schedule in the data folder.</summary>
    public const string NotificationScheduleFileName = "notifications.json";

    /// <summary>The file of the push stand-in's subscription id in the data folder.</summary>
    public const string PushSubscriptionFileName = "push-subscription.txt";

    /// <summary>The game server's base address (no trailing slash), or null offline.</summary>
    public string? ServerAddress { get; }

    /// <summary>Starts everything on the calling (loop) thread; null with a message when the data folder or the server cannot start.</summary>
    public static DesktopSession? Start(DesktopOptions options, Engine engine, bool window, out string error)
    {
        var prepared = Prepare(options, engine.Log, out error);
        return prepared is null ? null : Start(prepared, engine, window ? AudioBackends.Create(!options.NoAudio, engine.Log) : new SilentAudioBackend(), desktopNotifications: window);
    }

    /// <summary>
    /// Takes over what <see cref="Prepare"/> readied and adds what needs the engine: the sound (on
    /// <paramref name="backend"/>), the HTTP transport, the push stand-in and the notification centre,
    /// shown by the desktop's notification service when <paramref name="desktopNotifications"/> (else recorded). Loop thread.
    /// </summary>
    public static DesktopSession Start(PreparedSession prepared, Engine engine, IAudioBackend backend, bool desktopNotifications = true)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        ArgumentNullException.ThrowIfNull(engine);
        var audio = AudioService.Install(engine, backend);
        BuiltInSounds.RegisterAll(audio.Clips);

        // Videos are decoded by the machine's ffmpeg programs; without them each video ends at once.
        var video = VideoService.Install(engine, new FfmpegVideoBackend());
        var transport = new HttpTransport(engine.MainThread);
        var purchases = new FakeStore(engine, prepared.StoreScript, prepared.ReceiptKey, Path.Combine(prepared.DataFolder, FakeStore.PendingFileName));
        var analyticsCalls = new StandInAnalyticsCalls(transport, prepared.ServerAddress, engine.Log);
        var outsideAnalytics = new OutsideAnalytics(new StandInFirebaseAnalytics(analyticsCalls, engine.MainThread), new StandInAdjust(analyticsCalls));
        // Headless runs only record their notifications: nothing pops up on the desktop they run on.
        INotificationDisplay display = desktopNotifications
            ? DBusNotificationDisplay.Start(engine.MainThread, engine.Log, prepared.Configuration.app_name, NotificationIconFile)
            : new RecordingNotificationDisplay();
        var notifications = new LocalNotificationCenter(display, engine.WallClock, Path.Combine(prepared.DataFolder, NotificationScheduleFileName), engine.Log);
        notifications.Attach(engine);
        var subscription = PushSubscription.LoadOrCreate(Path.Combine(prepared.DataFolder, PushSubscriptionFileName), engine.Log);
        var push = new StandInPush(engine, notifications, subscription, transport, prepared.ServerAddress);
        var store = prepared.Store;
        var facebook = StandInFacebook.WithServer(engine.MainThread, transport, prepared.ServerAddress, () => store.GetString(ServerIdentity.TOKEN_KEY), store,
            prepared.FacebookScript, new StandInFacebookPanel(() => prepared.Configuration.app_name is { Length: > 0 } name ? name : "Frelvik Slots"), engine.Log);
        var ads = new StandInAds(prepared.AdsScript, AdCreatives.Of(prepared.Configuration, engine));
        prepared.HandOver();
        return new DesktopSession(prepared, transport, audio, video, purchases, outsideAnalytics, push, notifications, display, facebook, ads);
    }

    /// <summary>
    /// Readies what needs no engine — the settings store, the game server (the embedded one unless
    /// <c>--server</c> or <c>--offline</c>), the build file — on any thread, logging to the
    /// thread-safe <paramref name="log"/>; null with a message when the data folder or the server cannot start.
    /// </summary>
    public static PreparedSession? Prepare(DesktopOptions options, EngineLog log, out string error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        error = string.Empty;

        // The build file, the built-in sounds and the embedded server are made beside the store:
        // none of them needs it.
        var configuration = Task.Run(() => GameConfigLoader.Load(options.BuildPath, log.Error));
        var sounds = Task.Run(() => BuiltInSounds.All.Count);
        var dataFolder = options.ResolveDataFolder();
        byte[] receiptKey;
        try
        {
            // The embedded server checks receipts with this key, so it is read before the server starts.
            Directory.CreateDirectory(dataFolder);
            receiptKey = StoreReceiptKey.LoadOrCreate(StoreReceiptKey.In(dataFolder), log.Error);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = $"the player's data folder '{dataFolder}' cannot be used: {ex.Message}";
            return null;
        }

        var server = !options.Offline && options.Server is null
            ? Task.Run(() => (Host: StartEmbeddedServer(dataFolder, receiptKey, log, out var serverError), Error: serverError))
            : null;
        SqliteSettingsStore? store = null;
        IdentityReconcile found = default;
        InstallIdentityFile? identity = null;
        GameConfigValues? values = null;
        try
        {
            store = SqliteSettingsStore.Open(DataFolders.SettingsFile(dataFolder), log.Error);

            // The stored keys of the player record carry the build's application id, so the identity file
            // waits for the build file.
            values = configuration.GetAwaiter().GetResult();
            if (options.StoreService is { } storeService)
            {
                values.coinStoreConfiguration.coinStoreServiceType = storeService;
            }
            identity = new InstallIdentityFile(InstallIdentityFile.In(dataFolder), IdentityKeys(values), log.Error);
            found = ReconcileIdentity(store, identity, IdentityKeys(values), log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            store?.Dispose();
            DisposeServer(server);
            error = $"the player's data folder '{dataFolder}' cannot be used: {ex.Message}";
            return null;
        }

        GameServerHost? embedded = null;
        var address = options.Server?.ToString().TrimEnd('/');
        if (server is not null)
        {
            (embedded, error) = server.GetAwaiter().GetResult();
            if (embedded is null)
            {
                store.Dispose();
                return null;
            }

            address = embedded.HostAddress;
        }

        log.Info(address is null ? "Running offline: no game server." : $"Game server: {address}");

        // The probe runs while the game starts on the loop thread, rather than before.
        var warmingUp = embedded is null ? Task.CompletedTask : Task.Run(() => WarmUp(embedded.HostAddress, log));

        sounds.GetAwaiter().GetResult();
        return new PreparedSession(dataFolder, store, embedded, address, values, identity, found, receiptKey, options.ReadStoreScript()) { WarmingUp = warmingUp, FacebookScript = options.FacebookScript, AdsScript = options.ReadAdsScript() };
    }


    /// <summary>Starts the game itself on <paramref name="engine"/>: its configuration, services and first stage.</summary>
    public GameBootstrap StartGame(Engine engine)
    {
        var game = GameBootstrap.Start(engine, Store, Transport, ServerAddress, new DeviceInfo(DeviceModel, Store.GetString(InstallIdKey), Environment.OSVersion.VersionString),
            configuration: configuration, cacheFolder: Path.Combine(DataFolder, "cache"), identityFile: Identity, purchases: Purchases, outsideAnalytics: OutsideAnalytics,
            notifications: new PlatformNotifications(Push, Notifications), facebook: Facebook, ads: AdSdks.Of(Ads));

        // The scene starts on the next frame, so no download or upload has run yet. Only set, never
        // cleared here: the player record's first load sets it too when it meets a damaged value.
        if (IdentityFound == IdentityReconcile.Restored)
        {
            PlayerPreferencesSyncer.instance.RestoreFromServer = true;
        }
        return game;
    }

    /// <summary>
    /// Stops the server and closes the rest, the settings store last. Each part is closed even when
    /// one before it fails (on a full disk the server's files refuse their last lines): the failure
    /// is printed and the store still writes what it holds.
    /// </summary>
    public void Dispose()
    {
        CloseSafely("the embedded game server", () =>
        {
            if (embedded is not null)
            {
                // The program is ending: waiting for the server to stop keeps its database consistent.
                warmingUp.GetAwaiter().GetResult();
                embedded.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        });
        CloseSafely("the in-app store stand-in", Purchases.Dispose);
        if (notificationDisplay is IDisposable bus)
        {
            CloseSafely("the desktop's notification service", bus.Dispose);
        }
        CloseSafely("the HTTP transport", Transport.Dispose);
        CloseSafely("the video", video.Dispose);
        CloseSafely("the sound", audio.Dispose);
        CloseSafely("the settings store", Store.Dispose);
    }

    /// <summary>Runs one part's closing; an I/O failure of it is printed, not thrown, so the parts after it close too.</summary>
    internal static void CloseSafely(string part, Action close)
    {
        try
        {
            close();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Frelvik: closing {part} failed ({ex.GetType().Name}: {ex.Message}).");
        }
    }

    private const string InstallIdKey = "desktop_install_id";

    /// <summary>
    /// What the identity file mirrors: the server token (names the player), the player's device id
    /// (stored under its key with the build's application id, as the player record keeps it), the install id.
    /// </summary>
    private static string[] IdentityKeys(GameConfigValues configuration) =>
        [ServerIdentity.TOKEN_KEY, GameData.DEVICE_ID_ENTRY_TAG + configuration.app_id + PlayerPreferencesWriter.fbid, InstallIdKey];

    private static string DeviceModel => $"Desktop {Environment.OSVersion.Platform}";

    /// <summary>
    /// Brings the store and the identity file together before the game reads either: a store
    /// that lost the player gets the kept token and ids back; a new install gets random ids
    /// (never hardware ids), made here so the file holds them before the first request.
    /// </summary>
    private static IdentityReconcile ReconcileIdentity(SqliteSettingsStore store, InstallIdentityFile identity, string[] keys, EngineLog log)
    {
        var found = identity.Reconcile(store, ServerIdentity.IsPrintableToken);
        foreach (var key in keys.Skip(1).Where(key => store.GetString(key).Length == 0))
        {
            store.SetString(key, Guid.NewGuid().ToString("D"));
        }

        identity.Save(store);
        if (found == IdentityReconcile.Restored)
        {
            log.Warning($"The settings store {(store.WasRecreated ? "was damaged and recreated" : "named no player")} while '{identity.Path}' names one: the player is restored from the game server at the first download.");
        }
        else if (found == IdentityReconcile.Replaced)
        {
            log.Warning($"The settings store named another server player than '{identity.Path}'; the file's newer identity is used.");
        }

        return found;
    }

    /// <summary>
    /// One request to the embedded server's probe while the game starts, so the first requests
    /// of the login do not wait while the HTTP code on both sides is prepared. Any failure is only
    /// logged: the game's own requests report their own.
    /// </summary>
    private static void WarmUp(string address, EngineLog log)
    {
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
            using var reply = client.GetAsync(new Uri(address + "/probe")).GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            log.Info($"The embedded game server did not answer its first probe ({ex.GetType().Name}).");
        }
    }

    /// <summary>Stops an embedded server that started while the rest of the preparation failed.</summary>
    private static void DisposeServer(Task<(GameServerHost? Host, string Error)>? server)
    {
        if (server?.GetAwaiter().GetResult().Host is { } host)
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The picture file of a notification icon shipped beside the program ("notification_small" → content/notification_small.png); empty when there is none.</summary>
    private static string NotificationIconFile(string icon)
    {
        if (icon.Length == 0 || icon.IndexOfAny(['/', '\\', '.']) >= 0)
        {
            return string.Empty;
        }

        var file = Path.Combine(AppContext.BaseDirectory, "content", icon + ".png");
        return File.Exists(file) ? file : string.Empty;
    }

    /// <summary>The embedded server's promotions by placement, shipped beside the program (one promotion of each popup kind).</summary>
    public const string PromotionsFileName = "promotions.json";

    /// <summary>The embedded server's inbox messages, special gifts and gift links, shipped beside the program.</summary>
    public const string RewardsFileName = "rewards.json";

    private static GameServerHost? StartEmbeddedServer(string dataFolder, byte[] receiptKey, EngineLog log, out string error)
    {
        error = string.Empty;
        var serverFolder = Path.Combine(dataFolder, "server");
        try
        {
            Directory.CreateDirectory(serverFolder);
            return GameServerHost.StartAsync(new GameServerOptions
            {
                Port = 0,
                DatabasePath = Path.Combine(serverFolder, "frelvik-server.db"),
                ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
                LogPath = Path.Combine(serverFolder, "frelvik-server.log"),
                PromotionsFilePath = Path.Combine(AppContext.BaseDirectory, PromotionsFileName),
                RewardsFilePath = Path.Combine(AppContext.BaseDirectory, RewardsFileName),
                LogToConsole = false,
                StoreReceiptKey = receiptKey,
            }, CancellationToken.None).GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            log.Error($"The embedded game server did not start: {ex.Message}");
            error = $"the embedded game server did not start: {ex.Message}";
            return null;
        }
    }
}
