using Frelvik.Game.App.Startup;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Diagnostics;
using Frelvik.Platform.Raylib.Audio;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Raylib;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Text;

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
        PlatformStandIns.Schedule(game, host.Engine, options, session.Push);
        LoginOfferAnswer.Schedule(game, options);
        DebugToolsGate.Install(options);
        var frames = options.Frames ?? HeadlessDefaultFrames;
        if (DebugToolsGate.RunSoak(options, host, frames) is { } soakExit)
        {
            return soakExit;
        }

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

        // Two C heap arenas serve the window's threads (the GL driver alone starts one per core),
        // and blocks from 128 KiB up (textures, images) are mapped on their own and unmapped when
        // freed: with the allocator's defaults the idle lobby kept about 20 MB more resident.
        NativeHeap.KeepSmall(arenas: 2, mappedFrom: 128 * 1024);
        var log = new EngineLog { Console = Console.Error };

        // The store, the server, the build file and the built-in sounds are readied on a worker
        // while the window opens and draws; the loop only takes the finished result.
        var preparing = Task.Run(() => (Prepared: DesktopSession.Prepare(options, log, out var prepareError), Error: prepareError));
        // The window rasterises its fonts while it opens: with the symbol art's glyphs among them,
        // the lobby's tiles and the machines' symbols draw them without every atlas made again.
        FontLibrary.Shared.AddGlyphs(MachineSymbolArt.Glyphs);
        var windowOptions = new WindowOptions
        {
            Width = options.WindowSizeOrDefault.Width,
            Height = options.WindowSizeOrDefault.Height,
            Seed = options.SeedOrRandom(),
            SteppedClock = options.SteppedClock,
            FontFaces = [FontLibrary.DefaultFont, FontLibrary.BoldFont],
        };
        var host = WindowHost.Open(windowOptions, log, out var error);
        if (host is null)
        {
            Console.Error.WriteLine($"Frelvik: {error}");
            preparing.GetAwaiter().GetResult().Prepared?.Dispose();
            return 1;
        }

        using (host)
        {
            if (!WaitForPreparation(host, options, preparing, out var prepared, out var backend, out error))
            {
                prepared?.Dispose();
                if (prepared is null && error.Length > 0)
                {
                    Console.Error.WriteLine($"Frelvik: {error}");
                    return 1;
                }

                return 0;
            }

            using var session = DesktopSession.Start(prepared!, host.Engine, backend!);

            // The game answers the close button itself: it saves and uploads, then asks to quit.
            host.QuitOnClose = false;
            using var game = session.StartGame(host.Engine);
            PlatformStandIns.Schedule(game, host.Engine, options, session.Push);
            LoginOfferAnswer.Schedule(game, options);
            DebugToolsGate.Install(options);
            StartupTiming.ReportLobby(game, host.Engine, log);
            host.Stats = options.Stats ? new FrameStats() : null;
            host.Run(options.Frames);
            if (host.Stats is { } stats)
            {
                Console.WriteLine(stats.Report());
            }

            if (options.Screenshot is { } path && !host.Renderer.SaveLastFrame(path, out var saveError))
            {
                Console.Error.WriteLine($"Frelvik: the screenshot failed: {saveError}");
                return 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Draws the login stage's look, with its turning ring, until the worker readied the session.
    /// The loop's own start-up work goes one piece a frame between those frames: the first frame
    /// draws at once, the second makes the textures of the two faces rasterised while the window
    /// opened, the third opens the sound device. False when the window was closed meanwhile (then
    /// <paramref name="prepared"/> is what the worker made, to be disposed) or the session could not
    /// be readied (null, with the reason).
    /// </summary>
    private static bool WaitForPreparation(
        WindowHost host,
        DesktopOptions options,
        Task<(PreparedSession? Prepared, string Error)> preparing,
        out PreparedSession? prepared,
        out IAudioBackend? backend,
        out string error)
    {
        var splash = StartupSplash.Build();
        IAudioBackend? opened = null;
        var steps = new Queue<Action>([
            () => { },
            () => host.Renderer.PreloadFonts(FontLibrary.DefaultFont, FontLibrary.BoldFont),
            () => opened = AudioBackends.Create(!options.NoAudio, host.Engine.Log),
        ]);
        var finished = host.RunWhile(() =>
        {
            if (steps.TryDequeue(out var step))
            {
                step();
                return true;
            }

            return !preparing.IsCompleted;
        });
        splash.Destroy();

        // The worker is done, or the window is closing: either way its result is taken (a closing
        // window waits for the server to finish starting so it can be stopped cleanly).
        (prepared, error) = preparing.GetAwaiter().GetResult();
        backend = opened;
        if (finished && prepared is not null)
        {
            return true;
        }

        backend?.Dispose();
        backend = null;
        return false;
    }

    /// <summary>The lock of the run's data folder, held until the program ends; null (with the message printed) when it cannot be had.</summary>
    private static DataFolderLock? LockDataFolder(DesktopOptions options)
    {
        var folder = options.ResolveDataFolder();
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
