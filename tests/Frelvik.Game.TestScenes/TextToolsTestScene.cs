/*
 * Builds a win banner whose texts are tied together by five helper components, then checks what
 * reaches the screen. Create places the labels, gives the helpers references to the labels they
 * read, and queues steps that change the amount and the title and at last fit the name. The checks
 * read the last recorded frame through Drawn, or a label's own measured width. The steps share one
 * running scene, so a step relies on the text and sizes left by those before it.
 */
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The text helpers on a win banner: the amount's "COINS" drawn smaller once the amount changes
/// (<see cref="TextFormatter"/>), a shadow copying the amount (<see cref="SynchedText"/>), two
/// captions taking the title's font size (<see cref="TextSizeSync"/>), a coin icon kept left of the
/// amount (<see cref="TextSpriteAnchor"/>) and a long name fitted into its box (<see cref="AutoSizedText"/>).
/// </summary>
public sealed class TextToolsTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Negative, so the icon lies beyond the text's left edge. The anchor and IconBesideAmount both
    /// use it, which keeps the check in step with the layout.
    /// </summary>
    private const float IconGap = -55f;
    private static readonly Vector2 NameBox = new(520f, 70f);
    private TextLabel amount = null!;
    private TextLabel title = null!;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Text tools", "resized words, copied text, shared sizes, an icon beside a text, a fitted name");
        var banner = SceneSetup.At(root, "Banner", new Vector2(0f, 100f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1300f, 300f), CornerRadius = 40f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark }).Object;
        title = SceneSetup.At(banner, "WinTitle", new Vector2(0f, 95f), new TextLabel { Text = "BIG WIN", Font = "bold", FontSize = 56f, Color = ScenePalette.Gold });
        amount = SceneSetup.At(banner, "Amount", new Vector2(60f, -10f), new TextLabel { Text = "0 COINS", Font = "bold", FontSize = 80f, Color = ScenePalette.Ink });
        amount.Object.SortingOrder = 2;
        amount.Object.Add(new TextFormatter { stringToResize = "COINS", sizeToResizeTo = 40 });
        // Given no text of its own, so whatever it draws has come through SynchedText. It sits (6,
        // -6) from the amount and sorts below it, 1 against 2.
        var shadow = SceneSetup.At(banner, "AmountShadow", new Vector2(66f, -16f), new TextLabel { Font = "bold", FontSize = 80f, Color = Color.Black.WithAlpha(0.5f) });
        shadow.Object.SortingOrder = 1;
        shadow.Object.Add(new SynchedText { textToCopy = amount });
        var icon = SceneSetup.At(banner, "CoinIcon", Vector2.Zero, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(70f, 70f), Color = ScenePalette.Gold, GradientBottom = ScenePalette.DeepGold });
        icon.Object.Add(new TextSpriteAnchor { anchorText = amount, xOffSet = IconGap, yOffSet = 0f });
        var left = SceneSetup.At(root, "CaptionLeft", new Vector2(-400f, -160f), new TextLabel { Text = "LINES 25", FontSize = 30f, Color = ScenePalette.Muted });
        var right = SceneSetup.At(root, "CaptionRight", new Vector2(400f, -160f), new TextLabel { Text = "BET 5,000", FontSize = 30f, Color = ScenePalette.Muted });
        root.Add(new TextSizeSync { textMeshToSync = title, textMeshes = [left, right] });
        var name = SceneSetup.At(root, "MachineName", new Vector2(0f, -300f), new TextLabel { Text = "Pharaoh's Golden Treasure Deluxe", FontSize = 60f, WordWrap = false, Color = ScenePalette.Ink });
        var fit = name.Object.Add(new AutoSizedText { BoxSize = NameBox });
        // Written by one queued step and read by a later one, so it must live outside both
        // lambdas.
        var firstWidth = 0f;

        // Must run before the payout: it shows that the word keeps its full size until the text
        // changes for the first time.
        AddUntilStep("the first text is left as it is", () => Recorder.DrewText("0 COINS") && Drawn("AmountShadow")?.Text == "0 COINS");
        AddStep("pay out", () => amount.Text = "1,250,000 COINS");
        // The match is on the complete marked-up string, so a plain "1,250,000 COINS" would not
        // pass.
        AddUntilStep("the word COINS is drawn at 40 px", () => Drawn("Amount")?.Text == "1,250,000 <size=40>COINS</size>");
        AddUntilStep("the shadow copies the amount", () => Drawn("AmountShadow")?.Text == Drawn("Amount")?.Text);
        AddUntilStep("the coin icon sits left of the amount's first line", () => IconBesideAmount());
        // The width is taken before the new text is assigned. The later check compares the two
        // widths, so it needs no fixed pixel figure that would depend on the font.
        AddStep("remember the amount's width, pay a bigger win", () =>
        {
            firstWidth = amount.FirstLineWidth;
            amount.Text = "25,000,000 COINS";
        });
        AddUntilStep("the longer amount pushes the icon further left", () => amount.FirstLineWidth > firstWidth && IconBesideAmount() && Drawn("AmountShadow")?.Text == "25,000,000 <size=40>COINS</size>");
        AddUntilStep("the captions are drawn at the title's size", () => CaptionsAt(56f));
        AddStep("shrink the title", () => title.FontSize = 44f);
        AddUntilStep("the captions follow", () => CaptionsAt(44f));
        // Guards the fit check below: were the name already narrower than 520, that check could
        // pass without ScaleText doing anything.
        AddAssert("the long name overflows its box", () => name.FirstLineWidth > NameBox.X);
        AddStep("fit the name to its box", fit.ScaleText);
        AddUntilStep("the name now fits and keeps its own size setting", () => name.FirstLineWidth <= NameBox.X && Drawn("MachineName") is { } drawn && ((TextCommand)drawn.Command).Box == NameBox && fit.originalFontSize == 60f);
    }

    private DrawRecord? Drawn(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name);

    /// <summary>
    /// Works out the icon's x from the amount's centre, half its first line and the gap: a centre
    /// of 60 and a width of 400 give 60 - 200 - 55 = -195. Half a unit of rounding is allowed, and
    /// the result is false while either object is not drawn.
    /// </summary>
    private bool IconBesideAmount() =>
        Drawn("CoinIcon") is { } icon && Drawn("Amount") is { } text
        && MathF.Abs(icon.Position.X - (text.Position.X - (amount.FirstLineWidth / 2f) + IconGap)) < 0.5f;

    private bool CaptionsAt(float size) =>
        Drawn("CaptionLeft")?.Command is TextCommand left && left.FontSize == size
        && Drawn("CaptionRight")?.Command is TextCommand right && right.FontSize == size;
}
