/*
 * Checks components that derive a camera or layout value from the screen size, plus one that
 * derives a sorting order from depth. The screen size is given to the HeadlessHost when it is
 * built, so the components meet it as soon as they are added. Some apply their value on being
 * added and are read at once; the fit mode and the mesh order are read after a few frames.
 */
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>The camera's fit mode by screen size and values that follow the aspect ratio.</summary>
public sealed class CameraAdapterTests
{
    /// <summary>
    /// The native frame is 16:9. A wider screen (2400 by 1080, about 2.22) fits the width and a
    /// narrower one (2048 by 1536, about 1.33) the height. Aspect alone does not decide: 960 by 540
    /// and 1920 by 1080 are both 16:9 yet expect different modes. Changes must stay at 1 over three
    /// frames, so the mode is not set again every frame.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, CameraScaleMode.FitWidth)]
    [InlineData(2048, 1536, CameraScaleMode.FitHeight)]
    [InlineData(960, 540, CameraScaleMode.FitWidth)]
    [InlineData(1920, 1080, CameraScaleMode.FitHeight)]
    public void The_fit_mode_covers_the_screen_with_the_native_frame(int width, int height, CameraScaleMode mode)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var camera = new SceneObject("camera").Add(new Camera { NativeResolution = new(1920, 1080), IsMain = true });
        var adjuster = camera.Object.Add<NewCameraAdjuster>();
        host.RunFrames(3);
        Assert.Equal(mode, camera.ScaleMode);
        Assert.Equal(1, adjuster.Changes);
    }

    [Fact]
    public void The_fixed_scale_setter_gives_its_camera_the_scale_of_one_off_tablets()
    {
        // A 4:3 screen size is not enough to select cameraSizeForiPad: the zoom goes from 0.5 to
        // 1, not 0.8.
        using var host = new HeadlessHost(screenWidth: 2048, screenHeight: 1536);
        var warnings = new List<string>();
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Text);
            }
        };
        var holder = new SceneObject("camera");
        var camera = holder.Add(new Camera { Zoom = 0.5f });
        holder.Add(new CameraAdjuster { cameraSizeForiPad = 0.8f });
        Assert.Equal(1f, camera.Zoom);
        Assert.Empty(warnings);
        new SceneObject("no camera").Add<CameraAdjuster>();
        Assert.Contains(warnings, w => w.Contains("no camera: CameraAdjuster has no camera", StringComparison.Ordinal));
    }

    /// <summary>
    /// The value grows linearly with the aspect, from 10 at 4:3 to 20 at 2436:1125. For 16:9 that
    /// is (1.778 - 1.333) / (2.165 - 1.333) = 0.534 of the way, hence 15.34.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 10f)]
    [InlineData(2436, 1125, 20f)]
    [InlineData(1920, 1080, 15.34f)]
    public void A_ratio_adjuster_moves_between_its_minimum_at_four_by_three_and_its_maximum(int width, int height, float x)
    {
        using var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var holder = new SceneObject("holder");
        holder.Add(new ScreenRatioRangeAdjuster { m_minimum = 10, m_maximum = 20 });
        Assert.Equal(x, holder.LocalPosition.X, 1);
    }

    /// <summary>
    /// The order is minus ten times z, as a whole number: 1.25 gives -12.5 and ends as -12, and
    /// -0.5 gives 5.
    /// </summary>
    [Theory]
    [InlineData(1.25f, -12)]
    [InlineData(-0.5f, 5)]
    public void Mesh_sort_orders_by_depth(float z, int order)
    {
        using var host = new HeadlessHost();
        var holder = new SceneObject("mesh") { LocalPosition = new(0, 0, z) };
        holder.Add<MeshSort>();
        host.RunFrames(2);
        Assert.Equal(order, holder.SortingOrder);
    }
}
