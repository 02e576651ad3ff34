using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;

namespace Frelvik.Platform.Ui;

/// <summary>
/// The caret: a thin bar on a child of the label's object, placed from the label's layout and
/// blinking while the field is selected. Typing and moving it show it again at once.
/// </summary>
public sealed partial class UiTextInput
{
    private ShapeView? caretView;
    private float blinkTime;
    private TextLayout? placedLayout;
    private int placedCaret = -1;

    /// <summary>Seconds the caret is shown, then hidden, in turn while the field is selected.</summary>
    public float CaretBlinkSeconds { get; set; } = 0.5f;

    /// <summary>Width of the caret bar in the label's local units.</summary>
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Where the caret is drawn, in the label's local units (y up): the bar's centre.</summary>
    public Vector2 CaretPosition => caretView?.Object.LocalPosition is { } at ? new Vector2(at.X, at.Y) : Vector2.Zero;

    /// <summary>True while the caret bar is drawn (selected, in the shown half of its blink).</summary>
    public bool CaretShown => caretView is { Enabled: true };

    private void RestartBlink() => blinkTime = 0f;

    private void CreateCaret()
    {
        if (caretView is { IsAlive: true })
        {
            return;
        }

        var holder = Label?.Object ?? Object;
        var bar = new SceneObject("Caret", holder) { SortingOrder = holder.SortingOrder };
        caretView = bar.Add(new ShapeView { Size = new Vector2(CaretWidth, Label?.FontSize ?? 32f), Color = Label?.Color ?? Color.White, Enabled = false });
    }

    private void UpdateCaret(float dt)
    {
        if (caretView is not { IsAlive: true } view)
        {
            return;
        }

        blinkTime += dt;
        var period = MathF.Max(CaretBlinkSeconds, 0.01f);
        var shown = IsSelected && blinkTime % (2f * period) < period;
        if (view.Enabled != shown)
        {
            view.Enabled = shown;
        }

        if (shown)
        {
            PlaceCaret(view);
        }
    }

    private void PlaceCaret(ShapeView view)
    {
        if (Label is null)
        {
            return;
        }

        ShowText();
        var layout = Label.Layout;
        if (layout == placedLayout && caret == placedCaret)
        {
            return;
        }

        placedLayout = layout;
        placedCaret = caret;
        var (x, top, height) = text.Length == 0 || layout.Lines.Count == 0 ? EmptyLine() : Place(layout);
        view.Size = new Vector2(CaretWidth, height * 0.9f);
        view.Object.LocalPosition = new Vector3(x + (CaretWidth / 2f), -(top + (height / 2f)), 0f);
    }

    /// <summary>
    /// The caret's x and its line's top and height (y down) in <paramref name="layout"/>: glyphs follow
    /// the text in reading order, one per character with no glyph for a line break, and a word wrap
    /// starts a new line at the next glyph.
    /// </summary>
    private (float X, float Top, float Height) Place(TextLayout layout)
    {
        var lines = layout.Lines;
        var glyphs = layout.Glyphs;
        var line = 0;
        var glyph = 0;
        for (var i = 0; i < caret; i++)
        {
            if (text[i] == '\n')
            {
                line = Math.Min(line + 1, lines.Count - 1);
                continue;
            }

            if (char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1]))
            {
                continue;
            }

            while (line + 1 < lines.Count && glyph >= lines[line].FirstGlyph + lines[line].GlyphCount && lines[line + 1].FirstGlyph <= glyph)
            {
                line++;
            }

            glyph = Math.Min(glyph + 1, glyphs.Count);
        }

        var at = lines[line];
        var x = glyph > at.FirstGlyph && glyph - 1 < glyphs.Count
            ? glyphs[glyph - 1].X + glyphs[glyph - 1].Advance
            : glyph < glyphs.Count && glyph < at.FirstGlyph + at.GlyphCount ? glyphs[glyph].X : at.Left;
        return (x, at.Top, at.Height);
    }

    /// <summary>Where the caret of an empty field goes: the start of one line, as the label's alignment puts it.</summary>
    private (float X, float Top, float Height) EmptyLine()
    {
        var label = Label!;
        var half = label.Box.X > 0f ? label.Box.X / 2f : 0f;
        var x = label.Alignment switch
        {
            TextAlignment.Left => label.RightToLeft ? half : -half,
            TextAlignment.Right => label.RightToLeft ? -half : half,
            _ => 0f,
        };
        var height = label.FontSize * label.LineSpacing;
        return (x - (CaretWidth / 2f), -height / 2f, height);
    }
}
