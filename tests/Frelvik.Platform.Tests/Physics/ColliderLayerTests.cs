/*
 * Drops balls onto walls in a headless physics world and checks how layers, the enabled switch and
 * the circle's shape decide what they meet. Outcomes are read in two ways: the height where a ball
 * ends up, and the entries a ContactLog collected as name, slash and tag. A ball of radius 10 on a
 * wall 20 thick rests 20 above the wall's centre, which gives most expected heights. Layer rules
 * belong to the host's engine, so a new host for each case keeps them from leaking into the next.
 */
using System.Numerics;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

/// <summary>Collision layers, and colliders switched on and off or reshaped while the game runs.</summary>
public sealed class ColliderLayerTests : IDisposable
{
    /// <summary>
    /// The frame length is the fixture's step, so the frame counts below can be read as physics
    /// steps.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Negative values leave the matrix untouched. The rows show that a pair counts in either
    /// order, that ignoring 8 with itself says nothing about 8 with 9, and that 31 is still a valid
    /// layer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, -1, false)]
    [InlineData(8, 9, 8, 9, true)]
    [InlineData(8, 9, 9, 8, true)]
    [InlineData(8, 9, 8, 8, false)]
    [InlineData(8, 8, 8, 8, true)]
    [InlineData(31, 0, 0, 31, true)]
    [InlineData(31, 31, 0, 31, false)]
    public void Colliders_on_layers_that_ignore_each_other_pass_through_unheard(int ballLayer, int floorLayer, int ignoreA, int ignoreB, bool passes)
    {
        if (ignoreA >= 0)
        {
            host.Engine.Physics2D.IgnoreLayerCollision(ignoreA, ignoreB);
        }

        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 100f));
        ball.Object.Layer = ballLayer;
        var log = ball.Object.Add(new ContactLog());
        var floor = PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));
        floor.Object.Layer = floorLayer;
        // The zone lies across the ball's way to the floor and shares the floor's layer, so one
        // run shows that the matrix silences triggers as well as collisions.
        var zone = PhysicsFixture.Wall("Zone", new Vector2(0f, 50f), new Vector2(400f, 20f));
        zone.Object.Layer = floorLayer;
        zone.IsTrigger = true;

        host.RunFrames(150);

        // A ball held by the floor stays near 20, so a height below -100 is reached only by
        // passing through.
        Assert.Equal(passes, ball.Object.Position.Y < -100f);
        Assert.Equal(passes ? [] : ["Floor/"], log.Collisions);
        Assert.Equal(passes ? [] : ["Zone/"], log.Triggers);
    }

    [Fact]
    public void Kinematic_triggers_on_ignored_layers_do_not_meet()
    {
        host.Engine.Physics2D.IgnoreLayerCollision(10, 10);
        var item = PhysicsFixture.Ball("Coin", new Vector2(0f, 200f), kind: BodyKind2D.Kinematic);
        item.Object.Layer = 10;
        item.Object.Get<CircleCollider2D>()!.IsTrigger = true;
        item.Velocity = new Vector2(0f, -400f);
        var log = item.Object.Add(new ContactLog());
        var other = PhysicsFixture.Ball("Sack", Vector2.Zero, kind: BodyKind2D.Kinematic);
        other.Object.Layer = 10;
        other.Object.Get<CircleCollider2D>()!.IsTrigger = true;
        // The coin must pass the sack at 0 to reach this box, which it touches at -80 after 280
        // units, or 0.7 s. Its entry proves that the trip was made and that the log works, so the
        // missing sack means something.
        PhysicsFixture.Wall("treasureBox", new Vector2(0f, -100f), new Vector2(200f, 20f)).Object.Layer = 11;

        host.RunFrames(50);

        Assert.Equal(["treasureBox/"], log.Triggers);
    }

    [Theory]
    [InlineData("matrix")]
    [InlineData("object layer")]
    public void A_layer_change_at_run_time_applies_to_a_body_already_resting(string how)
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 60f));
        var floor = PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));
        floor.Object.Layer = 3;
        // The ball is still on layer 0, so ignoring 3 with 4 changes nothing yet and it comes to
        // rest on the floor.
        host.Engine.Physics2D.IgnoreLayerCollision(3, 4);
        host.RunFrames(100);
        Assert.Equal(20f, ball.Object.Position.Y, 1.5f);

        if (how == "matrix")
        {
            // Either branch makes the ball's and the floor's layers an ignored pair, here by the
            // rule for 0 and 3, below by moving the ball to layer 4. The contact already holding
            // the ball has to be given up.
            host.Engine.Physics2D.IgnoreLayerCollision(0, 3);
        }
        else
        {
            ball.Object.Layer = 4;
        }

        host.RunFrames(100);
        Assert.True(ball.Object.Position.Y < -100f);
        Assert.True(host.Engine.Physics2D.GetIgnoreLayerCollision(3, 4));
        Assert.False(host.Engine.Physics2D.GetIgnoreLayerCollision(4, 4));
    }

    [Fact]
    public void A_layer_out_of_range_is_logged_and_the_matrix_kept()
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += line => errors.Add(line.Text);

        // A bad layer in either position is reported through the log and not thrown, so the second
        // call still runs and two lines are expected.
        host.Engine.Physics2D.IgnoreLayerCollision(2, 32);
        host.Engine.Physics2D.IgnoreLayerCollision(-1, 2);

        Assert.Equal(2, errors.Count(e => e.Contains("must both be from 0 to 31", StringComparison.Ordinal)));
        Assert.False(host.Engine.Physics2D.GetIgnoreLayerCollision(2, 2));
    }

    [Fact]
    public void A_collider_switched_off_lets_a_body_through_and_switched_on_inside_a_trigger_is_entered_once()
    {
        var ball = PhysicsFixture.Ball("Coin", new Vector2(0f, 100f));
        var log = ball.Object.Add(new ContactLog());
        var lid = PhysicsFixture.Wall("Lid", Vector2.Zero, new Vector2(400f, 20f));
        lid.Enabled = false;
        PhysicsFixture.Wall("Floor", new Vector2(0f, -200f), new Vector2(400f, 20f));
        var pot = PhysicsFixture.Wall("Pot", new Vector2(0f, -170f), new Vector2(400f, 60f), tag: "Pot");
        pot.IsTrigger = true;
        pot.Enabled = false;

        host.RunFrames(150);
        // With the lid off the ball lands on the floor at -200 + 10 + 10 = -180. That is inside
        // the pot, which spans -200 to -140, but the pot is off and stays unheard.
        Assert.Equal(-180f, ball.Object.Position.Y, 1.5f);
        Assert.Empty(log.Triggers);

        // The ball is already lying inside, so the entry has to come from switching the trigger
        // on, not from movement across its edge.
        pot.Enabled = true;
        host.RunFrames(20);
        lid.Enabled = true;
        // Starts to the side of the first ball and lands on the lid, which shows that a collider
        // switched back on blocks again.
        var second = PhysicsFixture.Ball("Second", new Vector2(100f, 100f));
        host.RunFrames(150);

        Assert.Equal(["Pot/Pot"], log.Triggers);
        Assert.Equal(20f, second.Object.Position.Y, 1.5f);
    }

    /// <summary>
    /// The resting height is 10 for half the floor, plus the radius, minus the offset: 10 + 10 + 25
    /// = 45 in the third row and 10 + 30 - 15 = 25 in the fourth.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 20f)]
    [InlineData(30f, 0f, 40f)]
    [InlineData(10f, -25f, 45f)]
    [InlineData(30f, 15f, 25f)]
    public void A_circles_radius_and_offset_set_at_run_time_reshape_it(float radius, float offsetY, float restY)
    {
        var ball = PhysicsFixture.Ball("Ball", new Vector2(0f, 100f));
        PhysicsFixture.Wall("Floor", Vector2.Zero, new Vector2(400f, 20f));
        host.RunFrames(100);
        Assert.Equal(20f, ball.Object.Position.Y, 1.5f);

        var circle = ball.Object.Get<CircleCollider2D>()!;
        // The ball is lifted before it is reshaped, because a radius of 30 at height 20 would
        // start out overlapping the floor.
        ball.Object.LocalPosition = new Vector3(0f, 100f, 0f);
        circle.Radius = radius;
        circle.Offset = new Vector2(0f, offsetY);
        host.RunFrames(150);

        Assert.Equal(restY, ball.Object.Position.Y, 1.5f);
    }
}
