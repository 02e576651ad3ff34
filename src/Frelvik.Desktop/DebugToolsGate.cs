using Frelvik.Platform.Hosting;

namespace Frelvik.Desktop;

/// <summary>
/// Installs the testers' tools when the program runs with <c>--debug-tools</c>, and the automatic
/// player with <c>--autoplay</c>. Only a Debug build references the tools' assembly; a Release build
/// compiles none of this and refuses both options.
/// </summary>
internal static class DebugToolsGate
{
    /// <summary>Installs what the options ask for into the started game; with the headless soak the soak makes its own player.</summary>
    public static void Install(DesktopOptions options)
    {
#if DEBUG
        if (options.DebugTools)
        {
            Frelvik.Game.Debug.DebugTools.InstallAll();
        }

        if (options.Autoplay && !options.Headless)
        {
            Frelvik.Game.Debug.Autoplay.AIPlayer.Create();
        }
#else
        _ = options;
#endif
    }

    /// <summary>
    /// With <c>--autoplay</c>, runs the headless soak for <paramref name="frames"/> frames and answers
    /// its exit code (0 held, 1 failed), having printed its report; null without the option.
    /// </summary>
    public static int? RunSoak(DesktopOptions options, HeadlessHost host, int frames)
    {
#if DEBUG
        if (!options.Autoplay)
        {
            return null;
        }

        using var soak = new Frelvik.Game.Debug.Autoplay.AutoplaySoak(host);

        // An exception no frame caught ends the process after this handler: the soak says so first.
        UnhandledExceptionEventHandler unhandled = (_, args) =>
        {
            Console.Error.WriteLine($"Frelvik: the soak failed: an unhandled exception: {args.ExceptionObject}");
            Console.Out.Flush();
            Environment.Exit(1);
        };
        AppDomain.CurrentDomain.UnhandledException += unhandled;
        try
        {
            var report = soak.Run(frames);
            (report.Passed ? Console.Out : Console.Error).WriteLine("Frelvik: " + report);
            return report.Passed ? 0 : 1;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= unhandled;
        }
#else
        _ = (options, host, frames);
        return null;
#endif
    }
}
