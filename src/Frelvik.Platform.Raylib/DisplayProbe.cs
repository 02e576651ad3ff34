using System.Runtime.InteropServices;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Checks that a display can be reached before Raylib is asked for a window: Raylib crashes the
/// process (rather than failing) when its window library cannot start, so the host asks first.
/// The probe's connection is held until the window is open: an X server started without
/// "-noreset" (xvfb-run's) resets when its last client leaves, and a window library connecting
/// during that reset is refused.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>
    /// False, with the reason, when no window can be opened on this machine; when true,
    /// <paramref name="hold"/> keeps the probe's connection open until it is disposed.
    /// </summary>
    public static bool IsAvailable(out string reason, out IDisposable hold)
    {
        reason = string.Empty;
        hold = Held.None;
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "no display: DISPLAY is not set (run under xvfb-run for a virtual one)";
            return false;
        }

        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                reason = $"the X display '{display}' cannot be reached";
                return false;
            }

            hold = new Held(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "the X11 client library (libx11-6) is not installed";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>An open probe connection, closed once.</summary>
    private sealed class Held : IDisposable
    {
        public static readonly Held None = new(IntPtr.Zero);

        private IntPtr connection;

        public Held(IntPtr connection)
        {
            this.connection = connection;
        }

        public void Dispose()
        {
            if (connection != IntPtr.Zero)
            {
                _ = XCloseDisplay(connection);
                connection = IntPtr.Zero;
            }
        }
    }
}
