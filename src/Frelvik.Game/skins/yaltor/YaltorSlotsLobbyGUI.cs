/*
 * Drives the lobby's bars and turns button presses into lobby events. The setters for balance,
 * premium balance and level first call EnsureBars, which creates the displays when their labels
 * exist, so they do not depend on OnCreated having run. OnCreated restores the tab of the last
 * visit, OnStart connects the buttons, and OnDestroyed disconnects them, with hooked telling
 * whether there is anything to undo. Balance changes pass through Rise, which animates gains only.
 * The video offer and the bonus indication each keep their current object or tween in a field, so
 * that showing and hiding can interrupt one another.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor skin's lobby screen: one horizontally scrolled strip of machine tiles per tab
/// (popular, all, recent, favourites, race), built lazily as columns scroll into view, with the
/// tab and each tab's scroll kept across visits, and the lobby's bars (balances, level, collect,
/// stores, inbox, video offer). Presses become the lobby's events. Loop thread only.
/// </summary>
public sealed partial class YaltorSlotsLobbyGUI : AbstractLobbyGUI
{
    /// <summary>
    /// The duration used by the setBalance and setPremiumBalance overloads that take none.
    /// </summary>
    public const float BALANCE_RISE_SECONDS = 1f;

    /// <summary>
    /// The value is true for a locked stage, although the name speaks of unlocking. Keys compare by
    /// ordinal, so upper and lower case differ.
    /// </summary>
    private readonly Dictionary<string, bool> stageUnlockState = new(StringComparer.Ordinal);
    /// <summary>
    /// Created by EnsureBars; it stays null as long as the screen has no balance label, and the
    /// calls on it then do nothing.
    /// </summary>
    private GUIBalanceComponent? balance;
    private GUIBalanceComponent? premiumBalance;
    private GUILevelComponent? level;
    private bool hooked;
    /// <summary>
    /// The scale-in of the video offer, kept so that hiding the offer, showing it again or
    /// destroying the screen can stop it.
    /// </summary>
    private Tween? videoTween;

    /// <summary>The player asked for the inbox (from the lobby bar: <see cref="INBOX_OPEN_CONTEXT.LOBBY"/>).</summary>
    public event Action<INBOX_OPEN_CONTEXT>? onInboxClick;

    /// <summary>A machine's download progressed (machine name, 0 to 1).</summary>
    public event Action<string, float>? OnDownloadProgressChange;

    /// <summary>A machine's download ended (machine name, whether it succeeded).</summary>
    public event Action<string, bool>? OnDownloadComplete;

    /// <summary>Raised after each build of the strip.</summary>
    public event Action? onPageLoad;

    /// <summary>The video offer's press; one handler, replaced by assignment.</summary>
    public Action? OnVideoAdBtnClicked { get; set; }

    public TextLabel? balanceText { get; set; }

    public TextLabel? premiumBalanceText { get; set; }

    public ProgressBar? levelProgressBar { get; set; }

    public TextLabel? levelText { get; set; }

    public TextLabel? levelProgressText { get; set; }

    public YaltorSlotsLobbyCollectButton? collectButton { get; set; }

    public UiButton? storeButton { get; set; }

    public UiButton? premiumStoreButton { get; set; }

    public UiButton? settingsButton { get; set; }

    public UiButton? moreGamesButton { get; set; }

    public UiButton? competitionInfoButton { get; set; }

    public TextLabel? competitionTimeText { get; set; }

    public SceneObject? storeButtonGraphic { get; set; }

    public UiButton? inboxButton { get; set; }

    public SceneObject? messagesCountHolder { get; set; }

    public TextLabel? messagesCountText { get; set; }

    public UiButton? m_VideoPromotionBtn { get; set; }

    public SceneObject? bottomBarObject { get; set; }

    /// <summary>The coin a coin stream flies; hidden until its flight.</summary>
    public SceneObject? coinTemplate { get; set; }

    /// <summary>The lobby's entrance and exit; without one both sequences complete at once.</summary>
    public ILobbyInOutAnimationController? _inOutAnimationController { get; set; }

    public SceneObject? m_BonusCollectIndicationObject { get; private set; }

    public bool isVideoPromotionShown { get; private set; }

    /// <summary>Set when the ad manager has a rewarded video cached (the lobby extension keeps it).</summary>
    public Func<bool>? hasCachedVideo { get; set; }

    /// <summary>
    /// The value last passed to SetUIStatus.
    /// </summary>
    public bool uiEnabled { get; private set; } = true;

    /// <summary>
    /// Reads 0 until the balance display has been created, so 0 does not prove an empty balance.
    /// </summary>
    public long DisplayedBalance => balance?.balance ?? 0;

    public long DisplayedPremiumBalance => premiumBalance?.balance ?? 0;

    /// <summary>The recorded lock state; a stage never reported counts as locked.</summary>
    public bool isStageLocked(string stageName) => !stageUnlockState.TryGetValue(stageName, out var locked) || locked;

    /// <summary>
    /// The parameter hides the field of the same name, so the display must be reached through
    /// this.level.
    /// </summary>
    public override void setLevelProgress(int level, long progress)
    {
        EnsureBars();
        this.level?.setScore(progress, level);
    }

    public override void setLevel(int level)
    {
        EnsureBars();
        this.level?.setLevel(level);
    }

    public override void setCollectState(bool canCollect, string collectTimeString)
    {
        collectButton?.Display(canCollect, collectTimeString);
        // The button takes presses only in the ready state; while the timer shows it is disabled
        // as well.
        collectButton?.setEnabled(canCollect);
    }

    public override void showBonusCollectIndiciation(string? requestTag)
    {
        // Allows one living indication at a time. An object destroyed from elsewhere fails the
        // IsAlive test and is replaced.
        if (m_BonusCollectIndicationObject is { IsAlive: true })
        {
            return;
        }

        // Without a resource manager or a matching template nothing is shown, and the field keeps
        // its value, so a later call tries again.
        if (Content.ResourceManager.Slot.ValueOrNull?.LoadPrefab("BonusCollectIndication", requestTag ?? string.Empty) is { } template)
        {
            m_BonusCollectIndicationObject = Engine.Instantiate(template, bottomBarObject ?? Object);
        }
    }

    public override void destroyBonusCollectIndiciation()
    {
        if (m_BonusCollectIndicationObject is not { IsAlive: true } indication)
        {
            return;
        }

        // Cleared before the fade, so that a new indication can be shown during the half second in
        // which the old one fades out.
        m_BonusCollectIndicationObject = null;
        // Without a sprite there is nothing to fade, so the object goes at once.
        if (indication.GetInChildren<SpriteView>() is not { } sprite)
        {
            indication.Destroy();
            return;
        }

        var fade = new Tween(sprite, 0.5f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(0f));
        // The tween's end destroys the object, so it needs no further call from the lobby.
        fade.OnComplete = _ => indication.Destroy();
        fade.Play();
    }

    public override void setBalance(long balance) => setBalance(balance, BALANCE_RISE_SECONDS);

    public override void setBalanceImmediate(long balance)
    {
        EnsureBars();
        this.balance?.setImmediate(balance);
    }

    public override void setBalance(long balance, float duration)
    {
        EnsureBars();
        Rise(this.balance, balance, duration);
    }

    public override void setPremiumBalance(long balance) => setPremiumBalance(balance, BALANCE_RISE_SECONDS);

    public override void setPremiumBalanceImmediate(long balance)
    {
        EnsureBars();
        premiumBalance?.setImmediate(balance);
    }

    public override void setPremiumBalance(long balance, float duration)
    {
        EnsureBars();
        Rise(premiumBalance, balance, duration);
    }

    /// <summary>
    /// Takes a change, not a new total: the amount is added to what the display shows, whereas
    /// setBalance gives the target itself.
    /// </summary>
    public void addToDisplayedBalance(long coins, float duration)
    {
        EnsureBars();
        balance?.addToDisplayedBalance(coins, duration);
    }

    public void addToDisplayedPremiumBalance(long change, float time)
    {
        EnsureBars();
        premiumBalance?.addToDisplayedBalance(change, time);
    }

    /// <summary>
    /// Falls back to the screen's own position when the skin has no collect button, so callers get
    /// a usable point either way.
    /// </summary>
    public override Vector3 getCollectButtonPosition() => collectButton?.Object.Position ?? Object.Position;

    public Vector3 getVideoButtonPosition() => m_VideoPromotionBtn?.Object.Position ?? Object.Position;

    /// <summary>
    /// This skin has no launch animation, but the callback must still run, because the caller
    /// continues from it.
    /// </summary>
    public override void runStageLaunchAnimationSequence(string stageName, Action? onComplete) => onComplete?.Invoke();

    public override void runStageLockedAnimationSequence(string stageName, Action? onComplete)
    {
    }

    public override void SetUIStatus(bool enabled)
    {
        uiEnabled = enabled;
        // The inbox, video, home and tab buttons are not in this list and keep their state.
        // Buttons the template does not set are skipped.
        foreach (var item in new[] { storeButton, premiumStoreButton, settingsButton, moreGamesButton, competitionInfoButton })
        {
            item?.Enabled = enabled;
        }

        collectButton?.setEnabled(enabled);
        setStagesButtonEnabledStatus(enabled);
    }

    public override void setStagesButtonEnabledStatus(bool isEnabled)
    {
        foreach (var tile in AllTiles())
        {
            tile.setButtonStatus(isEnabled);
        }
    }

    public override void SetActiveFacebookConnectIncenative(bool isActive)
    {
    }

    public override void runStageEnterAnimationSequence(Action? onCompletion)
    {
        if (_inOutAnimationController == null)
        {
            onCompletion?.Invoke();
            return;
        }

        _inOutAnimationController.RunStageEnterAnimationSequence(onCompletion);
    }

    public override void runStageExitAnimationSequence(Action? onCompletion)
    {
        if (_inOutAnimationController == null)
        {
            onCompletion?.Invoke();
            return;
        }

        _inOutAnimationController.RunStageExitAnimationSequence(onCompletion);
    }

    public override void setCompetitionTimeLeft(string formattedTime) => competitionTimeText?.Text = formattedTime;

    public override void OnShowDailyBonus(string resourceRequestTag, Players.Record.IPlayer player, Action<long>? onFBConnect, Action<long>? onDailyBonusWin)
    {
    }

    /// <summary>A level above 0 shows as its number; else a balance below 1 shows nothing, any other as a grouped number.</summary>
    public static string LockedString(int requiredLevel, long requiredBalance)
    {
        // The level takes precedence: level 12 with a balance of 5000 gives "12", level 0 with
        // 5000 gives the grouped amount, and 0 with 0 gives an empty text.
        if (requiredLevel > 0)
        {
            return requiredLevel.ToString(CultureInfo.InvariantCulture);
        }

        return requiredBalance < 1 ? string.Empty : Tools.getNumericFormatString(requiredBalance);
    }

    protected override string getLockedString(int requiredLevel, long requiredBalance) => LockedString(requiredLevel, requiredBalance);

    /// <summary>The message count shows when above 0.</summary>
    public void setInboxMessagesCount(int count)
    {
        messagesCountHolder?.SetActive(count > 0);
        messagesCountText?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the video offer (scaling in when hidden); without a cached video it hides it.</summary>
    public void showVideoPromotion()
    {
        if (m_VideoPromotionBtn == null)
        {
            return;
        }

        // Only a definite false hides the offer. With no hasCachedVideo set the comparison is null
        // == false, which does not hold, and the offer is shown.
        if (hasCachedVideo?.Invoke() == false)
        {
            hideVideoPromotion();
            return;
        }

        // An offer already on screen is left alone, so repeated calls do not restart its scale-in.
        if (isVideoPromotionShown)
        {
            return;
        }

        isVideoPromotionShown = true;
        var target = m_VideoPromotionBtn.Object;
        target.SetActive(true);
        // Starts from nothing, so that the tween grows the button to full size over 0.4 s. The
        // earlier tween is destroyed first, or two tweens could set the same scale.
        target.LocalScale = Vector3.Zero;
        videoTween?.Destroy();
        videoTween = new Tween(target, 0.4f) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One));
        videoTween.Play();
    }

    public void hideVideoPromotion()
    {
        if (m_VideoPromotionBtn == null)
        {
            return;
        }

        // The tween is stopped before the button is hidden, and the cleared flag lets the next
        // showVideoPromotion animate again.
        videoTween?.Destroy();
        videoTween = null;
        isVideoPromotionShown = false;
        m_VideoPromotionBtn.Object.SetActive(false);
    }

    protected override void OnCreated()
    {
        CurrentTabType = eTabType.POPULAR;
        EnsureBars();
        _persistentData = YaltorSlotsLobbyPersistentData.FindOrCreate(Engine);
        // The tab kept from the last visit replaces the popular default before HighlightTab runs.
        CurrentTabType = _persistentData.m_currentTabType;
        HighlightTab();
    }

    protected override void OnStart()
    {
        // Keeps a second start from adding the handlers twice, which would raise each event twice
        // per press.
        if (hooked)
        {
            return;
        }

        hooked = true;
        storeButton?.Clicked += StorePressed;
        premiumStoreButton?.Clicked += PremiumStorePressed;
        settingsButton?.Clicked += SettingsPressed;
        moreGamesButton?.Clicked += MoreGamesPressed;
        competitionInfoButton?.Clicked += CompetitionPressed;
        inboxButton?.Clicked += InboxPressed;
        m_VideoPromotionBtn?.Clicked += VideoPressed;
        homeAllButton?.Clicked += HomePressed;
        collectButton?.OnCollectPress += CollectPressed;
        HookBars(true);
        foreach (var tab in new[] { popularTabButton, allTabButton, recentTabButton, favoritesTabButton })
        {
            tab?.Clicked += TabPressed;
        }

        if (LobbyPorts.App.ValueOrNull?.featuredMachineManager is { } featured)
        {
            // The manager is remembered so that OnDestroyed unsubscribes from this same instance,
            // whatever the port holds by then.
            featuredManager = featured;
            featured.onMachineTimeUpdate += updateTimedUnlockedLayer;
        }
    }

    protected override void OnDestroyed()
    {
        if (scrollArea != null)
        {
            // Removed outside the hooked check, because OnStart is not where this handler is
            // added.
            scrollArea.Scrolled -= OnScrolled;
        }

        if (hooked)
        {
            storeButton?.Clicked -= StorePressed;
            premiumStoreButton?.Clicked -= PremiumStorePressed;
            settingsButton?.Clicked -= SettingsPressed;
            moreGamesButton?.Clicked -= MoreGamesPressed;
            competitionInfoButton?.Clicked -= CompetitionPressed;
            inboxButton?.Clicked -= InboxPressed;
            m_VideoPromotionBtn?.Clicked -= VideoPressed;
            homeAllButton?.Clicked -= HomePressed;
            collectButton?.OnCollectPress -= CollectPressed;
            HookBars(false);
            foreach (var tab in new[] { popularTabButton, allTabButton, recentTabButton, favoritesTabButton, raceTabButton })
            {
                tab?.Clicked -= TabPressed;
            }
        }

        featuredManager?.onMachineTimeUpdate -= updateTimedUnlockedLayer;
        // A tween left running would go on changing an object of a screen that is gone.
        videoTween?.Destroy();
        homeAllButtonTween?.Destroy();
        // With the label gone, a late EnsureBars call cannot create a new balance display for the
        // destroyed screen.
        balanceText = null;
    }

    private static void Rise(GUIBalanceComponent? display, long target, float duration)
    {
        if (display == null)
        {
            return;
        }

        // A fall is shown at once and a rise counts up: from 500 to 300 the display jumps, from
        // 300 to 500 it takes the given duration. An equal target takes the animated path too.
        if (target < display.balance)
        {
            display.setImmediate(target);
            return;
        }

        display.setBalance(target, duration);
    }

    /// <summary>
    /// Creates each display once, on first need. One whose label is still missing is skipped and
    /// tried again on the next call, so labels may be set after the first setter has run.
    /// </summary>
    private void EnsureBars()
    {
        if (balance == null && balanceText != null)
        {
            balance = GUIBalanceComponent.Create(balanceText, Object, shouldDisable: false);
        }

        if (premiumBalance == null && premiumBalanceText != null)
        {
            premiumBalance = GUIBalanceComponent.Create(premiumBalanceText, Object, shouldDisable: false);
        }

        // A progress bar or a level label alone is enough; the constructor receives whichever
        // parts are null as they are.
        if (level == null && (levelText != null || levelProgressBar != null))
        {
            level = new GUILevelComponent(levelProgressBar, levelText, levelProgressText);
        }
    }

    /// <summary>
    /// This and the handlers below are named methods, not lambdas, so that OnDestroyed can remove
    /// the very delegates OnStart added.
    /// </summary>
    private void StorePressed(UiButton b) => raiseOpenStore();

    private void PremiumStorePressed(UiButton b) => raiseOpenPremiumStore();

    private void SettingsPressed(UiButton b) => raiseSettingsPress();

    private void MoreGamesPressed(UiButton b) => raiseMoreGamesPress();

    private void CompetitionPressed(UiButton b) => raiseCompetitionInfoPress();

    /// <summary>
    /// The context tells listeners that the inbox was opened from the lobby bar.
    /// </summary>
    private void InboxPressed(UiButton b) => onInboxClick?.Invoke(INBOX_OPEN_CONTEXT.LOBBY);

    private void VideoPressed(UiButton b) => OnVideoAdBtnClicked?.Invoke();

    private void CollectPressed() => raiseCollectPress();

    /// <summary>Raises the inbox event as a message's stage link would need (used by the lobby extension).</summary>
    internal void raiseOpenStoreFromInbox() => raiseOpenStore();

    internal void raiseOpenPremiumStoreFromInbox() => raiseOpenPremiumStore();

    /// <summary>
    /// Lets other code in the assembly raise the Facebook event through this screen.
    /// </summary>
    internal void raiseFacebookPressFromPanel() => raiseFacebookPress();

    private static void LogMissing(string what) => LogManager.sharedManager.LogWarnning("YaltorSlotsLobbyGUI: " + what);
}
