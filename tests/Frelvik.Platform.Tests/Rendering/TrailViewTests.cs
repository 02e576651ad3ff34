/*
 * Checks which points a trail keeps as its object moves, through a real scene run frame by frame
 * on a headless host. Mover builds an object at x 0 carrying a trail, and Move shifts it and runs
 * one frame per step, so a point is recorded only after a step. The expected positions therefore
 * start at the object's latest place and never include the place it was set to before moving.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class TrailViewTests : IDisposable
{
    /// <summary>
    /// The frame length sets how many points fit in a trail's time: at 0.1 s, a time of 0.25 keeps
    /// ages 0, 0.1 and 0.2, and a time of 0.5 also keeps the point aged exactly 0.5, so six.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.1);

    public void Dispose() => host.Dispose();

    [Theory]
    // moving 10 units right each 0.1 s frame, for eight frames
    [InlineData(0.25f, new[] { 80f, 70f, 60f })]
    [InlineData(0.5f, new[] { 80f, 70f, 60f, 50f, 40f, 30f })]
    [InlineData(5f, new[] { 80f, 70f, 60f, 50f, 40f, 30f, 20f, 10f })]
    public void The_trail_holds_the_points_passed_in_its_time_newest_first(float seconds, float[] xs)
    {
        var (mover, trail) = Mover(seconds);

        Move(mover, frames: 8);

        Assert.Equal(xs.Select(x => new Vector3(x, 5f, -1f)), trail.Strip.Positions);
    }

    [Fact]
    public void A_time_of_zero_hides_the_trail_and_restoring_it_starts_from_where_the_object_then_is()
    {
        var (mover, trail) = Mover(1f);
        Move(mover, frames: 4);
        Assert.NotEmpty(trail.Strip.Positions);

        trail.Time = 0f;
        // Setting the time to zero must empty the strip at once, before another frame runs.
        Assert.Empty(trail.Strip.Positions);
        Move(mover, frames: 3);
        Assert.Empty(trail.Strip.Positions);

        mover.Position = new Vector3(500f, 5f, -1f);
        trail.Time = 1f;
        Move(mover, frames: 2);

        // Neither the points from before the hiding nor 500 itself appear, since the first frame
        // after the jump already sees 510.
        Assert.Equal([new(520f, 5f, -1f), new(510f, 5f, -1f)], trail.Strip.Positions);
    }

    [Fact]
    public void The_trail_is_its_width_at_the_object_narrowing_to_nothing_in_its_material()
    {
        var chalk = new Material { Name = "chalk" };
        var (mover, trail) = Mover(1f);
        trail.Width = 24f;
        trail.Material = chalk;

        Move(mover, frames: 3);

        Assert.Equal(24f, trail.Strip.StartWidth);
        Assert.Equal(0f, trail.Strip.EndWidth);
        Assert.Same(chalk, trail.Strip.SharedMaterial);
        Assert.Same(trail.Strip, mover.Get<LineStripView>());
    }

    [Fact]
    public void A_trail_switched_off_and_on_again_forgets_where_it_was()
    {
        var (mover, trail) = Mover(1f);
        Move(mover, frames: 3);

        trail.Enabled = false;
        mover.Position = new Vector3(-200f, 5f, -1f);
        trail.Enabled = true;
        Move(mover, frames: 1);

        Assert.Equal([new(-190f, 5f, -1f)], trail.Strip.Positions);
    }

    /// <summary>Moves the object 10 units right, then runs a frame, <paramref name="frames"/> times.</summary>
    private void Move(SceneObject mover, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The move comes before the frame, so the frame samples the new place and the newest
            // point equals the object's position.
            mover.Position += new Vector3(10f, 0f, 0f);
            host.RunFrames(1);
        }
    }

    private static (SceneObject Mover, TrailView Trail) Mover(float seconds)
    {
        var mover = new SceneObject("cutter") { LocalPosition = new Vector3(0f, 5f, -1f) };
        var trail = mover.Add(new TrailView { Time = seconds });
        return (mover, trail);
    }
}
