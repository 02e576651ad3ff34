using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// One thing to draw this frame, in world units. A renderer component owns its command and
/// refreshes it each frame, so drawing allocates nothing; a renderer must not keep commands past
/// the frame. Commands are drawn far to near (larger world z first), then by sorting order, then in
/// hierarchy order.
/// </summary>
public abstract partial class DrawCommand
{
    private Matrix4x4 world = Matrix4x4.Identity;

    /// <summary>Local-to-world transform of the drawn thing.</summary>
    public Matrix4x4 World
    {
        get => world;
        set
        {
            world = value;
            Depth = value.M43;
        }
    }

    /// <summary>Colour multiplied into whatever is drawn (alpha included).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How it meets what is drawn under it (the source material's blend mode).</summary>
    public BlendMode Blend { get; set; }

    public int Layer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>World rectangle outside which nothing of this command is drawn (the source's <see cref="SceneObject.WorldClip"/>); null for none.</summary>
    public ClipRect? WorldClip { get; set; }

    /// <summary>The object that drew it (for tests and debugging).</summary>
    public SceneObject? Source { get; set; }

    /// <summary>World z of the local origin (<see cref="World"/>'s translation z), kept apart so sorting reads a float, not a matrix.</summary>
    public float Depth { get; private set; }

    /// <summary>World position of the local origin.</summary>
    public Vector3 Position => world.Translation;

    internal int Sequence { get; set; }

    /// <summary>
    /// A copy that keeps this frame's values after the renderer component refills its own command,
    /// for the one case a command outlives its frame: a bake put on its page later. It no longer
    /// names its source, so the source tree can go.
    /// </summary>
    internal virtual DrawCommand Copy()
    {
        var copy = (DrawCommand)MemberwiseClone();
        copy.Source = null;
        return copy;
    }
}
