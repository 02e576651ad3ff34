using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

public abstract partial class Motion
{
    /// <summary>Plays this motion on the calling thread's engine (see <see cref="Tweener.Play(Motion)"/>).</summary>
    public Motion Play() => Tweener.For(Engine.Current).Play(this);

    /// <summary>Holds the motion where it is until <see cref="Resume"/>.</summary>
    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>
    /// Jumps to the end at once: the rest of the current pass plays out (parts of chains and flows
    /// complete in order, with their callbacks), then this motion completes. An endless motion
    /// ends with its current pass (a ping-pong tween with its way back, so it rests where it
    /// began). Nothing happens once complete or destroyed. Loop thread.
    /// </summary>
    public void CompleteNow()
    {
        if (IsFinished)
        {
            return;
        }

        if (HasLostTarget)
        {
            State = MotionState.Destroyed;
            return;
        }

        State = MotionState.Running;
        delayLeft = 0;
        if (!EnsureBegun())
        {
            return;
        }

        var final = FinalIterationWhenCompleted();
        JumpToEnd(final);
        CompletedIterations = final + 1;
        Raise(OnPassComplete);
        Raise(OnUpdate);
        Finish();
    }

    /// <summary>Stops the motion where it is; no callback runs. A chain or flow goes on without this part.</summary>
    public void Destroy()
    {
        if (!IsFinished)
        {
            State = MotionState.Destroyed;
        }
    }

    /// <summary>Every tween of <paramref name="target"/> in this motion (itself or its parts) that is not destroyed.</summary>
    internal abstract void CollectTweens(object target, List<Tween> results);

    /// <summary>The index of the iteration <see cref="CompleteNow"/> ends on.</summary>
    private protected virtual int FinalIterationWhenCompleted() => IsEndless ? CompletedIterations : iterations - 1;

    /// <summary>Puts a part back to its unplayed state for its container's next pass; start values read before are kept.</summary>
    internal void Rewind()
    {
        if (State == MotionState.Destroyed)
        {
            return;
        }

        State = MotionState.Idle;
        HasBegun = false;
        CompletedIterations = 0;
        delayLeft = delay;
        OnRewind();
    }

    private protected abstract void OnRewind();

    /// <summary>Takes <paramref name="part"/> into this container.</summary>
    private protected void Adopt(Motion part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part == this || part.Container is not null || part.Owner is not null || part.State != MotionState.Idle)
        {
            throw new InvalidOperationException("A motion can join a chain or flow only once, before it has played.");
        }

        if (part.IsEndless)
        {
            throw new ArgumentException("A chain or flow cannot hold an endless motion: it would never reach its end.", nameof(part));
        }

        part.Container = this;
    }
}
