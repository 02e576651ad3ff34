using System.Diagnostics;
using System.Globalization;

namespace Frelvik.Testing;

/// <summary>
/// A small disk for tests of a full one: a tmpfs of the given size mounted on a new temp folder
/// (this needs root, as the developers' machines and CI run). <see cref="Fill"/> takes every free
/// byte with a filler file, <see cref="Free"/> deletes it; disposing unmounts the disk and removes
/// the folder.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string FillerName = "filler";
    private bool disposed;

    private SmallDisk(string path)
    {
        Path = path;
    }

    /// <summary>The mounted folder.</summary>
    public string Path { get; }

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> KB; throws, saying why, when it cannot be mounted.</summary>
    public static SmallDisk Mount(int kilobytes)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "frelvik-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", "size=" + kilobytes.ToString(CultureInfo.InvariantCulture) + "k", "tmpfs", path);
        if (code != 0)
        {
            Directory.Delete(path);
            throw new InvalidOperationException($"a full-disk test needs a tmpfs mount (run as root): mount said {output.Trim()}");
        }

        return new SmallDisk(path);
    }

    /// <summary>Writes the filler file until the disk takes no more.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, FillerName), FileMode.Append, FileAccess.Write, FileShare.None, 1);
        foreach (var size in new[] { 64 * 1024, 4096, 512, 1 })
        {
            var chunk = new byte[size];
            try
            {
                while (true)
                {
                    filler.Write(chunk);
                }
            }
            catch (IOException)
            {
                // Full at this size; the smaller sizes take what is left.
            }
        }
    }

    /// <summary>Deletes the filler file: the disk has room again.</summary>
    public void Free() => File.Delete(System.IO.Path.Combine(Path, FillerName));

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;

        // Lazy: a child process that still holds a file cannot keep the mount.
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return (-1, ex.Message);
        }
    }
}
