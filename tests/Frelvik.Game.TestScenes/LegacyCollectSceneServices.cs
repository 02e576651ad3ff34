using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Notifications;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The timed collect without the app: the build's values (changed by the caller), the economy
/// settings, a memory store and a player on the engine's wall clock, analytics that record, the
/// server clock answering from <see cref="ServerUtc"/>, and an "AppEnvironment" object carrying the
/// notification and collect providers, given the player, with the device's notification centre
/// recording (the build's push service off, so the reminders are the device's own). The providers
/// start on the next frame.
/// </summary>
public sealed class LegacyCollectSceneServices
{
    private LegacyCollectSceneServices(Engine engine, Player player, AnalyticsManager analytics, SceneObject rootObject, DateTime serverUtc)
    {
        Engine = engine;
        Player = player;
        Analytics = analytics;
        RootObject = rootObject;
        ServerUtc = serverUtc;
        Provider = rootObject.Get<LegacyCollectProvider>()!;
        Notifications = rootObject.Get<LegacyLocalNotificationProvider>()!;
        Center = NotificationManager.Center.Value;
    }

    /// <summary>The device's notification centre the reminders are scheduled on.</summary>
    public LocalNotificationCenter Center { get; }

    /// <summary>The scheduled reminders as (id, seconds from now).</summary>
    public IReadOnlyList<(int Id, double Seconds)> Scheduled =>
        Center.Scheduled.Select(n => (n.Id, Math.Round((n.FireAtUtc - Engine.WallClock.UtcNow).TotalSeconds))).ToList();

    public Engine Engine { get; }

    public Player Player { get; }

    public AnalyticsManager Analytics { get; }

    public SceneObject RootObject { get; }

    public LegacyCollectProvider Provider { get; }

    public LegacyLocalNotificationProvider Notifications { get; }

    /// <summary>What the server clock answers when next asked; the test moves it and calls <see cref="AskServer"/>.</summary>
    public DateTime ServerUtc { get; set; }

    /// <summary>The server clock is asked again (as on a resume) and answers <see cref="ServerUtc"/>.</summary>
    public void AskServer() => ServerClock.Instance.Refresh();

    /// <summary>The server's clock stands <paramref name="by"/> after the time the game reads now, and is asked again: a return from the background after that long.</summary>
    public void ServerAdvance(TimeSpan by)
    {
        ServerUtc = ServerClock.Instance.UtcNow + by;
        AskServer();
    }

    /// <summary>Installs it all on <paramref name="engine"/>, under <paramref name="parent"/> when given.</summary>
    public static LegacyCollectSceneServices Install(Engine engine, Action<GameConfigValues>? configure = null, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!LogManager.Slot.IsInstalled)
        {
            LogManager.Slot.Install(LogManager.Over(engine));
        }

        if (!Kernel.Device.DeviceInfo.Slot.IsInstalled)
        {
            Kernel.Device.DeviceInfo.Slot.Install(new Kernel.Device.DeviceInfo("Scene Desk", "scene-device", "Desktop"));
        }

        var values = GameConfigLoader.BuiltIn();
        values.hasCollectComponent = true;
        values.hasCoinStoreCollectComponent = true;
        values.m_oneSignalConfig = new OneSignalConfig();
        configure?.Invoke(values);
        GameConfig.Create(new SceneObject("GameConfig", parent), values);
        AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        var analytics = new AnalyticsManager();
        AnalyticsManager.Slot.Install(analytics);
        GameAnalytics.Slot.Install(analytics);
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        var center = new LocalNotificationCenter(new RecordingNotificationDisplay(), engine.WallClock, null, engine.Log);
        center.Attach(engine);
        NotificationManager.Center.Install(center);
        var player = new Player(engine.WallClock, engine.Random);
        var serverUtc = engine.WallClock.UtcNow;
        LegacyCollectSceneServices? services = null;
        ServerClock.Instance.Ask = (answer, _) => answer(services?.ServerUtc ?? serverUtc);
        var root = new SceneObject("AppEnvironment", parent);
        root.Add(new LegacyLocalNotificationProvider());
        root.Add(new LegacyCollectProvider());
        foreach (var extension in root.GetAll<Players.AppExtensions.AppEnvironmentExtension>())
        {
            extension.SetPlayer(player);
        }

        services = new LegacyCollectSceneServices(engine, player, analytics, root, serverUtc);
        return services;
    }
}
