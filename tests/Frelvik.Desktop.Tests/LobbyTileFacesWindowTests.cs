using Frelvik.Game.SpinEngine.Content;
using Xunit.Abstractions;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// The lobby's tile faces as the window bakes and draws them (the scene viewer's
/// <c>LobbyTileFaces</c> stage, every built-in machine's face at half size): each machine's picture
/// differs clearly from its neighbours', and none draws the classic symbols a machine the build does
/// not have falls back to. Skipped (with a message) only outside CI on a machine without xvfb-run.
/// </summary>
public sealed class LobbyTileFacesWindowTests
{
    // The scene's page 0 (LobbyTileFacesTestScene): 14 columns of cells 136 × 142 world units apart
    // (room for 98 faces), centred on the origin, faces of 300 × 290 drawn at 0.45; the camera shows
    // 1920 × 1080 in the 1280 × 720 window, so a world unit is 2/3 of a pixel.
    private const int Columns = 14;
    private const float CellWidth = 136f;
    private const float CellHeight = 142f;
    private const float PixelsPerUnit = 2f / 3f;
    private const float FaceScale = 0.45f;

    // Where a face shows its symbols, in the face's own units: above the title, inside the frame.
    private const float SceneLeft = -120f;
    private const float SceneRight = 120f;
    private const float SceneBottom = -4f;
    private const float SceneTop = 118f;
    private const int GridColumns = 8;
    private const int GridRows = 5;

    private readonly ITestOutputHelper output;

    public LobbyTileFacesWindowTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    [Fact]
    public void Every_machines_face_is_a_picture_of_its_own_unlike_its_neighbours_and_unlike_the_classic_face()
    {
        if (!DesktopProgram.CanRunWindowTests(out var missing))
        {
            output.WriteLine($"Skipped: {missing} is not installed (apt-get install xvfb xauth); under CI this test runs.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"frelvik-tilefaces-{Guid.NewGuid():N}.png");
        var environment = new Dictionary<string, string?> { ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        try
        {
            var (exitCode, log) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: true, environment, "--stage", "LobbyTileFaces", "--frames", "30", "--no-audio", "--screenshot", shot);

            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            Assert.Contains("every step passed", log, StringComparison.Ordinal);
            var image = PngImage.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));

            var tags = BuiltInMachines.Tags;
            var faces = Enumerable.Range(0, tags.Count + 1).Select(i => Shape(image, i)).ToList();
            var colours = Enumerable.Range(0, tags.Count).Select(i => Colours(image, i)).ToList();
            var classic = faces[^1];

            // Neighbours in the list and in a row: the pictures' shapes (their light and dark, whatever
            // the colours) differ, and so do their colours.
            var pairs = Enumerable.Range(1, tags.Count - 1).Select(i => (i - 1, i)).Concat(Enumerable.Range(0, tags.Count - Columns).Select(i => (i, i + Columns))).ToList();
            var shapes = pairs.Select(p => (p, Difference(faces[p.Item1], faces[p.Item2]))).OrderBy(d => d.Item2).ToList();
            var tints = pairs.Select(p => (p, Difference(colours[p.Item1], colours[p.Item2]))).OrderBy(d => d.Item2).ToList();
            output.WriteLine($"closest shapes: {string.Join(", ", shapes.Take(5).Select(d => $"{tags[d.p.Item1]}/{tags[d.p.Item2]} {d.Item2:F2}"))}");
            output.WriteLine($"closest colours: {string.Join(", ", tints.Take(5).Select(d => $"{tags[d.p.Item1]}/{tags[d.p.Item2]} {d.Item2:F1}"))}");

            // No machine shows the classic symbols' picture.
            var fromClassic = Enumerable.Range(0, tags.Count).Select(i => (i, Difference(faces[i], classic))).OrderBy(d => d.Item2).ToList();
            output.WriteLine($"closest to the classic face: {string.Join(", ", fromClassic.Take(5).Select(d => $"{tags[d.i]} {d.Item2:F2}"))}");
            Assert.All(shapes, d => Assert.True(d.Item2 > 0.2, $"{tags[d.p.Item1]} and {tags[d.p.Item2]} show alike shapes ({d.Item2:F2})"));
            Assert.All(tints, d => Assert.True(d.Item2 > 10.0, $"{tags[d.p.Item1]} and {tags[d.p.Item2]} show alike colours ({d.Item2:F1})"));
            Assert.All(fromClassic, d => Assert.True(d.Item2 > 0.2, $"{tags[d.i]} looks like the classic face ({d.Item2:F2})"));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    /// <summary>The brightness of the symbol area of cell <paramref name="index"/> on a coarse grid, each value in standard deviations from the area's mean.</summary>
    private static double[] Shape(PngImage image, int index)
    {
        var grid = Grid(image, index, rgb => (0.299 * rgb.R) + (0.587 * rgb.G) + (0.114 * rgb.B));
        var mean = grid.Average();
        var spread = Math.Sqrt(grid.Average(v => (v - mean) * (v - mean)));
        return [.. grid.Select(v => (v - mean) / Math.Max(spread, 1.0))];
    }

    /// <summary>The mean red, green and blue of the symbol area's grid cells, in levels 0–255.</summary>
    private static double[] Colours(PngImage image, int index) =>
        [.. Grid(image, index, rgb => rgb.R), .. Grid(image, index, rgb => rgb.G), .. Grid(image, index, rgb => rgb.B)];

    private static double Difference(double[] a, double[] b) => a.Zip(b).Average(p => Math.Abs(p.First - p.Second));

    private static double[] Grid(PngImage image, int index, Func<(double R, double G, double B), double> value)
    {
        var rows = (BuiltInMachines.Tags.Count + Columns) / Columns;
        var centreX = 640.0 + ((((index % Columns) - ((Columns - 1) / 2.0)) * CellWidth) * PixelsPerUnit);
        var centreY = 360.0 - (((((rows - 1) / 2.0) - (index / Columns)) * CellHeight) * PixelsPerUnit);
        var scale = FaceScale * PixelsPerUnit;
        var sums = new double[GridColumns * GridRows];
        var counts = new int[GridColumns * GridRows];
        for (var y = (int)(centreY - (SceneTop * scale)); y < (int)(centreY - (SceneBottom * scale)); y++)
        {
            for (var x = (int)(centreX + (SceneLeft * scale)); x < (int)(centreX + (SceneRight * scale)); x++)
            {
                var column = (int)((x - (centreX + (SceneLeft * scale))) / ((SceneRight - SceneLeft) * scale) * GridColumns);
                var row = (int)((y - (centreY - (SceneTop * scale))) / ((SceneTop - SceneBottom) * scale) * GridRows);
                var cell = (Math.Clamp(row, 0, GridRows - 1) * GridColumns) + Math.Clamp(column, 0, GridColumns - 1);
                var pixel = image.Pixel(x, y);
                sums[cell] += value(((pixel >> 24) & 0xFF, (pixel >> 16) & 0xFF, (pixel >> 8) & 0xFF));
                counts[cell]++;
            }
        }

        return [.. sums.Zip(counts, (sum, count) => sum / Math.Max(count, 1))];
    }
}
