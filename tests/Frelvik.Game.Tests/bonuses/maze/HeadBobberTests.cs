/*
 * Checks the head bob by moving a parent rig and reading the local height of the eye below it
 * after each frame. Walk does the moving and returns those heights, which the tests compare with
 * the bob's midpoint, footstep count and timer. The eye starts with non-zero local x and z so that
 * a stray write to either would show.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Maze;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Maze;

/// <summary>The walking head bob on a camera carried by a moving rig, frame by frame.</summary>
public sealed class HeadBobberTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject rig = new("Rig");
    private readonly SceneObject eye;
    private readonly HeadBobber bob;

    public HeadBobberTests()
    {
        eye = new SceneObject("Eye", rig) { LocalPosition = new Vector3(0.5f, 0f, 7f) };
        bob = eye.Add(new HeadBobber { midpoint = 0.25f });
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Moves the rig by <paramref name="step"/> before each of <paramref name="frames"/> frames; the eye's local heights after each.</summary>
    private List<float> Walk(Vector3 step, int frames)
    {
        var heights = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            // Just the rig is moved, so a change in the eye's local position can only come from
            // the bob.
            rig.LocalPosition += step;
            host.RunFrames(1);
            heights.Add(eye.LocalPosition.Y);
        }

        return heights;
    }

    [Theory]
    [InlineData(0.05f, 100, 3)]
    [InlineData(0.05f, 30, 1)]
    [InlineData(0.05f, 15, 0)]
    [InlineData(2f, 100, 3)]
    public void A_walk_sounds_one_footstep_per_wave_where_the_bob_turns_down_through_the_resting_height(float step, int frames, int footsteps)
    {
        var heights = Walk(new Vector3(0f, 0f, step), frames);

        Assert.Equal(footsteps, bob.Footsteps);
        // Pairs each height with the next and counts the steps from above the midpoint to below
        // it.
        var downward = heights.Zip(heights.Skip(1)).Count(p => p.First > bob.midpoint && p.Second < bob.midpoint);
        Assert.Equal(footsteps, downward);
        Assert.True(bob.isMoving);
    }

    [Theory]
    [InlineData(0.05f, 0.01f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(1f, 0.2f)]
    [InlineData(3f, 0.2f)]
    [InlineData(40f, 0.2f)]
    public void The_bob_grows_with_the_distance_a_frame_walks_up_to_the_bobbing_amount(float step, float reach)
    {
        var heights = Walk(new Vector3(step, 0f, 0f), 40);

        // The expected reach is 0.2 times the step, with the step capped at 1: 0.05 gives 0.01,
        // 0.5 gives 0.1, and 3 or 40 give 0.2.
        var offsets = heights.Select(h => MathF.Abs(h - bob.midpoint)).ToList();
        Assert.True(offsets.Max() <= reach + 1e-4f);
        // Frames sample the wave and may miss its peak, so 95 percent of the reach is enough.
        Assert.True(offsets.Max() >= reach * 0.95f);
    }

    [Fact]
    public void An_eye_that_stops_rests_at_the_midpoint_with_its_phase_reset_the_next_frame()
    {
        Walk(new Vector3(0f, 0f, 0.3f), 12);
        Assert.NotEqual(bob.midpoint, eye.LocalPosition.Y);

        // A frame without moving the rig is what counts as stopping.
        host.RunFrames(1);

        Assert.False(bob.isMoving);
        Assert.Equal(0f, bob.timer);
        Assert.Equal(bob.midpoint, eye.LocalPosition.Y);
    }

    [Fact]
    public void The_bob_keeps_the_local_x_and_z_and_never_writes_the_height_into_z()
    {
        var heights = Walk(new Vector3(0.2f, 0.1f, 0.3f), 25);

        // Confirms the bob was really active, without which the unchanged x and z would prove
        // nothing.
        Assert.Contains(heights, h => MathF.Abs(h - bob.midpoint) > 0.01f);
        Assert.Equal(0.5f, eye.LocalPosition.X);
        Assert.Equal(7f, eye.LocalPosition.Z);
    }
}
