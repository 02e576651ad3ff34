/*
 * Runs the scene viewer as a child process without a virtual display and judges it by its exit
 * code and printed text. Refused command lines must end with code 2, the specific reason and the
 * usage, while a request for help must end with 0.
 */
namespace Frelvik.Desktop.Tests;

/// <summary>The scene viewer's command line: what it refuses is refused before any window opens, with the usage.</summary>
public sealed class SceneViewerArgumentTests
{
    /// <summary>
    /// The first three cases are well-formed options that the chosen scene refuses; the other four
    /// fail as options: no equals sign, an empty name, a missing value or an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--stage Attractor --arg colour=red", "takes no argument 'colour' (it takes: rate, value)")]
    [InlineData("--stage Attractor --machine tag_frost", "the scene 'Attractor' takes no --machine")]
    [InlineData("--stage Shape --arg rate=5", "the scene 'Shape' takes no --arg (given 'rate')")]
    [InlineData("--stage Attractor --arg rate", "Unknown or incomplete option '--arg'")]
    [InlineData("--stage Attractor --arg =5", "Unknown or incomplete option '--arg'")]
    [InlineData("--stage Attractor --machine", "Unknown or incomplete option '--machine'")]
    [InlineData("--stage Attractor --fps 30", "Unknown or incomplete option '--fps'")]
    public void Arguments_a_scene_does_not_declare_print_the_usage(string line, string reason)
    {
        // Splitting at each space means a case cannot hold an argument that itself contains a
        // space.
        var (exitCode, output) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: false, null, line.Split(' '));

        Assert.Equal(2, exitCode);
        Assert.Contains(reason, output, StringComparison.Ordinal);
        Assert.Contains("Usage: Frelvik.SceneViewer --stage NAME", output, StringComparison.Ordinal);
        Assert.Contains("--arg NAME=VALUE", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_and_the_scenes()
    {
        var (exitCode, output) = DesktopProgram.RunProgram(DesktopProgram.SceneViewerPath, underXvfb: false, null, "--help");

        Assert.Equal(0, exitCode);
        // The last entry is a scene's name, which checks that the help lists scenes too.
        foreach (var option in new[] { "--stage", "--frames", "--real-clock", "--stats", "--screenshot", "--machine", "--arg", "--no-audio", "Attractor" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }
}
