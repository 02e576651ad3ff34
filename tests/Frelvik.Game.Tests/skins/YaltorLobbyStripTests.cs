/*
 * Checks the strip's geometry through static functions and its live behaviour through the rig's
 * opened screen. Most live tests click the All tab first, because that shows the machines given to
 * the rig, and then read the tiles back through rig.Tiles. Scrolling is imitated by moving the
 * container's LocalPosition and calling populateMachines. Downloads, locks and favourite presses
 * go in through the screen's own methods and are checked on the tiles and through its events.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Skins.Yaltor;

namespace Frelvik.Game.Tests.Skins;

/// <summary>
/// The Yaltor lobby's strip: its length and slots from the block sizes, tiles built only inside
/// the window and each once, the tab and each tab's scroll kept across a machine visit, downloads
/// on every tile of a machine, the lock texts and the favourite press.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class YaltorLobbyStripTests
{
    /// <summary>
    /// Sizes 2, 1, 1, 2, 1 take four columns: the two middle halves share one and the last half
    /// opens its own, so 4 * 250 + 400 = 1400. An empty strip keeps the fixed 400.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 1, 2, 1 }, 1400f)]
    [InlineData(new[] { 1 }, 650f)]
    [InlineData(new int[0], 400f)]
    [InlineData(new[] { 2, 2, 2 }, 1150f)]
    public void The_strip_is_250_a_column_two_halves_sharing_one_plus_400(int[] sizes, float length) =>
        Assert.Equal(length, YaltorSlotsLobbyGUI.StripLength(sizes));

    [Fact]
    public void After_an_open_half_column_any_entry_takes_the_lower_half_and_the_cursor_moves_one_column()
    {
        // The leading 1 takes the upper half at y 110. The following 2 goes into the open lower
        // half at -110 instead of starting a column, and the last entry starts the next column at
        // x 250.
        var slots = YaltorSlotsLobbyGUI.StripSlots([1, 2, 2]);

        Assert.Equal([new Vector3(0f, 110f, 0f), new Vector3(0f, -110f, 0f), new Vector3(250f, 0f, 0f)], slots);
    }

    [Fact]
    public void Only_entries_strictly_inside_the_window_are_built_and_a_scroll_builds_the_rest_once()
    {
        using var rig = new YaltorLobbyRig([.. Enumerable.Range(0, 6).Select(i => ("m" + i, 2))]);
        rig.Open().onTabClick(rig.Gui.allTabButton);

        // Columns at 125, 375, …, 1125 lie inside 0..1200; the sixth at 1375 does not.
        Assert.Equal(5, Enumerable.Range(0, 6).Count(i => rig.Tiles("m" + i).Count == 1));
        Assert.Empty(rig.Tiles("m5"));

        // One column to the left brings the sixth tile from 1375 to 1125, inside the window, and
        // moves the first to -125, outside it.
        rig.Gui.machineButtonsContainer!.LocalPosition = new Vector3(-250f, 0f, 0f);
        rig.Gui.populateMachines();
        // The repeated call must find the tiles already built and add none.
        rig.Gui.populateMachines();

        // The first machine is included, so a tile that scrolls out of the window is kept.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Single(rig.Tiles("m" + i)));
    }

    [Fact]
    public void The_tab_and_every_tabs_scroll_come_back_after_a_machine_visit()
    {
        using var rig = new YaltorLobbyRig(("a", 2), ("b", 1), ("c", 1));
        rig.Preferences.setPopularMachines(["a", "b"]);
        var gui = rig.Open();
        Assert.Equal(eTabType.POPULAR, gui.CurrentTabType);
        // Each tab gets its own scroll value, so a mix-up between the two would show after the
        // return.
        gui.machineButtonsContainer!.LocalPosition = new Vector3(-40f, 0f, 0f);
        gui.onTabClick(gui.allTabButton);
        gui.machineButtonsContainer.LocalPosition = new Vector3(-75f, 0f, 0f);
        // The visit begins with a tile press, while the All tab is current and scrolled to -75.
        gui.onMachineButtonPress(rig.Tiles("a")[0]);
        rig.Close();

        gui = rig.Open();
        Assert.Equal(eTabType.ALL, gui.CurrentTabType);
        Assert.Equal(-75f, gui.ContainerPosition.X);
        gui.onTabClick(gui.popularTabButton);
        // The popular tab's scroll was left by a tab change, not by the machine press, and must
        // return too.
        Assert.Equal(-40f, gui.ContainerPosition.X);
    }

    [Fact]
    public void A_click_on_the_current_tab_changes_nothing_and_an_unknown_button_means_popular()
    {
        using var rig = new YaltorLobbyRig(("a", 2));
        var gui = rig.Open();
        gui.onTabClick(gui.allTabButton);
        var tile = rig.Tiles("a")[0];

        gui.onTabClick(gui.allTabButton);

        // The same tile object proves the strip was not torn down and rebuilt.
        Assert.Same(tile, rig.Tiles("a")[0]);
        Assert.Equal(eTabType.POPULAR, gui.resolveTabClick(null));
    }

    [Fact]
    public void A_machine_on_two_tiles_gets_the_download_on_both_and_a_repeated_start_keeps_its_progress()
    {
        using var rig = new YaltorLobbyRig(("a", 2), ("a", 2), ("b", 2));
        var gui = rig.Open();
        gui.onTabClick(gui.allTabButton);
        var heard = new List<(string, float)>();
        gui.OnDownloadProgressChange += (stage, progress) => heard.Add((stage, progress));

        gui.onStageDownloadStarted("a");
        gui.setStageDownloadProgress("a", 0.5f);
        // A second start for a running download must not reset its 0.5 to zero.
        gui.onStageDownloadStarted("a");

        Assert.Equal(0.5f, gui.stageDownloadInfoDict["a"].downloadProgress);
        Assert.Equal(2, rig.Tiles("a").Count);
        Assert.All(rig.Tiles("a"), t => Assert.True(t.isDownloading));
        Assert.All(rig.Tiles("a"), t => Assert.Equal(0.5f, t.stageDownloadLayer!.progress));
        // Only the progress call raises the event; neither start does.
        Assert.Equal([("a", 0.5f)], heard);

        gui.onStageDownloadCompleted("a", true, null);
        Assert.All(rig.Tiles("a"), t => Assert.False(t.isDownloading));
        // Completion also drops the record, so a later start of the same machine begins afresh.
        Assert.False(gui.stageDownloadInfoDict.ContainsKey("a"));
    }

    [Fact]
    public void Locks_reach_every_tile_and_a_stage_never_reported_counts_as_locked()
    {
        using var rig = new YaltorLobbyRig(("a", 2), ("b", 2));
        var gui = rig.Open();
        gui.onTabClick(gui.allTabButton);
        // The requirement is given before the lock, and its level 30 becomes the text on the
        // locked tile.
        gui.setStagesRequirements([new() { stageName = "a", requiredLevel = 30 }]);

        gui.setStageLockState("a", true);

        var tile = rig.Tiles("a")[0];
        Assert.True(tile.stageLocked);
        Assert.Equal("30", tile.machineLockLayer!.textComponent!.Text);
        // A stage without a reported state counts as locked, so a forgotten report shows up as a
        // lock.
        Assert.True(gui.isStageLocked("zzz"));
        var pressed = new List<string>();
        gui.OnMachinePress += pressed.Add;
        tile.OnMachinePress();
        // A locked tile swallows the press, so the screen's event is not raised.
        Assert.Empty(pressed);
    }

    /// <summary>
    /// A level above zero wins even when a balance is also given, as with 3 and 9,000. The balance
    /// is written with thousands separators, and two zeros give an empty text.
    /// </summary>
    [Theory]
    [InlineData(12, 0L, "12")]
    [InlineData(0, 0L, "")]
    [InlineData(0, 1_500_000L, "1,500,000")]
    [InlineData(3, 9_000L, "3")]
    public void The_lock_text_is_the_level_else_the_balance_else_nothing(int level, long balance, string text) =>
        Assert.Equal(text, YaltorSlotsLobbyGUI.LockedString(level, balance));

    [Theory]
    [InlineData(eFavoriteMachineAction.AddedMachineToFavorites, false, true)]
    [InlineData(eFavoriteMachineAction.AddedMachineToFavorites, true, false)]
    [InlineData(eFavoriteMachineAction.RemovedMachineFromFavorites, true, true)]
    [InlineData(eFavoriteMachineAction.RemovedMachineFromFavorites, false, false)]
    public void A_favourite_press_is_raised_only_when_it_changes_the_list(eFavoriteMachineAction action, bool alreadyFavourite, bool raised)
    {
        using var rig = new YaltorLobbyRig(("a", 2));
        if (alreadyFavourite)
        {
            // The favourite is stored before Open, so the screen starts with it in the list.
            rig.Preferences.addMachineToFavorites("a");
        }

        var gui = rig.Open();
        gui.onTabClick(gui.allTabButton);
        var heard = new List<string>();
        gui.OnMachineFavoritePress += heard.Add;

        gui.onMachineFavoritePress(rig.Tiles("a")[0], action);

        // Adding a machine already in the list, or removing one that is not, raises nothing.
        Assert.Equal(raised ? ["a"] : [], heard);
    }
}
