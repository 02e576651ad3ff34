using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly DrawList drawList = new();

    private void Draw()
    {
        drawList.Clear();
        foreach (var root in roots)
        {
            Collect(root);
        }

        drawList.Sort();
        Renderer.Render(new RenderFrame(drawList, Screen, Time.FrameCount));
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
