/*
 * Checks what a 2D body keeps, drops and reports when it is kinematic or changes kind. The tests
 * move bodies by their own velocity, by setting their object's position or through a moving
 * parent, and read the callbacks from ContactLog entries written as name/tag. Comparing the
 * complete lists shows that an overlap is reported once and is not repeated by a change of kind.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

/// <summary>Bodies switched to kinematic and back, kinematic bodies carried by their objects, and the triggers they meet.</summary>
public sealed class KinematicBodyTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_falling_body_switched_kinematic_stops_where_it_is_and_switched_back_falls_again()
    {
        var ball = PhysicsFixture.Ball("Coin", new Vector2(0f, 300f));
        var log = ball.Object.Add(new ContactLog());
        PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f), tag: "Ground");
        host.RunFrames(10);
        // Makes sure the body is really falling, so the switch has a velocity to get rid of.
        Assert.True(ball.Velocity.Y < -100f);

        ball.Kind = BodyKind2D.Kinematic;
        var held = ball.Object.Position;
        host.RunFrames(100);
        // Compared exactly: a kinematic body must not drift at all, whether from gravity or from
        // the speed it had.
        Assert.Equal(held, ball.Object.Position);
        Assert.Equal(Vector2.Zero, ball.Velocity);

        ball.Kind = BodyKind2D.Dynamic;
        host.RunFrames(150);
        // The floor's top is at y 10 and the ball comes to rest with its centre at 20, so it
        // landed on the floor after the switch back.
        Assert.Equal(20f, ball.Object.Position.Y, 1.5f);
        Assert.Equal(["Floor/Ground"], log.Collisions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kinematic_trigger_follows_its_object_and_enters_a_static_trigger_on_its_way(bool underMovingParent)
    {
        var carrier = new SceneObject("Tray") { LocalPosition = new Vector3(-300f, 50f, 0f) };
        var coin = PhysicsFixture.Ball("Coin", Vector2.Zero, kind: BodyKind2D.Kinematic);
        coin.Object.Tag = "Coin";
        // This test sets IsTrigger on the coin and not on the pot, and both sides are still
        // expected to hear a trigger and no collision.
        coin.Object.Get<CircleCollider2D>()!.IsTrigger = true;
        if (underMovingParent)
        {
            // The world position is not kept, so the local offset of (0, 20) from the tray at
            // (-300, 50) gives (-300, 70), the same start as in the other branch.
            coin.Object.SetParent(carrier, keepWorldPosition: false);
            coin.Object.LocalPosition = new Vector3(0f, 20f, 0f);
        }
        else
        {
            coin.Object.LocalPosition = new Vector3(-300f, 70f, 0f);
        }

        var coinLog = coin.Object.Add(new ContactLog());
        var pot = PhysicsFixture.Wall("Pot", new Vector2(0f, 70f), new Vector2(40f, 40f), tag: "Pot");
        var potLog = pot.Object.Add(new ContactLog());

        // Sixty moves of 10 units carry the coin from x -300 to 300, right through the pot that
        // spans -20 to 20.
        for (var i = 1; i <= 60; i++)
        {
            var moved = underMovingParent ? carrier : coin.Object;
            moved.LocalPosition += new Vector3(10f, 0f, 0f);
            host.RunFrames(1);
            // Compares the body's position with the object that was moved, after each frame, so a
            // body lagging a step behind its object or parent would fail.
            Assert.Equal(moved.Position.X, coin.Position.X, 0.01f);
            Assert.Equal(70f, coin.Position.Y, 0.01f);
        }

        Assert.Equal(300f, coin.Object.Position.X, 0.01f);
        Assert.Equal(["Pot/Pot"], coinLog.Triggers);
        Assert.Equal(["Coin/Coin"], potLog.Triggers);
        Assert.Empty(coinLog.Collisions);
    }

    [Theory]
    [InlineData(BodyKind2D.Kinematic)]
    [InlineData(BodyKind2D.Static)]
    [InlineData(BodyKind2D.Dynamic)]
    public void A_kinematic_trigger_passing_through_a_body_of_any_kind_is_heard_once_on_each_side(BodyKind2D otherKind)
    {
        var item = PhysicsFixture.Ball("Item", new Vector2(0f, 200f), kind: BodyKind2D.Kinematic);
        item.Object.Get<CircleCollider2D>()!.IsTrigger = true;
        // The kinematic item moves by its own velocity here, whereas the coin in the test above is
        // carried by its object.
        item.Velocity = new Vector2(0f, -400f);
        var itemLog = item.Object.Add(new ContactLog());
        var box = PhysicsFixture.Ball("treasureBox", Vector2.Zero, radius: 30f, kind: otherKind);
        // Keeps the box in place when it is dynamic, so all three kinds meet the item at the same
        // spot.
        box.GravityScale = 0f;
        var boxLog = box.Object.Add(new ContactLog());

        host.RunFrames(50);

        Assert.True(item.Object.Position.Y < -100f);
        // Nothing follows the slash because no tag was given to either object.
        Assert.Equal(["treasureBox/"], itemLog.Triggers);
        Assert.Equal(["Item/"], boxLog.Triggers);
        Assert.Empty(boxLog.Collisions);
    }

    [Fact]
    public void A_body_resting_in_a_trigger_switched_kinematic_and_back_does_not_enter_it_again()
    {
        var ball = PhysicsFixture.Ball("Coin", new Vector2(0f, 60f));
        var log = ball.Object.Add(new ContactLog());
        // The zone reaches from y 0 to 80, so the ball starts inside it and is still inside when
        // it rests on the floor at about y 20.
        var zone = PhysicsFixture.Wall("Zone", new Vector2(0f, 40f), new Vector2(200f, 80f), tag: "Jar");
        zone.IsTrigger = true;
        PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));
        host.RunFrames(100);
        Assert.Equal(["Zone/Jar"], log.Triggers);

        // Switching there and back must keep the known overlap. If the body were treated as new on
        // a change of kind, a second entry would appear below.
        ball.Kind = BodyKind2D.Kinematic;
        host.RunFrames(20);
        ball.Kind = BodyKind2D.Dynamic;
        host.RunFrames(20);

        Assert.Equal(["Zone/Jar"], log.Triggers);

        // Carried out of the zone and back in, it enters again.
        ball.Kind = BodyKind2D.Kinematic;
        ball.Object.LocalPosition = new Vector3(500f, 60f, 0f);
        // Frames must run while the ball is outside, or the overlap would never be seen to end and
        // the return would not count as an entry.
        host.RunFrames(2);
        ball.Object.LocalPosition = new Vector3(0f, 60f, 0f);
        host.RunFrames(2);
        Assert.Equal(["Zone/Jar", "Zone/Jar"], log.Triggers);
    }
}
