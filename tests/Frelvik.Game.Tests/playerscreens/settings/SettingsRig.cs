using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.PlayerScreens.Settings;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Notifications;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.PlayerScreens.Settings;

/// <summary>
/// The toolkit host (0.05 s frames) with the settings templates, the build's configuration, a mute
/// switch over a memory store, recording analytics and loading screens, the profanity filter, a
/// player and a scripted server transport whose install token is already known.
/// </summary>
internal sealed class SettingsRig : IDisposable
{
    public const string Token = "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA";

    private readonly ToolkitRig toolkit = new(0.05);
    private readonly GameServicesScope services = GameServices.Scope();

    public SettingsRig(Action<GameConfigValues>? configure = null)
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configure?.Invoke(values);
        GameConfig.Create(new SceneObject("GameConfig"), values);
        PlayerPreferencesWriter.Install(Store, Engine.Log);
        Transport = new ScriptedHttpTransport(Engine.MainThread);
        var identity = new MemorySettingsStore();
        identity.SetString(ServerIdentity.TOKEN_KEY, Token);
        services.Install(GameAnalytics.Slot, Analytics)
            .Install(GameSettingsManager.Slot, new GameSettingsManager(Engine))
            .Install(CoinStoreLoading.Slot, Loading)
            .Install(AppSettingsManager.Slot, new AppSettingsManager("http://127.0.0.1:9"))
            .Install(ServerConnection.Slot, new ServerConnection(Transport, new ServerIdentity(identity, Transport)))
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique-device", "Android OS 14"))
            .Install(OneSignalHelper.Sdk, Push = new StandInPush(Engine, new LocalNotificationCenter(new RecordingNotificationDisplay(), Engine.WallClock, null), "settings-rig", null, null));
        ToolkitTemplates.Register(Engine);
        SettingsTemplates.Register(Engine);
        new SceneObject("Censor").Add<Censor>();
        Player = new Player(new ManualWallClock(new DateTime(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(7));
        Root = new SceneObject("Stage");
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public ToolkitRig Toolkit => toolkit;

    public MemorySettingsStore Store { get; } = new();

    /// <summary>The push SDK the notifications switch reaches.</summary>
    public StandInPush Push { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingLoading Loading { get; } = new();

    public ScriptedHttpTransport Transport { get; }

    public Player Player { get; }

    public SceneObject Root { get; }

    /// <summary>The machine's ("SettingsScreen") or the lobby's ("LobbySettingsScreen") settings, started.</summary>
    public ISettingsScreen OpenSettings(string template)
    {
        var screen = SettingsScreen.Create(template, string.Empty, Player.getDeviceId(), Root, Player, true, null);
        Host.RunFrames(2);
        return screen!;
    }

    /// <summary>The built-in contact form for the player, started.</summary>
    public ContactUsScreen OpenContactUs()
    {
        var form = Engine.Instantiate(Engine.Templates.Get(ContactUsScreen.TEMPLATE_NAME)!, Root).Get<ContactUsScreen>()!;
        form.player = Player;
        Host.RunFrames(2);
        return form;
    }

    public void Dispose()
    {
        // The scope opened after the toolkit's goes first: it restores what the toolkit installed, and
        // the toolkit's own scope then takes those away (the other order left the toolkit's sound
        // manager installed for the tests after).
        services.Dispose();
        toolkit.Dispose();
    }

    /// <summary>The loading screens' calls, in order.</summary>
    internal sealed class RecordingLoading : ICoinStoreLoading
    {
        public List<string> Calls { get; } = [];

        public void startLoading(float timeout, string? loadingText, Action? onTimeOutResponse) => Calls.Add("start " + loadingText);

        public void startCoinStoreLoading(float timeout, string? loadingText, Action? onTimeOutResponse) => Calls.Add("store " + loadingText);

        public void stopLoading() => Calls.Add("stop");
    }
}
