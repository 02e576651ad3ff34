/*
 * Calls the static MoreGamesTiles helpers directly, without building a screen: PictureFor with a
 * list and a tile's place, and Press with tile data and an AdManager passed in. The rig collects
 * the logged lines, while StubCalls and a swapped browser launcher record what a press does.
 */
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>Which picture a more-games tile shows, and what pressing it reports and opens.</summary>
[Collection(GameStatics.Name)]
public sealed class MoreGamesTilesTests
{
    /// <summary>
    /// Places count from zero, so with two pictures the tile at place 2 is already past the end and
    /// gets null plus an error line.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "p0")]
    [InlineData(3, 2, "p2")]
    [InlineData(2, 2, null)]
    [InlineData(0, 0, null)]
    public void A_tile_without_a_picture_is_logged_and_stays_blank(int pictures, int tile, string? shown)
    {
        using var rig = new ToolkitRig();
        var list = Enumerable.Range(0, pictures).Select(i => "p" + i).ToList();

        Assert.Equal(shown, MoreGamesTiles.PictureFor(list, tile));
        Assert.Equal(shown is null, rig.Lines.Any(l => l.Type == LogType.Error && l.Message.Contains("stays blank", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The ftp link is not handed to the browser, but its press is still reported.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/game", "app7", 4, true)]
    [InlineData("ftp://example.com/game", "app8", 0, false)]
    public void A_press_reports_the_game_then_opens_its_link(string url, string appId, int index, bool opens)
    {
        using var rig = new ToolkitRig();
        StubCalls.Clear();
        var opened = new List<Uri>();
        var previous = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        try
        {
            MoreGamesTiles.Press(new MoreGamesTileData { GameURL = url, app_id = appId, index = index }, new AdManager());
        }
        finally
        {
            // Restored in a finally because the launcher is static and shared with other tests.
            Tools.BrowserLauncher = previous;
        }

        Assert.Contains($"AdManager.reportMoreGamesPress(game_select,{appId},{index})", StubCalls.Calls);
        Assert.Equal(opens ? [new Uri(url)] : [], opened);
    }
}
