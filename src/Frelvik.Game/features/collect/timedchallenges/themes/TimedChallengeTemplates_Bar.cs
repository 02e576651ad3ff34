/*
 * Builds the moving bar and the stopwatch of the challenge display from drawn shapes, text labels
 * and one sprite. BuildBar hangs its pieces under the root it is given, calls Flag and Tooltip for
 * theirs, and ends by adding a ZuvozodaDovoChallengeAnimator wired to the pieces that move or
 * react. BuildDisplay then gives that animator its prefabs, and gets from BuildClock the label
 * that shows the time. The bar's pieces share one set of units, in which the fill runs from −80 to
 * 703, and they stack by small offsets from Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.TimedChallenges.Themes;

public static partial class TimedChallengeTemplates
{
    /// <summary>The frame's centre in the bar's units: the fill runs from −80 over 783 units.</summary>
    public const float FRAME_CENTRE_X = ZuvozodaDovoChallengeAnimator.FILL_LEFT + (ZuvozodaDovoChallengeAnimator.FILL_WIDTH / 2f);

    /// <summary>
    /// The other heights follow from this one: the frame is 62 + 34 = 96 high, the track inside it
    /// 80 and the fill 52, while the touch area takes the 62 as it stands.
    /// </summary>
    private const float BarHeight = 62f;

    // The racing bar: a chrome frame round an asphalt track, a red-to-amber fill with a glowing tip,
    // a chequered finish flag at the end, the description over the track and its tooltip below.
    private static ZuvozodaDovoChallengeAnimator BuildBar(SceneObject root)
    {
        // The width is 783 + 44 = 827, so around the centre at 311.5 the frame runs from −102 to
        // 725 and leaves 22 units beyond each end of the fill.
        var frameSize = new Vector2(ZuvozodaDovoChallengeAnimator.FILL_WIDTH + 44f, BarHeight + 34f);
        var frameObject = new SceneObject("Frame", root) { LocalPosition = new Vector3(FRAME_CENTRE_X, 0f, 0f), SortingOrder = Order };
        var halo = frameSize + new Vector2(40f, 30f);
        SceneArt.Feathered(frameObject, "Glow", ShapeKind.RoundedRectangle, halo, RacingRed.WithAlpha(0.18f), Vector3.Zero, Order - 1, 26f).CornerRadius = halo.Y / 2f;
        var frame = frameObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = frameSize, CornerRadius = frameSize.Y / 2f, Color = Chrome, GradientBottom = ChromeDeep });
        SceneArt.Rounded(frameObject, "Track", frameSize - new Vector2(16f, 16f), (frameSize.Y - 16f) / 2f, Asphalt, AsphaltLight, Vector3.Zero, Order + 1);
        for (var i = 0; i < 18; i++)
        {
            // Offsets are from the frame's centre: the first dash stands at −413.5 + 40 = −373.5
            // and the eighteenth at 374.5, so the row is centred to within a unit. A wider frame
            // needs more dashes or a larger step.
            var x = -frameSize.X / 2f + 40f + (i * 44f);
            SceneArt.Shape(frameObject, "Lane" + i, ShapeKind.Rectangle, new Vector2(20f, 4f), Cream.WithAlpha(0.18f), new Vector3(x, 0f, 0f), Order + 2);
        }

        // The shine must stay a child of the frame, because the animator's ShineOffset places it
        // as a share of half the frame's width, measured from the frame's centre.
        var shine = new SceneObject("Shine", frameObject) { SortingOrder = Order + 6 };
        shine.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(60f, frameSize.Y - 10f), Color = Color.White.WithAlpha(0.28f), Feather = 18f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        shine.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        // Hidden until a sweep starts; the ShineOffset setter switches it on only while the offset
        // lies strictly between −1 and 1.
        shine.SetActive(false);

        var fillObject = new SceneObject("Fill", root) { LocalPosition = new Vector3(ZuvozodaDovoChallengeAnimator.FILL_LEFT, 0f, 0f), SortingOrder = Order + 3 };
        // An empty fill is 0.01 wide and sits at FILL_LEFT, the same state the BarValue setter
        // gives for 0. The shape is placed by its centre, so the setter has to move it as well as
        // widen it.
        var fill = fillObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(0.01f, BarHeight - 10f), CornerRadius = (BarHeight - 10f) / 2f, Color = SceneArt.Hex("#ff5a36"), GradientBottom = SceneArt.Hex("#ffd23f"), Gradient = ShapeGradient.Horizontal });
        // The fill rests at the grey tint its flash returns to; its untinted glow keeps it bright over the track.
        fill.Tint = ZuvozodaDovoChallengeAnimator.FillRest;
        // Copies the fill's place, size and corner radius, so it has to be built after the fill;
        // from then on BarValue resizes and moves the two together.
        var glowObject = new SceneObject("FillGlow", root) { LocalPosition = fillObject.LocalPosition, SortingOrder = Order + 4 };
        var glow = glowObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = fill.Size, CornerRadius = fill.CornerRadius, Color = SceneArt.Hex("#ff6a3c").WithAlpha(0.75f), GradientBottom = SceneArt.Hex("#ffe27a").WithAlpha(0.75f), Gradient = ShapeGradient.Horizontal, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        // Starts at the place BarValue gives the tip for 0: 0 × 783 − 80 = −80.
        var tip = new SceneObject("Tip", root) { LocalPosition = new Vector3(-80f, 0f, 0f), SortingOrder = Order + 5 };
        tip.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(58f, 58f), Color = Amber.WithAlpha(0.85f), Feather = 22f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        SceneArt.Shape(tip, "Core", ShapeKind.Ellipse, new Vector2(16f, 16f), Cream, Vector3.Zero, Order + 6);

        // The pole stands at 311.5 + 413.5 + 6 = 731, six units past the frame's right edge.
        Flag(root, new Vector3(FRAME_CENTRE_X + (frameSize.X / 2f) + 6f, 0f, 0f));

        var descObject = new SceneObject("Description", root) { LocalPosition = new Vector3(FRAME_CENTRE_X, 0f, 0f), SortingOrder = Order + 8 };
        // The box is 827 − 60 = 767 wide, which keeps the text clear of the frame's round ends;
        // with wrapping off, a long description stays on one line and its font may shrink from 30
        // down to 18.
        var desc = descObject.Add(new TextLabel { Text = string.Empty, FontSize = 30f, Color = Color.White, Font = "bold", WordWrap = false, Box = new Vector2(frameSize.X - 60f, BarHeight), AutoSize = true, MinFontSize = 18f });
        desc.OutlineWidth = 4f;
        desc.OutlineColor = SceneArt.Hex("#050608");

        // Drawn one step above the description, since it lies in the gap that the collect text
        // leaves for it. It stays hidden until setSymbolCollectionSprite turns it on.
        var symbolObject = new SceneObject("SymbolToCollect", root) { LocalPosition = new Vector3(FRAME_CENTRE_X - 150f, 0f, 0f), SortingOrder = Order + 9 };
        var symbol = symbolObject.Add(new SpriteView { Size = new Vector2(56f, 56f) });
        symbolObject.SetActive(false);
        // The anchors are empty objects read only for their position. A longer number pushes the
        // gap in the text to the right, hence 168.5 for two digits and 181.5 for three; the
        // time-up text is shorter and its gap lies at 331.5.
        var twoDigits = new SceneObject("TwoDigitAnchor", root) { LocalPosition = new Vector3(FRAME_CENTRE_X - 143f, 0f, 0f) };
        var threeDigits = new SceneObject("ThreeDigitAnchor", root) { LocalPosition = new Vector3(FRAME_CENTRE_X - 130f, 0f, 0f) };
        var relocation = new SceneObject("TimeUpAnchor", root) { LocalPosition = new Vector3(FRAME_CENTRE_X + 20f, 0f, 0f) };

        var tooltip = Tooltip(root);
        // The touch area covers the frame's full width, and the animator opens the tooltip from
        // this button's click.
        var buttonObject = new SceneObject("BarButton", root) { LocalPosition = new Vector3(FRAME_CENTRE_X, 0f, 0f) };
        buttonObject.Add(new BoxCollider { Size = new Vector2(frameSize.X, BarHeight) });
        var button = buttonObject.Add(new UiButton());

        // The initialiser fills these before Add runs, and the order matters: the animator's
        // OnCreated looks up the description's label and subscribes to the button.
        return root.Add(new ZuvozodaDovoChallengeAnimator
        {
            barFillClippedSprite = fill,
            barFillGlow = glow,
            bar = frameObject,
            particleMask = tip,
            tooltip = tooltip,
            barButton = button,
            symbolCollectionSprite = symbol,
            twoDigitAnchorPoint = twoDigits,
            threeDigitAnchorPoint = threeDigits,
            frameRenderer = frameObject,
            frameShine = shine,
            m_DescTextObject = descObject,
            spriteRelocationObject = relocation,
            m_CollectSound = COLLECT_SOUND,
            m_BarCompleteSound = BAR_COMPLETE_SOUND,
            m_AnnouncerSound = ANNOUNCER_SOUND,
            m_SymbolCollectSound = SYMBOL_COLLECT_SOUND,
        });
    }

    // A chequered finish flag on a chrome pole.
    private static void Flag(SceneObject root, Vector3 at)
    {
        var flag = new SceneObject("FinishFlag", root) { LocalPosition = at, SortingOrder = Order + 6 };
        SceneArt.Rounded(flag, "Pole", new Vector2(8f, 104f), 4f, Chrome, ChromeDeep, new Vector3(0f, -2f, 0f), Order + 6);
        const float cell = 13f;
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Neighbouring cells differ in the parity of row + col: cell 0,0 is dark, 0,1 is
                // light and 1,0 is light again.
                var dark = (row + col) % 2 == 0;
                SceneArt.Shape(flag, $"Cell{row}{col}", ShapeKind.Rectangle, new Vector2(cell, cell), dark ? Asphalt : Cream, new Vector3(8f + (col * cell), 40f - (row * cell), 0f), Order + 7);
            }
        }
    }

    // The speech bubble under the bar that says what the challenge pays.
    private static ShapeView Tooltip(SceneObject root)
    {
        // The bubble is 70 high, so at −92 its top edge is at −57, nine units below the frame's
        // bottom at −48.
        var tip = new SceneObject("Tooltip", root) { LocalPosition = new Vector3(FRAME_CENTRE_X, -92f, 0f), SortingOrder = Order + 20 };
        var bubble = tip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(660f, 70f), CornerRadius = 22f, Color = SceneArt.Hex("#fff4cf"), GradientBottom = SceneArt.Hex("#ffd36b") });
        var text = SceneArt.Label(tip, "Text", "Beat the clock for a <color=#c01e14>TIME BONUS</color> on top of the prize!", 26f, SceneArt.Hex("#3a1a00"), Vector3.Zero, Order + 21);
        text.Box = new Vector2(620f, 60f);
        text.AutoSize = true;
        // Bubble and text both start fully transparent, so the tooltip is invisible until the
        // first touch while its object stays active.
        bubble.Tint = bubble.Tint.WithAlpha(0f);
        text.Tint = text.Tint.WithAlpha(0f);
        // The animator is handed only the bubble and fades only that; this component carries the
        // fade over to the text.
        tip.Add(new TooltipFollower { Bubble = bubble, Text = text });
        return bubble;
    }

    /// <summary>Keeps the tooltip's text as opaque as its bubble, which the bar's fades drive.</summary>
    private sealed class TooltipFollower : Component
    {
        public ShapeView? Bubble { get; set; }

        public TextLabel? Text { get; set; }

        protected override void OnLateUpdate()
        {
            if (Bubble is { } bubble && Text is { } text)
            {
                // Only the alpha is copied, so the text keeps its own tint, and it runs every
                // frame because the bubble's alpha may be in the middle of a fade.
                text.Tint = text.Tint.WithAlpha(bubble.Tint.A);
            }
        }
    }

    // The stopwatch beside the bar: a chrome case with its crown, a dark face and the red digits.
    private static TextLabel BuildClock(SceneObject root, Vector3 at)
    {
        var watch = new SceneObject("Stopwatch", root) { LocalPosition = at, SortingOrder = Order };
        // A soft halo with the case's rounded corners, so no square edge shows round the watch.
        SceneArt.Feathered(watch, "Glow", ShapeKind.RoundedRectangle, new Vector2(236f, 118f), Amber.WithAlpha(0.3f), Vector3.Zero, Order - 1, 28f).CornerRadius = 48f;
        // The crown spans 47 to 69 and the case's top edge is at 48, so the case, drawn a step
        // higher, covers the crown's foot and leaves no gap.
        SceneArt.Rounded(watch, "Crown", new Vector2(34f, 22f), 6f, Chrome, ChromeDeep, new Vector3(0f, 58f, 0f), Order);
        SceneArt.Rimmed(watch, new Vector2(210f, 96f), 30f, Chrome, ChromeDeep, new Vector2(190f, 78f), 24f, Asphalt, SceneArt.Hex("#050608"), Order + 1);
        var label = SceneArt.Label(watch, "Clock", "00:00", 54f, RacingRed, new Vector3(0f, -2f, 0f), Order + 4);
        label.Gradient = new TextGradient(SceneArt.Hex("#ffd0c8"), RacingRed, RacingRed, RacingRedDeep);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#2a0000");
        label.WordWrap = false;
        // The display keeps this label as its timerObject, so the digits alone are handed back and
        // the case around them never changes.
        return label;
    }
}
