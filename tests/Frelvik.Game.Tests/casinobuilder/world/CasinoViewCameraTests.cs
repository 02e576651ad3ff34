using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The story's camera moves: zoom and pan over a second with a sine-out ease, and camera paths read from path files.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoViewCameraTests : IDisposable
{
    private readonly CasinoViewRig rig = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "casino-paths-" + Guid.NewGuid().ToString("N"));

    public CasinoViewCameraTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, CasinoSplinePathFile.FOLDER));
        ResourceManager.Slot.Install(new ResourceManager(folder));
    }

    public void Dispose()
    {
        ResourceManager.Slot.Reset();
        rig.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // Columns: the zoom asked for, the zoom half a second in (sine out: sin(45°) of the way), whether the callback runs at once.
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(2f, 1.7071068f, false)]
    [InlineData(0.5f, 0.6464466f, false)]
    public void A_zoom_takes_a_second_eased_sine_out_and_a_zoom_to_the_current_value_completes_at_once(float zoom, float halfway, bool atOnce)
    {
        var done = 0;
        rig.View.ZoomCamera(zoom, () => done++);
        Assert.Equal(atOnce ? 1 : 0, done);

        rig.Run(0.5f);
        Assert.Equal(halfway, rig.Camera.HostCamera!.Zoom, 0.01f);
        Assert.Equal(rig.View.ZoomProp, rig.Camera.HostCamera.Zoom);
        rig.Run(0.55f);
        Assert.Equal((zoom, 1), (rig.Camera.HostCamera.Zoom, done));
    }

    // Columns: the target (x, y), instantly or not, whether the callback runs at once.
    [Theory]
    [InlineData(0f, 0f, false, true)]
    [InlineData(400f, -200f, true, true)]
    [InlineData(400f, -200f, false, false)]
    public void A_pan_keeps_the_camera_depth_and_completes_at_once_when_there_is_nothing_to_move(float x, float y, bool instantly, bool atOnce)
    {
        var done = 0;
        rig.View.PanCamera(new Vector2(x, y), instantly, () => done++);
        Assert.Equal(atOnce ? 1 : 0, done);

        rig.Run(0.5f);
        if (!atOnce)
        {
            Assert.Equal(x * 0.7071068f, rig.Camera.Object.LocalPosition.X, 1f);
        }

        rig.Run(0.55f);
        Assert.Equal((new Vector3(x, y, -930f), 1), (rig.Camera.Object.LocalPosition, done));
    }

    [Fact]
    public void A_path_file_moves_the_camera_to_its_second_point_in_a_second_then_along_all_its_points()
    {
        // The file keeps the screen's vertical axis third: (x, depth, y).
        Vector3[] path = [new(0f, 0f, -930f), new(100f, 50f, -930f), new(300f, 50f, -930f), new(500f, -100f, -930f)];
        File.WriteAllBytes(PathFile("tour"), CasinoSplinePathFile.Write(path));
        var done = 0;
        rig.View.splineCameraPath("tour", 2f, useStraightLines: true, () => done++);

        rig.Run(1.0f);
        Assert.Equal(path[1], rig.Camera.Object.LocalPosition);

        // The path leaves from the second point and goes through all four, one equal share of the time
        // for each of its four segments: half a second in, the camera is back on the first point.
        rig.Run(0.5f);
        Assert.Equal(path[0], rig.Camera.Object.LocalPosition);
        rig.Run(1.0f);
        Assert.Equal(path[2], rig.Camera.Object.LocalPosition);
        Assert.Equal(0, done);
        rig.Run(0.55f);
        Assert.Equal((path[3], 1), (rig.Camera.Object.LocalPosition, done));
    }

    // Columns: the bytes in the file (none: no file), the error logged.
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData(12, "1 point(s)")]
    [InlineData(0, "0 point(s)")]
    [InlineData(17, "1 point(s)")]
    public void A_missing_or_short_path_file_is_logged_and_completes_at_once(int? bytes, string error)
    {
        if (bytes is { } length)
        {
            File.WriteAllBytes(PathFile("short"), new byte[length]);
        }

        var done = 0;
        rig.View.splineCameraPath("short", 2f, useStraightLines: false, () => done++);

        Assert.Equal(1, done);
        Assert.Contains(rig.Errors, e => e.Contains(error, StringComparison.Ordinal));
        rig.Run(0.5f);
        Assert.Equal(new Vector3(0f, 0f, -930f), rig.Camera.Object.LocalPosition);
    }

    [Fact]
    public void Path_files_hold_little_endian_float_triples_with_y_and_z_exchanged()
    {
        byte[] bytes = [0, 0, 128, 63, 0, 0, 0, 64, 0, 0, 64, 64, 0, 0, 128, 64, 0, 0, 160, 64, 0, 0, 192, 64, 7];

        var points = CasinoSplinePathFile.Read(bytes, "two");

        Assert.Equal([new Vector3(1f, 3f, 2f), new Vector3(4f, 6f, 5f)], points!);
        Assert.Contains(rig.Errors, e => e.Contains("1 bytes after the last whole point", StringComparison.Ordinal));
    }

    private string PathFile(string name) => Path.Combine(folder, CasinoSplinePathFile.FOLDER, name + ResourceManager.BYTES_EXTENSION);
}
