using System.Numerics;

namespace Frelvik.Platform.Rendering;

public enum DrawKind
{
    Shape,
    Sprite,
    Text,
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
    DrawCommand Command);
