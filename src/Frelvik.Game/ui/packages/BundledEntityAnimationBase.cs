using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// The base of the tile animations: a timeline (a tween flow) built afresh by each play, a stop
/// flag and the play and stop callbacks, each called once and forgotten. A stop asks the timeline
/// to complete: a repeating one runs on to the end of the pass it is in and ends there, any other
/// jumps to its end at once, which fires its completion. Loop thread only.
/// </summary>
public abstract class BundledEntityAnimationBase : IBundledEntityAnimation
{
    protected TweenFlow? m_TweenFlow { get; set; }

    /// <summary>A stop was asked for.</summary>
    protected bool m_IsStop { get; set; }

    protected Action? m_OnPlayEnd { get; set; }

    protected Action? m_OnStopEnd { get; set; }

    /// <summary>True once a stop was asked for; a stopped animation starts no new bounce.</summary>
    public bool IsStopped => m_IsStop;

    /// <summary>The running timeline, if any (tests read its passes).</summary>
    public TweenFlow? Timeline => m_TweenFlow;

    public virtual void Play(Action? onEnd)
    {
        m_OnPlayEnd = onEnd;
        SetInitialState();
    }

    /// <summary>Asks the timeline to complete; with none playing (never played, or over) the stop ends at once.</summary>
    public virtual void Stop(Action? onEnd)
    {
        m_OnStopEnd = onEnd;
        m_IsStop = true;
        if (!CompleteTimeline(m_TweenFlow))
        {
            OnStopEndInvoke();
        }
    }

    /// <summary>Destroys the timeline, then calls and forgets the play callback.</summary>
    protected virtual void OnPlayEndInvoke()
    {
        DestroyTweens();
        var callback = m_OnPlayEnd;
        m_OnPlayEnd = null;
        callback?.Invoke();
    }

    /// <summary>Destroys the timeline, then calls and forgets the stop callback.</summary>
    protected virtual void OnStopEndInvoke()
    {
        DestroyTweens();
        var callback = m_OnStopEnd;
        m_OnStopEnd = null;
        callback?.Invoke();
    }

    protected virtual void DestroyTweens()
    {
        m_TweenFlow?.Destroy();
        m_TweenFlow = null;
    }

    /// <summary>A new timeline that plays once.</summary>
    protected virtual void SetInitialState() => m_TweenFlow = new TweenFlow();

    /// <summary>
    /// Asks <paramref name="flow"/> to complete: an endless one is given its current pass as the
    /// last, so it ends (and fires its completion) when that pass is over; a finite one completes now.
    /// False when there is no running timeline to ask.
    /// </summary>
    protected static bool CompleteTimeline(TweenFlow? flow)
    {
        if (flow is not { State: MotionState.Idle or MotionState.Running })
        {
            return false;
        }

        if (flow.IsEndless)
        {
            flow.Iterations = flow.CompletedIterations + 1;
        }
        else
        {
            flow.CompleteNow();
        }

        return true;
    }

    /// <summary>A callback at <paramref name="time"/> into a pass of <paramref name="flow"/>: a tween of no length on <paramref name="anchor"/>.</summary>
    protected static void InsertCallback(TweenFlow flow, float time, object anchor, Action action) =>
        flow.Insert(time, new Tween(anchor, 0f) { OnBegin = _ => action() });
}
