/*
 * Checks what a lobby screen puts in its grid and around it, using FVLobbyGUIRig for the host,
 * services and default provider. Most tests open the screen through the rig; those that must set
 * something on it before its tabs are set up build it by hand and call initializeTabGui
 * themselves, so rig.Gui is not set there. Grid settings are tested by calling clearMachines and
 * then populateMachines, which makes the tiles anew, so a tile or button held from before has to
 * be read again. HeldAnimation stands in for a scene animation whose end the test decides.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Social;
using Frelvik.Game.TestScenes;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// What the product lobby puts on and beside its tiles: one label per tile by the server's lists
/// in their order of precedence, the more-games tile, the grid's length at a pitch too wide for
/// its columns, the scene's in/out animation and a room invitation's machine.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyGUITileTests
{
    /// <summary>
    /// Used as name prefixes to tell a tile's label children from its other children.
    /// </summary>
    private static readonly string[] Labels = [FVLobbyGUI.HOT_LABEL, FVLobbyGUI.NEW_LABEL, FVLobbyGUI.FEATURED_LABEL, FVLobbyGUI.SNEAK_PEEK_LABEL, FVLobbyGUI.SPECIAL_MISSIONS_LABEL];

    // Each machine sits in two lists at most: the first of hot, new, featured, sneak peek, special missions wins.
    private static readonly ListedEssentials Labelled = new(new[] { "fv_a", "fv_b", "fv_c", "fv_d", "fv_e", "fv_f" }.Select(t => new KeyValuePair<string, int>(t, 1)))
    {
        // Each later list also names the tag that heads the list before it, so a wrong precedence
        // changes a result: fv_b is both new and featured, and must show the new label.
        hotMachines = ["fv_a"],
        newMachines = ["fv_b", "fv_a"],
        featuredMachines = ["fv_c", "fv_b"],
        sneakPeekMachines = ["fv_d", "fv_c"],
        specialMissionsMachines = ["fv_e", "fv_d"],
    };

    /// <summary>
    /// One case per list, plus fv_f, which is in no list and must carry no label.
    /// </summary>
    [Theory]
    [InlineData("fv_a", FVLobbyGUI.HOT_LABEL)]
    [InlineData("fv_b", FVLobbyGUI.NEW_LABEL)]
    [InlineData("fv_c", FVLobbyGUI.FEATURED_LABEL)]
    [InlineData("fv_d", FVLobbyGUI.SNEAK_PEEK_LABEL)]
    [InlineData("fv_e", FVLobbyGUI.SPECIAL_MISSIONS_LABEL)]
    [InlineData("fv_f", null)]
    public void A_tile_carries_at_most_one_label_the_first_list_naming_it_gives(string tag, string? label)
    {
        using var rig = new FVLobbyGUIRig();
        // Built by hand because the rig's NewProvider fills its provider from the plain server
        // order, without these label lists.
        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(Labelled);
        provider.setupTabProvider(null, rig.Preferences);
        rig.Open(provider);

        var tile = Assert.Single(rig.Tiles(tag));
        // Every matching child is collected, not just the first, so a tile with two labels fails
        // the comparison as surely as one with the wrong label.
        var carried = tile.Object.Children.SelectMany(c => Labels.Where(l => c.Name.StartsWith(l, StringComparison.Ordinal))).ToList();
        Assert.Equal(label == null ? [] : [label], carried);
    }

    /// <summary>
    /// The entry takes a place in the grid like a machine but stays out of the machine dictionary,
    /// so its press raises its own event and no open.
    /// </summary>
    [Fact]
    public void The_more_games_entry_gets_a_tile_whose_press_asks_for_more_games_and_no_machine_wiring()
    {
        using var rig = new FVLobbyGUIRig(["fv_a", FVLobbyGUI.MORE_GAMES_ENTRY, "fv_b"]);
        rig.Open();
        var pressed = 0;
        rig.Gui.OnMoreGamesPress += () => pressed++;

        var button = Assert.IsType<Frelvik.Platform.Ui.UiButton>(rig.Gui.moreGamesButton);
        Assert.Equal(FVLobbyGUI.MORE_GAMES_ENTRY, button.Object.Name);
        Assert.False(rig.Gui.machineButtonsDictionary.ContainsKey(FVLobbyGUI.MORE_GAMES_ENTRY));
        Assert.Contains(button.Object, rig.TileObjects());
        button.SimulateClick();

        Assert.Equal(1, pressed);
        Assert.Empty(rig.Heard);

        // It follows the lobby's input state, also when the grid is made again while input is off.
        rig.Gui.SetUIStatus(false);
        Assert.False(button.Enabled);
        // The grid is remade with input off, so the new button must take the state at creation. It
        // is read from the Gui again, as the earlier variable still holds the old one.
        rig.Gui.clearMachines();
        rig.Gui.populateMachines();
        Assert.False(rig.Gui.moreGamesButton!.Enabled);
        rig.Gui.SetUIStatus(true);
        Assert.True(rig.Gui.moreGamesButton!.Enabled);
    }

    [Fact]
    public void A_pitch_too_wide_for_its_few_columns_gives_an_empty_length_not_a_negative_one()
    {
        using var rig = new FVLobbyGUIRig(["fv_a"]);
        var gui = FVLobbyGUI.Build(new Frelvik.Platform.Core.SceneObject("Lobby"), FVLobbyGUIRig.LobbyTag);
        // The pitch is set before initializeTabGui so that the first layout already uses it.
        gui.horizontalDistanceForMachineBanners = 500f;
        gui.initializeTabGui(rig.Provider, null);
        rig.Host.RunFrames(1);

        // One entry and three coming-soon tiles: two columns, 500 × (2 − 3) + 1150 = 650; at 1200 it would be below 0.
        Assert.Equal(650f, gui.machinesScrollArea!.ContentSize.X);
        // The same sum now gives 1200 × (2 − 3) + 1150 = −50, which must come out as 0. The grid
        // is made again so the length is worked out from the new pitch.
        gui.horizontalDistanceForMachineBanners = 1200f;
        gui.clearMachines();
        gui.populateMachines();

        Assert.Equal(0f, gui.machinesScrollArea.ContentSize.X);
        Assert.True(gui.isHomeAllButtonVisible);
    }

    /// <summary>
    /// With a controller the completions belong to the animation and must wait for it; without one
    /// nothing would ever call them, so the screen has to do so itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_scene_s_in_out_animation_ends_the_enter_and_exit_and_without_one_they_end_at_once(bool withController)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open();
        var controller = new HeldAnimation();
        if (withController)
        {
            rig.Gui.inOutAnimationController = controller;
        }

        var done = new List<string>();
        rig.Gui.runStageEnterAnimationSequence(() => done.Add("enter"));
        rig.Gui.runStageExitAnimationSequence(() => done.Add("exit"));

        Assert.Equal(withController ? [] : ["enter", "exit"], done);
        // Without a controller on the screen this object holds nothing and Finish does nothing, so
        // the final assertion also shows that no completion ran twice.
        controller.Finish();
        Assert.Equal(["enter", "exit"], done);
    }

    [Theory]
    [InlineData("fv_room", "open fv_room", true)]
    [InlineData("fv_elsewhere", null, false)]
    public void An_accepted_room_invitation_opens_its_machine_only_when_the_build_has_it(string stage, string? heard, bool joined)
    {
        // fv_room has a stage requirement and a machine bundle but is not in the server order, so
        // the invitation must open it on the build's content and not on a tile in the grid.
        using var rig = new FVLobbyGUIRig(
            stages: [new StageRequirements { stageName = "fv_room" }],
            bundles: [new AssetBundleConfiguration { name = "fv_room", version = 1, assetBundleType = AssetBundleType.Machine }]);
        rig.Open();
        // The flag is static and outlives a rig, so a value left by an earlier test could decide
        // the result.
        SocialRoomManager.isJoinRoomFromInvitation = false;

        rig.Gui.onJoinSocialRoomPress(stage);

        Assert.Equal(heard == null ? [] : [heard], rig.Heard);
        Assert.Equal(joined, SocialRoomManager.isJoinRoomFromInvitation);
        // Only a refused invitation is logged, which is why the expectation is the reverse of
        // joined.
        Assert.Equal(!joined, rig.Logged("room invitation for " + stage));
    }

    /// <summary>
    /// The template's presence is what turns the search on; its content does not matter here, so a
    /// bare object will do.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_debug_search_makes_every_matching_tile_from_the_start_and_scrolling_adds_no_other(bool withDebugMenu)
    {
        using var rig = new FVLobbyGUIRig();
        rig.Open(rig.NewProvider(("LONG", [.. Enumerable.Repeat(new[] { "fv_a", "fv_b", "fv_c", "fv_d", "fv_e" }, 3).SelectMany(t => t)])));
        rig.Gui.customTabButtons["LONG"].SimulateClick();
        if (withDebugMenu)
        {
            rig.Gui.lobbyDebugMenuTemplate = new Frelvik.Platform.Core.SceneObject("DebugMenu");
        }

        var area = rig.Gui.machinesScrollArea!;
        // The search starts from a scrolled grid, so finding every match cannot depend on standing
        // at the beginning.
        area.Scroll = new System.Numerics.Vector2(500f, 0f);
        rig.Host.RunFrames(1);

        const string text = "fv_e";
        rig.Gui.OnLobbyDebugMenuSearchMachine(text);
        // Counted before any frame runs. The list holds fv_e three times, and all three tiles must
        // exist now, though the unfiltered grid makes tiles as it scrolls.
        var madeAtOnce = rig.Tiles(text).Count;
        area.Scroll = area.MaxScroll;
        rig.Host.RunFrames(1);

        Assert.True(rig.Logged("OnLobbyDebugMenuSearchMachine - '" + text + "'"));
        // Without the debug menu the search is off: the grid is rebuilt whole, as it was.
        if (withDebugMenu)
        {
            Assert.Equal(3, madeAtOnce);
        }

        Assert.Equal(withDebugMenu, rig.AllTiles().All(t => t.machineName == text));
        // Clears the filter and fills the grid again, which the return of fv_a shows.
        rig.Gui.OnLobbyDebugMenuMachineTagsClicked(true);
        Assert.Equal(string.Empty, rig.Gui.debugSearchFilter);
        Assert.Contains("fv_a", rig.Gui.machineButtonsDictionary.Keys);
    }

    /// <summary>
    /// A successful download clears the mark at once, while a failed one keeps it until the notice
    /// has closed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_casino_entry_without_its_content_dims_until_its_own_download_ends_or_its_failure_notice_closes(bool succeeded)
    {
        using var rig = new FVLobbyGUIRig();
        var gui = FVLobbyGUI.Build(new Frelvik.Platform.Core.SceneObject("Lobby"), FVLobbyGUIRig.LobbyTag);
        // The entry is built under the screen's own object and set as the casino button before
        // initializeTabGui, which then lists it in the dictionary under its tag.
        var entry = Frelvik.Game.Lobbies.Tiles.Art.LobbyTileBuilder.Build(gui.Object, FVLobbyGUI.CASINO_BUILDER_TAG, 1);
        var tile = entry.Get<Frelvik.Game.Lobbies.Tiles.FVLobbyMachineButton>()!;
        gui.m_CasinoButton = tile.button;
        gui.initializeTabGui(rig.Provider, null);
        rig.Host.RunFrames(1);
        Assert.Same(tile, Assert.Single(gui.machineButtonsDictionary[FVLobbyGUI.CASINO_BUILDER_TAG]));

        // The second press comes while the download is already marked as running and must leave
        // that mark as it is.
        tile.button!.SimulateClick();
        tile.button.SimulateClick();
        // Another stage's completion must not end the casino's wait.
        gui.onStageDownloadCompleted("fv_a", true, null);
        Assert.True(gui.m_CasinoDownloading);

        gui.onStageDownloadCompleted(FVLobbyGUI.CASINO_BUILDER_TAG, succeeded, null);
        Assert.Equal(!succeeded, gui.m_CasinoDownloading);
        // After a success there is no notice, so the condition holds from the start.
        rig.Host.RunUntil(() => rig.Host.Engine.FindAll<Frelvik.Game.App.Network.TweenDownloadFailedPopup>().Count == 0, 600);
        Assert.False(gui.m_CasinoDownloading);

        // Once the mark is cleared, a new press must be able to start the download again.
        tile.button.SimulateClick();
        Assert.True(gui.m_CasinoDownloading);
    }

    /// <summary>
    /// Keeps each completion it is given until Finish is called, which lets a test look at the time
    /// between start and end of an animation.
    /// </summary>
    private sealed class HeldAnimation : ILobbyInOutAnimationController
    {
        private readonly List<Action?> held = [];

        public void RunStageEnterAnimationSequence(Action? completion) => held.Add(completion);

        public void RunStageExitAnimationSequence(Action? completion) => held.Add(completion);

        public void Finish()
        {
            // Completions run in the order the sequences were started, enter before exit here; a
            // null one is skipped.
            foreach (var completion in held)
            {
                completion?.Invoke();
            }

            // Emptied so that a second Finish would not run the same completions again.
            held.Clear();
        }
    }
}
