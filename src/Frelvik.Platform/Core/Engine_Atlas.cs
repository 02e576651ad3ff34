/*
 * Turns scene objects into the draw commands of the atlas sprites baked from them. Draw calls
 * CollectBakes once the frame's own list is sorted; it fills Commands on the pending uploads,
 * which reach the renderer with the atlas, and Draw clears them after rendering.
 */
using Frelvik.Platform.Atlas;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private SpriteAtlas? atlas;

    /// <summary>Named sprites baked from objects or given as pixels, drawn wherever a texture name is accepted.</summary>
    public SpriteAtlas Atlas => atlas ??= new SpriteAtlas(Log);

    /// <summary>Gathers the commands of each bake asked for since the last draw, as the draw phase collects them.</summary>
    private void CollectBakes()
    {
        // Reads the field, since the Atlas property would create an atlas in a game that uses
        // none.
        if (atlas is null)
        {
            return;
        }

        foreach (var upload in atlas.PendingUploads)
        {
            if (upload.BakeRoot is not { } root)
            {
                continue;
            }

            if (root.IsDestroyed)
            {
                Log.Error($"Atlas sprite '{upload.Sprite.Name}': '{root.Name}' was destroyed before it could be baked; the sprite stays clear.");
                continue;
            }

            var list = new DrawList();
            CollectForBake(root, root, list);
            list.Sort();
            upload.Commands = [.. list.Commands];
        }
    }

    private void CollectForBake(SceneObject node, SceneObject root, DrawList list)
    {
        // The root's own ActiveSelf is ignored, so an object kept inactive can still be baked; an
        // inactive descendant is skipped with its whole subtree.
        if (node != root && !node.ActiveSelf)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderable { Enabled: true, IsDestroyed: false } renderable)
            {
                try
                {
                    renderable.CallCollect(list);
                }
                catch (Exception ex)
                {
                    // A renderable that throws is logged and the walk goes on, so the bake keeps
                    // what the others drew.
                    Log.Exception(ex, $"{renderable.GetType().Name} on '{node.Name}' failed to draw into a bake");
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectForBake(children[i], root, list);
        }
    }
}
