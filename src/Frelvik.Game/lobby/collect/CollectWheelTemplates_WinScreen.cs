/*
 * Builds the win screen that the wheel opens after its turn. BuildWinScreen stacks the panel from
 * back to front by sorting order, adds two rows through Row, the well for the total and the
 * collect button, then hands the changing labels and the button to FVProgressiveBonusWinScreen.
 * The wheel's winRoutine creates the screen from this template, feeds it the amounts and closes
 * the wheel when it closes. The Screen and the component with the counts must both sit on the
 * root, because winRoutine looks for them there and closes the wheel at once if either is missing.
 */
using System.Numerics;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Collect;

public static partial class CollectWheelTemplates
{
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>
    /// The wheel's win screen: a velvet panel in a gold rim over turning rays, "YOU WON!", the wheel
    /// prize and loyalty bonus rows, the final win counting up and a green collect button.
    /// </summary>
    public static SceneObject BuildWinScreen(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Every layer below is an offset from 1000, ending at 1023 for the button's label.
        var order = Order + 100;
        var root = new SceneObject(FVProgressiveBonusWinScreen.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -20f) };
        var shade = SceneArt.Shape(root, "Shade", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#05000a"), new Vector3(0f, 0f, 1f), order);
        shade.Object.Add<ViewFill>();
        shade.Object.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        // Holds everything but the dimmer, because this is the object the Screen scales in; a part
        // put on the root would not grow with the rest.
        var panel = new SceneObject("Panel", root);
        var rays = new SceneObject("Rays", panel) { LocalPosition = new Vector3(0f, 40f, 0f) };
        SceneArt.Feathered(rays, "Glow", ShapeKind.Ellipse, new Vector2(1100f, 1100f), Gold.WithAlpha(0.3f), Vector3.Zero, order + 1, 280f);
        SceneArt.Rays(rays, 24, 640f, 80f, 26f, Gold, 0.16f, 0.08f, order + 2);
        rays.Add<CollectWheelRays>();

        // Three nested plates make the border: 960 x 660, then 944 x 644, then 926 x 626, which
        // leaves 8 units of gold and 9 of the middle plate showing on each side. The corner radii
        // shrink along with them, 54, 48 and 40, so a change of size should keep these steps.
        var size = new Vector2(960f, 660f);
        SceneArt.Feathered(panel, "PanelGlow", ShapeKind.RoundedRectangle, size + new Vector2(70f, 70f), Gold.WithAlpha(0.25f), Vector3.Zero, order + 3, 50f).CornerRadius = 70f;
        SceneArt.Rounded(panel, "Rim", size, 54f, SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, order + 4);
        SceneArt.Rounded(panel, "Inner", size - new Vector2(16f, 16f), 48f, SceneArt.Hex("#4a1477"), SceneArt.Hex("#150326"), Vector3.Zero, order + 5);
        SceneArt.Rounded(panel, "Face", size - new Vector2(34f, 34f), 40f, SceneArt.Hex("#3b0f63"), SceneArt.Hex("#12021f"), Vector3.Zero, order + 6);
        SceneArt.Shine(panel, new Vector2(820f, 22f), new Vector3(0f, 300f, 0f), order + 7, 0.3f, 0f);

        var title = SceneArt.Glyph(panel, "Title", "YOU WON!", 100f, Gold, new Vector3(0f, 228f, 0f), order + 10);
        title.OutlineWidth = 6f;
        title.OutlineColor = SceneArt.Hex("#5a2a00");
        // These two labels are kept for the figures winRoutine passes to
        // RunAnimationBeforeWinCount before the total counts. The strips are 64 high and 80 apart,
        // so 16 units stay free between them.
        var before = Row(panel, "WheelPrize", "WHEEL PRIZE", new Vector3(0f, 110f, 0f), order);
        var extra = Row(panel, "LoyaltyBonus", "LOYALTY BONUS", new Vector3(0f, 30f, 0f), order);

        // The well spans y = -160 to -20, which is 18 below the loyalty row's strip and 24 above
        // the button's rim; a taller well needs its neighbours moved.
        var well = new SceneObject("WinWell", panel) { LocalPosition = new Vector3(0f, -90f, 0f) };
        SceneArt.Rounded(well, "Well", new Vector2(760f, 140f), 64f, SceneArt.Hex("#12020a"), SceneArt.Hex("#2c0830"), Vector3.Zero, order + 10);
        SceneArt.Outline(well, "WellRim", ShapeKind.RoundedRectangle, new Vector2(760f, 140f), 6f, Gold, Vector3.Zero, order + 11, 64f);
        var amount = SceneArt.Label(well, "WinAmount", "0", 104f, Color.White, Vector3.Zero, order + 12);
        amount.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fff1a8"), Gold, SceneArt.Hex("#ff9a1a"));
        amount.OutlineWidth = 5f;
        amount.OutlineColor = SceneArt.Hex("#5a2a00");

        var button = new SceneObject("CollectButton", panel) { LocalPosition = new Vector3(0f, -240f, 0f), SortingOrder = order + 20 };
        SceneArt.Feathered(button, "Glow", ShapeKind.RoundedRectangle, new Vector2(460f, 150f), SceneArt.Hex("#7dff8a").WithAlpha(0.35f), Vector3.Zero, order + 19, 30f).CornerRadius = 60f;
        SceneArt.Rounded(button, "Rim", new Vector2(420f, 112f), 56f, SceneArt.Hex("#e8ffd0"), SceneArt.Hex("#1d6b14"), Vector3.Zero, order + 20);
        SceneArt.Rounded(button, "Face", new Vector2(400f, 94f), 47f, SceneArt.Hex("#5ee05a"), SceneArt.Hex("#138a1c"), Vector3.Zero, order + 21);
        SceneArt.Shine(button, new Vector2(320f, 16f), new Vector3(0f, 26f, 0f), order + 22, 0.45f, 0f);
        var label = SceneArt.Glyph(button, "Label", "COLLECT", 56f, Color.White, new Vector3(0f, -2f, 0f), order + 23);
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#0d4a10");
        // Matches the rim, not the 460 by 150 glow, so a press on the outer glow alone misses the
        // button.
        button.Add(new BoxCollider { Size = new Vector2(420f, 112f) });

        // Closing this screen is what ends the wheel: winRoutine hooks closeScreen to its onClose.
        root.Add(new Screen { isTopScreen = true, fadeLayer = shade, fadeAmount = 0.6f, fadeDuration = 0.3f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.35f });
        // The UiButton goes on the object that already carries the collider. The sound is looked
        // up once, while the template is built, so a name missing at that moment leaves winSound
        // null.
        root.Add(new FVProgressiveBonusWinScreen
        {
            collectButton = button.Add(new UiButton()),
            textMesh = amount,
            m_winAmountBeforeMultiplierCalculationsText = before,
            m_multiplierText = extra,
            winSound = CollectWheelSounds.Clip(engine, FVProgressiveBonusWinScreen.WIN_SOUND),
        });
        return root;
    }

