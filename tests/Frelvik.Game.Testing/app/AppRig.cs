using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Features.InSpinRewards.Promised;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Services;
using Frelvik.Platform.Analytics;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Notifications;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The whole game started by <see cref="GameBootstrap"/> on a headless host, over a settings
/// store, a server address (null: offline) and an in-app store script the test chooses. The stand-ins' call record and
/// the analytics record start empty. As the desktop program does, it may keep the install's identity
/// file (<c>identityFile</c>) and ask for the player to be restored from the server before anything
/// is uploaded (<c>restoreFromServer</c>: the store was found without the player the file names).
/// The in-app store signs its receipts with <see cref="ReceiptKey"/>, the key the test servers check
/// them with, unless the test gives another (<c>receiptKey</c>: forged receipts).
/// The Facebook login stage's offer is passed with Later as soon as the stage is up, as a player who
/// skips it would, unless the test meets the offer itself (<c>passLoginOffer</c> false).
/// Dispose stops the game and puts the statics back.
/// </summary>
internal sealed class AppRig : IDisposable
{
    // A loaded machine can keep a loopback reply out for several seconds while frames run on, so the
    // frame bound is wide (200 game seconds) and the wall-clock bound below is the one that usually ends a failed wait.
    private const int MaxFrames = 12000;
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(60);
    private readonly GameServicesScope services = GameServices.Scope();

    public AppRig(string? serverAddress, ISettingsStore? store = null, GameConfigValues? configuration = null,
        IEnumerable<Func<AppEnvironmentExtension>>? extensions = null, Action<HeadlessHost>? beforeStart = null, string? cacheFolder = null,
        string storeScript = StoreScript.Default, string? storePendingFile = null, bool firstTimeWalkDone = true, bool promisesKept = true,
        InstallIdentityFile? identityFile = null, bool restoreFromServer = false, byte[]? receiptKey = null,
        string firebaseDependencies = StandInFirebaseAnalytics.Available, bool notificationsPromptAnswered = true, string installId = InstallId, FacebookScript? facebookScript = null,
        Frelvik.Platform.Ads.AdSdks? ads = null,
        bool passLoginOffer = true)
    {
        StubCalls.Clear();
        Host = new HeadlessHost();
        Store = store ?? new MemorySettingsStore();
        configuration ??= GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        if (firstTimeWalkDone)
        {
            MarkFirstTimeWalkDone(Store, configuration);
        }

        if (promisesKept)
        {
            MarkPromisesKept(Store);
        }

        if (notificationsPromptAnswered)
        {
            MarkNotificationsPromptAnswered(Store, configuration);
        }

        Transport = new HttpTransport(Host.Engine.MainThread);
        Purchases = new FakeStore(Host.Engine, StoreScript.Parse(storeScript, out var scriptError) ?? throw new ArgumentException(scriptError, nameof(storeScript)),
            receiptKey ?? ReceiptKey, storePendingFile);
        AnalyticsCalls = new StandInAnalyticsCalls(Transport, serverAddress, Host.Engine.Log);
        Firebase = new StandInFirebaseAnalytics(AnalyticsCalls, Host.Engine.MainThread, firebaseDependencies);
        Adjust = new StandInAdjust(AnalyticsCalls);
        NotificationsShown = new RecordingNotificationDisplay();
        Notifications = new LocalNotificationCenter(NotificationsShown, Host.Engine.WallClock, null, Host.Engine.Log);
        Notifications.Attach(Host.Engine);
        Push = new StandInPush(Host.Engine, Notifications, "rig-push-subscription", Transport, serverAddress);
        var settings = Store;
        Facebook = facebookScript is { } script
            ? StandInFacebook.WithServer(Host.Engine.MainThread, Transport, serverAddress, () => settings.GetString(ServerIdentity.TOKEN_KEY), settings, script, log: Host.Engine.Log)
            : null;
        beforeStart?.Invoke(Host);
        Boot = GameBootstrap.Start(Host.Engine, Store, Transport, serverAddress, new DeviceInfo("Rig Phone", installId, "Android OS 14"),
            configuration, extensions, cacheFolder, Analytics, identityFile: identityFile, purchases: Purchases, outsideAnalytics: new OutsideAnalytics(Firebase, Adjust),
            notifications: new PlatformNotifications(Push, Notifications), facebook: Facebook, ads: ads);

        // The scene starts on the next frame, so no download or upload has run yet.
        PlayerPreferencesSyncer.instance.RestoreFromServer = restoreFromServer;
        if (passLoginOffer)
        {
            Host.Engine.PhaseStarting += PassLoginOffer;
        }
    }

