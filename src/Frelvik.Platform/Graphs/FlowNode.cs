using System.Collections;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Graphs;

/// <summary>
/// A node of a flow graph. A node declares its ports in <see cref="RegisterPorts"/>, which the
/// runtime calls when the node is added to a graph or cloned, and again whenever the node calls
/// <see cref="GatherPorts"/> because its settings changed its ports. Nodes are made by a
/// parameterless constructor; their settings are public properties, so a graph description can
/// set them. A registration that throws is logged and the node keeps the ports declared before
/// the failure. All calls happen on the loop thread.
/// </summary>
public abstract partial class FlowNode
{
    private List<Port> ports = [];
    private Dictionary<string, object?> inputDefaults = new(StringComparer.Ordinal);
    private bool registering;

    /// <summary>The node's identifier inside its graph (connections name it); the graph gives one when empty.</summary>
    public string Id { get; set; } = string.Empty;

    /// <summary>The graph the node belongs to; null until it is added to one.</summary>
    public Graph? Graph { get; internal set; }

    /// <summary>The name shown for the node; the class name unless a node shows something of its own.</summary>
    public virtual string name => DefaultName;

    /// <summary>The class name without generic arity (<c>GetVariable`1</c> shows as GetVariable).</summary>
    public string DefaultName
    {
        get
        {
            var typeName = GetType().Name;
            var tick = typeName.IndexOf('`', StringComparison.Ordinal);
            return tick < 0 ? typeName : typeName[..tick];
        }
    }

    /// <summary>The ports, in registration order.</summary>
    public IReadOnlyList<Port> Ports => ports;

    /// <summary>The graph's blackboard (null outside a graph).</summary>
    protected Blackboard? Blackboard => Graph?.Blackboard;

    /// <summary>
    /// Declares the node's ports with <see cref="AddValueInput{T}"/>, <see cref="AddValueOutput{T}"/>,
    /// <see cref="AddFlowInput"/> and <see cref="AddFlowOutput"/>. Called again on every
    /// <see cref="GatherPorts"/>, so it must build the ports from the node's current settings alone.
    /// </summary>
    protected virtual void RegisterPorts()
    {
    }

    /// <summary>Called when the graph starts, node by node in node order, before any start event fires.</summary>
    protected virtual void OnGraphStarted()
    {
    }

    /// <summary>Called after every node's <see cref="OnGraphStarted"/>; the start event fires its flow here.</summary>
    protected virtual void OnPostGraphStarted()
    {
    }

    /// <summary>Called when the graph stops (ended by a node, stopped by code or by its owner), node by node.</summary>
    protected virtual void OnGraphStopped()
    {
    }

    /// <summary>Called once a frame while the graph runs with per-frame updating; only nodes that override it are called.</summary>
    protected virtual void OnGraphUpdate()
    {
    }

    /// <summary>
    /// Called on a copy made by <see cref="Graph.Clone"/>, before its ports are registered. Lists,
    /// arrays, dictionaries and sets held in fields are already copied (items shared) and
    /// references to nodes of the same graph point to the copies; a node copies other mutable
    /// state here.
    /// </summary>
    protected virtual void OnCloned(FlowNode original)
    {
    }

    /// <summary>
    /// Whether the node holds work that will continue a flow later by itself (a tween it played, a
    /// callback it waits for); waits started with <see cref="StartRoutine"/> are counted by the graph.
    /// </summary>
    protected virtual bool HasPendingWork => false;

    /// <summary>Rebuilds the ports from the node's current settings; connections whose ports remain keep, others are dropped with a warning.</summary>
    public void GatherPorts()
    {
        BuildPorts();
        Graph?.Rebind();
    }

    /// <summary>A new flow of the graph's current run, for a node that starts flows of its own (events, callbacks).</summary>
    protected Flow NewFlow() => Graph?.NewFlow() ?? new Flow();

    /// <summary>Starts a routine that the graph stops when it stops; null (logged) when the graph is not running.</summary>
    protected Routine? StartRoutine(IEnumerator steps) => Graph?.StartRoutine(steps, this);

    /// <summary>Logs a warning naming the graph and the node.</summary>
    protected void LogWarning(string text) => Graph?.LogWarning($"{name}: {text}");

    /// <summary>Logs an error naming the graph and the node.</summary>
    protected void LogError(string text) => Graph?.LogError($"{name}: {text}");

    /// <summary>
    /// Sets the default of the value input with id (else name) <paramref name="portId"/>; the node keeps
    /// it across re-registration. Returns false when the node has no such input or the value does not fit.
    /// </summary>
    public bool SetInputDefault(string portId, object? value)
    {
        if (FindPort(portId, p => p is ValueInput) is not ValueInput input || !ValueConversion.Fits(value, input.ValueType!))
        {
            return false;
        }

        input.DefaultObject = value;
        return true;
    }

    public override string ToString() => Graph is null ? name : $"{name} ({Id})";

    internal void BuildPorts()
    {
        ports = [];
        registering = true;
        try
        {
            RegisterPorts();
        }
        catch (Exception exception)
        {
            // A node whose settings cannot be read (a bad description) keeps the ports declared so far.
            var text = $"{this}: port registration failed, {ports.Count} port(s) kept: {exception.GetType().Name}: {exception.Message}";
            if (Graph is { } graph)
            {
                graph.LogError(text);
            }
            else
            {
                Engine.CurrentOrNull?.Log.Error(text);
            }
        }
        finally
        {
            registering = false;
        }

        foreach (var port in ports)
        {
            if (port is ValueInput input && inputDefaults.TryGetValue(port.Id, out var value))
            {
                input.DefaultObject = value;
            }
        }
    }

    internal void RememberDefault(ValueInput input, object? value)
    {
        if (!registering)
        {
            inputDefaults[input.Id] = value;
        }
    }

    internal void CallGraphStarted() => OnGraphStarted();

    internal void CallPostGraphStarted() => OnPostGraphStarted();

    internal void CallGraphStopped() => OnGraphStopped();

    internal void CallGraphUpdate() => OnGraphUpdate();

    internal bool CallHasPendingWork() => HasPendingWork;

    internal bool WantsUpdate => GetType().GetMethod(nameof(OnGraphUpdate), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.DeclaringType != typeof(FlowNode);

    internal FlowNode CloneUnattached()
    {
        var copy = (FlowNode)MemberwiseClone();
        copy.Graph = null;
        copy.ports = [];
        copy.inputDefaults = new Dictionary<string, object?>(inputDefaults, StringComparer.Ordinal);
        CloneSupport.CopyCollections(copy, typeof(FlowNode));
        return copy;
    }

    internal void CallCloned(FlowNode original) => OnCloned(original);
}
