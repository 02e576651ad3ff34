namespace Frelvik.Platform.Graphs;

public abstract partial class Graph
{
    /// <summary>
    /// An independent, stopped instance of this graph: of the same kind, with the graph kind's
    /// fields copied (lists, arrays, dictionaries and sets as copies), copies of every node in
    /// order (their settings and input defaults, fresh ports), the same connections between the
    /// copies and a copy of the blackboard's variables. Nothing of node or blackboard state is shared.
    /// </summary>
    public virtual Graph Clone()
    {
        var copy = (Graph)MemberwiseClone();
        CloneSupport.CopyCollections(copy, typeof(Graph));
        copy.ResetRunState();
        copy.Blackboard = Blackboard.Clone();
        copy.nodes = [];
        copy.connections = [];
        var map = new Dictionary<FlowNode, FlowNode>();
        foreach (var node in nodes)
        {
            var clone = node.CloneUnattached();
            clone.Graph = copy;
            map[node] = clone;
            copy.nodes.Add(clone);
        }

        foreach (var (original, clone) in map)
        {
            CloneSupport.Remap(clone, typeof(FlowNode), map);
            clone.CallCloned(original);
            clone.BuildPorts();
        }

        CloneSupport.Remap(copy, typeof(Graph), map);
        copy.connections.AddRange(connections.Select(c => c with { Source = map[c.Source], Target = map[c.Target] }));
        copy.Rebind();
        copy.OnCloned(this);
        return copy;
    }

    /// <summary>Called on the copy at the end of <see cref="Clone"/>; a graph kind copies other mutable state here.</summary>
    protected virtual void OnCloned(Graph original)
    {
    }

    private void ResetRunState()
    {
        routines = [];
        IsRunning = false;
        Agent = null;
        Engine = null;
        IsUpdating = false;
        RoutineOwner = null;
        onFinish = null;
        updateSystem = null;
    }
}
