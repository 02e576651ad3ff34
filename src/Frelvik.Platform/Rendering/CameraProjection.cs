using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// An orthographic 2D mapping between the world (units, y up) and the pixels of a viewport
/// (y down): <see cref="Center"/> is the world point at the viewport's centre and
/// <see cref="PixelsPerUnit"/> the scale. Viewport coordinates are normalised, (0, 0) at the
/// bottom left and (1, 1) at the top right.
/// </summary>
public readonly record struct CameraProjection(Vector2 Center, float PixelsPerUnit, RectangleF ViewportPixels)
{
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var mid = new Vector2(ViewportPixels.X + (ViewportPixels.Width / 2f), ViewportPixels.Y + (ViewportPixels.Height / 2f));
        return Center + new Vector2(screen.X - mid.X, mid.Y - screen.Y) / PixelsPerUnit;
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var mid = new Vector2(ViewportPixels.X + (ViewportPixels.Width / 2f), ViewportPixels.Y + (ViewportPixels.Height / 2f));
        var offset = (world - Center) * PixelsPerUnit;
        return new Vector2(mid.X + offset.X, mid.Y - offset.Y);
    }

    public Vector2 ViewportToWorld(Vector2 viewport) => ScreenToWorld(new Vector2(
        ViewportPixels.X + (viewport.X * ViewportPixels.Width),
        ViewportPixels.Y + ((1f - viewport.Y) * ViewportPixels.Height)));

    public Vector2 WorldToViewport(Vector2 world)
    {
        var screen = WorldToScreen(world);
        return new Vector2(
            (screen.X - ViewportPixels.X) / ViewportPixels.Width,
            1f - ((screen.Y - ViewportPixels.Y) / ViewportPixels.Height));
    }

    /// <summary>The world area the viewport shows: X/Y is the bottom-left corner (y up).</summary>
    public RectangleF VisibleWorld
    {
        get
        {
            var size = new Vector2(ViewportPixels.Width, ViewportPixels.Height) / PixelsPerUnit;
            return new RectangleF(Center.X - (size.X / 2f), Center.Y - (size.Y / 2f), size.X, size.Y);
        }
    }

    /// <summary>Row-vector matrix from world space to viewport-relative pixels (y down), for renderers.</summary>
    public Matrix4x4 WorldToPixels =>
        Matrix4x4.CreateTranslation(-Center.X, -Center.Y, 0f)
        * Matrix4x4.CreateScale(PixelsPerUnit, -PixelsPerUnit, 1f)
        * Matrix4x4.CreateTranslation(ViewportPixels.X + (ViewportPixels.Width / 2f), ViewportPixels.Y + (ViewportPixels.Height / 2f), 0f);
}
