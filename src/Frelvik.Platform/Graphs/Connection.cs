namespace Frelvik.Platform.Graphs;

/// <summary>
/// A stored connection: from the port <see cref="SourcePortId"/> of <see cref="Source"/> (a flow or
/// value output) to the port <see cref="TargetPortId"/> of <see cref="Target"/> (an input of the
/// same kind). Port ids are matched by id first, then by name, whenever the graph binds its ports.
/// </summary>
public sealed record Connection(FlowNode Source, string SourcePortId, FlowNode Target, string TargetPortId)
{
    public override string ToString() => $"{Source}.{SourcePortId} -> {Target}.{TargetPortId}";
}
