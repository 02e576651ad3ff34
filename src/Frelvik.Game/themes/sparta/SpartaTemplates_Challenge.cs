/*
 * Builds the two composite pieces of the timed challenge: the bar with its reel veil and clock,
 * and the win screen. Challenge assembles the first with the help of Meander and Clock, and its
 * object names and nesting form the paths that Wire looks up, so a rename has to be made in both
 * places. WinScreen lays out its panel with the help of Plate and passes the labels and button it
 * creates straight to the screen component, so its names carry no such tie. Texts and amounts
 * start as placeholders for the components to replace.
 */
using System.Numerics;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.Sparta;

public static partial class SpartaTemplates
{
    /// <summary>The fill's full size inside the bar's bronze frame.</summary>
    public static readonly Vector2 FillSize = new(600f, 34f);

    /// <summary>Where the bar stands on the machine: under the top bar, left of the jackpot tab.</summary>
    public static readonly Vector3 BarPosition = new(-712f, 362f, -1f);

    /// <summary>
    /// Base sorting order of the win screen, far above the reel pieces, whose orders end at 132.
    /// </summary>
    private const int ScreenOrder = 640;

    // The challenge piece: the darkening veil over the reel window, and the bar with its clock, text,
    // symbol icon, tooltip and the spark target; the timed challenge's displayer sits on it.
    private static SceneObject Challenge()
    {
        var root = new SceneObject(CHALLENGE);
        // The veil covers the whole window of five by three cells, 1120 by 672. Its shape is plain
        // white, so its look at rest comes from the displayer's DarkenRest tint.
        var veil = new SceneObject("ReelDarken", root) { SortingOrder = Order + 35, LocalPosition = new Vector3(0f, -20f, 0f) };
        veil.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(CELL * 5f, CELL * 3f), CornerRadius = 18f, Color = Color.White, Tint = SpartaDisplayer.DarkenRest });

        // Everything under the bar is laid out at full size and then scaled by 0.6, so the 600
        // wide fill takes up 360 on the machine. Offsets inside the bar are in unscaled units.
        var bar = new SceneObject("Bar", root) { LocalPosition = BarPosition, LocalScale = new Vector3(0.6f, 0.6f, 1f), SortingOrder = Order };
        // The button's hit area is 660 by 120, a little wider than the 640 wide frame.
        bar.Add(new BoxCollider { Size = new Vector2(FillSize.X + 60f, 120f) });
        bar.Add(new UiButton());
        SceneArt.Feathered(bar, "Glow", ShapeKind.RoundedRectangle, new Vector2(FillSize.X + 90f, 150f), Gold.WithAlpha(0.25f), Vector3.Zero, Order, 30f).CornerRadius = 40f;
        SceneArt.Rimmed(bar, new Vector2(FillSize.X + 40f, 128f), 26f, Gold, BronzeDeep, new Vector2(FillSize.X + 22f, 110f), 20f, SceneArt.Hex("#3a1a0b"), Night, Order + 1);
        // The well is 8 larger than the fill each way and shares its centre at -26, which leaves
        // an even margin of 4 around the fill.
        SceneArt.Rounded(bar, "Well", FillSize + new Vector2(8f, 8f), 12f, SceneArt.Hex("#0c0503"), SceneArt.Hex("#2a130a"), new Vector3(0f, -26f, 0f), Order + 3);
        // Two objects are needed: this one carries the ProgressBar that Wire looks up, and its
        // child carries the shape that the bar clips.
        var fillObject = new SceneObject("Fill", bar) { LocalPosition = new Vector3(0f, -26f, 0f), SortingOrder = Order + 4 };
        var fillShape = new SceneObject("Shape", fillObject) { SortingOrder = Order + 4 };
        var fill = fillShape.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = FillSize, CornerRadius = 10f, Color = SceneArt.Hex("#ff5a3c"), GradientBottom = Crimson, Tint = SpartaDisplayer.FillRest });
        var progress = fillObject.Add(new ProgressBar { clippedSprite = fill, FullSize = FillSize });
        // Set after the initializer, once the clipped shape and full size are in place, so that
        // the bar starts empty.
        progress.progress = 0f;
        Meander(bar, new Vector3(0f, 50f, 0f));

        var text = SceneArt.Label(bar, "ChallengeText", "collect symbols", 22f, Parchment, new Vector3(0f, 16f, 0f), Order + 6);
        text.OutlineWidth = 3f;
        text.OutlineColor = Night;
        text.WordWrap = false;
        // These three are empty objects that only mark places for the symbol icon. The first
        // matches the icon's own starting place at -92, the second lies 6 further right, and the
        // third is at 300 + 60 = 360, which is 40 beyond the frame's right edge at 320.
        new SceneObject("IconTwoDigits", bar) { LocalPosition = new Vector3(-92f, 16f, 0f) };
        new SceneObject("IconThreeDigits", bar) { LocalPosition = new Vector3(-86f, 16f, 0f) };
        new SceneObject("IconTimeUp", bar) { LocalPosition = new Vector3(FillSize.X / 2f + 60f, 0f, 0f) };
        var icon = new SceneObject("SymbolIcon", bar) { LocalPosition = new Vector3(-92f, 16f, 0f), SortingOrder = Order + 7 };
        icon.Add(new SpriteView { Size = new Vector2(36f, 36f) });
        // The icon has a size but no sprite yet, so it starts inactive.
        icon.SetActive(false);
        // The sparks' target lies on the centre line of the fill, 10 inside its right end, at x =
        // 290.
        new SceneObject("ParticleTarget", bar) { LocalPosition = new Vector3(FillSize.X / 2f - 10f, -26f, 0f) };

        var tip = new SceneObject("Tooltip", bar) { LocalPosition = new Vector3(0f, -112f, 0f), SortingOrder = Order + 20 };
        // The tooltip is hidden through a fully transparent tint, which leaves its colours
        // untouched, so raising the tint's alpha is enough to show it. The text is a separate
        // renderable and gets the same treatment below.
        tip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(300f, 84f), CornerRadius = 20f, Color = Parchment, GradientBottom = Gold, Tint = Color.White.WithAlpha(0f) });
        var tipText = SceneArt.Label(tip, "Text", "0 / 0\n COLLECTED", 26f, Night, Vector3.Zero, Order + 21);
        tipText.Tint = tipText.Tint.WithAlpha(0f);

        // The clock hangs on the root and not on the bar, so the bar's 0.6 scale doesn't apply to
        // it. Its centre is 276 right of the bar's centre, and its rim, 150 × 0.62 = 93 wide,
        // starts at about 229, clear of the scaled frame, which ends at 192.
        var clock = Clock(root, BarPosition + new Vector3(276f, 0f, 0f));
        root.Add(new TimedChallengeSideExperienceDisplayer { timerObject = clock });
        return root;
    }

    // A Greek key band along the bar's top edge.
    private static void Meander(SceneObject bar, Vector3 at)
    {
        var band = new SceneObject("Meander", bar) { LocalPosition = at };
        for (var i = 0; i < 14; i++)
        {
            // Fourteen keys of width 24 repeat every 43, leaving gaps of 19. The first starts at
            // -300 + 20 = -280 and the last at 279, so the band ends at 303, inside the frame's
            // edge at 320. The count and the step are fixed, so a change of FillSize needs both
            // checked.
            var x = -FillSize.X / 2f + 20f + (i * 43f);
            SceneArt.Stroke(band, "Key" + i, [new Vector2(x, -8f), new Vector2(x, 8f), new Vector2(x + 24f, 8f), new Vector2(x + 24f, -2f), new Vector2(x + 12f, -2f)], 4f, Gold, Order + 5);
        }
    }

    // A bronze sand-glass medallion with the countdown.
    private static TextLabel Clock(SceneObject root, Vector3 at)
    {
        // Returns only the label, since that is the part the timed challenge's displayer has to
        // update. The glow is sorted one below the bar's base order, and the rim shows as a ring
        // of 13 around the face.
        var watch = new SceneObject("Clock", root) { LocalPosition = at, LocalScale = new Vector3(0.62f, 0.62f, 1f), SortingOrder = Order };
        SceneArt.Feathered(watch, "Glow", ShapeKind.Ellipse, new Vector2(200f, 200f), Gold.WithAlpha(0.3f), Vector3.Zero, Order - 1, 40f);
        SceneArt.Ball(watch, "Rim", new Vector2(150f, 150f), Gold, BronzeDeep, Vector3.Zero, Order + 1);
        SceneArt.Ball(watch, "Face", new Vector2(124f, 124f), SceneArt.Hex("#4a1d0c"), Night, Vector3.Zero, Order + 2);
        var label = SceneArt.Label(watch, "Time", "00:00", 38f, Gold, new Vector3(0f, -2f, 0f), Order + 4);
        label.OutlineWidth = 3f;
        label.OutlineColor = Night;
        label.WordWrap = false;
        return label;
    }

    // "VICTORY!" over a laurelled bronze panel: the prize, the time bonus and the win, and COLLECT.
    private static SceneObject WinScreen()
    {
        // The stage comes as three parts with separate jobs: root carries the components, content
        // is what scales in, and dim is the layer that fades behind it.
        var (root, content, dim) = SceneArt.DimStage(WIN_SCREEN, Crimson, ScreenOrder);
        var size = new Vector2(1000f, 620f);
        SceneArt.GoldPanel(content, size, SceneArt.Hex("#5a1a0e"), Vector3.Zero, Gold, BronzeDeep, ScreenOrder + 2);
        for (var side = -1; side <= 1; side += 2)
        {
            // Each side gets an arc around its own centre at x = ±330. The left one runs from 100
            // to 260 and the right one from -80 to 80, so they mirror each other and both bow away
            // from the title.
            var laurel = SceneArt.Arc(new Vector2(side * 330f, 250f), new Vector2(120f, 70f), side < 0 ? 100f : -80f, side < 0 ? 260f : 80f, 10);
            var i = 0;
            foreach (var leaf in laurel)
            {
                // The side is part of the name, so the two sprays don't share leaf names: the
                // first leaves are Leaf-10 and Leaf10.
                SceneArt.Shape(content, $"Leaf{side}{i++}", ShapeKind.Ellipse, new Vector2(30f, 16f), SceneArt.Hex("#9bbf4a"), new Vector3(leaf, 0f), ScreenOrder + 6);
            }
        }

        var title = SceneArt.Glyph(content, "Title", "VICTORY!", 92f, Gold, new Vector3(0f, 230f, 0f), ScreenOrder + 8);
        title.OutlineWidth = 6f;
        title.OutlineColor = CrimsonDeep;
        var score = Plate(content, "Prize", "PRIZE", new Vector3(-220f, 60f, 0f));
        var bonus = Plate(content, "Bonus", "TIME BONUS", new Vector3(220f, 60f, 0f));
        SceneArt.Rounded(content, "WinWell", new Vector2(700f, 150f), 50f, Night, SceneArt.Hex("#3a1a0b"), new Vector3(0f, -120f, 0f), ScreenOrder + 5);
        SceneArt.Label(content, "WinCaption", "TOTAL WIN", 34f, Parchment, new Vector3(0f, -66f, 0f), ScreenOrder + 9);
        var win = SceneArt.Label(content, "Win", "0", 96f, Gold, new Vector3(0f, -134f, 0f), ScreenOrder + 9);
        win.OutlineWidth = 6f;
        win.OutlineColor = BronzeDeep;
        win.WordWrap = false;
        // Placed at half the panel's height, y = -310, so the button straddles the bottom edge
        // with 52 of its 104 height on each side.
        var collect = SceneArt.PillButton(content, "CollectButton", "COLLECT", new Vector2(360f, 104f), new Vector3(0f, -size.Y / 2f, 0f), SceneArt.Hex("#e0313d"), CrimsonDeep, Gold, BronzeDeep, ScreenOrder + 10);
        // Fade and scale both take 0.3 seconds, so the backdrop and the panel arrive together.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.78f, fadeDuration = 0.3f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f, fadesOut = true });
        root.Add(new ZuvozodaDovoChallengeWinScreen { collectButton = collect, challengeScoreText = score, challengeBonusText = bonus, challengeWin = win });
        return root;
    }

    private static TextLabel Plate(SceneObject parent, string name, string caption, Vector3 at)
    {
        // Returns the amount label alone, because the caption never changes after this. The plates
        // are 340 wide at x = ±220, which leaves 100 between them. Word wrap is off so that a long
        // amount stays on one line.
        var plate = new SceneObject(name, parent) { LocalPosition = at };
        SceneArt.Rimmed(plate, new Vector2(340f, 160f), 28f, Gold, BronzeDeep, new Vector2(320f, 140f), 22f, SceneArt.Hex("#3a1a0b"), Night, ScreenOrder + 5);
        SceneArt.Label(plate, "Caption", caption, 30f, Gold, new Vector3(0f, 40f, 0f), ScreenOrder + 8);
        var amount = SceneArt.Label(plate, "Amount", "0", 64f, Parchment, new Vector3(0f, -18f, 0f), ScreenOrder + 8);
        amount.WordWrap = false;
        return amount;
    }
}
