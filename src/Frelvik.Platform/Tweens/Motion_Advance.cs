using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

public abstract partial class Motion
{
    private double delayLeft;

    internal bool IsFinished => State is MotionState.Complete or MotionState.Destroyed;

    /// <summary>
    /// Moves the motion on by <paramref name="seconds"/> of its driver's time (the tweener's frame
    /// delta, or the share a chain or flow hands on) and returns the seconds it did not use because
    /// it finished (or was destroyed) on the way, in the same units. Loop thread, tween phase.
    /// </summary>
    internal double Advance(double seconds)
    {
        if (IsFinished)
        {
            return seconds;
        }

        if (HasLostTarget)
        {
            State = MotionState.Destroyed;
            return seconds;
        }

        if (State == MotionState.Idle)
        {
            State = MotionState.Running;
            delayLeft = delay;
        }

        if (IsPaused || timeScale <= 0f)
        {
            return 0;
        }

        var local = seconds * timeScale;
        if (delayLeft > 0)
        {
            var taken = Math.Min(delayLeft, local);
            delayLeft -= taken;
            local -= taken;
            if (delayLeft > 0)
            {
                return 0;
            }
        }

        if (!EnsureBegun())
        {
            return seconds;
        }

        return RunIterations(local) / timeScale;
    }

    /// <summary>Called once, when the delay is over, before the begin callback: tweens read their start values here.</summary>
    private protected abstract void Begin();

    /// <summary>Moves the current iteration on; true when it reached its end, with the unused seconds left in <paramref name="seconds"/>.</summary>
    private protected abstract bool StepIteration(ref double seconds);

    /// <summary>Gets ready for the next iteration of this motion (the first is ready after <see cref="Begin"/>).</summary>
    private protected abstract void StartIteration();

    /// <summary>Moves the current iteration straight to its end as iteration <paramref name="finalIteration"/>; parts complete in order.</summary>
    private protected abstract void JumpToEnd(int finalIteration);

    /// <summary>True when the motion can no longer run because what it animates is gone.</summary>
    private protected virtual bool HasLostTarget => false;

    private protected void Raise(Action<Motion>? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback(this);
        }
        catch (Exception ex) when (Engine.CurrentOrNull is not null)
        {
            // Like a component hook: a failing callback is logged and the motion goes on.
            Engine.CurrentOrNull.Log.Exception(ex, $"{GetType().Name} callback");
        }
    }

    private bool EnsureBegun()
    {
        if (!HasBegun)
        {
            HasBegun = true;
            Begin();
            StartIteration();
            Raise(OnBegin);
        }

        return State == MotionState.Running;
    }

    private double RunIterations(double local)
    {
        while (true)
        {
            var before = local;
            if (!StepIteration(ref local))
            {
                Raise(OnUpdate);
                return 0;
            }

            CompletedIterations++;

            // A pass that took no time (no length, or every part gone) takes none the next time
            // either: the remaining iterations end now, and an endless motion can never move again.
            if (local >= before)
            {
                if (IsEndless)
                {
                    State = MotionState.Destroyed;
                    return local;
                }

                CompletedIterations = iterations;
            }

            Raise(OnPassComplete);
            if (State != MotionState.Running)
            {
                return local;
            }

            if (!IsEndless && CompletedIterations >= iterations)
            {
                Raise(OnUpdate);
                Finish();
                return local;
            }

            StartIteration();
            if (State != MotionState.Running)
            {
                return local;
            }
        }
    }

    private void Finish()
    {
        if (State != MotionState.Running)
        {
            return;
        }

        State = MotionState.Complete;
        Raise(OnComplete);
    }
}
