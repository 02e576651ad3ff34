using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.SocialHub;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.App;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Notifications;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The product's lobby extension on a headless lobby: the built-in lobby screen, the shared lobby
/// stage (never given the player, so only the extension starts) and the recording ad manager,
/// Facebook wrapper, social stubs and a scripted rooms server, with the video offer and inbox windows registered as the app
/// does. The extension is created and started on the first frame.
/// </summary>
internal sealed class FVLobbyExtensionRig : IDisposable
{
    public FVLobbyExtensionRig(int level = 1, IStageData? payload = null, Action<GameConfigValues>? configure = null, Action<FVLobbyExtensionRig>? beforeStart = null)
    {
        StubCalls.Clear();
        InboxService.Slot.Install(null);
        Gui = new FVLobbyGUIRig(serverOrder: ["fv_goldpots", "fv_cherryclassic"], configure: values =>
        {
            values.m_oneSignalConfig.HasOneSignalPushNotifications = true;
            configure?.Invoke(values);
        });
        Gui.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")));
        Gui.Install(AdManager.Slot, Ads);
        Facebook = FacebookStandIns.Create(Gui.Host.Engine.MainThread, loggedIn: false).Manager;
        Gui.Install(FacebookManager.Slot, Facebook);
        Gui.Install(ScreenManager.Slot, new ScreenManager());
        Gui.Install(AppSettingsManager.Slot, Settings);
        Gui.Install(SocialPlayerManager.Slot, new SocialPlayerManager(new SeededRandom(5)));
        Gui.Install(SocialRoomManager.Slot, Rooms.Rooms);

        // The player shows the Facebook picture, so the lobby's Facebook box shows its connected state while logged in.
        SocialPlayerManager.Instance().Me.Profile_pic_id = 0;
        var engine = Gui.Host.Engine;
        Push = new StandInPush(engine, new LocalNotificationCenter(new RecordingNotificationDisplay(), engine.WallClock, null), "lobby-rig", null, null);
        Gui.Install(OneSignalHelper.Sdk, Push);
        ToolkitTemplates.Register(engine);
        engine.Templates.Register(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, GenericVideoScreen.Build);
        engine.Templates.Register(InboxServiceUser.TEMPLATE_NAME, InboxServiceUser.Build);
        engine.Templates.Register(SocialToastMessage.toastPrefabName, () => SocialToastMessage.Build(engine), SocialTemplates.REQUEST_TAG);
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));
        Player.setLevel(level);
        beforeStart?.Invoke(this);
        Gui.Open(beforeTabs: gui =>
        {
            var root = Gui.LobbyRoot!;
            var settings = root.Add(new LobbyStageSettings { lobbyTag = FVLobbyGUIRig.LobbyTag });
            Lobby = root.Add(new Lobbies.Lobby { lobbyGUI = gui });
            Lobby.setStageData(payload);
            gui.setBalanceImmediate(Player.getBalance());
            gui.setPremiumBalanceImmediate(Player.getPremiumBalance());
            Extension = root.Add(new FVLobby { m_GUI = gui });
            Lobby.setPlayer(Player);
            Extension.Create(Player, settings);
        });
    }

    public FVLobbyGUIRig Gui { get; }

    public AdManager Ads { get; } = new();

    /// <summary>The rooms server the lobby's invitation poll reaches; nothing is answered until a test says so.</summary>
    public ScriptedRoomServer Rooms { get; } = new();

    /// <summary>The push SDK the lobby's tags reach.</summary>
    public StandInPush Push { get; }

    /// <summary>The wrapper over a stand-in with a fixed account; its log-ins are approved on the next frame.</summary>
    public FacebookManager Facebook { get; }

    /// <summary>The server address: none (offline) until <see cref="ServeSocial"/>.</summary>
    public AppSettingsManager Settings { get; } = new(null);

    /// <summary>The social server the lobby's social requests reach once <see cref="ServeSocial"/> ran; a test scripts its replies.</summary>
    public SocialServerScript? Social { get; private set; }

    /// <summary>The social notification requests sent so far.</summary>
    public int NotificationRequests => Social?.Actions(SocialPlayerManager.PLAYER_DATA_URL).Count(a => a == SocialPlayerManager.GET_NOTIFICATIONS_INFO) ?? 0;

    /// <summary>
    /// From now on the game server is a social server in the test, with a social service of its own
    /// bound to the player (its profile as the rig's was: the Facebook picture and the same name); returns it.
    /// </summary>
    public SocialServerScript ServeSocial()
    {
        if (Social is { } served)
        {
            return served;
        }

        var name = SocialPlayerManager.Instance().Me.Name;
        Social = new SocialServerScript(Gui.Host.Engine);
        Social.InstallWith(Gui.Install, Gui.Install, Gui.Install);
        Gui.Install(DeviceInfo.Slot, new DeviceInfo("Lobby Phone", "lobby-unique", "Android OS 14"));
        Social.Social.Me.Profile_pic_id = 0;
        Social.Social.Me.Name = name;
        Social.Social.Player = Player;
        return Social;
    }

    /// <summary>Serves social and answers its notification requests with <paramref name="count"/> and the daily club gift mark.</summary>
    public void AnswerNotifications(int count, bool hasDailyClubGift) => ServeSocial().Reply = (_, fields) =>
        fields.GetValueOrDefault("action") == SocialPlayerManager.GET_NOTIFICATIONS_INFO
            ? $"{{\"data\":{{\"number_of_notifications\":{count},\"has_daily_club_gift\":{(hasDailyClubGift ? "true" : "false")}}}}}"
            : "{}";

    public Player Player { get; }

    public Lobbies.Lobby Lobby { get; private set; } = null!;

    public FVLobby Extension { get; private set; } = null!;

    public Engine Engine => Gui.Host.Engine;

    public IReadOnlyList<string> Calls => StubCalls.Calls;

    public void Frames(int count = 1) => Gui.Host.RunFrames(count);

    public void RunFor(double seconds) => Gui.RunFor(seconds);

    /// <summary>The live objects whose name starts with <paramref name="name"/>.</summary>
    public List<SceneObject> Open(string name) =>
        [.. Engine.FindAll<Component>().Select(c => c.Object).Distinct().Where(o => o.IsAlive && o.Name.StartsWith(name, StringComparison.Ordinal))];

    public void Dispose()
    {
        Gui.LobbyRoot?.Destroy();
        Frames();
        GlobalAdsDefinitions.VideoAdsSegment = GlobalAdsDefinitions.UNKNOWN_SEGMENT;
        Gui.Dispose();
    }
}
