using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.MachineHub.Social;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Game.Tests.SocialHub;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.MachineHub.Social;

/// <summary>
/// A machine stage set up headless with the room road installed over the recording room, card and
/// Facebook stubs, the rooms service over a scripted rooms server, the HUD's player card button as the game builds it, and (unless told otherwise)
/// the room's avatar menu and the player card (a bare one, or the game's built-in card) as templates
/// of the shared social bundle. The room service's state is cleared first. Frames step 1/30 s.
/// </summary>
internal sealed class MachineRoomRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    public MachineRoomRig(
        bool hasSocial = true, bool trail = false, string machineTag = "fv_goldenlines", bool menuTemplate = true, CardTemplate card = CardTemplate.Card,
        bool joinedFromInvitation = false, bool social = true)
    {
        SocialRoomManager.isJoinRoomFromInvitation = joinedFromInvitation;
        services.Install(SocialPlayerManager.Slot, new SocialPlayerManager(new SeededRandom(3)))
            .Install(SocialRoomManager.Slot, Server.Rooms)
            .Install(DeviceInfo.Slot, new DeviceInfo("Room Phone", "room-unique", "Android OS 14"));

        // A room whose other seats hold ann (11) and bo (12); the room's events name their senders by id.
        SocialPlayerManager.Instance().Me.social_player_id = 10;
        SocialPlayerManager.Instance().Me.SocialRoom = new SocialRoom
        {
            room_id = RoomId,
            Player_01 = SocialPlayerManager.Instance().Me,
            Player_02 = Ann,
            Player_03 = Bo,
        };
        services.Install(HudPanelParts.Slot, new HudPanelPortsInstaller.HudTemplateParts());
        if (social)
        {
            services.Install(MachinePorts.Social, new MachineSocialRoad());
        }

        Stage = new MachineStageRig(
            tag: machineTag,
            configureBuild: build => build.hasSocial = hasSocial,
            prepareMachine: machine =>
            {
                machine.isTrailContext = trail;
                if (menuTemplate)
                {
                    machine.Engine.Templates.Register(Machine.SOCIAL_MACHINE_MENU_TEMPLATE, () => new SceneObject("SocialMachineMenu").Add(new FVSocialMachineMenu()).Object, Machine.SOCIAL_BUNDLE_TAG);
                }

                if (card == CardTemplate.BuiltIn)
                {
                    SocialTemplates.Register(machine.Engine);
                }
                else if (card != CardTemplate.Missing)
                {
                    machine.Engine.Templates.Register(Machine.PLAYER_CARD_TEMPLATE, card == CardTemplate.Card ? BuildCard : static () => new SceneObject(Machine.PLAYER_CARD_TEMPLATE), Machine.SOCIAL_BUNDLE_TAG);
                }
            });
        Facebook = FacebookStandIns.Create(Stage.Host.Engine.MainThread, loggedIn: false).Manager;
        services.Install(FacebookManager.Slot, Facebook);
    }

    public const int RoomId = 31;

    public SocialPlayer Ann { get; } = new() { social_player_id = 11, Name = "ann" };

    public SocialPlayer Bo { get; } = new() { social_player_id = 12, Name = "bo" };

    public MachineStageRig Stage { get; }

    /// <summary>The rooms server the installed rooms service talks to.</summary>
    public ScriptedRoomServer Server { get; } = new();

    public Machine Machine => Stage.Machine;

    /// <summary>The wrapper over a stand-in with a fixed account, logged out.</summary>
    public FacebookManager Facebook { get; }

    public IReadOnlyList<string> Calls => StubCalls.Calls;

    /// <summary>The room's avatar menu under the machine, or null.</summary>
    public FVSocialMachineMenu? Menu => Machine.Object.GetInChildren<FVSocialMachineMenu>();

    /// <summary>The open player card, or null.</summary>
    public PlayerCardScreen? Card => Machine.Object.GetAllInChildren<PlayerCardScreen>().FirstOrDefault(c => c.Object.Get<Screen>() is { isClosing: false });

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>Answers the waiting join with the room of the player, ann and bo (events given); false when no join waits.</summary>
    public bool AnswerJoin(params (string? Type, int Treat, int Sender, string? Receiver)[] events) =>
        Server.Answer(SocialRoomManager.JOIN_ROOM, ScriptedRoomServer.Room(SocialRoomManager.JOIN_ROOM, RoomId, [SocialPlayerManager.Instance().Me, Ann, Bo], null, events));

    /// <summary>Answers the waiting room-data poll with the seats given (null: empty) and events; false when none waits.</summary>
    public bool AnswerRoomData(SocialPlayer?[] seats, params (string? Type, int Treat, int Sender, string? Receiver)[] events) =>
        Server.Answer(SocialRoomManager.GET_ROOM_DATA, ScriptedRoomServer.Room(SocialRoomManager.GET_ROOM_DATA, RoomId, seats, null, events));

    public void RunFor(double seconds) => Stage.Host.RunFrames((int)Math.Ceiling(seconds * 30));

    public void Dispose()
    {
        Stage.Dispose();
        services.Dispose();
        SocialRoomManager.isJoinRoomFromInvitation = false;
    }

    private static SceneObject BuildCard()
    {
        var card = new SceneObject(Machine.PLAYER_CARD_TEMPLATE);
        card.Add(new Screen());
        card.Add(new PlayerCardScreen());
        return card;
    }
}
