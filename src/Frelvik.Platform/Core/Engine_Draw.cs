using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly DrawList drawList = new();
    private readonly List<Camera> cameras = [];

    /// <summary>The textures and matrices every shader of the frame reads by name.</summary>
    public ShaderGlobals ShaderGlobals { get; } = new();

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The camera marked main, else the one with the lowest depth; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }

                if (best is null || camera.Depth < best.Depth)
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    internal void RegisterCamera(Camera camera)
    {
        cameras.Add(camera);
        ScreenToWorld = CameraScreenToWorld;
        WorldToScreen = CameraWorldToScreen;
    }

    internal void UnregisterCamera(Camera camera) => cameras.Remove(camera);

    private Vector2 CameraScreenToWorld(Vector2 screen) => MainCamera?.ScreenToWorld(screen) ?? DefaultScreenToWorld(screen);

    private Vector2 CameraWorldToScreen(Vector2 world) => MainCamera?.WorldToScreen(world) ?? DefaultWorldToScreen(world);

    private void Draw()
    {
        drawList.Clear();
        foreach (var root in roots)
        {
            Collect(root);
        }

        drawList.Sort();
        CollectBakes();
        RaiseBeforeRender();
        Renderer.Render(new RenderFrame(drawList, Screen, Time.FrameCount, CameraViews()) { Atlas = atlas, Perspectives = PerspectiveViews(), ReleasedTargets = TakeReleasedTargets(), Globals = ShaderGlobals });
        atlas?.ClearPending();
    }

    // Each enabled camera in depth order; a handler may enable or disable cameras, so a copy is walked.
    private void RaiseBeforeRender()
    {
        var any = false;
        foreach (var camera in cameras)
        {
            any |= camera.HasBeforeRender;
        }

        if (!any)
        {
            return;
        }

        foreach (var camera in cameras.OrderBy(c => c.Depth).ToArray())
        {
            camera.RaiseBeforeRender();
        }
    }

    /// <summary>The cameras in depth order; with none, one that maps the screen centre to the world origin at one pixel per unit.</summary>
    private List<CameraView> CameraViews()
    {
        var views = new List<CameraView>(Math.Max(1, cameras.Count));
        if (cameras.Count == 0)
        {
            views.Add(new CameraView("Default", 0, ~0, new CameraProjection(Vector2.Zero, 1f, new RectangleF(0, 0, Screen.Width, Screen.Height)), null, null));
            return views;
        }

        // Placed after every view of a lower or equal depth: the cameras' enabled order breaks ties,
        // as a stable sort would, without the sort's allocations each frame.
        foreach (var camera in cameras)
        {
            var at = views.Count;
            while (at > 0 && views[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            views.Insert(at, new CameraView(camera.Name, camera.Depth, camera.CullingMask, camera.Projection, camera.ClearColor, camera.TargetTexture)
            {
                TargetSize = camera.TargetTexture is not null && camera.TargetSize is { Width: > 0, Height: > 0 } size ? size : null,
            });
        }

        return views;
    }

    private void Collect(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderable { IsActiveAndEnabled: true } renderable)
            {
                try
                {
                    renderable.CallCollect(drawList);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"{renderable.GetType().Name} on '{node.Name}' failed to draw");
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }
}
