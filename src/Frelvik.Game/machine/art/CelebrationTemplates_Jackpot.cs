/*
 * Builds two alternative jackpot screens, both staged under the same template name.
 * BuildGenericJackpot makes a panel with an amount and a collect button, while BuildJackpot layers
 * sparks, a framed title, a score frame and coin rain and hands each moving piece to its screen
 * component separately. Both finish the stage with ScreenOf and then add the component to the
 * root, wired to the objects just made. Stars draws the twinkles of the richer screen.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class CelebrationTemplates
{
    /// <summary>
    /// Shared by both jackpot screens as their stage colour; the face colour below serves only the
    /// plain one's panel.
    /// </summary>
    private static readonly Color JackpotGlow = SceneArt.Hex("#ff4d6d");
    private static readonly Color JackpotFace = SceneArt.Hex("#7f1d1d");

    /// <summary>The plain jackpot screen: the amount at once and a collect button.</summary>
    public static SceneObject BuildGenericJackpot()
    {
        var (root, content, dim) = Stage(AbstractJackpotWinScreen.TEMPLATE, JackpotGlow);
        Panel(content, new Vector2(1000f, 560f), JackpotFace, Vector3.Zero);
        Ribbon(content, "Ribbon", "JACKPOT!", new Vector2(700f, 130f), new Vector3(0f, 270f, 0f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#c2410c"));
        var amount = Amount(content, "WinAmount", "0", 150f, new Vector3(0f, 40f, 0f), new Vector2(860f, 170f));
        var close = Button(content, "CloseButton", "COLLECT", new Vector2(380f, 110f), new Vector3(0f, -190f, 0f), SceneArt.Hex("#facc15"), SceneArt.Hex("#c2410c"));
        ScreenOf(root, content, dim);
        // The component gets the amount label and button directly, so their object names play no
        // part in this wiring.
        root.Add(new JackpotWinScreen { m_CloseButton = close, m_WinAmountLayer = amount });
        return root;
    }

    // The product's jackpot screen: turning sparks, the pulsing title in its frame, falling coins and the counting score frame.
    private static SceneObject BuildJackpot()
    {
        var (root, content, dim) = Stage(AbstractJackpotWinScreen.TEMPLATE, JackpotGlow, 1.2f);
        // The group wraps the burst, and the screen is handed the inner object, so a transform set
        // on one is independent of the other's.
        var sparksGroup = new SceneObject("SparksBackGroup", content) { SortingOrder = Order + 1 };
        var sparksBack = new SceneObject("SparksBack", sparksGroup) { SortingOrder = Order + 1 };
        Sunburst(sparksBack, SceneArt.Hex("#fbbf24"), 900f, 24);
        var sparksFront = new SceneObject("SparksFront", content) { SortingOrder = Order + 2 };
        Stars(sparksFront, 430f, 14);

        var titleGroup = new SceneObject("TitleGroup", content) { LocalPosition = new Vector3(0f, 150f, 0f) };
        // Frame and title are siblings under the group, not parent and child, so the title can
        // pulse without dragging its frame along.
        var frame = new SceneObject("TitleFrame", titleGroup);
        SceneArt.Feathered(frame, "Glow", ShapeKind.Ellipse, new Vector2(1100f, 360f), SceneArt.Hex("#ffb020").WithAlpha(0.5f), Vector3.Zero, Order + 3, 70f);
        SceneArt.Rimmed(frame, new Vector2(980f, 250f), 70f, Cream, DeepGold, new Vector2(950f, 222f), 60f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#450a0a"), Order + 4);
        SceneArt.Shine(frame, new Vector2(780f, 20f), new Vector3(0f, 70f, 0f), Order + 6, 0.45f, 0f);
        // The coins straddle the frame's ends: the frame reaches x = 490, and a coin centred at
        // 540 with radius 75 spans 465 to 615. Their higher order puts them over the rim.
        foreach (var side in new[] { -1f, 1f })
        {
            Coin(frame, side < 0 ? "CoinLeft" : "CoinRight", 150f, new Vector3(side * 540f, 0f, 0f), Order + 11);
        }

        var title = new SceneObject("Title", titleGroup);
        SceneArt.Glyph(title, "Label", "JACKPOT", 160f, Gold, Vector3.Zero, Order + 10);

        var scoreFrame = new SceneObject("ScoreFrame", content) { LocalPosition = new Vector3(0f, -110f, 0f), SortingOrder = Order + 6 };
        var well = scoreFrame.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(820f, 170f), CornerRadius = 80f, Color = SceneArt.Hex("#12020a"), GradientBottom = SceneArt.Hex("#3b0a1e") });
        well.Tint = Color.White.WithAlpha(0f);
        // The rim repeats the well's size and corner radius of 80; change both together or the
        // outline parts from the fill.
        SceneArt.Outline(scoreFrame, "Rim", ShapeKind.RoundedRectangle, new Vector2(820f, 170f), 8f, Gold, Vector3.Zero, Order + 7, 80f);
        // The amount's box leaves 20 at each side and 10 above and below within the well.
        var amount = Amount(scoreFrame, "Amount", "0", 130f, Vector3.Zero, new Vector2(780f, 150f));

        var coins = new SceneObject("CoinsParticles", content);
        // The rain does not start by itself; its parent object goes to the screen as
        // m_coinsParticles.
        CoinRain(coins, "CoinRain", 1500f, Order + 9, playOnStart: false);

        // A touch area of 2400 by 1400 with no art of its own. It hangs from the root rather than
        // content, and its order is far below the close button's Order + 30.
        var background = new SceneObject("BackgroundButton", root) { SortingOrder = Order + 1 };
        background.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        // Press scaling is off because the button has nothing visible to shrink.
        var skip = background.Add(new UiButton { PressScaleEnabled = false });
        var close = Button(content, "CloseButton", "COLLECT", new Vector2(380f, 112f), new Vector3(0f, -300f, 0f), SceneArt.Hex("#facc15"), SceneArt.Hex("#c2410c"), Order + 30);
        ScreenOf(root, content, dim);
        root.Add(new FVJackpotWinScreen
        {
            m_titleJackpotWin = title,
            m_jackpotWinFrame = frame,
            m_jackpotWinScoreFrame = scoreFrame,
            m_bgSparksFront = sparksFront,
            m_bgSparksBack = sparksBack,
            m_coinsParticles = coins,
            m_textJackpotWinAmount = amount,
            m_backgroundButton = skip,
            m_closeButton = close,
            m_shouldAutoCloseOnAutoSpin = true,
            m_autoSpinCloseDelay = 5f,
        });
        return root;
    }

    // Four-pointed twinkles on a ring.
    private static void Stars(SceneObject parent, float radius, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The float factor keeps the division from truncating; 14 stars stand about 25.7
            // degrees apart. A count of zero skips the loop, so it never divides by zero.
            var angle = i * 2f * MathF.PI / count;
            // The ring is an ellipse half again as wide as it is high: radius 430 gives 645 across
            // and 430 up from the centre.
            var at = new Vector3(MathF.Cos(angle) * radius * 1.5f, MathF.Sin(angle) * radius, 0f);
            // Every third star is large, so 14 stars give five large ones, at 0, 3, 6, 9 and 12.
            var size = i % 3 == 0 ? 46f : 26f;
            // Two thin ellipses crossed at the same point make the four points; a size of 46 gives
            // arms 46 long and about 10 thick.
            SceneArt.Shape(parent, "StarH" + i, ShapeKind.Ellipse, new Vector2(size, size * 0.22f), Cream.WithAlpha(0.9f), at, Order + 2);
            SceneArt.Shape(parent, "StarV" + i, ShapeKind.Ellipse, new Vector2(size * 0.22f, size), Cream.WithAlpha(0.9f), at, Order + 2);
            SceneArt.Feathered(parent, "StarGlow" + i, ShapeKind.Ellipse, new Vector2(size * 0.6f, size * 0.6f), Gold.WithAlpha(0.6f), at, Order + 2, size * 0.4f);
        }
    }
}
