/*
 * Drives single bodies through a known number of steps and compares their motion with values
 * worked out by formula. The host's frame lasts exactly one fixed step, so RunFrames(n) means n
 * steps and n can go straight into the formulas. Bodies are set up before the frames run, because
 * an impulse shows in the velocity at once while a force waits for the next step. xUnit builds a
 * new instance, and so a new host, for each test case.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class RigidBody2DTests : IDisposable
{
    private const float Dt = (float)PhysicsFixture.StepSeconds;
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(-1f)]
    public void A_body_falls_with_the_worlds_gravity_times_its_scale(float scale)
    {
        var body = PhysicsFixture.Ball("ball", new Vector2(0f, 300f));
        body.GravityScale = scale;
        // A mass other than the default shows that the fall does not depend on it.
        body.Mass = 3f;

        host.RunFrames(50);

        // Semi-implicit Euler: after n steps y = y0 + g·s·dt²·n(n+1)/2, whatever the mass.
        var n = 50;
        // With scale 1 this is 300 - 981 · 0.0004 · 1275, about -200.3. A negative scale makes the
        // body rise.
        var expected = 300f + (-981f * scale * Dt * Dt * n * (n + 1) / 2f);
        Assert.Equal(50, host.Engine.Physics2D.StepCount);
        Assert.Equal(expected, body.Object.Position.Y, 0.5f);
        Assert.Equal(-981f * scale * Dt * n, body.Velocity.Y, 0.5f);
        // The whole number 3 asks for decimal places, while the 0.5f above is a tolerance.
        Assert.Equal(0f, body.Object.Position.X, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(0f, 10f)]
    [InlineData(2f, 3f)]
    public void Drag_takes_its_share_of_the_speed_each_step(float linear, float angular)
    {
        var body = PhysicsFixture.Ball("puck", Vector2.Zero);
        body.GravityScale = 0f;
        body.LinearDrag = linear;
        body.AngularDrag = angular;
        body.Velocity = new Vector2(500f, 0f);
        body.AngularVelocity = 90f;

        host.RunFrames(10);

        // Each step divides the speed by 1 + drag · dt. A drag of 5 gives 1.1 a step and about 193
        // after ten; zero drag divides by 1 and changes nothing. Dividing also means that a large
        // drag cannot reverse the motion.
        Assert.Equal(500f / MathF.Pow(1f + (linear * Dt), 10), body.Velocity.X, 0.05f);
        Assert.Equal(90f / MathF.Pow(1f + (angular * Dt), 10), body.AngularVelocity, 0.05f);
    }

    [Fact]
    public void A_one_off_force_acts_for_one_step_and_an_impulse_at_once()
    {
        var pushed = PhysicsFixture.Ball("pushed", new Vector2(-200f, 0f));
        var kicked = PhysicsFixture.Ball("kicked", new Vector2(200f, 0f));
        foreach (var body in new[] { pushed, kicked })
        {
            body.GravityScale = 0f;
            body.Mass = 2f;
        }

        pushed.AddForce(new Vector2(1000f, 0f));
        kicked.AddForce(new Vector2(0f, 300f), ForceMode2D.Impulse);
        // Checked before a frame runs, since the impulse must act inside the call: 300 / 2 = 150.
        Assert.Equal(new Vector2(0f, 150f), kicked.Velocity);

        host.RunFrames(1);
        Assert.Equal(1000f / 2f * Dt, pushed.Velocity.X, 3);
        // The force gave 1000 / 2 · 0.02 = 10 in its one step. If it were kept, five more steps
        // would bring the speed to 60.
        host.RunFrames(5);
        Assert.Equal(1000f / 2f * Dt, pushed.Velocity.X, 3);
        Assert.Equal(150f, kicked.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(-10f, -1f)]
    [InlineData(0f, 0f)]
    public void A_force_off_the_centre_also_turns_the_body(float offsetX, float spinSign)
    {
        var body = PhysicsFixture.Ball("balloon", Vector2.Zero, radius: 20f);
        body.GravityScale = 0f;

        // Pushing up at a point right of the centre turns it counter-clockwise.
        body.AddForceAtPosition(new Vector2(0f, 10_000f), new Vector2(offsetX, 0f));
        host.RunFrames(1);

        // The mass is 1, so the speed is 200 wherever the push lands; the offset adds spin without
        // taking from it.
        Assert.Equal(10_000f * Dt, body.Velocity.Y, 2);
        // Only the direction is compared, which keeps the body's inertia out of the test.
        Assert.Equal(spinSign, MathF.Sign(body.AngularVelocity));
    }

    [Fact]
    public void Velocity_added_every_fixed_step_pulls_the_body_round_a_centre()
    {
        // The shape of the roulette ball's pull: a fixed velocity change per step toward the middle.
        var body = PhysicsFixture.Ball("ball", new Vector2(300f, 0f));
        body.GravityScale = 0f;
        // A circle of radius 300 at this speed needs 400² / 300, about 533 units/s², and the pull
        // gives 10 / 0.02 = 500. The orbit therefore widens a little, whereas without the pull the
        // ball would be some 2400 units away after 300 steps.
        body.Velocity = new Vector2(0f, 400f);
        body.Object.Add(new PullToCentre());
        var farthest = 0f;

        for (var i = 0; i < 300; i++)
        {
            host.RunFrames(1);
            farthest = MathF.Max(farthest, new Vector2(body.Object.Position.X, body.Object.Position.Y).Length());
        }

        Assert.InRange(farthest, 300f, 400f);
    }

    [Fact]
    public void Kinematic_bodies_move_by_their_velocity_only_and_static_ones_stay()
    {
        var kinematic = PhysicsFixture.Ball("platform", new Vector2(0f, 0f), kind: BodyKind2D.Kinematic);
        kinematic.Velocity = new Vector2(100f, 0f);
        var still = PhysicsFixture.Ball("post", new Vector2(0f, 200f), kind: BodyKind2D.Static);
        // Even a huge force must leave a kinematic body alone, which the y position below
        // confirms.
        kinematic.AddForce(new Vector2(0f, 1e6f));

        host.RunFrames(50);

        Assert.Equal(100f, kinematic.Object.Position.X, 0.01f);
        Assert.Equal(0f, kinematic.Object.Position.Y, 0.01f);
        // Compared without tolerance: a static body's position must not change at all.
        Assert.Equal(new Vector3(0f, 200f, 0f), still.Object.Position);
    }

    [Fact]
    public void Spin_turns_the_object_and_its_depth_is_kept()
    {
        var body = PhysicsFixture.Ball("wheel", Vector2.Zero);
        // The simulation works in x and y only, so writing the result back must leave this depth
        // as it was.
        body.Object.LocalPosition = new Vector3(0f, 0f, 5f);
        body.GravityScale = 0f;
        body.AngularDrag = 0f;
        body.AngularVelocity = 45f;

        host.RunFrames(50);

        Assert.Equal(45f, body.Object.EulerAngles.Z, 0.1f);
        Assert.Equal(5f, body.Object.Position.Z);
    }

    [Fact]
    public void Bad_values_are_logged_and_the_old_ones_kept()
    {
        var body = PhysicsFixture.Ball("ball", Vector2.Zero);
        var errors = new List<string>();
        // Attached after the ball is made and before the first bad value, so the five rejected
        // calls below are what it has to catch.
        host.Engine.Log.LineLogged += line => errors.Add(line.Text);

        body.Mass = 0f;
        body.Mass = float.NaN;
        body.LinearDrag = -1f;
        body.Velocity = new Vector2(float.PositiveInfinity, 0f);
        body.AddForce(new Vector2(float.NaN, 0f));
        // A step has to run here, because a NaN or infinity that slipped through would only then
        // reach the position.
        host.RunFrames(1);

        Assert.Equal(1f, body.Mass);
        Assert.Equal(0f, body.LinearDrag);
        Assert.True(float.IsFinite(body.Object.Position.Y));
        Assert.Equal(5, errors.Count(e => e.Contains("RigidBody2D on 'ball'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Needs a RigidBody2D on the same object, and a body that is not exactly at the origin, where
    /// Normalize would divide by zero and give NaN.
    /// </summary>
    private sealed class PullToCentre : Component
    {
        protected override void OnFixedUpdate()
        {
            var body = Object.Get<RigidBody2D>()!;
            var toCentre = -Vector2.Normalize(body.Position);
            // Runs once per fixed step, so the change adds up to the same acceleration whatever
            // the frame length.
            body.Velocity += toCentre * 10f;
        }
    }
}
