namespace Frelvik.Platform.Graphs;

/// <summary>
/// One port of a <see cref="FlowNode"/>, made by the node's registration calls. A port is known
/// by its <see cref="Id"/> (the name unless the node gave another) in stored connections; names
/// may be empty or repeat, and a lookup by name takes the first match in registration order.
/// </summary>
public abstract class Port
{
    private protected Port(FlowNode node, string name, string? id)
    {
        Node = node;
        Name = name ?? string.Empty;
        Id = string.IsNullOrEmpty(id) ? Name : id;
    }

    /// <summary>The node that registered the port.</summary>
    public FlowNode Node { get; }

    /// <summary>The shown name; may be empty.</summary>
    public string Name { get; }

    /// <summary>The identifier stored connections use: the id given at registration, else the name.</summary>
    public string Id { get; }

    /// <summary>True for inputs (value inputs and flow inputs), false for outputs.</summary>
    public abstract bool IsInput { get; }

    /// <summary>The value type of a value port; null for a flow port.</summary>
    public abstract Type? ValueType { get; }

    /// <summary>Whether the port takes part in at least one connection.</summary>
    public abstract bool IsConnected { get; }

    /// <summary>Whether this port answers to <paramref name="idOrName"/>: its id, else its name.</summary>
    internal bool Answers(string idOrName, bool byId) =>
        byId ? string.Equals(Id, idOrName, StringComparison.Ordinal) : string.Equals(Name, idOrName, StringComparison.Ordinal);

    public override string ToString() => $"{Node.name}.{(Name.Length == 0 ? "(unnamed)" : Name)}";
}
