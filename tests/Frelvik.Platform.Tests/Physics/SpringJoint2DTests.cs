/*
 * Hangs a weight on a spring, or ties two bodies together, and follows the spring's length step by
 * step. Hang ties a ball to the fixed point Hook, and Length measures from that same point, so
 * setup and measurement agree. The constructor turns gravity off before a body exists, which
 * leaves the spring and the given velocities as the only causes of motion. One frame is one fixed
 * step, so a frame count times Dt is the simulated time.
 */
using System.Numerics;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class SpringJoint2DTests : IDisposable
{
    private const float Dt = (float)PhysicsFixture.StepSeconds;
    private static readonly Vector2 Hook = new(0f, 300f);
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    /// <summary>
    /// With gravity on, a soft spring would come to rest longer than its Distance and the expected
    /// lengths would not hold.
    /// </summary>
    public SpringJoint2DTests() => host.Engine.Physics2D.Gravity = Vector2.Zero;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_weight_on_an_undamped_spring_swings_back_at_the_springs_frequency(float hertz)
    {
        var (weight, spring) = Hang(new Vector2(0f, 200f));
        spring.Distance = 100f;
        spring.Frequency = hertz;
        // Moves the weight from 100 to 150 units below the hook before the first step, so it
        // starts stretched by 50.
        weight.Object.LocalPosition = new Vector3(0f, 150f, 0f);

        // From 50 units stretched it comes back to its farthest after one period.
        var lengths = new List<float>();
        // One and a half periods, about 75 frames at 1 Hz, take in the full return to the farthest
        // point.
        for (var frame = 0; frame < (int)(1.5f / hertz / Dt); frame++)
        {
            host.RunFrames(1);
            lengths.Add(Length(weight));
        }

        var nearest = lengths.IndexOf(lengths.Min());
        // The start is a farthest point too, so the search begins at the nearest one and finds
        // only the return.
        var backAtFarthest = lengths.Skip(nearest).ToList().IndexOf(lengths.Skip(nearest).Max()) + nearest;
        // The first entry is taken after one step, hence the + 1: index 49 means 50 · 0.02 = 1 s.
        // The tolerance is a tenth of the period.
        Assert.Equal(1f / hertz, (backAtFarthest + 1) * Dt, 0.1f / hertz);
        // Swung well past its length (the solver's soft step loses a little energy each swing).
        Assert.InRange(lengths.Min(), 40f, 75f);
    }

    [Fact]
    public void A_critically_damped_spring_settles_at_its_length_without_overshooting()
    {
        var (weight, spring) = Hang(new Vector2(0f, 50f));
        spring.Distance = 100f;
        spring.Frequency = 2f;
        spring.DampingRatio = 1f;

        var shortest = float.MaxValue;
        for (var frame = 0; frame < 150; frame++)
        {
            host.RunFrames(1);
            shortest = MathF.Min(shortest, Length(weight));
        }

        // The weight starts 250 away, so a shortest length near 100 proves two things: it arrived,
        // and it did not swing past.
        Assert.InRange(shortest, 99f, 101f);
        Assert.Equal(100f, Length(weight), 1f);
        Assert.True(spring.IsHolding);
    }

    [Fact]
    public void Without_a_frequency_the_spring_is_a_rod_that_keeps_its_first_length_while_swinging()
    {
        // Distance is not set, so the joint takes it from the first placement: 300 - 220 = 80.
        var (weight, spring) = Hang(new Vector2(0f, 220f));
        spring.Frequency = 0f;
        weight.Velocity = new Vector2(300f, 0f);

        var farthest = 0f;
        for (var frame = 0; frame < 100; frame++)
        {
            host.RunFrames(1);
            farthest = MathF.Max(farthest, MathF.Abs(Length(weight) - 80f));
        }

        Assert.Equal(80f, spring.Distance, 0.01f);
        Assert.True(farthest < 1.5f, $"the rod stretched by {farthest}");
        // Without this check, a weight that never moved would pass as a perfect rod.
        Assert.True(weight.Object.Position.X > 20f);
    }

    [Fact]
    public void A_spring_between_two_bodies_uses_the_anchors_on_each_and_pulls_both()
    {
        var left = PhysicsFixture.Ball("left", new Vector2(-100f, 0f));
        var right = PhysicsFixture.Ball("right", new Vector2(100f, 0f));
        var spring = left.Object.Add(new SpringJoint2D
        {
            ConnectedBody = right,
            Anchor = new Vector2(10f, 0f),
            ConnectedAnchor = new Vector2(-10f, 0f),
            Distance = 80f,
            Frequency = 1f,
            DampingRatio = 1f,
        });

        host.RunFrames(200);

        Assert.True(spring.IsHolding);
        // The anchors sit 10 inside each centre, so a spring of 80 holds the centres 100 apart.
        Assert.Equal(100f, right.Object.Position.X - left.Object.Position.X, 1.5f);
        // Equal masses pulled equally keep their midpoint at 0. If only the right body moved, the
        // sum would end near -100.
        Assert.Equal(0f, left.Object.Position.X + right.Object.Position.X, 1f);
    }

    [Fact]
    public void A_spring_switched_off_lets_the_weight_go_and_holds_again_with_its_length_kept()
    {
        var (weight, spring) = Hang(new Vector2(0f, 200f));
        spring.DampingRatio = 1f;

        // The weight already hangs at 100, so these steps let the joint take that length without
        // moving it.
        host.RunFrames(2);
        spring.Enabled = false;
        weight.Velocity = new Vector2(0f, -500f);
        host.RunFrames(20);
        Assert.False(spring.IsHolding);
        // Free flight: 20 steps at 500 units/s cover 200, with no pull from the spring.
        Assert.Equal(200f - (500f * 20 * Dt), weight.Object.Position.Y, 2f);

        weight.Velocity = Vector2.Zero;
        spring.Enabled = true;
        host.RunFrames(200);
        // The weight was 300 away when the spring came back on. Ending at 100 shows that the
        // length was not measured anew.
        Assert.Equal(100f, Length(weight), 1.5f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void A_bad_frequency_is_logged_and_the_old_one_kept(float hertz)
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += line => errors.Add(line.Text);
        var (_, spring) = Hang(new Vector2(0f, 200f));

        // Set once the joint is on its object, so the message can name 'weight'.
        spring.Frequency = hertz;

        Assert.Equal(1f, spring.Frequency);
        Assert.Contains(errors, line => line.Contains("SpringJoint2D on 'weight'") && line.Contains("Frequency"));
    }

    /// <summary>A weight hung from the fixed world point <see cref="Hook"/> by a spring with no connected body.</summary>
    private static (RigidBody2D Weight, SpringJoint2D Spring) Hang(Vector2 at)
    {
        var weight = PhysicsFixture.Ball("weight", at);
        // No connected body is given, so ConnectedAnchor is a point in the world and not an offset
        // on a body.
        var spring = weight.Object.Add(new SpringJoint2D { ConnectedAnchor = Hook });
        return (weight, spring);
    }

    private static float Length(RigidBody2D body) => Vector2.Distance(new Vector2(body.Object.Position.X, body.Object.Position.Y), Hook);
}
