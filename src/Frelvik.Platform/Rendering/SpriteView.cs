using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>A sprite on an object: a named texture drawn at <see cref="Size"/> local units.</summary>
public sealed class SpriteView : Renderable
{
    private readonly SpriteCommand command = new();

    public string Sprite { get; set; } = string.Empty;

    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    protected override void Collect(DrawList list)
    {
        command.Sprite = Sprite;
        command.Size = Size;
        command.Pivot = Pivot;
        command.FlipX = FlipX;
        command.FlipY = FlipY;
        list.Add(command, this);
    }
}
