/*
 * Checks that a HingeJoint2D with limits keeps a swinging link inside its angle range, and that
 * the link swings freely when limits are off. Hang builds a link below a static hook, the test
 * gives it a sideways velocity, and Swing steps the host while recording the lowest and highest
 * angle reached. The free-swing test is the control: it shows that the push is strong enough for
 * the limits to matter.
 */
using System.Numerics;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class HingeJoint2DLimitTests : IDisposable
{
    private static readonly Vector2 Pin = new(0f, 300f);
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Degrees by which a link may overshoot a limit and still pass.
    /// </summary>
    private const float Slack = 4f;

    [Theory]
    // pushed right, a link hanging below its pin turns counter-clockwise (positive)
    [InlineData(-10f, 10f, 150f)]
    [InlineData(-10f, 10f, -150f)]
    [InlineData(0f, 20f, -150f)]
    [InlineData(0f, 20f, 150f)]
    [InlineData(20f, 0f, 150f)]
    [InlineData(-25f, 5f, 150f)]
    [InlineData(-25f, 5f, -150f)]
    public void A_swinging_link_turns_only_as_far_as_its_limits_allow(float min, float max, float push)
    {
        var (link, _) = Hang(true, min, max);
        link.Velocity = new Vector2(push, 0f);

        var (low, high) = Swing(link, 120);

        // The limits may be given in either order, so the test sorts them itself: the case (20, 0)
        // must behave like (0, 20) and allow -4 to 24 degrees.
        Assert.InRange(low, MathF.Min(min, max) - Slack, MathF.Max(min, max) + Slack);
        Assert.InRange(high, MathF.Min(min, max) - Slack, MathF.Max(min, max) + Slack);
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(-150f)]
    public void The_same_push_turns_a_link_without_limits_far_past_them(float push)
    {
        // The limits are still set here and just not in use, so this also shows that UseLimits
        // alone decides whether they act.
        var (link, _) = Hang(false, -10f, 10f);
        link.Velocity = new Vector2(push, 0f);

        var (low, high) = Swing(link, 120);

        // A push to the left shows up as a negative low, so it is negated to compare both
        // directions in one test. The bar is 10 + 2 × 4 = 18 degrees, clear of what a limited link
        // may reach.
        Assert.True(MathF.Max(-low, high) > 10f + (2 * Slack), $"a free link turned only between {low} and {high} degrees");
    }

    [Fact]
    public void Limits_switched_off_on_a_holding_joint_let_the_link_swing_freely()
    {
        var (link, hinge) = Hang(true, -5f, 5f);
        link.Velocity = new Vector2(150f, 0f);
        var (_, held) = Swing(link, 30);
        Assert.True(held < 5f + Slack, $"the limited link turned to {held} degrees");

        hinge.UseLimits = false;
        // Gives the same push again, so that the difference in swing comes from the limits and not
        // from leftover speed.
        link.Velocity = new Vector2(150f, 0f);
        var (_, free) = Swing(link, 60);

        Assert.True(hinge.IsHolding);
        Assert.True(free > 20f, $"the freed link turned only to {free} degrees");
    }

    private (float Low, float High) Swing(RigidBody2D link, int frames)
    {
        // Starting from the extreme values makes the first measured angle replace both.
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < frames; frame++)
        {
            host.RunFrames(1);
            // The remainder keeps the sign of the angle, so both sides need wrapping into -180 to
            // 180: 350 becomes -10, and -350 becomes 10. Without this a small turn to the right
            // could read as nearly a full turn.
            var z = link.Object.EulerAngles.Z % 360f;
            z = z > 180f ? z - 360f : z < -180f ? z + 360f : z;
            (low, high) = (MathF.Min(low, z), MathF.Max(high, z));
        }

        return (low, high);
    }

    /// <summary>A link 50 units below a static hook, pinned at the hook's centre.</summary>
    private static (RigidBody2D Link, HingeJoint2D Hinge) Hang(bool useLimits, float min, float max)
    {
        var hook = PhysicsFixture.Ball("hook", Pin, 5f, BodyKind2D.Static);
        var link = PhysicsFixture.Ball("link", Pin - new Vector2(0f, 50f), 10f);
        var hinge = link.Object.Add(new HingeJoint2D
        {
            ConnectedBody = hook,
            Anchor = new Vector2(0f, 50f),
            UseLimits = useLimits,
            Limits = new JointAngleLimits2D(min, max),
        });
        return (link, hinge);
    }
}
