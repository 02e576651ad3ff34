using System.Numerics;

namespace Frelvik.Platform.Pathfinding;

/// <summary>The answer of a nearest-node search: the node (none when no node qualifies) and its world position.</summary>
public readonly record struct NearestNode(WalkNode? Node, Vector3 Position)
{
    public static NearestNode None => new(null, Vector3.Zero);

    public bool Found => Node is not null;
}
