using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A component that draws. In the draw phase the engine walks the active scene and asks each
/// enabled renderable for its commands; the engine fills in transform, layer and order.
/// </summary>
public abstract class Renderable : Component
{
    /// <summary>Colour multiplied into everything this renderable draws.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds this frame's commands to <paramref name="list"/>. Loop thread, draw phase.</summary>
    protected abstract void Collect(DrawList list);

    internal void CallCollect(DrawList list) => Collect(list);
}
