using System.Numerics;

namespace Frelvik.Platform.Pathfinding;

/// <summary>
/// One node of a <see cref="WalkGraph"/>: its grid cell, its world position, whether it can be
/// walked on and its tag (a small number the world gives meaning to, 0 to 31). Loop thread only.
/// </summary>
public sealed class WalkNode
{
    internal WalkNode(int index, int column, int row, Vector3 position)
    {
        Index = index;
        Column = column;
        Row = row;
        Position = position;
    }

    /// <summary>The node's place in the graph's node list (row × columns + column).</summary>
    public int Index { get; }

    public int Column { get; }

    public int Row { get; }

    /// <summary>The node's centre in world units.</summary>
    public Vector3 Position { get; }

    public bool Walkable { get; set; } = true;

    /// <summary>The node's tag, 0 to 31 (values outside are clamped when set).</summary>
    public int Tag
    {
        get => tag;
        set => tag = Math.Clamp(value, 0, WalkGraph.MaxTag);
    }

    private int tag;

    public override string ToString() => $"({Column}, {Row})";
}
