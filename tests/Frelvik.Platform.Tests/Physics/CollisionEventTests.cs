/*
 * Checks who is told about a contact, how often, and what handlers may do while being told. Balls
 * fall onto walls in a headless host, and ContactLog components record collisions and triggers in
 * separate lists. Comparing a whole list after many frames proves both that an event came and that
 * it was not repeated while the bodies stayed in touch. Two small handlers at the end disturb the
 * delivery, one by throwing and one by destroying the other object.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class CollisionEventTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Both_sides_hear_once_that_a_collision_began_with_the_others_name_and_tag()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 100f));
        ball.Object.Tag = "Player";
        var ballLog = ball.Object.Add(new ContactLog());
        var floor = PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f), tag: "Ground");
        var floorLog = floor.Object.Add(new ContactLog());

        host.RunFrames(150);

        // Each side hears the other's name and tag. The ball lies on the floor for the rest of the
        // run, so the single entry shows that lasting contact is not reported again.
        Assert.Equal(["Floor/Ground"], ballLog.Collisions);
        Assert.Equal(["Ball/Player"], floorLog.Collisions);
        Assert.Empty(ballLog.Triggers);
        Assert.Equal(20f, ball.Object.Position.Y, 1.5f);
    }

    [Fact]
    public void A_collider_on_a_child_reports_to_its_own_object_and_to_the_body_above()
    {
        var body = new SceneObject("Cart") { LocalPosition = new Vector3(0f, 100f, 0f) }.Add(new RigidBody2D());
        var bodyLog = body.Object.Add(new ContactLog());
        // The cart has a body but no collider, and the wheel has a collider but no body of its
        // own, so the wheel's contacts belong to the cart's body and both objects must hear them.
        var wheel = new SceneObject("Wheel", body.Object) { LocalPosition = new Vector3(30f, -10f, 0f) };
        wheel.Add(new CircleCollider2D { Radius = 10f });
        var wheelLog = wheel.Add(new ContactLog());
        PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f), tag: "Ground");

        host.RunFrames(150);

        Assert.Equal(["Floor/Ground"], wheelLog.Collisions);
        Assert.Equal(["Floor/Ground"], bodyLog.Collisions);
        Assert.Equal(30f, wheel.Position.X, 1f);
    }

    [Fact]
    public void A_concave_collider_touched_through_two_of_its_parts_reports_once()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 150f), radius: 30f);
        var log = ball.Object.Add(new ContactLog());

        // A chevron: split into a left and a right arm, and the ball comes to rest against both.
        var cup = new SceneObject("Cup").Add(new PolygonCollider2D
        {
            Points = [new(-150f, 100f), new(-130f, 100f), new(0f, -20f), new(130f, 100f), new(150f, 100f), new(0f, -50f)],
        });

        host.RunFrames(150);

        // Guards the premise: if the shape were a single fixture, one report would prove nothing
        // about merging contacts of several parts.
        Assert.True(cup.Fixtures.Count >= 2);
        Assert.Equal(["Cup/"], log.Collisions);
        Assert.Equal(0f, ball.Object.Position.X, 1f);
        // By geometry the ball of radius 30 touches both arms at a height of about 21; the wide
        // range only demands that it lies in the cup and has not slipped through.
        Assert.InRange(ball.Object.Position.Y, 0f, 60f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_trigger_reports_overlaps_and_blocks_nothing(bool trigger, bool fallsThrough)
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 100f));
        var log = ball.Object.Add(new ContactLog());
        var lid = PhysicsFixture.Wall("Lid", Vector2.Zero, new Vector2(400f, 20f), tag: "Spike");
        lid.IsTrigger = trigger;
        PhysicsFixture.Wall("Pit", new Vector2(0f, -200f), new Vector2(400f, 20f), tag: "Circle");

        host.RunFrames(200);

        // A solid lid holds the ball near 20, while a trigger lets it fall to the pit near -180,
        // so -100 separates the two.
        Assert.Equal(fallsThrough, ball.Object.Position.Y < -100f);
        Assert.Equal(trigger ? ["Lid/Spike"] : Array.Empty<string>(), log.Triggers);
        // The lid's entry moves from one list to the other with the flag: a trigger never shows up
        // as a collision, and a solid lid keeps the pit from being reached.
        Assert.Equal(trigger ? ["Pit/Circle"] : ["Lid/Spike"], log.Collisions);
    }

    [Fact]
    public void Switching_a_resting_bodys_support_to_a_trigger_lets_it_through_and_back_stops_the_next()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 100f));
        var log = ball.Object.Add(new ContactLog());
        var lid = PhysicsFixture.Wall("Lid", Vector2.Zero, new Vector2(400f, 20f));
        PhysicsFixture.Wall("Pit", new Vector2(0f, -200f), new Vector2(400f, 20f));
        host.RunFrames(150);
        Assert.Equal(20f, ball.Object.Position.Y, 1.5f);

        // The ball is at rest on the lid, so the contact that holds it up has to be dropped when
        // the flag changes.
        lid.IsTrigger = true;
        host.RunFrames(150);
        Assert.Equal(-180f, ball.Object.Position.Y, 1.5f);

        lid.IsTrigger = false;
        // Falls at x = 100, clear of the first ball, and checks that the lid is solid again.
        var second = PhysicsFixture.Ball("Second", new Vector2(100f, 100f));
        host.RunFrames(150);

        Assert.Equal(20f, second.Object.Position.Y, 1.5f);
        // The log sits on the first ball only, so the second landing does not appear. Making the
        // lid solid again also adds nothing, as that ball lies far below it.
        Assert.Equal(["Lid/", "Pit/"], log.Collisions);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 60f));
        // Added before the log, so handlers called in the order they were added would meet the
        // exception first; the log must still get its entry.
        ball.Object.Add(new Thrower());
        var log = ball.Object.Add(new ContactLog());
        PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));
        var errors = new List<LogEntry>();
        host.Engine.Log.LineLogged += errors.Add;

        host.RunFrames(60);

        Assert.Equal(["Floor/"], log.Collisions);
        // The error names the handler's type and method, which lets a maintainer find the
        // component that threw.
        Assert.Contains(errors, e => e.Level == LogLevel.Error && e.Text.Contains("Thrower.OnCollisionBegin2D", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handler_may_destroy_what_it_hit()
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 60f));
        ball.Object.Add(new DestroyOther());
        var brick = PhysicsFixture.Wall("Brick", Vector2.Zero, new Vector2(400f, 20f), tag: "Brick");
        PhysicsFixture.Wall("Floor", new Vector2(0f, -200f), new Vector2(400f, 20f));

        // The brick is destroyed inside the callback for the contact it is part of. The ball must
        // then fall on to the floor and rest at -200 + 10 + 10 = -180.
        host.RunFrames(200);

        Assert.False(brick.IsAlive);
        Assert.Equal(-180f, ball.Object.Position.Y, 1.5f);
    }

    private sealed class Thrower : Component, ICollisionHandler2D
    {
        public void OnCollisionBegin2D(Collision2D collision) => throw new InvalidOperationException("boom");
    }

    private sealed class DestroyOther : Component, ICollisionHandler2D
    {
        public void OnCollisionBegin2D(Collision2D collision)
        {
            // The tag test spares the floor, which the same handler hears about later; without it
            // the ball would lose its last support.
            if (collision.OtherTag == "Brick")
            {
                collision.Other.Destroy();
            }
        }
    }
}
