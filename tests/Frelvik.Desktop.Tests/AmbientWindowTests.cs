using Xunit.Abstractions;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The ambient scene in the real window under a virtual X server: a second camera draws a moving
/// glow into its own picture, and the panel drawn with the lighting material shows that glow added
/// over its dark forest. Skipped (with a message) only outside CI on a machine without xvfb-run.
/// </summary>
public sealed class AmbientWindowTests
{
    private readonly ITestOutputHelper output;

    public AmbientWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void The_lit_panel_shows_the_lighting_camera_s_glow_over_its_dark_forest()
    {
        if (!DesktopProgram.CanRunWindowTests(out var missing))
        {
            output.WriteLine($"Skipped: {missing} is not installed (apt-get install xvfb xauth); under CI this test runs.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"frelvik-ambient-{Guid.NewGuid():N}.png");
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        try
        {
            var (exitCode, log) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: true, environment, "--stage", "ambient", "--frames", "120", "--no-audio", "--screenshot", shot);

            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            var image = PngImage.Read(shot);

            // The panel spans x 750–1090, y 215–450 of the 1280 × 720 window. Unlit, its forest is
            // dark green and blue; where the glow falls it turns bright orange.
            int lit = 0, total = 0;
            for (var y = 220; y < 445; y += 3)
            {
                for (var x = 755; x < 1085; x += 3)
                {
                    var p = image.Pixel(x, y);
                    int r = (int)(p >> 24), b = (int)((p >> 8) & 0xFF);
                    total++;
                    lit += r > 170 && r > b + 60 ? 1 : 0;
                }
            }

            Assert.True(lit > total / 10, $"only {lit} of {total} samples of the panel are lit");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
