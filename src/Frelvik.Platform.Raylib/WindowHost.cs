using Frelvik.Platform.Core;
using RL = Raylib_cs.Raylib;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Runs the engine's loop in a native window: opens a resizable window, plugs in the window's
/// renderer and input, and steps the engine once per frame at the target rate (real clock, or a
/// 1/60 s stepped clock for repeatable runs). Window resizes update <see cref="Engine.Screen"/>; focus
/// and minimise changes reach the game as focus and pause messages; the close button quits unless
/// the game turned <see cref="QuitOnClose"/> off to handle it (and then calls <see cref="Engine.RequestQuit"/>).
/// </summary>
public sealed partial class WindowHost : IDisposable
{
    private bool lastFocused;
    private bool lastMinimised;

    private WindowHost(WindowOptions options, EngineLog log, FontCache fonts)
    {
        Renderer = new RaylibRenderer(log, options.ContentRoot, fonts);
        Input = new RaylibInput();
        Engine = new Engine(new EngineOptions
        {
            Clock = options.SteppedClock ? new SteppedClock() : new RealClock(),
            Renderer = Renderer,
            Input = Input,
            Seed = options.Seed,
            WallClock = new SystemWallClock(),
            Log = log,
            ScreenWidth = RL.GetScreenWidth(),
            ScreenHeight = RL.GetScreenHeight(),
        });
        Engine.Pictures = Renderer.Pictures;
        Engine.StreamedTextures = Renderer.StreamedTextures;
        Engine.Time.TargetFrameRate = options.TargetFps;
        Engine.Input.CloseRequested += OnCloseRequested;
        Engine.PhaseStarting += OnPhaseStarting;
        if (!MouseButtonEvents.TryInstall(out var reason))
        {
            log.Info($"Mouse clicks are read once a frame ({reason}): a click shorter than a frame may be lost.");
        }

        lastFocused = RL.IsWindowFocused();
        lastMinimised = RL.IsWindowMinimized();
    }

    public Engine Engine { get; }

    public RaylibRenderer Renderer { get; }

    public RaylibInput Input { get; }

    /// <summary>Quit when the window's close button is pressed (default); off when the game handles the request itself.</summary>
    public bool QuitOnClose { get; set; } = true;

    /// <summary>Frames run so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Runs frames until the game asks to quit, or until <paramref name="maxFrames"/> more ran; then tells the game it quits.</summary>
    public void Run(long? maxFrames = null)
    {
        var first = FramesRun;
        while (!Engine.QuitRequested && (maxFrames is null || FramesRun - first < maxFrames))
        {
            RunTimedFrame();
        }

        Engine.RaiseQuit();
    }

    /// <summary>
    /// Runs frames while <paramref name="keepGoing"/> holds (checked before each) and no quit was
    /// asked for, e.g. to draw a loading picture while work off the loop finishes; answers whether
    /// it ended because <paramref name="keepGoing"/> stopped holding.
    /// </summary>
    public bool RunWhile(Func<bool> keepGoing)
    {
        ArgumentNullException.ThrowIfNull(keepGoing);
        while (!Engine.QuitRequested && keepGoing())
        {
            RunTimedFrame();
        }

        return !Engine.QuitRequested;
    }

    private void RunFrame()
    {
        SyncWindowState();
        Engine.Step();
        FramesRun++;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Engine.Dispose();
        RL.CloseWindow();
    }

    private void OnCloseRequested()
    {
        if (QuitOnClose)
        {
            Engine.RequestQuit();
        }
    }

    private void SyncWindowState()
    {
        Engine.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());

        // Polled rather than taken from events (a bare X server may send none), raised on changes only.
        var focused = RL.IsWindowFocused();
        if (focused != lastFocused)
        {
            lastFocused = focused;
            Renderer.RedrawNext();
            Engine.RaiseFocus(focused);
        }

        var minimised = RL.IsWindowMinimized();
        if (minimised != lastMinimised)
        {
            lastMinimised = minimised;
            Renderer.RedrawNext();
            Engine.RaisePause(minimised);
        }
    }
}
