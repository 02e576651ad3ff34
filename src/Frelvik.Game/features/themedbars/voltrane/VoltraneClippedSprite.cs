using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>
/// A charge bar's fill: its pictures are drawn only up to a fraction of their height, from the
/// bottom, through the object's clip rectangle (<see cref="Size"/> centred on the object).
/// </summary>
public sealed class VoltraneClippedSprite : Component
{
    private float height = 1f;

    /// <summary>The fill's full size in local units.</summary>
    public Vector2 Size { get; set; } = new(60f, 240f);

    /// <summary>The shown fraction of the fill's height, 0 to 1; the clip follows it.</summary>
    public float ClipHeight
    {
        get => height;
        set
        {
            height = Math.Clamp(value, 0f, 1f);
            var min = -Size / 2f;
            Object.LocalClip = new ClipRect(min, new Vector2(min.X + Size.X, min.Y + (Size.Y * height)));
        }
    }

    /// <summary>The fill's pictures (faded with its bar).</summary>
    public IReadOnlyList<Renderable> Pictures => Object.GetAllInChildren<Renderable>(includeInactive: true);
}
