using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Duel;

/// <summary>A bar's fill shown from its bottom up to a share of its height: the object's clip grows with the value.</summary>
public sealed class ClippedFill : Component
{
    private float value = 1f;

    /// <summary>The fill's full size, centred on the object.</summary>
    public Vector2 Size { get; set; } = new(40f, 300f);

    /// <summary>The share shown, 0 to 1 (kept within).</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, 0f, 1f);
            var half = Size / 2f;
            Object.LocalClip = new ClipRect(new Vector2(-half.X, -half.Y), new Vector2(half.X, -half.Y + (Size.Y * this.value)));
        }
    }
}
