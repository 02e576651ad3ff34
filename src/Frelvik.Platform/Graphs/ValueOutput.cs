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

/// <summary>
/// A value exit of a type known only at run time (a record's member on an extractor): the
/// getter's value converted to that type, boxed. Made without a generic instantiation per type,
/// so a program compiled ahead of time needs no code made for each member type.
/// </summary>
internal sealed class BoxedValueOutput : ValueOutput
{
    private readonly Type type;
    private readonly Func<object?> getter;

    internal BoxedValueOutput(FlowNode node, string name, Type type, Func<object?> getter, string? id)
        : base(node, name, id)
    {
        this.type = type;
        this.getter = getter;
    }

    public override Type ValueType => type;

    /// <summary>Runs the getter; the type's default when it throws or reads nest too deep.</summary>
    public override object? ReadObject()
    {
        var graph = Node.Graph;
        if (!CallDepth.TryEnter(graph, this))
        {
            return ValueConversion.DefaultOf(type);
        }

        try
        {
            return ValueConversion.To(getter(), type);
        }
        catch (Exception exception)
        {
            if (graph is null)
            {
                throw;
            }

            graph.LogNodeFailure(this, exception);
            return ValueConversion.DefaultOf(type);
        }
        finally
        {
            CallDepth.Exit();
        }
    }
}
