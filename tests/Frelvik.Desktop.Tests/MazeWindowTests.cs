using Xunit.Abstractions;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The maze bonus in the real window under a virtual X server: its 3D camera's picture, drawn by
/// the window's renderer with depth and shading, fills the board's frame. Skipped (with a message)
/// only outside CI on a machine without xvfb-run.
/// </summary>
public sealed class MazeWindowTests
{
    private readonly ITestOutputHelper output;

    public MazeWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void The_maze_s_3D_rooms_are_drawn_into_its_picture_in_shaded_stone_with_their_dark_corridors()
    {
        if (!DesktopProgram.CanRunWindowTests(out var missing))
        {
            output.WriteLine($"Skipped: {missing} is not installed (apt-get install xvfb xauth); under CI this test runs.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"frelvik-maze-{Guid.NewGuid():N}.png");
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        try
        {
            var (exitCode, log) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: true, environment, "--stage", "maze", "--arg", "hold=100000", "--frames", "200", "--no-audio", "--screenshot", shot);

            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            var image = PngImage.Read(shot);

            // The picture spans x 110–1170 of the 1280 × 720 window. Its walls are warm sandstone
            // (red over green over blue) lit differently on each face, and the two side corridors
            // open into darkness.
            int warm = 0, dark = 0, total = 0;
            var tones = new HashSet<uint>();
            for (var y = 100; y < 700; y += 4)
            {
                for (var x = 120; x < 1160; x += 4)
                {
                    var p = image.Pixel(x, y);
                    int r = (int)(p >> 24), g = (int)((p >> 16) & 0xFF), b = (int)((p >> 8) & 0xFF);
                    total++;
                    warm += r > g && g > b && r - b > 25 ? 1 : 0;
                    dark += r + g + b < 40 ? 1 : 0;
                    tones.Add(p >> 8);
                }
            }

            Assert.True(warm > total / 8, $"only {warm} of {total} samples are warm stone");
            Assert.True(dark > total / 50, $"only {dark} of {total} samples are dark corridor");
            Assert.True(tones.Count > 500, $"only {tones.Count} tones: the rooms are not shaded and textured");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
