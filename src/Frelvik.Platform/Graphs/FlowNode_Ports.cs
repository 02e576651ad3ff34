namespace Frelvik.Platform.Graphs;

public abstract partial class FlowNode
{
    /// <summary>Declares a value input; call only from <see cref="RegisterPorts"/>.</summary>
    protected ValueInput<T> AddValueInput<T>(string name, string? id = null) => Register(new ValueInput<T>(this, name, id));

    /// <summary>Declares a value input of a type known only at run time (injectors), read boxed.</summary>
    protected ValueInput AddValueInput(string name, Type type, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Register(new BoxedValueInput(this, name, type, id));
    }

    /// <summary>Declares a value output whose <paramref name="getter"/> runs on every read.</summary>
    protected ValueOutput<T> AddValueOutput<T>(string name, Func<T> getter, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        return Register(new ValueOutput<T>(this, name, getter, id));
    }

    /// <summary>Declares a value output of a type known only at run time (extractors); <paramref name="getter"/>'s values are converted to it.</summary>
    protected ValueOutput AddValueOutput(string name, Type type, Func<object?> getter, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(getter);
        return Register(new BoxedValueOutput(this, name, type, getter, id));
    }

    /// <summary>Declares a flow input whose <paramref name="handler"/> runs when a connected output is called.</summary>
    protected FlowInput AddFlowInput(string name, Action<Flow> handler, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return Register(new FlowInput(this, name, handler, id));
    }

    /// <summary>Declares a flow output; <see cref="FlowOutput.Call"/> runs what is connected to it.</summary>
    protected FlowOutput AddFlowOutput(string name, string? id = null) => Register(new FlowOutput(this, name, id));

    /// <summary>The first value input with id <paramref name="idOrName"/>, else the first with that name.</summary>
    public ValueInput? GetValueInput(string idOrName) => FindPort(idOrName, p => p is ValueInput) as ValueInput;

    /// <summary>The first value output with id <paramref name="idOrName"/>, else the first with that name.</summary>
    public ValueOutput? GetValueOutput(string idOrName) => FindPort(idOrName, p => p is ValueOutput) as ValueOutput;

    /// <summary>The first flow input with id <paramref name="idOrName"/>, else the first with that name.</summary>
    public FlowInput? GetFlowInput(string idOrName) => FindPort(idOrName, p => p is FlowInput) as FlowInput;

    /// <summary>The first flow output with id <paramref name="idOrName"/>, else the first with that name.</summary>
    public FlowOutput? GetFlowOutput(string idOrName) => FindPort(idOrName, p => p is FlowOutput) as FlowOutput;

    internal Port? FindPort(string idOrName, Func<Port, bool> kind) =>
        ports.FirstOrDefault(p => kind(p) && p.Answers(idOrName, byId: true))
        ?? ports.FirstOrDefault(p => kind(p) && p.Answers(idOrName, byId: false));

    private TPort Register<TPort>(TPort port)
        where TPort : Port
    {
        if (!registering)
        {
            throw new InvalidOperationException($"{DefaultName}: ports are declared only inside RegisterPorts (call GatherPorts to rebuild them).");
        }

        ports.Add(port);
        return port;
    }
}
