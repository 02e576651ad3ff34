/*
 * Builds the more-games screen from its registered template in a ToolkitRig, fills it through
 * loadMoreGames with made-up games and pictures, then reads the resulting scene objects back. Open
 * comes before loadMoreGames or a close, since it registers the template, instantiates it and runs
 * one frame. Games numbers the id, link and picture name of each entry by its place in the list,
 * so an expected value shows which entry it came from. The press test also swaps the static
 * browser launcher and restores it before asserting.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.MoreGames;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The built-in more-games screen given the ad manager's games: which tiles it makes and where, which
/// picture each shows, what a tile's press reports and opens, and that its host hears it close once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MoreGamesScreenTests
{
    // Each tile shown as "kind@x,y#index"; the games past the last row are not made.
    [Theory]
    [InlineData("sssssss", "s@-200,116#0 s@200,116#1 s@-200,-21#2 s@200,-21#3 s@-200,-158#4 s@200,-158#5")]
    [InlineData("sw", "s@-200,116#0 w@0,-21#1")]
    [InlineData("wwww", "w@0,116#0 w@0,-21#1 w@0,-158#2")]
    [InlineData("swsws", "s@-200,116#0 w@0,-21#1 s@-200,-158#2")]
    [InlineData("", "")]
    public void Tiles_fill_three_rows_from_the_list_and_the_rest_are_left_out(string mix, string shown)
    {
        // In "swsws" the second wide tile finds no whole row left and is dropped, and the small
        // one after it is dropped too, although the right half of the third row is still free.
        using var rig = new ToolkitRig();
        var games = Games(mix);
        var screen = Open(rig);

        screen.loadMoreGames(games, Pictures(games.Count), Picture("back", 836, 440));
        rig.Host.RunFrames(1);

        Assert.Equal(shown, string.Join(" ", screen.tiles.Select(Describe)));
        Assert.All(screen.tiles, t => Assert.Same(screen.graphicsLayer, t.Parent));
        var background = screen.backgroundSprite!.Get<SpriteView>()!;
        Assert.True(background.Enabled);
        Assert.Equal(("back", new Vector2(836f, 440f)), (background.Sprite, background.Size));
    }

    [Theory]
    [InlineData(3, "p0 p1 p2", false)]
    [InlineData(1, "p0 - -", true)]
    [InlineData(0, "- - -", true)]
    public void A_tile_without_its_picture_stays_blank_and_is_logged(int pictures, string shown, bool logged)
    {
        using var rig = new ToolkitRig();
        var screen = Open(rig);

        // The pictures are matched to tiles by position, so with one picture for three games only
        // the first tile shows anything. The null is the background picture, which leaves the
        // background sprite disabled.
        screen.loadMoreGames(Games("sws"), Pictures(pictures), null);

        var sprites = screen.tiles.Select(t => t.Get<MoreGamesTile>()!.backgroundSprite!.Get<SpriteView>()!).ToList();
        Assert.Equal(shown, string.Join(" ", sprites.Select(s => s.Enabled ? s.Sprite : "-")));
        // The middle tile is wide, yet its sprite too has the 368 by 112 of the picture it was
        // given.
        Assert.All(sprites.Where(s => s.Enabled), s => Assert.Equal(new Vector2(368f, 112f), s.Size));
        Assert.Equal(logged, rig.Lines.Exists(l => l.Type == LogType.Error && l.Message.Contains("stays blank", StringComparison.Ordinal)));
        Assert.False(screen.backgroundSprite!.Get<SpriteView>()!.Enabled);
    }

    [Fact]
    public void A_pressed_tile_reports_its_game_with_its_place_and_opens_its_link()
    {
        using var rig = new ToolkitRig();
        using var services = GameServices.Scope();
        // The tile's press is given no manager here, so the one it reports to has to be installed
        // in the service slot before the click.
        services.Install(AdManager.Slot, new AdManager());
        // The recorded calls are static and may still hold those of an earlier test.
        StubCalls.Clear();
        var opened = new List<Uri>();
        var previous = Tools.BrowserLauncher;
        Tools.BrowserLauncher = opened.Add;
        try
        {
            var screen = Open(rig);
            screen.loadMoreGames(Games("sws"), Pictures(3), null);
            rig.Host.RunFrames(1);

            // The third tile has index 2, which is why the report below carries app2 and 2 and the
            // link ends in game2.
            screen.tiles[2].Get<MoreGamesTile>()!.onPressed!.SimulateClick();
        }
        finally
        {
            // The launcher is static, so it is put back even when the click throws; otherwise
            // later tests would add to this list.
            Tools.BrowserLauncher = previous;
        }

        Assert.Equal(["AdManager.reportMoreGamesPress(game_select,app2,2)"], StubCalls.Calls.Where(c => c.Contains("MoreGames", StringComparison.Ordinal)));
        Assert.Equal([new Uri("https://example.com/game2")], opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_host_hears_the_screen_close_once_whether_closed_or_destroyed(bool byCloseButton)
    {
        using var rig = new ToolkitRig();
        var screen = Open(rig);
        var closes = 0;
        screen.OnClose = () => closes++;

        if (byCloseButton)
        {
            screen.closeButton!.SimulateClick();
            // The second click comes before any frame has run, so it reaches a screen that is
            // already closing and must not raise OnClose again.
            screen.closeButton!.SimulateClick();
        }
        else
        {
            screen.Object.Destroy();
        }

        // Both ways of closing are given two frames to finish before the count and the live
        // screens are checked.
        rig.Host.RunFrames(2);

        Assert.Equal(1, closes);
        Assert.False(screen.Object.IsAlive);
        Assert.DoesNotContain(rig.Engine.FindAll<Frelvik.Game.UI.Screens.Screen>(), s => s.IsAlive);
    }

    /// <summary>
    /// Registers the template first because Get is expected to find it, then runs a frame so that
    /// callers receive a screen that has been through one update.
    /// </summary>
    private static MoreGamesScreen Open(ToolkitRig rig)
    {
        rig.Engine.Templates.Register(MoreGamesScreen.TEMPLATE_NAME, () => MoreGamesScreen.Build(rig.Engine));
        var screen = rig.Engine.Instantiate(rig.Engine.Templates.Get(MoreGamesScreen.TEMPLATE_NAME)!, null).Get<MoreGamesScreen>()!;
        rig.Host.RunFrames(1);
        return screen;
    }

    /// <summary>
    /// The index is left unset on purpose of the check: the "#n" read by Describe and the place in
    /// a press report can only be right if loadMoreGames numbers the games itself.
    /// </summary>
    private static List<MoreGamesTileData> Games(string mix) =>
        [.. mix.Select((c, i) => new MoreGamesTileData { isWide = c == 'w', app_id = "app" + i, GameURL = "https://example.com/game" + i, ImageURL = "p" + i })];

    private static List<Picture> Pictures(int count) => [.. Enumerable.Range(0, count).Select(i => Picture("p" + i, 368, 112))];

    private static Picture Picture(string name, int width, int height) => new(name, new ImageInfo(ImageFormat.Png, width, height));

    /// <summary>
    /// Takes the kind from the start of the object's name, not from isWide, so it shows which tile
    /// was really built. Coordinates are rounded to whole units and formatted invariantly to match
    /// the expected text.
    /// </summary>
    private static string Describe(SceneObject tile)
    {
        var kind = tile.Name.StartsWith(MoreGamesScreen.WIDE_TILE_NAME, StringComparison.Ordinal) ? "w" : "s";
        var at = tile.LocalPosition;
        return FormattableString.Invariant($"{kind}@{at.X:0},{at.Y:0}#{tile.Get<MoreGamesTile>()!.tileData!.index}");
    }
}
