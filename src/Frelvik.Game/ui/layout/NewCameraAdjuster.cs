using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.UI.Layout;

/// <summary>
/// Keeps its camera's fit mode so the native frame covers the screen: fit-width when the width
/// ratio is larger, fit-height when the height ratio is, and on a tie fit-height at or above the
/// native size. The camera changes only when the mode does.
/// </summary>
public sealed class NewCameraAdjuster : Component
{
    public Camera? camera { get; set; }

    /// <summary>How often the mode was changed.</summary>
    public int Changes { get; private set; }

    public void AdjustCamera()
    {
        camera ??= Object.Get<Camera>();
        if (camera == null)
        {
            return;
        }

        var pixels = camera.ViewportPixels;
        var mode = CameraFit.Choose(pixels.Width, pixels.Height, camera.NativeResolution.X, camera.NativeResolution.Y);
        if (mode != camera.ScaleMode)
        {
            camera.ScaleMode = mode;
            Changes++;
        }
    }

    protected override void OnCreated() => AdjustCamera();

    protected override void OnEnabled() => AdjustCamera();

    protected override void OnUpdate() => AdjustCamera();
}
