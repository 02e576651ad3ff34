using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Layout;

/// <summary>Hands a camera to a list of screen anchors; the machine stage calls it with its main camera.</summary>
public sealed class AnchoredCameraSetter : Component
{
    public List<CameraAnchor> cameraAnchorsToSet { get; set; } = [];

    /// <summary>Each anchor, in list order, follows the camera and is placed at once.</summary>
    public void SetCamera(Camera camera)
    {
        foreach (var anchor in cameraAnchorsToSet)
        {
            anchor.Camera = camera;
            anchor.Refresh();
        }
    }
}
