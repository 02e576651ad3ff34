using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>The commands of one frame, gathered in hierarchy order and then sorted for drawing.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];

    // The last source's clip: a renderable that draws many commands (a particle system) walks its
    // parents for the clip once a frame, not once a command.
    private SceneObject? clipSource;
    private ClipRect? sourceClip;

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Adds a command drawn by <paramref name="source"/>: its world transform, clip, layer and sorting order are copied in.</summary>
    public void Add(DrawCommand command, Renderable source)
    {
        var obj = source.Object;
        command.World = obj.WorldMatrix;
        command.Layer = obj.Layer;
        command.SortingOrder = obj.SortingOrder;
        command.Source = obj;
        if (!ReferenceEquals(obj, clipSource))
        {
            clipSource = obj;
            sourceClip = obj.WorldClip;
        }

        command.WorldClip = sourceClip;
        command.Tint = source.DrawTint;
        command.Blend = source.DrawBlend;
        command.Material = source.DrawnMaterial;
        command.Properties = source.Properties;
        command.RenderQueue = command.Material?.RenderQueue ?? Material.DefaultRenderQueue;
        command.Sequence = commands.Count;
        commands.Add(command);
    }

    /// <summary>
    /// Adds a command with its own world transform (one of many a renderable draws, such as a
    /// particle); clip, layer, sorting order and tint come from <paramref name="source"/>.
    /// </summary>
    public void Add(DrawCommand command, Renderable source, Matrix4x4 world)
    {
        Add(command, source);
        command.World = world;
    }

    internal void Clear()
    {
        commands.Clear();
        clipSource = null;
        sourceClip = null;
    }

    /// <summary>Far to near, then sorting order, then the material's render queue, then the order they were added (stable).</summary>
    internal void Sort() => commands.Sort(static (a, b) =>
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        if (byDepth != 0)
        {
            return byDepth;
        }

        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byQueue = a.RenderQueue.CompareTo(b.RenderQueue);
        return byQueue != 0 ? byQueue : a.Sequence.CompareTo(b.Sequence);
    });
}
