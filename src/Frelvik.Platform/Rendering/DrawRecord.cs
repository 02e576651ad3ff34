using System.Numerics;

namespace Frelvik.Platform.Rendering;

public enum DrawKind
{
    Shape,
    Sprite,
    Text,
    Mesh,
}

/// <summary>A snapshot of one drawn command, kept by <see cref="RecordingRenderer"/>.</summary>
public sealed record DrawRecord(
    DrawKind Kind,
    string? ObjectName,
    Vector3 Position,
    int SortingOrder,
    Color Color,
    string Text,
    string Sprite,
    DrawCommand Command)
{
    /// <summary>The blend mode it was drawn with.</summary>
    public BlendMode Blend { get; init; }

    /// <summary>A polyline's points or a mesh's corners as they were drawn (a copy: the command's own list is refilled next frame).</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    /// <summary>The material values it was drawn with, overrides applied (a copy); null without a material.</summary>
    public MaterialValues? Material { get; init; }

    /// <summary>A mesh's drawable triangles as corner indices (a copy).</summary>
    public IReadOnlyList<(int A, int B, int C)> Triangles { get; init; } = [];
}
