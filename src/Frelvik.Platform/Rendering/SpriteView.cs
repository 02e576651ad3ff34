using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A sprite on an object: a named texture, or a sprite of a <see cref="Collection"/> chosen by
/// name, drawn at <see cref="Size"/> local units with tint and alpha (<see cref="Renderable.Tint"/>),
/// flips, optional 9-slicing and a clip rectangle; smoothed when scaled unless <see cref="PointSampling"/> is on.
/// </summary>
public sealed partial class SpriteView : Renderable
{
    private SpriteCommand command = new();

    /// <summary>Texture name, or the sprite's name within <see cref="Collection"/> when one is set.</summary>
    public string Sprite { get; set; } = string.Empty;

    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Draw with the sprite's 9-slice borders (collection sprites with borders only).</summary>
    public bool Sliced { get; set; }

    /// <summary>Scale from the sprite's border pixels to local units when sliced.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Part of the sprite that shows, normalised from its bottom left; null for all of it.</summary>
    public RectangleF? Clip { get; set; }

    /// <summary>Draw with the nearest texel instead of bilinear smoothing (crisp pixel art when scaled up).</summary>
    public bool PointSampling { get; set; }

    /// <summary>The drawn area in local units (y up), before clipping.</summary>
    public RectangleF Bounds => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    protected override void Collect(DrawList list)
    {
        command.Size = Size;
        command.Pivot = Pivot;
        command.FlipX = FlipX;
        command.FlipY = FlipY;
        command.Clip = Clip;
        command.PointSampling = PointSampling;
        command.SliceBorders = null;
        command.SourceRect = null;
        command.Sprite = Sprite;
        if (Collection is not null)
        {
            ResolveFromCollection(Collection);
        }
        else
        {
            SliceFromAtlas();
        }

        list.Add(command, this);
    }

    /// <summary>A copy draws with its own command, never the original's.</summary>
    protected override void OnCloned(Core.Component original)
    {
        base.OnCloned(original);
        command = new SpriteCommand();
    }
}
