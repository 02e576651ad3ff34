/*
 * Builds the scene tree of the built-in promotion screen in code and registers the builder under
 * the screen's template name. Build makes the dimmer, the panel, the banner window and the two
 * buttons first, because the components added at the end need references to them. Texts and
 * picture stay neutral here; Construct in the other half of the class fills them from a record and
 * hooks the button handlers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

public sealed partial class PromotionScreen
{
    /// <summary>
    /// Serves as registration key and as name of the root object; PromotionData.prefabName also
    /// defaults to it, so changing the text changes what such records ask for.
    /// </summary>
    public const string TEMPLATE = "PromotionScreen";

    /// <summary>
    /// Base of the sorting layers: parts sit at fixed offsets from it, from the dimmer at +0 to the
    /// close button's X at +32.
    /// </summary>
    private const int Order = 1350;
    private static readonly Vector2 PanelSize = new(1100f, 680f);
    /// <summary>
    /// With the window centred at y = 60 this height spans y from -150 to 270, which leaves the
    /// panel's lower part, down to -340, for the title and the action button.
    /// </summary>
    private static readonly Vector2 PictureSize = new(1000f, 420f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, Build);
    }

    /// <summary>
    /// The built-in "PromotionScreen": a dimmer that takes every touch; a gold-rimmed panel with a
    /// banner window (the promotion's picture, or a starburst of coins), the name, the green action
    /// button and a round close button on the corner.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -38f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.7f), order: Order);
        dim.Object.Add<ViewFill>();
        // The root gets this collider but no UiButton, so a touch beside the buttons is caught
        // without closing the screen.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Glow", ShapeKind.Ellipse, new Vector2(1500f, 1000f), SceneArt.Hex("#ffb020").WithAlpha(0.22f), Vector3.Zero, Order + 1, 220f);
        var halo = new SceneObject("Halo", panel);
        SceneArt.Rays(halo, 22, 900f, 90f, 30f, SceneArt.Hex("#ffe27a"), 0.12f, 0.06f, Order + 1);
        SceneArt.Rimmed(panel, PanelSize + new Vector2(30f, 30f), 46f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a8620a"), PanelSize, 36f, SceneArt.Hex("#13245e"), SceneArt.Hex("#070d2a"), Order + 2);

        var window = new SceneObject("Window", panel) { LocalPosition = new Vector3(0f, 60f, 0f) };
        SceneArt.Rounded(window, "Back", PictureSize, 24f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#5a0f8a"), Vector3.Zero, Order + 4);
        SceneArt.Feathered(window, "Burst", ShapeKind.Ellipse, new Vector2(700f, 300f), SceneArt.Hex("#fff1a8").WithAlpha(0.45f), new Vector3(0f, -30f, 0f), Order + 5, 120f);
        for (var i = 0; i < 7; i++)
        {
            // Even coins sit low and odd ones high, with a small sine shift: coin 0 is at (-360,
            // -130), coin 1 at about (-240, -49.9), coin 6 at about (360, -133.4).
            var coin = new SceneObject("Coin" + i, window) { LocalPosition = new Vector3(-360f + (i * 120f), (i % 2 == 0 ? -130f : -60f) + (MathF.Sin(i) * 12f), 0f) };
            SceneArt.Coin(coin, 96f, 80f, 52f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), Order + 6 + (i % 2));
        }

        SceneArt.Glyph(window, "Headline", "MEGA SALE", 110f, SceneArt.Hex("#ffd23f"), new Vector3(0f, 95f, 0f), Order + 10);
        var picture = new SceneObject("Picture", window) { SortingOrder = Order + 12 };
        // Disabled until Construct receives a picture; at +12 it then covers the coins and
        // headline but stays under the frame at +13. Construct leaves Size alone, so the picture
        // is drawn at 1000 x 420 whatever its own size.
        var pictureView = picture.Add(new SpriteView { Size = PictureSize, Enabled = false });
        SceneArt.Outline(window, "Frame", ShapeKind.RoundedRectangle, PictureSize, 8f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 13, 24f);

        var title = SceneArt.Label(panel, "Title", string.Empty, 38f, SceneArt.Hex("#f0f4ff"), new Vector3(0f, -185f, 0f), Order + 14);
        var action = new SceneObject("ActionButton", panel) { LocalPosition = new Vector3(0f, -272f, 0f), SortingOrder = Order + 20 };
        var size = new Vector2(380f, 100f);
        SceneArt.Rounded(action, "Rim", size + new Vector2(12f, 12f), 48f, SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), Vector3.Zero, Order + 20);
        SceneArt.Rounded(action, "Face", size, 44f, SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), Vector3.Zero, Order + 21);
        SceneArt.Shine(action, new Vector2(260f, 26f), new Vector3(-30f, 26f, 0f), Order + 22, 0.45f, -4f);
        var actionLabel = SceneArt.Glyph(action, "Label", "OK", 44f, SceneArt.Hex("#ffffff"), Vector3.Zero, Order + 23);
        // Matches the button's face, so the rim's extra 6 units on each side lie outside the touch
        // area.
        action.Add(new BoxCollider { Size = size });

        // 10 units inside the panel's corner: 1100 / 2 - 10 = 540 and 680 / 2 - 10 = 330.
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((PanelSize.X / 2f) - 10f, (PanelSize.Y / 2f) - 10f, 0f), SortingOrder = Order + 30 };
        SceneArt.Ball(close, "Ball", new Vector2(86f, 86f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a01020"), Vector3.Zero, Order + 30);
        SceneArt.Outline(close, "Ring", ShapeKind.Ellipse, new Vector2(86f, 86f), 5f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 31);
        SceneArt.Label(close, "X", "X", 46f, Color.White, Vector3.Zero, Order + 32);
        close.Add(new CircleCollider { Radius = 43f });

        var view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        // Passes on the finished parts only. The presses are hooked in Construct, which
        // PromotionScreenSetup runs once the picture load has answered.
        root.Add(new PromotionScreen
        {
            screen = view,
            actionButton = action.Add<UiButton>(),
            closeButton = close.Add<UiButton>(),
            picture = pictureView,
            titleLabel = title,
            actionLabel = actionLabel,
        });
        // Has to follow the initializer above, which is where the close object gets its UiButton;
        // before that the lookup would have nothing to find.
        BackKeyButton.On(root, close.Get<UiButton>()!);
        return root;
    }
}
