using System.Drawing;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Rendering;

public sealed partial class TextLabel
{
    private TextLayout? layout;
    private TextLayoutOptions? layoutOptions;
    private string? layoutText;

    /// <summary>The current layout (local units, y down); made again when the text or a layout setting changed.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layout is null || layoutText != Text || layoutOptions is null || SettingsChanged(layoutOptions))
            {
                layoutOptions = new TextLayoutOptions
                {
                    Font = Font,
                    FontSize = FontSize,
                    Alignment = Alignment,
                    Box = Box,
                    WordWrap = WordWrap,
                    AutoSize = AutoSize,
                    MinFontSize = MinFontSize,
                    RichText = RichText,
                    LineSpacing = LineSpacing,
                    RightToLeft = RightToLeft,
                };
                layout = TextLayouter.Layout(Text, layoutOptions, FontLibrary.Shared, Owner is null ? null : Engine.Log);
                layoutText = Text;
            }

            return layout;
        }
    }

    /// <summary>The measured text block in local units, y up (X/Y is the bottom-left corner).</summary>
    public RectangleF MeasuredBounds
    {
        get
        {
            var b = Layout.Bounds;
            return new RectangleF(b.X, -b.Bottom, b.Width, b.Height);
        }
    }

    /// <summary>Width of the first line in local units.</summary>
    public float FirstLineWidth => Layout.FirstLineWidth;

    /// <summary>The font size the text is drawn at (smaller than <see cref="FontSize"/> when auto-size shrank it).</summary>
    public float AppliedFontSize => Layout.FontSize;

    /// <summary>Compared field by field so that an unchanged label allocates nothing per frame.</summary>
    private bool SettingsChanged(TextLayoutOptions o) =>
        o.Font != Font || o.FontSize != FontSize || o.Alignment != Alignment || o.Box != Box || o.WordWrap != WordWrap
        || o.AutoSize != AutoSize || o.MinFontSize != MinFontSize || o.RichText != RichText || o.LineSpacing != LineSpacing || o.RightToLeft != RightToLeft;
}
