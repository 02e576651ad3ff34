/*
 * Sets up a lock boxes manager with its player, services and templates, and on request a real
 * server on loopback that it talks to over HTTP. Services go in before the manager is created, and
 * the server must be running before its address can be used. Tests then seed claims in the
 * server's database, poll the week and wait through RunUntil, which advances game frames while
 * real time passes for the server. SetClock holds the server's time still until a test moves it.
 * Disposal closes the server first and removes the temporary folder last.
 */
using Frelvik.Game.Challenges.LockBoxes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.Challenges.LockBoxes;

/// <summary>A server clock the test sets.</summary>
internal sealed class SetClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    /// <summary>
    /// Time stands still between calls unless Now is set. The server holds this same object, so a
    /// change applies from its next reading.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>
/// A lock boxes manager in a headless game (a frame is 1/60 s) with its built-in templates, a
/// screen manager, a settings store and a player; with <c>server</c> the real local game server
/// runs on loopback over a temporary database, its clock on Saturday 2026-03-14 12:00 UTC (the
/// week's last day) and its draws seeded.
/// </summary>
internal sealed class LockBoxesRig : IDisposable
{
    public const string Url = LockBoxesManager.LOCK_BOXES_URL;

    /// <summary>
    /// At 60 frames a second this is about 67 seconds of game time; RunUntil also stops after 15
    /// real seconds.
    /// </summary>
    private const int MaxFrames = 4000;
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly TempFolder folder = new();
    private readonly GameServerHost? server;

    /// <summary>
    /// Without the server, DatabasePath and Transport stay null and no server connection is
    /// installed, so Poll and ServerDailyBonusOn need server set to true.
    /// </summary>
    public LockBoxesRig(bool server = false, int drawSeed = 98)
    {
        Log = LogManager.Over(Host.Engine);
        services.Install(LogManager.Slot, Log);
        services.Install(AnalyticsManager.Slot, Analytics);
        services.Install(DeviceInfo.Slot, new DeviceInfo("Box Phone", "box-unique", "Android OS 14"));
        services.Install(ScreenManager.Slot, new ScreenManager());
        services.Install(ResourceManager.Slot, new ResourceManager(folder.Path));
        services.Install(GameConfig.Slot, new GameConfig(new GameConfigValues { app_id = "frelvikparty", UNIVERSAL_APP_VERSION = "2.0" }));
        Store = new MemorySettingsStore();
        PlayerPreferencesWriter.Install(Store, Host.Engine.Log);
        if (server)
        {
            var databasePath = folder.File("server.db");
            // Started on a pool thread, away from any synchronization context of the test, so
            // blocking on the result here cannot deadlock with a continuation. Port 0 lets the
            // system choose a free port, which is why the address is read from the running server
            // below.
            this.server = Task.Run(() => GameServerHost.StartAsync(new GameServerOptions
            {
                Port = 0, DatabasePath = databasePath, LogToConsole = false, Clock = Clock, DrawSeed = drawSeed,
            })).GetAwaiter().GetResult();
            DatabasePath = databasePath;
            Transport = new HttpTransport(Host.Engine.MainThread);
            services.Install(AppSettingsManager.Slot, new AppSettingsManager(this.server.HostAddress));
            services.Install(ServerConnection.Slot, new ServerConnection(Transport, new ServerIdentity(Store, Transport)));
        }

        ToolkitTemplates.Register(Host.Engine);
        LockBoxesTemplates.Register(Host.Engine);
        Player = new Player(Host.WallClock, new SeededRandom(5));
        // Analytics was installed before the player existed, so the player is attached here, ahead
        // of the manager.
        Analytics.player = Player;
        // The owner is set before the component is added, so code that runs on adding already
        // finds the player.
        Manager = new SceneObject(LockBoxesManager.PREFAB_NAME + "(Clone)").Add(new LockBoxesManager { Owner = Player });
    }

    public HeadlessHost Host { get; } = new();

    public SetClock Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));

    public LogManager Log { get; }

    public AnalyticsManager Analytics { get; } = new();

    public MemorySettingsStore Store { get; }

    public Player Player { get; }

    public LockBoxesManager Manager { get; }

    public string? DatabasePath { get; }

    public HttpTransport? Transport { get; }

    public LockBoxesView? View => Manager.ViewsManager.MainView;

    /// <summary>
    /// True while a live blank screen exists under its cloned name; none found counts as not
    /// blocked.
    /// </summary>
    public bool InputBlocked => Host.Engine.Find(ToolkitTemplates.BLANK_SCREEN + "(Clone)") is { IsAlive: true };

    public IEnumerable<string> Errors => Log.getRecentLogs().Where(l => l.type == LogType.Error).Select(l => l.message);

    public IEnumerable<string> Warnings => Log.getRecentLogs().Where(l => l.type == LogType.Warning).Select(l => l.message);

    /// <summary>
    /// Rounds up to whole frames and adds one, so the time has surely passed: 0.1 seconds gives 6 +
    /// 1 = 7 frames.
    /// </summary>
    public void Seconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>Runs frames (waiting on the loopback server) until <paramref name="done"/>.</summary>
    public void RunUntil(Func<bool> done)
    {
        // Measured in real time because the server answers in real time, however fast the frames
        // run.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        for (var i = 0; i < MaxFrames && !done() && DateTime.UtcNow < deadline; i++)
        {
            Host.RunFrames(1);
            if (!done())
            {
                // Gives the server's threads a moment to work; skipped once the condition holds.
                Thread.Sleep(1);
            }
        }

        // The condition is evaluated again here, as it is several times per pass, so it must only
        // read state.
        Assert.True(done(), "the exchange did not end in time");
    }

    /// <summary>The player's daily bonus claimed on each given day of the week (1 = Sunday) in the server's own records.</summary>
    public void ServerDailyBonusOn(params int[] days)
    {
        // Pooling is off so that disposing the connection really closes the database file, which
        // has to be free when the folder is deleted.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        foreach (var day in days)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO collector_claims (player_id, claim_id, collector, amount, claimed_at_ms) VALUES (1, $claim, 'DailyBonus', 1000, $at);";
            command.Parameters.AddWithValue("$claim", "seeded-" + day);
            // Day 1 becomes 8 March and day 7 becomes 14 March, at 09:00 UTC; the last is three
            // hours before the server's clock. Days outside 1 to 7 fall outside the week.
            command.Parameters.AddWithValue("$at", new DateTimeOffset(2026, 3, 7 + day, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds());
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Polls the server's week once and waits for the answer.</summary>
    public void Poll()
    {
        // Null means no answer yet, which keeps waiting apart from a poll that came back false;
        // that one fails the assertion below.
        bool? ok = null;
        Manager.pollMissionsData(result => ok = result);
        RunUntil(() => ok != null);
        Assert.True(ok);
    }

    public void Dispose()
    {
        // Waits for the server to shut down completely, since its database lies in the folder
        // removed at the end. Does nothing when no server was started.
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        services.Dispose();
        Log.Dispose();
        Transport?.Dispose();
        Host.Dispose();
        folder.Dispose();
    }
}
