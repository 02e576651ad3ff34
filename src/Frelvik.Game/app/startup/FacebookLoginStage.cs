using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The stage the login opens: it offers the Facebook connect (with the build's coin gift to a player
/// who never connected, the plain offer to one who did, or Later to skip) and, behind the offer, waits
/// for the server essentials and loads the initial data with a progress bar. When the player has
/// connected or skipped and the data is in, it leaves <see cref="FacebookStageData"/> with the earned
/// reward for the stage of the build's bundle at <see cref="m_AssetBundleIndex"/> (the lobby, which
/// pays it) and opens that stage. A player who is connected never sees the offer. Loop thread only.
/// </summary>
public sealed partial class FacebookLoginStage : AbstractStage
{
    public const string STAGE_NAME = "facebookloginstage";

    /// <summary>The bundle index of the stage opened next unless the template says otherwise: the one after this stage's own.</summary>
    public const int DEFAULT_ASSET_BUNDLE_INDEX = ConnectionStage.DEFAULT_ASSET_BUNDLE_INDEX + 1;

    public const string CONNECTED_BEFORE_TEXT = "CONNECT TO FACEBOOK FOR EXCLUSIVE BONUSES AND MORE!";
    public const string GIFT_TEXT = "CONNECT TO ENJOY YOUR FREE GIFT!";
    public const int CONNECTED_BEFORE_FONT_SIZE = 260;
    public const int GIFT_FONT_SIZE = 340;

    public const string PROMOTION_DISPLAYED_EVENT = "FACEBOOK_CONNECT_REWARD_PROMOTION_DISPLAYED";
    public const string CONNECT_PRESSED_EVENT = "FACEBOOK_CONNECT_PRESSED";
    public const string REWARD_WON_EVENT = "FACEBOOK_CONNECT_REWARD_WON";
    public const string CONNECT_SUCCEEDED_EVENT = "FACEBOOK_CONNECT_SUCCEEDED";
    public const string CONNECT_FAILED_EVENT = "FACEBOOK_CONNECT_FAILED";

    /// <summary>How far the Facebook group moves down while the second sign-in button is hidden.</summary>
    public const float yOffsetForAppleNotViable = -80f;

    private Player? m_Player;
    private UiButton? m_ConnectButton;
    private UiButton? m_ConnectHandlerButton;
    private bool subscribedToWrapper;
    private bool subscribedToConnection;
    private bool setupDone;

    /// <summary>Index into the build's bundle list of the stage opened next.</summary>
    public int m_AssetBundleIndex { get; set; } = DEFAULT_ASSET_BUNDLE_INDEX;

    /// <summary>The connect button with the gift ribbon (a player who never connected).</summary>
    public SceneObject? m_ConnectRibbonButtonObj { get; set; }

    /// <summary>The plain connect button (a player who connected before).</summary>
    public SceneObject? m_ConnectCleanButtonObj { get; set; }

    public SceneObject? m_LaterButtonObj { get; set; }

    /// <summary>The offer text (optional).</summary>
    public SceneObject? m_ConnectTextObj { get; set; }

    /// <summary>The gift caption (optional).</summary>
    public SceneObject? m_TextGiftReward { get; set; }

    /// <summary>What the plain offer shows where the gift would be (optional; hidden with the gift).</summary>
    public SceneObject? m_ConnectedBeforeArt { get; set; }

    /// <summary>The gift caption's amount (optional): the build's connect reward for the player.</summary>
    public TextLabel? m_GiftAmountText { get; set; }

    /// <summary>The second sign-in button; never shown.</summary>
    public SceneObject? appleConnectButton { get; set; }

    /// <summary>The group of the Facebook controls, moved down while the second sign-in button is hidden.</summary>
    public SceneObject? facebookWrapper { get; set; }

    /// <summary>The download screen's loading animation (optional).</summary>
    public LoginLoadingAnimation? m_SplitedSpriteAnimationItem { get; set; }

    /// <summary>The offer screen (optional).</summary>
    public SceneObject? m_EnterScreen { get; set; }

    /// <summary>The download screen (optional).</summary>
    public SceneObject? m_DownloadScreen { get; set; }

    /// <summary>The progress bar of the initial download (optional).</summary>
    public LobbyStageDownloadItem? m_StageDownloadLayer { get; set; }

    /// <summary>The offer text's pixels per unit of the offer's font sizes.</summary>
    public float m_FontSizeScale { get; set; } = 0.13f;

    public UiButton? m_LaterButton { get; private set; }

    public TextLabel? m_ConnectText { get; private set; }

    /// <summary>Whether the stage stopped listening to the wrapper's log-in (the connect button was pressed).</summary>
    public bool wasListenerRemoved { get; private set; }

    public bool handleAppleNotOccurMoreThanOnce { get; private set; }

    /// <summary>The initial data is loaded.</summary>
    public bool m_InitialDataLoaded { get; private set; }

    /// <summary>A close is under way; later closes are ignored.</summary>
    public bool isAlreadyClosingStage { get; private set; }

    /// <summary>The coins this connect earned: 0 for a player who connected before, and for a skip.</summary>
    public long reward { get; private set; }

    /// <summary>Progress of each entry of the build's initial download list.</summary>
    public Dictionary<int, float> downloadingAssetsProgressPerIndex { get; } = [];

    /// <summary>The download-time reporting is running.</summary>
    public bool timerOn { get; private set; }

    /// <summary>The connect button in use (ribbon or clean); null while the offer is not shown.</summary>
    public UiButton? ConnectButton => m_ConnectButton;

    /// <summary>True while the offer shows the gift (a player who never connected).</summary>
    public bool ShowsGiftOffer => m_ConnectButton != null && m_ConnectButton.Object == m_ConnectRibbonButtonObj;

    public override string getStageName() => STAGE_NAME;

    protected override void OnCreated()
    {
        m_LaterButton = m_LaterButtonObj?.Get<UiButton>();
        m_ConnectText = m_ConnectTextObj?.Get<TextLabel>();
        m_LaterButton?.Clicked += OnLaterClicked;
        appleConnectButton?.Get<UiButton>()?.Clicked += static _ => { };
        var ads = AdManager.Slot.ValueOrNull;
        ads?.startTransition();
        ads?.disableAds();
    }

    /// <summary>Keeps the player, sets the offer up and listens to the connection's state.</summary>
    public override void setPlayer(Player player)
    {
        m_Player = player;
        setup(false);
        if (!subscribedToConnection && AppEnvironment.instance is { } root)
        {
            subscribedToConnection = true;
            root.OnInternetConnectionStateChanged += onInternetConnectionStateChanged;
        }
    }

    /// <summary>Sets the offer up and starts waiting for the data; a restart (after the retry alert) does not start the download bar's sequence again.</summary>
    public void setup(bool isRestart)
    {
        if (!handleAppleNotOccurMoreThanOnce)
        {
            handleAppleNotOccurMoreThanOnce = true;
            if (facebookWrapper != null)
            {
                facebookWrapper.LocalPosition += new Vector3(0f, yOffsetForAppleNotViable, 0f);
            }

            appleConnectButton?.SetActive(false);
        }

        if (!subscribedToWrapper && FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            subscribedToWrapper = true;
            facebook.OnLogIn += onFBLogIn;
            facebook.onDidConnectFacebookRequestAnswer += onFBUpdateDidConnectState;
        }

        updateLoginScreen();
        if (!isRestart && !setupDone)
        {
            setupDone = true;
            m_StageDownloadLayer?.StartDownloadSequence();
        }

        StartDownloadTimer();
        downloadingAssetsProgressPerIndex.Clear();
        var count = AppEnvironment.instance is null ? 0 : AppEnvironment.InitialDownloadList().Count;
        for (var i = 0; i < count; i++)
        {
            downloadingAssetsProgressPerIndex[i] = 0f;
        }

        StopRoutine(dataRoutine);
        dataRoutine = StartRoutine(delayedDownloadRoutine());
    }

    /// <summary>
    /// Shows the offer for the player: none for a connected player (the stage closes with no reward),
    /// the gift offer for one who never connected, the plain offer for one who did (or whose answer is
    /// still awaited).
    /// </summary>
    public void updateLoginScreen()
    {
        if (m_ConnectHandlerButton != null)
        {
            m_ConnectHandlerButton.Clicked -= OnConnectClicked;
            m_ConnectHandlerButton = null;
        }

        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true || m_Player?.isConnectedToFB() == true)
        {
            m_ConnectButton = null;
            CloseAfterFrame(0);
            return;
        }

        m_ConnectTextObj?.SetActive(true);
        m_LaterButtonObj?.SetActive(true);
        SceneObject? chosen;
        string text;
        int size;
        if (m_Player is null || m_Player.didConnectToFB())
        {
            m_TextGiftReward?.SetActive(false);
            m_ConnectedBeforeArt?.SetActive(true);
            m_ConnectRibbonButtonObj?.SetActive(false);
            text = CONNECTED_BEFORE_TEXT;
            size = CONNECTED_BEFORE_FONT_SIZE;
            chosen = m_ConnectCleanButtonObj;
        }
        else
        {
            GameAnalytics.Reporter?.reportEventWithStandardParameters(PROMOTION_DISPLAYED_EVENT, Placement);
            m_ConnectCleanButtonObj?.SetActive(false);
            m_TextGiftReward?.SetActive(true);
            m_ConnectedBeforeArt?.SetActive(false);
            m_GiftAmountText?.Text = (GameConfig.data?.getFBConnectRewardForPlayer(m_Player) ?? 0).ToString("N0", CultureInfo.InvariantCulture);
            text = GIFT_TEXT;
            size = GIFT_FONT_SIZE;
            chosen = m_ConnectRibbonButtonObj;
        }

        chosen?.SetActive(true);
        m_ConnectButton = chosen?.Get<UiButton>();
        if (m_ConnectText is { } label)
        {
            label.Text = text;
            label.FontSize = size * m_FontSizeScale;
        }

        if (m_ConnectButton != null)
        {
            m_ConnectHandlerButton = m_ConnectButton;
            m_ConnectButton.Clicked += OnConnectClicked;
        }
    }

    // The server's connected-before answer: the offer is drawn again for the player as it now stands.
    private void onFBUpdateDidConnectState(Player player)
    {
        m_Player = player;
        if (!isAlreadyClosingStage)
        {
            updateLoginScreen();
        }
    }

    private static KeyValuePair<string, string?>[] Placement => [new("placement", FacebookLoginSource.LoginScreen)];

    private Routine? dataRoutine;

    private void CloseAfterFrame(long amount) => StartRoutine(CloseAtEndOfFrame(amount));

    private IEnumerator CloseAtEndOfFrame(long amount)
    {
        yield return Wait.EndOfFrame;
        yield return closeStage(amount);
    }

    protected override void OnDestroyed()
    {
        StopDownloadTimer();
        if (m_ConnectHandlerButton != null)
        {
            m_ConnectHandlerButton.Clicked -= OnConnectClicked;
        }

        m_LaterButton?.Clicked -= OnLaterClicked;
        if (subscribedToWrapper && FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.onDidConnectFacebookRequestAnswer -= onFBUpdateDidConnectState;
            if (!wasListenerRemoved)
            {
                facebook.OnLogIn -= onFBLogIn;
            }
        }

        if (subscribedToConnection && AppEnvironment.instance is { } root)
        {
            root.OnInternetConnectionStateChanged -= onInternetConnectionStateChanged;
        }
    }
}
