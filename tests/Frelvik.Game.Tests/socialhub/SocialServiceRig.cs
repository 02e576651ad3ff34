using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The social player service on a headless host over a <see cref="SocialServerScript"/>, with a device,
/// a log, a Facebook wrapper, recording analytics and a player at level 12 with 5,000 coins. The player
/// is bound (so the first profile fetch goes out) only when a test binds it.
/// </summary>
internal sealed class SocialServiceRig : IDisposable
{
    public const string DeviceId = "device-9e1";
    private readonly GameServicesScope services = GameServices.Scope();

    public SocialServiceRig()
    {
        Log = LogManager.Over(Host.Engine);
        Facebook = FacebookStandIns.Create(Host.Engine.MainThread, accessToken: "EAAB-token", loggedIn: false).Manager;
        Server = new SocialServerScript(Host.Engine, new SeededRandom(21));
        Server.InstallInto(services)
            .Install(LogManager.Slot, Log)
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", DeviceId, "Android OS 14"))
            .Install(FacebookManager.Slot, Facebook)
            .Install(GameAnalytics.Slot, Analytics);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), Host.Engine.Log);
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, Log.LogError));
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));
        Player.setLevel(12);
        Player.setBalance(5_000);
    }

    public HeadlessHost Host { get; } = new();

    public LogManager Log { get; }

    public SocialServerScript Server { get; }

    public SocialPlayerManager Social => Server.Social;

    /// <summary>The wrapper over a stand-in with a fixed account (access token "EAAB-token"), logged out until <see cref="SetFacebookLoggedIn"/>.</summary>
    public FacebookManager Facebook { get; }

    /// <summary>Logs the stand-in's account in, or drops its session.</summary>
    public void SetFacebookLoggedIn(bool loggedIn)
    {
        if (loggedIn)
        {
            Facebook.StandIn().LogInNow();
        }
        else
        {
            Facebook.StandIn().ExpireSession();
        }
    }

    public RecordingAnalytics Analytics { get; } = new();

    public Player Player { get; }

    /// <summary>Runs frames until the server got <paramref name="count"/> requests and their replies were handled.</summary>
    public void RunUntilRequests(int count)
    {
        Host.RunUntil(() => Server.Requests.Count >= count, 300);
        Host.RunFrames(3);
    }

    public bool Logged(string text) => Log.getRecentLogs().Any(l => l.message.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        services.Dispose();
        Host.Dispose();
    }
}
