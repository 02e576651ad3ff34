using Xunit.Abstractions;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The desktop program in a virtual X server: it opens its window, runs a few hundred frames and
/// writes a screenshot of the start scene, with a console free of style tags and of the sound
/// libraries' own messages. Skipped (with a message) only on a machine without xvfb-run outside
/// CI; under CI it always runs.
/// </summary>
public sealed class DesktopSmokeTests
{
    private readonly ITestOutputHelper output;

    public DesktopSmokeTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void The_window_runs_300_frames_and_writes_a_screenshot_of_the_start_scene()
    {
        if (!DesktopProgram.CanRunWindowTests(out _))
        {
            output.WriteLine("Skipped: xvfb-run is not installed (apt-get install xvfb xauth); under CI this test runs.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"frelvik-smoke-{Guid.NewGuid():N}", "shot.png");
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };

        // With no sound device here the run tries the sound too (it cannot make noise then).
        var soundDevice = Directory.Exists("/dev/snd");
        string[] args = ["--frames", "300", "--screenshot", shot, .. soundDevice ? ["--no-audio"] : Array.Empty<string>()];

        var (exitCode, log) = DesktopProgram.Run(underXvfb: true, environment, args);

        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        var lines = log.Split('\n');
        Assert.DoesNotContain(lines, line => line.StartsWith("ALSA lib", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));
        Assert.DoesNotContain("<color=", log, StringComparison.Ordinal);

        // Whole reply bodies are debug lines: the console keeps to short lines.
        Assert.DoesNotContain(lines, line => line.Length > 400);
        Assert.Contains(lines, line => line.Contains(" data loaded", StringComparison.Ordinal));
        if (!soundDevice)
        {
            Assert.Single(lines, line => line.Contains("without sound", StringComparison.Ordinal));
        }

        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<uint>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                var pixel = image.Pixel(x, y);
                Assert.Equal(0xFFu, pixel & 0xFF);
                colours.Add(pixel);
            }
        }

        Assert.True(colours.Count > 500, $"the frame has only {colours.Count} colours: the scene was not drawn");
        Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
    }

    [Fact]
    public void Without_a_display_the_program_exits_with_a_message()
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var (exitCode, log) = DesktopProgram.Run(underXvfb: false, environment, "--frames", "5");

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_runs_the_start_scene_without_a_window()
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null };

        var (exitCode, log) = DesktopProgram.Run(underXvfb: false, environment, "--headless", "--frames", "120", "--seed", "3");

        Assert.Equal(0, exitCode);
        Assert.Contains("ran 120 frames headless", log, StringComparison.Ordinal);
    }
}
