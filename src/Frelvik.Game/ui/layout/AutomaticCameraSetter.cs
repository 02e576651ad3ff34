using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Layout;

/// <summary>When it starts, the screen anchor on its object follows the main camera.</summary>
public sealed class AutomaticCameraSetter : Component
{
    protected override void OnStart()
    {
        if (Object.Get<CameraAnchor>() is { } anchor && Engine.MainCamera is { } camera)
        {
            anchor.Camera = camera;
            anchor.Refresh();
        }
    }
}
