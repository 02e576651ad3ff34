using System.Collections;
using System.Numerics;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// The guests of the player's casino: as many as it has members, capped by
/// <see cref="m_maxNumOfVisitors"/> and by the machines free to play. Guests appear at entrance
/// points, and each time one stands idle the manager draws its next action by
/// <see cref="_actionOdds"/>: a stroll to a checkpoint, a free machine, or a walk out of the door
/// from which it comes back later as a new face. The lobby pauses and resumes them around a visit
/// to another casino and keeps their looks while it is closed (<see cref="savedVisitors"/>). One
/// lives in each casino world; its object is the parent of the guests. Loop thread only.
/// </summary>
public sealed partial class VisitorsManager : Component
{
    /// <summary>How far from a spawn centre a restored or refilled guest is placed.</summary>
    public const float SPAWN_RANGE = 150f;

    private IRandomSource? m_random;
    private List<VisitorData> m_savedVisitors = [];

    /// <summary>The manager of the casino world that woke last.</summary>
    public static VisitorsManager? instance { get; private set; }

    /// <summary>Entrance points: guests appear and leave here (set on the template).</summary>
    public List<SceneObject> m_spawningPoints { get; set; } = [];

    /// <summary>Stroll targets and first targets of new guests (set on the template).</summary>
    public List<SceneObject> m_checkPoints { get; set; } = [];

    /// <summary>The guest template (it holds a <see cref="Visitor"/>).</summary>
    public SceneObject? m_visitor { get; set; }

    public int m_maxNumOfVisitors { get; set; } = 3;

    /// <summary>Base delay, in seconds, of spawning and of a leaver's return.</summary>
    public float m_durationBetweenSpawning { get; set; } = 2f;

    public ActionOdds _actionOdds { get; set; } = new();

    /// <summary>The guests' looks (picture names of <see cref="GuestFigure"/>).</summary>
    public List<string> textures { get; set; } = [];

    /// <summary>The running spawning routine.</summary>
    public Routine? spawnRoutine { get; private set; }

    /// <summary>Machines free to play.</summary>
    public List<IInteractable> interactables { get; } = [];

    /// <summary>All guests, in creation order.</summary>
    public List<Visitor> m_visitors { get; } = [];

    /// <summary>Centres near which restored and refilled guests are placed (set by the lobby).</summary>
    public List<Vector3> m_AvailableSpwanPoints { get; } = [];

    /// <summary>
    /// The guests kept while no casino lobby is open: restored (and emptied) by
    /// <see cref="RandomPositionVisitors"/>, filled when the manager is destroyed. The lobby hands in
    /// its run-long list; a manager on its own keeps one of its own.
    /// </summary>
    public List<VisitorData> savedVisitors
    {
        get => m_savedVisitors;
        set => m_savedVisitors = value ?? [];
    }

    /// <summary>The draws of the guests and their machines: a source of the manager's own, so the guests' comings and goings leave the game's other draws alone.</summary>
    public IRandomSource random
    {
        get => m_random ??= new SeededRandom((ulong)Engine.WallClock.UtcNow.Ticks);
        set => m_random = value;
    }

    /// <summary>The lobby-facing operations by name, in call order.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>min(members, the cap, the free machines).</summary>
    public int TargetNumberOfVisitors()
    {
        var members = CasinoData.Slot.ValueOrNull?.Members ?? 0;
        return Math.Max(0, Math.Min(members, Math.Min(m_maxNumOfVisitors, interactables.Count)));
    }

    /// <summary>Takes a machine into the free list when its section is open and not the newest one, then spawns anew.</summary>
    public void AddInteractable(IInteractable machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        var open = CasinoData.Slot.ValueOrNull?.m_AvailableSectionsIDs ?? [];
        var at = open.IndexOf(machine.sectionID);
        if (at < 0 || at == open.Count - 1 || interactables.Contains(machine))
        {
            return;
        }

        interactables.Add(machine);
        Spawn();
    }

    public void SetAvailableSpwanPoints(IEnumerable<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        Calls.Add(nameof(SetAvailableSpwanPoints));
        m_AvailableSpwanPoints.Clear();
        m_AvailableSpwanPoints.AddRange(points);
    }

    /// <summary>Restarts the spawning routine: after the base delay, guests up to the target come in at entrance points.</summary>
    public void Spawn()
    {
        Calls.Add(nameof(Spawn));
        spawnRoutine?.Stop();
        spawnRoutine = Object.ActiveInHierarchy ? StartRoutine(Spawning()) : null;
    }

    /// <summary>Brings the saved guests back near the spawn centres and fills up to the target (two frames later, once the machines stand).</summary>
    public void RandomPositionVisitors()
    {
        Calls.Add(nameof(RandomPositionVisitors));
        if (Object.ActiveInHierarchy)
        {
            StartRoutine(Restoring());
        }
    }

    /// <summary>Pauses every guest and forgets the spawning and the free machines (the player visits another casino).</summary>
    public void StopVisitors()
    {
        Calls.Add(nameof(StopVisitors));
        StopSpawning();
        foreach (var visitor in m_visitors)
        {
            visitor.pause();
        }

        interactables.Clear();
    }

    /// <summary>A quarter second later spawns anew and gives every guest a fresh decision (the visit did not happen).</summary>
    public void ResumeVisitors()
    {
        Calls.Add(nameof(ResumeVisitors));
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        StartRoutine(delayAction(0.25f, () =>
        {
            Spawn();
            foreach (var visitor in m_visitors.ToArray())
            {
                decideAction(visitor);
            }
        }));
    }

    /// <summary>Destroys every guest and stops spawning.</summary>
    public void KillVisitors()
    {
        Calls.Add(nameof(KillVisitors));
        StopSpawning();
        foreach (var visitor in m_visitors)
        {
            if (visitor.IsAlive)
            {
                visitor.Object.Destroy();
            }
        }

        m_visitors.Clear();
    }

    /// <summary>A free walkable point on the circle of <paramref name="range"/> around <paramref name="centre"/>; false (logged) after ten tries.</summary>
    public bool RandomPointOnMesh(Vector3 centre, float range, out Vector3 result) =>
        RandomWalkPoint.RandomPointOnMesh(random, centre, range, out result);

    /// <summary>Waits <paramref name="seconds"/> (scaled), then runs <paramref name="callback"/>.</summary>
    public static IEnumerator delayAction(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        yield return Wait.Seconds(seconds);
        callback();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnUpdate()
    {
        for (var i = 0; i < m_visitors.Count; i++)
        {
            if (m_visitors[i] is { IsAlive: true, Object.ActiveInHierarchy: true } visitor)
            {
                visitor.UpdateVisitorMovement();
            }
        }
    }

    protected override void OnDestroyed()
    {
        StopSpawning();
        foreach (var visitor in m_visitors)
        {
            savedVisitors.Add(visitor.getVisitorData());
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    private void StopSpawning()
    {
        spawnRoutine?.Stop();
        spawnRoutine = null;
    }
}
