/*
 * Builds the emblem design screen's object tree in code and registers it as a template. The
 * registered factory bakes the emblem pictures and then calls Build, which lays out the dim, the
 * panel, two pickers, the preview and the buttons through small private helpers. Build ends by
 * handing the buttons and picture views to the screen component as direct references. Draw order
 * is set by offsets from one base, so a new piece needs an offset that fits between its
 * neighbours.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder;

public sealed partial class CasinoFrelvikEmblemDesignScreen
{
    /// <summary>
    /// Base of the screen's draw order; pieces add an offset to it, from the dim at 400 through the
    /// picker pictures at 410 to the close button's cross at 421.
    /// </summary>
    private const int ORDER = 400;

    private static readonly Color Gold = SceneArt.Hex("#ffd24a");
    private static readonly Color DeepGold = SceneArt.Hex("#8a5a0c");
    private static readonly Color Cream = SceneArt.Hex("#fff1c4");

    /// <summary>The frame of the preview: the casino's rank frame, set when the screen opens.</summary>
    public SpriteView? framePreviewRenderer { get; set; }

    /// <summary>Registers the built-in "EmblemDesignScreen" under the casino's tag; building it bakes the emblem pictures.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Just the factory is stored here, so no picture is baked until the template is built.
        // Bake sits in the factory so that it runs before the tree that shows the pictures exists.
        engine.Templates.Register(PREFAB_NAME, () =>
        {
            EmblemSpritesArt.Bake(engine);
            return Build();
        }, BUNDLE);
    }

    /// <summary>The screen's tree: a dim, a velvet panel with the two pickers on the left, the assembled emblem on the right, APPLY and close.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(PREFAB_NAME) { SortingOrder = ORDER };
        var dim = SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(6000f, 4000f), Color.Black.WithAlpha(0.7f), Vector3.Zero, ORDER);
        root.Add(new BoxCollider { Size = new Vector2(6000f, 4000f) });
        var panel = SceneArt.GoldPanel(root, new Vector2(1240f, 780f), SceneArt.Hex("#5a1f8f"), new Vector3(0f, -20f, 0f), SceneArt.Hex("#fff1a8"), DeepGold, ORDER + 1);
        SceneArt.Sparkles(panel, "Sparkles", new Vector2(1240f, 780f), Gold, ORDER + 3);
        var header = SceneArt.Pill(panel, "Header", "CASINO EMBLEM", new Vector2(560f, 90f), new Vector3(0f, 390f, 0f), SceneArt.Hex("#ffb13d"), SceneArt.Hex("#c25a00"), SceneArt.Hex("#fff1a8"), DeepGold, ORDER + 10);
        header.SetActive(true);

        // The factors shrink each picture for its 300 × 230 well, while the preview uses the full
        // sizes. The upper well spans y 35 to 265 and the lower one -285 to -55; the lower
        // caption, at -170 + 152 = -18, falls in the gap between them.
        var (bgLeft, bgRight, bgShown) = Picker(panel, "Background", "BACKGROUND", new Vector2(-300f, 150f), EmblemSpritesArt.BackgroundSize * 0.78f);
        var (mainLeft, mainRight, mainShown) = Picker(panel, "Main", "MAIN PICTURE", new Vector2(-300f, -170f), EmblemSpritesArt.MainSize * 0.95f);

        var stand = new SceneObject("Preview", panel) { LocalPosition = new Vector3(290f, 20f, 0f), SortingOrder = ORDER + 10 };
        SceneArt.Glow(stand, new Vector2(560f, 560f), Gold.WithAlpha(0.55f), Vector3.Zero, ORDER + 4);
        SceneArt.Shape(stand, "Pedestal", ShapeKind.Ellipse, new Vector2(420f, 90f), SceneArt.Hex("#2a0b4a"), new Vector3(0f, -235f, 0f), ORDER + 5).GradientBottom = SceneArt.Hex("#12031f");
        const float Scale = 1.3f;
        // Scaling the parent enlarges the three pictures together about one centre, so they stay
        // aligned and keep their relative sizes.
        var preview = new SceneObject("Emblem", stand) { LocalScale = new Vector3(Scale, Scale, 1f), SortingOrder = ORDER + 10 };
        // Background, main picture and frame share one position, so their orders 410, 411 and 412
        // are what keep the frame on top.
        var bgPreview = Picture(preview, "BackgroundPreview", EmblemSpritesArt.BackgroundSize, ORDER + 10);
        var mainPreview = Picture(preview, "MainPreview", EmblemSpritesArt.MainSize, ORDER + 11);
        var framePreview = Picture(preview, "FramePreview", EmblemSpritesArt.FrameSize, ORDER + 12);

        var apply = SceneArt.PillButton(panel, "ApplyButton", "APPLY", new Vector2(340f, 100f), new Vector3(290f, -300f, 0f),
            SceneArt.Hex("#5fe03a"), SceneArt.Hex("#1d7a00"), SceneArt.Hex("#fff1a8"), DeepGold, ORDER + 20);
        var close = CloseButton(panel, new Vector3(600f, 360f, 0f));

        // fadeAmount repeats the dim's alpha of 0.7, so change both together. The panel, not the
        // root, is the animated object, which leaves the dim out of the scaling.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f });
        root.Add(new CasinoFrelvikEmblemDesignScreen
        {
            backgroundBtnL = bgLeft,
            backgroundBtnR = bgRight,
            mainBtnL = mainLeft,
            mainBtnR = mainRight,
            applyBtn = apply,
            closeBtn = close,
            backgroundSelectionRenderer = bgShown,
            mainSelectionRenderer = mainShown,
            backgroundPreviewRenderer = bgPreview,
            mainPreviewRenderer = mainPreview,
            framePreviewRenderer = framePreview,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    // A caption, a dark well with the picture shown and a round arrow button on each side.
    private static (UiButton Left, UiButton Right, SpriteView Shown) Picker(SceneObject panel, string name, string caption, Vector2 at, Vector2 pictureSize)
    {
        var picker = new SceneObject(name + "Picker", panel) { LocalPosition = new Vector3(at, 0f), SortingOrder = ORDER + 10 };
        var label = SceneArt.Label(picker, "Caption", caption, 40f, Cream, new Vector3(0f, 152f, 0f), ORDER + 12);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#2a0b4a");
        SceneArt.Rounded(picker, "Well", new Vector2(300f, 230f), 30f, SceneArt.Hex("#1e0836"), SceneArt.Hex("#3d1468"), Vector3.Zero, ORDER + 5);
        SceneArt.Outline(picker, "WellRim", ShapeKind.RoundedRectangle, new Vector2(300f, 230f), 4f, Gold.WithAlpha(0.8f), Vector3.Zero, ORDER + 6, 30f);
        var shown = Picture(picker, "Selection", pictureSize, ORDER + 10);
        // Each arrow's centre is 230 from the middle; half the well is 150 and half the arrow 52,
        // which leaves a gap of 28.
        return (Arrow(picker, name + "Left", new Vector2(-230f, 0f), false), Arrow(picker, name + "Right", new Vector2(230f, 0f), true), shown);
    }

    /// <summary>
    /// The view gets a size but no picture here, so whoever holds the returned reference has to
    /// supply one.
    /// </summary>
    private static SpriteView Picture(SceneObject parent, string name, Vector2 size, int order) =>
        new SceneObject(name, parent) { SortingOrder = order }.Add(new SpriteView { Size = size });

    // A gold ball with a white chevron pointing left or right.
    private static UiButton Arrow(SceneObject parent, string name, Vector2 at, bool right)
    {
        var arrow = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = ORDER + 12 };
        SceneArt.Ball(arrow, "Rim", new Vector2(104f, 104f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, ORDER + 12);
        SceneArt.Ball(arrow, "Face", new Vector2(88f, 88f), SceneArt.Hex("#ffcf3a"), SceneArt.Hex("#c26a00"), Vector3.Zero, ORDER + 13);
        // Mirrors the chevron's x values: right puts the tip at 12 and the ends at -8, left puts
        // the tip at -12 and the ends at 8.
        var s = right ? 1f : -1f;
        // The shadow is the same path 3 units lower and 1 unit wider, one order below the white
        // stroke so that just its edge shows.
        SceneArt.Stroke(arrow, "ChevronShadow", [new(-8f * s, 22f - 3f), new(12f * s, -3f), new(-8f * s, -22f - 3f)], 13f, SceneArt.Hex("#7a3a00").WithAlpha(0.6f), ORDER + 14);
        SceneArt.Stroke(arrow, "Chevron", [new(-8f * s, 22f), new(12f * s, 0f), new(-8f * s, -22f)], 12f, Color.White, ORDER + 15);
        arrow.Add(new BoxCollider { Size = new Vector2(104f, 104f) });
        return arrow.Add(new UiButton());
    }

    private static UiButton CloseButton(SceneObject panel, Vector3 at)
    {
        var close = new SceneObject("CloseButton", panel) { LocalPosition = at, SortingOrder = ORDER + 20 };
        SceneArt.Ball(close, "Face", new Vector2(86f, 86f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), Vector3.Zero, ORDER + 20);
        // Two equal bars turned 45 degrees either way cross into an X.
        foreach (var degrees in new[] { 45f, -45f })
        {
            SceneArt.Shape(close, "Bar", ShapeKind.RoundedRectangle, new Vector2(44f, 11f), Color.White, new Vector3(0f, 0f, -0.1f), ORDER + 21).Object.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        }

        close.Add(new BoxCollider { Size = new Vector2(86f, 86f) });
        return close.Add(new UiButton());
    }
}
