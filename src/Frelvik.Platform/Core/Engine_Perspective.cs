/*
 * Tracks the enabled 3D cameras and the names of pictures to free. While building the RenderFrame,
 * Draw calls PerspectiveViews and then TakeReleasedTargets, so a release waits in the list until
 * the next draw.
 */
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly List<PerspectiveCamera> perspectiveCameras = [];
    private readonly List<string> releasedTargets = [];

    /// <summary>The enabled 3D cameras, in the order they were enabled.</summary>
    public IReadOnlyList<PerspectiveCamera> PerspectiveCameras => perspectiveCameras;

    internal void RegisterPerspectiveCamera(PerspectiveCamera camera)
    {
        perspectiveCameras.Add(camera);
        // Withdraws a release still queued for this name, since the camera is about to draw into
        // that picture again.
        releasedTargets.Remove(camera.TargetTexture);
    }

    internal void UnregisterPerspectiveCamera(PerspectiveCamera camera) => perspectiveCameras.Remove(camera);

    /// <summary>Asks the renderer to free the picture of that name with the next frame (unless a 3D camera still draws into it).</summary>
    internal void ReleaseRenderTarget(string name)
    {
        if (!releasedTargets.Contains(name))
        {
            releasedTargets.Add(name);
        }
    }

    private IReadOnlyList<PerspectiveView> PerspectiveViews()
    {
        if (perspectiveCameras.Count == 0)
        {
            return [];
        }

        var views = new List<PerspectiveView>(perspectiveCameras.Count);
        // OrderBy is stable: depths 2, 0, 2 give 0, then both 2s in enabled order.
        foreach (var camera in perspectiveCameras.OrderBy(c => c.Depth))
        {
            if (camera.TargetTexture.Length > 0 && camera.TargetSize.Width > 0 && camera.TargetSize.Height > 0)
            {
                views.Add(camera.View());
            }
        }

        return views;
    }

    private IReadOnlyList<string> TakeReleasedTargets()
    {
        if (releasedTargets.Count == 0)
        {
            return [];
        }

        // ToList must run before Clear, because the lazy query would otherwise find the list
        // empty. A name some registered camera still targets is dropped, not kept for a later
        // frame.
        var taken = releasedTargets.Where(name => !perspectiveCameras.Any(c => c.TargetTexture == name)).ToList();
        releasedTargets.Clear();
        return taken;
    }
}
