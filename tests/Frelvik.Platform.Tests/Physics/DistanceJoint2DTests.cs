/*
 * Checks that a DistanceJoint2D keeps a body at a fixed distance from a world point or from
 * another body, and when that distance is taken, replaced or released. The tests hang bodies
 * around the shared Post position, step the host, and measure the real separation with Length
 * instead of relying on the joint's own Distance. IsHolding is checked beside it, to tell an
 * active joint from bodies that merely happen to be near.
 */
using System.Numerics;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class DistanceJoint2DTests : IDisposable
{
    private static readonly Vector2 Post = new(0f, 300f);
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Selects what the far end of the joint is tied to in the swing test: a bare point in the
    /// world or a static body at the same place.
    /// </summary>
    public enum End
    {
        WorldPoint,
        StaticBody,
    }

    [Theory]
    // placed 80 below the post, the distance taken from there or set
    [InlineData(End.WorldPoint, 0f, 80f)]
    [InlineData(End.StaticBody, 0f, 80f)]
    [InlineData(End.WorldPoint, 120f, 120f)]
    [InlineData(End.StaticBody, 50f, 50f)]
    public void A_weight_swinging_on_the_joint_stays_its_distance_from_the_other_end(End end, float setDistance, float held)
    {
        var weight = PhysicsFixture.Ball("weight", Post - new Vector2(0f, 80f));
        var joint = weight.Object.Add(end == End.WorldPoint
            ? new DistanceJoint2D { ConnectedAnchor = Post }
            : new DistanceJoint2D { ConnectedBody = PhysicsFixture.Ball("post", Post, 5f, BodyKind2D.Static) });
        // Zero in the test data means the distance is left unset, so the joint has to take the 80
        // units between the weight and the post by itself.
        if (setDistance > 0f)
        {
            joint.Distance = setDistance;
        }

        // A set distance of 120 or 50 differs from the starting 80, so the weight needs time to
        // reach it before straying is measured.
        host.RunFrames(30);
        weight.Velocity = new Vector2(300f, 0f);
        var (farthest, widest) = (0f, 0f);
        for (var frame = 0; frame < 100; frame++)
        {
            host.RunFrames(1);
            // The absolute difference counts coming too close as well as going too far, so a joint
            // that acted like a slack rope would fail too.
            farthest = MathF.Max(farthest, MathF.Abs(Length(weight, Post) - held));
            // Guards against a false pass: a weight that just hung still would also keep its
            // distance.
            widest = MathF.Max(widest, MathF.Abs(weight.Object.Position.X));
        }

        Assert.True(joint.IsHolding);
        Assert.Equal(held, joint.Distance, 0.01f);
        Assert.True(farthest < 1.5f, $"the weight strayed {farthest} units from {held}");
        Assert.True(widest > 20f, "the weight did not swing");
    }

    [Fact]
    public void A_link_tied_to_a_moving_kinematic_post_is_dragged_along_with_it()
    {
        var post = PhysicsFixture.Ball("post", Post, 5f, BodyKind2D.Kinematic);
        var link = PhysicsFixture.Ball("link", Post + new Vector2(30f, 0f));
        // A tiny positive distance ties the two centres together. Zero would not do, because the
        // joint rejects it and keeps its former value.
        var tie = post.Object.Add(new DistanceJoint2D { ConnectedBody = link, Distance = 0.01f });

        for (var frame = 0; frame < 60; frame++)
        {
            // The post is moved by setting its position, 4 units a frame up to x 236, so the joint
            // has to follow a body that is carried and not driven by a velocity.
            post.Object.Position = new Vector3(Post.X + (frame * 4f), Post.Y, 0f);
            host.RunFrames(1);
        }

        Assert.True(tie.IsHolding);
        Assert.Equal(BodyKind2D.Kinematic, post.Kind);
        Assert.True(Length(link, Flat(post)) < 2f, $"the link hung {Length(link, Flat(post))} units from its post");
    }

    [Fact]
    public void Connecting_another_body_takes_the_distance_again_from_where_it_then_is()
    {
        var post = PhysicsFixture.Ball("post", Post, 5f, BodyKind2D.Static);
        var first = PhysicsFixture.Ball("first", Post - new Vector2(0f, 60f));
        var second = PhysicsFixture.Ball("second", Post - new Vector2(0f, 140f));
        var joint = post.Object.Add(new DistanceJoint2D { ConnectedBody = first });
        host.RunFrames(5);
        Assert.Equal(60f, joint.Distance, 0.5f);

        // the second body has been falling freely meanwhile
        var apart = Length(second, Post);
        // The second body began 140 below the post, so more than 141 shows that it has fallen and
        // that the distance now differs from the one at creation.
        Assert.True(apart > 141f);
        // Changing the connected body must discard the 60 units measured for the first one and
        // measure again from here.
        joint.ConnectedBody = second;
        host.RunFrames(60);

        Assert.True(joint.IsHolding);
        Assert.Equal(apart, joint.Distance, 1f);
        Assert.Equal(apart, Length(second, Post), 1.5f);
        // The first body was held 60 below the post, so being more than 100 below shows that the
        // joint no longer carries it.
        Assert.True(first.Object.Position.Y < Post.Y - 100f, "the first body was not let go");
    }

    [Fact]
    public void A_joint_switched_off_lets_the_weight_fall()
    {
        var weight = PhysicsFixture.Ball("weight", Post - new Vector2(0f, 80f));
        var joint = weight.Object.Add(new DistanceJoint2D { ConnectedAnchor = Post });
        host.RunFrames(20);
        Assert.Equal(80f, Length(weight, Post), 1f);

        joint.Enabled = false;
        host.RunFrames(40);

        Assert.False(joint.IsHolding);
        // The weight hung 80 below the post, so passing 150 takes a real fall and not just some
        // give in the joint.
        Assert.True(Length(weight, Post) > 150f, $"the weight stayed {Length(weight, Post)} units from the post");
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_bad_distance_is_logged_and_the_old_one_kept(float distance)
    {
        var errors = new List<string>();
        // Collects the text of logged lines of whatever level, which is why the final check looks
        // for the joint type, the object name and the property together.
        host.Engine.Log.LineLogged += line => errors.Add(line.Text);
        var weight = PhysicsFixture.Ball("weight", Post);
        var joint = weight.Object.Add(new DistanceJoint2D { Distance = 25f });

        joint.Distance = distance;

        // Exact equality is intended: the rejected value must leave the stored 25 untouched,
        // neither clamped nor rounded.
        Assert.Equal(25f, joint.Distance);
        Assert.Contains(errors, line => line.Contains("DistanceJoint2D on 'weight'") && line.Contains("Distance"));
    }

    /// <summary>
    /// Drops z, since the joint and the distances measured here work in the XY plane.
    /// </summary>
    private static Vector2 Flat(RigidBody2D body) => new(body.Object.Position.X, body.Object.Position.Y);

    private static float Length(RigidBody2D body, Vector2 to) => Vector2.Distance(Flat(body), to);
}
