/*
 * Reads the room traffic from the shared log: a handler keeps the action name of each poll and
 * leave request, and the test compares counts in that list before and after the player leaves. The
 * handler is attached before the machine opens, so requests from the first poll on are counted.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Social;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The machine room in the whole game on the in-process server, with the build's room switch on:
/// opening a machine joins its room, the room is polled while the player spins, the back button
/// leaves it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineRoomEndToEndTests
{
    private const string Tag = "fv_goldenlines";
    private const string DataRequest = "SocialRoomDataServerRequest - (GET_ROOM_DATA)";
    private const string LeaveRequest = "SocialRoomDataServerRequest - (LEAVE_ROOM)";

    [Fact]
    public void A_player_on_a_room_machine_joins_its_room_is_polled_while_spinning_and_leaves_the_room_by_the_back_button()
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        using var game = new DriverGame(configuration: configuration, balanceTiers: false);
        var sent = new List<string>();
        LogManager.sharedManager.onMessageLogged += (message, _, _) =>
        {
            if (message.EndsWith(DataRequest, StringComparison.Ordinal) || message.EndsWith(LeaveRequest, StringComparison.Ordinal))
            {
                // Keeps the text between the last "(" and the closing ")", so a message ending in
                // "(LEAVE_ROOM)" adds "LEAVE_ROOM".
                sent.Add(message[(message.LastIndexOf('(') + 1)..^1]);
            }
        };

        var machine = game.OpenMachine(Tag);
        game.Driver.RunUntil(() => machine.isPollingSocialRoom, "the machine's room joined");
        var room = SocialRoomManager.CurrentRoom!;
        // Empty seats are null; Single also fails if anyone besides this player is seated.
        Assert.Same(SocialPlayerManager.Instance().Me, room.PlayersInRoom.Single(p => p is not null));

        var start = game.Player.getBalance();
        game.PlayAccountedAutoSpins(start, 12);
        // Passes at once if a poll was already logged during the twelve spins.
        game.Driver.RunUntil(() => sent.Contains("GET_ROOM_DATA"), "the room's first poll");
        var polls = sent.Count(a => a == "GET_ROOM_DATA");

        game.Leave();
        // These 1200 frames give a poll that outlived the machine time to appear; without them the
        // unchanged count below would prove little.
        game.Driver.RunFrames(60 * 20);

        Assert.Equal(1, sent.Count(a => a == "LEAVE_ROOM"));
        Assert.Equal(polls, sent.Count(a => a == "GET_ROOM_DATA"));
        Assert.Null(SocialRoomManager.CurrentRoom);
        Assert.IsType<Frelvik.Game.Lobbies.Lobby>(game.Rig.Root.currentStage);
        Assert.False(machine.IsAlive);
    }
}
