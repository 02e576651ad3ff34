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
    private MaterialPropertyBlock? properties;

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

    /// <summary>Whether overrides of <see cref="SetPropertyBlock"/> are in force.</summary>
    public bool HasPropertyBlock => properties is not null;

    /// <summary>
    /// The tint drawing uses: <see cref="Tint"/> times the material's colours (the property block's
    /// where it sets them); with the <see cref="Shaders.Flash"/> shader its opacity also times "_FadeOut".
    /// </summary>
    public Color DrawTint
    {
        get
        {
            var material = DrawnMaterial;
            if (material is null && properties is null)
            {
                return Tint;
            }

            var tint = Tint * Resolve(Material.ColorProperty, material) * Resolve(Material.TintColorProperty, material);
            return material?.Shader == Shaders.Flash ? tint.WithAlpha(tint.A * Math.Clamp(ResolveFloat(Shaders.FadeOut, material), 0f, 1f)) : tint;
        }
    }

    /// <summary>The blend mode of the material drawing uses (alpha without one).</summary>
    public BlendMode DrawBlend => DrawnMaterial?.Blend ?? BlendMode.Alpha;

    /// <summary>The material drawing uses: the own copy when one was made, else the shared one.</summary>
    public Material? DrawnMaterial => ownMaterial ?? sharedMaterial;

    internal MaterialPropertyBlock? Properties => properties;

    private Action<Camera>? willRender;

    /// <summary>
    /// Raised in the draw phase for each camera about to draw this renderer's object (once per camera
    /// per frame; cameras in depth order). Subscribing to it or to the two visibility events makes the
    /// engine watch the renderer; the renderer must be on an object.
    /// </summary>
    public event Action<Camera>? WillRender
    {
        add
        {
            willRender += value;
            Engine.WatchVisibility(this);
        }

        remove => willRender -= value;
    }

    private Action? becameVisible;

    /// <summary>Raised in the draw phase when a camera draws the renderer again after none did (or for the first time).</summary>
    public event Action? BecameVisible
    {
        add
        {
            becameVisible += value;
            Engine.WatchVisibility(this);
        }

        remove => becameVisible -= value;
    }

    private Action? becameInvisible;

    /// <summary>Raised in the draw phase when no camera draws the renderer any longer (disabled, off every camera, or nothing drawn).</summary>
    public event Action? BecameInvisible
    {
        add
        {
            becameInvisible += value;
            Engine.WatchVisibility(this);
        }

        remove => becameInvisible -= value;
    }

    /// <summary>Whether a camera drew the renderer in the last frame (known only once the engine watches it).</summary>
    public bool IsVisible { get; private set; }

    internal void RaiseWillRender(Camera camera) => willRender?.Invoke(camera);

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible)
        {
            return;
        }

        IsVisible = visible;
        (visible ? becameVisible : becameInvisible)?.Invoke();
    }

    /// <summary>
    /// Overrides material values for this renderer alone with a copy of <paramref name="block"/>'s
    /// (null or an empty block removes the overrides). Neither the shared material nor this
    /// renderer's own copy changes, and no copy is made.
    /// </summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            properties = null;
            return;
        }

        properties ??= new MaterialPropertyBlock();
        properties.CopyFrom(block);
    }

    /// <summary>Fills <paramref name="into"/> with this renderer's overrides (empty when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (properties is null)
        {
            into.Clear();
        }
        else
        {
            into.CopyFrom(properties);
        }
    }

    /// <summary>Adds this frame's commands to <paramref name="list"/>. Loop thread, draw phase.</summary>
    protected abstract void Collect(DrawList list);

    /// <summary>A copied renderer gets its own copy of an own material and of its overrides. Overrides call the base.</summary>
    protected override void OnCloned(Component original)
    {
        ownMaterial = ownMaterial?.Copy();
        if (properties is { } block)
        {
            properties = new MaterialPropertyBlock();
            properties.CopyFrom(block);
        }
    }

    internal void CallCollect(DrawList list) => Collect(list);

    private float ResolveFloat(string property, Material? material) =>
        properties is { } block && block.TryGetFloat(property, out var value) ? value : material?.GetFloat(property) ?? 0f;

    private Color Resolve(string property, Material? material) =>
        properties is { } block && block.TryGetColor(property, out var color) ? color : material?.GetColor(property) ?? Color.White;
}
