/*
 * Drives the wild dragon displayer and its animation controller through a headless machine and
 * checks what a player would see and what the caller is told. A test usually builds a
 * WildDragonDisplayRig, places cells with rig.Symbol, starts a win with DisplaySideExperience and
 * steps frames until the callback reports the amount. Time moves only when the rig runs frames, so
 * a callback that has come before a frame was run was made synchronously. Hooks on the controller,
 * BreathLit and SymbolSwapped, must be attached before the win starts, or early events are missed.
 * The placement, half-split and shuffle rules are also checked by direct calls to the static
 * helpers.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;
using static Frelvik.Game.Features.Wilds.Dragon.WildDragonAnimationController;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The wild-dragon display over the built-in dragon: one cell gets the build-up, several the two
/// passes split at the screen's centre; the burnt cells turn wild 0.03 s apart and each win ends
/// once with its amount, after about 5.5 s or 13.5 s.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildDragonDisplayTests
{
    /// <summary>
    /// Claims to be a side win of another feature, while its general win type is set by the test,
    /// so the two ways the displayer turns a win down can be told apart.
    /// </summary>
    private sealed class OtherWin(WIN_TYPE type) : IWin, ISideExperienceWin
    {
        public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

        public WIN_TYPE getWinType() => type;

        public long getWinAmount() => 9;

        public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.GENIE_WIN;
    }

    /// <summary>
    /// The last case has no cell for one of the two passes, yet expects the same 13.5 s as the
    /// mixed case: an empty half does not shorten the sequence.
    /// </summary>
    public static TheoryData<string, float[], double> Sequences => new()
    {
        // case, cells as x, y pairs, seconds until the win ends
        { "one cell: the build-up", [-200f, -150f], 5.5 },
        { "cells on both halves: two passes", [-300f, 150f, 250f, 0f, 10f, -150f, -40f, 0f], 13.5 },
        { "cells only on the left half: still two passes", [-300f, 150f, -250f, 0f], 13.5 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_dragon_win_turns_every_cell_wild_and_ends_once_with_its_amount_after_the_whole_sequence(string name, float[] cells, double seconds)
    {
        using var rig = new WildDragonDisplayRig();
        // The flat array holds x, y pairs, so eight numbers make four symbols, with cell i read
        // from positions 2i and 2i + 1.
        var symbols = Enumerable.Range(0, cells.Length / 2).Select(i => rig.Symbol(cells[2 * i], cells[(2 * i) + 1])).ToArray();
        var passes = new List<(Direction Direction, int Burnt)>();
        var controller = rig.Controller!;
        controller.BreathLit += d => passes.Add((d, controller.burntSymbols.Count));
        var ends = new List<long>();

        rig.Displayer.DisplaySideExperience(WildDragonDisplayRig.Win(250, symbols), false, ends.Add);
        var took = rig.RunUntil(() => ends.Count > 0);
        // The predicate never holds, so this runs the full 2400 frames, another 20 s, in which a
        // second end callback or a shake that has not settled would show up in the checks below.
        rig.RunUntil(() => false);

        Assert.Equal([250L], ends);
        Assert.InRange(took, seconds - 0.1, seconds + 0.15);
        Assert.All(symbols, s => Assert.Equal(10, s.symbolIndex));
        Assert.All(symbols, s => Assert.Equal(Vector3.One, s.Object.LocalScale));
        // BreathLit belongs to the two-pass sequence: a single cell gets the build-up dragon and
        // raises it zero times, several cells raise it twice.
        Assert.Equal(symbols.Length == 1 ? 0 : 2, passes.Count);
        if (symbols.Length > 1)
        {
            Assert.NotEqual(passes[0].Direction, passes[1].Direction);
            // With cells at x = -300 and -250 one pass has nothing to burn, so both symbols must
            // still end up in burntSymbols through the other pass.
            var leftOnly = symbols.All(s => s.getSymbolPosition().X < 0f);
            Assert.True(!leftOnly || controller.burntSymbols.Count == symbols.Length, name);
        }

        // The sequence may move the background and the reels holder, but both must be back at the
        // local positions the rig gave them, or the offset would carry over into later spins.
        Assert.Equal((new Vector3(3f, 4f, 0f), new Vector3(-2f, 1f, 0f)), (rig.Background.LocalPosition, rig.Reels.LocalPosition));
        Assert.False(controller.Object.ActiveSelf);
        Assert.Empty(rig.Logs.Errors);
    }

    [Fact]
    public void The_burnt_cells_turn_wild_0_03_s_apart_in_burning_order_the_first_passs_half_first()
    {
        using var rig = new WildDragonDisplayRig();
        var symbols = new[] { rig.Symbol(-300f, 150f), rig.Symbol(250f, 0f), rig.Symbol(-100f, -150f), rig.Symbol(300f, -150f), rig.Symbol(60f, 150f) };
        var controller = rig.Controller!;
        Direction? first = null;
        // Keeps the direction of the first pass alone, since the null-coalescing assignment
        // ignores the second. The test works for either starting side, so it need not know which
        // one the controller picks.
        controller.BreathLit += d => first ??= d;
        var swaps = new List<(Symbol Symbol, int Index, double At)>();
        var clock = 0.0;
        controller.SymbolSwapped += (s, i) => swaps.Add((s, i, clock));
        var ends = 0;

        rig.Displayer.DisplaySideExperience(WildDragonDisplayRig.Win(1, symbols), false, _ => ends++);
        // RunUntil calls this predicate before it steps a frame, so the clock has already advanced
        // when a swap is raised: a swap in the third frame is stamped 3/120 = 0.025 s.
        rig.RunUntil(() =>
        {
            clock += WildDragonDisplayRig.Frame;
            return ends > 0;
        });

        Assert.Equal(controller.burntSymbols, swaps.Select(s => s.Symbol));
        Assert.Equal(Enumerable.Range(0, 5), swaps.Select(s => s.Index));
        // Swaps can land only on frame boundaries 1/120 s apart, so a 0.03 s spacing, 3.6 frames,
        // shows up as 3 or 4 frames, 0.025 s or 0.033 s. The 0.009 s margin is just over one frame
        // and admits both.
        Assert.All(swaps.Zip(swaps.Skip(1)), p => Assert.InRange(p.Second.At - p.First.At, SWAP_SPACING - 0.009, SWAP_SPACING + 0.009));
        // Two of the cells lie left of the centre and three right of it, so the first pass owns
        // two or three. The leading run of swaps from that half must be as long as the half
        // itself, which proves that no cell of the second pass came in between.
        var firstHalf = symbols.Where(s => ShouldBurnSymbol(s, first!.Value)).ToHashSet();
        Assert.Equal(firstHalf.Count, swaps.TakeWhile(s => firstHalf.Contains(s.Symbol)).Count());
    }

    /// <summary>
    /// The offset has the opposite sign to the cell's coordinate on each axis, so the dragon starts
    /// on the side towards the centre: a cell at (200, 100) puts it at (120, 20). The last row
    /// fixes the boundary, where zero counts as positive on both axes.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Quarters => new()
    {
        // cell x, y; angle; offset x, y
        { 200f, 100f, 135f, -80f, -80f },
        { -200f, 100f, 225f, 80f, -80f },
        { 200f, -100f, 45f, -80f, 80f },
        { -200f, -100f, 315f, 80f, 80f },
        { 0f, 0f, 135f, -80f, -80f },
    };

    [Theory]
    [MemberData(nameof(Quarters))]
    public void The_build_up_dragon_turns_by_its_cells_quarter_of_the_screen_and_passes_over_it(float x, float y, float angle, float dx, float dy)
    {
        using var rig = new WildDragonDisplayRig();
        var cell = rig.Symbol(x, y);

        rig.Displayer.DisplaySideExperience(WildDragonDisplayRig.Win(5, cell), false, _ => { });
        // One frame is enough to place the dragon. The live angle gets ten degrees of room because
        // the animation is already running, while the exact angle and offset are checked on
        // BuildUpPlacement below.
        rig.Host.RunFrames();

        var dragon = rig.Controller!._wildDragonBuildupAnimation!.Object;
        Assert.True(dragon.ActiveSelf);
        Assert.InRange(dragon.LocalEulerAngles.Z, angle - 10f, angle + 10f);
        Assert.InRange(dragon.Position.X, x + dx - 0.01f, x + dx + 0.01f);
        Assert.InRange(dragon.Position.Y, y + dy - 0.01f, y + dy + 0.01f);
        Assert.Equal((angle, new Vector2(dx, dy)), BuildUpPlacement(new Vector3(x, y, 0f)));
    }

    /// <summary>
    /// The centre line belongs to the left-to-right pass alone. As the two passes run in opposite
    /// directions, a cell at x = 0 is therefore burnt once, not twice and not left out.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, Direction.RightToLeft, true)]
    [InlineData(-0.5f, Direction.LeftToRight, false)]
    [InlineData(0f, Direction.LeftToRight, true)]
    [InlineData(0f, Direction.RightToLeft, false)]
    public void A_pass_burns_the_half_it_sweeps_split_at_the_screens_centre(float x, Direction direction, bool burns)
    {
        using var rig = new WildDragonDisplayRig();

        Assert.Equal(burns, ShouldBurnSymbol(rig.Symbol(x, 40f), direction));
    }

    /// <summary>
    /// The amounts are compared without a single frame having run, so the callback has to be made
    /// inside DisplaySideExperience. The cells must still turn wild, because the animation that
    /// would have swapped them is absent.
    /// </summary>
    [Fact]
    public void Without_a_dragon_in_the_machine_content_it_is_logged_once_and_each_win_ends_at_once_with_its_amount()
    {
        using var rig = new WildDragonDisplayRig("fv_nodragon", withDragon: false);
        var ends = new List<long>();

        var cells = new[] { rig.Symbol(10f, 10f), rig.Symbol(-10f, 10f), rig.Symbol(10f, -10f) };

        rig.Displayer.DisplaySideExperience(WildDragonDisplayRig.Win(40, cells[0], cells[1]), false, ends.Add);
        rig.Displayer.DisplaySideExperience(WildDragonDisplayRig.Win(7, cells[2]), false, ends.Add);

        Assert.Equal([40L, 7L], ends);
        Assert.All(cells, c => Assert.Equal(10, c.symbolIndex));
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_nodragon", StringComparison.Ordinal) && e.Contains(WildDragonSideExperienceDisplayer.TEMPLATE, StringComparison.Ordinal));
        // Two wins were shown but the message may appear once, so the displayer has to remember
        // that it has already reported the missing dragon.
        Assert.Single(rig.Logs.Errors, e => e.Contains("wild dragon wins end at once", StringComparison.Ordinal));
    }

    /// <summary>
    /// One cell needs the build-up animation and three need the burn animation, so each row removes
    /// the very part its win depends on and expects the log to name it.
    /// </summary>
    [Theory]
    [InlineData(1, nameof(WildDragonAnimationController._wildDragonBuildupAnimation))]
    [InlineData(3, nameof(WildDragonAnimationController._wildDragonBurnAnimation))]
    public void A_template_without_the_dragon_a_win_needs_logs_it_once_and_the_win_ends_at_once_with_its_cells_wild(int count, string part)
    {
        using var rig = new WildDragonDisplayRig();
        var controller = rig.Controller!;
        if (count == 1)
        {
            controller._wildDragonBuildupAnimation = null;
        }
        else
        {
            controller._wildDragonBurnAnimation = null;
        }

        var ends = new List<long>();
        // The second win repeats the failure on new cells: it must end with its own amount and
        // turn its own cells wild, without adding a second log entry.
        for (var win = 1; win <= 2; win++)
        {
            var cells = Enumerable.Range(0, count).Select(i => rig.Symbol(i * 100f, 0f)).ToArray();
            rig.Displayer.DisplaySideExperience(WildDragonDisplayRig.Win(win, cells), false, ends.Add);
            Assert.All(cells, c => Assert.Equal(10, c.symbolIndex));
        }

        Assert.Equal([1L, 2L], ends);
        Assert.Single(rig.Logs.Errors, e => e.Contains(WildDragonTemplates.DRAGON_MATCH_TAG, StringComparison.Ordinal) && e.Contains(part, StringComparison.Ordinal));
    }

    /// <summary>
    /// Both wins are refused and neither calls back, so a caller that waits for the end gets none
    /// here. Only the LINE win is logged as wrong; a side-experience win of another feature is
    /// passed over quietly.
    /// </summary>
    [Theory]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, false)]
    [InlineData(WIN_TYPE.LINE, true)]
    public void A_win_of_another_kind_is_not_ended_and_one_not_of_a_feature_is_logged(WIN_TYPE type, bool logged)
    {
        using var rig = new WildDragonDisplayRig();
        var ends = new List<long>();

        Assert.False(rig.Displayer.hasSideExperienceToDisplay(new OtherWin(type)));
        rig.Displayer.DisplaySideExperience(new OtherWin(type), false, ends.Add);
        // Sixty frames are half a second, so an end that was merely delayed by a few frames would
        // also be caught.
        rig.Host.RunFrames(60);

        Assert.Empty(ends);
        Assert.Equal(logged, rig.Logs.Errors.Contains(WildDragonSideExperienceDisplayer.WRONG_WIN));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void The_shuffle_keeps_short_lists_and_replays_from_the_same_seed(int count)
    {
        var first = Enumerable.Range(0, count).ToList();
        var second = Enumerable.Range(0, count).ToList();

        ListShuffle.Shuffle(first, new SeededRandom(11));
        ListShuffle.Shuffle(second, new SeededRandom(11));

        Assert.Equal(first, second);
        // Sorting the shuffled list must give back 0 to count - 1, which shows that the shuffle
        // neither loses nor duplicates an element.
        Assert.Equal(Enumerable.Range(0, count), first.Order());
        // Checks the order only for zero or one element. For six the condition is already true, so
        // the test does not demand that the order changed.
        Assert.True(count > 1 || first.SequenceEqual(Enumerable.Range(0, count)));
    }
}
