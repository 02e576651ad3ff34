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

    /// <summary>
    /// The world point this camera shows at the place <paramref name="worldPoint"/> (world units of
    /// the scene that shows the picture) on the sprite or quad <paramref name="shownOn"/> that shows
    /// this camera's picture over <paramref name="shownSize"/> local units, centred on its object:
    /// where a tap on the picture lands in this camera's world, for a hit test there. Null off the picture.
    /// </summary>
    public Vector2? WorldPointThroughShownPicture(Core.SceneObject shownOn, Vector2 shownSize, Vector2 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(shownOn);
        if (!(shownSize.X > 0f && shownSize.Y > 0f) || !Matrix4x4.Invert(shownOn.WorldMatrix, out var toLocal))
        {
            return null;
        }

        var local = Vector3.Transform(new Vector3(worldPoint, shownOn.Position.Z), toLocal);
        var picture = new Vector2((local.X / shownSize.X) + 0.5f, (local.Y / shownSize.Y) + 0.5f);
        if (picture.X is < 0f or > 1f || picture.Y is < 0f or > 1f)
        {
            return null;
        }

        // The picture holds every pixel drawn into, y down from its top.
        var size = DrawnSize;
        return size.X > 0f && size.Y > 0f ? Projection.ScreenToWorld(new Vector2(picture.X * size.X, (1f - picture.Y) * size.Y)) : null;
    }

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;
}
