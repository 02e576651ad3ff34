/*
 * Runs whole scenes in a headless host and checks how the physics world steps them: repeatable
 * results, the number of steps in a frame, fast bodies against thin walls, and bodies that leave,
 * rejoin or are copied. A test creates its host first and its scene objects after it, because the
 * objects are not handed a host. The using declaration ends the host with the test, so nothing is
 * shared between cases. Bounce plays a full scene and returns its end state as text, which lets
 * two separate runs be compared.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class PhysicsWorldTests
{
    [Fact]
    public void The_same_scene_and_steps_give_the_same_positions()
    {
        Assert.Equal(Bounce(seed: 7), Bounce(seed: 7));
        // Shows that the seed really changes the scene; if it were ignored, the check above would
        // still pass.
        Assert.NotEqual(Bounce(seed: 7), Bounce(seed: 8));
    }

    /// <summary>
    /// 60 frames of 1/60 s make one second, or 50 steps of 0.02 s, so time left over in a frame has
    /// to carry into the next. A 0.3 s frame has room for 15 steps but gets 5, which makes 20 over
    /// four frames.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 60, 50)]
    [InlineData(0.02, 10, 10)]
    [InlineData(0.3, 4, 20)]
    [InlineData(1.0, 2, 10)]
    public void The_world_steps_with_the_fixed_updates_at_most_five_a_frame(double frameSeconds, int frames, long steps)
    {
        using var host = new HeadlessHost(frameSeconds: frameSeconds);
        var body = PhysicsFixture.Ball("puck", Vector2.Zero);
        body.GravityScale = 0f;
        body.Velocity = new Vector2(100f, 0f);

        host.RunFrames(frames);

        Assert.Equal(steps, host.Engine.Physics2D.StepCount);
        // The body moves 2 units a step, so its place follows the steps taken and not the time
        // passed: with two frames of 1 s it gets to 20, not 200.
        Assert.Equal(steps * 0.02f * 100f, body.Object.Position.X, 0.01f);
    }

    /// <summary>
    /// A static or kinematic wall stops the bullet under either setting. Against a dynamic wall,
    /// only Continuous does.
    /// </summary>
    [Theory]
    [InlineData(CollisionDetection2D.Discrete, BodyKind2D.Static, false)]
    [InlineData(CollisionDetection2D.Continuous, BodyKind2D.Static, false)]
    [InlineData(CollisionDetection2D.Discrete, BodyKind2D.Kinematic, false)]
    [InlineData(CollisionDetection2D.Discrete, BodyKind2D.Dynamic, true)]
    [InlineData(CollisionDetection2D.Continuous, BodyKind2D.Dynamic, false)]
    public void A_fast_small_body_is_stopped_by_a_thin_wall_unless_discrete_against_a_dynamic_one(CollisionDetection2D detection, BodyKind2D wallKind, bool passesThrough)
    {
        using var host = new HeadlessHost(frameSeconds: PhysicsFixture.StepSeconds);
        var bullet = PhysicsFixture.Ball("Bullet", Vector2.Zero, radius: 4f);
        bullet.GravityScale = 0f;
        bullet.CollisionDetection = detection;
        // 180 units a step puts the bullet at 0, 180 and 360, while the wall covers only 288 to
        // 292. No end position touches it, so the path between steps has to be tested.
        bullet.Velocity = new Vector2(9000f, 0f);
        var log = bullet.Object.Add(new ContactLog());
        var wall = PhysicsFixture.Wall("Wall", new Vector2(290f, 0f), new Vector2(4f, 400f));
        // The large mass keeps a dynamic wall almost in place when the bullet hits it.
        wall.Object.Add(new RigidBody2D { Kind = wallKind, Mass = 1000f, GravityScale = 0f });

        host.RunFrames(3);

        Assert.Equal(passesThrough, bullet.Object.Position.X > 300f);
        // The wall has no tag, so nothing follows the slash. The single entry also shows that the
        // contact begins once over the three frames.
        Assert.Equal(passesThrough ? [] : ["Wall/"], log.Collisions);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable body and collider")]
    [InlineData("disable collider")]
    public void What_is_destroyed_or_switched_off_leaves_the_world(string how)
    {
        using var host = new HeadlessHost(frameSeconds: PhysicsFixture.StepSeconds);
        var shelf = new SceneObject("Shelf") { LocalPosition = new Vector3(0f, 0f, 0f) };
        var shelfCollider = shelf.Add(new BoxCollider2D { Size = new Vector2(400f, 20f) });
        var shelfBody = shelf.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 60f));
        // Long enough for the ball to drop and come to rest at 20: the shelf's top at 10 plus the
        // ball's radius of 10.
        host.RunFrames(60);
        Assert.Equal(20f, ball.Object.Position.Y, 1.5f);

        switch (how)
        {
            case "destroy": shelf.Destroy(); break;
            case "deactivate": shelf.SetActive(false); break;
            case "disable body and collider": shelfBody.Enabled = false; shelfCollider.Enabled = false; break;
            // Handles "disable collider": the kinematic body stays enabled but has no shape left
            // to hold the ball.
            default: shelfCollider.Enabled = false; break;
        }

        host.RunFrames(30);

        // The ball was at rest, so losing its support must also set it moving again.
        Assert.True(ball.Object.Position.Y < -50f);
        Assert.Null(host.Engine.Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Empty(host.Engine.Physics2D.RaycastAll(new Vector2(0f, 500f), -Vector2.UnitY, 400f));
    }

    [Fact]
    public void A_body_switched_back_on_rejoins_where_its_object_is_with_the_velocity_it_had()
    {
        using var host = new HeadlessHost(frameSeconds: PhysicsFixture.StepSeconds);
        var body = PhysicsFixture.Ball("Ball", Vector2.Zero);
        body.GravityScale = 0f;
        body.Velocity = new Vector2(50f, 0f);
        host.RunFrames(10);

        body.Object.SetActive(false);
        host.RunFrames(10);
        // Ten steps of one unit each took it to 10, and the ten frames spent inactive added
        // nothing.
        Assert.Equal(10f, body.Object.Position.X, 0.01f);
        Assert.Null(host.Engine.Physics2D.OverlapPoint(new Vector2(10f, 0f)));

        // Moved while out of the world, so on its return the body must take the object's new place
        // and not its own last one. Ten more steps then lead from -100 to -90.
        body.Object.Position = new Vector3(-100f, 0f, 0f);
        body.Object.SetActive(true);
        host.RunFrames(10);

        Assert.Equal(-90f, body.Object.Position.X, 0.01f);
        Assert.Equal(50f, body.Velocity.X, 0.01f);
        Assert.NotNull(host.Engine.Physics2D.OverlapPoint(new Vector2(-90f, 0f)));
    }

    [Fact]
    public void Copies_of_a_template_get_bodies_of_their_own()
    {
        using var host = new HeadlessHost(frameSeconds: PhysicsFixture.StepSeconds);
        host.Engine.Templates.Register("Balloon", () =>
        {
            var obj = new SceneObject("Balloon");
            obj.Add(new CircleCollider2D { Radius = 20f });
            obj.Add(new RigidBody2D { GravityScale = -0.5f });
            return obj;
        });

        var first = host.Engine.Templates.Instantiate("Balloon")!;
        var second = host.Engine.Templates.Instantiate("Balloon")!;
        second.Position = new Vector3(200f, 0f, 0f);
        first.Get<RigidBody2D>()!.Velocity = new Vector2(-100f, 0f);
        host.RunFrames(50);

        Assert.Equal(-100f, first.Position.X, 0.5f);
        Assert.Equal(200f, second.Position.X, 0.5f);
        // At half gravity upwards, 50 steps lift a balloon by about 250. The different x positions
        // show that the velocity given to the first did not reach the second.
        Assert.True(first.Position.Y > 100f && second.Position.Y > 100f);
    }

    /// <summary>
    /// The seed feeds the host's random source, which supplies the starting velocities; everything
    /// else in the scene is fixed.
    /// </summary>
    private static string Bounce(ulong seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var random = host.Engine.Random;
        PhysicsFixture.Wall("Floor", new Vector2(0f, -400f), new Vector2(1600f, 20f)).Bounciness = 0.7f;
        PhysicsFixture.Wall("LeftWall", new Vector2(-800f, 0f), new Vector2(20f, 800f));
        PhysicsFixture.Wall("RightWall", new Vector2(800f, 0f), new Vector2(20f, 800f));
        var bodies = new List<RigidBody2D>();
        for (var i = 0; i < 8; i++)
        {
            // Centres are 150 apart with a radius of 30, from -500 to 550, so no balls overlap at
            // the start.
            var body = PhysicsFixture.Ball($"Ball{i}", new Vector2((i * 150f) - 500f, 100f), radius: 30f);
            body.Object.Get<CircleCollider2D>()!.Bounciness = 0.8f;
            // Two draws per ball in a fixed order, so a given ball gets the same pair on every run
            // with the same seed.
            body.Velocity = new Vector2((random.NextFloat() * 800f) - 400f, random.NextFloat() * 400f);
            bodies.Add(body);
        }

        host.RunFrames(240);
        // The R format writes enough digits to restore the float, so even a tiny drift changes the
        // text. The invariant culture keeps decimal commas out.
        return string.Join(";", bodies.Select(b => FormattableString.Invariant($"{b.Object.Position.X:R},{b.Object.Position.Y:R},{b.Object.EulerAngles.Z:R}")));
    }
}
