namespace Frelvik.Platform.Graphs;

public abstract partial class Graph
{
    /// <summary>
    /// Connects the output <paramref name="sourcePortId"/> of <paramref name="source"/> to the input
    /// <paramref name="targetPortId"/> of <paramref name="target"/> (ids first, then names). A value
    /// input takes one source: a new connection to it replaces the old one. Returns null, with a
    /// logged warning, when a port is missing or the two do not fit (flow to value, unrelated types).
    /// </summary>
    public Connection? Connect(FlowNode source, string sourcePortId, FlowNode target, string targetPortId)
    {
        var connection = Connect(source, sourcePortId, target, targetPortId, out var problem);
        if (problem is not null)
        {
            LogWarning($"connection {source}.{sourcePortId} -> {target}.{targetPortId} refused: {problem}");
        }

        return connection;
    }

    /// <summary>The same connection without logging: a refused one gives null and says why in <paramref name="problem"/> (graph descriptions report it themselves).</summary>
    internal Connection? Connect(FlowNode source, string sourcePortId, FlowNode target, string targetPortId, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        var connection = new Connection(source, sourcePortId, target, targetPortId);
        problem = Resolve(connection, out var from, out var to);
        if (problem is not null)
        {
            return null;
        }

        if (to is ValueInput)
        {
            connections.RemoveAll(c => c.Target == target && Resolve(c, out _, out var other) is null && other == to);
        }

        connections.Add(connection);
        Bind(from!, to!);
        return connection;
    }

    /// <summary>Connects two flow ports of nodes of this graph.</summary>
    public Connection? Connect(FlowOutput from, FlowInput to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return Connect(from.Node, from.Id, to.Node, to.Id);
    }

    /// <summary>Connects two value ports of nodes of this graph.</summary>
    public Connection? Connect(ValueOutput from, ValueInput to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return Connect(from.Node, from.Id, to.Node, to.Id);
    }

    /// <summary>Removes a connection; returns whether it was there.</summary>
    public bool Disconnect(Connection connection)
    {
        if (!connections.Remove(connection))
        {
            return false;
        }

        Rebind();
        return true;
    }

    /// <summary>
    /// Binds every port again from the stored connections, after a node re-registered its ports.
    /// A connection whose port is gone or no longer fits is dropped with a logged warning.
    /// </summary>
    internal void Rebind()
    {
        foreach (var port in nodes.SelectMany(n => n.Ports))
        {
            switch (port)
            {
                case FlowOutput output:
                    output.Unbind();
                    break;
                case ValueInput input:
                    input.Source = null;
                    break;
                case ValueOutput output:
                    output.Readers = 0;
                    break;
            }
        }

        foreach (var connection in connections.ToArray())
        {
            var problem = Resolve(connection, out var from, out var to);
            if (problem is null && to is ValueInput { Source: not null })
            {
                problem = "the input already has a source";
            }

            if (problem is not null)
            {
                connections.Remove(connection);
                LogWarning($"connection {connection} dropped: {problem}");
                continue;
            }

            Bind(from!, to!);
        }
    }

    private static void Bind(Port from, Port to)
    {
        switch (from, to)
        {
            case (FlowOutput output, FlowInput input):
                output.Bind(input);
                break;
            case (ValueOutput output, ValueInput input):
                if (input.Source is { } previous)
                {
                    previous.Readers--;
                }

                input.Source = output;
                output.Readers++;
                break;
        }
    }

    private string? Resolve(Connection connection, out Port? from, out Port? to)
    {
        from = null;
        to = null;
        if (connection.Source.Graph != this || connection.Target.Graph != this)
        {
            return "a node is not in this graph";
        }

        from = connection.Source.FindPort(connection.SourcePortId, p => !p.IsInput);
        to = connection.Target.FindPort(connection.TargetPortId, p => p.IsInput);
        if (from is null)
        {
            return $"{connection.Source} has no output \"{connection.SourcePortId}\"";
        }

        if (to is null)
        {
            return $"{connection.Target} has no input \"{connection.TargetPortId}\"";
        }

        return (from, to) switch
        {
            (FlowOutput, FlowInput) => null,
            (ValueOutput output, ValueInput input) when ValueConversion.CanConnect(output.ValueType!, input.ValueType!) => null,
            (ValueOutput output, ValueInput input) => $"a {output.ValueType!.Name} output does not fit a {input.ValueType!.Name} input",
            _ => "a flow port and a value port",
        };
    }
}
