using System.Diagnostics;
using Frelvik.Game.Content;
using Frelvik.Game.Debug.Autoplay;
using Frelvik.Game.SpinEngine.Reports;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Plays the game on a headless host as a player would, through the simulated pointer only: it
/// presses buttons by their object names (after checking nothing covers them), holds them, taps
/// whatever screen is open and waiting, and runs auto-spin for a budget of spins, starting it
/// again whenever a screen or a clamp stopped it. It never calls a handler itself. Every wait is
/// bounded by <see cref="MaxFrames"/> and <see cref="MaxWait"/> and fails saying what it waited for.
/// Spins are counted from the engine's spin-counted event unless <see cref="CountSpinsWith"/> says otherwise.
/// Loop thread only; dispose to stop listening.
/// </summary>
internal sealed partial class PlayerDriver : IDisposable
{
    private Func<long>? spinCounter;
    private long engineSpins;

    // The scene's live components as one look saw them: the finders of one look (a waiting screen's,
    // the idle check's) share one walk over the scene instead of walking it once each. Open only
    // while the driver's own checks run, and dropped by every frame, so it never outlives the scene it saw.
    private int looks;
    private SceneLook? seen;

    public PlayerDriver(HeadlessHost host)
    {
        Host = host;
        SpinEvents.SpinCounted += OnSpinCounted;
        Frelvik.Game.Rewards.Collectors.CollectorClaims.Credited += OnCollectorCredited;
    }

    /// <summary>Builds a driver over the game an <see cref="AppRig"/> started.</summary>
    public PlayerDriver(AppRig rig)
        : this(rig.Host)
    {
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    /// <summary>Frames one wait may run (a wait for a whole budget of spins is one wait).</summary>
    public int MaxFrames { get; set; } = 250_000;

    /// <summary>
    /// Wall time one wait may take: a backstop for a wait that stops stepping, as the frame bound
    /// ends any wait that steps; a 200-spin budget takes over three minutes while the test
    /// assemblies run side by side, so the backstop leaves it room.
    /// </summary>
    public TimeSpan MaxWait { get; set; } = TimeSpan.FromMinutes(8);

    /// <summary>Frames the machine must look idle (nothing covering, no spin, no auto-spin) before the driver acts on it.</summary>
    public int SettleFrames { get; set; } = 20;

    /// <summary>Spins seen so far: the engine's counted spins, or what <see cref="CountSpinsWith"/> gave.</summary>
    public long Spins => spinCounter?.Invoke() ?? engineSpins;

    /// <summary>Frames run by the driver so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Every waiting screen the driver tapped, by object name, in order.</summary>
    public List<string> Tapped { get; } = [];

    /// <summary>Counts spins with <paramref name="counter"/> instead of the engine's event (for a stand-in spin service).</summary>
    public void CountSpinsWith(Func<long> counter) => spinCounter = counter;

    /// <summary>Runs frames until <paramref name="done"/> holds, tapping waiting screens on the way when <paramref name="tapScreens"/>.</summary>
    public void RunUntil(Func<bool> done, string what, bool tapScreens = false) => RunUntil(done, () => what, tapScreens);

    /// <summary>As the other overload; <paramref name="what"/> is asked only when the wait fails, so it can say what stood in the way then.</summary>
    public void RunUntil(Func<bool> done, Func<string> what, bool tapScreens = false)
    {
        var clock = Stopwatch.StartNew();
        var firstFrame = FramesRun;
        while (!done())
        {
            var frames = (int)(FramesRun - firstFrame);
            if (frames >= MaxFrames || clock.Elapsed > MaxWait)
            {
                Fail(what(), frames, clock.Elapsed);
            }

            if ((PlaysDailyBonus && PlayDailyBonusWheel()) || (ClosesDailyMissions && CloseDailyMissionsView()) || (tapScreens && TapWaitingScreen()))
            {
                continue;
            }

            Frame();
        }
    }

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Dispose()
    {
        SpinEvents.SpinCounted -= OnSpinCounted;
        Frelvik.Game.Rewards.Collectors.CollectorClaims.Credited -= OnCollectorCredited;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on live scene objects, depth-first, as <see cref="Engine.FindAll{T}"/> finds them.</summary>
    private List<T> FindAll<T>()
        where T : class =>
        looks > 0 ? Look().All<T>() : Engine.FindAll<T>();

    /// <summary>This look at the scene (open only inside <see cref="InOneLook{TResult}"/>).</summary>
    private SceneLook Look() => seen ??= new SceneLook(Engine);

    /// <summary>Runs the driver's own checks in <paramref name="read"/> over one walk of the scene (a frame in between walks it again).</summary>
    private TResult InOneLook<TResult>(Func<TResult> read)
    {
        looks++;
        try
        {
            return read();
        }
        finally
        {
            if (--looks == 0)
            {
                seen = null;
            }
        }
    }

    private void Frame()
    {
        seen = null;
        Host.RunFrames(1);
        FramesRun++;

        // While a bundle transfer runs, frames keep to the wall's pace: the stepped clock would
        // otherwise run far ahead of the real network, and a loopback transfer that pauses for a
        // second on a loaded machine would count as stalled for half a minute of game time.
        if (AssetBundleManager.Slot.ValueOrNull is { isAnyAssetBundleLoading: true })
        {
            Thread.Sleep(TimeSpan.FromSeconds(Host.FrameSeconds));
        }
    }

    private void OnSpinCounted(long _) => engineSpins++;

    private void Fail(string what, int frames, TimeSpan elapsed) =>
        Assert.Fail($"The player driver waited for {what} in vain: {frames} frames, {elapsed.TotalSeconds:0.0} s (bounds {MaxFrames} frames, {MaxWait.TotalSeconds:0} s); " +
            $"{Spins} spins seen; {DescribeScene()}");
}
