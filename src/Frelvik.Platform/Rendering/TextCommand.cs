using System.Numerics;

namespace Frelvik.Platform.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A text drawn at the local origin.</summary>
public sealed class TextCommand : DrawCommand
{
    public string Text { get; set; } = string.Empty;

    public string Font { get; set; } = "default";

    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Layout box in local units; zero for no box.</summary>
    public Vector2 Box { get; set; }
}
