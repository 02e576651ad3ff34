/*
 * Checks raycasts and trigger overlaps in the 3D physics world. Raycasts are called directly on
 * the world and answer from where the objects currently are, while overlaps are found as the host
 * steps and reach TriggerLog3D through OnTriggerEnter3D. The ray and shape tests use tables of
 * worked geometry, and the others move, disable and re-enable colliders to see when an overlap
 * counts as new.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class Physics3DTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    private PhysicsWorld3D World => host.Engine.Physics3D;

    /// <summary>
    /// An empty name means no hit is expected, and a zero normal means the normal is not compared.
    /// The ray at y 30 passes over the plate, which reaches up to 10, and enters the ball at 290 -
    /// √(40² - 30²), about 263.5. The tilted box is met at its edge, half a diagonal or about 28.3
    /// before its centre. A zero direction must give no hit.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, string, float, Vector3> Rays => new()
    {
        // origin, direction, reach: the collider hit first, at what distance, with what normal (a ray
        // starting inside the plate passes out of it unseen)
        { Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, "Near", 95f, -Vector3.UnitZ },
        { new Vector3(0f, 0f, 150f), Vector3.UnitZ, float.PositiveInfinity, "Disc", 100f, -Vector3.UnitZ },
        { new Vector3(0f, 0f, 400f), -Vector3.UnitZ, float.PositiveInfinity, "Disc", 70f, Vector3.UnitZ },
        { Vector3.Zero, Vector3.UnitZ, 50f, "", 0f, Vector3.Zero },
        { new Vector3(0f, 30f, 0f), Vector3.UnitZ, float.PositiveInfinity, "Disc", 290f - MathF.Sqrt((40f * 40f) - (30f * 30f)), Vector3.Zero },
        { new Vector3(-200f, 0f, 500f), Vector3.UnitX, float.PositiveInfinity, "Tilted", 200f - (20f * MathF.Sqrt(2f)), new Vector3(-1f, 0f, -1f) },
        { new Vector3(0f, 0f, 100f), Vector3.UnitZ, float.PositiveInfinity, "Disc", 150f, -Vector3.UnitZ },
        { Vector3.Zero, -Vector3.UnitZ, float.PositiveInfinity, "", 0f, Vector3.Zero },
        { Vector3.Zero, Vector3.Zero, float.PositiveInfinity, "", 0f, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_finds_the_nearest_volume_it_enters_where_it_enters(Vector3 origin, Vector3 direction, float reach, string expected, float distance, Vector3 normal)
    {
        // A thin trigger plate at z 95–105, a disc (ball) of radius 40 at z 290, a box turned 45° about y at x 0, z 500.
        Box("Near", new Vector3(0f, 0f, 100f), new Vector3(20f, 20f, 10f)).IsTrigger = true;
        // Placed behind the plate on the same line, so a ray from the origin has two candidates
        // and must return the nearer one.
        new SceneObject("Disc") { LocalPosition = new Vector3(0f, 0f, 290f) }.Add(new SphereCollider3D { Radius = 40f });
        var tilted = Box("Tilted", new Vector3(0f, 0f, 500f), new Vector3(40f, 40f, 40f));
        tilted.Object.LocalEulerAngles = new Vector3(0f, 45f, 0f);

        var hit = World.Raycast(new Ray3D(origin, direction), reach);

        // A missing hit becomes an empty string, which lets one comparison cover hits and misses.
        Assert.Equal(expected, hit?.Object.Name ?? string.Empty);
        if (hit is { } found)
        {
            Assert.Equal(distance, found.Distance, 0.01f);
            // Normalizing is fine here because the zero-direction case expects no hit and does not
            // get this far.
            Assert.Equal(0f, Vector3.Distance(found.Point, origin + (Vector3.Normalize(direction) * distance)), 0.01f);
            if (normal != Vector3.Zero)
            {
                Assert.Equal(0f, Vector3.Distance(found.Normal, Vector3.Normalize(normal)), 1e-3f);
            }
        }
    }

    [Fact]
    public void A_ray_follows_the_colliders_objects_as_they_move_and_skips_layers_outside_its_mask()
    {
        var disc = new SceneObject("Disc") { LocalPosition = new Vector3(0f, 0f, 100f), Layer = 4 };
        var ball = disc.Add(new SphereCollider3D { Radius = 10f, Center = new Vector3(0f, 0f, 0f) });
        var forward = new Ray3D(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(90f, World.Raycast(forward)!.Value.Distance, 0.01f);

        disc.LocalPosition = new Vector3(0f, 0f, 300f);
        disc.LocalScale = new Vector3(2f, 1f, 1f);
        // No frame has run since the move, so the ray must read the object's present placement.
        // The scale (2, 1, 1) doubles the radius to 20, following the largest axis, and 300 - 20 =
        // 280.
        Assert.Equal(280f, World.Raycast(forward)!.Value.Distance, 0.01f);
        // The mask has the bits of the layers to include; this one has every bit set except bit 4,
        // the disc's layer.
        Assert.Null(World.Raycast(forward, layerMask: ~(1 << 4)));

        ball.Enabled = false;
        Assert.Null(World.Raycast(forward));
    }

    [Fact]
    public void A_disc_flying_into_a_trigger_is_announced_once_on_both_sides_in_the_fixed_step_it_arrives()
    {
        var paddle = Box("Paddle", new Vector3(0f, 0f, 0f), new Vector3(100f, 100f, 10f));
        paddle.IsTrigger = true;
        var paddleLog = paddle.Object.Add(new TriggerLog3D());
        var disc = new SceneObject("Disc") { LocalPosition = new Vector3(0f, 0f, 200f) };
        disc.Add(new SphereCollider3D { Radius = 20f });
        var discLog = disc.Add(new TriggerLog3D());

        // 10 units a step towards the paddle: the sphere reaches z 25 (touching the face at 5 with its radius 20) after 17.5 steps.
        var arrivals = new List<long>();
        for (var frame = 0; frame < 40; frame++)
        {
            disc.LocalPosition -= new Vector3(0f, 0f, 10f);
            host.RunFrames(1);
            // Notes the step at which a new entry appeared, at most one for each frame.
            if (discLog.Seen.Count > arrivals.Count)
            {
                arrivals.Add(World.StepCount);
            }
        }

        Assert.Equal(["Paddle"], discLog.Seen);
        Assert.Equal(["Disc"], paddleLog.Seen);
        // After 17 steps the disc is at z 30 and its edge at 10, still short of the face at 5;
        // after 18 it is at 20 and overlaps. The later frames carry it out the far side without
        // another announcement.
        Assert.Equal([18L], arrivals);
    }

    [Fact]
    public void Two_solid_volumes_do_not_announce_and_an_overlap_that_ends_and_comes_back_is_new()
    {
        var a = Box("A", Vector3.Zero, new Vector3(10f, 10f, 10f));
        var aLog = a.Object.Add(new TriggerLog3D());
        var b = Box("B", new Vector3(5f, 0f, 0f), new Vector3(10f, 10f, 10f));
        host.RunFrames(2);
        // The boxes already overlap, A from -5 to 5 and B from 0 to 10 along x, but neither is a
        // trigger.
        Assert.Empty(aLog.Seen);

        // Turning an overlapping box into a trigger counts as the first entry, although nothing
        // has moved.
        b.IsTrigger = true;
        host.RunFrames(2);
        b.Object.LocalPosition = new Vector3(50f, 0f, 0f);
        host.RunFrames(2);
        // At x 9 the box reaches from 4 to 14 and overlaps A again. The frames run at x 50 let the
        // earlier overlap end, so this is the second entry.
        b.Object.LocalPosition = new Vector3(9f, 0f, 0f);
        host.RunFrames(2);
        // The frame run while disabled ends the overlap, and enabling the box in the same place
        // gives the third entry.
        b.Enabled = false;
        host.RunFrames(1);
        b.Enabled = true;
        host.RunFrames(1);

        Assert.Equal(["B", "B", "B"], aLog.Seen);
    }

    /// <summary>
    /// A box of size 20 turned 45° reaches 10√2, about 14.1, along x, so it meets the fixed box
    /// below a distance of about 24.1: 23 touches and 25 does not. The ball at (17.5, 17.5) is
    /// 7.5√2, about 10.6, from the corner, more than its radius of 10, though the bounding boxes
    /// overlap.
    /// </summary>
    public static TheoryData<string, bool, Vector3, Vector3, bool> Overlaps => new()
    {
        // a box of size 20 at the origin against another box of size 20, or a ball of radius 10, placed and turned
        { "box apart along x", false, new Vector3(21f, 0f, 0f), Vector3.Zero, false },
        { "box overlapping", false, new Vector3(19f, 5f, -5f), Vector3.Zero, true },
        { "box turned 45° meeting by its edge", false, new Vector3(23f, 0f, 0f), new Vector3(0f, 45f, 0f), true },
        { "box turned 45° just short of it", false, new Vector3(25f, 0f, 0f), new Vector3(0f, 45f, 0f), false },
        { "box turned on two axes, clear of it", false, new Vector3(0f, 0f, 30f), new Vector3(30f, 30f, 0f), false },
        { "ball off a corner, inside the boxes' bounds but clear", true, new Vector3(17.5f, 17.5f, 0f), Vector3.Zero, false },
        { "ball in front of a face, reaching in", true, new Vector3(19f, 0f, 0f), Vector3.Zero, true },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Volumes_overlap_by_their_shapes_as_their_objects_place_them(string because, bool ball, Vector3 at, Vector3 turn, bool meets)
    {
        var fixedBox = Box("Fixed", Vector3.Zero, new Vector3(20f, 20f, 20f));
        fixedBox.IsTrigger = true;
        var log = fixedBox.Object.Add(new TriggerLog3D());
        var other = new SceneObject("Other") { LocalPosition = at, LocalEulerAngles = turn };
        if (ball)
        {
            other.Add(new SphereCollider3D { Radius = 10f });
        }
        else
        {
            other.Add(new BoxCollider3D { Size = new Vector3(20f, 20f, 20f) });
        }

        // The bodies are placed before the first step, so one frame is enough to announce an
        // overlap that exists from the start.
        host.RunFrames(1);

        Assert.True(meets == (log.Seen.Count == 1), because);
    }

    /// <summary>
    /// Add returns the collider it was given, so callers can set IsTrigger on it and reach the
    /// scene object through its Object property.
    /// </summary>
    private static BoxCollider3D Box(string name, Vector3 at, Vector3 size) =>
        new SceneObject(name) { LocalPosition = at }.Add(new BoxCollider3D { Size = size });

    /// <summary>
    /// Records the name of the other collider for each entry, so repeated entries stay visible as
    /// repeated names.
    /// </summary>
    private sealed class TriggerLog3D : Component, ITriggerHandler3D
    {
        public List<string> Seen { get; } = [];

        public void OnTriggerEnter3D(Collider3D other) => Seen.Add(other.Name);
    }
}
