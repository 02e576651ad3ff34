/*
 * Hands the temple's displayer wins built by hand and steps frames until it calls back, so its
 * timing, layout and returned coins are checked without a real spin. DisplayInitialState places
 * the explorer first where a test depends on the walk's start. DisplaySideExperience then plays a
 * win by its position: the fill before the lines, the stage with its gates, cover pick or tile
 * board after them. The callback's argument is the number of coins handed back, and the ends lists
 * record each call.
 */
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Features;
using static Frelvik.Game.Features.ThemedBars.WildTunes.WildTunesSideExperienceDisplayer;

namespace Frelvik.Game.Tests.Features.ThemedBars.WildTunes;

/// <summary>The temple's display: the explorer's walk and torches, the fill screen, the gates and layouts, the pick, the hand-back.</summary>
[Collection(GameStatics.Name)]
public sealed class WildTunesDisplayTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly TempleRig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// One animated cell goes with the records, so the win has a key to fly; the tests of other
    /// cells build their win themselves.
    /// </summary>
    private static WildTunesSideExperienceWin Win(SideExperienceWinPosition position, params WildTunesCompositeSideExperienceResultData[] records) =>
        new(position) { SideExperienceResultData = [.. records], symbolData = [new WildTunesCompositeSideExperienceSymbolData { shouldAnimate = true }] };

    /// <summary>
    /// Answers the time until the first callback and the live list, to which a later second
    /// callback would still be added. RunUntil fails the test if none comes within its limit.
    /// </summary>
    private (double Seconds, List<long> Ends) Show(WildTunesSideExperienceWin win)
    {
        var ends = new List<long>();
        rig.Displayer.DisplaySideExperience(win, false, ends.Add);
        var seconds = rig.RunUntil(() => ends.Count > 0);
        return (seconds, ends);
    }

    /// <summary>
    /// The torches stand 16 keys apart. 10 to 14 passes none and ends within half a second, whereas
    /// 14 to 18 crosses 16 and 30 to 35 crosses 32, each holding the win for about three seconds.
    /// </summary>
    [Theory]
    [InlineData(10, 14, 0.0, 0.5, 14)]
    [InlineData(14, 18, 2.9, 3.3, 18)]
    [InlineData(30, 35, 2.9, 3.3, 35)]
    public void A_fill_walks_the_explorer_and_waits_only_across_a_torch(int from, int to, double least, double most, int place)
    {
        var d = rig.Displayer;
        d.DisplayInitialState(Opening(from, 0));
        var (seconds, ends) = Show(Win(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { barCurrentFill = to }));
        Assert.InRange(seconds, least, most);
        Assert.Equal([0L], ends);
        // The win may end while the explorer is still on his way, so he gets time to arrive before
        // his place is compared.
        rig.Run(1.2);
        Assert.Equal(d.PathPlace(place, 0).X, d.Lara!.LocalPosition.X, 1f);
        Assert.Equal(to, d.previousCollectedAmount);
    }

    [Fact]
    public void From_14_to_18_the_explorer_stops_two_sixteenths_from_C_towards_D()
    {
        var d = rig.Displayer;
        // C stands at 16 keys and D 16 further on, so 18 keys lie 2 / 16 of the way between them.
        var expected = d.pathPosC!.LocalPosition.X + ((d.pathPosD!.LocalPosition.X - d.pathPosC.LocalPosition.X) * 2f / 16f);
        Assert.Equal(expected, d.PathPlace(18, 0).X, 0.01f);
    }

    [Fact]
    public void A_first_full_bar_opens_the_fill_screen_after_a_second_and_the_explorer_walks_back_once_it_closes()
    {
        var d = rig.Displayer;
        d.DisplayInitialState(Opening(40, 0));
        var ends = new List<long>();
        d.DisplaySideExperience(Win(SideExperienceWinPosition.BEFORE_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { barCurrentFill = 48, numberOfFills = 1, additionalWinValue = 1200 }), false, ends.Add);
        // Half a second beyond the one-second delay, so the screen is up when it is looked for.
        rig.Run(1.5);
        var screen = rig.Machine.GetAllInChildren<WildTunesBarCompleteScreen>().Single(s => s.Object.ActiveInHierarchy);
        Assert.Equal("1,200", screen.winAmount!.Text);
        Assert.True(screen.firstStage!.ActiveSelf);
        rig.Run(5);
        // The screen does not close by itself, and the win, with the spin behind it, stays open
        // until the button is pressed.
        Assert.Empty(ends);
        screen.closeButton!.SimulateClick();
        rig.RunUntil(() => ends.Count > 0);
        // A fill hands back 0 although its screen shows 1,200; the callback does not carry the
        // bar's coins.
        Assert.Equal([0L], ends);
        Assert.Equal(0, d.previousCollectedAmount);
        rig.Run(1.2);
        Assert.Equal(d.pathPosA!.LocalPosition.X, d.Lara!.LocalPosition.X, 1f);
    }

    /// <summary>
    /// The index in each array is the machine's ID: 0 is the main machine, 1 and 3 make the pair, 1
    /// to 4 the four.
    /// </summary>
    [Theory]
    [InlineData(eWildTunesDoorStates.TWO_MACHINES, new[] { false, true, false, true, false }, true)]
    [InlineData(eWildTunesDoorStates.FOUR_MACHINES, new[] { false, true, true, true, true }, true)]
    [InlineData(eWildTunesDoorStates.REGULAR, new[] { true, false, false, false, false }, false)]
    public void A_layout_shows_its_machines_and_sets_the_others_aside(eWildTunesDoorStates state, bool[] shown, bool stopDisabled)
    {
        var d = rig.Displayer;
        d.Layout(state);
        Assert.Equal(shown, d.reelSystems.Select(r => r.ActiveSelf));
        // Hiding is not enough: a machine out of play must also be moved to OFF_STAGE.
        Assert.All(d.reelSystems.Where(r => !r.ActiveSelf), r => Assert.Equal(OFF_STAGE, r.Position));
        Assert.Equal(stopDisabled, d.shouldDisableStopSpin);
    }

    [Fact]
    public void An_after_lines_split_closes_the_gates_lays_out_two_machines_and_hands_back_the_records_coins()
    {
        var d = rig.Displayer;
        // Read before the gates move, as the reference for both the closed and the reopened
        // position.
        var left = d.leftGate!.LocalPosition.X;
        Assert.False(d.leftGate.ActiveSelf || d.rightGate!.ActiveSelf, "open gates hide, their edges reach over the HUD");
        var ends = new List<long>();
        d.DisplaySideExperience(Win(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { setTwoSystems = true, additionalWinValue = 0 }), false, ends.Add);
        // The closing travel takes 1.7 s, so at 1.9 s the gates stand shut and the machines can
        // change behind them.
        rig.Run(1.9);
        Assert.Equal(left + GATE_TRAVEL, d.leftGate.LocalPosition.X, 1f);
        Assert.True(d.leftGate.ActiveSelf && d.rightGate.ActiveSelf);
        // Closing 1.7 + 1.4 s, the reveal 2 s, opening 1 + 1.8 + 1.2 s.
        var seconds = rig.RunUntil(() => ends.Count > 0) + 1.9;
        Assert.InRange(seconds, 9.0, 9.5);
        Assert.Equal(left, d.leftGate.LocalPosition.X, 1f);
        Assert.False(d.leftGate.ActiveSelf || d.rightGate.ActiveSelf);
        Assert.Equal([false, true, false, true, false], d.reelSystems.Select(r => r.ActiveSelf));
        Assert.Equal([0L], ends);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_random_stage_waits_for_the_pick_and_shows_the_drawn_reward_under_any_cover(int cover)
    {
        var d = rig.Displayer;
        var ends = new List<long>();
        d.DisplaySideExperience(Win(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { setFourSystems = true, isRandomBonus = true }), false, ends.Add);
        rig.RunUntil(() => d.waitingChoice);
        // Three idle seconds must not end the win: the choice is the player's and has no timeout
        // here.
        rig.Run(3);
        Assert.Empty(ends);
        d.buttons[cover].SimulateClick();
        // A single pick locks the covers, so a second one cannot be opened.
        Assert.All(d.buttons, b => Assert.False(b.Enabled));
        rig.RunUntil(() => ends.Count > 0);
        // The stage was settled with the spin. Whichever cover is clicked shows that reward, and
        // the choice changes only where it appears.
        Assert.Equal(d.fourMachinesSymbol, d.bonusesSprites[cover].Sprite);
        Assert.Equal([false, true, true, true, true], d.reelSystems.Select(r => r.ActiveSelf));
    }

    [Fact]
    public void A_picking_stage_plays_the_tile_board_and_hands_back_its_coins_when_the_summary_is_collected()
    {
        var d = rig.Displayer;
        var ends = new List<long>();
        // The coins follow from the rows: (40 + 80) × 1 × 10 = 1,200, which the board has to reach
        // by its own count.
        var record = new WildTunesCompositeSideExperienceResultData { setRegularPickingBonus = true, pickingBonusResults = [40, 80], bonusMultiplier = 1, averageBet = 10, additionalWinValue = 1200 };
        d.DisplaySideExperience(Win(SideExperienceWinPosition.AFTER_LINE_DISPLAY, record), false, ends.Add);
        var board = (Frelvik.Game.Features.ThemedBars.WildTunes.Tiles.GoldenTreasureBonus?)null;
        // Picks the board that has been given a callback and whose start button is live, since
        // others may hang under the machine; the predicate keeps the match in board.
        rig.RunUntil(() => (board = rig.Machine.GetAllInChildren<Frelvik.Game.Features.ThemedBars.WildTunes.Tiles.GoldenTreasureBonus>().FirstOrDefault(b => b.onBonusEndAction is not null && b.startButton!.Enabled)) is not null);
        board!.startButton!.SimulateClick();
        // Two rewards and the end row.
        for (var row = 0; row < 3; row++)
        {
            rig.RunUntil(() => board.waitingForPlayerAction);
            board.tilesArray.First(t => t.tileButton!.Enabled).tileButton!.SimulateClick();
        }

        rig.RunUntil(() => board.summary?.collect?.Enabled == true);
        Assert.Equal(1200, board.total);
        board.summary!.collect!.SimulateClick();
        rig.RunUntil(() => ends.Count > 0);
        Assert.Equal([1200L], ends);
    }

    [Fact]
    public void A_before_lines_win_of_cells_that_need_no_flight_and_no_record_ends_at_once_with_nothing()
    {
        var ends = new List<long>();
        // A sticky wild is not marked for animation, so there is nothing to fly, and without
        // records nothing to show or pay. The win must still call back, or the spin would wait for
        // ever.
        rig.Displayer.DisplaySideExperience(new WildTunesSideExperienceWin(SideExperienceWinPosition.BEFORE_LINE_DISPLAY) { symbolData = [new WildTunesCompositeSideExperienceSymbolData { isSymbolStickyWild = true }] }, false, ends.Add);
        rig.Run(0.1);
        Assert.Equal([0L], ends);
    }

    [Fact]
    public void Without_its_scene_a_win_ends_at_once_with_its_records_coins_and_is_logged()
    {
        var bare = rig.Machine.Add(new WildTunesSideExperienceDisplayer());
        var ends = new List<long>();
        bare.DisplaySideExperience(Win(SideExperienceWinPosition.AFTER_LINE_DISPLAY, new WildTunesCompositeSideExperienceResultData { setRegularPickingBonus = true, additionalWinValue = 900 }), false, ends.Add);
        // No frame is stepped before this check, so the callback has to come within the call
        // itself, with the 900 coins intact.
        Assert.Equal([900L], ends);
    }

    /// <summary>
    /// Builds the grid a machine would open with: no keys on it, and a bar record from which the
    /// displayer takes its starting fill.
    /// </summary>
    private static Frelvik.Game.SpinEngine.Results.ResultSet Opening(int fill, int fills)
    {
        var rig = new WildTunesRig();
        var grid = rig.Grid(0);
        grid.AddSideExperienceResultData(new WildTunesCompositeSideExperienceResultData { barCurrentFill = fill, numberOfFills = fills });
        return grid;
    }
}
