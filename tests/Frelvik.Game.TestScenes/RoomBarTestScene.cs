/*
 * Tests the social bar beside a machine's reels with real requests to a local server. Create
 * starts the server, points the game's services at it, seats two scripted players over HTTP and
 * then connects the game itself as Dana. The steps wait for Dana's profile, open the machine, send
 * three room events and wait until her bar has shown them. The show argument picks the ending: a
 * tapped avatar's menu, the treats screen, or the clock stopped with the events in flight. Small
 * nested components keep the scripted players seated and close their HTTP client with the scene.
 */
using System.Globalization;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.MachineHub.Social;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine room bar over a local game server of the scene's own: Ann and Bo, scripted players of
/// the server, sit in fv_goldenlines' room; the player Dana opens the machine and joins them, and the
/// bar shows the three beside the reels. Ann throws Bo a watch, Bo likes Dana and Ann hits a big win;
/// Dana's next poll brings the three, which play 0.8 s apart. The scene stops the clock with the
/// treat and the like in flight and the win on Ann's avatar.
/// </summary>
public sealed class RoomBarTestScene : TestScene
{
    private const long START_BALANCE = 2_500_000;

    public override string? DefaultMachine => "fv_goldenlines";

    public override IReadOnlyList<SceneArgument> Arguments => [new("show", "flight", "what the last frame shows: flight (the treat and the like in flight, the win on Ann), menu (Ann's action menu) or treats (the treats screen for Bo)")];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // Social is switched on in the loaded values before they become the game's configuration,
        // whatever the file says.
        values.hasSocial = true;
        GameConfig.Create(new SceneObject("GameConfig", root), values);
        var server = root.Add(new SceneGameServer());
        // The server has to start first, because its address goes to both the game's settings and
        // the scripted clients, which must meet on the same server.
        var address = server.Start();
        AppSettingsManager.Slot.Install(new AppSettingsManager(address));
        AppEnvironmentHook.Slot.Install(new OnMachine(engine, Machine));
        HudPanelParts.Slot.Install(new HudPanelPortsInstaller.HudTemplateParts());
        var player = MachineTestScene.Install(engine, START_BALANCE);
        player.setLevel(24);
        DeviceInfo.Slot.Install(new DeviceInfo("Scene Phone", "scene-unique", "Android OS 14"));
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));
        SceneSetup.CameraAndBackdrop(root);

        // Ann and Bo take their seats first, through the server's own endpoints.
        var http = root.Add(new ClientHolder()).Client;
        // Dana is registered here for her token and is not seated with the others; she joins the
        // room only when the game opens the machine.
        var dana = ScriptedSocialClient.Register(http, address, "Dana", 4, 24, START_BALANCE, "Oslo", "Lucky spins only!");
        var ann = ScriptedSocialClient.Register(http, address, "Ann", 16, 57, 9_800_000, "Bergen", "Spin with me!");
        var bo = ScriptedSocialClient.Register(http, address, "Bo", 9, 31, 780_000, "Tromso", "Party time!");
        ann.Rooms(Machine, SocialRoomManager.JOIN_ROOM);
        bo.Rooms(Machine, SocialRoomManager.JOIN_ROOM);
        root.Add(new KeepSeats { Players = [ann, bo], Stage = Machine });

        // The game's own connection as Dana, with the token her handshake got.
        var store = new MemorySettingsStore();
        // The token is stored before ServerIdentity is built over the store, so the game's
        // connection speaks for the Dana registered above.
        store.SetString(ServerIdentity.TOKEN_KEY, dana.Token);
        var transport = new HttpTransport(engine.MainThread);
        ServerConnection.Slot.Install(new ServerConnection(transport, new ServerIdentity(store, transport)));
        var social = new SocialPlayerManager(engine.Random);
        SocialPlayerManager.Slot.Install(social);
        SocialRoomManager.Slot.Install(new SocialRoomManager());
        MachinePorts.Social.Install(new MachineSocialRoad());
        social.Player = player;

        var scripted = ScriptedSpins.Install();
        scripted.ScriptNextMachine([]);
        Machine? machine = null;
        FVSocialMachineMenu? bar = null;
        // Later steps need Dana's id as the receiver of Bo's like, so the scene waits until it is
        // positive and no request is running. The replies travel over HTTP and do not keep pace
        // with frames, hence the wide limit.
        AddUntilStep("Dana's social profile comes from the server", () => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), 60_000);
        AddStep("open fv_goldenlines", () =>
        {
            // The settings are added to the stage before the machine, and the HUD template is set
            // in the initializer, so both are in place when the machine joins the stage.
            var stage = new SceneObject(Machine, root);
            stage.Add(new MachineSettings { machineTag = Machine });
            machine = new Machine { machineGUIPrefab = Engine.Templates.Get(MachineHudTemplates.HUD) };
            stage.Add(machine);
            machine.setPlayer(player);
        });
        // The cast gives null until the machine has made its bar; the first value that is not null
        // is kept in bar for all the later steps.
        AddUntilStep("Dana joins Ann and Bo in the room and the bar stands beside the reels", () => (bar = machine?.socialMachineMenu as FVSocialMachineMenu) != null, 60_000);
        AddUntilStep("the three avatars come in", () => bar!.avatarsInMachine.All(a => a.Object.ActiveSelf && a.Object.LocalScale.X > 0.999f), 600);
        AddStep("Ann throws Bo a watch, Bo likes Dana and Ann hits a big win", () =>
        {
            // The id is read when the step runs, because the server has not yet answered while
            // Create is adding steps.
            var danaId = social.Me.social_player_id.ToString(CultureInfo.InvariantCulture);
            ann.Rooms(Machine, SocialRoomManager.SEND_EVENT, ("event_type", "SEND_TREAT"), ("treat_id", ((int)SocialTreatType.Watch).ToString(CultureInfo.InvariantCulture)), ("receiver_social_id", bo.SocialId.ToString(CultureInfo.InvariantCulture)));
            // A like and a big win carry no treat, so treat_id is -1. The like names Dana alone as
            // receiver, while the win below goes to ALL.
            bo.Rooms(Machine, SocialRoomManager.SEND_EVENT, ("event_type", "SEND_LIKE"), ("treat_id", "-1"), ("receiver_social_id", danaId));
            ann.Rooms(Machine, SocialRoomManager.SEND_EVENT, ("event_type", "BIG_WIN"), ("treat_id", "-1"), ("receiver_social_id", SocialRoomManager.ALL));
        });
        AddUntilStep("Dana's next poll brings the three events", () => bar!.ShownEvents.Count == 3, 60_000);
        var show = Argument("show");
        // Both menu endings need the events to be over, so they let the clock run on; any other
        // value falls through to the in-flight ending.
        if (show is "menu" or "treats")
        {
            var settled = 0;
            AddUntilStep("the treat sticks on Bo and the win ends", () => ++settled > 300, 400);
            // The stuck watch must lie within 2 units of a point 100 above Bo's avatar and 5 lower
            // in z.
            AddAssert("the watch sits on Bo's avatar", () =>
                bar!.GetMenuAvatarObject(bo.SocialId)!.stickyTreat is { IsActive: true } held
                && System.Numerics.Vector3.Distance(held.activeStickyTreat!.Position, bar.GetMenuAvatarObject(bo.SocialId)!.Object.Position + new System.Numerics.Vector3(0f, 100f, -5f)) < 2f);
            // The menu ending taps Ann and the treats ending taps Bo, whose id the treats screen
            // must then show.
            var target = show == "menu" ? ann : bo;
            AddStep("tap " + target.Name + "'s avatar", () => bar!.GetMenuAvatarObject(target.SocialId)!.playerAvatar!.OnAvatarClicked());
            AddAssert("the action menu opens", () => bar!.GetMenuAvatarObject(target.SocialId)!.IsMenuOpen);
            if (show == "treats")
            {
                AddStep("press treat", () => bar!.GetMenuAvatarObject(target.SocialId)!.treatButton!.SimulateClick());
                AddAssert("the treats screen opens for Bo", () => bar!.Object.GetInChildren<FVSocialTreatsScreen>()?.socialPlayer?.social_player_id == bo.SocialId);
            }

            var look = 0;
            AddUntilStep("a look at it", () => ++look > 60, 90);
            // Leaving here keeps the in-flight checks out of this ending, since the flights they
            // look for have passed after the 300-frame wait.
            return;
        }

        // The moment is measured on the engine's clock from the first shown event. With starts 0.8
        // s apart, the third begins at 1.6 s and has played for about 0.55 s at 2.15 s, while the
        // first two are still flying.
        AddUntilStep("the treat and the like fly while the win plays on Ann", () => Engine.Time.Time >= bar!.ShownEvents[0].Time + 2.15, 600);
        // A time scale of 0 freezes the animations, so the three asserts below and the last frame
        // all see the same moment.
        AddStep("stop the clock on that moment", () => Engine.Time.TimeScale = 0f);
        // The sprite must be active in the hierarchy, so a hidden watch does not count as one in
        // flight.
        AddAssert("the watch is in flight towards Bo", () => bar!.Object.GetAllInChildren<Frelvik.Platform.Rendering.SpriteView>().Any(s => s.Sprite == RoomTreatArt.SpriteName((int)SocialTreatType.Watch) && s.Object.ActiveInHierarchy));
        AddAssert("the like is in flight", () => bar!.Object.Children.Any(c => c.Name.StartsWith(FVSocialMachineMenu.LIKE_ANIMATION, StringComparison.Ordinal)));
        // An instantiated object's name ends in "(Clone)", so the suffix is part of the
        // comparison; a missing avatar or animator gives null and fails the assert instead of
        // throwing.
        AddAssert("the big win plays on Ann's avatar", () => bar!.GetMenuAvatarObject(ann.SocialId)?.eventAnimator?.Object.Name == FVSocialPlayerMachineAvatarMenu.BIG_WIN_ANIMATION + "(Clone)");
    }

    // Ann and Bo poll their room every 120 frames, so the server keeps their seats however slowly the scene runs.
    private sealed class KeepSeats : Component
    {
        private int frames;

        public IReadOnlyList<ScriptedSocialClient> Players { get; init; } = [];

        public string Stage { get; init; } = string.Empty;

        protected override void OnUpdate()
        {
            // The count goes up before the test, so the polls fall on updates 120, 240, 360 and so
            // on, and not on the first one.
            if (++frames % 120 != 0)
            {
                return;
            }

            foreach (var player in Players)
            {
                player.Rooms(Stage, SocialRoomManager.GET_ROOM_DATA);
            }
        }
    }

    // The scripted players' connection, closed with the scene.
    private sealed class ClientHolder : Component
    {
        public HttpClient Client { get; } = new();

        protected override void OnDestroyed() => Client.Dispose();
    }

    // The app as the requests see it: the open stage is the machine, so the server seats Dana in its room.
    private sealed class OnMachine(Engine engine, string stage) : IAppEnvironment
    {
        public Engine Engine => engine;

        public bool IsAlive => true;

        public string getStageName() => stage;

        public void unloadUnusedAssets()
        {
        }

        /// <summary>
        /// The scene has one stage for its whole life, so a request to replace it does nothing and
        /// completion is not called.
        /// </summary>
        public void ReplaceStageAsync(string stageName, StageOpenTriggerType trigger, Action? completion)
        {
        }
    }
}
