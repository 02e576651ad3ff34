using System.Diagnostics;

namespace Frelvik.Desktop.Tests;

/// <summary>
/// Runs the built desktop program (or the scene viewer) as a child process, optionally under
/// <c>xvfb-run -a</c>, and collects its exit code and output.
/// </summary>
internal static class DesktopProgram
{
    /// <summary>The desktop program's own build output, next to this test project's (same configuration).</summary>
    public static string DllPath => BuildOutput("src", "Frelvik.Desktop");

    /// <summary>The scene viewer's build output (built first: the test project references it).</summary>
    public static string SceneViewerPath => BuildOutput("tools", "Frelvik.SceneViewer");

    /// <summary>Whether a window test can run here; false (with what to install) only outside CI, where it then skips.</summary>
    public static bool CanRunWindowTests(out string missing, params string[] tools)
    {
        var absent = tools.Prepend("xvfb-run").Where(tool => FindOnPath(tool) is null).ToList();
        missing = string.Join(", ", absent);
        return absent.Count == 0 || Environment.GetEnvironmentVariable("CI") is not null;
    }

    public static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, tool))
            .FirstOrDefault(File.Exists);

    public static (int ExitCode, string Output) Run(bool underXvfb, IDictionary<string, string?>? environment, params string[] args) =>
        RunProgram(DllPath, underXvfb, environment, args);

    /// <summary>Runs the program at <paramref name="dll"/> to its end with a data home of its own.</summary>
    public static (int ExitCode, string Output) RunProgram(string dll, bool underXvfb, IDictionary<string, string?>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (underXvfb)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The player's data (and the embedded server's database) go to a folder of this run.
        var dataHome = Directory.CreateTempSubdirectory("frelvik-desktop-").FullName;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[key] = value;
        }

        try
        {
            return RunToEnd(start);
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }

    private static string BuildOutput(string folder, string project)
    {
        var testBin = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = testBin.Name;
        var configuration = testBin.Parent!.Name;
        var root = testBin;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Frelvik.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        return Path.Combine(root.FullName, folder, project, "bin", configuration, framework, project + ".dll");
    }

    private static (int ExitCode, string Output) RunToEnd(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the desktop program did not finish within three minutes");
        }

        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }
}
