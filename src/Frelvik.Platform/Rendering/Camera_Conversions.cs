using System.Drawing;
using System.Numerics;

namespace Frelvik.Platform.Rendering;

public sealed partial class Camera
{
    public Vector2 ScreenToWorld(Vector2 screen) => Projection.ScreenToWorld(screen);

    public Vector2 WorldToScreen(Vector2 world) => Projection.WorldToScreen(world);

    /// <summary>Normalised viewport point ((0, 0) bottom left, (1, 1) top right) to world.</summary>
    public Vector2 ViewportToWorld(Vector2 viewport) => Projection.ViewportToWorld(viewport);

    public Vector2 WorldToViewport(Vector2 world) => Projection.WorldToViewport(world);

    /// <summary>The world area in view; X/Y is the bottom-left corner.</summary>
    public RectangleF VisibleWorld => Projection.VisibleWorld;

    /// <summary>The screen's safe area in world units (the whole view on the desktop); X/Y is the bottom-left corner.</summary>
    public RectangleF SafeAreaWorld
    {
        get
        {
            var safe = Engine.Screen.SafeArea;
            var projection = Projection;
            var bottomLeft = projection.ScreenToWorld(new Vector2(safe.Left, safe.Bottom));
            var topRight = projection.ScreenToWorld(new Vector2(safe.Right, safe.Top));
            return new RectangleF(bottomLeft.X, bottomLeft.Y, topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
        }
    }

    /// <summary>The world point of an edge, corner or the centre of the view (or of the safe area).</summary>
    public Vector2 AnchorPoint(ScreenAnchor anchor, bool safeArea = false)
    {
        var area = safeArea ? SafeAreaWorld : VisibleWorld;
        var x = anchor switch
        {
            ScreenAnchor.TopLeft or ScreenAnchor.Left or ScreenAnchor.BottomLeft => area.Left,
            ScreenAnchor.TopRight or ScreenAnchor.Right or ScreenAnchor.BottomRight => area.Right,
            _ => area.Left + (area.Width / 2f),
        };
        var y = anchor switch
        {
            ScreenAnchor.TopLeft or ScreenAnchor.Top or ScreenAnchor.TopRight => area.Y + area.Height,
            ScreenAnchor.BottomLeft or ScreenAnchor.Bottom or ScreenAnchor.BottomRight => area.Y,
            _ => area.Y + (area.Height / 2f),
        };
        return new Vector2(x, y);
    }

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;
}
