using System.Numerics;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Rendering;

/// <summary>
/// A line or block of text on an object: font, size, colour, alignment, an optional box with word
/// wrap and auto-size, style tags and an outline. The layout is computed from the font's metrics
/// when something it depends on changed, and is the same on every host.
/// </summary>
public sealed partial class TextLabel : Renderable
{
    private TextCommand command = new();

    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 32f;

    public string Font { get; set; } = FontLibrary.DefaultFont;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Layout box in local units, centred on the origin; zero for none.</summary>
    public Vector2 Box { get; set; }

    /// <summary>Break lines to stay inside the box width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Shrink the font, down to <see cref="MinFontSize"/>, until the text fits the box.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 8f;

    /// <summary>Parse style tags such as <c>&lt;color=red&gt;</c> and <c>&lt;b&gt;</c>.</summary>
    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Lay the text out as a right-to-left paragraph (the alignment mirrored).</summary>
    public bool RightToLeft { get; set; }

    /// <summary>Outline width in local units (0: none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Corner colours multiplied into the text (null: none).</summary>
    public TextGradient? Gradient { get; set; }

    protected override void Collect(DrawList list)
    {
        if (Text.Length == 0)
        {
            return;
        }

        command.Text = Text;
        command.FontSize = FontSize;
        command.Font = Font;
        command.Color = Color;
        command.Alignment = Alignment;
        command.Box = Box;
        command.Layout = Layout;
        command.OutlineWidth = OutlineWidth;
        command.OutlineColor = OutlineColor;
        command.Gradient = Gradient;
        list.Add(command, this);
    }

    /// <summary>A copy draws with its own command, never the original's.</summary>
    protected override void OnCloned(Core.Component original)
    {
        base.OnCloned(original);
        command = new TextCommand();
    }
}
