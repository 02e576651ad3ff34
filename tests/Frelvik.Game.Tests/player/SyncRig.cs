using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.Players;

/// <summary>
/// A headless game talking real HTTP to the local game server started in-process on a free
/// loopback port over a temporary database. The game's data folder is a memory store (its
/// "server_token" is the player's identity); <see cref="UseDataFolder"/> swaps in another, as a
/// reinstall would. <see cref="ServerCopy"/> reads and writes the server's stored values
/// directly. Dispose stops the server, deletes the folder and puts every instance back.
/// </summary>
internal sealed class SyncRig : IDisposable
{
    public const string MachineBundle = "machineA";
    private const int MaxFrames = 3000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(15);
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-sync-tests", Guid.NewGuid().ToString("N"));
    private GameServerHost? server;

    public SyncRig(string appId = "frelvikparty")
    {
        AppId = appId;
        Directory.CreateDirectory(folder);
        var databasePath = Path.Combine(folder, "server.db");
        server = Task.Run(() => GameServerHost.StartAsync(new GameServerOptions { Port = 0, DatabasePath = databasePath, LogToConsole = false }))
            .GetAwaiter().GetResult();
        ServerCopy = new ServerCopy(databasePath);
        Host = new HeadlessHost();
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        Transport = new HttpTransport(Host.Engine.MainThread);
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(server.HostAddress));
        services.Install(AnalyticsManager.Slot, Analytics);
        services.Install(GameAnalytics.Slot, Analytics);
        services.Install(DeviceInfo.Slot, new DeviceInfo("Pixel Test", "unique-1", "Android OS 14"));
        services.Install(AppEnvironmentHook.Slot, null);
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues
        {
            app_id = appId,
            UNIVERSAL_APP_VERSION = "2.0",
            AssetBundles =
            [
                new() { name = "lobby", assetBundleType = AssetBundleType.Lobby },
                new() { name = MachineBundle, assetBundleType = AssetBundleType.Machine },
            ],
        }));
        Syncer = new PlayerPreferencesSyncer();
        services.Install(PlayerPreferencesSyncer.Slot, Syncer);
        UseDataFolder(new MemorySettingsStore());
    }

    public string AppId { get; }

    public HeadlessHost Host { get; }

    public LogManager Log { get; }

    public HttpTransport Transport { get; }

    public AnalyticsManager Analytics { get; } = new();

    public PlayerPreferencesSyncer Syncer { get; }

    public ServerCopy ServerCopy { get; }

    /// <summary>The data folder in use.</summary>
    public MemorySettingsStore Store { get; private set; } = new();

    public IEnumerable<string> Errors => Log.getRecentLogs().Where(l => l.type == LogType.Error).Select(l => l.message);

    /// <summary>Installs <paramref name="store"/> as the settings store and the identity's home, as a second install would.</summary>
    public void UseDataFolder(MemorySettingsStore store)
    {
        Store = store;
        PlayerPreferencesWriter.Install(store, Host.Engine.Log);
        services.Install(ServerConnection.Slot, new ServerConnection(Transport, new ServerIdentity(store, Transport)));
    }

    /// <summary>A second data folder that holds this one's player token and nothing else.</summary>
    public MemorySettingsStore ReinstalledDataFolder()
    {
        var copy = new MemorySettingsStore();
        copy.SetString(ServerIdentity.TOKEN_KEY, Store.GetString(ServerIdentity.TOKEN_KEY));
        return copy;
    }

    public Player NewPlayer() => new(Host.WallClock, new SeededRandom(5));

    /// <summary>Downloads and runs frames until a callback ran: true for success.</summary>
    public bool Download(Player player)
    {
        bool? outcome = null;
        PlayerPreferencesSyncer.loadPlayerPrefsFromDB(player, () => outcome = true, () => outcome = false);
        RunUntil(() => outcome != null);
        return outcome!.Value;
    }

    public void Upload(IPlayer player)
    {
        PlayerPreferencesSyncer.savePlayerPrefsToDB(player);
        RunUntilSent();
    }

    /// <summary>Runs frames until every request object is gone (its reply arrived).</summary>
    public void RunUntilSent() => RunUntil(() => Host.Engine.Find("ServerRequest") == null);

    public void StopServer()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }

    public void Dispose()
    {
        StopServer();
        services.Dispose();
        Log.Dispose();
        Transport.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (the exchange fails the test when it does not in time).</summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + MaxWait;
        for (var i = 0; i < MaxFrames && !done() && DateTime.UtcNow < deadline; i++)
        {
            Host.RunFrames(1);
            if (!done())
            {
                Thread.Sleep(1);
            }
        }

        Assert.True(done(), "the exchange did not end in time");
    }
}
