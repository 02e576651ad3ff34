/*
 * Drives the items bar's displayer through a rig and checks what it shows, sounds and reports. A
 * test builds a set, marks items collected, wraps them with reel cells in a win and plays it,
 * either by calling the displayer directly, where no clock time passes, or through the rig's Run,
 * which records sounds, lit slots and ends against the clock. An optional callback looks at the
 * bar or presses the screen's button while the win plays. The timing checks share one timeline:
 * trails for 1 s, a shot for 4 s, then the full set's burst and screen. One theory checks the
 * frame geometry without a rig.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Features.Collect.ItemsBar.Themes;
using Frelvik.Platform.Ui;
using static Frelvik.Game.Features.Collect.ItemsBar.Themes.ItemsBarTemplates;

namespace Frelvik.Game.Tests.Features.Collect.ItemsBar;

/// <summary>
/// The pirate machine's items bar played on its own reels with the stepped clock: markers, trails,
/// the shot and its sounds, the full set's screen and the emptied bar, each win ended once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CollectableSymbolSideBarAnimationControllerTests
{
    // Each wait of a routine resumes on the first frame after it is over: a few frames late at most.
    private const double Slack = 0.1;

    [Fact]
    public void Cells_that_collected_nothing_get_their_markers_on_the_reels_and_end_the_win_in_the_same_step()
    {
        using var rig = new ItemsBarLookRig();
        var set = rig.Set();
        var ended = new List<long>();
        // The displayer is called directly, not through Run, so no frame passes before the
        // asserts. An end that waited for even one frame would leave the list empty.
        rig.Displayer.DisplaySideExperience(ItemsBarLookRig.Win(set, 0, rig.Cell(set[1], 0, 0, false), rig.Cell(set[1], 3, 2, false)), false, ended.Add);

        Assert.Equal([0L], ended);
        Assert.Equal(1, rig.Reels[0].reelObjects.Count(o => o.Name == MARKER_TEMPLATE + "(Clone)"));
        Assert.Equal(1, rig.Reels[3].reelObjects.Count(o => o.Name == MARKER_TEMPLATE + "(Clone)"));
        Assert.Equal(0, rig.Trails());
    }

    [Fact]
    public void A_collecting_spin_frames_its_cell_shoots_the_item_into_its_slot_and_sounds_the_slot_before_it_ends()
    {
        using var rig = new ItemsBarLookRig();
        var set = rig.Set();
        set[2].IsCollected = true;
        var playback = rig.Run(ItemsBarLookRig.Win(set, 0, rig.Cell(set[2], 1, 1, true)));

        // A winning cell carries two trails, so one cell gives 2 here and three cells give 6 in
        // the next test.
        Assert.Equal(2, playback.TrailsAtStart);
        Assert.Equal(0d, playback.Sounds[WIN_SYMBOL_SOUND], Slack);
        Assert.Equal(1d, playback.Sounds[MOVE_SOUND], Slack);
        // The first second belongs to the trails and later times count from the start of the shot.
        // The slot lights at 3.5 s, half a second before the appears sound at 4 s and 1.5 s before
        // the win ends at 5 s.
        Assert.Equal(1d + 2.5d, playback.LitAt[Treasures[2].Name], Slack);
        Assert.Equal(1d + 3d, playback.Sounds[APPEARS_SOUND], Slack);
        Assert.Equal(1d + 4d, playback.Sounds[REACHED_SOUND], Slack);
        Assert.Single(playback.Ends);
        Assert.Equal(5d, playback.Ends[0].At, Slack);
        // Comparing the whole key list also proves that no other slot was lit during the win.
        Assert.Equal([Treasures[2].Name], playback.LitAt.Keys);
        Assert.DoesNotContain(rig.Bar.Object.Children, o => o.Name == MARKER_TEMPLATE + "(Clone)" && o.ActiveSelf);
    }

    [Fact]
    public void Several_winning_cells_are_all_framed_but_only_the_first_is_shot_unless_the_bar_shoots_all()
    {
        using var rig = new ItemsBarLookRig();
        var set = rig.Set();
        set[0].IsCollected = true;
        var cells = new[] { rig.Cell(set[0], 0, 0, true), rig.Cell(set[0], 1, 0, true), rig.Cell(set[0], 2, 0, true) };
        // Holds the highest number of marker clones found under the bar at one time, because the
        // callback keeps the maximum and not a running total.
        var shots = 0;
        var playback = rig.Run(ItemsBarLookRig.Win(set, 0, cells), (_, _) =>
        {
            shots = Math.Max(shots, rig.Bar.Object.Children.Count(c => c.Name == MARKER_TEMPLATE + "(Clone)"));
            return false;
        });

        Assert.Equal(6, playback.TrailsAtStart);
        Assert.Equal(1, shots);
        // The end still falls at 5 s, as for a single cell. Three shots played one after another
        // could also peak at one clone, but they would end later.
        Assert.Equal(5d, playback.Ends.Single().At, Slack);

        // The flag is switched on the same bar after the first win has ended, so both runs differ
        // in nothing but this setting.
        rig.Bar.m_IsShootAllWinSymbols = true;
        shots = 0;
        rig.Run(ItemsBarLookRig.Win(set, 0, cells), (_, _) =>
        {
            shots = Math.Max(shots, rig.Bar.Object.Children.Count(c => c.Name == MARKER_TEMPLATE + "(Clone)"));
            return false;
        });
        Assert.Equal(3, shots);
    }

    [Fact]
    public void A_winning_item_without_a_slot_is_logged_and_not_shot_and_the_win_ends_after_its_trails()
    {
        using var rig = new ItemsBarLookRig();
        // This item is in the win's set and on a reel cell, but the bar has no slot of that name
        // for the shot to fly to.
        var stray = new CollectableItem("treasurechest_parrot") { IsCollected = true };
        var set = rig.Set();
        var playback = rig.Run(ItemsBarLookRig.Win([.. set, stray], 0, rig.Cell(stray, 2, 1, true)));

        // The cell is still framed, which takes 1 s. The 4 s of the shot are left out, so the win
        // ends at 1 s and not at 5 s.
        Assert.Equal(1d, playback.Ends.Single().At, Slack);
        Assert.Contains(rig.Lines, l => l.Message.Contains(CollectableSymbolSideBarAnimationController.MISSING_SLOT + "treasurechest_parrot", StringComparison.Ordinal));
        Assert.False(playback.Sounds.ContainsKey(MOVE_SOUND));
    }

    [Fact]
    public void A_full_set_opens_its_screen_with_the_reward_and_ends_the_win_only_after_the_player_collects_and_the_bar_empties()
    {
        using var rig = new ItemsBarLookRig();
        var set = rig.Set();
        foreach (var item in set)
        {
            item.IsCollected = true;
        }

        // Both stay null until their moment comes, so the null checks in the callback let each
        // branch run once.
        double? opened = null, pressed = null;
        // Starts at -1, outside the range asserted below, so an amount that was never read cannot
        // pass.
        var shownOnOpen = -1L;
        var playback = rig.Run(ItemsBarLookRig.Win(set, 4_321, rig.Cell(set[4], 4, 0, true)), (p, now) =>
        {
            if (rig.Bar.OpenWinScreen is { } screen && opened is null)
            {
                opened = now;
                shownOnOpen = screen.GetInChildren<ItemsBarWinScreen>()!.shownAmount;
            }

            // Three seconds after opening, the shown amount must have finished counting up to
            // 4,321. The win must not have ended by then, since the player's click is what lets it
            // go on.
            if (opened is { } at && now > at + 3 && pressed is null)
            {
                pressed = now;
                Assert.Empty(p.Ends);
                Assert.Equal("4,321", rig.Bar.OpenWinScreen!.GetInChildren<ItemsBarWinScreen>()!.winAmountText!.Text);
                rig.Bar.OpenWinScreen.GetInChildren<UiButton>()!.SimulateClick();
            }

            return false;
        });

        // 1 s of trails, 4 s of the shot, 0.1 + 0.5 s to the burst, 2 s of it, then the screen.
        Assert.Equal(5d + 0.6d + 2d, opened!.Value, 0.2);
        // The amount on opening must be below the full 4,321, which shows that the screen counts
        // up and does not start at the total.
        Assert.InRange(shownOnOpen, 0, 4_320);
        // The burst sounds at 5 + 0.1 + 0.5 = 5.6 s.
        Assert.Equal(0d, playback.Sounds[ALL_COLLECTED_ANIMATION_SOUND] - 5.6d, 0.1);
        var end = playback.Ends.Single();
        Assert.Equal(4_321, end.Amount);
        Assert.InRange(end.At, pressed!.Value + 0.6d, pressed.Value + 2d);
        Assert.All(Treasures, t => Assert.False(rig.Lit(t.Name), t.Name));
        // The slots must be back at normal size as well as dark, otherwise the next set would
        // start on slots left scaled by the burst.
        Assert.All(rig.Bar.m_CollectableItems, s => Assert.Equal(Vector3.One, s.Sprite!.Object.LocalScale));
        Assert.Null(rig.Bar.OpenWinScreen);
    }

    [Fact]
    public void A_full_set_without_a_screen_or_a_burst_clip_empties_the_bar_at_once_and_ends_with_the_reward()
    {
        using var rig = new ItemsBarLookRig();
        rig.Bar.m_WinScreenPrefab = null;
        rig.Bar.ALLSYMBOLS_COLLECTED_ANIMATION_CLIP_NAME = string.Empty;
        var set = rig.Set();
        foreach (var item in set)
        {
            item.IsCollected = true;
        }

        // Puts the full set on the bar before the win. The win's one cell is not a winning one, so
        // no shot would light a slot, and the dark slots checked below would prove nothing.
        rig.Bar.UpdateCollectableSymbolsState(new CollectableSymbolSideBarSideExperienceResultData(0, set));
        var playback = rig.Run(ItemsBarLookRig.Win(set, 99, rig.Cell(set[0], 0, 1, false)));

        Assert.Equal(99, playback.Ends.Single().Amount);
        // Without a winning cell there are no trails and no shot, and without a clip or screen
        // nothing else to wait for. What remains is the 0.1 + 0.5 s before the burst.
        Assert.Equal(0.6d, playback.Ends[0].At, Slack);
        Assert.All(Treasures, t => Assert.False(rig.Lit(t.Name)));
        Assert.False(playback.Sounds.ContainsKey(ALL_COLLECTED_SOUND));
    }

    [Fact]
    public void The_initial_state_lights_exactly_the_collected_items_and_skips_items_without_a_slot()
    {
        using var rig = new ItemsBarLookRig();
        var set = rig.Set();
        set[1].IsCollected = true;
        set[3].IsCollected = true;
        var grid = new Frelvik.Game.SpinEngine.Results.ResultSet(rig.Settings.data.heightConfiguration, rig.Settings.GetMachineTableDimensions(rig.Engine.Log), rig.Engine.Log);
        // The stray item comes last and is marked collected, so the displayer really has to look
        // for its missing slot.
        grid.AddSideExperienceResultData(new CollectableSymbolSideBarSideExperienceResultData(0, [.. set, new CollectableItem("treasurechest_parrot") { IsCollected = true }]));
        rig.Displayer.DisplayInitialState(grid);

        Assert.Equal([false, true, false, true, false], Treasures.Select(t => rig.Lit(t.Name)));
    }

    /// <summary>
    /// The cell is 200 high and centred on y, so its edges are y + 100 and y - 100, each held
    /// inside the window. With y = 150 the top would be 250 and is cut to 200, while the bottom
    /// stays at 50. With y = -250 the bottom would be -350 and is cut to -300.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1000f, -1000f, 100f, -100f)]
    [InlineData(0f, 150f, 200f, -300f, 200f, 50f)]
    [InlineData(0f, -250f, 300f, -300f, -150f, -300f)]
    public void A_cells_frame_is_its_column_wide_and_cut_at_the_reels_window(float x, float y, float windowTop, float windowBottom, float top, float bottom)
    {
        var (first, second) = CollectableSymbolSideBarAnimationController.FramePaths(new Vector3(x, y, 4f), 216f, 200f, windowTop, windowBottom, 1f);

        // Half the column width of 216 gives x = ±108, and the depth is the cell's 4 less the last
        // argument, 1.
        Vector3 tr = new(108f, top, 3f), tl = new(-108f, top, 3f), bl = new(-108f, bottom, 3f), br = new(108f, bottom, 3f);
        // Both paths run the same way round and close on their first corner, but start at opposite
        // corners, so two trails following them stay half a loop apart.
        Assert.Equal([tr, tl, bl, br, tr], first);
        Assert.Equal([bl, br, tr, tl, bl], second);
    }
}
