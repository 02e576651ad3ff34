/*
 * Checks how a PerspectiveCamera turns places in its 1136 × 768 picture into world rays, starting
 * from viewport fractions, from pixels, or from taps on a sprite that shows the picture. The
 * viewport mapping is proved by projecting a known point and sending a ray back through it; the
 * pixel and tap tests then use ViewportPointToRay as their yardstick. The last test closes the
 * loop by casting a tap's ray into the host engine's 3D physics. The Camera helper gives them one
 * lens, and only yaw and pitch vary.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

/// <summary>Rays from a 3D camera through points of its picture, and taps on the sprite that shows the picture.</summary>
public sealed class PictureRayTests : IDisposable
{
    private const float Tolerance = 1e-2f;
    /// <summary>
    /// Scene objects are made here without naming an engine, yet the raycast through host.Engine
    /// finds their colliders, so the host has to exist before them. xUnit makes a new instance for
    /// each test case, which gives each case its own host.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<float, float, float, float, float> Cameras => new()
    {
        // camera yaw and pitch, a world point seen by it
        { 0f, 0f, 0f, 0f, 50f },
        { 0f, 0f, 30f, -20f, 200f },
        { 30f, 0f, 40f, 5f, 120f },
        { -20f, 15f, -60f, 10f, 300f },
        { 0f, -10f, 100f, 90f, 900f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_ray_through_where_a_point_shows_in_the_picture_passes_through_that_point(float yaw, float pitch, float x, float y, float z)
    {
        var camera = Camera(yaw, pitch);
        var point = new Vector3(x, y, z);

        var shown = camera.WorldToViewport(point);
        var ray = camera.ViewportPointToRay(new Vector2(shown.X, shown.Y));

        // This projection is the distance along the ray only because the direction has unit
        // length, which the last assertion checks. A positive value rules out a ray pointing away
        // from the point.
        var along = Vector3.Dot(point - ray.Origin, ray.Direction);
        Assert.True(along > 0f);
        // The allowance grows with distance because a tiny angular error widens along the ray:
        // about 0.14 units at a depth of 900.
        Assert.Equal(0f, Vector3.Distance(ray.GetPoint(along), point), 0.05f + (along * 1e-4f));
        Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
    }

    /// <summary>
    /// With y down, v is 1 − py / 768: pixel (284, 576) gives u = 284 / 1136 = 0.25 and v = 1 −
    /// 0.75 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(568f, 384f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(1136f, 768f, 1f, 0f)]
    [InlineData(284f, 576f, 0.25f, 0.25f)]
    public void A_pixel_counts_from_the_pictures_top_left_with_y_down(float px, float py, float u, float v)
    {
        var camera = Camera(10f, 5f);

        var byPixel = camera.PixelToRay(new Vector2(px, py));
        var byViewport = camera.ViewportPointToRay(new Vector2(u, v));

        Assert.Equal(0f, Vector3.Distance(byPixel.Direction, byViewport.Direction), 1e-4f);
        Assert.Equal(0f, Vector3.Distance(byPixel.Origin, byViewport.Origin), 1e-3f);
    }

    [Fact]
    public void The_middle_pixel_looks_straight_ahead_from_the_near_plane()
    {
        var camera = Camera(0f, 0f);

        var ray = camera.PixelToRay(new Vector2(568f, 384f));

        Assert.Equal(0f, Vector3.Distance(ray.Direction, Vector3.UnitZ), 1e-4f);
        Assert.Equal(0f, Vector3.Distance(ray.Origin, new Vector3(0f, 0f, 0.3f)), 1e-3f);
    }

    /// <summary>
    /// The sprite spans ±284 by ±192 around (100, 50), so an offset of (142, −96) gives u = 0.5 +
    /// 142 / 568 = 0.75 and v = 0.5 − 96 / 384 = 0.25. Offsets of 300 across or −200 down fall
    /// outside it; those rows hold −1 to mark that no ray is expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(-284f, 192f, 0f, 1f)]
    [InlineData(142f, -96f, 0.75f, 0.25f)]
    [InlineData(300f, 0f, -1f, -1f)]
    [InlineData(0f, -200f, -1f, -1f)]
    public void A_tap_on_the_sprite_showing_the_picture_maps_to_the_ray_through_that_place(float dx, float dy, float u, float v)
    {
        var camera = Camera(0f, 0f);
        var screen = new SceneObject("Screen") { LocalPosition = new Vector3(100f, 50f, 0f), LocalScale = new Vector3(0.5f, 0.5f, 1f) };

        // A 1136 × 768 picture shown on a sprite of that size at half scale: 568 × 384 world units.
        var ray = camera.RayThroughShownPicture(screen, new Vector2(1136f, 768f), new Vector2(100f + dx, 50f + dy));

        if (u < 0f)
        {
            Assert.Null(ray);
            return;
        }

        var expected = camera.ViewportPointToRay(new Vector2(u, v));
        Assert.NotNull(ray);
        Assert.Equal(0f, Vector3.Distance(ray.Value.Direction, expected.Direction), Tolerance);
    }

    /// <summary>
    /// The decoy sits 120 to the right of the disc and both have radius 25. Aiming 10 to the right
    /// still hits the disc, 120 hits the decoy, and 60 passes between them, where the empty name
    /// means no hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, "Disc")]
    [InlineData(-150f, 60f, 0f, "Disc")]
    [InlineData(200f, -90f, 120f, "Decoy")]
    [InlineData(200f, -90f, 60f, "")]
    [InlineData(-150f, 60f, 10f, "Disc")]
    public void A_tap_where_a_disc_shows_on_the_pictures_sprite_picks_that_disc(float discX, float discY, float aimRight, string expected)
    {
        var camera = Camera(5f, -3f);
        var disc = new SceneObject("Disc") { LocalPosition = new Vector3(discX, discY, 900f) };
        disc.Add(new SphereCollider3D { Radius = 25f });
        new SceneObject("Decoy") { LocalPosition = new Vector3(discX + 120f, discY, 900f) }.Add(new SphereCollider3D { Radius = 25f });
        var screen = new SceneObject("Screen") { LocalPosition = new Vector3(-300f, 40f, 0f) };

        // Where the aimed-at point shows in the picture, and so on the 1136 × 768 sprite showing it.
        var shown = camera.WorldToViewport(disc.Position + new Vector3(aimRight, 0f, 0f));
        // Runs the sprite mapping backwards: the fraction's distance from the centre, times the
        // sprite's size, plus its position. Viewport y and world y both point up, so nothing is
        // flipped.
        var tap = new Vector2(-300f + ((shown.X - 0.5f) * 1136f), 40f + ((shown.Y - 0.5f) * 768f));
        var ray = camera.RayThroughShownPicture(screen, new Vector2(1136f, 768f), tap);

        Assert.Equal(expected, host.Engine.Physics3D.Raycast(ray!.Value)?.Object.Name ?? string.Empty);
    }

    private static PerspectiveCamera Camera(float yaw, float pitch)
    {
        var eye = new SceneObject("Eye") { LocalEulerAngles = new Vector3(pitch, yaw, 0f) };
        return eye.Add(new PerspectiveCamera { FieldOfView = 60f, NearPlane = 0.3f, FarPlane = 5000f, TargetSize = new Size(1136, 768), TargetTexture = "discus/picture" });
    }
}
