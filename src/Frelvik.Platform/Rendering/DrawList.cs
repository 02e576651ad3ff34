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

    private SortKey[] keys = [];
    private SortKey[] scratch = [];
    private DrawCommand[] sorted = [];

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
    internal void Sort()
    {
        // The keys are copied out once and merge-sorted with the comparison inlined: no delegate
        // call and no matrix read per comparison, nothing allocated, and runs already in order
        // (most of a frame's commands) are passed over without merging.
        var count = commands.Count;
        if (keys.Length < count)
        {
            var size = Math.Max(count, keys.Length * 2);
            keys = new SortKey[size];
            scratch = new SortKey[size];
            sorted = new DrawCommand[size];
        }

        for (var i = 0; i < count; i++)
        {
            var command = commands[i];
            keys[i] = new SortKey(command.Depth, command.SortingOrder, command.RenderQueue, command.Sequence, i);
            sorted[i] = command;
        }

        MergeSort(keys, scratch, count);
        for (var i = 0; i < count; i++)
        {
            commands[i] = sorted[keys[i].Index];
        }

        Array.Clear(sorted, 0, count);
    }

    // Bottom-up merge sort of keys[0..count) using scratch of the same length.
    private static void MergeSort(SortKey[] keys, SortKey[] scratch, int count)
    {
        for (var width = 1; width < count; width *= 2)
        {
            for (var left = 0; left + width < count; left += 2 * width)
            {
                var middle = left + width;
                if (Compare(keys[middle - 1], keys[middle]) <= 0)
                {
                    continue;
                }

                var right = Math.Min(left + (2 * width), count);
                Array.Copy(keys, left, scratch, left, right - left);
                int i = left, j = middle, k = left;
                while (i < middle && j < right)
                {
                    keys[k++] = Compare(scratch[j], scratch[i]) < 0 ? scratch[j++] : scratch[i++];
                }

                while (i < middle)
                {
                    keys[k++] = scratch[i++];
                }

                while (j < right)
                {
                    keys[k++] = scratch[j++];
                }
            }
        }
    }

    private static int Compare(in SortKey a, in SortKey b)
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
        if (byQueue != 0)
        {
            return byQueue;
        }

        var bySequence = a.Sequence.CompareTo(b.Sequence);
        return bySequence != 0 ? bySequence : a.Index.CompareTo(b.Index);
    }

    private readonly record struct SortKey(float Depth, int SortingOrder, int RenderQueue, int Sequence, int Index);
}
