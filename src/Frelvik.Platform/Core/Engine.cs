using System.Numerics;
using Frelvik.Platform.Graphs.Data;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

/// <summary>
/// One running game world: the scene, the frame loop, time, input, randomness, the log, the
/// main-thread queue, templates and routines. A host (headless or window) creates it on the loop
/// thread and calls <see cref="Step"/> once per frame. The scene may be touched from that thread
/// only; every other thread posts its work to <see cref="MainThread"/>.
/// </summary>
public sealed partial class Engine : IDisposable
{
    [ThreadStatic]
    private static Engine? current;

    private readonly IFrameClock clock;
    private readonly LoopSynchronizationContext syncContext;
    private int loopThreadId;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        clock = options.Clock ?? new SteppedClock();
        InputSource = options.Input ?? new SimulatedInput();
        Renderer = options.Renderer ?? new RecordingRenderer();
        Random = options.Random ?? new SeededRandom(options.Seed);
        WallClock = options.WallClock ?? new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Log = options.Log ?? new EngineLog();
        MainThread = new MainThreadQueue(ex => Log.Exception(ex, "Main-thread work failed"));
        syncContext = new LoopSynchronizationContext(MainThread);
        Routines = new RoutineScheduler(this);
        Templates = new TemplateRegistry(this);
        Graphs = new GraphRegistry();
        Input = new InputState();
        ScreenToWorld = DefaultScreenToWorld;
        WorldToScreen = DefaultWorldToScreen;
        BindToCurrentThread();
    }

    /// <summary>The engine of the calling thread's loop; throws on any other thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException(
        "No engine runs on this thread: scene objects may only be touched from the loop thread (post work to Engine.MainThread).");

    /// <summary>The engine of the calling thread's loop, or null off the loop thread.</summary>
    public static Engine? CurrentOrNull => current;

    public EngineTime Time { get; } = new();

    public InputState Input { get; }

    public IInputSource InputSource { get; set; }

    public IRenderer Renderer { get; set; }

    /// <summary>Turns downloaded pictures into drawable textures; headless it keeps only their size.</summary>
    public IPictureDecoder Pictures { get; set; } = new HeaderOnlyPictureDecoder();

    /// <summary>Textures whose pixels change while they show (video frames); headless they are recorded.</summary>
    public IStreamedTextures StreamedTextures { get; set; } = new RecordingStreamedTextures();

    /// <summary>The game's random source; tests install a seeded one.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>Calendar time; tests install a manual clock.</summary>
    public IWallClock WallClock { get; set; }

    public ScreenInfo Screen { get; }

    public EngineLog Log { get; }

    /// <summary>Work from other threads; runs in <see cref="FramePhase.MainThread"/>.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>All routines; <c>Routines.Start(steps)</c> is the shared runner for code with no object.</summary>
    public RoutineScheduler Routines { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>Built-in flow graphs by name and request tag (graph assets, cloned to run).</summary>
    public GraphRegistry Graphs { get; }

    /// <summary>Maps a screen point (pixels, y down) to world units; the window host installs its camera's mapping.</summary>
    public Func<Vector2, Vector2> ScreenToWorld { get; set; }

    /// <summary>Maps a world point to screen pixels (y down).</summary>
    public Func<Vector2, Vector2> WorldToScreen { get; set; }

    /// <summary>Set when the game asked to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Makes the calling thread the loop thread (the host calls this if it runs the loop elsewhere).</summary>
    public void BindToCurrentThread()
    {
        loopThreadId = Environment.CurrentManagedThreadId;
        current = this;
    }

    /// <summary>Throws when called off the loop thread: scene state is not thread-safe.</summary>
    public void AssertLoopThread()
    {
        if (Environment.CurrentManagedThreadId != loopThreadId)
        {
            throw new InvalidOperationException(
                $"The scene was touched from thread {Environment.CurrentManagedThreadId}, but its loop runs on thread {loopThreadId}. Post the work to Engine.MainThread.");
        }
    }

    public void Dispose()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private Vector2 DefaultScreenToWorld(Vector2 screen) =>
        new(screen.X - (Screen.Width / 2f), (Screen.Height / 2f) - screen.Y);

    private Vector2 DefaultWorldToScreen(Vector2 world) =>
        new(world.X + (Screen.Width / 2f), (Screen.Height / 2f) - world.Y);
}
