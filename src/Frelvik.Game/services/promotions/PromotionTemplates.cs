/*
 * Builds the scene trees of the promotion screens and registers their builders by template name.
 * The picture screens start from Frame, which makes the root, dimmer, panel, hidden picture and
 * Screen; the builder then adds buttons with Close and Pill and hands the parts to its own screen
 * component. The two rewarded-video popups share VideoPopup instead, which has a smaller panel and
 * no picture. Components go on after the parts they refer to, and the back key is tied to the
 * close button where there is one. Positions derive largely from PictureSize and layers from
 * Order, so a change to either moves several screens at once.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The built-in templates of the promotion screens and popups: each a dimmer that takes every touch, the
/// server's picture in the middle (a gold-framed window until it arrives), the kind's buttons and a round
/// close button that the picture screens move onto the picture's corner.
/// </summary>
public static class PromotionTemplates
{
    /// <summary>
    /// Base of the sorting layers. In the picture screens the window is at +2, the picture at +4,
    /// pills from +24 to +27 and the close button from +30 to +32; a new part needs an offset
    /// between its neighbours.
    /// </summary>
    internal const int Order = 1350;
    /// <summary>
    /// Its halves, 500 and 300, place the parts around the window: the default close button at
    /// (460, 260) and the bottom pills at y = -280.
    /// </summary>
    internal static readonly Vector2 PictureSize = new(1000f, 600f);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The builders of this class name their root with the same constant they are registered
        // under, so a key changed here must change in the builder too.
        engine.Templates.Register(URLPromotionData.PREFAB_NAME, BuildUrl);
        engine.Templates.Register(InboxPromotionData.PREFAB_NAME, BuildInbox);
        engine.Templates.Register(InformationPromotionData.PREFAB_NAME, BuildInformation);
        engine.Templates.Register(EmailPromotionData.PREFAB_NAME, BuildEmail);
        engine.Templates.Register(VideoPromoData.SCREEN_PREFAB_NAME, BuildVideo);
        engine.Templates.Register(SalePromoScreen.TEMPLATE, BuildSale);
        engine.Templates.Register(FVVideoPromotionScreen.TEMPLATE, BuildFVVideo);
        engine.Templates.Register(YaltorVideoPromotionScreen.PREFAB_NAME, BuildYaltorVideo);
        engine.Templates.Register(FacebookPromotionData.PREFAB_NAME, FacebookPromotionTemplate.Build);
    }

    /// <summary>
    /// The picture itself is the button: Frame already gave it a collider, so adding a UiButton is
    /// enough to make it pressable. The area made by Collider is handed over as a second way to
    /// close.
    /// </summary>
    public static SceneObject BuildUrl()
    {
        var (root, panel, picture, view) = Frame(URLPromotionData.PREFAB_NAME);
        var close = Close(panel);
        root.Add(new URLPromotionScreen { backgroundObject = picture, button = picture.Object.Add<UiButton>(), closeButtonObject = close.Object, closeColliderObject = Collider(root), myScreen = view });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// Here the picture gets no UiButton; the action belongs to the pill. At y = -(600 / 2) + 20 =
    /// -280 and 100 high, the pill spans -330 to -230 and so straddles the picture's lower edge at
    /// -300.
    /// </summary>
    public static SceneObject BuildInbox()
    {
        var (root, panel, picture, view) = Frame(InboxPromotionData.PREFAB_NAME);
        var close = Close(panel);
        var open = Pill(panel, "InboxButton", "OPEN INBOX", new Vector3(0f, -(PictureSize.Y / 2f) + 20f, 0f), "#8cf04a", "#2e9a18");
        root.Add(new InboxPromotionScreen { backgroundObject = picture, inBoxButton = open.Button, closeButtonObject = close.Object, closeColliderObject = Collider(root), myScreen = view });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// Offers two controls, the picture as a button and a separate pill, and hands both to the
    /// screen component.
    /// </summary>
    public static SceneObject BuildInformation()
    {
        var (root, panel, picture, view) = Frame(InformationPromotionData.PREFAB_NAME);
        var close = Close(panel);
        var action = Pill(panel, "ActionButton", "GET COINS", new Vector3(0f, -(PictureSize.Y / 2f) + 20f, 0f), "#ffd23f", "#d07a0a");
        // The pill starts hidden. The screen receives its button, text and face, the three parts
        // needed to show, relabel and recolour it.
        action.Button.Object.SetActive(false);
        root.Add(new InformationPromotionScreen
        {
            backgroundObject = picture,
            button = picture.Object.Add<UiButton>(),
            m_actionButton = action.Button,
            m_actionButtonText = action.Text,
            m_actionButtonSprite = action.Face,
            closeButtonObject = close.Object,
            closeColliderObject = Collider(root),
            myScreen = view,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// Puts an entry form under the picture. The component gets the close button itself and the
    /// panel as its graphics layer, and no touch area around the picture is made.
    /// </summary>
    public static SceneObject BuildEmail()
    {
        var (root, panel, picture, view) = Frame(EmailPromotionData.PREFAB_NAME);
        var close = Close(panel);
        // Centre at y = -300 - 70 = -370; with a back 130 high the form's top is at -305, just
        // below the picture's edge at -300.
        var form = new SceneObject("Form", panel) { LocalPosition = new Vector3(0f, -(PictureSize.Y / 2f) - 70f, 0f), SortingOrder = Order + 20 };
        SceneArt.Rounded(form, "Back", new Vector2(900f, 130f), 30f, SceneArt.Hex("#13245e"), SceneArt.Hex("#070d2a"), Vector3.Zero, Order + 20);
        var field = new SceneObject("EmailField", form) { LocalPosition = new Vector3(-150f, 0f, 0f), SortingOrder = Order + 21 };
        var size = new Vector2(520f, 80f);
        SceneArt.Rounded(field, "Well", size, 18f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e0f2fe"), Vector3.Zero, Order + 21);
        // Lies one layer above the white well and has the same size, so it hides the well while
        // visible. The text input below takes it as its unselected background.
        var idle = SceneArt.Rounded(field, "IdleWell", size, 18f, SceneArt.Hex("#f1f5f9"), SceneArt.Hex("#cbd5e1"), Vector3.Zero, Order + 22);
        var label = SceneArt.Label(field, "Text", string.Empty, 30f, SceneArt.Hex("#0f172a"), Vector3.Zero, Order + 23, "default");
        label.Alignment = TextAlignment.Left;
        // Leaves a margin inside the 520 x 80 well: the text box is 480 x 64, so 20 units at each
        // side and 8 above and below.
        label.Box = new Vector2(size.X - 40f, size.Y - 16f);
        field.Add(new BoxCollider { Size = size });
        var input = field.Add(new UiTextInput { Label = label, UnselectedBackground = idle.Object, MaxLength = 254 });
        // A separate object rather than text in the field's label, so the hint never becomes part
        // of the input's content and can be hidden on its own.
        var instructions = SceneArt.Label(field, "Instructions", "Enter your e-mail", 28f, SceneArt.Hex("#64748b"), Vector3.Zero, Order + 24, "default");
        var message = SceneArt.Label(form, "InvalidEmail", "Please enter a valid e-mail address", 24f, SceneArt.Hex("#ff7a7a"), new Vector3(-150f, -58f, 0f), Order + 24);
        // Hidden from the start, so the form does not open with an error; the screen gets the
        // object to show it.
        message.Object.SetActive(false);
        // Needs its own size to fit beside the field: the field ends at x = -150 + 260 = 110, and
        // this 240-wide button starts at 300 - 120 = 180. The default width of 380 would start at
        // 110 and touch the field.
        var submit = Pill(form, "SubmitButton", "SUBMIT", new Vector3(300f, 0f, 0f), "#8cf04a", "#2e9a18", new Vector2(240f, 84f));
        root.Add(new EmailPromotionScreen
        {
            screen = view,
            backgroundObject = picture,
            submitButton = submit.Button,
            closeButton = close,
            textinputEmail = input,
            emailInsturctions = instructions.Object,
            emailMessage = message.Object,
            graphicsLayer = panel,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// Shows a reward over the picture and a watch button on its lower edge. Unlike the other
    /// builders it hooks the close button itself.
    /// </summary>
    public static SceneObject BuildVideo()
    {
        var (root, panel, picture, view) = Frame(VideoPromoData.SCREEN_PREFAB_NAME);
        var close = Close(panel);
        // The handler reaches the screen through the pressed button: a closure over the template's
        // root stays on the template in every copy, so the copy's close button would close the template.
        close.Clicked += button => button.Object.GetInParents<VideoPromoScreen>()?.Close();
        var watch = Pill(panel, "VideoButton", "WATCH", new Vector3(0f, -(PictureSize.Y / 2f) + 20f, 0f), "#ff4f9a", "#8a0f5a");
        var coins = SceneArt.Glyph(panel, "Coins", "0", 90f, SceneArt.Hex("#ffd23f"), new Vector3(40f, 40f, 0f), Order + 16);
        var coinIcon = new SceneObject("CoinIcon", panel) { LocalPosition = new Vector3(-220f, 40f, 0f) };
        SceneArt.Coin(coinIcon, 100f, 84f, 56f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8730f"), Order + 16);
        // The gem text and icon take the same positions as the coin text and icon, so the two
        // pairs would overlap if shown together. The screen receives all four parts and can switch
        // each by itself.
        var gems = SceneArt.Glyph(panel, "Gems", "0", 90f, SceneArt.Hex("#9ae6ff"), new Vector3(40f, 40f, 0f), Order + 16);
        var gemIcon = new SceneObject("GemIcon", panel) { LocalPosition = new Vector3(-220f, 40f, 0f) };
        SceneArt.Shape(gemIcon, "Gem", ShapeKind.Ellipse, new Vector2(90f, 90f), SceneArt.Hex("#5ad1ff"), Vector3.Zero, Order + 16);
        root.Add(new VideoPromoScreen
        {
            m_Screen = view,
            m_PromoImageRenderer = picture,
            m_VideoBtn = watch.Button,
            m_CoinsText = coins,
            m_CoinsSprite = coinIcon,
            m_GemsText = gems,
            m_GemsSprite = gemIcon,
        });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// The Screen from Frame is discarded because this component is not handed one; it is still on
    /// the root, where Frame added it.
    /// </summary>
    public static SceneObject BuildSale()
    {
        var (root, panel, picture, _) = Frame(SalePromoScreen.TEMPLATE);
        var close = Close(panel);
        var buy = Pill(panel, "BuyButton", "BUY NOW", new Vector3(0f, -(PictureSize.Y / 2f) + 20f, 0f), "#8cf04a", "#2e9a18");
        root.Add(new SalePromoScreen { backgroundSprite = picture, buyButton = buy.Button, closeButton = close });
        BackKeyButton.On(root, close);
        return root;
    }

    /// <summary>
    /// True selects the purple panel with a close button and the back key tied to it.
    /// </summary>
    public static SceneObject BuildFVVideo() => VideoPopup(FVVideoPromotionScreen.TEMPLATE, true);

    /// <summary>
    /// False selects the blue panel, built without a close button and without a back-key link.
    /// </summary>
    public static SceneObject BuildYaltorVideo() => VideoPopup(YaltorVideoPromotionScreen.PREFAB_NAME, false);

    // The rewarded-video popup: a play mark, the reward and a play button.
    private static SceneObject VideoPopup(string name, bool product)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -38f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.7f), order: Order);
        dim.Object.Add<ViewFill>();
        // No UiButton goes with this collider, so a touch outside the panel is caught but does not
        // close the popup.
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        var size = new Vector2(760f, 520f);
        // The rim is 30 units larger than the face in both directions, which leaves a 15-unit
        // border on each side.
        SceneArt.Rimmed(panel, size + new Vector2(30f, 30f), 46f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a8620a"), size, 36f, product ? SceneArt.Hex("#5a0f8a") : SceneArt.Hex("#0f5a8a"), SceneArt.Hex("#120638"), Order + 2);
        SceneArt.Glyph(panel, "Headline", "WATCH & WIN", 70f, SceneArt.Hex("#ffd23f"), new Vector3(0f, 170f, 0f), Order + 6);
        SceneArt.Shape(panel, "Play", ShapeKind.Ellipse, new Vector2(130f, 130f), Color.White.WithAlpha(0.9f), new Vector3(0f, 40f, 0f), Order + 6);
        SceneArt.Glyph(panel, "Mark", ">", 80f, SceneArt.Hex("#5a0f8a"), new Vector3(8f, 40f, 0f), Order + 7);
        var reward = SceneArt.Glyph(panel, "Reward", "0", 60f, SceneArt.Hex("#ffffff"), new Vector3(0f, -70f, 0f), Order + 7);
        var play = Pill(panel, "PlayButton", "PLAY", new Vector3(0f, -180f, 0f), "#8cf04a", "#2e9a18", new Vector2(300f, 90f));
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        if (product)
        {
            // Gives its own position, (370, 250), because Close's default comes from PictureSize:
            // x = 460 would lie outside this panel, whose half width is 380.
            var close = Close(panel, new Vector3((size.X / 2f) - 10f, (size.Y / 2f) - 10f, 0f));
            root.Add(new FVVideoPromotionScreen { m_CoinRewardText = reward, m_VideoPlayBtn = play.Button, m_CloseBtn = close });
            BackKeyButton.On(root, close);
        }
        else
        {
            root.Add(new YaltorVideoPromotionScreen { m_CoinRewardText = reward, m_VideoPlayBtn = play.Button });
        }

        return root;
    }

    // The dimmer, the panel and the picture window with its screen.
    internal static (SceneObject Root, SceneObject Panel, SpriteView Picture, Screen View) Frame(string name)
    {
        var root = new SceneObject(name) { LocalPosition = new Vector3(0f, 0f, -38f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.7f), order: Order);
        dim.Object.Add<ViewFill>();
        // The panel is the object the Screen animates, so parts that should scale in with the
        // window must be its children; the dimmer hangs on the root and keeps its size.
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Glow", ShapeKind.Ellipse, new Vector2(1250f, 850f), SceneArt.Hex("#ffb020").WithAlpha(0.14f), Vector3.Zero, Order + 1, 220f);
        SceneArt.Rounded(panel, "Window", PictureSize, 24f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#5a0f8a"), Vector3.Zero, Order + 2);
        SceneArt.Outline(panel, "Frame", ShapeKind.RoundedRectangle, PictureSize + new Vector2(12f, 12f), 8f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 3, 28f);
        var pictureObject = new SceneObject("Background", panel) { SortingOrder = Order + 4 };
        // Stays disabled so that the coloured window shows through until a picture comes;
        // PromotionPictureView.Show then enables it and gives it the picture's own size.
        var picture = pictureObject.Add(new SpriteView { Size = PictureSize, Enabled = false });
        // Lets a builder turn the picture into a button by adding just a UiButton.
        pictureObject.Add(new BoxCollider { Size = PictureSize });
        // The fade amount repeats the dimmer's alpha of 0.7; change the two together.
        var view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        return (root, panel, picture, view);
    }

    // The touch area around the picture that also closes (the dimmer's whole screen).
    private static SceneObject Collider(SceneObject root)
    {
        // Shares the dimmer's layer, below the picture at +4 and the buttons, so it stands for the
        // space around them.
        var area = new SceneObject("CloseCollider", root) { SortingOrder = Order };
        area.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        area.Add<UiButton>();
        return area;
    }

    /// <summary>
    /// Makes the round close button and returns its UiButton; callers reach the scene object
    /// through its Object property.
    /// </summary>
    internal static UiButton Close(SceneObject panel, Vector3? at = null)
    {
        // Without a position it goes 40 units inside the window's corner, 500 - 40 = 460 and 300 -
        // 40 = 260, at depth -5. PromotionPictureView.PlaceCloseButton uses the same inset and
        // depth, so an 800 x 400 picture centred at the origin moves it to (360, 160, -5).
        var close = new SceneObject("CloseButton", panel) { LocalPosition = at ?? new Vector3((PictureSize.X / 2f) - 40f, (PictureSize.Y / 2f) - 40f, -5f), SortingOrder = Order + 30 };
        SceneArt.Ball(close, "Ball", new Vector2(80f, 80f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a01020"), Vector3.Zero, Order + 30);
        SceneArt.Outline(close, "Ring", ShapeKind.Ellipse, new Vector2(80f, 80f), 5f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 31);
        SceneArt.Label(close, "X", "X", 42f, Color.White, Vector3.Zero, Order + 32);
        // Half the ball's 80 units, so the touch area is the visible disc.
        close.Add(new CircleCollider { Radius = 40f });
        return close.Add<UiButton>();
    }

    /// <summary>
    /// Makes a rounded button from two face colours and returns the button, its text and its face,
    /// so a screen can change the look later. Without a size it is 380 x 100.
    /// </summary>
    internal static (UiButton Button, TextLabel Text, ShapeView Face) Pill(SceneObject parent, string name, string text, Vector3 at, string top, string bottom, Vector2? size = null)
    {
        var pill = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 24 };
        var s = size ?? new Vector2(380f, 100f);
        SceneArt.Rounded(pill, "Rim", s + new Vector2(12f, 12f), 48f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#7a4a08"), Vector3.Zero, Order + 24);
        var face = SceneArt.Rounded(pill, "Face", s, 44f, SceneArt.Hex(top), SceneArt.Hex(bottom), Vector3.Zero, Order + 25);
        // Follows the button's size: 70% of the width and a quarter of the height above the
        // centre, so 266 and 25 for the default, 168 and 21 for the 240 x 84 submit button.
        SceneArt.Shine(pill, new Vector2(s.X * 0.7f, 24f), new Vector3(-20f, s.Y / 4f, 0f), Order + 26, 0.45f, -4f);
        var label = SceneArt.Glyph(pill, "Label", text, 44f, Color.White, Vector3.Zero, Order + 27);
        // Covers the face only; the rim reaches 6 units further on each side.
        pill.Add(new BoxCollider { Size = s });
        return (pill.Add<UiButton>(), label, face);
    }
}
