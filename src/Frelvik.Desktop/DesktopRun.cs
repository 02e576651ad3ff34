using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Raylib;

namespace Frelvik.Desktop;

/// <summary>Runs the start scene headless or in the window, as the options say; answers the exit code.</summary>
internal static class DesktopRun
{
    private const int HeadlessDefaultFrames = 600;

    public static int Headless(DesktopOptions options)
    {
        using var host = new HeadlessHost(options.SeedOrRandom());
        host.Engine.Log.Console = Console.Error;
        using var session = DesktopSession.Start(options, host.Engine, window: false, out var error);
        if (session is null)
        {
            Console.Error.WriteLine($"Frelvik: {error}");
            return 1;
        }

        using var game = session.StartGame(host.Engine);
        var frames = options.Frames ?? HeadlessDefaultFrames;
        host.RunFrames(frames);
        Console.WriteLine($"Frelvik: ran {frames} frames headless.");
        return 0;
    }

    public static int Window(DesktopOptions options)
    {
        var log = new EngineLog { Console = Console.Error };
        var windowOptions = new WindowOptions { Seed = options.SeedOrRandom(), SteppedClock = options.Frames is not null };
        var host = WindowHost.Open(windowOptions, log, out var error);
        if (host is null)
        {
            Console.Error.WriteLine($"Frelvik: {error}");
            return 1;
        }

        using (host)
        {
            using var session = DesktopSession.Start(options, host.Engine, window: true, out error);
            if (session is null)
            {
                Console.Error.WriteLine($"Frelvik: {error}");
                return 1;
            }

            // The game answers the close button itself: it saves and uploads, then asks to quit.
            host.QuitOnClose = false;
            using var game = session.StartGame(host.Engine);
            host.Run(options.Frames);
            if (options.Screenshot is { } path && !host.Renderer.SaveLastFrame(path, out var saveError))
            {
                Console.Error.WriteLine($"Frelvik: the screenshot failed: {saveError}");
                return 1;
            }
        }

        return 0;
    }
}
