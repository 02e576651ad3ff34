/*
 * Takes write access away from a file through its Unix mode, and for a privileged process through
 * chattr as well. Make records the old mode and whether the immutable flag was set, and the
 * instance carries both to Dispose, which undoes the steps in reverse order. Windows is refused in
 * Make.
 */
using System.Diagnostics;

namespace Frelvik.Testing;

/// <summary>
/// Makes a file read-only for the process until disposed: its mode loses the write bits, and
/// for a privileged process (root writes through modes) the file is also made immutable.
/// </summary>
public sealed class ReadOnlyFile : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;
    private readonly bool immutable;
    private bool disposed;

    private ReadOnlyFile(string path, UnixFileMode mode, bool immutable)
    {
        this.path = path;
        this.mode = mode;
        this.immutable = immutable;
    }

    public static ReadOnlyFile Make(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("read-only files are made with Unix modes");
        }

        var mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var immutable = Environment.IsPrivilegedProcess;
        // The mode changes first because an immutable file refuses a mode change. If chattr
        // reports failure, the old mode goes back before the throw, as no instance exists to
        // restore it.
        if (immutable && !Chattr("+i", path))
        {
            File.SetUnixFileMode(path, mode);
            throw new InvalidOperationException("a privileged test process cannot make a file read-only without chattr");
        }

        return new ReadOnlyFile(path, mode, immutable);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The flag must go before the mode is restored, or the mode change below would fail.
        if (immutable)
        {
            Chattr("-i", path);
        }

        File.SetUnixFileMode(path, mode);
    }

    private static bool Chattr(string flag, string path)
    {
        using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, RedirectStandardOutput = true });
        if (process == null)
        {
            return false;
        }

        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
