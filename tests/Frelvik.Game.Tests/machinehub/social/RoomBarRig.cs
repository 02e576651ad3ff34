using Frelvik.Game.Social;
using Frelvik.Game.Tests.SocialHub;

namespace Frelvik.Game.Tests.MachineHub.Social;

/// <summary>
/// A machine stage with the built-in room bar (and every built-in social template): the player (10)
/// sits in slot 1, ann (11) in slot 2 and bo (12) in slot 3, likes allowed to ann and bo; the join is
/// answered and the avatars have come in. Frames step 1/30 s.
/// </summary>
internal sealed class RoomBarRig : IDisposable
{
    public RoomBarRig(params (string? Type, int Treat, int Sender, string? Receiver)[] joinEvents)
    {
        Room = new MachineRoomRig(menuTemplate: false, card: CardTemplate.BuiltIn);
        var me = SocialPlayerManager.Instance().Me;
        Room.Server.Answer(SocialRoomManager.JOIN_ROOM, ScriptedRoomServer.Room(SocialRoomManager.JOIN_ROOM, MachineRoomRig.RoomId, [me, Room.Ann, Room.Bo], [false, true, true], joinEvents));
        Room.Stage.RunUntil(() => Bar.avatarsInMachine.All(a => a.Object.ActiveSelf && a.Object.LocalScale.X > 0.999f), 300, "the avatars come in");
    }

    public MachineRoomRig Room { get; }

    public FVSocialMachineMenu Bar => Room.Menu ?? throw new InvalidOperationException("the machine shows no room bar");

    public FVSocialPlayerMachineAvatarMenu Ann => Bar.avatarsInMachine[1];

    public FVSocialPlayerMachineAvatarMenu Bo => Bar.avatarsInMachine[2];

    /// <summary>The treat holder of the HUD's own-avatar button.</summary>
    public FVSocialStickyTreat OwnHolder => ((OpenSocialPlayerCardComponent)Room.Stage.Hud.m_SocialPlayerCardComponent!).stickyTreat!;

    /// <summary>The likes flying now.</summary>
    public int LikesInFlight => Bar.Object.Children.Count(c => c.Name.StartsWith(FVSocialMachineMenu.LIKE_ANIMATION, StringComparison.Ordinal) && c.IsAlive && !c.IsDestroyRequested);

    public void RunFor(double seconds) => Room.RunFor(seconds);

    public void Dispose() => Room.Dispose();
}
