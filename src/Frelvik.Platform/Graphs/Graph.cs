namespace Frelvik.Platform.Graphs;

/// <summary>
/// A flow graph: nodes in order, connections between their ports and a blackboard of variables.
/// A graph made once (in code or from a description) is an asset; <see cref="Clone"/> gives an
/// independent instance to run with <see cref="StartGraph"/>. Graph kinds derive from this class
/// (<see cref="FlowGraph"/> is the plain one). Everything runs on the loop thread.
/// </summary>
public abstract partial class Graph
{
    private List<FlowNode> nodes = [];
    private List<Connection> connections = [];

    /// <summary>The graph's name, for logs.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The graph's own variables; while it runs, lookups fall back to the parent blackboard it was started with.</summary>
    public Blackboard Blackboard { get; private set; } = new();

    /// <summary>The nodes, in the order they were added.</summary>
    public IReadOnlyList<FlowNode> Nodes => nodes;

    /// <summary>The connections, in the order they were made (a flow output calls its inputs in this order).</summary>
    public IReadOnlyList<Connection> Connections => connections;

    /// <summary>Adds <paramref name="node"/> and registers its ports; a node without an id, or with one already taken (logged), gets a new one.</summary>
    public T AddNode<T>(T node)
        where T : FlowNode
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.Graph is not null)
        {
            throw new InvalidOperationException($"{node} already belongs to a graph.");
        }

        if (node.Id.Length > 0 && GetNode(node.Id) is not null)
        {
            var taken = node.Id;
            node.Id = NextNodeId();
            LogWarning($"node id \"{taken}\" is taken; the {node.DefaultName} is \"{node.Id}\" instead");
        }
        else if (node.Id.Length == 0)
        {
            node.Id = NextNodeId();
        }

        node.Graph = this;
        nodes.Add(node);
        node.BuildPorts();
        return node;
    }

    /// <summary>Removes a node and every connection to or from it.</summary>
    public bool RemoveNode(FlowNode node)
    {
        if (!nodes.Remove(node))
        {
            return false;
        }

        connections.RemoveAll(c => c.Source == node || c.Target == node);
        node.Graph = null;
        Rebind();
        return true;
    }

    /// <summary>The node with <paramref name="id"/>, or null.</summary>
    public FlowNode? GetNode(string id) => nodes.FirstOrDefault(n => n.Id == id);

    /// <summary>The nodes of class <typeparamref name="T"/> or derived from it, in node order.</summary>
    public IReadOnlyList<T> GetAllNodesOfType<T>() => nodes.OfType<T>().ToList();

    private string NextNodeId()
    {
        for (var i = nodes.Count; ; i++)
        {
            var id = $"n{i}";
            if (GetNode(id) is null)
            {
                return id;
            }
        }
    }
}
