/*
 * Shows wins through the line animator on a built reel system and checks the points, depths and
 * colours of what it draws. showAllLines draws a path per pay line into WinLinesFirstShow, frames
 * cells for ways wins, or starts trails for match-any wins; showLineWithSquares frames one win's
 * cells and fills Lines, or sends fire balls round them. Cells are given as (reel, row) with row 0
 * at the top: reel centres lie 120 apart from x 0, rows at y 100, 0 and -100, and a cell is 100 by
 * 100. The rig's Shown list records the wins reported as shown, and frames are run before
 * Polylines is read.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>What the line animator draws for line, ways and match-any wins on a real reel system.</summary>
[Collection(GameStatics.Name)]
public sealed class LineAnimatorDrawingTests
{
    [Fact]
    public void A_pay_line_path_runs_through_its_symbols_from_outside_the_first_reel_to_outside_the_last()
    {
        using var rig = new WinLinesRig().Build();
        rig.Animator.showAllLines([WinLinesRig.Win(3, (0, 0), (1, 1), (2, 2))], LineAnimator.LINE_ANIMATION_DURATION);
        rig.Line.RunFrames();

        // Pay line 3 runs through rows 0-1-2-1-0; symbols at z 0, lines 3 in front of them and 2 more, less the first path's 0.001.
        var path = Assert.Single(rig.Animator.WinLinesFirstShow);
        var z = -3f - 2f + 0.001f;
        // The win covers three reels, yet the path crosses all five: five centres plus an end
        // point 70 beyond the first and the last, which makes seven points.
        Vector3[] expected = [new(-70, 100, z), new(0, 100, z), new(120, 0, z), new(240, -100, z), new(360, 0, z), new(480, 100, z), new(550, 100, z)];
        Assert.Equal(expected.Length, path.Points.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            LineRig.Near(expected[i], path.Points[i], 0.0001f);
        }

        Assert.Equal(0.8f, path.Color.A, 3);
        var drawn = Assert.Single(rig.Polylines);
        // The width is the one LineWidthFor gives for a screen 1920 wide: 1920 / 50 = 38.4, cut to
        // 38.
        Assert.Equal(38f, ((ShapeCommand)drawn.Command).LineWidth);
        Assert.Single(rig.Shown);
        Assert.True(rig.Animator.isDuringAnimation);
    }

    [Fact]
    public void Successive_pay_line_paths_fan_out_up_for_even_lines_and_down_for_odd_ones_each_a_little_further_back()
    {
        using var rig = new WinLinesRig(d => d.specialEffects.distanceBetweenLineWins = 4f).Build();
        var wins = new[] { WinLinesRig.Win(0, (0, 1)), WinLinesRig.Win(1, (0, 0)), WinLinesRig.Win(2, (0, 2)) }.ToList();
        rig.Animator.showAllLines(wins, LineAnimator.AUTO_SPIN_LINE_ANIMATION_DURATION);

        var paths = rig.Animator.WinLinesFirstShow;
        Assert.Equal([0f, 100f - 4f, -100f + 8f], paths.Select(p => p.Points[1].Y));
        // A larger z lies further back, so each path is 0.001 behind the one before and crossing
        // lines never share a depth.
        Assert.Equal(0.001f, paths[1].Points[1].Z - paths[0].Points[1].Z, 5);
        Assert.Equal(0.001f, paths[2].Points[1].Z - paths[1].Points[1].Z, 5);
        Assert.Equal(wins, rig.Shown);

        // A new display starts from the symbols again.
        rig.Animator.showAllLines([WinLinesRig.Win(1, (0, 0))], 0.7f);
        Assert.Equal(100f, rig.Animator.WinLinesFirstShow[^1].Points[1].Y);
        Assert.Equal(paths[0].Points[1].Z, rig.Animator.WinLinesFirstShow[^1].Points[1].Z);
    }

    [Fact]
    public void A_line_win_frames_each_winning_symbol_marks_an_ignored_cell_and_joins_them_along_its_pay_line()
    {
        using var rig = new WinLinesRig().Build();
        var win = WinLinesRig.Win(0, (0, 1), (1, 1), (2, 1));
        // The middle cell still belongs to the win but gets no square, only a marker across it.
        win.winningSymbolsToIgnoreOnLineDrawing = [new Vector2(1, 1)];
        rig.Animator.showLineWithSquares(win);
        rig.Line.RunFrames();

        var lines = rig.Animator.Lines;
        // A square is stored as five points, its four corners and the first again to close it; no
        // other line in this win has five.
        var squares = lines.Where(l => l.Points.Count == 5).ToList();
        Assert.Equal(2, squares.Count);
        Assert.Equal([new(-50, -50, -7), new(-50, 50, -7), new(50, 50, -7), new(50, -50, -7), new(-50, -50, -7)], squares[0].Points);
        // The second square belongs to reel 2, with its left edge at 240 - 50 = 190, because reel
        // 1 is the ignored cell.
        Assert.Equal(240f - 50f, squares[1].Points[0].X);

        // The ignored cell is crossed by a short marker at the squares' depth, the joins lie 2 in front of the symbols and the tail 3.
        Assert.Contains(lines, l => l.Points.SequenceEqual([new Vector3(70, 0, -5), new Vector3(170, 0, -5)]));
        Assert.Contains(lines, l => l.Points.SequenceEqual([new Vector3(-70, 0, 0), new Vector3(-50, 0, 0)]));
        // Joins fill the gaps of 20 between neighbouring cells, here from the right edge of reel 0
        // at 50 to the left edge of reel 1 at 70.
        Assert.Contains(lines, l => l.Points.SequenceEqual([new Vector3(50, 0, -2), new Vector3(70, 0, -2)]));
        Assert.Contains(lines, l => l.Points.SequenceEqual([new Vector3(170, 0, -2), new Vector3(190, 0, -2)]));
        Assert.Contains(lines, l => l.Points.SequenceEqual([new Vector3(290, 0, -3), new Vector3(360, 0, -3), new Vector3(480, 0, -3), new Vector3(550, 0, -3)]));
        // Two squares, one marker, the lead-in from the left, two joins and the tail make seven.
        Assert.Equal(7, lines.Count);
        Assert.Equal(7, rig.Polylines.Count());
        Assert.Equal([win], rig.Shown);
    }

    [Fact]
    public void The_tail_of_a_short_win_on_a_bending_line_goes_straight_past_the_middle_row()
    {
        using var rig = new WinLinesRig().Build();

        // Pay line 73 runs through rows 2-2-2-1-0: after three wins on the bottom row the tail skips the bend in column 3.
        Assert.Equal([2, 2, 2, 1, 0], rig.Animator.LineDefinitions.lines[73].Select(c => (int)c.Y));
        rig.Animator.showLineWithSquares(WinLinesRig.Win(73, (0, 2), (1, 2), (2, 2)));

        // The tail is the last line added for a win.
        var tail = rig.Animator.Lines[^1];
        Assert.Equal([new Vector3(290, -100, -3), new Vector3(480, 100, -3), new Vector3(550, 100, -3)], tail.Points);
    }

    [Fact]
    public void Without_joining_a_fire_ball_runs_round_each_square_and_nothing_is_kept()
    {
        using var rig = new WinLinesRig().Build();
        var win = WinLinesRig.Win(0, (0, 1), (1, 1), (2, 1));
        rig.Animator.showLineWithSquares(win, connectSquares: false);
        rig.Line.RunFrames();

        Assert.Empty(rig.Animator.Lines);
        var balls = rig.Engine.FindAll<FireBallMovement>();
        Assert.Equal(3, balls.Count);
        Assert.All(balls, b => Assert.True(b.IsMoving));
        // Each ball's lower left corner is its cell's centre less 50. The values are sorted so
        // that the check does not depend on the order in which the engine finds the balls.
        Assert.Equal([-50f, 70f, 190f], balls.Select(b => b.LowerLeftCorner.X).Order());
        Assert.Equal([win], rig.Shown);
    }

    [Fact]
    public void A_win_whose_line_is_hidden_draws_nothing_but_is_still_reported_shown()
    {
        using var rig = new WinLinesRig().Build();
        var win = WinLinesRig.Win(0, (0, 1), (1, 1), (2, 1));
        win.doNotShowWinningLine = true;
        rig.Animator.showLineWithSquares(win);
        rig.Line.RunFrames();

        Assert.Empty(rig.Polylines);
        Assert.Equal([win], rig.Shown);
    }

    /// <summary>
    /// With neither setting the square takes the cell, 100 by 100. The symbol bounds of this rig
    /// have the same size, so the third row expects the same numbers.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100f, 100f)]
    [InlineData(true, false, 60f, 40f)]
    [InlineData(false, true, 100f, 100f)]
    public void Squares_take_the_cell_the_fixed_size_or_the_symbol_bounds(bool absolute, bool bySymbolBounds, float width, float height)
    {
        using var rig = new WinLinesRig(d =>
        {
            d.specialEffects.winningSquaresDrawSettings = new WinningSquaresDrawSettings { drawWinningSquaresByAbsuloteSize = absolute, width = 60f, height = 40f };
            d.specialEffects.drawWinningSquaresBySymbolBounds = bySymbolBounds;
        }).Build();
        rig.Animator.showLineWithSquares(WinLinesRig.Win(0, (4, 1)), connectSquares: true);

        var square = rig.Animator.Lines.First(l => l.Points.Count == 5);
        // Points run bottom left, top left, top right, bottom right, so points 0 and 2 give the
        // width and points 0 and 1 the height.
        Assert.Equal(width, square.Points[2].X - square.Points[0].X, 3);
        Assert.Equal(height, square.Points[1].Y - square.Points[0].Y, 3);
        // Whatever its size, the square stays centred on its cell, here reel 4 at x 480.
        Assert.Equal(480f, (square.Points[2].X + square.Points[0].X) / 2f, 3);
    }

    [Fact]
    public void A_tall_scatter_is_framed_by_its_whole_graphic_kept_inside_the_reel_window()
    {
        using var rig = new WinLinesRig().Build();
        var scatter = rig.Reels.getSymbol(1, 0);
        // The symbol is made one cell wide and two high, so its graphic is larger than the cell
        // the win names.
        scatter.setSymbol(new SymbolDimensions("SC", 1, 2, 1, OddsData.SYMBOLS.SCATTER));
        rig.Animator.showLineWithSquares(WinLinesRig.Win(0, (1, 0)));

        // Two cells high round the top row's centre (y 100) reach y 200; the window ends at 150.
        var square = rig.Animator.Lines.First(l => l.Points.Count == 5);
        // Unclipped, the frame would run from 0 to 200. Only the top is cut to 150; the bottom
        // stays at 0 and the width remains one cell, 120 - 50 to 120 + 50.
        Assert.Equal((150f, 0f), (square.Points[1].Y, square.Points[0].Y));
        Assert.Equal((70f, 170f), (square.Points[0].X, square.Points[2].X));
    }

    [Fact]
    public void Ways_wins_shown_together_frame_a_shared_cell_once_in_the_colour_of_the_first()
    {
        using var rig = new WinLinesRig(d => d.calculationType = CalculationType.WAYS).Build();
        var first = WinLinesRig.Win(0, (0, 0), (1, 1), (2, 1));
        var second = WinLinesRig.Win(1, (0, 0), (1, 1), (2, 2));
        rig.Animator.showAllLines([first, second], 0.7f);

        var squares = rig.Animator.Lines;
        // The wins share (0, 0) and (1, 1), so three cells of the first and one new cell of the
        // second are framed.
        Assert.Equal(4, squares.Count);
        Assert.Equal(4, squares.Select(s => (s.Points[0].X, s.Points[0].Y)).Distinct().Count());
        var colours = rig.Animator.LineDefinitions.m_LineColors;
        Assert.Equal([colours[0], colours[0], colours[0], colours[1]], squares.Select(s => s.Color));
        Assert.Equal([first, second], rig.Shown);
        Assert.Empty(rig.Animator.WinLinesFirstShow);

        // One ways win on its own is framed whole.
        rig.Animator.clearLine();
        rig.Animator.showLineWithSquares(second);
        // Three squares and not one: cells framed in an earlier display do not count as already
        // framed.
        Assert.Equal(3, rig.Animator.Lines.Count);
    }

    [Fact]
    public void A_match_any_win_is_run_round_by_two_white_trails_that_are_left_to_end_by_themselves()
    {
        using var rig = new WinLinesRig(d => d.calculationType = CalculationType.MATCH_ANY).Build();
        rig.Animator.showAllLines([WinLinesRig.Win(0, (0, 0), (1, 1), (2, 2))], 0.7f);
        rig.Line.RunFrames();

        var trails = rig.Engine.FindAll<AnimatedLineDrawer>();
        Assert.Equal(2, trails.Count);
        // The animator keeps no hold on these trails, which is why clearLine below leaves both
        // running.
        Assert.Empty(rig.Animator.AnimatedLineDrawers);
        Assert.Empty(rig.Shown);

        // The box spans the first and the last winning symbol: one trail starts from its top-right corner
        // along the top edge, the other from its bottom-left corner along the bottom edge.
        var heads = trails.Select(t => t.movingObject!).ToArray();
        Assert.Equal((150f, -150f), (heads[0].Position.Y, heads[1].Position.Y));
        Assert.InRange(heads[0].Position.X, -50f, 290f);
        Assert.InRange(heads[1].Position.X, -50f, 290f);

        rig.Animator.clearLine();
        rig.Line.RunFrames();
        Assert.Equal(2, rig.Alive<AnimatedLineDrawer>());
        trails.ForEach(t => t.FinishMovementNow());
        // Each trail goes right round the box, so finishing it at once puts its head back on the
        // corner it started from. The box reaches from 0 - 50 to 240 + 50 across and from -150 to
        // 150 in height.
        LineRig.Near(new Vector3(290, 150, 0), heads[0].Position);
        LineRig.Near(new Vector3(-50, -150, 0), heads[1].Position);

        // A finished trail is not gone at once; it removes itself within this time.
        rig.Line.Run(2);
        Assert.Equal(0, rig.Alive<AnimatedLineDrawer>());
    }

    [Fact]
    public void A_match_any_win_without_cells_draws_nothing()
    {
        using var rig = new WinLinesRig(d => d.calculationType = CalculationType.MATCH_ANY).Build();
        // With no first and last symbol there is no box to run round, so no trail may start.
        rig.Animator.showLineWithSquares(WinLinesRig.Win(0));
        rig.Line.RunFrames();
        Assert.Empty(rig.Engine.FindAll<AnimatedLineDrawer>());
    }

    [Fact]
    public void A_cell_outside_the_reels_is_logged_and_left_out()
    {
        using var rig = new WinLinesRig().Build();
        rig.Animator.showLineWithSquares(WinLinesRig.Win(0, (0, 1), (7, 1)));
        rig.Animator.showAllLines([WinLinesRig.Win(500, (0, 1))], 0.7f);

        // Only the bad cell is dropped, not its win: reel 7 does not exist among reels 0 to 4, but
        // (0, 1) still gets its square.
        Assert.Single(rig.Animator.Lines, l => l.Points.Count == 5);
        Assert.Empty(rig.Animator.WinLinesFirstShow);
        Assert.Contains(rig.Line.Lines, l => l.Message.Contains("(7, 1)", StringComparison.Ordinal));
        Assert.Contains(rig.Line.Lines, l => l.Message.Contains("no pay line 500", StringComparison.Ordinal));
        Assert.Equal(2, rig.Shown.Count);
    }
}
