using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast lobby screen: balance, level, collect button, store, settings, inbox with its count,
/// gifts, the Facebook panel, and the machine tiles on pages swiped or stepped through in an endless
/// ring (at most five pages live at a time, each <see cref="PAGE_LENGTH"/> wide). One page may hold
/// the featured slot and the more-games button. The lobby core drives it through the operations of
/// <see cref="AbstractLobbyGUI"/>; <see cref="DurmastSlotsLobby"/> drives its inbox, gifts and
/// jackpot side. Main thread only.
/// </summary>
public sealed partial class DurmastSlotsLobbyGUI : AbstractLobbyGUI
{
    public const string PERSISTENT_DATA_OBJECT = YaltorSlotsLobbyPersistentData.OBJECT_NAME;
    public const string FEATURED_MACHINE_KEY = "FeaturedMachine";
    public const string FEATURED = "Featured";
    public const string THEME_BUTTON = "ThemeButton";
    public const string BUTTON_GRAPHIC = "ButtonGraphic";
    public const string SWIPE_COMPONENT = "SwipeComponent";
    public const string MORE_GAMES = "More Games";
    public const string THEME_SUFFIX = "_theme";
    public const string FREE_SPINS_SELECTION_TEMPLATE = "FreeSpinsMachinesSelection";
    public const string PERMISSION_SCREEN_TEMPLATE = "PermissionScreen";
    public const string PURCHASE_SUCCESSFUL_TEMPLATE = "PurchaseSuccessfulScreen";
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";
    public const string LEVEL_KEY = "{0}";
    public const string COIN_HIT_SOUND = "Sounds/coin_hit_balance_tune";
    public const int COIN_CHAIN_STEPS = 15;
    public const float COIN_FLIGHT_SECONDS = 0.1f;
    public const float COIN_PAUSE_SECONDS = 0.045f;
    public const float BALANCE_COUNT_SECONDS = 1f;

    private bool wired;
    private bool setUp;

    /// <summary>Every tile that shows a machine now, by machine (stage) name; lists stay when they empty.</summary>
    public Dictionary<string, List<DurmastSlotsMachineButton>> machineButtonsDictionary { get; } = new(StringComparer.Ordinal);

    /// <summary>Downloads under way by stage: they outlive the pages, so a rebuilt tile shows the running download.</summary>
    public Dictionary<string, StageDownloadInformation> stageDownloadInfoDict { get; } = new(StringComparer.Ordinal);

    /// <summary>The locked flag of each stage as last given.</summary>
    public Dictionary<string, bool> stageUnlockState { get; } = new(StringComparer.Ordinal);

    public List<SceneObject> m_ActiveRaceIndiciations { get; } = [];

    public string? m_StageEnterSoundEffect { get; set; }

    public UiButton? openStoreButton { get; set; }

    public SceneObject? balanceTextObject { get; set; }

    public ProgressBar? levelProgress { get; set; }

    public SceneObject? levelLabelObject { get; set; }

    public SceneObject? levelProgressLabelObject { get; set; }

    public DurmastSlotsCollectButton? collectButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public UiButton? inboxButton { get; set; }

    public SceneObject? inboxMessageCountText { get; set; }

    public SceneObject? inboxMessageCountHolder { get; set; }

    public UiButton? giftsButton { get; set; }

    public SceneObject? fbConnectButtonObject { get; set; }

    public DurmastSlotsFacebookGUIComponent? m_FacebookConnectComponent { get; set; }

    public SceneObject? downloadFailedPopupTemplate { get; set; }

    public SceneObject? flyingCoinTemplate { get; set; }

    public SceneObject? downloadMarkTemplate { get; set; }

    /// <summary>The featured slot's object, shown while no race runs.</summary>
    public SceneObject? m_FeaturedMachine { get; set; }

    public string m_defaultFeaturedMachine { get; set; } = string.Empty;

    public SceneObject? m_YaltorRaceMachineContainer { get; set; }

    public SceneObject? m_BonusCollectIndicationObject { get; set; }

    /// <summary>Plays the lobby in and out; a lobby without one enters and exits at once.</summary>
    public ILobbyInOutAnimationController? _inOutAnimationController { get; set; }

    public TextLabel? balanceText { get; private set; }

    public TextLabel? levelLabel { get; private set; }

    public TextLabel? levelProgressLabel { get; private set; }

