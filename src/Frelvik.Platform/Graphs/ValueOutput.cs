namespace Frelvik.Platform.Graphs;

/// <summary>
/// A value exit of a node: every read runs the node's getter; nothing is cached between reads.
/// A getter that throws is logged and reads as the type's default.
/// </summary>
public abstract class ValueOutput : Port
{
    private protected ValueOutput(FlowNode node, string name, string? id)
        : base(node, name, id)
    {
    }

    public override bool IsInput => false;

    public override bool IsConnected => Readers > 0;

    internal int Readers { get; set; }

    /// <summary>Runs the getter and gives its result boxed.</summary>
    public abstract object? ReadObject();
}

/// <summary>A value exit of type <typeparamref name="T"/>.</summary>
public sealed class ValueOutput<T> : ValueOutput
{
    private readonly Func<T> getter;

    internal ValueOutput(FlowNode node, string name, Func<T> getter, string? id)
        : base(node, name, id)
    {
        this.getter = getter;
    }

    public override Type ValueType => typeof(T);

    /// <summary>Runs the getter; the type's default when it throws or reads nest too deep.</summary>
    public T? Read()
    {
        var graph = Node.Graph;
        if (!CallDepth.TryEnter(graph, this))
        {
            return default;
        }

        try
        {
            return getter();
        }
        catch (Exception exception)
        {
            if (graph is null)
            {
                throw;
            }

            graph.LogNodeFailure(this, exception);
            return default;
        }
        finally
        {
            CallDepth.Exit();
        }
    }

    public override object? ReadObject() => Read();
}
