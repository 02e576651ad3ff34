using System.Diagnostics;

namespace Frelvik.Platform.Tests.Storage;

/// <summary>
/// The store probe (tests/Frelvik.StoreProbe) run as a child process, with its stdout read line
/// by line. Disposing kills it if it still runs.
/// </summary>
internal sealed class ProbeProcess : IDisposable
{
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(20);
    private readonly Process process;

    private ProbeProcess(Process process)
    {
        this.process = process;
    }

    public static ProbeProcess Start(string mode, string storeFile)
    {
        var info = ProbeStartInfo();
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(storeFile);
        return new ProbeProcess(Process.Start(info) ?? throw new InvalidOperationException("the store probe did not start"));
    }

    /// <summary>The next stdout line; fails the test when none comes in time or the probe ended.</summary>
    public async Task<string> ReadLineAsync()
    {
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(LineTimeout);
        return line ?? throw new InvalidOperationException(
            "the store probe ended early: " + await process.StandardError.ReadToEndAsync().WaitAsync(LineTimeout));
    }

    /// <summary>Kills the probe (SIGKILL on Linux) and waits until it is gone.</summary>
    public void Kill()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.WaitForExit(LineTimeout);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    /// <summary>
    /// Runs the probe with the same dotnet host as this test process when there is one (no
    /// runtime lookup needed), else through the probe's own launcher.
    /// </summary>
    private static ProcessStartInfo ProbeStartInfo()
    {
        var host = Environment.ProcessPath;
        if (host != null && Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            var info = new ProcessStartInfo(host);
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Frelvik.StoreProbe.dll"));
            return info;
        }

        return new ProcessStartInfo(Path.Combine(
            AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Frelvik.StoreProbe.exe" : "Frelvik.StoreProbe"));
    }
}
