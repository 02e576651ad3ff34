using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The bars' values and indications: the premium balance, the store's free-collect indication and
/// gift marker, the deal button in place of the store button while a deal runs, the bottom bar's
/// badges (inbox, daily missions, lock boxes, social hub) and its bonus collect indication, and the
/// rewarded-video button. Beside the inbox and social hub buttons, the bottom bar's buttons belong
/// to features still to come and sit inactive; their badges still take their counts.
/// </summary>
public sealed partial class FVLobbyGUI
{
    public const string BONUS_COLLECT_INDICATION = "BonusCollectIndication";
    public const string LOBBY_VIDEO_PLACEMENT = "lobby_button_placement";
    public const float BONUS_INDICATION_FADE_SECONDS = 0.5f;
    public const float VIDEO_PULSE_SECONDS = 1.3f;
    public const float VIDEO_PULSE_STRETCH = 0.1f;

    public TextLabel? premiumBalanceText { get; set; }

    public GUIBalanceComponent? guiPremiumBalanceComponent { get; private set; }

    /// <summary>Every button that opens the coin store; the top bar's own is added when the screen starts.</summary>
    public List<UiButton> openStoreButtons { get; } = [];

    /// <summary>The first sprite object of each store button, shown again when the collect indication goes.</summary>
    public List<SceneObject> storeButtonGraphics { get; } = [];

    public CoinStoreCollectIndicationAnimation? coinStoreCollectIndication { get; set; }

    public SceneObject? m_storeGiftIndicator { get; set; }

    public IDealButton? m_dealButton { get; set; }

    public SceneObject? bottomBarObject { get; set; }

    public SceneObject? m_BonusCollectIndicationObject { get; private set; }

    public UiButton? m_LockBoxesButton { get; set; }

    public SceneObject? m_LockBoxShine { get; set; }

    public SceneObject? m_LockBoxesNotificationHolder { get; set; }

    public UiButton? inboxButton { get; set; }

    public SceneObject? inboxMessageCountHolder { get; set; }

    public TextLabel? inboxMessageCountText { get; set; }

    public UiButton? m_DailyMissionsButton { get; set; }

    public SceneObject? dailyMissionsCountHolder { get; set; }

    public TextLabel? dailyMissionsCountText { get; set; }

    public UiButton? m_SocialHubButton { get; set; }

    public SceneObject? m_SocialHubNotificationsCount { get; set; }

    public TextLabel? m_SocialHubNotificationsCountText { get; set; }

    public SceneObject? m_SocialDailyClubGiftIndicator { get; set; }

    public OpenSocialPlayerCardComponent? m_SocialPlayerCardComponent { get; set; }

    public CollectorsBetMultiplierView? m_collectorsBetMultiplierView { get; set; }

    /// <summary>The collectors hub's rewards button (its badge counts the ready rewards).</summary>
    public Rewards.Collectors.CollectorsRewardsButton? m_collectorsRewardsButton { get; set; }

    /// <summary>The rewards button and the bet-multiplier bar together; shown only while the collectors hub runs.</summary>
    public Platform.Core.SceneObject? m_collectorsPieces { get; set; }

    public UiButton? m_VideoPromotionBtn { get; set; }

    /// <summary>The video button's pulse while it runs.</summary>
    public Motion? vidoPromoBtnStrechTween { get; private set; }

    /// <summary>Run when the video button is pressed; set by the product's lobby.</summary>
    public Action? OnVideoAdBtnClicked { get; set; }

    /// <summary>Tells whether the store may be shown now (the coin store's own answer by default).</summary>
    public Func<bool> canStoreBeDisplayed { get; set; } = () => CoinStoreManager.Slot.ValueOrNull?.canStoreBeDsiplayed ?? false;

    public override void setPremiumBalance(long balance)
    {
        EnsureCreated();
        guiPremiumBalanceComponent?.setBalance(balance, 1);
    }

    public override void setPremiumBalanceImmediate(long balance)
    {
        EnsureCreated();
        guiPremiumBalanceComponent?.setImmediate(balance);
    }

    public override void setPremiumBalance(long balance, float duration)
    {
        EnsureCreated();
        guiPremiumBalanceComponent?.setBalance(balance, duration);
    }

    /// <summary>Counts the shown coin balance up by <paramref name="coinsValue"/> over <paramref name="duration"/> seconds.</summary>
    public void addToDisplayedBalance(long coinsValue, float duration)
    {
        EnsureCreated();
        guiBalanceComponent?.addToDisplayedBalance(coinsValue, duration);
    }

