/*
 * Follows trails from LineDrawer.startLineAnimation to their end event and removal. The tag picks
 * the kind: an empty one gives the comet trail, AnimatedLineDrawer, and FireTag gives the segment
 * trail, FireLineMovement, once RegisterSegmentTrail has put its template in the engine. Both
 * kinds report through the drawer's one onLineAnimationEndEvent, so the tests count its calls to
 * prove that an end is neither missed nor repeated.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>Line trails started by the line drawer: their running time, their one end event, finishing now and removal.</summary>
[Collection(GameStatics.Name)]
public sealed class LineTrailTests
{
    private const string FireTag = "fv_fire";
    private static readonly Vector3[] ThreePoints = [new(-200, 0, -3), new(0, 100, -3), new(200, 0, -3)];

    /// <summary>
    /// The running time is duration / (points - 1) * points. Two points and 0.5 s give 0.5 / 1 * 2
    /// = 1.0 s; five points and 2.0 s give 2.0 / 4 * 5 = 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5, 1.0)]
    [InlineData(5, 2.0, 2.5)]
    public void A_comet_trail_runs_its_per_segment_share_times_its_points_then_ends_once_and_removes_itself(int points, double duration, double runs)
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", false);
        var ends = 0;
        drawer.onLineAnimationEndEvent += () => ends++;
        var path = Enumerable.Range(0, points).Select(i => new Vector3(i * 100, (i % 2) * 80, -4)).ToArray();
        var trail = Assert.IsType<AnimatedLineDrawer>(drawer.startLineAnimation(path, Color.Red, (float)duration, string.Empty));

        // Stops one frame of 0.125 s before the end, so the next frame alone has to raise the
        // event.
        rig.Run(runs - 0.125);
        Assert.Equal(0, ends);
        rig.Run(0.125);
        Assert.Equal(1, ends);
        LineRig.Near(path[^1], trail.movingObject!.Position);
        Assert.False(trail.particleSystem!.IsPlaying);

        // Removal waits destroyDelay after the end, with the emitter already stopped. The extra
        // 0.25 s leaves two frames of margin.
        rig.Run(trail.destroyDelay + 0.25);
        Assert.Equal(1, ends);
        Assert.False(trail.IsAlive);
    }

    [Fact]
    public void Finishing_a_comet_trail_now_ends_it_at_once_and_destroying_one_ends_nothing()
    {
        using var rig = new LineRig();
        var drawer = new LineDrawer("fv_test", false);
        var ends = 0;
        drawer.onLineAnimationEndEvent += () => ends++;
        // Both trails report to the same counter, so a final count of 1 means that the finished
        // one raised the event and the destroyed one did not.
        var finished = drawer.startLineAnimation(ThreePoints, Color.Red, 3f, string.Empty)!;
        var destroyed = drawer.startLineAnimation(ThreePoints, Color.Red, 3f, string.Empty)!;
        rig.Run(0.5);

        LineDrawer.finishLineAnimationNow(finished);
        destroyed.Destroy();
        // Left alone, a trail of 3 s over three points would run 3 / 2 * 3 = 4.5 s, so 5 s is
        // enough to reveal a late second end.
        rig.Run(5.0);
        // Finishing a trail that has already ended must add nothing to the count.
        LineDrawer.finishLineAnimationNow(finished);

        Assert.Equal(1, ends);
        Assert.Empty(rig.Engine.FindAll<AnimatedLineDrawer>());
    }

    [Fact]
    public void A_segment_trail_of_three_points_flies_segment_0_then_the_last_then_ends_once_in_its_colour()
    {
        // Smaller frames than the default fit the 0.3 s steps below.
        using var rig = new LineRig(frameSeconds: 0.05);
        RegisterSegmentTrail(rig.Engine);
        var drawer = new LineDrawer("fv_test", false);
        var ends = 0;
        drawer.onLineAnimationEndEvent += () => ends++;
        var gold = Color.FromBytes(255, 200, 40);
        var trail = Assert.IsType<FireLineMovement>(drawer.startLineAnimation(ThreePoints, gold, 1f, FireTag));

        // Three points make two segments in about 1 s. At 0.3 s only segment 0 has a copy, and at
        // 0.6 s the last one has been added.
        rig.Run(0.3);
        var first = Assert.Single(trail.SegmentObjects);
        Assert.Equal(ColorRange.Constant(gold), first.Get<ParticleSystem>()!.StartColor);
        rig.Run(0.3);
        Assert.Equal(2, trail.SegmentObjects.Count);
        // The first copy stays at the middle point, where its segment ended, while the second
        // flies on.
        LineRig.Near(ThreePoints[1], first.Position);
        Assert.Equal(0, ends);

        rig.Run(0.5);
        Assert.Equal(1, ends);
        Assert.True(trail.IsAnimationComplete);
        LineRig.Near(ThreePoints[2], trail.SegmentObjects[1].Position);
        Assert.False(trail.SegmentObjects[1].Get<ParticleSystem>()!.IsPlaying);
    }

    /// <summary>
    /// An early finish, during segment 0, adds a copy beside the normal chain, giving three in all.
    /// A late finish, during the last segment, adds none, and its trail keeps two. Either way each
    /// trail reports one end, hence two ends in total and one completion for the early trail.
    /// </summary>
    [Fact]
    public void Finishing_a_segment_trail_now_runs_its_current_segment_beside_the_chain_and_still_ends_once()
    {
        using var rig = new LineRig(frameSeconds: 0.05);
        RegisterSegmentTrail(rig.Engine);
        var drawer = new LineDrawer("fv_test", false);
        var ends = 0;
        drawer.onLineAnimationEndEvent += () => ends++;
        var early = (FireLineMovement)drawer.startLineAnimation(ThreePoints, Color.White, 1f, FireTag)!;
        var completions = 0;
        early.onAnimationComplete += () => completions++;
        rig.Run(0.2);
        LineDrawer.finishLineAnimationNow(early);
        var late = (FireLineMovement)drawer.startLineAnimation(ThreePoints, Color.White, 1f, FireTag)!;
        rig.Run(0.75);
        // The early finish still had a segment left to draw, so no warning may exist before the
        // late one is asked for.
        Assert.DoesNotContain(rig.Lines, l => l.Type == LogType.Warning);
        LineDrawer.finishLineAnimationNow(late);
        rig.Run(1.5);
        // By now the early trail is complete, and another finish must not change its counts.
        LineDrawer.finishLineAnimationNow(early);

        Assert.Equal((2, 1), (ends, completions));
        Assert.Equal((3, 2), (early.SegmentObjects.Count, late.SegmentObjects.Count));
        Assert.Single(rig.Lines, l => l.Type == LogType.Warning && l.Message.EndsWith("tried to draw a segment past the end", StringComparison.Ordinal));
    }

    [Fact]
    public void A_segment_trail_needs_two_points_and_is_removed_with_every_copy()
    {
        using var rig = new LineRig();
        RegisterSegmentTrail(rig.Engine);
        // Taken straight from the template, the component gets past the drawer's own check, so
        // startMoving itself has to refuse a single point.
        var lone = rig.Engine.Templates.Instantiate(LineDrawer.LINE_TRAIL_TEMPLATE, FireTag)!.Get<FireLineMovement>()!;
        lone.SetMovementPoints([Vector3.Zero]);
        var error = Assert.Throws<ArgumentException>(lone.startMoving);
        Assert.Equal("Segment must have at least two points", error.Message);

        var drawer = new LineDrawer("fv_test", false);
        // Through the drawer the same mistake gives null and a logged error, not an exception.
        Assert.Null(drawer.startLineAnimation([Vector3.One], Color.White, 1f, FireTag));
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("at least two points", StringComparison.Ordinal));

        var trail = (FireLineMovement)drawer.startLineAnimation(ThreePoints, Color.White, 1f, FireTag)!;
        rig.Run(0.75);
        // An array is taken before Destroy because SegmentObjects is empty afterwards, and the
        // copies could no longer be checked.
        var copies = trail.SegmentObjects.ToArray();
        trail.Destroy();
        rig.RunFrames();
        Assert.All(copies, c => Assert.False(c.IsAlive));
        Assert.False(trail.IsAlive);
        Assert.Empty(trail.SegmentObjects);
    }

    // A trail of the segment kind under its own tag: the component and a hidden particle object to copy.
    private static void RegisterSegmentTrail(Engine engine) => engine.Templates.Register(
        LineDrawer.LINE_TRAIL_TEMPLATE,
        () =>
        {
            var root = new SceneObject("FireTrail");
            var spark = new SceneObject("Spark", root);
            spark.Add(new ParticleSystem { EmissionRate = 30f });
            // Switched off, the spark serves only as the pattern that segment copies are made
            // from.
            spark.SetActive(false);
            root.Add(new FireLineMovement { p_SelfReferance = spark });
            return root;
        },
        FireTag);
}
