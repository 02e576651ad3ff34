using System.Globalization;
using System.Numerics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The Facebook-connect promotion's screen: the promotion's picture full size, its lower sixth the connect
/// button. A connect logs the player in; on success the opener's <see cref="onFacebookConnectDone"/> gets
/// the promotion's amounts (the opener pays them, to a player who never connected only) and the screen
/// closes. A failed log-in is reported and the screen stays. It credits nothing itself.
/// </summary>
public sealed class FacebookPromotionScreen : Component, IPromotionScreen
{
    public const string DISPLAYED_EVENT = "FACEBOOK_CONNECT_REWARD_PROMOTION_DISPLAYED";
    public const string PRESSED_EVENT = "FACEBOOK_CONNECT_REWARD_PRESSED";
    public const string FAILED_EVENT = "FACEBOOK_CONNECT_REWARD_FAILED";
    public const string PLACEMENT = "promotion";

    /// <summary>The permissions the connect asks for besides the always-asked ones.</summary>
    public static readonly IReadOnlyList<string> Permissions = ["email", "user_friends"];

    /// <summary>Set by the opener: pays the connect (coins, premium coins).</summary>
    public Action<long, long>? onFacebookConnectDone { get; set; }

    /// <summary>Set by the opener: the server's copy of the saved state is fetched and merged after a connect.</summary>
    public Action? syncPlayerPrefs { get; set; }

    public Screen? myScreen { get; set; }

    public SpriteView? backgroundObject { get; set; }

    /// <summary>The connect area, over the picture's lower sixth.</summary>
    public UiButton? button { get; set; }

    public SceneObject? closeButtonObject { get; set; }

    public SceneObject? closeColliderObject { get; set; }

    /// <summary>The built-in connect pill, shown only over the built-in art (a server picture draws its own band).</summary>
    public SceneObject? builtInBand { get; set; }

    /// <summary>The built-in card shown until a picture does; the picture hides it.</summary>
    public SceneObject? builtInArt { get; set; }

    public Player? m_Player { get; private set; }

    public long coinsAmount { get; private set; }

    public long premiumCoinsAmount { get; private set; }

    private bool connecting;
    private bool connected;

    protected override void OnCreated()
    {
        myScreen ??= Object.Get<Screen>();
        button?.Clicked += OnConnectPressed;
    }

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        var data = promotionData as FacebookPromotionData;
        coinsAmount = data?.coins ?? 0;
        premiumCoinsAmount = data?.Premiumcoins ?? 0;
        m_Player = player;
        PromotionPictureView.Show(backgroundObject, backgroundImage);
        PromotionPictureView.PlaceCloseButton(closeButtonObject, backgroundObject?.Object, backgroundImage);
        PlaceConnectButton(backgroundImage);
        if (closeButtonObject != null)
        {
            closeButtonObject.Get<UiButton>()?.Clicked += OnClosePressed;
            closeButtonObject.SetActive(data?.showCloseButton ?? true);
        }

        closeColliderObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        var parameters = new Dictionary<string, string?> { ["coin_reward"] = coinsAmount.ToString(CultureInfo.InvariantCulture) };
        if (premiumCoinsAmount > 0)
        {
            parameters["premium_coins_reward"] = premiumCoinsAmount.ToString(CultureInfo.InvariantCulture);
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(DISPLAYED_EVENT, parameters);
    }

    /// <summary>The connect area's press: reported, then the read log-in; a press while one is under way or while closing is ignored.</summary>
    public void onConnect()
    {
        if (connecting || connected || myScreen is { isClosing: true })
        {
            return;
        }

        var parameters = new Dictionary<string, string?> { ["placement"] = PLACEMENT };
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(PRESSED_EVENT, parameters);
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            AnalyticsManager.Slot.ValueOrNull?.reportEvent(FAILED_EVENT, parameters);
            return;
        }

        connecting = true;
        facebook.login(
            m_Player?.facebookData,
            Permissions,
            onFacebookLoginSuccess,
            _ =>
            {
                connecting = false;
                AnalyticsManager.Slot.ValueOrNull?.reportEvent(FAILED_EVENT, new Dictionary<string, string?> { ["placement"] = PLACEMENT });
            },
            true);
    }

    /// <summary>The log-in succeeded (once): with a done action the saved state is merged, the log-in reported and the reward handed on; the screen closes in every case.</summary>
    public void onFacebookLoginSuccess()
    {
        connecting = false;
        if (connected)
        {
            return;
        }

        connected = true;
        if (onFacebookConnectDone is { } done)
        {
            syncPlayerPrefs?.Invoke();
            FacebookManager.Slot.ValueOrNull?.reportFBLogin(m_Player, PLACEMENT);
            done(coinsAmount, premiumCoinsAmount);
        }

        Close();
    }

    public void Close()
    {
        if (myScreen is { IsAlive: true, isClosing: false })
        {
            myScreen.Close();
        }
        else if (myScreen == null && Object.IsAlive)
        {
            Object.Destroy();
        }
    }

    // The connect area covers the picture's lower sixth: centred across, its centre half a band above the
    // picture's bottom edge, a touch box of the picture's width by a sixth of its height (whole units). It
    // stands level with the picture and above it in sorting order, so a touch on the band connects.
    private void PlaceConnectButton(Picture? picture)
    {
        if (picture == null || button == null || backgroundObject == null)
        {
            return;
        }

        var band = picture.Height / 6;
        var at = backgroundObject.Object.LocalPosition;
        button.Object.LocalPosition = new Vector3(at.X, at.Y - (picture.Height * 0.5f) + (band * 0.5f), at.Z);
        if (button.Object.Get<BoxCollider>() is { } box)
        {
            box.Size = new Vector2(picture.Width, band);
        }

        builtInBand?.SetActive(false);
        builtInArt?.SetActive(false);
    }

    private void OnConnectPressed(UiButton pressed) => onConnect();

    private void OnClosePressed(UiButton pressed) => Close();

    protected override void OnDestroyed()
    {
        button?.Clicked -= OnConnectPressed;
        closeButtonObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
    }
}
