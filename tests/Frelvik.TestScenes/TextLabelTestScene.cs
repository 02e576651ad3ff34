/*
 * Places four labels and checks their computed layout: line counts, line widths, applied font size
 * and glyph colours. The last checks change the rich label's font size, so the width measured
 * before that step has to be stored first.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>Text labels: a wrapped paragraph in a box, auto-size shrinking to fit, rich tags and an outlined title.</summary>
public sealed class TextLabelTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const string Paragraph = "The quick brown fox jumps over the lazy dog while the reels keep spinning.";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var title = SceneSetup.At(root, "Title", new Vector2(0f, 400f), new TextLabel { Text = "Text labels", Font = "bold", FontSize = 96f, Color = Color.Yellow, OutlineWidth = 4f });
        var wrapped = SceneSetup.At(root, "Wrapped", new Vector2(-480f, 120f), new TextLabel { Text = Paragraph, FontSize = 40f, Box = new Vector2(700f, 300f), Alignment = TextAlignment.Left });
        var fitted = SceneSetup.At(root, "Fitted", new Vector2(480f, 120f), new TextLabel { Text = Paragraph, FontSize = 80f, Box = new Vector2(700f, 300f), AutoSize = true });
        var rich = SceneSetup.At(root, "Rich", new Vector2(0f, -260f), new TextLabel { Text = "<b>BIG</b> <color=#ff5555>WIN</color> x<size=60>10</size><sup>★</sup><br>second line", FontSize = 48f });
        // Captured by the lambdas below: one step writes it, a later assert reads it.
        var firstWidth = 0f;

        AddAssert("title is one line", () => title.Layout.Lines.Count == 1);
        // The extra 0.01 over the box width of 700 absorbs float rounding.
        AddAssert("paragraph wraps inside its box", () => wrapped.Layout.Lines.Count > 1 && wrapped.Layout.Lines.All(l => l.Width <= 700.01f));
        // Both halves are needed: a smaller font alone could still overflow the box.
        AddAssert("auto-size shrank the font to fit", () => fitted.AppliedFontSize < 80f && fitted.Layout.Fits);
        AddAssert("rich text breaks at <br> and colours one word", () => rich.Layout.Lines.Count == 2 && rich.Layout.Glyphs.Any(g => g.Color is not null));
        AddStep("remember the first line width", () => firstWidth = rich.FirstLineWidth);
        AddStep("grow the rich text", () => rich.FontSize = 72f);
        // The font grows from 48 to 72, a factor of 1.5; the check asks only for more than 1.2.
        AddAssert("the first line grew with the font", () => rich.FirstLineWidth > firstWidth * 1.2f);
        AddUntilStep("the title was drawn", () => Engine.Time.FrameCount > 2);
    }
}
