using System.Runtime.CompilerServices;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>
/// The tween engine of one <see cref="Engine"/>: an <see cref="IFrameSystem"/> in
/// <see cref="FramePhase.Tweens"/> that advances every motion played on it, each by the frame's
/// scaled delta (or the unscaled one when the motion asks) times its own time scale, and keeps
/// the registry that finds tweens by target. Installed on first use by <see cref="For"/>. Loop
/// thread only; all callbacks run there, in the tween phase. A motion played while the tween phase
/// runs (from a callback) starts advancing in the next frame.
/// </summary>
public sealed partial class Tweener : IFrameSystem
{
    private static readonly ConditionalWeakTable<Engine, Tweener> Installed = [];

    private readonly List<Motion> running = [];
    private readonly List<Motion> playedWhileTicking = [];
    private bool ticking;

    private Tweener(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>Motions playing on their own (parts of chains and flows are counted with their container).</summary>
    public int PlayingCount => running.Count + playedWhileTicking.Count;

    /// <summary>The tween engine of <paramref name="engine"/>, installed in its tween phase the first time it is asked for.</summary>
    public static Tweener For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.AssertLoopThread();
        if (!Installed.TryGetValue(engine, out var tweener))
        {
            tweener = new Tweener(engine);
            Installed.Add(engine, tweener);
            engine.AddSystem(FramePhase.Tweens, tweener);
        }

        return tweener;
    }

    /// <summary>
    /// Starts <paramref name="motion"/>: from the next tween phase on it advances until it completes
    /// or is destroyed. Playing a motion that already plays does nothing; a finished motion, or a
    /// part of a chain or flow, cannot be played.
    /// </summary>
    public Motion Play(Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        Engine.AssertLoopThread();
        if (motion.Owner == this && !motion.IsFinished)
        {
            return motion;
        }

        if (motion.IsNested || motion.IsFinished || motion.Owner is not null)
        {
            throw new InvalidOperationException("Only an unplayed motion that is not part of a chain or flow can be played.");
        }

        motion.Owner = this;
        (ticking ? playedWhileTicking : running).Add(motion);
        return motion;
    }

    /// <summary>Makes a tween of <paramref name="target"/> from <paramref name="config"/> and plays it.</summary>
    public Tween Play(object target, float duration, TweenConfig config)
    {
        var tween = new Tween(target, duration, config);
        Play(tween);
        return tween;
    }

    void IFrameSystem.Tick(Engine engine)
    {
        var scaled = engine.Time.DeltaTime;
        var unscaled = engine.Time.UnscaledDeltaTime;
        ticking = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var motion = running[i];
                try
                {
                    motion.Advance(motion.UseUnscaledTime ? unscaled : scaled);
                }
                catch (Exception ex)
                {
                    engine.Log.Exception(ex, "A tween failed and was stopped");
                    motion.Destroy();
                }
            }
        }
        finally
        {
            ticking = false;
            RemoveFinished();
            running.AddRange(playedWhileTicking);
            playedWhileTicking.Clear();
        }
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var motion = running[i];
            if (motion.IsFinished)
            {
                motion.Owner = null;
                continue;
            }

            running[kept++] = motion;
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