    public TextLabel? inboxTextComponent { get; private set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    public GUILevelComponent? guiLevelComponent { get; private set; }

    public SceneObject? storeButtonGraphic { get; private set; }

    public YaltorSlotsLobbyPersistentData? _persistentData { get; private set; }

    public DurmastSlotsMachineButton? m_featuredMachineButton { get; private set; }

    public SpriteView? m_featuredSprite { get; private set; }

    public string? currentFeaturedMachine { get; private set; }

    public List<StageRequirements>? listOfRequirements { get; private set; }

    public string[] competitionMachines { get; private set; } = [];

    public object? raceLeaderboard { get; set; }

    public UiButton? moreGamesButton { get; private set; }

    public FreeSpinsMachineSelection? freeSpinsSelection { get; private set; }

    /// <summary>The inbox button, or the settings menu's inbox entry, was pressed.</summary>
    public event Action<INBOX_OPEN_CONTEXT>? onInboxClick;

    public event Action? onGiftsClick;

    /// <summary>Raised after each page newly built.</summary>
    public Action? onPageLoad { get; set; }

    protected override void OnCreated() => EnsureSetUp();

    // The screen sets itself up once it lives in the scene (a template's copy waits for its stage,
    // and a stage's children may be attached after its root was created): on creation, or at the
    // first operation or frame after it.
    private void EnsureSetUp()
    {
        if (setUp || m_Pages.Count == 0 || !Object.ActiveInHierarchy)
        {
            return;
        }

        setUp = true;
        SocialHooks(true);
        initialXValueOfContainer = DurmastSlotsMachineButtonsHost?.LocalPosition.X ?? 0f;
        if (scrollArea is { } area)
        {
            area.Scrolled += onScrollingAreaScroll;
            area.SwipeEnded += onScrollingAreaStopScroll;
            area.SwipeStarted += onScrollingAreaStartScroll;
        }

        m_PageInstances = new SceneObject?[m_Pages.Count];
        balanceText = balanceTextObject?.Get<TextLabel>();
        levelLabel = levelLabelObject?.Get<TextLabel>();
        levelProgressLabel = levelProgressLabelObject?.Get<TextLabel>();
        inboxTextComponent = inboxMessageCountText?.Get<TextLabel>();
        if (balanceText is { } label)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(label, Object, shouldDisable: false);
        }

        guiLevelComponent = new GUILevelComponent(levelProgress, levelLabel, levelProgressLabel);
        _persistentData = YaltorSlotsLobbyPersistentData.FindOrCreate(Engine);
        _persistentData.defaultFeaturedMachine = m_defaultFeaturedMachine;
        m_CurrentPage = Math.Clamp(_persistentData.m_currentPage, 0, m_Pages.Count - 1);
        m_numOfPages = m_Pages.Count;
        if (m_PageIndicator.Count > 0)
        {
            updateIndicatorState();
        }

        inboxButton?.Clicked += OnInboxButton;
        loadPages(m_CurrentPage);
        giftsButton?.Clicked += OnGiftsButton;
    }

    protected override void OnStart()
    {
        EnsureSetUp();
        if (!setUp || wired)
        {
            return;
        }

        wired = true;
        storeButtonGraphic = openStoreButton?.Object.Children.FirstOrDefault(c => c.Get<SpriteView>() is not null);
        m_numOfPages = m_Pages.Count;
        _nextPageButton?.Clicked += OnNextButton;
        _prevPageButton?.Clicked += OnPrevButton;
        openStoreButton?.Clicked += OnStoreButton;
        settingsButton?.Clicked += OnSettingsButton;
        collectButton?.OnCollectPress += onCollectPress;
        m_FacebookConnectComponent?.Create(onFbConnectButtonPress);

        // The featured slot shows the stored choice, else the default, once the lobby starts.
        setFeaturedMachineByName(string.Empty, null);
    }

    protected override void OnUpdate() => StepRing(Engine.Time.DeltaTime);

    protected override void OnDestroyed()
    {
        if (!setUp)
        {
            return;
        }

        SocialHooks(false);
        _nextPageButton?.Clicked -= OnNextButton;
        _prevPageButton?.Clicked -= OnPrevButton;
        openStoreButton?.Clicked -= OnStoreButton;
        settingsButton?.Clicked -= OnSettingsButton;
        inboxButton?.Clicked -= OnInboxButton;
        giftsButton?.Clicked -= OnGiftsButton;
        collectButton?.OnCollectPress -= onCollectPress;
        moreGamesButton?.Clicked -= OnMoreGamesButton;
        if (scrollArea is { } area)
        {
            area.Scrolled -= onScrollingAreaScroll;
            area.SwipeEnded -= onScrollingAreaStopScroll;
            area.SwipeStarted -= onScrollingAreaStartScroll;
        }

        balanceText = null;
    }