    // A caption on the left and its count on the right, on a dark strip.
    private static TextLabel Row(SceneObject panel, string name, string caption, Vector3 at, int order)
    {
        // The row's layers, + 8 and + 9, lie above the panel's face and shine (+ 6 and + 7) and
        // below the title and the well (+ 10).
        var row = new SceneObject(name, panel) { LocalPosition = at };
        SceneArt.Rounded(row, "Strip", new Vector2(740f, 64f), 30f, SceneArt.Hex("#24063f"), SceneArt.Hex("#16022a"), Vector3.Zero, order + 8);
        // The strip runs from x = -370 to 370, with the caption placed at -190 and the count at
        // 220; a longer caption eats into the 410 units between them.
        var text = SceneArt.Label(row, "Caption", caption, 34f, SceneArt.Hex("#f3dcff"), new Vector3(-190f, 0f, 0f), order + 9);
        text.OutlineWidth = 2f;
        text.OutlineColor = SceneArt.Hex("#12021f");
        var count = SceneArt.Label(row, "Count", "0", 40f, Gold, new Vector3(220f, 0f, 0f), order + 9);
        count.OutlineWidth = 3f;
        count.OutlineColor = SceneArt.Hex("#5a2a00");
        // Only the count is handed back, because the win screen changes it later and has no use
        // for the caption.
        return count;
    }
}
