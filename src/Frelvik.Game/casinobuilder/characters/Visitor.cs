using System.Collections;
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// One anonymous guest of the casino: it walks where the guests manager sends it, faces its way,
/// plays machines and, whenever it stands idle, asks the manager for its next action 0.2 seconds
/// later. It never chooses by itself. The manager calls <see cref="UpdateVisitorMovement"/> every
/// frame. Loop thread only; waits are in scaled game seconds.
/// </summary>
public sealed partial class Visitor : Component
{
    public const string WALKING_FLAG = "Walking";
    public const string PLAY_TRIGGER = "Action1";
    public const string SAD_TRIGGER = "Action2";
    public const float STOPPING_DISTANCE = 20f;

    private const double DECISION_DELAY = 0.2;

    private IPathfindingAgent? m_agent;
    private Animator? m_animator;
    private VisitorState state = VisitorState.IDLE;

    public enum VisitorState
    {
        IDLE = 0,
        MOVING = 1,
        BUSY = 2,
        PAUSED = 3,
        PLAY_MACHINE = 4,
    }

    /// <summary>The figure turned to face the walking direction (set on the template).</summary>
    public SceneObject? characterTrasnform { get; set; }

    /// <summary>The figure's picture (set on the template); <see cref="texture"/> reads and writes its look.</summary>
    public GuestFigure? characterRenderer { get; set; }

    /// <summary>The running walk routine.</summary>
    public Routine? _activeActionRoutine { get; private set; }

    /// <summary>Run once on the next arrival, then cleared.</summary>
    public Action? pendingAction { get; set; }

    /// <summary>The manager that created the guest.</summary>
    public VisitorsManager? visitorManager { get; set; }

    /// <summary>The number the manager gave the guest at creation.</summary>
    public int visitorID { get; set; }

    /// <summary>The pending delayed decision.</summary>
    public Routine? _coroutine { get; private set; }

    /// <summary>The index of the checkpoint the guest walks to first.</summary>
    public int nextPointIndex { get; set; }

    /// <summary>The index of the guest's look in the manager's looks.</summary>
    public int SharedMaterialID { get; set; }

    /// <summary>The walking agent on the guest's object (looked up on first use).</summary>
    public IPathfindingAgent? agent
    {
        get
        {
            if (m_agent is null && IsAlive)
            {
                m_agent = Object.Get<IPathfindingAgent>();
                if (m_agent is not null)
                {
                    m_agent.stoppingDistance = STOPPING_DISTANCE;
                }
            }

            return m_agent;
        }
    }

    /// <summary>The first animator among the guest's children (looked up on first use).</summary>
    public Animator? animator => m_animator ??= IsAlive ? Object.GetInChildren<Animator>(includeInactive: true) : null;

    public IPathfindingAgent? Agent => agent;

    /// <summary>The look the figure shows.</summary>
    public string texture
    {
        get => characterRenderer?.texture ?? string.Empty;
        set
        {
            if (characterRenderer is not null)
            {
                characterRenderer.texture = value;
            }
        }
    }

    /// <summary>
    /// The guest's state. A change sets the animator's "Walking" flag: on for moving, off for idle,
    /// paused and playing (busy leaves it as it is).
    /// </summary>
    public VisitorState State
    {
        get => state;
        set
        {
            if (value == state)
            {
                return;
            }

            state = value;
            switch (value)
            {
                case VisitorState.MOVING:
                    animator?.SetBool(WALKING_FLAG, true);
                    break;
                case VisitorState.IDLE:
                case VisitorState.PAUSED:
                case VisitorState.PLAY_MACHINE:
                    animator?.SetBool(WALKING_FLAG, false);
                    break;
            }
        }
    }

    /// <summary>The eight-way sector of a walking direction on the ground plane (x right, y up the screen): 0 along +x, 2 up, 4 along −x, 6 down.</summary>
    public static int FacingSector(Vector3 direction)
    {
        var degrees = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
        return (int)MathF.Floor(((degrees + 360f + 22.5f) % 360f) / 45f);
    }

