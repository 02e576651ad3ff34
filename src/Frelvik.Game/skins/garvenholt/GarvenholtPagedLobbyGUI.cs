using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The paged lobby screen of the Garvenholt skin, which the Pellidor skin shares operation for
/// operation with its own tiles and collect button: the balance, the level, the collect, store,
/// settings, more-games and Facebook buttons, and the machine tiles on fixed pages that a swipe
/// turns with wrap-around (1200 units apart). Every tile of a machine locks, downloads and
/// completes together; names no tile shows are ignored. Loop thread only.
/// </summary>
/// <typeparam name="TButton">The skin's machine tile.</typeparam>
public abstract partial class GarvenholtPagedLobbyGUI<TButton> : AbstractLobbyGUI
    where TButton : Component, IPagedLobbyMachineButton
{
    public const float PAGE_OFFSET = 1200f;
    public const string LEVEL_KEY = "AT LEVEL {0}";
    public const string DOWNLOAD_FAILED_POPUP = "DownloadFailedPopup";

    private readonly Dictionary<string, List<TButton>> machineButtonsDictionary = new(StringComparer.Ordinal);
    private readonly List<TButton> machineButtonList = [];
    private bool buttonsTaken;
    private bool hooked;
    private TextLabel? balanceText;

    public UiButton? coinsStoreButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public UiButton? moreGamesButton { get; set; }

    public UiButton? m_VideoPromotionBtn { get; set; }

    /// <summary>The Facebook button's object (optional), with a <see cref="GarvenholtLobbyGiftScript"/> and a button.</summary>
    public SceneObject? fbConnectButtonObject { get; set; }

    public SceneObject? balanceTextObject { get; set; }

    public ProgressBar? levelProgress { get; set; }

    public SceneObject? levelLabelObject { get; set; }

    public TextLabel? levelProgressLabel { get; set; }

    public GUIBalanceComponent? guiBalanceComponent { get; private set; }

    public GUILevelComponent? guiLevelComponent { get; private set; }

    public SceneObject? _downloadFailedPopupTemplate { get; set; }

    public SceneObject? coinToShootTemplate { get; set; }

    /// <summary>The object whose tiles the lobby shows (the machine buttons' host).</summary>
    public SceneObject? machineButtonsHost { get; set; }

    public List<SceneObject> m_Pages { get; set; } = [];

    /// <summary>The container that moves as the pages turn.</summary>
    public SceneObject? m_AllPages { get; set; }

    public int m_numOfPages { get; private set; }

    public int m_CurrnetPage { get; private set; }

    public bool m_isAnimated { get; private set; }

    public Tween? m_currentTween { get; private set; }

    public Ease m_SwipeEypeType { get; set; } = Ease.QuadOut;

    public float SWIPE_ANIMATION_DURATION { get; set; } = 0.4f;

    public SwipeDetection? swipeDetection { get; set; }

    public ILobbyInOutAnimationController? _inOutAnimationController { get; set; }

    /// <summary>Set by the lobby extension: what the video button's press does.</summary>
    public Action? OnVideoAdBtnClicked { get; set; }

    /// <summary>Every active tile found under the host, in child order.</summary>
    public IReadOnlyList<TButton> machineButtons => Buttons;

    /// <summary>The tiles that show <paramref name="stageName"/>; empty for a name no tile shows.</summary>
    public IReadOnlyList<TButton> buttonsOf(string stageName) =>
        Buttons.Count >= 0 && machineButtonsDictionary.TryGetValue(stageName, out var list) ? list : [];

    protected abstract void DisplayCollect(bool canCollect, string collectTimeString);

    protected abstract void EnableCollect(bool enabled);

    protected abstract SceneObject? CollectObject { get; }

    /// <summary>Hooks or unhooks the collect button's press to <see cref="onCollectPress"/>.</summary>
    protected abstract void HookCollect(Action? onPress);

    /// <summary>Finds or makes the skin's state holder on "LobbyPersistentData".</summary>
    protected abstract void FindPersistentData();

    protected override void OnCreated()
    {
        balanceText = balanceTextObject?.Get<TextLabel>();
        levelProgressLabel ??= LevelProgressLabelObject()?.Get<TextLabel>();
        if (balanceText is { } label)
        {
            guiBalanceComponent = GUIBalanceComponent.Create(label, Object, shouldDisable: false);
        }

        guiLevelComponent = new GUILevelComponent(levelProgress, levelLabelObject?.Get<TextLabel>(), levelProgressLabel);
    }

    /// <summary>Where the level percent text comes from, when not given as <see cref="levelProgressLabel"/>.</summary>
    protected virtual SceneObject? LevelProgressLabelObject() => null;

    protected override void OnStart()
    {
        FindPersistentData();
        _ = Buttons;
        m_numOfPages = m_Pages.Count;
        Hook(true);
    }

    protected override void OnDestroyed() => Hook(false);

    // The tiles are taken on first use in the scene: when the screen is created its children may not
    // be attached yet, and a template's are never pressed.
    private List<TButton> Buttons
    {
        get
        {
            if (buttonsTaken || !Object.ActiveInHierarchy)
            {
                return machineButtonList;
            }

            buttonsTaken = true;
            // Every page's tiles: the pages not shown are inactive, and their tiles open machines too.
            foreach (var button in machineButtonsHost?.GetAllInChildren<TButton>(includeInactive: true) ?? [])
            {
                machineButtonList.Add(button);
                if (string.IsNullOrEmpty(button.machineName))
                {
                    button.setButtonStatus(false);
                    continue;
                }

                if (!machineButtonsDictionary.TryGetValue(button.machineName, out var list))
                {
                    machineButtonsDictionary[button.machineName] = list = [];
                }

                list.Add(button);
            }

            foreach (var button in machineButtonsDictionary.Values.SelectMany(l => l))
            {
                var pressed = button;
                button.onMachinePress = _ => onMachineButtonPress(pressed);
            }

            return machineButtonList;
        }
    }

    private IEnumerable<TButton> Mapped => Buttons.Count >= 0 ? machineButtonsDictionary.Values.SelectMany(l => l) : [];

    private void Hook(bool on)
    {
        if (on == hooked)
        {
            return;
        }

        hooked = on;
        Hook(coinsStoreButton, _ => onOpenStorePress(), on);
        Hook(settingsButton, _ => onSettingsPress(), on);
        Hook(moreGamesButton, _ => onMoreGamesPress(), on);
        Hook(m_VideoPromotionBtn, _ => onVideoAdBtnClicked(), on);
        Hook(fbConnectButtonObject?.Get<UiButton>(), _ => onFbConnectButtonPress(), on);
        HookCollect(on ? onCollectPress : null);
        if (swipeDetection is { } swipe)
        {
            // The detector names a swipe by where the page goes: the finger moving right brings the previous page.
            swipe.OnSwipeLeft = on ? onPrevPagePressed : null;
            swipe.OnSwipeRight = on ? onNextPagePressed : null;
        }
    }

    private readonly Dictionary<UiButton, Action<UiButton>> hookedHandlers = [];

    private void Hook(UiButton? button, Action<UiButton> handler, bool on)
    {
        if (button is null)
        {
            return;
        }

        if (on)
        {
            hookedHandlers[button] = handler;
            button.Clicked += handler;
        }
        else if (hookedHandlers.Remove(button, out var was))
        {
            button.Clicked -= was;
        }
    }

    public void onMachineButtonPress(TButton machineButton)
    {
        ArgumentNullException.ThrowIfNull(machineButton);
        raiseMachinePress(machineButton.machineName);
    }

    public void onOpenStorePress() => raiseOpenStore();

    /// <summary>Raises the lobby's premium-store event (a request from the inbox).</summary>
    public void openPremiumStore() => raiseOpenPremiumStore();

    public void onCollectPress() => raiseCollectPress();

    public void onSettingsPress() => raiseSettingsPress();

    public void onMoreGamesPress() => raiseMoreGamesPress();

    public virtual void onFbConnectButtonPress()
    {
        fbConnectButtonObject?.Get<GarvenholtLobbyGiftScript>()?.ShowClicked();
        raiseFacebookPress();
    }

    public void onVideoAdBtnClicked() => OnVideoAdBtnClicked?.Invoke();

    public void showVideoPromotion() => m_VideoPromotionBtn?.Object.SetActive(true);

    public void hideVideoPromotion() => m_VideoPromotionBtn?.Object.SetActive(false);

    public Vector3 getVideoButtonPosition() => m_VideoPromotionBtn?.Object.Position ?? Vector3.Zero;

    /// <summary>
    /// The lock text: the localized "AT LEVEL {0}" with an empty placeholder for a level of 1 or more
    /// (the popup and the lock layer show the number), " AND " when both are present, and the
    /// balance with group separators for a balance of 1 or more.
    /// </summary>
    public static string LockedText(int requiredLevel, long requiredBalance)
    {
        var key = LocalizationManager.Slot.ValueOrNull?.GetTextValue(LEVEL_KEY) ?? LEVEL_KEY;
        var level = requiredLevel >= 1 ? string.Format(CultureInfo.InvariantCulture, key, string.Empty) : string.Empty;
        var balance = requiredBalance >= 1 ? requiredBalance.ToString("N0", CultureInfo.InvariantCulture) : string.Empty;
        return level + (level.Length > 0 && balance.Length > 0 ? " AND " : string.Empty) + balance;
    }

    protected override string getLockedString(int requiredLevel, long requiredBalance) => LockedText(requiredLevel, requiredBalance);

    protected static void Log(string text) => LogManager.Slot.ValueOrNull?.Log(text);
}
