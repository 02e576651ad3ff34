/*
 * Checks how impulses, forces, high speeds, restitution and friction change a body's motion,
 * mostly against values worked out from mechanics. The constructor turns gravity off so that
 * velocities change through the tested effect alone; the friction test turns it back on because
 * sliding friction needs weight. Each test sets up a body, applies its input, steps the host where
 * time must pass, and compares speed, spin or travelled distance.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class ImpulseSurfaceAndSpeedTests : IDisposable
{
    /// <summary>
    /// One frame of the host lasts one fixed step, so n frames cover n × Dt seconds.
    /// </summary>
    private const float Dt = (float)PhysicsFixture.StepSeconds;
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public ImpulseSurfaceAndSpeedTests() => host.Engine.Physics2D.Gravity = Vector2.Zero;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(10f, 15f)]
    public void An_impulse_at_a_point_sets_the_speed_and_the_spin_a_disc_gets_from_it_at_once(float armX, float armY)
    {
        // A disc of mass m and radius r turns about its centre with inertia m r² / 2.
        var disc = PhysicsFixture.Ball("pinata", new Vector2(100f, 50f), radius: 20f);
        disc.Mass = 2f;
        host.RunFrames(1);
        var impulse = new Vector2(0f, 300f);

        // No frame runs between this call and the checks, so the impulse has to change the
        // velocities at once and not at the next step.
        disc.AddForceAtPosition(impulse, new Vector2(100f + armX, 50f + armY), ForceMode2D.Impulse);

        var inertia = 2f * 20f * 20f / 2f;
        // Torque is the cross product of arm and impulse. With the arm (20, 0) it is 20 × 300 =
        // 6000, and divided by the inertia of 400 that gives 15 rad/s, about 859 degrees a second.
        var spinDegrees = ((armX * impulse.Y) - (armY * impulse.X)) / inertia * (180f / MathF.PI);
        // The impulse of 300 on a mass of 2 gives 150 wherever it is applied; the arm affects the
        // spin alone.
        Assert.Equal(150f, disc.Velocity.Y, 0.01f);
        Assert.Equal(0f, disc.Velocity.X, 0.01f);
        Assert.Equal(spinDegrees, disc.AngularVelocity, 0.05f);
    }

    [Theory]
    [InlineData(5_000f)]
    [InlineData(12_000f)]
    [InlineData(40_000f)]
    public void A_shot_of_thousands_of_units_a_second_keeps_its_speed_and_covers_its_distance(float speed)
    {
        var shot = PhysicsFixture.Ball("shot", Vector2.Zero, radius: 5f);
        shot.Velocity = new Vector2(speed, 0f);

        host.RunFrames(5);

        // The tolerances grow with the speed, so the slowest and fastest shots are held to the
        // same relative error. A cap on speed would fail here.
        Assert.Equal(speed, shot.Velocity.X, speed * 1e-4f);
        Assert.Equal(speed * 5 * Dt, shot.Object.Position.X, speed * 1e-3f);
    }

    [Fact]
    public void A_fast_ball_is_still_stopped_by_a_thin_wall_in_its_way()
    {
        var shot = PhysicsFixture.Ball("shot", Vector2.Zero, radius: 5f);
        shot.CollisionDetection = CollisionDetection2D.Continuous;
        shot.Velocity = new Vector2(30_000f, 0f);
        PhysicsFixture.Wall("Board", new Vector2(1000f, 0f), new Vector2(10f, 400f));

        host.RunFrames(10);

        // The board's near face is at x 995, so the centre must not have passed it. The lower
        // bound leaves room for some rebound.
        Assert.InRange(shot.Object.Position.X, -100f, 995f);
    }

    [Fact]
    public void A_force_pushes_for_one_fixed_step_also_when_a_fast_body_cuts_the_step_into_parts()
    {
        var pushed = PhysicsFixture.Ball("pushed", Vector2.Zero);
        // The high speed runs along y, while the forces act along x, so the x velocity shows
        // nothing but their effect.
        pushed.Velocity = new Vector2(0f, 30_000f);
        pushed.AddForce(new Vector2(1000f, 0f));
        pushed.AddForceAtPosition(new Vector2(1000f, 0f), new Vector2(0f, -10f));

        host.RunFrames(3);

        // Two forces of 1000 for one step add 2000 × Dt to a body of mass 1. Three frames have
        // run, so a force that was kept would give three times as much.
        Assert.Equal(2000f * Dt, pushed.Velocity.X, 0.01f);
        // The second force acts 10 units below the centre, which turns the body counter-clockwise.
        Assert.True(pushed.AngularVelocity > 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0.95f, 1.01f)]
    [InlineData(0.5f, 0f, 0.45f, 0.55f)]
    [InlineData(0f, 0.5f, 0.45f, 0.55f)]
    public void A_ball_thrown_at_a_wall_comes_back_with_the_larger_restitution_of_the_two(float ballRestitution, float wallRestitution, float least, float most)
    {
        var ball = PhysicsFixture.Ball("ball", Vector2.Zero);
        ball.Object.Get<CircleCollider2D>()!.Restitution = ballRestitution;
        ball.Velocity = new Vector2(800f, 0f);
        PhysicsFixture.Wall("Wall", new Vector2(200f, 0f), new Vector2(20f, 400f)).Restitution = wallRestitution;

        host.RunFrames(40);

        // The negated speed is positive when the ball comes back. With 0.5 on one side and 0 on
        // the other the result must be near 0.5, which rules out averaging (0.25) and multiplying
        // (0).
        Assert.InRange(-ball.Velocity.X / 800f, least - 0.01f, most);
    }

    [Theory]
    [InlineData(0f, 0.4f, 600f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.2f, 0.2f, 0f)]
    public void A_box_sliding_over_the_ground_is_slowed_by_the_friction_of_both(float boxFriction, float groundFriction, float speedLeft)
    {
        host.Engine.Physics2D.Gravity = new Vector2(0f, -981f);
        // The ground's top is at y 10 and the box is 20 high, so it would rest at 20; it starts
        // one unit above that.
        var box = new SceneObject("Box") { LocalPosition = new Vector3(0f, 21f, 0f) };
        box.Add(new BoxCollider2D { Size = new Vector2(40f, 20f), Friction = boxFriction });
        var body = box.Add(new RigidBody2D());
        body.Velocity = new Vector2(600f, 0f);
        // Wide enough that the box cannot slide off the end, even in the case without friction.
        PhysicsFixture.Wall("Ground", new Vector2(0f, 0f), new Vector2(100_000f, 20f)).Friction = groundFriction;

        host.RunFrames(200);

        // Coulomb friction: the slide stops after v² / (2 μ g) units, μ the root of both frictions' product.
        Assert.Equal(speedLeft, body.Velocity.X, 1f);
        var mu = MathF.Sqrt(boxFriction * groundFriction);
        // Without friction there is no stopping distance, and the formula would divide by zero.
        // For μ = 1 it gives about 183 units, for μ = 0.2 about 917.
        if (mu > 0f)
        {
            Assert.Equal(600f * 600f / (2f * mu * 981f), box.Position.X, 20f);
        }
    }
}