    private void SocialHooks(bool on)
    {
        if (Social.FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        facebook.onDidConnectFacebookRequestAnswer -= onDidConnectToFacebookRequestAnswer;
        if (on)
        {
            facebook.onDidConnectFacebookRequestAnswer += onDidConnectToFacebookRequestAnswer;
        }
    }

    private void OnNextButton(UiButton button) => onNextPagePressed();

    private void OnPrevButton(UiButton button) => onPrevPagePressed();

    private void OnStoreButton(UiButton button) => onOpenStorePress();

    private void OnSettingsButton(UiButton button) => onSettingsPress();

    private void OnInboxButton(UiButton button) => InboxButtonComponent_OnClick();

    private void OnGiftsButton(UiButton button) => onGiftsClicked();

    private void OnMoreGamesButton(UiButton button) => onMoreGamesPress();

    public void onCollectPress() => raiseCollectPress();

    public void onOpenStorePress() => raiseOpenStore();

    public void onSettingsPress() => raiseSettingsPress();

    public void onContactUsOpen() => raiseContactUsPress();

    public void onFanPageClick() => raiseFanPageClick();

    public void onMoreGamesPress() => raiseMoreGamesPress();

    public void onFbConnectButtonPress() => raiseFacebookPress();

    public void onCompetitionInfoPress() => raiseCompetitionInfoPress();

    public void OnOpenPremiumStorePress()
    {
    }

    public void InboxButtonComponent_OnClick() => onInboxClick?.Invoke(INBOX_OPEN_CONTEXT.LOBBY);

    public void OnInboxSettingsClick() => onInboxClick?.Invoke(INBOX_OPEN_CONTEXT.SETTINGS);

    public void onGiftsClicked() => onGiftsClick?.Invoke();

    public void onDidConnectToFacebookRequestAnswer(Players.Record.Player player) =>
        UpdateFacebookConnectState(Social.FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true, player);

    public void UpdateFacebookConnectState(bool isActive, Players.Record.Player? player) => m_FacebookConnectComponent?.UpdateState(isActive, player);

    public void onSuccessfulGiftsResponse() => m_FacebookConnectComponent?.onSuccessfulGiftsResponse();

    /// <summary>The count badge shows only a positive count, in plain digits.</summary>
    public void setInboxMessagesCount(int count)
    {
        inboxMessageCountHolder?.SetActive(count > 0);
        inboxTextComponent?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tiles whose machine shows a progressive jackpot, in registry order.</summary>
    public List<DurmastSlotsMachineButton> getMachineSettingsForProgressiveJackpotMachines() =>
        [.. machineButtonsDictionary.Values.SelectMany(l => l).Where(b => b.hasProgressiveJackpots)];

    /// <summary>The permission question before the gifts: <paramref name="onSuccess"/> runs when the player grants it.</summary>
    public void onNoFriendsPermissionGranted(Action onSuccess)
    {
        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(PERMISSION_SCREEN_TEMPLATE, LobbyTag ?? string.Empty) is not { } template)
        {
            LogManager.sharedManager.LogError("DurmastSlotsLobbyGUI: no \"" + PERMISSION_SCREEN_TEMPLATE + "\" to ask for the friends permission");
            return;
        }

        var screen = Engine.Instantiate(template, Object);
        if (screen.GetInChildren<FBGiftsNoPermissonScreen>(includeInactive: true) is { } permission)
        {
            permission.OnSuccess = onSuccess;
        }
    }

    /// <summary>The locked text: the level (localized key "{0}") and the balance ("N0"), joined by " AND " when both are at least 1.</summary>
    protected override string getLockedString(int requiredLevel, long requiredBalance) => LockedText(requiredLevel, requiredBalance);

    /// <summary>As <see cref="getLockedString"/>.</summary>
    public static string LockedText(int requiredLevel, long requiredBalance)
    {
        var key = LocalizationManager.Slot.ValueOrNull?.GetTextValue(LEVEL_KEY) ?? LEVEL_KEY;
        var level = requiredLevel >= 1 ? string.Format(CultureInfo.InvariantCulture, key, requiredLevel) : string.Empty;
        var both = requiredLevel >= 1 && requiredBalance >= 1 ? " AND " : string.Empty;
        var balance = requiredBalance >= 1 ? requiredBalance.ToString("N0", CultureInfo.InvariantCulture) : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", level, both, balance);
    }

    private static Vector3 At(SceneObject? target) => target?.Position ?? Vector3.Zero;

    private static bool IsStoredFeatured(out string name) => PlayerPreferencesWriter.IsAvailable && PlayerPreferencesWriter.TryGetString(FEATURED_MACHINE_KEY, out name) && !string.IsNullOrEmpty(name) ? true : Empty(out name);

    private static bool Empty(out string name)
    {
        name = string.Empty;
        return false;
    }

    private static StageRequirements? RequirementOf(string stageName) =>
        GameConfig.data?.STAGES_REQUIREMENTS.Find(r => string.Equals(r.stageName, stageName, StringComparison.Ordinal));
}
