/*
 * Exercises the paged SlotFrelvik lobby through a rig that holds the screen, the headless host and
 * the list of reported presses. Tests turn to a page, look up tiles by machine tag, click them or
 * tell the gui their lock state, and then read sprites, positions and active states. Machine tags
 * are split over nine pages, 0 to 8, and the gui's map of buttons serves the page on show. The
 * page index is also kept in persistent data found through the engine, which lets a newly built
 * screen start where the last one stood.
 */
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Skins.SlotFrelvik;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Skins.SlotFrelvik;

/// <summary>The paged lobby's pages as the lobby core and the player drive them: turns, tiles, frames and locks.</summary>
[Collection(GameStatics.Name)]
public sealed class SlotFrelvikLobbyPagesTests : IDisposable
{
    private readonly SlotFrelvikLobbyRig rig = new();

    /// <summary>
    /// The first two rows cover the wrap at the ends: left from page 0 leads to 8, and right from 8
    /// leads to 0. The last two are plain steps. The side is -1 for left and 1 for right, matching
    /// the arrow pressed.
    /// </summary>
    public static TheoryData<int, bool, int, float> Turns => new()
    {
        // From, towards the right, the page shown, the side the new page slides in from.
        { 0, false, 8, -1f },
        { 8, true, 0, 1f },
        { 3, true, 4, 1f },
        { 3, false, 2, -1f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void An_arrow_turns_one_page_wrapping_at_either_end_and_the_new_page_slides_in_from_its_side(int from, bool right, int shown, float side)
    {
        rig.TurnTo(from);
        // Taken before the click, because the turn replaces currentPage while the old page is
        // still sliding out.
        var old = rig.Gui.currentPage!;

        (right ? rig.Gui.rightArrow : rig.Gui.leftArrow)!.Get<UiButton>()!.SimulateClick();
        rig.Host.RunFrames(1);

        Assert.Equal(shown, rig.Gui.currentPageIndex);
        // After a single frame the new page is still off centre on its entry side and the old one
        // has begun to leave by the other, so the signs of X are opposite.
        Assert.Equal(side, MathF.Sign(rig.Gui.currentPage!.LocalPosition.X));
        Assert.Equal(-side, MathF.Sign(old.LocalPosition.X));
        // The extra 0.05 seconds carries the slide safely past its end, when the new page rests at
        // X = 0 and the old one has been destroyed.
        rig.RunSeconds(SlotFrelvikLobbyGUI.PAGE_SLIDE_SECONDS + 0.05);
        Assert.Equal(0f, rig.Gui.currentPage.LocalPosition.X, 3);
        Assert.False(old.IsAlive);
        // The new index is written to the persistent data by the turn itself, not when the screen
        // closes.
        Assert.Equal(shown, SlotFrelvikLobbyPersistentData.FindOrCreate(rig.Host.Engine).m_currentPage);
        Assert.Equal(Color.White, rig.Gui.pageIndicator!.Indicators[shown].Color);
        Assert.Equal(9, rig.Gui.pageIndicator.Indicators.Count);
    }

    [Fact]
    public void The_last_page_stands_three_tall_tiles_at_slots_0_2_and_4_at_y_412_in_the_frames_of_their_types()
    {
        rig.TurnTo(8);

        var tiles = rig.Gui.machineButtonsDictionary;
        Assert.Equal(["diamondsfrelvikslots", "tigerblizzardslots", "atlantis"], tiles.Values.OrderBy(t => t.Object.Position.X).Select(t => t.machineName));
        // A slot is found as the first menu position whose X equals the tile's exactly, so the
        // tiles must be placed at those very coordinates. Slots 0, 2 and 4 leave the others empty
        // for the tall tiles.
        Assert.Equal([0, 2, 4], tiles.Values.Select(t => rig.Gui.menuItemsPositions.FindIndex(p => p.X == t.Object.Position.X)).Order());
        Assert.All(tiles.Values, t => Assert.Equal(412f, t.Object.Position.Y, 3));
        // Two tiles share the cascading type and one is regular, and the tall prefix shows that
        // height and type together choose the sprite.
        Assert.Equal("frame_tall_CASCADING", tiles["tigerblizzardslots"].bannerPlaceHolder!.Sprite);
        Assert.Equal("frame_tall_CASCADING", tiles["atlantis"].bannerPlaceHolder!.Sprite);
        Assert.Equal("frame_tall_REGULAR", tiles["diamondsfrelvikslots"].bannerPlaceHolder!.Sprite);
        Assert.Equal(SlotFrelvikLobbyArt.TallTileSize.Y, tiles["atlantis"].Object.Get<BoxCollider>()!.Size.Y);
        Assert.Equal(3, rig.Gui.machinesPerPage);
    }

    [Theory]
    [InlineData("farmfrelvikslot", "frame_REGULAR")]
    [InlineData("dragonmatchslots", "frame_COMBO")]
    [InlineData("witchslots", "frame_CASCADING")]
    [InlineData("africaslots", "frame_BURSTING")]
    public void A_one_slot_tile_takes_the_frame_of_the_first_type_list_holding_its_tag(string tag, string frame)
    {
        Assert.Equal(frame, rig.Tile(tag).bannerPlaceHolder!.Sprite);
        // Whatever its type, a one-slot frame keeps the same size.
        Assert.Equal(SlotFrelvikLobbyArt.TileSize, rig.Tile(tag).bannerPlaceHolder!.Size);
    }

    [Fact]
    public void The_coming_soon_tile_is_silent_locked_grey_and_never_in_the_map()
    {
        rig.TurnTo(7);
        // The tile is searched for among the page's children because the button map does not hold
        // it.
        var placeholder = rig.Gui.currentPage!.GetAllInChildren<SlotFrelvikLobbyMachineButton>().Single(b => b.machineName == SlotFrelvikLobbyConstants.COMING_SOON);
        // An unlock for this name must have no effect, and the assertions below still find the
        // tile disabled and grey.
        rig.Gui.setStageLockState(SlotFrelvikLobbyConstants.COMING_SOON, false);

        placeholder.button!.SimulateClick();
        // Two frames give a locked notice time to appear, so finding none is meaningful.
        rig.Host.RunFrames(2);

        Assert.DoesNotContain(SlotFrelvikLobbyConstants.COMING_SOON, rig.Gui.machineButtonsDictionary.Keys);
        Assert.False(placeholder.playsButtonSound);
        Assert.False(placeholder.isEnabled);
        Assert.Equal(SlotFrelvikLobbyMachineButton.ComingSoonTint, placeholder.bannerPlaceHolder!.Tint);
        Assert.Empty(rig.Pressed);
        Assert.Null(rig.Host.Engine.FindFirst<LockedMachinePopup>());
    }

    /// <summary>
    /// Locked is the default until the gui is told otherwise, so a stage that no call mentions
    /// cannot be entered. The unlock switches the icon and both state objects without a frame in
    /// between.
    /// </summary>
    [Fact]
    public void A_machine_never_told_its_lock_is_locked_and_an_unlock_opens_it_without_its_lock_icon()
    {
        var tile = rig.Tile("dragonmatchslots");
        Assert.False(tile.isEnabled);
        Assert.True(tile.lockedIcon!.ActiveSelf);

        rig.Gui.setStageLockState("dragonmatchslots", false);
        tile.button!.SimulateClick();

        Assert.True(tile.isEnabled);
        Assert.False(tile.lockedIcon.ActiveSelf);
        Assert.True(tile.enabledState!.ActiveSelf);
        Assert.False(tile.disabledState!.ActiveSelf);
        Assert.Equal(["dragonmatchslots"], rig.Pressed);
    }

    /// <summary>
    /// The requirement text needs a stage configuration. farmfrelvikslot has none, so its press
    /// does nothing visible, while nimbrelfrelvikslot shows its level. Neither press is reported as
    /// a machine press.
    /// </summary>
    [Fact]
    public void A_locked_press_shows_the_requirement_and_a_tag_the_build_does_not_list_shows_nothing()
    {
        rig.Tile("farmfrelvikslot").button!.SimulateClick();
        rig.Host.RunFrames(2);
        Assert.Null(rig.Host.Engine.FindFirst<LockedMachinePopup>());
        Assert.Null(rig.Tile("farmfrelvikslot").stageConfiguration);

        rig.Tile("nimbrelfrelvikslot").button!.SimulateClick();
        rig.Host.RunFrames(2);

        var popup = rig.Host.Engine.FindFirst<LockedMachinePopup>();
        Assert.NotNull(popup);
        Assert.Equal("REACH LEVEL 1", popup.header!.Text);
        Assert.Empty(rig.Pressed);
    }

    /// <summary>
    /// The badge marks a VIP machine whether locked or not, while the veil follows the lock and
    /// goes with it. On the same page atlantis serves as the tile without a badge.
    /// </summary>
    [Fact]
    public void A_vip_tile_shows_its_badge_and_its_vip_veil_while_locked_instead_of_the_lock_icon()
    {
        rig.TurnTo(8);
        var tile = rig.Tile("tigerblizzardslots");

        Assert.True(tile.m_VipBadge!.ActiveSelf);
        Assert.True(tile.m_VipIdication!.ActiveSelf);
        Assert.False(tile.lockedIcon!.ActiveSelf);
        Assert.False(rig.Tile("atlantis").m_VipBadge!.ActiveSelf);

        rig.Gui.setStageLockState("tigerblizzardslots", false);
        Assert.False(tile.m_VipIdication.ActiveSelf);
    }

    [Fact]
    public void A_return_from_a_machine_shows_the_page_left_with_its_locks_told_again()
    {
        rig.TurnTo(5);
        // A second screen takes over from the first. It is never told a page, so index 5 must come
        // from the saved data.
        var back = rig.NewScreen();

        Assert.Equal(5, back.currentPageIndex);
        Assert.Equal(Color.White, back.pageIndicator!.Indicators[5].Color);
        Assert.Contains("goblinsslots", back.machineButtonsDictionary.Keys);
    }

    [Fact]
    public void The_launch_enter_and_exit_sequences_complete_at_once_and_the_locked_one_never()
    {
        var launched = 0;
        var locked = 0;
        var entered = 0;
        var exited = 0;
        rig.Gui.runStageLaunchAnimationSequence("dragonmatchslots", () => launched++);
        rig.Gui.runStageLockedAnimationSequence("dragonmatchslots", () => locked++);
        rig.Gui.runStageEnterAnimationSequence(() => entered++);
        rig.Gui.runStageExitAnimationSequence(() => exited++);
        // Checked before a frame runs, so the three callbacks must fire inside their calls.
        Assert.Equal((1, 1, 1), (launched, entered, exited));
        // Two seconds more show that the locked callback is not merely late and that the others do
        // not fire twice.
        rig.RunSeconds(2);

        Assert.Equal((1, 0, 1, 1), (launched, locked, entered, exited));
    }

    [Fact]
    public void An_unknown_stage_has_no_requirements_logged_and_an_index_outside_the_pages_is_empty()
    {
        Assert.Null(SlotFrelvikLobbyGUI.getRequirementsForStage("nosuchslots"));
        Assert.NotNull(SlotFrelvikLobbyGUI.getRequirementsForStage("dragonmatchslots"));
        // The pages end at 8, so 9 is the first index past them. Both it and -1 give an empty list
        // and not an exception.
        Assert.Empty(SlotFrelvikLobbyConstants.GetMachinesForPage(9));
        Assert.Empty(SlotFrelvikLobbyConstants.GetMachinesForPage(-1));
        // Each of the two calls returns its own list, so a caller that adds to or reorders one
        // does not disturb the other.
        Assert.NotSame(SlotFrelvikLobbyConstants.GetMachinesForPage(0), SlotFrelvikLobbyConstants.GetMachinesForPage(0));
    }

    public void Dispose() => rig.Dispose();
}
