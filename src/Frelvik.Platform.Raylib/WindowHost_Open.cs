using Frelvik.Platform.Core;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

public sealed partial class WindowHost
{
    /// <summary>What Raylib itself prints: warnings and errors.</summary>
    internal const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    /// <summary>
    /// Opens the window (no multisampling, no high-DPI scaling: neither exists under a software X
    /// server) and makes the host; null with the reason when no window could be opened.
    /// </summary>
    public static WindowHost? Open(WindowOptions options, EngineLog log, out string error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        if (!DisplayProbe.IsAvailable(out error, out var probe))
        {
            return null;
        }

        // The fonts' glyphs are rasterised while the window and its GL context are made.
        var fonts = new FontCache(log);
        fonts.Prepare(options.FontFaces);
        using (probe)
        {
            if (!InitWindow(options, out error))
            {
                fonts.Dispose();
                return null;
            }
        }

        RL.SetExitKey(KeyboardKey.Null);
        // No wait inside the buffer swap: the host waits for the frame rate itself (WindowHost_Pacing).
        RL.SetTargetFPS(0);
        return new WindowHost(options, log, fonts);
    }

    private static bool InitWindow(WindowOptions options, out string error)
    {
        error = string.Empty;
        try
        {
            NativeEnvironment.PreferSoftwareGlUnderXvfb();
            RL.SetTraceLogLevel(RaylibLogLevel);
            RL.SetConfigFlags(ConfigFlags.ResizableWindow);
            RL.InitWindow(options.Width, options.Height, options.Title);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            error = $"the window library could not be loaded: {ex.Message}";
            return false;
        }

        if (!RL.IsWindowReady())
        {
            error = "the window could not be opened (is a display available? try xvfb-run)";
            return false;
        }

        return true;
    }
}
