using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Which way a progress bar fills.</summary>
public enum Orientation
{
    VERTICAL = 0,
    HORIZONTAL = 1,
}

/// <summary>
/// A fill shape clipped to <see cref="progress"/> of its full size, from the left (or the bottom).
/// The value itself is kept as given; only the drawn clip is held within 0..1.
/// </summary>
public sealed class ProgressBar : Component
{
    private float _progress;

    /// <summary>The fill; its size when this component starts is the full size.</summary>
    public ShapeView? clippedSprite { get; set; }

    public Vector2 FullSize { get; set; }

    public Orientation orientation { get; set; } = Orientation.HORIZONTAL;

    public event Action? onProgressChange;

    /// <summary>The drawn clip rectangle (x, y, width, height), normalised.</summary>
    public (float X, float Y, float Width, float Height) ClipRect { get; private set; } = (0, 0, 0, 1);

    public float progress
    {
        get => _progress;
        set
        {
            _progress = value;
            var drawn = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ClipRect = orientation == Orientation.HORIZONTAL ? (0, 0, drawn, 1) : (0, 0, 1, drawn);
            Draw();
            onProgressChange?.Invoke();
        }
    }

    private void Draw()
    {
        if (clippedSprite == null)
        {
            return;
        }

        if (FullSize == Vector2.Zero)
        {
            FullSize = clippedSprite.Size;
        }

        var size = new Vector2(FullSize.X * ClipRect.Width, FullSize.Y * ClipRect.Height);
        clippedSprite.Size = size;
        clippedSprite.Enabled = size.X > 0 && size.Y > 0;
        var holder = clippedSprite.Object;
        holder.LocalPosition = new Vector3((size.X - FullSize.X) / 2, (size.Y - FullSize.Y) / 2, holder.LocalPosition.Z);
    }
}
