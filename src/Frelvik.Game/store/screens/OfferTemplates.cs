/*
 * Builds the object trees of two store offers in code and registers them, with the single-pack
 * deal's builder, under the template names their screens use. Each builder makes the visuals and
 * colliders first, then adds the controlling component with references to them, and returns the
 * root. Pictures start disabled and texts empty, so a fresh tree shows no offer content until its
 * component is given some.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The built-in templates of the store's offers: the single-pack deal ("SinglePackScreen", its dynamic form),
/// the no-more-coins offer ("DynamicNoMoreCoins": the server's picture over a dimmer, invisible tap areas, a
/// close button and the first pack's coins and price) and the sliding pack ("SlidingOfferScreen": the picture
/// parked at the right edge with its tab showing, a soft glow pulsing round the tab).
/// </summary>
public static class OfferTemplates
{
    /// <summary>
    /// Above the sliding offer's range: that one uses 1300 to 1306, this one 1380 to 1422, so the
    /// two sets of layers do not interleave.
    /// </summary>
    private const int NoMoreCoinsOrder = 1380;
    private const int SlidingOrder = 1300;

    /// <summary>
    /// Passes the builders as methods, so registering builds no scene objects; a null engine throws
    /// before anything is registered.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(SinglePackDealData.TEMPLATE, SinglePackScreenTemplate.Build);
        engine.Templates.Register(DynamicNoMoreCoinsScreen.TEMPLATE_NAME, BuildNoMoreCoins);
        engine.Templates.Register(SlidingOfferDealData.TEMPLATE, BuildSlidingOffer);

        // The deal's reveal plays these in the lobby too, where no machine bundle names them.
        SoundAliases.RegisterBuiltIn(engine, [(SinglePackScreenTemplate.EXPLOSION_SOUND, SoundKeys.WinBig), (SinglePackScreenTemplate.RED_LINE_SOUND, SoundKeys.CascadePuff)]);
    }

    /// <summary>
    /// Builds the no-more-coins offer with its picture disabled, its amount and price blank and its
    /// tap area inactive; DynamicNoMoreCoinsScreen receives all of them by reference.
    /// </summary>
    public static SceneObject BuildNoMoreCoins()
    {
        var order = NoMoreCoinsOrder;
        var root = new SceneObject(DynamicNoMoreCoinsScreen.TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.75f), order: order);
        dim.Object.Add<ViewFill>();
        // Far larger than the view, so a touch that misses the offer's own controls still meets a
        // collider of this screen.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { SortingOrder = order + 1 };
        SceneArt.Feathered(panel, "Glow", ShapeKind.Ellipse, new Vector2(1300f, 900f), SceneArt.Hex("#ffb020").WithAlpha(0.25f), Vector3.Zero, order + 1, 200f);
        var pictureObject = new SceneObject("Background", panel) { SortingOrder = order + 4 };
        var picture = pictureObject.Add(new SpriteView { Size = new Vector2(900f, 600f), Enabled = false });
        // An inactive pattern for the invisible tap areas. Its collider is one unit square, so
        // scaling the object to 300 by 120 makes an area of that size. It hangs on the root,
        // outside the panel that the opening animation scales.
        var tap = new SceneObject("TapArea", root);
        tap.Add(new BoxCollider { Size = Vector2.One });
        tap.Add<UiButton>();
        tap.SetActive(false);
        var coins = SceneArt.Glyph(panel, "CoinsAmount", string.Empty, 64f, SceneArt.Hex("#ffd23f"), new Vector3(0f, 230f, -1f), order + 20);
        coins.OutlineWidth = 5f;
        coins.OutlineColor = SceneArt.Hex("#5a2a00");
        var price = SceneArt.Glyph(panel, "Price", string.Empty, 40f, Color.White, new Vector3(0f, 170f, -1f), order + 20);
        price.RichText = true;
        // The picture reaches 450 by 300 from its centre, so a button of radius 40 at (410, 260)
        // just touches its right and top edges.
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3(410f, 260f, -5f), SortingOrder = order + 40 };
        SceneArt.Ball(close, "Ball", new Vector2(80f, 80f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a01020"), Vector3.Zero, order + 40);
        SceneArt.Outline(close, "Ring", ShapeKind.Ellipse, new Vector2(80f, 80f), 5f, SceneArt.Hex("#ffe27a"), Vector3.Zero, order + 41);
        SceneArt.Label(close, "X", "X", 42f, Color.White, Vector3.Zero, order + 42);
        close.Add(new CircleCollider { Radius = 40f });
        var closeButton = close.Add<UiButton>();
        // Only the panel scales in; the dimmer fades separately, to the same 0.75 its colour
        // starts with.
        var view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        root.Add(new DynamicNoMoreCoinsScreen
        {
            myScreen = view,
            backgroundObject = picture,
            tapAreaTemplate = tap,
            closeButtonObject = close,
            coinsAmountText = coins,
            priceText = price,
        });
        BackKeyButton.On(root, closeButton);
        return root;
    }

    /// <summary>
    /// Builds the sliding pack: picture, glow, tab and offer area share the SliderGraphics parent,
    /// so moving that one object slides them together.
    /// </summary>
    public static SceneObject BuildSlidingOffer()
    {
        var order = SlidingOrder;
        var root = new SceneObject(SlidingOfferDealData.TEMPLATE) { LocalPosition = new Vector3(0f, -40f, -30f), SortingOrder = order };
        var graphicsObject = new SceneObject("SliderGraphics", root) { SortingOrder = order + 2 };
        // With the pivot at the left middle, the picture runs from x 0 to 460, so the parent's
        // position is the picture's left edge.
        var graphics = graphicsObject.Add(new SpriteView { Size = new Vector2(460f, 300f), Pivot = new Vector2(0f, 0.5f), Enabled = false });
        // Spans x from -35 to 55 and is 20 units taller than the picture. Drawn one order below
        // it, the glow shows only as a rim around the left edge.
        var glow = SceneArt.Feathered(graphicsObject, "TabGlow", ShapeKind.RoundedRectangle, new Vector2(90f, 320f), SceneArt.Hex("#ffd23f").WithAlpha(0.45f), new Vector3(10f, 0f, 1f), order + 1, 30f);
        var tab = new SceneObject("Tab", graphicsObject) { SortingOrder = order + 6 };
        tab.Add(new BoxCollider { Size = new Vector2(50f, 300f) });
        var offer = new SceneObject("Offer", graphicsObject) { SortingOrder = order + 5 };
        // The offer's 410 and the tab's 50 add up to the picture's width of 460.
        offer.Add(new BoxCollider { Size = new Vector2(410f, 300f) });
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        root.Add(new SlidingOffer
        {
            sliderGraphics = graphics,
            tabGlow = glow,
            sliderButton = tab.Add<UiButton>(),
            OfferButton = offer.Add<UiButton>(),
        });
        // Works with the oversized collider on the root, so a press away from the tab and the
        // offer can also register as a click.
        root.Add<UiButton>();
        return root;
    }
}
