using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Hosting;

/// <summary>
/// Runs the engine's loop with no window: a stepped clock (1/60 s a frame unless told otherwise),
/// the recording renderer, simulated input, a seeded random source and a manual wall clock that
/// moves with the frames. Tests and tools drive it frame by frame on the thread that created it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly SteppedClock clock;

    public HeadlessHost(ulong seed = 1, double frameSeconds = 1.0 / 60.0, int screenWidth = 1920, int screenHeight = 1080)
    {
        clock = new SteppedClock(frameSeconds);
        Renderer = new RecordingRenderer();
        Input = new SimulatedInput();
        WallClock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        Engine = new Engine(new EngineOptions
        {
            Clock = clock,
            Renderer = Renderer,
            Input = Input,
            Random = new SeededRandom(seed),
            WallClock = WallClock,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
    }

    public Engine Engine { get; }

    public RecordingRenderer Renderer { get; }

    public SimulatedInput Input { get; }

    public ManualWallClock WallClock { get; }

    /// <summary>Seconds each frame covers; may be changed between frames.</summary>
    public double FrameSeconds
    {
        get => clock.StepSeconds;
        set => clock.StepSeconds = value;
    }

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame) and returns
    /// how many frames ran; throws <see cref="TimeoutException"/> after <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                Step();
            }
        }

        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>Scripts a tap on a world point (converted to the screen) for the next two frames.</summary>
    public void TapWorld(Vector2 world) => Input.Tap(Engine.WorldToScreen(world));

    public void Dispose() => Engine.Dispose();

    private void Step()
    {
        Engine.Step();
        WallClock.Advance(TimeSpan.FromSeconds(Engine.Time.UnscaledDeltaTime));
    }
}
