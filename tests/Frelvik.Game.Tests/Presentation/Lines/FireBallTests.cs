/*
 * Runs fire balls round one fixed rectangle and checks where they are after measured steps of the
 * rig's clock. Balls come from LineDrawer by two routes: DrawSquare with animateSquare starts one,
 * and startSquareAnimation starts one for a special win or four for a scatter build-up. Only the
 * build-up's balls are looked up in the drawer's fireBalls list; the others are found through the
 * engine. Each test creates its LineRig before the drawer or ball it uses, and frames are run
 * after a destroy before balls are counted again.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>Fire balls round squares: laps and their timing, the woosh, the four chasing balls of a build-up and their lifecycle.</summary>
[Collection(GameStatics.Name)]
public sealed class FireBallTests
{
    /// <summary>
    /// The corners stand in the order a ball passes them, clockwise from the bottom left, on a
    /// rectangle 200 wide and 300 high. The expected positions below rely on this order.
    /// </summary>
    private static readonly Vector3 BottomLeft = new(-100, -150, -5);
    private static readonly Vector3 TopLeft = new(-100, 150, -5);
    private static readonly Vector3 TopRight = new(100, 150, -5);
    private static readonly Vector3 BottomRight = new(100, -150, -5);

    [Theory]
    [InlineData(2f, 1, true)]
    [InlineData(2f, 2, false)]
    [InlineData(1f, 2, true)]
    public void A_ball_runs_each_side_in_its_share_of_all_laps_with_a_woosh_on_three_sides_and_rests_on_its_first_corner(float speed, int repetitions, bool sound)
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", false);
        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, speed, repetitions, sound, FireLineDrawEvent.FIRE_LINE_DRAW_SPECIAL_WIN);
        var ball = Assert.Single(rig.Engine.FindAll<FireBallMovement>());
        // The speed argument is the time in seconds for all laps together, so one side gets speed
        // / (4 * laps): 2 s over 2 laps gives 0.25 s. The rows give exact binary fractions, which
        // lets the next check compare without a tolerance.
        var side = speed / (4 * repetitions);
        Assert.Equal(side, ball.Speed);
        Assert.Empty(drawer.fireBalls);

        for (var lap = 0; lap < repetitions; lap++)
        {
            // The ball starts on BottomLeft, so the first corner it reaches is TopLeft and each
            // lap closes on BottomLeft.
            foreach (var corner in new[] { TopLeft, TopRight, BottomRight, BottomLeft })
            {
                rig.Run(side);
                LineRig.Near(corner, ball.Object.Position);
            }
        }

        // One of the four sides stays silent, so two laps with sound give 6 wooshes and one lap
        // gives 3.
        Assert.Equal(sound ? 3 * repetitions : 0, rig.WooshesPlayed);
        // One more second past the last lap shows that the ball has stopped for good but is not
        // removed.
        rig.Run(1.0);
        LineRig.Near(BottomLeft, ball.Object.Position);
        Assert.False(ball.IsMoving);
        Assert.True(ball.IsAlive);
    }

    [Fact]
    public void A_build_up_runs_four_balls_one_side_apart_and_a_second_one_leaves_the_first_balls_running()
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", false);
        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, 2f, 1, false, FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
        // The copy keeps hold of the first four balls, because the second build-up below replaces
        // what fireBalls lists.
        var first = drawer.fireBalls.ToArray();
        Assert.Equal(4, first.Length);
        Vector3[] corners = [BottomLeft, TopLeft, TopRight, BottomRight];

        // Ball i starts on corner i, and a side takes 2 / 4 = 0.5 s, so after n steps it is on
        // corner (i + n) % 4: ball 3 is on corner 0 after one step. Stopping after two steps
        // leaves half a lap to run, so the balls are still moving when the second build-up starts.
        for (var step = 1; step <= 2; step++)
        {
            rig.Run(0.5);
            for (var ball = 0; ball < 4; ball++)
            {
                LineRig.Near(corners[(ball + step) % 4], first[ball].Object.Position);
            }
        }

        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, 2f, 1, false, FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
        Assert.Equal(4, drawer.fireBalls.Count);
        Assert.DoesNotContain(first[0], drawer.fireBalls);
        // The first four have left the list but not the scene: they keep moving, and the engine
        // finds 4 + 4 = 8 balls.
        Assert.All(first, b => Assert.True(b.IsMoving));
        Assert.Equal(0, rig.WooshesPlayed);
        Assert.Equal(8, rig.Engine.FindAll<FireBallMovement>().Count);
    }

    [Fact]
    public void Balls_go_when_their_lines_are_cleared_and_stopping_a_build_up_skips_them_and_leaves_live_ones_where_they_are()
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", false);
        drawer.DrawSquare(TopLeft, BottomRight, Frelvik.Platform.Rendering.Color.Red, 7f, animateSquare: true);
        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, 2f, 1, false, FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
        rig.Run(0.25);
        // One ball runs round the drawn square and four belong to the build-up.
        Assert.Equal(5, rig.Engine.FindAll<FireBallMovement>().Count);

        drawer.destroyFireBalls();
        rig.RunFrames();
        Assert.Empty(rig.Engine.FindAll<FireBallMovement>());
        // The build-up's balls are already destroyed here, so this call must get past them and
        // still leave the list empty.
        drawer.stopSquareAnimation();
        Assert.Empty(drawer.fireBalls);

        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, 2f, 1, false, FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
        rig.Run(0.25);
        var balls = drawer.fireBalls.ToArray();
        // Destroying one ball of four gives the stop below a list of both dead and live balls; the
        // live ones must still be reached after the dead one.
        balls[1].Object.Destroy();
        rig.RunFrames();
        // Positions are taken after the last frames and right before the stop, so an unchanged
        // value one second later proves that the balls halted on the spot and did not finish their
        // side.
        var stoppedAt = balls.Select(b => b.Object.Position).ToArray();
        drawer.stopSquareAnimation();
        rig.Run(1.0);

        Assert.Empty(drawer.fireBalls);
        Assert.Equal(3, rig.Engine.FindAll<FireBallMovement>().Count);
        foreach (var i in new[] { 0, 2, 3 })
        {
            Assert.False(balls[i].IsMoving);
            Assert.Equal(stoppedAt[i], balls[i].Object.Position);
        }
    }

    /// <summary>
    /// NaN has its own row because it compares false with every number, so a plain "zero or less"
    /// test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(1f, 0)]
    [InlineData(float.NaN, 1)]
    public void A_run_of_no_time_or_no_laps_starts_no_balls_and_is_logged(float speed, int repetitions)
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", false);
        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, speed, repetitions, true, FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, speed, repetitions, true, FireLineDrawEvent.FIRE_LINE_DRAW_SPECIAL_WIN);
        rig.RunFrames();

        Assert.Empty(rig.Engine.FindAll<FireBallMovement>());
        // Both kinds of run must refuse the values, each logging a single error, hence exactly
        // two.
        Assert.Equal(2, rig.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("no fire balls", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0f, 1, "Speed cannot be negative")]
    [InlineData(-0.5f, 1, "Speed cannot be negative")]
    [InlineData(1f, 0, "repetitions cannot be negative")]
    [InlineData(1f, -2, "repetitions cannot be negative")]
    public void A_ball_rejects_a_speed_of_zero_or_less_and_fewer_than_one_repetition(float speed, int repetitions, string message)
    {
        using var rig = new LineRig();
        var ball = new SceneObject("ball").Add<FireBallMovement>();
        // The speed is set first, so a bad speed throws there and the repetitions are reached only
        // in rows with a valid speed. The message is matched by its start because
        // ArgumentException can append the parameter name.
        var error = Assert.ThrowsAny<ArgumentException>(() =>
        {
            ball.Speed = speed;
            ball.Repetitions = repetitions;
        });
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_the_fire_ball_templates_no_ball_starts()
    {
        // With no content registered there is no template to make a ball from: DrawSquare then
        // returns null, and the build-up leaves its list empty.
        using var rig = new LineRig(registerContent: false);
        var drawer = new LineDrawer("fv_test", true);
        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, 2f, 1, true, FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);
        Assert.Null(drawer.DrawSquare(TopLeft, BottomRight, Frelvik.Platform.Rendering.Color.Red, 7f, animateSquare: true));
        rig.RunFrames();

        Assert.Empty(drawer.fireBalls);
        Assert.Empty(rig.Engine.FindAll<FireBallMovement>());
    }

    [Fact]
    public void Balls_of_the_3d_layer_use_the_late_template_on_layer_11_and_a_build_up_trails_smoke()
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", true);
        drawer.DrawSquare(TopLeft, BottomRight, Frelvik.Platform.Rendering.Color.Red, 7f, animateSquare: true);
        drawer.startSquareAnimation(BottomLeft, TopLeft, TopRight, BottomRight, 2f, 1, false, FireLineDrawEvent.FIRE_LINE_DRAW_SCATTER_BUILDUP);

        var balls = rig.Engine.FindAll<FireBallMovement>();
        Assert.Single(balls, b => b.Name.StartsWith(LineDrawer.FIRE_BALL_TEMPLATE_LATE, StringComparison.Ordinal));
        // The pattern also needs a child named Smoke on the 3D layer, so it fails if the layer is
        // set on the ball alone and not on its children.
        Assert.Equal(4, balls.Count(b => b.Name.StartsWith(LineDrawer.FIRE_BALL_TEMPLATE_WITH_SMOKE, StringComparison.Ordinal) && b.Object.FindChild("Smoke") is { Layer: LineDrawer.LAYER_3D }));
        Assert.All(balls, b => Assert.Equal(LineDrawer.LAYER_3D, b.Object.Layer));
    }
}
