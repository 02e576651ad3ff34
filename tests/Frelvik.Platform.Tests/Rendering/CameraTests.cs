/*
 * Checks how cameras fit a native frame to the screen, convert between screen, viewport and world,
 * and reach the renderer as views. Each test opens its own HeadlessHost, often with a chosen
 * screen size, and must do so before adding cameras, since AddCamera is not handed the host.
 * Conversions and the applied mode are read straight after a change, while renderer views and
 * anchors are read after RunFrames. The renderer tests also rely on the list of views being the
 * same object while nothing changes.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The ratios are screen size over native size: 1280 / 1024 = 1.25 against 720 / 768 = 0.94
    /// fits the width. When they are equal, a screen below native size fits the width, and one at
    /// or above it fits the height.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1920, 1080, CameraScaleMode.FitWidth)]   // rw 1.25 > rh 1
    [InlineData(2048, 1536, 1920, 1080, CameraScaleMode.FitHeight)]  // rh 1.42 > rw 1.07
    [InlineData(960, 540, 1920, 1080, CameraScaleMode.FitWidth)]     // equal, smaller in both
    [InlineData(1920, 1080, 1920, 1080, CameraScaleMode.FitHeight)]  // equal, native size reached
    [InlineData(3840, 2160, 1920, 1080, CameraScaleMode.FitHeight)]  // equal, larger
    [InlineData(1280, 720, 1024, 768, CameraScaleMode.FitWidth)]     // a 4:3 machine on a 16:9 window
    [InlineData(1024, 1366, 1024, 768, CameraScaleMode.FitHeight)]   // portrait
    public void The_automatic_mode_fits_the_dimension_with_the_larger_ratio(int screenW, int screenH, int nativeW, int nativeH, CameraScaleMode expected)
    {
        Assert.Equal(expected, CameraFit.Choose(screenW, screenH, nativeW, nativeH));

        using var host = new HeadlessHost(screenWidth: screenW, screenHeight: screenH);
        // No ScaleMode is set, so this also holds the automatic mode as the default.
        var camera = AddCamera(new Camera { NativeResolution = new Vector2(nativeW, nativeH) });
        Assert.Equal(expected, camera.AppliedMode);
    }

    /// <summary>
    /// Here the smaller ratio wins, the opposite of the automatic mode: 1280 / 1920 = 0.67 against
    /// 480 / 1080 = 0.44 fits the height and shows 2880 × 1080 units. Equal ratios fit the width at
    /// any size.
    /// </summary>
    [Theory]
    [InlineData(1280, 480, CameraScaleMode.FitHeight)]   // wide: the height fits, more world at the sides
    [InlineData(900, 700, CameraScaleMode.FitWidth)]     // squarer than 16:9: the width fits, more above and below
    [InlineData(1920, 1080, CameraScaleMode.FitWidth)]   // the native shape: both fit
    [InlineData(480, 640, CameraScaleMode.FitWidth)]     // standing
    [InlineData(2560, 1440, CameraScaleMode.FitWidth)]
    public void Fit_inside_keeps_the_whole_native_frame_in_view(int screenW, int screenH, CameraScaleMode expected)
    {
        Assert.Equal(expected, CameraFit.ChooseInside(screenW, screenH, 1920f, 1080f));

        using var host = new HeadlessHost(screenWidth: screenW, screenHeight: screenH);
        var camera = AddCamera(new Camera { ScaleMode = CameraScaleMode.FitInside });
        Assert.Equal(expected, camera.AppliedMode);
        var view = camera.VisibleWorld;
        Assert.True(view.Width >= 1920f - 0.01f && view.Height >= 1080f - 0.01f, $"only {view.Width} × {view.Height} in view");
        // The check above would also pass for a view that is far too large, so one dimension has
        // to match the native frame.
        Assert.True(MathF.Abs(view.Width - 1920f) < 0.01f || MathF.Abs(view.Height - 1080f) < 0.01f, "neither dimension fits exactly");
    }

    /// <summary>
    /// World is the camera position plus the pixel offset from the screen centre divided by the
    /// scale, with y turned over. In the third row the scale is 2400 / 1920 = 1.25, so the top left
    /// is (-960, 432). The zoom multiplies the scale: 720 / 1080 × 2 = 1.33 gives (-480, 270).
    /// Fixed ignores the native size, so zoom 2 gives 100 - 640 / 2 = -220 and 50 + 360 / 2 = 230.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1080, CameraScaleMode.Auto, 1f, 0f, 0f, 0f, 0f, -960f, 540f)]
    [InlineData(3840, 2160, 1920, 1080, CameraScaleMode.Auto, 1f, 0f, 0f, 1920f, 1080f, 0f, 0f)]
    [InlineData(2400, 1080, 1920, 1080, CameraScaleMode.Auto, 1f, 0f, 0f, 0f, 0f, -960f, 432f)]
    [InlineData(2048, 1536, 1920, 1080, CameraScaleMode.Auto, 1f, 0f, 0f, 0f, 0f, -720f, 540f)]
    [InlineData(1280, 720, 1024, 768, CameraScaleMode.Auto, 1f, 0f, 0f, 1280f, 720f, 512f, -288f)]
    [InlineData(1280, 720, 1920, 1080, CameraScaleMode.FitHeight, 2f, 0f, 0f, 0f, 0f, -480f, 270f)]
    [InlineData(1280, 720, 1920, 1080, CameraScaleMode.Fixed, 2f, 100f, 50f, 0f, 0f, -220f, 230f)]
    public void Screen_and_world_convert_both_ways_through_the_main_camera(
        int screenW, int screenH, int nativeW, int nativeH, CameraScaleMode mode, float zoom, float camX, float camY, float sx, float sy, float wx, float wy)
    {
        using var host = new HeadlessHost(screenWidth: screenW, screenHeight: screenH);
        var camera = AddCamera(new Camera { NativeResolution = new Vector2(nativeW, nativeH), ScaleMode = mode, Zoom = zoom });
        camera.Object.Position = new Vector3(camX, camY, 0f);

        AssertNear(new Vector2(wx, wy), host.Engine.ScreenToWorld(new Vector2(sx, sy)));
        AssertNear(new Vector2(sx, sy), host.Engine.WorldToScreen(new Vector2(wx, wy)));
    }

    [Fact]
    public void Viewport_points_map_to_the_corners_of_the_visible_world()
    {
        using var host = new HeadlessHost(screenWidth: 1280, screenHeight: 720);
        var camera = AddCamera(new Camera { Viewport = new System.Drawing.RectangleF(0.5f, 0f, 0.5f, 1f) });

        // Right half of a 1280 × 720 screen: 640 × 720 pixels, fit to height (rh 0.667 > rw 0.333).
        Assert.Equal(CameraScaleMode.FitHeight, camera.AppliedMode);
        // Viewport (0, 0) is the bottom left and (1, 1) the top right. At scale 0.667 the 640
        // pixels show 960 units, hence 480 to each side.
        AssertNear(new Vector2(-480f, -540f), camera.ViewportToWorld(Vector2.Zero));
        AssertNear(new Vector2(480f, 540f), camera.ViewportToWorld(Vector2.One));
        AssertNear(new Vector2(0.25f, 0.75f), camera.WorldToViewport(camera.ViewportToWorld(new Vector2(0.25f, 0.75f))));
        // Screen pixels count from the edge of the full screen, so the centre of the right half is
        // 640 + 320 = 960.
        AssertNear(new Vector2(960f, 360f), camera.WorldToScreen(Vector2.Zero));
    }

    [Fact]
    public void The_scale_mode_can_change_at_run_time()
    {
        using var host = new HeadlessHost(screenWidth: 2400, screenHeight: 1080);
        var camera = AddCamera(new Camera());
        Assert.Equal(1920f, camera.VisibleWorld.Width, 3);

        // The automatic mode had fitted the width at scale 1.25. Fitting the height gives scale 1
        // and 2400 units across, and it is read without running a frame.
        camera.ScaleMode = CameraScaleMode.FitHeight;

        Assert.Equal(2400f, camera.VisibleWorld.Width, 3);
        Assert.Equal(1080f, camera.VisibleWorld.Height, 3);
    }

    [Fact]
    public void The_main_camera_is_the_marked_one_else_the_lowest_depth()
    {
        using var host = new HeadlessHost();
        var ui = AddCamera(new Camera { Depth = 5 });
        var machine = AddCamera(new Camera { Depth = 1 });
        Assert.Same(machine, host.Engine.MainCamera);

        // The mark outranks depth: this camera has depth 5 and still wins over depth 1. Once it is
        // disabled the mark no longer counts, and the choice falls back to the lowest depth.
        ui.IsMain = true;
        Assert.Same(ui, host.Engine.MainCamera);

        ui.Enabled = false;
        Assert.Same(machine, host.Engine.MainCamera);
    }

    [Fact]
    public void Cameras_reach_the_renderer_in_depth_order_with_their_layers()
    {
        using var host = new HeadlessHost();
        // Added in the reverse of their depth order, so the sorted result cannot come from the
        // order of creation.
        AddCamera(new Camera { Depth = 3, CullingMask = 1 << 5 }).Object.Name = "Ui";
        AddCamera(new Camera { Depth = -1, CullingMask = 1 }).Object.Name = "Machine";
        var uiShape = new SceneObject("Button").Add(new ShapeView());
        uiShape.Object.SetLayerRecursively(5);
        host.RunFrames(1);

        var views = host.Renderer.LastCameras;
        Assert.Equal(["Machine", "Ui"], views.Select(v => v.Name));
        var command = host.Renderer.LastFrame.Single().Command;
        // The shape is on layer 5, which the mask 1 << 5 includes and the mask 1, holding layer 0
        // alone, does not.
        Assert.False(views[0].Draws(command));
        Assert.True(views[1].Draws(command));
    }

    [Theory]
    [InlineData("depth")]
    [InlineData("mask")]
    [InlineData("clear")]
    [InlineData("target")]
    [InlineData("moved")]
    [InlineData("renamed")]
    [InlineData("disabled")]
    [InlineData("resized")]
    public void Idle_cameras_hand_on_the_same_views_and_a_change_shows_in_the_next_frame(string change)
    {
        using var host = new HeadlessHost();
        var ui = AddCamera(new Camera { Depth = 3, CullingMask = 1 << 5 });
        ui.Object.Name = "Ui";
        var machine = AddCamera(new Camera { Depth = -1, CullingMask = 1 });
        machine.Object.Name = "Machine";
        host.RunFrames(2);
        var idle = host.Renderer.LastCameras;
        // A copy of the contents, needed because idle is the renderer's own list: if a later frame
        // altered that list in place, comparing it with itself would show nothing.
        var before = idle.ToArray();
        host.RunFrames(3);
        Assert.Same(idle, host.Renderer.LastCameras);

        switch (change)
        {
            // Going from 3 to -2 puts this camera below the other's -1, so the order of the views
            // turns round.
            case "depth": ui.Depth = -2; break;
            case "mask": machine.CullingMask = 1 << 2; break;
            case "clear": machine.ClearColor = Color.Black; break;
            case "target": ui.TargetTexture = "UiPicture"; ui.TargetSize = new System.Drawing.Size(64, 32); break;
            case "moved": machine.Object.Position = new Vector3(40f, 0f, 0f); break;
            case "renamed": machine.Object.Name = "Reels"; break;
            case "disabled": ui.Enabled = false; break;
            case "resized": host.Engine.Screen.Resize(1280, 720); break;
        }

        host.RunFrames(1);
        var views = host.Renderer.LastCameras;
        Assert.Equal(before, idle);   // what an earlier frame was given stays as it was
        Assert.NotEqual(before, views);
        // Machine comes first and Ui last, except after the depth change, which swaps them, and
        // the disabling, which leaves Machine as both.
        var (first, last) = (views[0], views[^1]);
        switch (change)
        {
            case "depth": Assert.Equal(["Ui", "Machine"], views.Select(v => v.Name)); break;
            case "mask": Assert.Equal(1 << 2, first.CullingMask); break;
            case "clear": Assert.Equal(Color.Black, first.ClearColor); break;
            case "target": Assert.Equal(("UiPicture", new System.Drawing.Size(64, 32)), (last.TargetTexture, last.TargetSize)); break;
            case "moved": Assert.Equal(40f, first.Projection.Center.X); break;
            case "renamed": Assert.Equal("Reels", first.Name); break;
            case "disabled": Assert.Equal("Machine", Assert.Single(views).Name); break;
            case "resized": Assert.Equal(1280f, last.Projection.ViewportPixels.Width); break;
        }

        host.RunFrames(2);
        // After a change the new list must settle too and be handed on again while the cameras are
        // idle.
        Assert.Same(views, host.Renderer.LastCameras);
    }

    [Fact]
    public void Without_cameras_the_screen_view_follows_the_screen_size()
    {
        using var host = new HeadlessHost(screenWidth: 1920, screenHeight: 1080);
        host.RunFrames(2);
        // With no camera there is still one view, and it too is the same object from frame to
        // frame until the screen changes.
        var idle = Assert.Single(host.Renderer.LastCameras);
        host.RunFrames(1);
        Assert.Same(idle, Assert.Single(host.Renderer.LastCameras));

        host.Engine.Screen.Resize(800, 600);
        host.RunFrames(1);

        var view = Assert.Single(host.Renderer.LastCameras);
        Assert.Equal(new System.Drawing.RectangleF(0f, 0f, 800f, 600f), view.Projection.ViewportPixels);
        // The resize must produce a new view, so the one handed out earlier keeps its 1920 × 1080
        // pixels.
        Assert.Equal(new System.Drawing.RectangleF(0f, 0f, 1920f, 1080f), idle.Projection.ViewportPixels);
        Assert.Equal(("Default", ~0), (view.Name, view.CullingMask));
    }

    [Fact]
    public void Anchors_follow_the_view_edges_when_the_screen_is_resized()
    {
        using var host = new HeadlessHost(screenWidth: 1920, screenHeight: 1080);
        AddCamera(new Camera());
        var marker = new SceneObject("Marker").Add(new CameraAnchor { Anchor = ScreenAnchor.TopRight, Offset = new Vector2(-10f, -10f) });
        host.RunFrames(1);
        // The top right corner of the view is (960, 540), and the offset of -10 on both axes gives
        // (950, 530).
        AssertNear(new Vector2(950f, 530f), new Vector2(marker.Object.Position.X, marker.Object.Position.Y));

        // 2400 × 1080 fits the width: the view is 1920 × 864 world units.
        host.Engine.Screen.Resize(2400, 1080);
        // The anchor moves its object during a frame, so the position is checked only after one
        // has run. Half of 864 is 432, less 10 gives 422.
        host.RunFrames(1);

        AssertNear(new Vector2(950f, 422f), new Vector2(marker.Object.Position.X, marker.Object.Position.Y));
    }

    private static Camera AddCamera(Camera camera) => new SceneObject("Camera").Add(camera);

    /// <summary>
    /// Allows 0.01 units of distance, as scales such as 1536 / 1080 are not exact in floating
    /// point.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
