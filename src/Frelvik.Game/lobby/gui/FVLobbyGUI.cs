using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

// least form: the full lobby screen also has the Facebook connect box and player card in the bottom
// bar
/// <summary>
/// The product's lobby screen: a top bar with the balance and the level, a bar of tabs and a
/// horizontally scrolled grid of machine tiles for the tab shown. The grid creates only the tiles
/// whose slots are on or near the screen and creates the others as scrolling reaches them. The
/// lobby stage pushes balances, level, lock and download states through the contract; the tiles'
/// presses come back as the contract's events. The tab shown and each tab's scroll position
/// survive the lobby's destruction in <see cref="FVLobbyPersistentData"/>. Loop thread only.
/// </summary>
public sealed partial class FVLobbyGUI : AbstractLobbyGUI
{
    public const float SPACE_BETWEEN_TAB_BUTTONS = 65f;
    public const float DEFAULT_BUTTON_HEIGHT = 50f;
    public const float ADD_BUTTON_WIDTH_VALUE = 30f;

    private bool created;
    private bool enabledOnce;
    private bool uiEnabled = true;
    private FeaturedMachineManager? featuredManager;

    /// <summary>Every tile of the current grid by its machine tag; several tiles may share a tag.</summary>
    public Dictionary<string, List<FVLobbyMachineButton>> machineButtonsDictionary { get; } = new(StringComparer.Ordinal);

    /// <summary>The downloads under way and their progress, by stage.</summary>
    public Dictionary<string, StageDownloadInformation> stageDownloadInfoDict { get; } = new(StringComparer.Ordinal);

    /// <summary>The lock state the lobby last reported per stage (true: locked).</summary>
    public Dictionary<string, bool> stageUnlockState { get; } = new(StringComparer.Ordinal);

    public List<StageRequirements>? listOfRequirements { get; private set; }

    public ITabProvider? tabProvider { get; private set; }

    public UiButton? openStoreButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public TextLabel? balanceText { get; set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    public TextLabel? levelLabel { get; set; }

    public ProgressBar? levelProgress { get; set; }

    public TextLabel? levelProgressLabel { get; set; }

    public GUILevelComponent? guiLevelComponent { get; private set; }

    public SoundClip? MachineButtonFavoriteOnSound { get; set; }

    public SoundClip? MachineButtonFavoriteOffSound { get; set; }

    /// <summary>The lobby state kept between visits; found or made when the screen is created.</summary>
    public FVLobbyPersistentData? _persistentData { get; private set; }

    /// <summary>Called after every grid build; set by the product's lobby extension.</summary>
    public Action? onPageLoad { get; set; }

    /// <summary>
    /// The run's featured machines, whose countdowns the tiles' timed-unlock layer shows; set by
    /// whoever builds the lobby (none: no tile shows a countdown).
    /// </summary>
    public FeaturedMachineManager? featuredMachineManager
    {
        get => featuredManager;
        set
        {
            if (featuredManager == value)
            {
                return;
            }

            featuredManager?.onMachineTimeUpdate -= RefreshTimedUnlockLayer;
            featuredManager = value;
            if (enabledOnce)
            {
                featuredManager?.onMachineTimeUpdate += RefreshTimedUnlockLayer;
            }
        }
    }

    public override void setLevelProgress(int level, long progress)
    {
        EnsureCreated();
        guiLevelComponent?.setScore(progress, level);
    }

    public override void setLevel(int level)
    {
        EnsureCreated();
        guiLevelComponent?.setLevel(level);
        lobbyCollectButton?.Level = level;
    }

    /// <summary>The bar's collect button shows the ready look or the countdown, and takes presses only while the collect is ready.</summary>
    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        EnsureCreated();
        lobbyCollectButton?.Display(canCollect, collectTimeString);
        lobbyCollectButton?.setEnabled(canCollect);
    }

    /// <summary>Counts up to <paramref name="balance"/> over a second; a lower balance shows at once.</summary>
    public override void setBalance(long balance)
    {
        EnsureCreated();
        guiBalanceComponent?.setBalance(balance, 1);
    }

