namespace Frelvik.Desktop.Tests;

/// <summary>The testers' tools exist only in the Debug build of the desktop program; the tests run on Release.</summary>
public sealed class DebugToolsGateTests
{
    [Theory]
    [InlineData("--debug-tools")]
    [InlineData("--autoplay")]
    public void The_testers_options_are_known_only_to_a_debug_build(string option)
    {
        var options = DesktopOptions.Parse([option, "--headless"], out var error);
#if DEBUG
        Assert.Equal(string.Empty, error);
        Assert.True(option == "--debug-tools" ? options!.DebugTools : options!.Autoplay);
        Assert.Contains(option, DesktopOptions.Usage, StringComparison.Ordinal);
#else
        Assert.Null(options);
        Assert.Equal($"unknown option '{option}'", error);
        Assert.DoesNotContain(option, DesktopOptions.Usage, StringComparison.Ordinal);
#endif
    }

    [Fact]
    public void A_release_output_carries_no_debug_assembly()
    {
        var folder = Path.GetDirectoryName(DesktopProgram.DllPath)!;
        Assert.True(File.Exists(DesktopProgram.DllPath), "the desktop program is built beside the tests");
        var debugAssemblies = Directory.GetFiles(folder, "Frelvik.Game.Debug*");
#if DEBUG
        Assert.NotEmpty(debugAssemblies);
#else
        Assert.Empty(debugAssemblies);
        Assert.DoesNotContain(typeof(DesktopOptions).Assembly.GetReferencedAssemblies(), name => name.Name == "Frelvik.Game.Debug");
#endif
    }
}
