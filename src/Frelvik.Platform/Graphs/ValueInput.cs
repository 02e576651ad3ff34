namespace Frelvik.Platform.Graphs;

/// <summary>
/// A value entry of a node. Reading gives the connected output's current value (converted to
/// the input's type where the connection allowed it), or the default value while unconnected.
/// </summary>
public abstract class ValueInput : Port
{
    private protected ValueInput(FlowNode node, string name, string? id)
        : base(node, name, id)
    {
    }

    public override bool IsInput => true;

    public override bool IsConnected => Source is not null;

    /// <summary>The connected output, if any (an input has at most one).</summary>
    public ValueOutput? Source { get; internal set; }

    /// <summary>The value read while unconnected, boxed; setting converts it to the port's type.</summary>
    public abstract object? DefaultObject { get; set; }

    /// <summary>Reads the port and gives the value boxed.</summary>
    public abstract object? ReadObject();
}

/// <summary>A value entry of type <typeparamref name="T"/>.</summary>
public sealed class ValueInput<T> : ValueInput
{
    private T? defaultValue;

    internal ValueInput(FlowNode node, string name, string? id)
        : base(node, name, id)
    {
    }

    public override Type ValueType => typeof(T);

    /// <summary>
    /// The value read while the port is unconnected. Set inside <c>RegisterPorts</c> it is the
    /// node's own default; set from outside (an editor, a graph description) it is kept by the
    /// node and survives re-registration of its ports.
    /// </summary>
    public T? DefaultValue
    {
        get => defaultValue;
        set
        {
            defaultValue = value;
            Node.RememberDefault(this, value);
        }
    }

    public override object? DefaultObject
    {
        get => defaultValue;
        set => DefaultValue = ValueConversion.To<T>(value);
    }

    /// <summary>The connected output's current value, or <see cref="DefaultValue"/> while unconnected.</summary>
    public T? value => Source switch
    {
        null => defaultValue,
        ValueOutput<T> typed => typed.Read(),
        { } other => ValueConversion.Across<T>(other.ReadObject()),
    };

    public override object? ReadObject() => value;

    internal void SetDefaultQuietly(object? value) => defaultValue = ValueConversion.To<T>(value);
}

/// <summary>
/// A value entry of a type known only at run time (a record's member on an injector), read
/// boxed. Made without a generic instantiation per type, so a program compiled ahead of time
/// needs no code made for each member type.
/// </summary>
internal sealed class BoxedValueInput : ValueInput
{
    private readonly Type type;
    private object? defaultValue;

    internal BoxedValueInput(FlowNode node, string name, Type type, string? id)
        : base(node, name, id)
    {
        this.type = type;
        defaultValue = ValueConversion.DefaultOf(type);
    }

    public override Type ValueType => type;

    public override object? DefaultObject
    {
        get => defaultValue;
        set
        {
            defaultValue = ValueConversion.To(value, type);
            Node.RememberDefault(this, defaultValue);
        }
    }

    /// <summary>The connected output's current value, or the default while unconnected.</summary>
    public override object? ReadObject() => Source switch
    {
        null => defaultValue,
        { } other => ValueConversion.Across(other.ReadObject(), type),
    };
}