    public override void setBalanceImmediate(long balance)
    {
        EnsureCreated();
        guiBalanceComponent?.setImmediate(balance);
    }

    public override void setBalance(long balance, float duration)
    {
        EnsureCreated();
        guiBalanceComponent?.setBalance(balance, duration);
    }

    /// <summary>Coins fly from the source to the balance, in front of the source and of any screen open over the lobby, with the collect sound.</summary>
    public override void shootCoinsAnimationFromPosition(Vector3 shootingSourcePosition, float duration, int numberOfCoins)
    {
        if (balanceText == null)
        {
            return;
        }

        var target = balanceText.Object.Position;
        var z = InFrontOfScreens(shootingSourcePosition.Z);
        Tools.ShootCoinsAt(shootingSourcePosition with { Z = z }, new Vector3(target.X, target.Y, z), duration, numberOfCoins);
        if (!string.IsNullOrEmpty(m_collectSound))
        {
            UI.Sound.SoundManager.Slot.ValueOrNull?.playEffect(m_collectSound);
        }
    }

    /// <summary>Played with the coin shot.</summary>
    public string? m_collectSound { get; set; }

    /// <summary>Enables or disables every tile, tab, store and settings button (while the lobby starts a stage, for one).</summary>
    public override void SetUIStatus(bool enabled)
    {
        uiEnabled = enabled;
        foreach (var button in openStoreButtons.Append(openStoreButton).Append(openPremiumStoreButton).Append(settingsButton).Append(moreGamesButton))
        {
            button?.Enabled = enabled;
        }

        m_dealButton?.SetButtonEnable(enabled);
        foreach (var tile in machineButtonsDictionary.Values.SelectMany(t => t))
        {
            SetTileInput(tile, enabled);
        }

        foreach (var tab in m_AllTabsButtons)
        {
            tab.Enabled = enabled;
        }
    }

