using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Raylib;
using Frelvik.Platform.Storage;

namespace Frelvik.Desktop;

/// <summary>
/// Runs the start scene headless or in the window, as the options say; answers the exit code.
/// Either way the data folder is locked first: a second instance on the same folder says so and
/// ends before it opens anything.
/// </summary>
internal static class DesktopRun
{
    private const int HeadlessDefaultFrames = 600;

    public static int Headless(DesktopOptions options)
    {
        using var folderLock = LockDataFolder(options);
        if (folderLock is null)
        {
            return 1;
        }

        var (width, height) = options.WindowSizeOrDefault;
        using var host = new HeadlessHost(options.SeedOrRandom(), screenWidth: width, screenHeight: height);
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
        using var folderLock = LockDataFolder(options);
        if (folderLock is null)
        {
            return 1;
        }

        var log = new EngineLog { Console = Console.Error };
        var windowOptions = new WindowOptions
        {
            Width = options.WindowSizeOrDefault.Width,
            Height = options.WindowSizeOrDefault.Height,
            Seed = options.SeedOrRandom(),
            SteppedClock = options.Frames is not null,
        };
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

    /// <summary>The lock of the run's data folder, held until the program ends; null (with the message printed) when it cannot be had.</summary>
    private static DataFolderLock? LockDataFolder(DesktopOptions options)
    {
        var folder = DataFolders.Resolve(options.DataDir);
        var folderLock = DataFolderLock.TryAcquire(folder, out var inUse, out var error);
        if (folderLock is null)
        {
            Console.Error.WriteLine(inUse
                ? $"Frelvik: the game already runs with the data folder '{folder}'; close it first, or give this one another folder with --data-dir."
                : $"Frelvik: the player's data folder '{folder}' cannot be used: {error}");
        }

        return folderLock;
    }
}
