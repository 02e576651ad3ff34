/*
 * Builds the scene trees for the house network's two ads in code and registers the builders under
 * the template names used to look them up. Neither tree holds an ad yet: sprites start disabled,
 * and the component on each root is handed the parts it works on. For the slider, KorvaneAdNetwork
 * instantiates the template, finds its AdSlider and calls loadAd, which supplies the picture and
 * sizes. Registration has to come before a lookup in the engine's templates can find either name.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Ads;

/// <summary>
/// The built-in templates of the house network: "InterstitialScreen", the ad's picture in a gold frame
/// over a dimmer with a Play Now button and a round close button; and "IconSlider", the sliding ad's
/// picture in a gold frame with a lit edge, which slides in from the right.
/// </summary>
public static class HouseAdTemplates
{
    /// <summary>The house interstitial's picture size the frame is drawn for (the server's pictures have it).</summary>
    public static readonly Vector2 InterstitialSize = new(1000f, 600f);

    /// <summary>
    /// Base of the drawing orders: the slider's layers use 1340 to 1342 and the interstitial's
    /// start at 1360, which keeps the two ranges apart when both ads are on screen.
    /// </summary>
    private const int Order = 1360;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(InterstitialScreen.TEMPLATE, BuildInterstitial);
        engine.Templates.Register(KorvaneAdNetwork.SLIDER_TEMPLATE, BuildSlider);
    }

    public static SceneObject BuildInterstitial()
    {
        var root = new SceneObject(InterstitialScreen.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -39f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.75f), order: Order);
        dim.Object.Add<ViewFill>();
        // Far larger than the view, so the touch area covers the screen around the panel whatever
        // the aspect ratio.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Glow", ShapeKind.Ellipse, new Vector2(1400f, 950f), SceneArt.Hex("#ffb020").WithAlpha(0.2f), Vector3.Zero, Order + 1, 240f);
        SceneArt.Rays(panel, 16, 900f, 90f, 20f, SceneArt.Hex("#ffe27a"), 0.08f, 0.16f, Order + 1);
        // The rim is 1040 by 640 and the inner plate below 1012 by 612, leaving a 14-unit gold
        // band and a 6-unit gap around the picture on each side.
        var rim = InterstitialSize + new Vector2(40f, 40f);
        SceneArt.Rimmed(panel, rim, 34f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), InterstitialSize + new Vector2(12f, 12f), 22f, SceneArt.Hex("#2a0a4a"), SceneArt.Hex("#12052a"), Order + 2);
        SceneArt.Outline(panel, "Bevel", ShapeKind.RoundedRectangle, rim - new Vector2(10f, 10f), 3f, SceneArt.Hex("#fffbe0").WithAlpha(0.8f), Vector3.Zero, Order + 3, 30f);
        var pictureObject = new SceneObject("Background", panel) { SortingOrder = Order + 4 };
        var picture = pictureObject.Add(new SpriteView { Size = InterstitialSize, Enabled = false });
        pictureObject.Add(new BoxCollider { Size = InterstitialSize });
        var open = pictureObject.Add<UiButton>();
        var ribbon = new SceneObject("AdBadge", panel) { LocalPosition = new Vector3(-(InterstitialSize.X / 2f) + 50f, (InterstitialSize.Y / 2f) + 2f, -2f), SortingOrder = Order + 20 };
        SceneArt.Rounded(ribbon, "Plate", new Vector2(74f, 34f), 10f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d08a12"), Vector3.Zero, Order + 20);
        SceneArt.Label(ribbon, "Text", "AD", 22f, SceneArt.Hex("#5a2a02"), Vector3.Zero, Order + 21);
        // Centred at y = -300 - 70 = -370 with height 104, its top is at -318, just overlapping
        // the rim's lower edge at -320.
        var play = SceneArt.PillButton(panel, "PlayNow", "PLAY NOW", new Vector2(400f, 104f), new Vector3(0f, -(InterstitialSize.Y / 2f) - 70f, -2f),
            SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#7a4a08"), Order + 24);
        var close = PromotionTemplates.Close(panel, new Vector3((InterstitialSize.X / 2f) + 6f, (InterstitialSize.Y / 2f) + 6f, -5f));
        // Only the panel is scaled in; the dimmer is its sibling and just fades. The fade amount
        // repeats the dimmer's 0.75 alpha, so change both together.
        var view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        root.Add(new InterstitialScreen { picture = picture, openAdButton = open, closeButton = close, screen = view });
        // Through the pressed button: a closure over this template's screen would stay on the template in every copy.
        play.Clicked += button => button.Object.GetInParents<InterstitialScreen>()?.onAdPressed();
        BackKeyButton.On(root, close);
        return root;
    }

    public static SceneObject BuildSlider()
    {
        var root = new SceneObject(KorvaneAdNetwork.SLIDER_TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -30f), SortingOrder = Order - 20 };
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(520f, 360f), SceneArt.Hex("#ffb020").WithAlpha(0.3f), Vector3.Zero, Order - 20, 120f);
        // 16 units larger than the icon each way, the same margin loadAd applies when it resizes
        // the frame to the real picture.
        var frame = SceneArt.Rounded(root, "Frame", new Vector2(376f, 236f), 22f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), Vector3.Zero, Order - 19);
        var icon = new SceneObject("Icon", root) { SortingOrder = Order - 18 };
        icon.Add(new SpriteView { Size = new Vector2(360f, 220f), Enabled = false });
        icon.Add(new BoxCollider { Size = new Vector2(360f, 220f) });
        var button = icon.Add<UiButton>();
        // AdSlider moves and finally destroys the object it sits on, so it belongs on the root,
        // where glow, frame and icon follow. The button gets no handler here because loadAd
        // subscribes to it.
        root.Add(new AdSlider { s_icon = icon, btn_icon = button, frame = frame });
        return root;
    }
}
