using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Grows its object's <see cref="ShapeView"/> (a backdrop) so it covers the whole view of a camera
/// around the object, every late update: a camera that keeps its native frame inside the window
/// shows more world on the long side, and the backdrop reaches there too. It never shrinks the
/// shape below <see cref="MinimumSize"/> (the size it had when enabled, unless set).
/// </summary>
public sealed class ViewFill : Component
{
    /// <summary>The smallest size the shape keeps; zero takes the shape's size when enabled.</summary>
    public Vector2 MinimumSize { get; set; }

    /// <summary>The camera whose view is covered; null for the engine's main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Sizes the shape now (also done each late update).</summary>
    public void Refresh()
    {
        var shape = Object.Get<ShapeView>();
        var camera = Camera ?? Engine.MainCamera;
        if (shape is null || camera is null)
        {
            return;
        }

        var view = camera.VisibleWorld;
        var centre = Object.Position;
        var width = 2f * MathF.Max(MathF.Abs(view.Left - centre.X), MathF.Abs(view.Right - centre.X));
        var height = 2f * MathF.Max(MathF.Abs(view.Top - centre.Y), MathF.Abs(view.Bottom - centre.Y));
        var scale = Object.LossyScale;
        var size = new Vector2(width / MathF.Max(MathF.Abs(scale.X), 1e-6f), height / MathF.Max(MathF.Abs(scale.Y), 1e-6f));
        shape.Size = Vector2.Max(MinimumSize, size);
    }

    protected override void OnEnabled()
    {
        if (MinimumSize == Vector2.Zero && Object.Get<ShapeView>() is { } shape)
        {
            MinimumSize = shape.Size;
        }

        Refresh();
    }

    protected override void OnLateUpdate() => Refresh();
}
