using System.Diagnostics;
using Xunit.Abstractions;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// Test scenes in the real window under a virtual X server: how a scaled picture is sampled, how
/// glyphs show over what is behind them, and
/// clicks from the X server that are shorter than a frame. Skipped (with a message) only outside
/// CI on a machine without xvfb-run or xdotool.
/// </summary>
public sealed class WindowSceneTests
{
    private static readonly TimeSpan StepsTimeout = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan ClickTimeout = TimeSpan.FromSeconds(20);

    private readonly ITestOutputHelper output;

    public WindowSceneTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void A_scaled_picture_is_smoothed_unless_its_sprite_asks_for_point_sampling()
    {
        if (!DesktopProgram.CanRunWindowTests(out var missing))
        {
            output.WriteLine($"Skipped: {missing} is not installed (apt-get install xvfb xauth); under CI this test runs.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"frelvik-picture-{Guid.NewGuid():N}.png");
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        try
        {
            var (exitCode, log) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: true, environment, "--stage", "Picture", "--frames", "30", "--screenshot", shot);

            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            Assert.Contains("every step passed", log, StringComparison.Ordinal);
            var image = PngImage.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            // The scene's 96-texel sunset is drawn 320 pixels wide, left at x 280 and right at x 680,
            // from y 200; the row y 400 crosses its sun. A row of one texel row is the sky's colour
            // and the sun's when point-sampled, a ramp between them when smoothed.
            Assert.True(ColoursAlongRow(image, 300, 580, 400) >= 6, "the smoothed picture has hard texel steps");
            Assert.Equal(2, ColoursAlongRow(image, 700, 980, 400));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void Glyphs_show_their_label_colour_over_the_backdrop_around_them()
    {
        if (!DesktopProgram.CanRunWindowTests(out var missing))
        {
            output.WriteLine($"Skipped: {missing} is not installed (apt-get install xvfb xauth); under CI this test runs.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"frelvik-text-{Guid.NewGuid():N}.png");
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        try
        {
            var (exitCode, log) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: true, environment, "--stage", "TextLabel", "--frames", "30", "--screenshot", shot);

            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            var image = PngImage.Read(shot);

            // The white auto-sized paragraph fills x 740–1180, y 185–375; the backdrop is a vertical
            // gradient, so x 5 of each row gives that row's backdrop. Glyph interiors are exactly the
            // label's white; between the glyphs (inside their quads) the backdrop shows unchanged.
            var white = 0;
            var backdrop = 0;
            var total = 0;
            for (var y = 185; y < 375; y++)
            {
                var back = image.Pixel(5, y);
                for (var x = 740; x < 1180; x++, total++)
                {
                    var pixel = image.Pixel(x, y);
                    white += pixel == 0xFFFFFFFF ? 1 : 0;
                    backdrop += pixel == back ? 1 : 0;
                }
            }

            Assert.True(white > total / 50, $"only {white} of {total} pixels are the text's white");
            Assert.True(backdrop > total / 2, $"only {backdrop} of {total} pixels show the backdrop: the glyph quads cover it");

            // "WIN" (x 585–685, y 480–530) is tinted #ff5555 by its colour tag.
            var red = Enumerable.Range(480, 50).Sum(y => Enumerable.Range(585, 100).Count(x => image.Pixel(x, y) == 0xFF5555FF));
            Assert.True(red > 100, $"only {red} pixels of \"WIN\" are its #ff5555");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>
    /// Each frame the window draws only in part, or from the underlay of its first commands, is
    /// drawn a second time whole from nothing and compared pixel by pixel: small things moving over
    /// a still screen (feathered rays turning, an outlined counter, additive and multiplied sprites,
    /// a waving polyline, a row sliding in a clipped window, a second camera's viewport over the
    /// counter), the first-time walk's dark focus mesh, and a machine with its HUD spinning to a
    /// line win and a big win (symbols coming and going, particles, the win display over the
    /// reels). Every frame the window shows is also read back from the window and compared with
    /// the frame drawn.
    /// </summary>
    [Theory]
    [InlineData("PartRedraw", 300, 150)]
    [InlineData("FirstTime", 300, 150)]
    [InlineData("machine", 900, 450)]
    public void A_frame_drawn_in_part_is_the_frame_drawn_whole(string stage, int frames, int leastChecked)
    {
        if (!DesktopProgram.CanRunWindowTests(out var missing))
        {
            output.WriteLine($"Skipped: {missing} is not installed (apt-get install xvfb xauth); under CI this test runs.");
            return;
        }

        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        var (exitCode, log) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: true, environment, "--stage", stage, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--no-audio", "--check-part");

        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        var summary = System.Text.RegularExpressions.Regex.Match(log, @"(\d+) drawn in part or from the underlay checked against the whole, (\d+) differed");
        Assert.True(summary.Success, "the viewer printed no check");
        Assert.InRange(int.Parse(summary.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), leastChecked, frames);
        Assert.Equal("0", summary.Groups[2].Value);
        var window = System.Text.RegularExpressions.Regex.Match(log, @"(\d+) frames shown, (\d+) shown in the window otherwise than drawn");
        Assert.True(window.Success, "the viewer printed no window check");
        Assert.InRange(int.Parse(window.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), leastChecked, frames);
        Assert.Equal("0", window.Groups[2].Value);
    }

    [Fact]
    public void Clicks_shorter_than_a_frame_all_reach_the_spin_button()
    {
        if (!DesktopProgram.CanRunWindowTests(out var missing, "xdotool"))
        {
            output.WriteLine($"Skipped: {missing} is not installed (apt-get install xvfb xauth xdotool); under CI this test runs.");
            return;
        }

        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-a", "bash", "-c", "echo \"$DISPLAY\"; echo \"$XAUTHORITY\"; exec dotnet \"$0\" --stage Button", DesktopProgram.SceneViewerPath })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using var viewer = Process.Start(start)!;
        var log = new LineCollector(viewer.StandardError);
        try
        {
            var display = viewer.StandardOutput.ReadLine();
            var authority = viewer.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(display), "xvfb-run gave no display");
            Assert.True(log.WaitFor("every step passed", StepsTimeout), log.Text);
            var x = new Xdotool(display!, authority);
            var window = x.Run("search", "--sync", "--name", "Frelvik scene: Button").Trim();

            // The button sits at world (0, 60) under a 1920 × 1080 camera: (640, 320) in the 1280 × 720 window.
            x.Run("mousemove", "--window", window, "640", "320");
            for (var spins = 2; spins <= 6; spins++)
            {
                // Press and release in one call: both reach the window between two of its frames.
                x.Run("mousedown", "1", "mouseup", "1");
                Assert.True(log.WaitFor($"SPINS {spins}", ClickTimeout), $"click {spins - 1} of 5 was lost:\n{log.Text}");
            }
        }
        finally
        {
            viewer.Kill(entireProcessTree: true);
            viewer.WaitForExit();
            output.WriteLine(log.Text);
        }
    }

    private static int ColoursAlongRow(PngImage image, int fromX, int toX, int y) =>
        Enumerable.Range(fromX, toX - fromX).Select(x => image.Pixel(x, y)).Distinct().Count();

    /// <summary>Runs xdotool against one X display.</summary>
    private sealed class Xdotool(string display, string? authority)
    {
        public string Run(params string[] args)
        {
            var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["DISPLAY"] = display;
            start.Environment["XAUTHORITY"] = authority;
            foreach (var arg in args)
            {
                start.ArgumentList.Add(arg);
            }

            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(ClickTimeout), $"xdotool {string.Join(' ', args)} did not finish");
            Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {stderr.GetAwaiter().GetResult()}");
            return stdout.GetAwaiter().GetResult();
        }
    }

    /// <summary>Collects a child's output lines as they come, so a test can wait for one.</summary>
    private sealed class LineCollector
    {
        private readonly object gate = new();
        private readonly List<string> lines = [];

        public LineCollector(StreamReader reader)
        {
            _ = Task.Run(async () =>
            {
                while (await reader.ReadLineAsync() is { } line)
                {
                    lock (gate)
                    {
                        lines.Add(line);
                        Monitor.PulseAll(gate);
                    }
                }
            });
        }

        public string Text
        {
            get
            {
                lock (gate)
                {
                    return string.Join('\n', lines);
                }
            }
        }

        /// <summary>Waits until a line contains <paramref name="text"/>; false when none did in time.</summary>
        public bool WaitFor(string text, TimeSpan timeout)
        {
            var deadline = Stopwatch.StartNew();
            lock (gate)
            {
                while (!lines.Any(line => line.Contains(text, StringComparison.Ordinal)))
                {
                    var left = timeout - deadline.Elapsed;
                    if (left <= TimeSpan.Zero)
                    {
                        return false;
                    }

                    Monitor.Wait(gate, left);
                }

                return true;
            }
        }
    }
}
