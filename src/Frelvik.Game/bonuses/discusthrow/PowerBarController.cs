using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>
/// The power bar: its fill is clipped to (0, 0, 1, height) of its full size, from the bottom. Hits
/// lower it by their share of the score, so the strip's last value empties it.
/// </summary>
public sealed class PowerBarController : Component
{
    private double height = 1.0;
    private Vector2 fullSize;
    private Vector3 fullPosition;

    /// <summary>The fill, its size and place when the bar starts being its full level.</summary>
    public ShapeView? powerBarFill { get; set; }

    public float startHeight { get; set; } = 1f;

    /// <summary>The clip rectangle (x, y, width, height) in the fill's unit space.</summary>
    public (float X, float Y, float Width, float Height) ClipRect => (0f, 0f, 1f, (float)height);

    public double Height => height;

    public void LowerBar(double amount) => Set(height - amount);

    public void RaiseBar(double amount) => Set(height + amount);

    protected override void OnCreated()
    {
        height = startHeight;
        if (powerBarFill is { } fill)
        {
            fullSize = fill.Size;
            fullPosition = fill.Object.LocalPosition;
        }

        Draw();
    }

    private void Set(double value)
    {
        height = double.IsFinite(value) ? value : height;
        Draw();
    }

    private void Draw()
    {
        if (powerBarFill is not { } fill || fullSize == Vector2.Zero)
        {
            return;
        }

        var shown = (float)Math.Clamp(height, 0.0, 1.0);
        fill.Size = new Vector2(fullSize.X, fullSize.Y * shown);
        fill.Object.LocalPosition = fullPosition - new Vector3(0f, fullSize.Y * (1f - shown) / 2f, 0f);
        fill.Enabled = shown > 0.001f;
    }
}
