/*
 * Offers coins for a watched video or a Facebook connect, and passes the amounts to the opener's
 * callbacks. Register stores Build as the template's maker; Create instantiates the template,
 * fills in amounts and callbacks and wires the buttons. A press goes through WatchVideo or
 * ConnectFacebook to the ad manager or the login action, whose success returns to VideoSeen or
 * FacebookConnected. Those set a done flag, report and close. Build and its helper Offer only lay
 * out the art and link the parts the component needs.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The free-coins screen: a rewarded video for the video reward and a Facebook connect for the
/// connect reward. A watched video and a done connect each report once, then the screen closes; a
/// dismissed video or a failed connect leaves it open. It credits nothing itself.
/// </summary>
public sealed class MoreCoinsScreen : Component
{
    public const string TEMPLATE = "FreeCoinsPromotionScreen";

    /// <summary>
    /// Base sorting order of the built-in art. Pieces add their own offset, from the dimmer at 1360
    /// to the close button's X at 1392, so a new piece needs an offset that fits between its
    /// neighbours.
    /// </summary>
    private const int Order = 1360;
    private static readonly Vector2 PanelSize = new(980f, 600f);

    private Action<long>? onVideoSeen;
    private Action<long, long>? onFacebookConnect;
    /// <summary>
    /// The two flags are separate, so finishing one offer does not block the report of the other
    /// while the screen closes.
    /// </summary>
    private bool videoDone;
    private bool facebookDone;

    public Screen? screen { get; set; }

    public UiButton? videoButton { get; set; }

    public UiButton? facebookButton { get; set; }

    public UiButton? closeButton { get; set; }

    public TextLabel? videoLabel { get; set; }

    public TextLabel? facebookLabel { get; set; }

    public long videoReward { get; private set; }

    public long facebookReward { get; private set; }

    public long facebookPremiumReward { get; private set; }

    /// <summary>How the connect button logs in (success, failure); the opener sets it. None: the connect fails.</summary>
    public Action<Action, Action>? facebookLogIn { get; set; }

    /// <summary>
    /// Makes the screen from its template of <paramref name="tag"/> under <paramref name="parent"/>;
    /// null (logged) when the template is missing or has no such screen.
    /// </summary>
    public static MoreCoinsScreen? Create(string tag, Player player, long videoReward, long facebookReward, long facebookPremiumReward, Action<long> onVideoSeen, Action<long, long> onFacebookConnect, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(parent);
        // A template from the resource manager for this tag wins; the engine's registered one,
        // such as Build below, is used when there is no manager or it returns null.
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, tag) ?? parent.Engine.Templates.Get(TEMPLATE);
        if (template == null)
        {
            LogManager.sharedManager.LogError("MoreCoinsScreen: no " + TEMPLATE + " template; the free-coins screen does not open");
            return null;
        }

        var instance = parent.Engine.Instantiate(template, parent);
        if (instance.GetInChildren<MoreCoinsScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError("MoreCoinsScreen: the " + TEMPLATE + " template has no free-coins screen");
            // The instance already hangs under the parent, so it is destroyed here rather than
            // left on screen without a working component.
            instance.Destroy();
            return null;
        }

        screen.videoReward = videoReward;
        screen.facebookReward = facebookReward;
        screen.facebookPremiumReward = facebookPremiumReward;
        screen.onVideoSeen = onVideoSeen;
        screen.onFacebookConnect = onFacebookConnect;
        // The invariant culture keeps the grouping the same on every device: 25000 shows as
        // "25,000".
        GlyphText.Set(screen.videoLabel, videoReward.ToString("N0", CultureInfo.InvariantCulture));
        GlyphText.Set(screen.facebookLabel, facebookReward.ToString("N0", CultureInfo.InvariantCulture));
        // The buttons are wired here and not on creation, so a screen instantiated without Create
        // does not react to presses.
        screen.videoButton?.Clicked += screen.OnVideoPressed;
        screen.facebookButton?.Clicked += screen.OnFacebookPressed;
        screen.closeButton?.Clicked += screen.OnClosePressed;
        return screen;
    }

    /// <summary>The video button: a rewarded video for the video reward.</summary>
    public void WatchVideo()
    {
        if (videoDone)
        {
            return;
        }

        if (AdManager.Slot.ValueOrNull is not { } ads)
        {
            LogManager.sharedManager.LogError("MoreCoinsScreen: no ad manager to show a video");
            return;
        }

        // The callback ignores the value it receives; VideoSeen reports the screen's own
        // videoReward, the amount shown on the label.
        ads.showVideoAd(new VideoAdRequest(videoReward, 0, _ => VideoSeen(), null, 1f));
    }

    /// <summary>The connect button: logs in, and a done connect gets the connect reward.</summary>
    public void ConnectFacebook()
    {
        if (facebookDone)
        {
            return;
        }

        // The opener sets the login after Create has returned, so it is checked at the press and
        // not at creation.
        if (facebookLogIn is not { } logIn)
        {
            LogManager.sharedManager.LogError("MoreCoinsScreen: no Facebook login to connect with");
            return;
        }

        // A failed connect is only logged and leaves facebookDone false, so the player can press
        // again.
        logIn(FacebookConnected, () => LogManager.sharedManager.Log("MoreCoinsScreen: the Facebook connect did not finish"));
    }

    public void Close()
    {
        if (screen is { IsAlive: true, isClosing: false })
        {
            screen.Close();
        }
    }

    private void VideoSeen()
    {
        // Checked again here because WatchVideo sets no flag: two requests may start before the
        // first finishes, and only the first to finish may report.
        if (videoDone)
        {
            return;
        }

        // Set before the callback runs, so a second completion arriving from inside it cannot
        // report the reward twice.
        videoDone = true;
        onVideoSeen?.Invoke(videoReward);
        Close();
    }

    private void FacebookConnected()
    {
        if (facebookDone)
        {
            return;
        }

        facebookDone = true;
        // Both connect amounts go to the opener in one call, although the label shows only
        // facebookReward.
        onFacebookConnect?.Invoke(facebookReward, facebookPremiumReward);
        Close();
    }

    /// <summary>
    /// Named handlers rather than lambdas, so OnDestroyed can remove the same ones that Create
    /// added.
    /// </summary>
    private void OnVideoPressed(UiButton button) => WatchVideo();

    private void OnFacebookPressed(UiButton button) => ConnectFacebook();

    private void OnClosePressed(UiButton button) => Close();

    protected override void OnDestroyed()
    {
        videoButton?.Clicked -= OnVideoPressed;
        facebookButton?.Clicked -= OnFacebookPressed;
        closeButton?.Clicked -= OnClosePressed;
    }

    /// <summary>
    /// Create's fallback finds the built-in screen only after this has run on the same engine.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(TEMPLATE, Build);
    }

    /// <summary>The built-in "FreeCoinsPromotionScreen": a dimmed panel with two offers side by side, a video (play mark) and a Facebook connect, each with its coins.</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.7f), order: Order);
        dim.Object.Add<ViewFill>();
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { SortingOrder = Order + 1 };
        SceneArt.Feathered(panel, "Glow", ShapeKind.Ellipse, new Vector2(1400f, 900f), SceneArt.Hex("#ffb020").WithAlpha(0.2f), Vector3.Zero, Order + 1, 200f);
        // The rim is 30 units larger than the panel both ways, 1010 by 630 around 980 by 600,
        // which leaves a 15-unit border on each side.
        SceneArt.Rimmed(panel, PanelSize + new Vector2(30f, 30f), 46f, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#a8620a"), PanelSize, 36f, SceneArt.Hex("#13245e"), SceneArt.Hex("#070d2a"), Order + 2);
        SceneArt.Glyph(panel, "Headline", "FREE COINS", 84f, SceneArt.Hex("#ffd23f"), new Vector3(0f, 220f, 0f), Order + 6);
        // Cards are 400 wide and centred at -230 and 230, so they span -430 to -30 and 30 to 430:
        // a 60-unit gap, and 60 units to the panel's edges at 490. A change to PanelSize does not
        // move them.
        var video = Offer(panel, "Video", new Vector3(-230f, -20f, 0f), SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#5a0f8a"), "WATCH", out var videoLabel, out var videoButton);
        SceneArt.Shape(video, "Play", ShapeKind.Ellipse, new Vector2(110f, 110f), Color.White.WithAlpha(0.9f), new Vector3(0f, 70f, 0f), Order + 8);
        SceneArt.Glyph(video, "Mark", ">", 70f, SceneArt.Hex("#5a0f8a"), new Vector3(6f, 70f, 0f), Order + 9);
        var facebook = Offer(panel, "Facebook", new Vector3(230f, -20f, 0f), SceneArt.Hex("#5b8cff"), SceneArt.Hex("#1b3a94"), "CONNECT", out var facebookLabel, out var facebookButton);
        SceneArt.Shape(facebook, "Badge", ShapeKind.RoundedRectangle, new Vector2(110f, 110f), Color.White.WithAlpha(0.9f), new Vector3(0f, 70f, 0f), Order + 8);
        SceneArt.Glyph(facebook, "Mark", "f", 80f, SceneArt.Hex("#1b3a94"), new Vector3(0f, 70f, 0f), Order + 9);
        // Follows PanelSize: 980 / 2 - 10 = 480 and 600 / 2 - 10 = 290, so the button's centre
        // sits 10 units inside the top right corner.
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((PanelSize.X / 2f) - 10f, (PanelSize.Y / 2f) - 10f, 0f), SortingOrder = Order + 30 };
        SceneArt.Ball(close, "Ball", new Vector2(86f, 86f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a01020"), Vector3.Zero, Order + 30);
        SceneArt.Label(close, "X", "X", 46f, Color.White, Vector3.Zero, Order + 32);
        // Half of the ball's 86 units, so the pressable area matches the drawn circle.
        close.Add(new CircleCollider { Radius = 43f });
        // The fade amount equals the dimmer's own alpha of 0.7; change the two together.
        var view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.7f, fadeDuration = 0.25f, objectToAnimate = panel, scalesIn = true, scaleTime = 0.3f });
        // The screen is linked here because this class does not look for one itself; with none
        // set, Close does nothing.
        root.Add(new MoreCoinsScreen
        {
            screen = view,
            videoButton = videoButton,
            facebookButton = facebookButton,
            closeButton = close.Add<UiButton>(),
            videoLabel = videoLabel,
            facebookLabel = facebookLabel,
        });
        // Needs the button added in the initializer above, so it has to come after it.
        BackKeyButton.On(root, close.Get<UiButton>()!);
        return root;
    }

    // One offer card: its art, its coins label and its button.
    private static SceneObject Offer(SceneObject panel, string name, Vector3 at, Color top, Color bottom, string action, out TextLabel coins, out UiButton button)
    {
        var card = new SceneObject(name, panel) { LocalPosition = at };
        SceneArt.Rounded(card, "Back", new Vector2(400f, 380f), 28f, top, bottom, Vector3.Zero, Order + 4);
        SceneArt.Outline(card, "Frame", ShapeKind.RoundedRectangle, new Vector2(400f, 380f), 6f, SceneArt.Hex("#ffe27a"), Vector3.Zero, Order + 5, 28f);
        // The "0" is a placeholder that Create overwrites with the reward.
        coins = SceneArt.Glyph(card, "Coins", "0", 48f, SceneArt.Hex("#ffd23f"), new Vector3(0f, -40f, 0f), Order + 8);
        // Centred at -125 and 84 high, the button's face spans -167 to -83, inside the card's
        // lower edge at -190.
        var press = new SceneObject("Button", card) { LocalPosition = new Vector3(0f, -125f, 0f), SortingOrder = Order + 10 };
        var size = new Vector2(300f, 84f);
        SceneArt.Rounded(press, "Rim", size + new Vector2(10f, 10f), 40f, SceneArt.Hex("#e9ffb0"), SceneArt.Hex("#2f7a12"), Vector3.Zero, Order + 10);
        SceneArt.Rounded(press, "Face", size, 36f, SceneArt.Hex("#8cf04a"), SceneArt.Hex("#2e9a18"), Vector3.Zero, Order + 11);
        SceneArt.Glyph(press, "Label", action, 40f, Color.White, Vector3.Zero, Order + 12);
        // Matches the face of 300 by 84, so the 5-unit rim around it does not take presses.
        press.Add(new BoxCollider { Size = size });
        button = press.Add<UiButton>();
        return card;
    }
}
