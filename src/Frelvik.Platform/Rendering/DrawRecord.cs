using System.Numerics;

namespace Frelvik.Platform.Rendering;

public enum DrawKind
{
    Shape,
    Sprite,
    Text,
    Mesh,
    Solid,
    Billboard,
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

    /// <summary>The local-to-world matrix it was drawn with.</summary>
    public System.Numerics.Matrix4x4 World { get; init; } = System.Numerics.Matrix4x4.Identity;

    /// <summary>A solid's size or a camera-facing quad's (z 0), in local units.</summary>
    public Vector3 Size { get; init; }

    /// <summary>A solid's shape (boxes, planes and quads only).</summary>
    public SolidShape Shape { get; init; }

    /// <summary>A solid's texture coordinates, four per face (a copy; the whole picture's when it gave none).</summary>
    public IReadOnlyList<Vector2> TextureCoordinates { get; init; } = [];

    /// <summary>The reflection map a solid mirrored and how much of it; empty and 0 when it mirrored nothing.</summary>
    public string ReflectionMap { get; init; } = string.Empty;

    public float Reflectivity { get; init; }

    /// <summary>A camera-facing quad's brightness (1 for everything else).</summary>
    public float Brightness { get; init; } = 1f;

    /// <summary>A mesh's drawable triangles as corner indices (a copy).</summary>
    public IReadOnlyList<(int A, int B, int C)> Triangles { get; init; } = [];
}
