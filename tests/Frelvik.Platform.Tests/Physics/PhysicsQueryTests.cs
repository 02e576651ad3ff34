/*
 * Checks what ray casts, point probes and touch hit tests return for small scenes placed by hand.
 * A test builds its scene through PhysicsFixture or straight from SceneObject, then queries the
 * physics world of the headless host. Scene objects are made without being handed that host, which
 * the field initialiser has already created by then. xUnit makes a new instance for each test
 * case, so no collider carries over to the next case. Most queries run before a frame has been
 * stepped, so a collider must be findable as soon as it is added.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    private PhysicsWorld2D World => host.Engine.Physics2D;

    [Fact]
    public void A_ray_gives_every_collider_it_meets_nearest_first_triggers_included_touch_areas_not()
    {
        // Made out of order, so the order must come from the distances.
        PhysicsFixture.Wall("Far", new Vector2(500f, 0f), new Vector2(20f, 200f));
        // 20 wide and centred on x = 100, so the ray meets its face at 90. Being a trigger must
        // not hide it.
        PhysicsFixture.Wall("Near", new Vector2(100f, 0f), new Vector2(20f, 200f)).IsTrigger = true;
        PhysicsFixture.Ball("Middle", new Vector2(300f, 0f), radius: 20f, kind: BodyKind2D.Static);
        // A BoxCollider without the 2D suffix is a touch area. It lies on the ray's path at x =
        // 200 and would turn up between Near and Middle if rays saw it.
        new SceneObject("TouchOnly") { LocalPosition = new Vector3(200f, 0f, 0f) }.Add(new BoxCollider { Size = new Vector2(50f, 50f) });
        PhysicsFixture.Wall("Aside", new Vector2(300f, 300f), new Vector2(50f, 50f));

        // The direction has length 2, yet distances are expected in world units: 90 for the first
        // hit, not 45.
        var hits = World.RaycastAll(Vector2.Zero, new Vector2(2f, 0f));

        Assert.Equal(["Near", "Middle", "Far"], hits.Select(h => h.Object.Name));
        // Distances run to the surface where the ray enters: 100 - 10, 300 - 20 and 500 - 10.
        Assert.Equal([90f, 280f, 490f], hits.Select(h => MathF.Round(h.Distance, 1)));
        Assert.Equal(new Vector2(90f, 0f), hits[0].Point, new Tolerance(0.1f));
        Assert.Equal(new Vector2(-1f, 0f), hits[0].Normal, new Tolerance(0.001f));
    }

    /// <summary>
    /// Inside covers x from -50 to 50 and Right begins at 190, so a length of 1000 reaches Right
    /// and 150 does not. A zero direction still reports the collider around the start. The ray from
    /// (0, 500) points away from all three walls and finds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1000f, "Inside,Right")]
    [InlineData(0f, 0f, 1f, 0f, 150f, "Inside")]
    [InlineData(0f, 0f, -1f, 0f, float.PositiveInfinity, "Inside,Left")]
    [InlineData(0f, 0f, 0f, 0f, 1000f, "Inside")]
    [InlineData(-600f, 0f, 1f, 0f, float.PositiveInfinity, "Left,Inside,Right")]
    [InlineData(0f, 500f, 0f, 1f, float.PositiveInfinity, "")]
    public void A_ray_stops_at_its_length_and_counts_the_collider_it_starts_in(float x, float y, float dx, float dy, float length, string expected)
    {
        PhysicsFixture.Wall("Inside", Vector2.Zero, new Vector2(100f, 100f));
        PhysicsFixture.Wall("Right", new Vector2(200f, 0f), new Vector2(20f, 100f));
        PhysicsFixture.Wall("Left", new Vector2(-300f, 0f), new Vector2(20f, 100f));

        var hits = World.RaycastAll(new Vector2(x, y), new Vector2(dx, dy), length);

        Assert.Equal(expected, string.Join(",", hits.Select(h => h.Object.Name)));
    }

    /// <summary>
    /// Box covers x from -10 to 50 and Circle from -50 to 10, so both hold the origin and only one
    /// holds 45 or -45. The probe at (300, 50) is at (0, 50) in the L's own space, right on the
    /// edge of its upright, so a point on the edge counts as inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Box,Circle")]
    [InlineData(45f, 0f, "Box")]
    [InlineData(-45f, 0f, "Circle")]
    [InlineData(300f, 50f, "Ell")]
    [InlineData(350f, 50f, "")]
    [InlineData(300f, -150f, "")]
    [InlineData(1000f, 0f, "")]
    public void A_point_probe_finds_the_physics_colliders_there(float x, float y, string expected)
    {
        PhysicsFixture.Wall("Box", new Vector2(20f, 0f), new Vector2(60f, 20f));
        PhysicsFixture.Ball("Circle", new Vector2(-20f, 0f), radius: 30f, kind: BodyKind2D.Static);

        // An L: concave, so it is split into convex parts; the notch at (350, 50) is empty.
        var ell = new SceneObject("Ell") { LocalPosition = new Vector3(300f, 0f, 0f) }.Add(new PolygonCollider2D
        {
            Points = [new(-50f, -100f), new(100f, -100f), new(100f, 0f), new(0f, 0f), new(0f, 100f), new(-50f, 100f)],
        });
        ell.Object.LocalEulerAngles = new Vector3(0f, 0f, 0f);
        new SceneObject("TouchOnly") { LocalPosition = new Vector3(1000f, 0f, 0f) }.Add(new BoxCollider());

        Assert.Equal(expected, string.Join(",", World.OverlapPointAll(new Vector2(x, y)).Select(c => c.Name)));
    }

    [Fact]
    public void Hit_tests_see_only_touch_areas_and_probes_only_physics_colliders()
    {
        // The touch box reaches 20 from the centre and the circle 100, so (80, 0) is in the circle
        // alone and tells the two systems apart.
        var both = new SceneObject("Both");
        both.Add(new BoxCollider { Size = new Vector2(40f, 40f) });
        var physics = both.Add(new CircleCollider2D { Radius = 100f });

        Assert.Same(physics, World.OverlapPoint(new Vector2(80f, 0f)));
        Assert.Null(host.Engine.HitTest(new Vector2(80f, 0f)));
        Assert.Equal(both, host.Engine.HitTest(Vector2.Zero)?.Collider.Object);
    }

    [Fact]
    public void Colliders_follow_their_objects_position_rotation_and_scale()
    {
        var parent = new SceneObject("Wheel");
        var spike = new SceneObject("Spike", parent) { LocalPosition = new Vector3(100f, 0f, 0f) };
        // The offset adds to the object's position, which puts the box's centre at 100 + 10 = 110.
        var box = spike.Add(new BoxCollider2D { Size = new Vector2(20f, 20f), Offset = new Vector2(10f, 0f) });
        Assert.Same(box, World.OverlapPoint(new Vector2(110f, 0f)));

        // A quarter turn of the parent carries the centre from (110, 0) to (0, 110). No frame runs
        // in between, so the query itself has to pick up the changed transform.
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Assert.Null(World.OverlapPoint(new Vector2(110f, 0f)));
        Assert.Same(box, World.OverlapPoint(new Vector2(0f, 110f)));

        // Scale doubles the offsets as well as the size: the centre moves to (0, 220) and the side
        // becomes 40.
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.Same(box, World.OverlapPoint(new Vector2(0f, 220f)));

        // A size of 2 under scale 2 covers y from 219 - 1 to 221 + 1, so 225 is now outside; with
        // the old size it was inside.
        box.Size = new Vector2(2f, 2f);
        Assert.Null(World.OverlapPoint(new Vector2(0f, 225f)));
    }

    [Fact]
    public void Unreadable_shapes_and_query_arguments_are_logged_and_give_nothing()
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += e => errors.Add(e.Text);
        new SceneObject("Dot").Add(new CircleCollider2D { Radius = 0f });
        new SceneObject("Line").Add(new PolygonCollider2D { Points = [new(0f, 0f), new(10f, 0f)] });
        new SceneObject("Bow").Add(new PolygonCollider2D { Points = [new(-10f, -10f), new(10f, 10f), new(10f, -10f), new(-10f, 10f)] });
        // The initialiser sets both bad values before Add attaches the collider to an object,
        // which is why their messages carry an empty name.
        var ice = new SceneObject("Ice") { LocalPosition = new Vector3(500f, 0f, 0f) }.Add(new BoxCollider2D { Friction = -1f, Bounciness = float.NaN });

        Assert.Empty(World.OverlapPointAll(Vector2.Zero));
        Assert.Empty(World.RaycastAll(new Vector2(float.NaN, 0f), Vector2.UnitX));
        // Stepping three frames shows that a rejected shape is not logged again on later steps;
        // the total below would otherwise grow.
        host.RunFrames(3);

        Assert.Contains(errors, e => e.Contains("CircleCollider2D on 'Dot'", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("PolygonCollider2D on 'Line'", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("PolygonCollider2D on 'Bow'", StringComparison.Ordinal) && e.Contains("crosses itself", StringComparison.Ordinal));
        Assert.Equal(2, errors.Count(e => e.Contains("BoxCollider2D on ''", StringComparison.Ordinal)));
        Assert.Equal((0.4f, 0f), (ice.Friction, ice.Bounciness));
        Assert.Same(ice, World.OverlapPoint(new Vector2(500f, 0f)));
        // One line for each of the three shapes, two for Ice's values and one for the NaN ray.
        Assert.Equal(6, errors.Count);
    }

    private sealed class Tolerance(float epsilon) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= epsilon;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with equality by distance only a
        /// constant ensures that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    /// <summary>
    /// Bit n of the mask stands for layer n, so (1 &lt;&lt; 3) | (1 &lt;&lt; 5) picks Peg and
    /// Chest. Board's layer is left unset and answers to bit 0. All three cover the origin, so the
    /// mask alone decides.
    /// </summary>
    [Theory]
    [InlineData(~0, "Board,Peg,Chest")]
    [InlineData(1 << 3, "Peg")]
    [InlineData((1 << 3) | (1 << 5), "Peg,Chest")]
    [InlineData(1 << 0, "Board")]
    [InlineData(1 << 7, "")]
    [InlineData(0, "")]
    public void A_point_probe_with_a_layer_mask_finds_only_the_colliders_on_those_layers(int mask, string expected)
    {
        PhysicsFixture.Wall("Board", Vector2.Zero, new Vector2(200f, 200f));
        PhysicsFixture.Ball("Peg", Vector2.Zero, radius: 20f, kind: BodyKind2D.Static).Object.Layer = 3;
        PhysicsFixture.Wall("Chest", Vector2.Zero, new Vector2(50f, 50f)).Object.Layer = 5;

        Assert.Equal(expected, string.Join(",", World.OverlapPointAll(Vector2.Zero, mask).Select(c => c.Name)));
        // The single probe must agree with the first name of the full list. For an empty
        // expectation Split gives one empty string, which matches the missing collider turned into
        // an empty name.
        Assert.Equal(expected.Split(',')[0], World.OverlapPoint(Vector2.Zero, mask)?.Name ?? string.Empty);
    }
}