    /// <summary>The turn of the figure for a facing sector: −45 × sector − 45 degrees about the vertical.</summary>
    public static float FacingAngle(int sector) => (-45f * sector) - 45f;

    /// <summary>The destination of the agent (zero without one).</summary>
    public Vector3 getDestination() => agent?.destination ?? Vector3.Zero;

    /// <summary>The record kept across lobby visits.</summary>
    public VisitorData getVisitorData() => new(visitorID, SharedMaterialID, nextPointIndex);

    /// <summary>Starts a walk to <paramref name="target"/>, stopping the one running; <paramref name="onArrival"/> runs on arrival (not when the walk cannot be pathed).</summary>
    public void moveToTarget(Vector3 target, Action? onArrival = null)
    {
        _activeActionRoutine?.Stop();
        _activeActionRoutine = Object.ActiveInHierarchy ? StartRoutine(Walk(target, onArrival)) : null;
    }

    /// <summary>The manager's per-frame call: arrival makes the guest idle (and runs its pending action); a walking guest faces its way.</summary>
    public void UpdateVisitorMovement()
    {
        if (!IsActiveAndEnabled || state != VisitorState.MOVING || agent is not { pathPending: false } walker)
        {
            return;
        }

        if (walker.reachedDestination)
        {
            State = VisitorState.IDLE;
            executePendingAction();
            return;
        }

        Face(walker.currentDirection);
    }

    /// <summary>Runs and clears the pending action, if any, then schedules the next decision.</summary>
    public void executePendingAction()
    {
        if (pendingAction is { } action)
        {
            pendingAction = null;
            action();
        }

        setNewAction();
    }

    /// <summary>After 0.2 seconds asks the manager for the next action, if the guest is then still idle with nothing pending.</summary>
    public void setNewAction()
    {
        if (!IsAlive || !Object.ActiveInHierarchy)
        {
            return;
        }

        _coroutine?.Stop();
        _coroutine = StartRoutine(Decide());
    }

    /// <summary>Pauses the guest for a visit elsewhere: a walker stops where it stands; the pending action is dropped.</summary>
    public void pause()
    {
        switch (state)
        {
            case VisitorState.BUSY:
                State = VisitorState.IDLE;
                break;
            case VisitorState.MOVING:
                State = VisitorState.PAUSED;
                agent?.Stop();
                break;
        }

        pendingAction = null;
    }

    /// <summary>A paused guest walks on to the same target.</summary>
    public void resume()
    {
        if (state != VisitorState.PAUSED)
        {
            return;
        }

        agent?.Resume();
        State = VisitorState.MOVING;
    }

    protected override void OnDestroyed() => _coroutine?.Stop();

    private void Face(Vector3 direction)
    {
        if (characterTrasnform is not null)
        {
            characterTrasnform.LocalEulerAngles = new Vector3(0f, FacingAngle(FacingSector(direction)), 0f);
        }
    }

    private IEnumerator Walk(Vector3 target, Action? onArrival)
    {
        if (!Object.ActiveInHierarchy || agent is not { } walker)
        {
            yield break;
        }

        walker.SetDestination(target);
        while (walker.pathPending)
        {
            yield return null;
        }

        if (walker.failedPathingToDestination)
        {
            yield break;
        }

        while (!walker.reachedDestination)
        {
            if (state != VisitorState.PAUSED)
            {
                State = VisitorState.MOVING;
            }

            yield return null;
        }

        onArrival?.Invoke();
    }

    private IEnumerator Decide()
    {
        yield return Wait.Seconds(DECISION_DELAY);
        _coroutine = null;
        if (pendingAction is null && state == VisitorState.IDLE)
        {
            visitorManager?.decideAction(this);
        }
    }
}
