/*
 * Drives a started lobby rig with an installed AdManager through two presses, a close and a third
 * press. The theory varies whether the manager holds an answer and how many games it carries, so
 * an empty answer is told apart from none. Screens are found through the engine, while openWindows
 * and the static StubCalls log show what the lobby did about each press.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Services;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Tests.Lobby.Stage;

/// <summary>
/// The lobby's more-games press: the screen opens, outside the queue, only once the ad manager has
/// answered, stands in the open windows until it closes, and a press while it is up does nothing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyMoreGamesTests
{
    [Theory]
    [InlineData(true, 3)]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void A_press_opens_the_answered_games_once_and_the_window_counts_until_it_closes(bool answered, int games)
    {
        using var rig = new LobbyStageRig().Start();
        using var services = GameServices.Scope();
        var ads = new AdManager();
        services.Install(AdManager.Slot, ads);
        rig.Engine.Templates.Register(MoreGamesScreen.TEMPLATE_NAME, () => MoreGamesScreen.Build(rig.Engine), "lobby");
        if (answered)
        {
            // Tile 1 alone is wide, so three games mix both widths; with zero games both lists are
            // empty, yet the screen must still open.
            var list = Enumerable.Range(0, games).Select(i => new MoreGamesTileData { app_id = "app" + i, isWide = i == 1 }).ToList();
            ads.AnswerMoreGamesWith(list, [.. list.Select((_, i) => new Picture("p" + i, new ImageInfo(ImageFormat.Png, 368, 112)))]);
        }

        StubCalls.Clear();
        rig.Stage.moreGamesPressed();
        rig.Frames(2);
        // With an answer, the first press's window stops this one before it reaches the ad
        // manager, so one call is logged. Without an answer no window stands, and both presses
        // ask.
        rig.Stage.moreGamesPressed();
        rig.Frames(2);

        var open = rig.Engine.FindAll<MoreGamesScreen>().Where(s => s.IsAlive).ToList();
        Assert.Equal(answered ? 1 : 0, open.Count);
        Assert.Equal(answered ? [Lobbies.Lobby.MORE_GAMES_WINDOW_OPEN_STRING] : [], rig.Stage.openWindows);
        Assert.Equal(answered ? 1 : 2, StubCalls.Calls.Count(c => c == "AdManager.showMoreGames"));
        if (!answered)
        {
            return;
        }

        var screen = open[0];
        Assert.Same(rig.Object, screen.Object.Parent);
        Assert.Equal(games, screen.tiles.Count);
        Assert.False(rig.Stage.checkScreenExistsInPauseLaunchers(MoreGamesScreen.TEMPLATE_NAME));

        screen.closeButton!.SimulateClick();
        rig.Frames(2);
        Assert.Empty(rig.Stage.openWindows);
        Assert.False(screen.Object.IsAlive);

        // The closed window has left openWindows, so this press builds a fresh screen; the filter
        // on IsAlive leaves the destroyed one out.
        rig.Stage.moreGamesPressed();
        rig.Frames(1);
        Assert.Single(rig.Engine.FindAll<MoreGamesScreen>(), s => s.IsAlive);
        Assert.Equal([Lobbies.Lobby.MORE_GAMES_WINDOW_OPEN_STRING], rig.Stage.openWindows);
    }
}