    public override void setStagesButtonEnabledStatus(bool isEnabled)
    {
        foreach (var tile in machineButtonsDictionary.Values.SelectMany(t => t))
        {
            tile.setButtonStatus(isEnabled);
        }
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    /// <summary>The lobby's in/out animation, supplied with the scene; none: entrance and exit are over at once.</summary>
    public ILobbyInOutAnimationController? inOutAnimationController { get; set; }

    public override void runStageEnterAnimationSequence(Action? onCompletion)
    {
        if (inOutAnimationController is { } controller)
        {
            controller.RunStageEnterAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    public override void runStageExitAnimationSequence(Action? onCompletion)
    {
        if (inOutAnimationController is { } controller)
        {
            controller.RunStageExitAnimationSequence(onCompletion);
            return;
        }

        onCompletion?.Invoke();
    }

    /// <summary>True when the grid holds a tile of the stage.</summary>
    public override bool ShouldEnterStageAfterDownload(string stage) =>
        machineButtonsDictionary.TryGetValue(stage, out var tiles) && tiles.Count > 0;

    /// <summary>The recorded lock state; a stage never reported counts as locked.</summary>
    public bool isStageLocked(string stage) => !stageUnlockState.TryGetValue(stage, out var locked) || locked;

    /// <summary>The lock text a tile shows: the level it needs, else its balance with group separators, else nothing.</summary>
    protected override string getLockedString(int requiredLevel, long requiredBalance)
    {
        if (requiredLevel > 0)
        {
            return requiredLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return requiredBalance < 1 ? string.Empty : Tools.getNumericFormatString(requiredBalance);
    }

    // The screen's parts are set after the component is added, so it wires itself on its first
    // frame, or earlier when the lobby calls it before that.
    protected override void OnStart()
    {
        EnsureCreated();
        if (!enabledOnce)
        {
            FirstEnabled();
        }
    }

    protected override void OnUpdate()
    {
        WheelScroll();
        FollowThemeTile();
    }

    protected override void OnDestroyed()
    {
        homeAllButtonTween?.Destroy();
        introTween?.Destroy();
        StopCoinShine();
        UnsubscribePushGift();
        if (ignoreHomeAllButtonUpdatingFromPopulate)
        {
            // The scroll home dies with the screen; the input it blocked comes back.
            UI.Screens.ScreenManager.Slot.ValueOrNull?.enableInput();
        }

        if (!created)
        {
            return;
        }

        foreach (var tab in m_AllTabsButtons)
        {
            tab.Clicked -= onTabClick;
        }

        machinesScrollArea?.Scrolled -= OnGridScrolled;
        UnsubscribeTrailAndCasino();
        if (enabledOnce)
        {
            UnwireBars();
            UnwireCollectButton();
            openPremiumStoreButton?.Clicked -= PremiumStorePressed;
            settingsButton?.Clicked -= SettingsPressed;
            homeAllButton?.Clicked -= HomeAllPressed;
            featuredManager?.onMachineTimeUpdate -= RefreshTimedUnlockLayer;
        }
    }

    /// <summary>The creation steps: the grid's visible length, the tab clicks, the scroll listener, the balance and level views, the persistent state.</summary>
    private void EnsureCreated()
    {
        if (created)
        {
            return;
        }

        created = true;
        if (machinesScrollArea != null)
        {
            machinesScrollArea.ViewportSize = machinesScrollArea.ViewportSize with { X = ScreenWidthInGrid() };
        }

        PlaceGridEdge();

        foreach (var tab in new[] { allTabButton, favoritesTabButton })
        {
            if (tab != null)
            {
                tab.Clicked += onTabClick;
                m_AllTabsButtons.Add(tab);
                SetTabLook(tab, false);
            }
        }

        locateTabs();
        machinesScrollArea?.Scrolled += OnGridScrolled;
        CurrentTabType = eTabType.ALL;
        machineInstantiationOriginalPoint = machineInstantiationPoint?.LocalPosition ?? Vector3.Zero;
        if (balanceText != null)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(balanceText, Object, shouldDisable: false);
        }

        if (premiumBalanceText != null)
        {
            guiPremiumBalanceComponent = GUIBalanceComponent.Create(premiumBalanceText, Object, shouldDisable: false);
        }

        m_collectorsBetMultiplierView ??= Object.GetInChildren<Rewards.CollectorsBetMultiplierView>(includeInactive: true);
        m_collectorsPieces?.SetActive(Rewards.CollectorsManager.IsEnabled());
        StartRoutine(GiftInStoreWatchRoutine());
        guiLevelComponent = new GUILevelComponent(levelProgress, levelLabel, levelProgressLabel);
        _persistentData = FVLobbyPersistentData.FindOrCreate(Engine);
        SubscribeTrailAndCasino();
        usePersistentData();
        AttachDebugMenu();
    }

    private void FirstEnabled()
    {
        enabledOnce = true;
        WireBars();
        WireCollectButton();
        openPremiumStoreButton?.Clicked += PremiumStorePressed;
        featuredManager?.onMachineTimeUpdate += RefreshTimedUnlockLayer;
        settingsButton?.Clicked += SettingsPressed;
        if (homeAllButton != null)
        {
            homeAllButton.Clicked += HomeAllPressed;
            var at = homeAllButton.Object.Position;
            homeAllButton.Object.Position = at with { X = Tools.GetScreenRightXValue() - 100f };
        }

        StartCoinShine();
        SubscribePushGift();
        StartRoutine(IntroRoutine());
    }

    private void StorePressed(UiButton pressed) => raiseOpenStore();

    private void SettingsPressed(UiButton pressed) => raiseSettingsPress();

    private void HomeAllPressed(UiButton pressed) => onHomeAllButtonClick();

    private static void SetTileInput(FVLobbyMachineButton tile, bool enabled)
    {
        tile.button?.Enabled = enabled;
        tile.favoriteButton?.Enabled = enabled;
    }

    /// <summary>The screen's width in the grid's own units (the grid may be drawn scaled).</summary>
    private float ScreenWidthInGrid()
    {
        var scale = machinesScrollArea?.Object.LossyScale.X ?? 1f;
        return Tools.getScreenWidth() / (scale > 0f ? scale : 1f);
    }

    private Motion? introTween;
}
