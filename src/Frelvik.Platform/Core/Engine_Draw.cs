using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly DrawList drawList = new();
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> camerasByDepth = [];
    private IReadOnlyList<CameraView> lastViews = [];
    private const string DefaultView = "Default";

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
        RaiseVisibility();
        CollectBakes();
        RaiseBeforeRender();
        Renderer.Render(new RenderFrame(drawList, Screen, Time.FrameCount, CameraViews()) { Atlas = atlas, Perspectives = PerspectiveViews(), ReleasedTargets = TakeReleasedTargets(), Globals = ShaderGlobals, ReflectionMap = Reflection.CustomMap });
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

    /// <summary>
    /// The cameras in depth order; with none, one that maps the screen centre to the world origin at
    /// one pixel per unit. A frame whose cameras show what the last frame's did is given the last
    /// frame's views (never changed once handed out), so an idle screen makes none.
    /// </summary>
    private IReadOnlyList<CameraView> CameraViews()
    {
        if (cameras.Count == 0)
        {
            var projection = new CameraProjection(Vector2.Zero, 1f, new RectangleF(0, 0, Screen.Width, Screen.Height));
            if (lastViews is not [{ Name: DefaultView, Depth: 0, CullingMask: ~0, ClearColor: null, TargetTexture: null, TargetSize: null } last] || last.Projection != projection)
            {
                lastViews = [new CameraView(DefaultView, 0, ~0, projection, null, null)];
            }

            return lastViews;
        }

        // Placed after every camera of a lower or equal depth: the cameras' enabled order breaks ties,
        // as a stable sort would, without the sort's allocations each frame.
        camerasByDepth.Clear();
        foreach (var camera in cameras)
        {
            var at = camerasByDepth.Count;
            while (at > 0 && camerasByDepth[at - 1].Depth > camera.Depth)
            {
                at--;
            }

            camerasByDepth.Insert(at, camera);
        }

        if (!ShowsLastViews())
        {
            var views = new List<CameraView>(camerasByDepth.Count);
            foreach (var camera in camerasByDepth)
            {
                views.Add(new CameraView(camera.Name, camera.Depth, camera.CullingMask, camera.Projection, camera.ClearColor, camera.TargetTexture) { TargetSize = DrawnTargetSize(camera) });
            }

            lastViews = views;
        }

        camerasByDepth.Clear();
        return lastViews;
    }

    private bool ShowsLastViews()
    {
        if (lastViews.Count != camerasByDepth.Count)
        {
            return false;
        }

        for (var i = 0; i < camerasByDepth.Count; i++)
        {
            var (view, camera) = (lastViews[i], camerasByDepth[i]);
            if (!string.Equals(view.Name, camera.Name, StringComparison.Ordinal) || view.Depth != camera.Depth || view.CullingMask != camera.CullingMask
                || view.Projection != camera.Projection || view.ClearColor != camera.ClearColor
                || !string.Equals(view.TargetTexture, camera.TargetTexture, StringComparison.Ordinal) || view.TargetSize != DrawnTargetSize(camera))
            {
                return false;
            }
        }

        return true;
    }

    private static Size? DrawnTargetSize(Camera camera) =>
        camera.TargetTexture is not null && camera.TargetSize is { Width: > 0, Height: > 0 } size ? size : null;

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
