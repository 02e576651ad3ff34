using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// Keeps its object at an edge, corner or the centre of a camera's view (plus an offset in world
/// units), every late update, so it stays in place when the window is resized or the camera moves.
/// </summary>
public sealed class CameraAnchor : Component
{
    public ScreenAnchor Anchor { get; set; } = ScreenAnchor.Center;

    /// <summary>World-unit offset from the anchor point.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The camera to follow; null for the engine's main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Anchor to the safe area instead of the whole view.</summary>
    public bool UseSafeArea { get; set; }

    /// <summary>Places the object now (also done each late update).</summary>
    public void Refresh()
    {
        var camera = Camera ?? Engine.MainCamera;
        if (camera is null)
        {
            return;
        }

        var point = camera.AnchorPoint(Anchor, UseSafeArea) + Offset;
        Object.Position = new Vector3(point, Object.Position.Z);
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnLateUpdate() => Refresh();
}
