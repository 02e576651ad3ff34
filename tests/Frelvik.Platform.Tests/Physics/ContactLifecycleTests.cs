/*
 * Checks which collision and trigger callbacks a component receives over the life of a 2D contact,
 * and what contact data they carry. The tests place bodies through PhysicsFixture, add a
 * LifecycleLog to the objects that should listen, and advance the headless host by a fixed number
 * of frames. The log keeps callbacks in arrival order, so comparing its whole Sequence proves both
 * what arrived and that nothing was repeated.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class ContactLifecycleTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the test body, so the host already exists when scene objects
    /// are created without being handed one. xUnit builds a new instance for each test case, which
    /// gives it a host of its own.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ball_landing_on_a_floor_hears_where_it_touched_with_the_normal_pushing_each_side_away()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(37f, 100f), radius: 10f);
        var ballLog = ball.Object.Add(new LifecycleLog());
        var floor = PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));
        var floorLog = floor.Object.Add(new LifecycleLog());

        host.RunFrames(100);

        var hit = Assert.Single(ballLog.Began);
        var point = Assert.Single(hit.Contacts);
        // The floor is 20 high and centred on y 0, so its top is at y 10, and the ball drops
        // straight down at x 37: the touch belongs near (37, 10).
        Assert.Equal(37f, point.Point.X, 1f);
        Assert.Equal(10f, point.Point.Y, 2.5f);
        Assert.Equal(1f, point.Normal.Y, 0.01f);
        // The same touch is reported to the floor with the normal reversed, so a handler can read
        // the normal as the direction its own object is pushed.
        Assert.Equal(-1f, Assert.Single(Assert.Single(floorLog.Began).Contacts).Normal.Y, 0.01f);
    }

    [Fact]
    public void A_box_resting_flat_on_a_floor_touches_at_two_corners()
    {
        var box = new SceneObject("Crate") { LocalPosition = new Vector3(0f, 40f, 0f) };
        box.Add(new BoxCollider2D { Size = new Vector2(60f, 20f) });
        box.Add(new RigidBody2D());
        var log = box.Add(new LifecycleLog());
        PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));

        host.RunFrames(100);

        // Sorting makes the check independent of the order in which the two points are reported. A
        // box 60 wide centred on x 0 has its lower corners at -30 and 30.
        var xs = Assert.Single(log.Began).Contacts.Select(c => c.Point.X).Order().ToArray();
        Assert.Equal(2, xs.Length);
        Assert.Equal(-30f, xs[0], 2.5f);
        Assert.Equal(30f, xs[1], 2.5f);
    }

    [Fact]
    public void A_ball_that_bounces_off_a_wall_hears_the_contact_end_once_after_it_began()
    {
        // Without gravity the ball meets nothing but the wall, so the contact has no second cause
        // to begin again.
        host.Engine.Physics2D.Gravity = Vector2.Zero;
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 0f));
        ball.Velocity = new Vector2(500f, 0f);
        ball.Object.Get<CircleCollider2D>()!.Restitution = 1f;
        var log = ball.Object.Add(new LifecycleLog());
        var wall = PhysicsFixture.Wall("Wall", new Vector2(100f, 0f), new Vector2(20f, 400f));
        var wallLog = wall.Object.Add(new LifecycleLog());

        host.RunFrames(60);

        Assert.Equal(["begin Wall", "end Wall"], log.Sequence);
        Assert.Equal(["begin Ball", "end Ball"], wallLog.Sequence);
        // The end callback arrives with an empty contact list, so an exit handler must not index
        // into Contacts.
        Assert.Empty(Assert.Single(log.Ended).Contacts);
        Assert.True(ball.Velocity.X < -400f, $"the ball came back at {ball.Velocity.X}");
    }

    [Theory]
    [InlineData(BodyKind2D.Dynamic)]
    [InlineData(BodyKind2D.Kinematic)]
    public void A_body_passing_through_a_trigger_hears_it_enter_and_exit(BodyKind2D kind)
    {
        host.Engine.Physics2D.Gravity = Vector2.Zero;
        var ball = PhysicsFixture.Ball("Ball", new Vector2(-150f, 0f), kind: kind);
        ball.Velocity = new Vector2(600f, 0f);
        var log = ball.Object.Add(new LifecycleLog());
        var zone = PhysicsFixture.Wall("Zone", Vector2.Zero, new Vector2(100f, 100f));
        // The zone spans x -50 to 50, and the ball starts outside it at -150. Being a trigger it
        // reports overlaps without stopping the ball.
        zone.IsTrigger = true;

        host.RunFrames(10);
        // Checked while the ball is still inside, which proves that the exit comes later and not
        // together with the enter.
        Assert.Equal(["enter Zone"], log.Sequence);

        host.RunFrames(30);
        Assert.Equal(["enter Zone", "exit Zone"], log.Sequence);
    }

    [Fact]
    public void A_collider_switched_off_while_touching_parts_without_an_end()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 60f));
        var log = ball.Object.Add(new LifecycleLog());
        var floor = PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));

        host.RunFrames(60);
        // Disabling the collider removes the floor under a touching ball, and the ball's log must
        // still hold just the begin afterwards. Code that pairs begins with ends cannot count on
        // an end in this case.
        floor.Enabled = false;
        host.RunFrames(20);

        Assert.Equal(["begin Floor"], log.Sequence);
    }

    [Fact]
    public void A_ball_resting_on_a_floor_whose_layer_it_is_told_to_ignore_hears_the_contact_end_and_falls_through()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 60f));
        ball.Object.Layer = 2;
        var log = ball.Object.Add(new LifecycleLog());
        PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f)).Object.Layer = 6;

        host.RunFrames(60);
        // The pair is ignored after the contact has formed, so this covers an existing contact and
        // not just the filtering of new ones. Unlike a disabled collider, it does deliver the end.
        host.Engine.Physics2D.IgnoreLayerCollision(2, 6);
        host.RunFrames(20);

        Assert.Equal(["begin Floor", "end Floor"], log.Sequence);
        // The ball started at y 60 above a floor centred on 0, so a negative height means it went
        // through.
        Assert.True(ball.Object.Position.Y < 0f);
    }

    /// <summary>
    /// Records both collision and trigger callbacks in one list, so an unexpected kind of callback
    /// also breaks a Sequence comparison.
    /// </summary>
    private sealed class LifecycleLog : Component, ICollisionHandler2D, ICollisionExitHandler2D, ITriggerHandler2D, ITriggerExitHandler2D
    {
        public List<string> Sequence { get; } = [];

        public List<Collision2D> Began { get; } = [];

        public List<Collision2D> Ended { get; } = [];

        public void OnCollisionBegin2D(Collision2D collision)
        {
            Began.Add(collision);
            Sequence.Add($"begin {collision.OtherName}");
        }

        public void OnCollisionExit2D(Collision2D collision)
        {
            Ended.Add(collision);
            Sequence.Add($"end {collision.OtherName}");
        }

        public void OnTriggerEnter2D(Collision2D overlap) => Sequence.Add($"enter {overlap.OtherName}");

        public void OnTriggerExit2D(Collision2D overlap) => Sequence.Add($"exit {overlap.OtherName}");
    }
}
