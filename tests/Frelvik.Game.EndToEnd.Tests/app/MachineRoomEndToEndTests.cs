using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The machine room in the whole game on the in-process server, with the build's room switch on:
/// opening a machine joins its room, the room is polled while the player spins, the back button
/// leaves it, and the room's missing avatar menu costs the player nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineRoomEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string DataRequest = "SocialRoomManager.GetRoomData_ServerRequest";

    [Fact]
    public void A_player_on_a_room_machine_joins_its_room_is_polled_while_spinning_and_leaves_the_room_by_the_back_button()
    {
        SocialRoomManager.ClearPending();
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        using var game = new DriverGame(configuration: configuration, balanceTiers: false);
        StubCalls.Clear();

        var machine = game.OpenMachine(Tag);
        SocialPlayerManager.Instance().Me.SocialRoom = new SocialRoom();
        Assert.Equal(1, StubCalls.Calls.Count(c => c == "SocialRoomManager.JoinRoom_ServerRequest"));
        SocialPlayerManager.Instance().Me.SocialRoom!.room_events_list.Add(new(RoomEventType.LEVEL_UP, -1, 11, 0));
        Assert.True(SocialRoomManager.AnswerJoinRoom(true));
        Assert.Empty(SocialPlayerManager.Instance().Me.SocialRoom!.room_events_list);
        Assert.True(machine.isPollingSocialRoom);

        var start = game.Player.getBalance();
        game.PlayAccountedAutoSpins(start, 12);
        game.Driver.RunUntil(() => StubCalls.Calls.Contains(DataRequest), "the room's first poll");
        SocialRoomManager.AnswerRoomData(1);
        var polls = StubCalls.Calls.Count(c => c == DataRequest);

        game.Leave();
        game.Driver.RunFrames(60 * 20);

        Assert.Equal(1, StubCalls.Calls.Count(c => c == "SocialRoomManager.LeaveRoom_ServerRequest"));
        Assert.Equal(polls, StubCalls.Calls.Count(c => c == DataRequest));
        Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        Assert.False(machine.IsAlive);
        SocialRoomManager.ClearPending();
    }
}