    // Once per frame: a Facebook login stage that is up and not yet closing is left with Later.
    private void PassLoginOffer(Frelvik.Platform.Core.FramePhase phase)
    {
        if (phase == Frelvik.Platform.Core.FramePhase.Update && Boot.Root.currentStage is FacebookLoginStage { isAlreadyClosingStage: false, IsAlive: true } stage)
        {
            stage.LaterButton_OnClick();
        }
    }

    /// <summary>
    /// Stores the lobby's first-time walk as done, as for a player who walked it before: a fresh
    /// player's lobby blocks every touch until the walk's tap, which only tests of the walk want.
    /// </summary>
    public static void MarkFirstTimeWalkDone(ISettingsStore store, GameConfigValues configuration)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(configuration);
        store.SetInt(LobbyFirstTimeExperienceManager.LOBBY_FIRST_TIME_EXPERIENCE + LobbyFirstTimeExperienceManager.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE + configuration.app_id, 1);
    }

    /// <summary>
    /// Stores the player's spins as past every result the build promises a new player, as for a
    /// player who played before: a fresh player's early spins are otherwise redrawn for a bonus and
    /// a scatter, which only tests of those promises want.
    /// </summary>
    public static void MarkPromisesKept(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var key = RiggedSpinResultsSideExperience.TAG + RiggedSpinResultsSideExperience.NUMBER_OF_SPINS_KEY;
        if (!store.HasKey(key))
        {
            store.SetInt(key, 1_000_000);
        }
    }

    /// <summary>
    /// Stores the notifications pre-permission prompt as approved, as for a player who answered it:
    /// a fresh player's lobby queues it, which only tests of the prompt want.
    /// </summary>
    public static void MarkNotificationsPromptAnswered(ISettingsStore store, GameConfigValues configuration)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(configuration);
        store.SetInt(AllowNotificationServiceManager.DID_APPROVE + configuration.app_id, 1);
    }

    /// <summary>The push stand-in, posting to the rig's server like the desktop's.</summary>
    public StandInPush Push { get; }

    /// <summary>The device's notification centre, in memory; what it shows is kept by <see cref="NotificationsShown"/>.</summary>
    public LocalNotificationCenter Notifications { get; }

    /// <summary>What the notification centre showed.</summary>
    public RecordingNotificationDisplay NotificationsShown { get; }

    /// <summary>The device's unique id every rig reports, which its handshake names as the install.</summary>
    public const string InstallId = "rig-unique";

    /// <summary>The receipt key of every rig's store.</summary>
    public static byte[] ReceiptKey { get; } = [.. Enumerable.Range(1, 32).Select(i => (byte)i)];

    /// <summary>The in-app store stand-in, run by the script the test gave.</summary>
    public FakeStore Purchases { get; }

    /// <summary>The calls both outside analytics stand-ins made, posted to the server like the desktop's.</summary>
    public StandInAnalyticsCalls AnalyticsCalls { get; }

    /// <summary>The outside analytics service's stand-in; its dependency check answers what the test gave.</summary>
    public StandInFirebaseAnalytics Firebase { get; }

    /// <summary>The Facebook stand-in over the rig's server, when the test gave a script (else the game has no Facebook).</summary>
    public StandInFacebook? Facebook { get; }

    /// <summary>The attribution service's stand-in.</summary>
    public StandInAdjust Adjust { get; }

    public HeadlessHost Host { get; }

    public ISettingsStore Store { get; }

    public HttpTransport Transport { get; }

    public GameBootstrap Boot { get; }

    public AnalyticsManager Analytics { get; } = new();

    public AppEnvironment Root => Boot.Root;

    public List<string> Reports(string eventTag) => Analytics.Reported.Where(r => r.EventTag == eventTag).Select(r => r.EventTag).ToList();

    /// <summary>Runs frames until <paramref name="done"/> holds, pausing briefly for the network; bounded in frames and time.</summary>
    public void RunUntil(Func<bool> done, string what = "the condition")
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

        Assert.True(done(), what + " did not hold in time");
    }

    public void Dispose()
    {
        Host.Engine.PhaseStarting -= PassLoginOffer;
        Boot.Dispose();
        Purchases.Dispose();
        services.Dispose();
        Transport.Dispose();
        Host.Dispose();
    }
}
