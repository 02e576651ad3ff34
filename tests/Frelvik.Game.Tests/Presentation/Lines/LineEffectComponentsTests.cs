/*
 * Runs the components that move or show line effects and compares object positions with corner
 * points worked out by hand. The frame and trail tests depend on the rig's step of 1/8 s: a side
 * takes 0.5 s, so a corner is reached exactly on a frame. Trail tests get their objects from
 * CirclingTrail and read live particles through Particles. The last two tests cover a line tied to
 * two objects and the switching of pay-line objects.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>The content components: endless frames, circling particle trails, kept-points lines and pay-line displays.</summary>
[Collection(GameStatics.Name)]
public sealed class LineEffectComponentsTests
{
    [Fact]
    public void An_endless_frame_runs_two_objects_round_it_from_opposite_corners_until_it_is_destroyed()
    {
        using var rig = new LineRig();
        // The frame stands away from the origin, so the checks below hold only if the objects move
        // in its local space.
        var frame = new SceneObject("Frame") { LocalPosition = new Vector3(500, 0, 0) };
        var one = new SceneObject("One", frame);
        var two = new SceneObject("Two", frame);
        var sprite = frame.Add(new SpriteView { Size = new Vector2(200, 100) });
        frame.Add(new EndlessLineDrawingFrame { shouldUseGivenSpriteBounds = true, spriteToUseBoundsFrom = sprite, firstParticleSystem = one, secondParticleSystem = two });

        // Half of the 200 by 100 sprite size on each side of the centre, clockwise from the top
        // left.
        Vector3[] corners = [new(-100, 50, 0), new(100, 50, 0), new(100, -50, 0), new(-100, -50, 0)];
        // After the first 0.5 s, object one is at corner 1 and object two at corner 3, always two
        // apart. The fifth pass gives indices 1 and 3 again, which proves that the lap repeats.
        for (var quarter = 1; quarter <= 5; quarter++)
        {
            rig.Run(0.5);
            LineRig.Near(corners[quarter % 4], one.LocalPosition);
            LineRig.Near(corners[(quarter + 2) % 4], two.LocalPosition);
        }

        frame.Destroy();
        rig.RunFrames();
        // The laps have no end of their own, so destroying the frame has to remove the tweens as
        // well.
        Assert.Empty(rig.Engine.Tweens().TweensOf(one));
    }

    [Fact]
    public void A_frame_without_a_sprite_takes_its_four_points_and_a_missing_second_object_is_left_out()
    {
        using var rig = new LineRig();
        var frame = new SceneObject("Frame");
        var one = new SceneObject("One", frame);
        // The points have depth 5 but the object is expected at depth 0, so only x and y are used.
        // The missing second object must not stop the first.
        var component = frame.Add(new EndlessLineDrawingFrame { framePositions = [new(-10, 20, 5), new(30, 20, 5), new(30, -40, 5), new(-10, -40, 5)], firstParticleSystem = one });
        rig.Run(0.5);

        LineRig.Near(new Vector3(30, 20, 0), one.LocalPosition);
        Assert.Null(component.TweenTwo);
    }

    [Fact]
    public void Circling_trails_rebuild_only_for_bounds_moved_past_a_tenth_and_keep_their_phase()
    {
        using var rig = new LineRig();
        var (trail, first, second) = CirclingTrail();
        // No part of these corners is more than 0.08 from zero, which is too little to build a
        // first lap.
        trail.setBounds(new Vector3(0.05f, -0.05f, 0), new Vector3(0.08f, 0.02f, 0));
        Assert.Null(trail.FirstLap);

        trail.setBounds(new Vector3(-100, -50, 0), new Vector3(100, 50, 0));
        rig.RunFrames();
        Assert.True(first.Object.ActiveSelf && second.Object.ActiveSelf);
        // Together with the single frame above this makes 0.5 s, one side of the lap. The first
        // object has gone up from the bottom left and the second down from the top right.
        rig.Run(0.375);
        LineRig.Near(new Vector3(-100, 50, 0), first.Object.LocalPosition);
        LineRig.Near(new Vector3(100, -50, 0), second.Object.LocalPosition);

        var lap = trail.FirstLap;
        // Each changed part moves by only 0.05, under the tenth, so the running lap object must be
        // kept.
        trail.setBounds(new Vector3(-100.05f, -49.95f, 0), new Vector3(100.05f, 50.05f, 0));
        Assert.Same(lap, trail.FirstLap);

        // A large change builds new paths at once, without waiting for a frame.
        trail.setBounds(new Vector3(-200, -100, 0), new Vector3(200, 100, 0));
        Assert.NotSame(lap, trail.FirstLap);
        Assert.Equal([new(-200, -100, 0), new(-200, 100, 0), new(200, 100, 0), new(200, -100, 0), new(-200, -100, 0)], trail.FirstPath);
        Assert.Equal([new(200, 100, 0), new(200, -100, 0), new(-200, -100, 0), new(-200, 100, 0), new(200, 100, 0)], trail.SecondPath);
        // The 0.5 s already run carries over, so the total is 1.0 s and the first object is at its
        // third corner, (200, 100). A lap restarted from zero would have it at (-200, 100).
        rig.Run(0.5);
        LineRig.Near(new Vector3(200, 100, 0), first.Object.LocalPosition);
        LineRig.Near(new Vector3(-200, -100, 0), second.Object.LocalPosition);
    }

    [Fact]
    public void Moving_circling_trails_safely_carries_their_live_particles_along()
    {
        using var rig = new LineRig();
        var (trail, first, second) = CirclingTrail();
        trail.setBounds(new Vector3(-100, -50, 0), new Vector3(100, 50, 0));
        rig.Run(0.5);
        var before = Particles(first);
        Assert.NotEmpty(before);
        Assert.Equal(second.ParticleCount, Particles(second).Length);

        // No frame runs between the two particle readings, so any difference comes from the move
        // alone.
        trail.SafeMoveTo(new Vector3(300, 40, 0));

        Assert.Equal(new Vector3(300, 40, 0), trail.Object.Position);
        Assert.True(first.Object.ActiveSelf && second.Object.ActiveSelf);
        // The parent starts at the origin, so each particle must shift by exactly (300, 40).
        // Comparing the whole sequence also shows that none was lost or added.
        Assert.Equal(before.Select(p => p.Position + new Vector2(300, 40)), Particles(first).Select(p => p.Position));
    }

    [Fact]
    public void A_kept_points_line_follows_its_two_objects()
    {
        using var rig = new LineRig();
        var holder = new SceneObject("Rope") { LocalPosition = new Vector3(10, 10, 0) };
        var line = holder.Add(new ShapeView { Kind = ShapeKind.Line });
        var a = new SceneObject("A") { LocalPosition = new Vector3(-50, 0, 0) };
        var b = new SceneObject("B") { LocalPosition = new Vector3(60, 80, 0) };
        holder.Add(new KeptPointsLineRenderer { firstPoint = a, secondPoint = b });
        rig.RunFrames();
        // Moving B after a frame has been drawn shows that the ends are read again later and not
        // just once at the start.
        b.LocalPosition = new Vector3(110, -30, 0);
        rig.RunFrames();

        // The ends are relative to the holder at (10, 10): A at (-50, 0) becomes (-60, -10), and B
        // at (110, -30) becomes (100, -40).
        Assert.Equal((new Vector2(-60, -10), new Vector2(100, -40)), (line.From, line.To));
    }

    /// <summary>
    /// With three lines the valid indices are 0 to 2, so -1 and 3 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_pay_line_display_shows_its_lines_and_an_unknown_one_logs_and_shows_one_of_the_first_two(int unknown)
    {
        using var rig = new LineRig();
        var lines = Enumerable.Range(0, 3).Select(i => new SceneObject($"Line{i}")).ToArray();
        var displayer = new SceneObject("Lines").Add(new LineDisplayer { lineObjects = lines });
        displayer.hideLines();
        // Nothing has been chosen yet, so displaying must leave every line hidden.
        displayer.displayLines();
        Assert.All(lines, l => Assert.False(l.ActiveSelf));

        // The numbers are zero-based indices into lineObjects, and their order does not matter to
        // the result.
        displayer.setLinesToDisplay([new LineDisplayInfo(2), new LineDisplayInfo(1)]);
        displayer.displayLines();
        Assert.Equal([false, true, true], lines.Select(l => l.ActiveSelf));

        displayer.hideLines();
        displayer.displayLine(unknown);
        // Either of the first two may be the fallback, so the test counts active lines and does
        // not name one.
        Assert.Equal(1, lines[..2].Count(l => l.ActiveSelf));
        Assert.False(lines[2].ActiveSelf);
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.EndsWith($"cannot display line:{unknown} does not exist", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a root with two particle children and the trail component that drives them. Zero
    /// start speed keeps particles where they were emitted, and a 3 s lifetime outlasts the runs
    /// here. The check inside confirms that both children are inactive until bounds are set.
    /// </summary>
    private static (ParticleDistanceTrailLineWinAnimation Trail, ParticleSystem First, ParticleSystem Second) CirclingTrail()
    {
        var root = new SceneObject("LineWin");
        var first = new SceneObject("Ps1", root).Add(new ParticleSystem { EmissionRate = 40f, StartSpeed = FloatRange.Constant(0f), Lifetime = FloatRange.Constant(3f) });
        var second = new SceneObject("Ps2", root).Add(new ParticleSystem { EmissionRate = 40f, StartSpeed = FloatRange.Constant(0f), Lifetime = FloatRange.Constant(3f) });
        var trail = root.Add(new ParticleDistanceTrailLineWinAnimation { m_Ps1 = first, m_Ps2 = second });
        Assert.False(first.Object.ActiveSelf || second.Object.ActiveSelf);
        return (trail, first, second);
    }

    /// <summary>
    /// Copies the live particles out. The buffer has room for the system's maximum and is then cut
    /// to the number actually written.
    /// </summary>
    private static Particle[] Particles(ParticleSystem system)
    {
        var buffer = new Particle[system.MaxParticles];
        return buffer[..system.GetParticles(buffer)];
    }
}
