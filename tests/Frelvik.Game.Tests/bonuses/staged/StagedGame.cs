/*
 * Builds one bonus from its template on a headless host and steps it in frames of 1/60 s. The
 * constructor registers and copies the template, and Start passes Ends.Add as the callback, so
 * each hand-back is recorded. Run and RunUntil then move the clock; nothing advances between
 * calls.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Staged;

/// <summary>A built-in bonus game copied from its registered template on a stepped clock with a seeded source, started with a score.</summary>
internal sealed class StagedGame<T> : IDisposable
    where T : AbstractBonus
{
    public const double Frame = 1.0 / 60.0;

    public StagedGame(int seed, Action<Engine> register, string template, string tag, Action<SceneObject>? arrange = null)
    {
        Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
        register(Host.Engine);
        Root = Host.Engine.Instantiate(Host.Engine.Templates.Get(template, tag)!);
        // Runs before the bonus is looked up and started, so a test can still change the copied
        // scene.
        arrange?.Invoke(Root);
        Bonus = Root.Get<T>() ?? Root.GetInChildren<T>(includeInactive: true)!;
    }

    public HeadlessHost Host { get; }

    public SceneObject Root { get; }

    public T Bonus { get; }

    public List<long> Ends { get; } = [];

    public LogCapture Log { get; } = new();

    public void Start(long score)
    {
        Bonus.StartBonus(score, Ends.Add);
        Host.RunFrames(1);
    }

    /// <summary>
    /// Rounds to whole frames but steps at least one, even for zero seconds.
    /// </summary>
    public void Run(double seconds) => Host.RunFrames(Math.Max(1, (int)Math.Round(seconds / Frame)));

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void RunUntil(Func<bool> done, double seconds, string what)
    {
        // The condition is tested before each frame, so one that already holds costs no time.
        var frames = (int)(seconds / Frame);
        for (var i = 0; i < frames && !done(); i++)
        {
            Host.RunFrames(1);
        }

        Assert.True(done(), "timed out waiting for " + what);
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
