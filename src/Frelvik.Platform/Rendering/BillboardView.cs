using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A camera-facing quad on an object for the 3D cameras: a glow (a lens flare, a puff of smoke) or
/// a text, with settable <see cref="Brightness"/>; blended by its material (additive for a flare).
/// </summary>
public sealed class BillboardView : Renderable
{
    private BillboardCommand command = new();

    public string Texture { get; set; } = string.Empty;

    public string Text { get; set; } = string.Empty;

    public string Font { get; set; } = string.Empty;

    public Vector2 Size { get; set; } = Vector2.One;

    public float Brightness { get; set; } = 1f;

    /// <summary>Drawn over the solids (a lens flare's glare) rather than hidden by what stands in front.</summary>
    public bool Overlay { get; set; }

    protected override void Collect(DrawList list)
    {
        command.Texture = Texture;
        command.Text = Text;
        command.Font = Font;
        command.Size = Size;
        command.Brightness = Brightness;
        command.Overlay = Overlay;
        list.Add(command, this);
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        command = new BillboardCommand();
    }
}
