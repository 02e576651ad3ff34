/*
 * Runs one lobby round trip with the game talking to a forwarding server instead of directly to
 * the in-process one. NameMoreGames edits the machine order reply on its way through, which is how
 * the entry reaches the lobby. The test then sets the ad manager's answer, presses the entry,
 * checks the tiles, and lets the driver close the screen before checking that nothing stays open.
 */
using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.Store;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The more-games tile on the in-process server, behind a front whose machine list names it: the
/// tile shows in the lobby, a press opens the more-games screen with the ad manager's answer, the
/// shared driver closes it and the lobby stands idle again.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyMoreGamesEndToEndTests
{
    private const string OrderPath = "/GetMachineOrder.php";

    [Fact]
    public void A_served_more_games_entry_shows_its_tile_and_the_screen_it_opens_is_closed_by_the_driver()
    {
        using var server = new InProcessServer();
        using var front = new ForwardingServer(server.HostAddress) { Rewrite = NameMoreGames };
        using var game = new DriverGame(server, serverAddress: _ => front.Address);
        var lobby = LobbyTiles.Lobby(game.Rig);
        var gui = LobbyTiles.Gui(game.Rig);
        List<MoreGamesTileData> games =
        [
            new() { app_id = "solitaire", GameURL = "https://example.com/solitaire" },
            new() { app_id = "bingo", GameURL = "https://example.com/bingo", isWide = true },
            new() { app_id = "poker", GameURL = "https://example.com/poker" },
        ];
        // Set before the press so the answer is there when the screen opens; each game gets one
        // picture, keyed by its app_id.
        AdManager.Slot.Value.AnswerMoreGamesWith(games, [.. games.Select(g => new Picture(g.app_id!, new ImageInfo(ImageFormat.Png, 368, 112)))]);

        game.Driver.Press(FVLobbyGUI.MORE_GAMES_ENTRY);
        game.Driver.RunUntil(() => lobby.openWindows.Contains(Lobbies.Lobby.MORE_GAMES_WINDOW_OPEN_STRING), "the more-games screen to open");
        Assert.NotNull(gui.moreGamesButton);
        var screen = Assert.Single(game.Rig.Host.Engine.FindAll<MoreGamesScreen>(), s => s.IsAlive);
        Assert.Equal(["solitaire", "bingo", "poker"], screen.tiles.Select(t => t.Get<MoreGamesTile>()!.tileData!.app_id));

        // The earlier wait for this same name matters: without it, this condition could hold
        // before the screen had ever opened.
        game.Driver.RunUntil(() => !lobby.openWindows.Contains(Lobbies.Lobby.MORE_GAMES_WINDOW_OPEN_STRING), "the driver to close the more-games screen", tapScreens: true);
        Assert.Equal("CloseButton", game.Driver.Tapped[^1]);
        Assert.Equal(MoreGamesScreen.TEMPLATE_NAME, game.Driver.TappedScreens[^1].Screen);
        game.Driver.RunFrames(5);

        Assert.Empty(lobby.openWindows);
        Assert.DoesNotContain(ScreenManager.Slot.Value.OpenScreens, s => s.IsAlive);
        Assert.True(game.Driver.CanPress(FVLobbyGUI.MORE_GAMES_ENTRY), "the lobby takes presses again");
    }

    // The served machine list names the more-games tile third, open at once.
    private static ServerReply NameMoreGames(ReceivedRequest request, ServerReply reply)
    {
        // The target is compared first, so other replies are never parsed as JSON; an order
        // lacking either array passes through unchanged.
        if (request.Target != OrderPath || JsonNode.Parse(reply.Body) is not JsonObject order
            || order["lobbyMachines"] is not JsonArray machines || order["unlockLevels"] is not JsonArray levels)
        {
            return reply;
        }

        // Both arrays take their entry at index 2, keeping each machine beside its own unlock
        // level; Insert throws if either holds fewer than two entries.
        machines.Insert(2, FVLobbyGUI.MORE_GAMES_ENTRY);
        levels.Insert(2, "1");
        return reply with { Body = Encoding.UTF8.GetBytes(order.ToJsonString()) };
    }
}
