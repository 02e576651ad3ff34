namespace Frelvik.Desktop.Tests;

/// <summary>The testers' tools exist only in the Debug build of the desktop program; the tests run on Release.</summary>
public sealed class DebugToolsGateTests
{
    [Fact]
    public void The_debug_tools_option_is_known_only_to_a_debug_build()
    {
        var options = DesktopOptions.Parse(["--debug-tools"], out var error);
#if DEBUG
        Assert.Equal(string.Empty, error);
        Assert.True(options!.DebugTools);
        Assert.Contains("--debug-tools", DesktopOptions.Usage, StringComparison.Ordinal);
#else
        Assert.Null(options);
        Assert.Equal("unknown option '--debug-tools'", error);
        Assert.DoesNotContain("--debug-tools", DesktopOptions.Usage, StringComparison.Ordinal);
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
