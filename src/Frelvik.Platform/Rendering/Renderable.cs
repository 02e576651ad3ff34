using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A component that draws. In the draw phase the engine walks the active scene and asks each
/// enabled renderable for its commands; the engine fills in transform, layer and order.
/// </summary>
public abstract class Renderable : Component
{
    private Material? sharedMaterial;
    private Material? ownMaterial;

    /// <summary>Colour multiplied into everything this renderable draws.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The material shared with other renderers; setting it drops this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = null;
        }
    }

    /// <summary>This renderer's own material: made on first use as a copy of the shared one (or a new default).</summary>
    public Material Material => ownMaterial ??= sharedMaterial?.Copy() ?? new Material();

    /// <summary>The tint drawing uses: <see cref="Tint"/> times the material's colours.</summary>
    public Color DrawTint
    {
        get
        {
            var material = ownMaterial ?? sharedMaterial;
            return material is null ? Tint : Tint * material.DrawTint;
        }
    }

    /// <summary>The blend mode of the material drawing uses (alpha without one).</summary>
    public BlendMode DrawBlend => (ownMaterial ?? sharedMaterial)?.Blend ?? BlendMode.Alpha;

    /// <summary>Adds this frame's commands to <paramref name="list"/>. Loop thread, draw phase.</summary>
    protected abstract void Collect(DrawList list);

    /// <summary>A copied renderer gets its own copy of an own material. Overrides call the base.</summary>
    protected override void OnCloned(Component original)
    {
        ownMaterial = ownMaterial?.Copy();
    }

    internal void CallCollect(DrawList list) => Collect(list);
}
