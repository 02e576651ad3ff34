using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Analytics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Notifications;

namespace Frelvik.Game.Tests.Services.Analytics;

/// <summary>
/// The analytics reporter over a loopback server (<see cref="GameRig"/>), with a player at a known
/// level and balance, the outside analytics stand-ins (the analytics service active unless told
/// otherwise) and a build whose attribution switch is the given switch.
/// </summary>
internal sealed class AnalyticsRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public AnalyticsRig(bool firebaseActive = true, bool adjustOn = true)
    {
        PlayerPreferencesWriter.Install(Game.Store, Game.Host.Engine.Log);
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        Player.setLevel(5);
        Player.setBalance(12_345);
        Analytics.player = Player;
        Calls = new StandInAnalyticsCalls(null, null);
        Firebase = new StandInFirebaseAnalytics(Calls, Game.Host.Engine.MainThread);
        Adjust = new StandInAdjust(Calls);
        Adjust.Start("local-app", true);
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        values.hasAdjustAnalytics = adjustOn;
        services.Install(GameConfig.Slot, GameConfig.Create(new SceneObject("AnalyticsConfig"), values))
            .Install(AdjustAnalyticsManager.Slot, new AdjustAnalyticsManager(Adjust))
            .Install(FirebaseAnalyticsManager.Sdk, Firebase)
            .Install(FirebaseHelper.State, new FirebaseHelper.Readiness { Active = firebaseActive });
        var engine = Game.Host.Engine;
        Push = new StandInPush(engine, new LocalNotificationCenter(new RecordingNotificationDisplay(), engine.WallClock, null), "analytics-rig", null, null);
        services.Install(OneSignalHelper.Sdk, Push);
    }

    /// <summary>The push SDK the level-up tags reach (the build's push service is on).</summary>
    public StandInPush Push { get; }

    public GameRig Game { get; } = new();

    public AnalyticsManager Analytics => Game.Analytics;

    public Player Player { get; }

    public StandInAnalyticsCalls Calls { get; }

    public StandInFirebaseAnalytics Firebase { get; }

    public StandInAdjust Adjust { get; }

    /// <summary>The form fields of every event the server got, in arrival order, as "name=value" texts; the build configuration's own start report left out.</summary>
    public List<string[]> Events() => Game.ReceivedAt(AnalyticsManager.REPORT_EVENT_URL)
        .Select(r => r.FormFields().Select(f => f.Key + "=" + f.Value).ToArray())
        .Where(fields => fields[0] != PlayerStartTag).ToList();

    /// <summary>Runs frames until the server got <paramref name="count"/> events (that start report not counted).</summary>
    public List<string[]> WaitForEvents(int count)
    {
        Game.RunUntil(() => Events().Count >= count);
        return Events();
    }

    private const string PlayerStartTag = "event_tag=App Started Loading";

    /// <summary>The attribution events tracked, by token, in order (its start-up excluded).</summary>
    public IEnumerable<string?> AdjustTokens => Calls.Recent.Where(c => c.Service == StandInAdjust.Service && c.Call == "track_event").Select(c => c["event_token"]);

    public void Dispose()
    {
        services.Dispose();
        Game.Dispose();
    }
}
