using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Keeps the casino HUD in front of the world camera: each late update the HUD's root takes the
/// camera's x and y (its own z kept) and the inverse of the camera's zoom as its scale, so the HUD
/// stays put on the screen while the world is dragged and zoomed, and taps on it hit through the
/// same camera as taps on the world. Nothing while it has no camera.
/// </summary>
public sealed class CasinoHudCameraFollower : Component
{
    /// <summary>The world camera the HUD stays in front of (set by the stage when the world is made).</summary>
    public Camera? target { get; set; }

    /// <summary>Puts the HUD in front of the camera at once.</summary>
    public void Follow()
    {
        if (target is not { IsAlive: true } camera)
        {
            return;
        }

        var at = camera.Object.Position;
        Object.Position = new Vector3(at.X, at.Y, Object.Position.Z);
        var zoom = camera.Zoom > 0f && float.IsFinite(camera.Zoom) ? camera.Zoom : 1f;
        Object.LocalScale = new Vector3(1f / zoom, 1f / zoom, 1f);
    }

    protected override void OnLateUpdate() => Follow();
}
