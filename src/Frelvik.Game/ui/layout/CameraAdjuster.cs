using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Layout;

/// <summary>
/// A fixed camera scale, set once when created: <see cref="cameraSizeForiPad"/> on tablets of
/// the iPad kind, 1 everywhere else (this platform never is one, so the scale is 1).
/// </summary>
public sealed class CameraAdjuster : Component
{
    public float cameraSizeForiPad { get; set; } = 0.92f;

    protected override void OnCreated()
    {
        var camera = Object.Get<Camera>();
        if (camera == null)
        {
            Engine.Log.Warning(Object.Name + ": CameraAdjuster has no camera on its object");
            return;
        }

        if (Tools.IS_IPad)
        {
            Engine.Log.Info("setup for iPad");
            camera.Zoom = cameraSizeForiPad;
        }
        else
        {
            camera.Zoom = 1f;
        }
    }
}
