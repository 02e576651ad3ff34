using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs;

/// <summary>
/// Runs a graph as the behaviour of its object. It keeps one instance of each graph asset it
/// runs (<see cref="GetInstance"/>, a clone made on first use), starts the instance of
/// <see cref="Graph"/> when its object starts and again whenever it is enabled afterwards, and
/// stops it, with the flag false, when disabled or destroyed. The graph's end reaches the
/// callback given to <see cref="StartBehaviour(TGraph, Action{bool})"/> and <see cref="Finished"/>.
/// </summary>
public class GraphOwner<TGraph> : Component
    where TGraph : Graph
{
    private Dictionary<TGraph, TGraph> instances = new(ReferenceEqualityComparer.Instance);
    private bool started;

    /// <summary>The graph asset run when the object starts or is enabled (null: none).</summary>
    public TGraph? Graph { get; set; }

    /// <summary>Whether the running graph's nodes get per-frame updates.</summary>
    public bool UpdateGraph { get; set; }

    /// <summary>The blackboard the graph's own falls back to, when set.</summary>
    public Blackboard? ParentBlackboard { get; set; }

    /// <summary>The instance running now, or the last one that ran.</summary>
    public TGraph? Behaviour { get; private set; }

    public bool IsRunning => Behaviour is { IsRunning: true };

    /// <summary>Raised with the success flag each time a graph this owner started ends.</summary>
    public event Action<bool>? Finished;

    /// <summary>Starts the instance of <see cref="Graph"/>; see <see cref="StartBehaviour(TGraph, Action{bool})"/>.</summary>
    public void StartBehaviour(Action<bool>? callback = null)
    {
        if (Graph is null)
        {
            Engine.Log.Warning($"{GetType().Name} on \"{Name}\": no graph to start");
            return;
        }

        StartBehaviour(Graph, callback);
    }

    /// <summary>
    /// Makes <paramref name="asset"/> the owner's graph and starts its instance for this object,
    /// stopping (flag false) a graph still running first. <paramref name="callback"/> gets the
    /// success flag once, when this run ends.
    /// </summary>
    public void StartBehaviour(TGraph asset, Action<bool>? callback = null)
    {
        ArgumentNullException.ThrowIfNull(asset);
        StopBehaviour(false);
        Graph = asset;
        var instance = GetInstance(asset);
        if (instance is null)
        {
            Engine.Log.Warning($"{GetType().Name} on \"{Name}\": no instance of graph \"{asset.Name}\"");
            return;
        }

        Behaviour = instance;
        instance.RoutineOwner = this;
        instance.StartGraph(Object, ParentBlackboard, UpdateGraph, success =>
        {
            callback?.Invoke(success);
            Finished?.Invoke(success);
        });
    }

    /// <summary>Stops the running graph with <paramref name="success"/>; nothing when none runs.</summary>
    public void StopBehaviour(bool success = true) => Behaviour?.Stop(success);

    /// <summary>The instance this owner runs for <paramref name="asset"/>: by default one clone per asset, made on first use.</summary>
    protected virtual TGraph? GetInstance(TGraph asset)
    {
        if (!instances.TryGetValue(asset, out var instance))
        {
            instance = (TGraph)asset.Clone();
            instances[asset] = instance;
        }

        return instance;
    }

    protected override void OnStart()
    {
        started = true;
        if (Graph is not null && !IsRunning)
        {
            StartBehaviour();
        }
    }

    protected override void OnEnabled()
    {
        if (started && Graph is not null && !IsRunning)
        {
            StartBehaviour();
        }
    }

    protected override void OnDisabled() => StopBehaviour(false);

    protected override void OnDestroyed() => StopBehaviour(false);

    protected override void OnCloned(Component original)
    {
        // A copied owner runs instances of its own.
        instances = new(ReferenceEqualityComparer.Instance);
        Behaviour = null;
        started = false;
        Finished = null;
    }
}

/// <summary>The owner of plain graphs of any kind.</summary>
public class GraphOwner : GraphOwner<Graph>
{
}
