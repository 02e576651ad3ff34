/*
 * Checks where the product grid puts its tiles, when it makes them, and what tab, scroll and
 * favourite actions change. Each test opens its own rig, some with a provider of named tab lists,
 * and those that look at tiles after a tab click run a frame first. Expected positions follow from
 * the column pitch and the row offset: single tiles fill a column's upper slot and then its lower
 * one, so entry i of a list of singles stands in column i / 2, rounded down. Tests that need a
 * favourite add it to the preferences before Open.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The product lobby's grid and tabs: the column walk and the grid's length, lazy tiles that
/// scrolling adds and never makes twice, tab clicks, and the favourite toggle.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyGUIGridTests
{
    private const float Pitch = FVLobbyGUI.COLUMN_PITCH;
    private const float Offset = FVLobbyGUI.ROW_OFFSET;
    /// <summary>
    /// Fifteen single tiles, five names three times over, fill eight columns, which is more than
    /// the grid makes at first.
    /// </summary>
    private static readonly string[] Long = [.. Enumerable.Repeat(new[] { "fv_a", "fv_b", "fv_c", "fv_d", "fv_e" }, 3).SelectMany(t => t)];

    /// <summary>
    /// Each length is (columns - 3) × Pitch + 1150: four columns give one pitch, two give minus one
    /// and one gives minus two.
    /// </summary>
    public static TheoryData<string[], int[], int[], float> Walks => new()
    {
        // tab list, column of each tile, its row (1 upper, 0 alone, -1 lower), grid length
        // Block sizes 2,1,1,1,1,1: the double alone, two pairs, an upper tile whose column stays open; four columns.
        { ["fv_pvp", "fv_a", "fv_b", "fv_c", "fv_d", "fv_e"], [0, 1, 1, 2, 2, 3], [0, 1, -1, 1, -1, 1], Pitch + 1150f },
        // A size-1 entry followed by the double: the double takes the lower slot of the same column.
        { ["fv_a", "fv_pvp", "fv_b"], [0, 0, 1], [1, -1, 1], (Pitch * -1f) + 1150f },
        { ["fv_a"], [0], [1], (Pitch * -2f) + 1150f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_grid_walks_the_tab_in_columns_and_is_as_long_as_its_columns_say(string[] list, int[] columns, int[] rows, float length)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("TAB", list)));
        rig.Gui.customTabButtons["TAB"].SimulateClick();
        rig.Host.RunFrames(1);

        var seen = new Dictionary<string, int>();
        for (var i = 0; i < list.Length; i++)
        {
            // n counts how often the name has come up so far, which matches a repeated name to its
            // tiles in list order; in these lists no name repeats, so n is 1.
            var n = seen[list[i]] = seen.GetValueOrDefault(list[i]) + 1;
            // Rows count from the middle line: fv_c in the first list, column 2 and row 1, is
            // expected at FIRST_COLUMN_X + 2 × Pitch and one Offset, while the lone double at row
            // 0 stays on the line.
            var expected = new Vector3(FVLobbyGUI.FIRST_COLUMN_X + (columns[i] * Pitch), rows[i] * Offset, 0f);
            Assert.Equal(expected, rig.Tiles(list[i])[n - 1].Object.LocalPosition);
        }

        Assert.Equal(length, rig.Gui.machinesScrollArea!.ContentSize.X);
        Assert.Equal(list.Length, rig.TileObjects().Count);
    }

    [Fact]
    public void Scrolling_creates_only_the_tiles_it_reaches_and_never_makes_one_twice()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("LONG", Long)));
        rig.Gui.customTabButtons["LONG"].SimulateClick();
        rig.Host.RunFrames(1);
        var first = rig.TileObjects();
        Assert.InRange(first.Count, 1, Long.Length - 1);
        Assert.Equal(first.Count, rig.Gui.alreadyPopulated.Count(made => made));

        var area = rig.Gui.machinesScrollArea!;
        // One pitch brings one new column of two tiles into reach.
        area.Scroll = new Vector2(Pitch, 0f);
        rig.Host.RunFrames(1);
        var second = rig.TileObjects();
        Assert.Equal(first.Count + 2, second.Count);
        Assert.All(first, tile => Assert.Contains(tile, second));

        // To the end, back and to the end again: tiles already made must be kept, so the count
        // stops at 15 and does not grow on the second pass.
        area.Scroll = area.MaxScroll;
        area.Scroll = Vector2.Zero;
        area.Scroll = area.MaxScroll;
        rig.Host.RunFrames(1);
        Assert.Equal(Long.Length, rig.TileObjects().Count);
        Assert.Equal(Long.Length, rig.AllTiles().Count);
        Assert.All(second, tile => Assert.Contains(tile, rig.TileObjects()));
    }

    [Fact]
    public void A_click_on_the_tab_shown_does_nothing_and_another_tab_switches_and_is_reported()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("HOT", ["fv_a", "fv_b"]), ("NEW", ["fv_c"])));
        var tiles = rig.TileObjects();

        // The all tab is the one shown after Open, so the same tile objects must remain and no
        // click is reported.
        rig.Gui.allTabButton!.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.Equal(tiles, rig.TileObjects());
        Assert.DoesNotContain(FVLobbyGUI.LOBBY_TAB_CLICKED, rig.Analytics.Tags);

        // The second click on HOT meets the tab already shown, which is why four clicks give three
        // reports.
        rig.Gui.customTabButtons["HOT"].SimulateClick();
        rig.Gui.customTabButtons["HOT"].SimulateClick();
        rig.Gui.customTabButtons["NEW"].SimulateClick();
        rig.Gui.favoritesTabButton!.SimulateClick();
        rig.Host.RunFrames(1);

        Assert.Equal(["HOT", "NEW", "FAVORITES"], rig.Analytics.Events.Where(e => e.Tag == FVLobbyGUI.LOBBY_TAB_CLICKED).Select(e => e.Parameters[FVLobbyGUI.LOBBY_TAB_PARAMETER]));
        Assert.Equal(eTabType.FAVORITES, rig.Gui.CurrentTabType);
        Assert.Equal(rig.Gui.favoritesTabButton, rig.Gui.activeTabButton);
        Assert.Empty(rig.TileObjects());
    }

    [Fact]
    public void A_scroll_to_a_machine_moves_the_grid_to_its_column_with_its_tiles_made_and_a_missing_machine_is_logged()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("LONG", Long)));
        rig.Gui.customTabButtons["LONG"].SimulateClick();
        var done = 0;

        // No completion may come for the missing machine: done would already be 1, the wait below
        // would end at once and the scroll would fall short of its target.
        rig.Gui.ScrollToMachine("fv_gone", 1f, () => done++);
        Assert.True(rig.Logged("machine: fv_gone is missing"));
        Assert.False(rig.Gui.m_isDuringScrollSimulation);

        rig.Gui.ScrollToMachine("fv_e", 0.5f, () => done++);
        Assert.False(rig.Gui.machinesScrollArea!.Enabled);
        rig.Host.RunUntil(() => done == 1, 60);

        // "fv_e" is entry 4: two columns in.
        Assert.Equal(new Vector2(2 * Pitch, 0f), rig.Gui.machinesScrollArea.Scroll);
        Assert.True(rig.Gui.machinesScrollArea.Enabled);
        Assert.False(rig.Gui.m_isDuringScrollSimulation);
        // Entry 11 sits in column 5, three columns to the right of the target, so tiles beyond the
        // target have been made as well.
        Assert.True(rig.Gui.alreadyPopulated[11]);
    }

    /// <summary>
    /// An action agrees when it would change the list: adding needs the machine unlisted, removing
    /// needs it listed. The other two pairs must raise nothing.
    /// </summary>
    [Theory]
    [InlineData(false, eFavoriteMachineAction.AddedMachineToFavorites, true)]
    [InlineData(true, eFavoriteMachineAction.RemovedMachineFromFavorites, true)]
    [InlineData(true, eFavoriteMachineAction.AddedMachineToFavorites, false)]
    [InlineData(false, eFavoriteMachineAction.RemovedMachineFromFavorites, false)]
    public void A_favourite_toggle_is_raised_only_when_it_agrees_with_the_list(bool listed, eFavoriteMachineAction action, bool raised)
    {
        using var rig = new FVLobbyGUIRig();
        if (listed)
        {
            rig.Preferences.addMachineToFavorites("fv_b");
        }

        rig.Open();
        // Calling the tile's callback directly lets the test pair either action with either state
        // of the list.
        rig.Tiles("fv_b")[0].onMachineFavoritePress!("fv_b", action);

        Assert.Equal(raised ? ["favorite fv_b"] : [], rig.Heard);
    }

    [Fact]
    public void Removing_the_last_favourite_on_the_favourites_tab_empties_the_grid_and_shows_the_instructions()
    {
        using var rig = new FVLobbyGUIRig();
        rig.Preferences.addMachineToFavorites("fv_c");
        rig.Open();
        Assert.True(rig.Tiles("fv_c")[0].IsFavoriteMachine);
        rig.Gui.favoritesTabButton!.SimulateClick();
        rig.Host.RunFrames(1);
        // The instructions are not built while the tab has a favourite to show.
        Assert.Null(rig.Gui.m_FavoriteInstructions);

        rig.Tiles("fv_c")[0].favoriteButton!.SimulateClick();
        rig.Host.RunFrames(1);

        Assert.Equal(["favorite fv_c"], rig.Heard);
        Assert.Empty(rig.TileObjects());
        Assert.True(rig.Gui.m_FavoriteInstructions is { ActiveSelf: true });
        // The instructions ask for the mark the tiles' favourite buttons carry, and show that button.
        var texts = rig.Gui.m_FavoriteInstructions.GetAllInChildren<TextLabel>().Select(t => t.Text).ToList();
        Assert.Contains(texts, t => t.Contains("Tap the " + LobbyTileArt.FAVORITE_ADD_MARK + " on a machine", StringComparison.Ordinal));
        Assert.Contains(LobbyTileArt.FAVORITE_ADD_MARK, texts);
        Assert.DoesNotContain(texts, t => t.Contains("heart", StringComparison.OrdinalIgnoreCase));
        rig.Gui.allTabButton!.SimulateClick();
        Assert.False(rig.Gui.m_FavoriteInstructions.ActiveSelf);
    }
    [Fact]
    public void The_news_stand_heads_the_grid_keeps_its_swipes_and_stays_when_the_tiles_are_remade()
    {
        using var rig = new FVLobbyGUIRig();
        FVNewsStand? stand = null;
        rig.Open(rig.NewProvider(("TAB", ["fv_a"])), gui => stand = FVNewsStand.Build(gui));
        rig.Gui.customTabButtons["TAB"].SimulateClick();
        rig.Host.RunFrames(1);
        // The stand takes 612 plus its gap at the front of the grid, which moves the first column
        // and lengthens the content by the same amount.
        const float standLength = 612f + FVNewsStand.GAP;

        Assert.Equal(new Vector3(FVLobbyGUI.FIRST_COLUMN_X + standLength, Offset, 0f), rig.Tiles("fv_a")[0].Object.LocalPosition);
        Assert.Equal((Pitch * -2f) + 1150f + standLength, rig.Gui.machinesScrollArea!.ContentSize.X);
        Assert.Equal(["fv_a"], rig.TileObjects().Select(t => t.Name));
        Assert.True(stand!.IsAlive);

        // Two pages to swipe between; a drag across the stand turns the page and leaves the grid where it is.
        stand.m_SwipeContent!.setContent([new SceneObject("PageA"), new SceneObject("PageB")]);
        var area = rig.Gui.machinesScrollArea!;
        // The content is made three views wide so that the grid has room to scroll; without that,
        // a scroll of zero after the drag would prove nothing about the stand.
        area.ContentSize = area.ContentSize with { X = area.ViewportSize.X * 3f };
        Drag(rig, stand.Object.Position);
        Assert.Equal(Vector2.Zero, area.Scroll);
        Assert.Equal(1, stand.m_SwipeContent.m_CurrentPage);

        // The same drag on the grid beside the stand scrolls it.
        Drag(rig, rig.Tiles("fv_a")[0].Object.Position);
        Assert.True(area.Scroll.X > 0f);
        Assert.Equal(1, stand.m_SwipeContent.m_CurrentPage);

        // Another tab remakes the tiles after the stand, which stays.
        rig.Gui.allTabButton!.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.True(stand.IsAlive);
        Assert.Equal(FVLobbyGUI.FIRST_COLUMN_X + standLength, rig.TileObjects().Min(t => t.LocalPosition.X));

        // Drags 500 pixels to the left in ten steps of 50, with a frame after the press and after
        // each step so that the input arrives as a motion and not as one jump. The 60 frames after
        // the release give the page turn or the scroll time to settle before anything is read.
        static void Drag(FVLobbyGUIRig rig, Vector3 at)
        {
            var from = rig.Host.Engine.WorldToScreen(new Vector2(at.X, at.Y));
            rig.Host.Input.Press(from);
            rig.Host.RunFrames(1);
            for (var i = 1; i <= 10; i++)
            {
                rig.Host.Input.MoveTo(from - new Vector2(50f * i, 0f));
                rig.Host.RunFrames(1);
            }

            rig.Host.Input.Release();
            rig.Host.RunFrames(60);
        }
    }
}
