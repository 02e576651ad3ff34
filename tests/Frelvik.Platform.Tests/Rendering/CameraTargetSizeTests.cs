/*
 * Checks a camera that draws into a named picture of fixed size, and the way back from a tap on
 * the sprite showing that picture to a point in the camera's world. BonusCamera builds the camera
 * at x = 5000 with equal native and target sizes, so one picture pixel is one world unit.
 * WorldPointThroughShownPicture takes the sprite object, the picture's size and the tap in world
 * units, and its result can be passed to HitTest.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

/// <summary>A 2D camera drawing into a named picture of its own fixed size, and taps on the sprite that shows it.</summary>
public sealed class CameraTargetSizeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_camera_with_a_fixed_picture_maps_into_the_pictures_pixels_whatever_the_screen()
    {
        var camera = BonusCamera();
        // A TargetSize without a TargetTexture has no effect: this camera keeps the screen's size
        // and its view carries no target size.
        var plain = new SceneObject("Main").Add(new Camera { IsMain = true, TargetSize = new Size(300, 200) });

        host.RunFrames(1);

        Assert.Equal(new RectangleF(0f, 0f, 1366f, 768f), camera.ViewportPixels);
        Assert.Equal(new Vector2(683f, 384f), camera.WorldToScreen(new Vector2(5000f, 0f)));
        // Pixel (0, 0) is the top left corner, and y grows downwards in the picture but upwards in
        // the world, hence +384.
        Assert.Equal(new Vector2(5000f - 683f, 384f), camera.ScreenToWorld(Vector2.Zero));
        Assert.Equal(host.Engine.Screen.Width, plain.ViewportPixels.Width);
        var views = host.Renderer.LastCameras;
        Assert.Equal(new Size(1366, 768), views.Single(v => v.TargetTexture == "skeleton/picture").TargetSize);
        Assert.Null(views.Single(v => v.Name == "Main").TargetSize);
    }

    /// <summary>
    /// Offsets double because the sprite is at half scale: 170.75 right of its centre gives 5000 +
    /// 341.5. It reaches 341.5 sideways and 192 up and down, so 400 and -200 miss it; NaN marks the
    /// rows that expect null.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5000f, 0f)]
    [InlineData(-341.5f, 192f, 5000f - 683f, 384f)]
    [InlineData(341.5f, -192f, 5000f + 683f, -384f)]
    [InlineData(170.75f, 96f, 5000f + 341.5f, 192f)]
    [InlineData(400f, 0f, float.NaN, float.NaN)]
    [InlineData(0f, -200f, float.NaN, float.NaN)]
    public void A_tap_on_the_sprite_showing_the_picture_lands_on_the_cameras_world_point_there(float dx, float dy, float x, float y)
    {
        var camera = BonusCamera();
        var screen = new SceneObject("Screen") { LocalPosition = new Vector3(200f, 100f, 0f), LocalScale = new Vector3(0.5f, 0.5f, 1f) };

        // The 1366 × 768 picture on a sprite of that size at half scale: 683 × 384 world units.
        var point = camera.WorldPointThroughShownPicture(screen, new Vector2(1366f, 768f), new Vector2(200f + dx, 100f + dy));

        if (float.IsNaN(x))
        {
            Assert.Null(point);
            return;
        }

        Assert.NotNull(point);
        Assert.Equal(x, point.Value.X, 0.05f);
        Assert.Equal(y, point.Value.Y, 0.05f);
    }

    [Fact]
    public void The_world_point_of_a_tap_on_the_picture_finds_the_touch_area_there()
    {
        var camera = BonusCamera();
        var hole = new SceneObject("Hole3") { LocalPosition = new Vector3(5200f, -100f, 0f) };
        hole.Add(new BoxCollider { Size = new Vector2(120f, 120f) });
        var screen = new SceneObject("Screen");

        // The sprite is at the origin at full scale, so the tap lands on (5210, -90), inside the
        // hole's area of 5140 to 5260 by -160 to -40.
        var point = camera.WorldPointThroughShownPicture(screen, new Vector2(1366f, 768f), new Vector2(210f, -90f));

        Assert.Equal(hole, host.Engine.HitTest(point!.Value)?.Collider.Object);
        // This tap is still on the picture, so the point is not null, but at (4700, 0) there is no
        // collider.
        Assert.Null(host.Engine.HitTest(camera.WorldPointThroughShownPicture(screen, new Vector2(1366f, 768f), new Vector2(-300f, 0f))!.Value));
    }

    private static Camera BonusCamera()
    {
        var eye = new SceneObject("BonusCamera") { LocalPosition = new Vector3(5000f, 0f, 0f) };
        return eye.Add(new Camera
        {
            NativeResolution = new Vector2(1366f, 768f),
            ScaleMode = CameraScaleMode.FitHeight,
            TargetTexture = "skeleton/picture",
            TargetSize = new Size(1366, 768),
            Depth = 5,
        });
    }
}