    /// <summary>Counts the shown premium balance up by <paramref name="change"/> over <paramref name="time"/> seconds.</summary>
    public void addToDisplayedPremiumBalance(long change, float time)
    {
        EnsureCreated();
        guiPremiumBalanceComponent?.addToDisplayedBalance(change, time);
    }

    /// <summary>Starts the free-collect indication once while the store may be shown and a collect waits; otherwise hides it and shows the store buttons' art again.</summary>
    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
        if (coinStoreCollectIndication == null)
        {
            return;
        }

        if (canStoreBeDisplayed() && canCollect)
        {
            if (!coinStoreCollectIndication.Object.ActiveSelf)
            {
                coinStoreCollectIndication.runStartAnimation(hasTakeCoinStoreBonusBefore);
            }

            return;
        }

        coinStoreCollectIndication.Object.SetActive(false);
        foreach (var graphic in storeButtonGraphics)
        {
            graphic.SetActive(true);
        }
    }

    public override void disableCoinStoreCollectIndication() => coinStoreCollectIndication?.disableIndication();

    /// <summary>The deal button takes the top-bar store button's place.</summary>
    public override void DisplayDealButton(SinglePackDealData data)
    {
        if (m_dealButton == null)
        {
            return;
        }

        openStoreButton?.Object.SetActive(false);
        m_dealButton.Init(data);
    }

    public override void HideDealButton()
    {
        if (m_dealButton == null)
        {
            return;
        }

        m_dealButton.OnDealFinished?.Invoke();
        openStoreButton?.Object.SetActive(true);
    }

    public override void InitCollectorsBetMultiplier(CollectorsBetMultiplierData data)
    {
        m_collectorsPieces?.SetActive(true);
        m_collectorsRewardsButton?.Attach(Rewards.CollectorsManager.Instance);
        m_collectorsBetMultiplierView?.Init(data);
    }

    public override void ResetCollectorsBetMultiplier(CollectorsBetMultiplierData data) => m_collectorsBetMultiplierView?.Reset(data);

    public override void OnLockBoxPollSaturday(bool isSaturday)
    {
        if (m_LockBoxShine == null)
        {
            return;
        }

        m_LockBoxShine.SetActive(isSaturday);
        m_LockBoxesNotificationHolder?.SetActive(isSaturday);
    }

    public override void onBundledCoinStoreGiftPackageClaim() => m_storeGiftIndicator?.SetActive(false);

    public override void UpdateSocialAvatarPic() =>
        SocialPlayerManager.Instance().SetAvatarSprite(SocialPlayerManager.Instance().Me, m_SocialPlayerCardComponent?.profile_photo, m_SocialPlayerCardComponent?.FB_profile_photo);

    /// <summary>Shows the bonus collect indication in the bottom bar, keeping its template's placement.</summary>
    public override void showBonusCollectIndiciation(string? requestTag)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(BONUS_COLLECT_INDICATION, requestTag ?? LobbyTag ?? string.Empty)
            ?? Engine.Templates.Get(BONUS_COLLECT_INDICATION, LobbyTag ?? string.Empty);
        if (template == null || bottomBarObject == null)
        {
            LogManager.sharedManager.LogError($"FVLobbyGUI: no {BONUS_COLLECT_INDICATION} {(template == null ? "template" : "bottom bar")} to show");
            return;
        }

        m_BonusCollectIndicationObject?.Destroy();
        m_BonusCollectIndicationObject = Engine.Instantiate(template, bottomBarObject);
    }

    /// <summary>Fades the bonus collect indication out over half a second, then removes it.</summary>
    public override void destroyBonusCollectIndiciation()
    {
        var indication = m_BonusCollectIndicationObject;
        if (indication == null)
        {
            return;
        }

        m_BonusCollectIndicationObject = null;
        Tools.fadeOutRecursively(indication, BONUS_INDICATION_FADE_SECONDS, 0f, () =>
        {
            if (indication.IsAlive)
            {
                indication.Destroy();
            }
        });
    }

    public void setInboxMessagesCount(int count) => ShowBadge(inboxMessageCountHolder, inboxMessageCountText, count);

    public void SetDailyMissionsCount(int count) => ShowBadge(dailyMissionsCountHolder, dailyMissionsCountText, count);

    public void SetLockBoxesNotification(bool isShow) => m_LockBoxesNotificationHolder?.SetActive(isShow);

    public void UpdateSocialHubNotificationsBadge(int numberOfSocialNotifications, bool hasDailyClubGift)
    {
        m_SocialDailyClubGiftIndicator?.SetActive(hasDailyClubGift);
        if (m_SocialHubNotificationsCount == null)
        {
            return;
        }

        m_SocialHubNotificationsCount.SetActive(numberOfSocialNotifications >= 1);
        if (numberOfSocialNotifications >= 1)
        {
            m_SocialHubNotificationsCountText?.Text = numberOfSocialNotifications.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The video button shows, pulsing, only when videos may be offered there and one is ready.</summary>
    public void showVideoPromotion()
    {
        if (m_VideoPromotionBtn == null)
        {
            return;
        }

        if (!GlobalAdsDefinitions.shouldShowVideoAdInPosition(LOBBY_VIDEO_PLACEMENT) || AdManager.Slot.ValueOrNull is not { hasCachedVideo: true })
        {
            hideVideoPromotion();
            return;
        }

        m_VideoPromotionBtn.Object.SetActive(true);
        m_VideoPromotionBtn.Object.Parent?.SetActive(true);
        vidoPromoBtnStrechTween ??= Tools.strechEffect(m_VideoPromotionBtn.Object, VIDEO_PULSE_SECONDS, VIDEO_PULSE_STRETCH).Play();
    }

    public void hideVideoPromotion()
    {
        if (m_VideoPromotionBtn == null)
        {
            return;
        }

        if (vidoPromoBtnStrechTween != null)
        {
            Engine.Tweens().StopAll(m_VideoPromotionBtn.Object);
            vidoPromoBtnStrechTween = null;
        }

        m_VideoPromotionBtn.Object.Parent?.SetActive(false);
    }

    public UiButton? getSocialButton() => m_SocialHubButton;

    /// <summary>Every tile of the grid whose machine has progressive jackpots, in the grid's order.</summary>
    public List<Lobbies.Tiles.FVLobbyMachineButton> getMachineSettingsForProgressiveJackpotMachines()
    {
        var tiles = new List<Lobbies.Tiles.FVLobbyMachineButton>();
        CollectProgressiveJackpotTiles(tiles);
        return tiles;
    }

    /// <summary>Fills <paramref name="tiles"/> (cleared first) with the tiles of <see cref="getMachineSettingsForProgressiveJackpotMachines"/>; asked every fixed step while the lobby shows, so it makes nothing.</summary>
    internal void CollectProgressiveJackpotTiles(List<Lobbies.Tiles.FVLobbyMachineButton> tiles)
    {
        tiles.Clear();
        foreach (var stageTiles in machineButtonsDictionary.Values)
        {
            foreach (var tile in stageTiles)
            {
                if (tile.hasProgressiveJackpots)
                {
                    tiles.Add(tile);
                }
            }
        }
    }

    public Frelvik.Game.Machines.Hud.IGUIExtension? getGuiExtension() => Object.Get<FVLobbyGUIExtension>();

    private static void ShowBadge(SceneObject? holder, TextLabel? text, int count)
    {
        holder?.SetActive(count > 0);
        text?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    // The store buttons' art and clicks, wired when the screen first starts.
    private void WireBars()
    {
        if (openStoreButton != null && !openStoreButtons.Contains(openStoreButton))
        {
            openStoreButtons.Add(openStoreButton);
        }

        foreach (var button in openStoreButtons)
        {
            if (button.Object.GetInChildren<Renderable>() is { } graphic && graphic.Object != button.Object)
            {
                storeButtonGraphics.Add(graphic.Object);
            }

            button.Clicked += StorePressed;
        }

        if (m_dealButton != null)
        {
            m_dealButton.OnDealClick = raiseDealPress;
            m_dealButton.OnStoreClick = raiseOpenStore;
            m_dealButton.OnDealFinished = () => openStoreButton?.Object.SetActive(true);
        }

        m_VideoPromotionBtn?.Clicked += VideoPressed;
        m_SocialHubNotificationsCount?.SetActive(false);
        WireSocial();
        WireMissions();
        WireInbox();
    }

    private void UnwireBars()
    {
        foreach (var button in openStoreButtons)
        {
            button.Clicked -= StorePressed;
        }

        m_VideoPromotionBtn?.Clicked -= VideoPressed;
        UnwireSocial();
        UnwireMissions();
        UnwireInbox();
        if (m_dealButton != null)
        {
            m_dealButton.OnDealClick = null;
            m_dealButton.OnStoreClick = null;
        }

        hideVideoPromotion();
    }

    private void VideoPressed(UiButton pressed) => OnVideoAdBtnClicked?.Invoke();
}
