namespace Frelvik.Platform.Graphs;

/// <summary>
/// One run of control through a graph, passed from a flow output to the inputs it calls. It
/// carries named parameters and a stack of break blocks (a loop opens one so that a break node
/// further down ends the loop). A node may keep a flow and continue it later, from a tween's or
/// a screen's callback; a flow made by <see cref="Graph.NewFlow"/> belongs to that run of its
/// graph and is dropped once the graph stops, even when the graph has been started again.
/// </summary>
public sealed class Flow
{
    private readonly Dictionary<string, object?> parameters = new(StringComparer.Ordinal);
    private readonly List<Action> breakBlocks = [];

    /// <summary>A flow tied to no graph run (accepted by any running graph).</summary>
    public Flow()
    {
    }

    internal Flow(Graph graph, int run)
    {
        Graph = graph;
        Run = run;
    }

    /// <summary>The graph whose run made this flow; null for a free flow.</summary>
    public Graph? Graph { get; }

    internal int Run { get; }

    /// <summary>True once the flow has ended: outputs called with it do nothing more.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>The names of the parameters set so far, in the order first written.</summary>
    public IEnumerable<string> ParameterNames => parameters.Keys;

    /// <summary>Ends the flow: every later call of an output with it is dropped.</summary>
    public void End() => IsEnded = true;

    /// <summary>
    /// The parameter <paramref name="name"/> as <typeparamref name="T"/>; the type's default when
    /// the flow has none of that name or its value does not fit.
    /// </summary>
    public T? ReadParameter<T>(string name) =>
        parameters.TryGetValue(name, out var value) ? ValueConversion.To<T>(value) : default;

    /// <summary>Sets (or replaces) the parameter <paramref name="name"/>.</summary>
    public void WriteParameter<T>(string name, T value)
    {
        ArgumentNullException.ThrowIfNull(name);
        parameters[name] = value;
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>Opens a break block: until <see cref="EndBreakBlock"/>, <see cref="Break"/> calls <paramref name="onBreak"/>.</summary>
    public void BeginBreakBlock(Action onBreak)
    {
        ArgumentNullException.ThrowIfNull(onBreak);
        breakBlocks.Add(onBreak);
    }

    /// <summary>Closes the innermost break block (nothing happens when none is open).</summary>
    public void EndBreakBlock()
    {
        if (breakBlocks.Count > 0)
        {
            breakBlocks.RemoveAt(breakBlocks.Count - 1);
        }
    }

    /// <summary>Calls the innermost open break block; returns false when none is open.</summary>
    public bool Break()
    {
        if (breakBlocks.Count == 0)
        {
            return false;
        }

        breakBlocks[^1]();
        return true;
    }
}
