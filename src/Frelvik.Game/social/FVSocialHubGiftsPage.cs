using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The hub's gifts tab: the senders of waiting gifts with one collect-all button and their total, and
/// the friends who can be sent a gift now, one by one or all at once. It shows and animates; the hub
/// fills it and sends the gift requests. Loop thread only.
/// </summary>
public sealed class FVSocialHubGiftsPage : Component
{
    public const string INVALID_TAB_ERROR = "error: invalid social tab type";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public GiftsPageTab activeTab { get; private set; } = GiftsPageTab.SEND;

    public UiButton? collectTabButton { get; set; }

    public UiButton? sendTabButton { get; set; }

    /// <summary>The page's backdrop effects.</summary>
    public SceneObject? bgParticlesContainer { get; set; }

    public SceneObject? collectScreen { get; set; }

    public SceneObject? noGiftsCollectScreen { get; set; }

    /// <summary>The collect grid, the total and the button, shown while gifts wait.</summary>
    public SceneObject? collectScreenContent { get; set; }

    public UiButton? collectAllButton { get; set; }

    /// <summary>The waiting gifts' total, with thousands separators.</summary>
    public TextLabel? collectAllTotalCoinsText { get; set; }

    public SceneObject? collectGiftsAlertIndicator { get; set; }

    /// <summary>The total shown, copied from the service when the grid is filled.</summary>
    public long collectAllGiftsTotalCoins { get; private set; }

    public FVSocialPlayersAvatarsScroller? collectGiftsAvatarsScroller { get; set; }

    /// <summary>Played on collect all, when set.</summary>
    public string? OnCollectAllGiftsSoundEffect { get; set; }

    public SceneObject? sendScreen { get; set; }

    public SceneObject? noFriendsSendScreen { get; set; }

    public UiButton? findFriendsButton { get; set; }

    public UiButton? giftAllButton { get; set; }

    public FVSocialPlayersAvatarsScroller? sendGiftsAvatarsScroller { get; set; }

    /// <summary>Collect all was pressed in this hub; the button stays grey.</summary>
    public bool didCollectAllGifts { get; private set; }

    /// <summary>Where the page's delayed steps run (the hub); the page itself when unset.</summary>
    public Component? routineHost { get; set; }

    public event Action<List<FVSocialPlayerAvatar>>? OnGiftAllClicked;

    public event Action<List<FVSocialPlayerAvatar>>? OnCollectAllGiftsClicked;

    public event Action? OnFindFriendsClicked;

    public event Action? OnFriendsScrollerRefreshPlayers;

    public event Action<FVSocialPlayerAvatar>? OnCollectGiftAvatarClicked;

    public event Action<FVSocialPlayerAvatar>? OnSendGiftAvatarClicked;

    private bool firstFrameDone;

    private static SocialPlayerManager? Social => SocialPlayerManager.Slot.ValueOrNull;

    /// <summary>Selects a sub-tab (the selected one too); a value outside the sub-tabs throws.</summary>
    public void LoadTab(GiftsPageTab tab)
    {
        switch (tab)
        {
            case GiftsPageTab.SEND:
                if (Social is { ShouldUpdateFriendsList: true } social)
                {
                    noFriendsSendScreen?.SetActive(false);
                    OnFriendsScrollerRefreshPlayers?.Invoke();
                    social.ShouldUpdateFriendsList = false;
                }

                ShowSendState();
                break;
            case GiftsPageTab.COLLECT:
                ShowCollectState();
                FVSocialHub.StopAlertIndicatorTween(collectGiftsAlertIndicator);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(tab), tab, INVALID_TAB_ERROR);
        }

        activeTab = tab;
    }

    private void ShowCollectState()
    {
        SetSubTab(collectTabButton, "collect_gifts_tab", true);
        collectScreen?.SetActive(true);
        if (collectAllButton is { } collect)
        {
            Engine.Tweens().StopAll(collect.Object);
            if (NumberOfCollectAvatars > 0 && !didCollectAllGifts)
            {
                collect.Object.Pulse(0.1f, 0.25f, 1)?.Play();
            }
        }

        SetSubTab(sendTabButton, "send_gifts_tab", false);
        sendScreen?.SetActive(false);
    }

    private void ShowSendState()
    {
        SetSubTab(sendTabButton, "send_gifts_tab", true);
        sendScreen?.SetActive(true);
        if (giftAllButton is { } all)
        {
            Engine.Tweens().StopAll(all.Object);
            if (NumberOfActiveSendGiftAvatars() >= 2)
            {
                all.Object.Pulse(0.1f, 0.25f, 1)?.Play();
            }
        }

        SetSubTab(collectTabButton, "collect_gifts_tab", false);
        collectScreen?.SetActive(false);
    }

    // The selected sub-tab's button shows its selected sprite and comes 0.1 nearer than where the template put it; the other goes back there.
    private void SetSubTab(UiButton? button, string sprite, bool selected)
    {
        if (button == null)
        {
            return;
        }

        FVSocialHub.SetTabSprite(button, sprite, selected);
        if (!templateDepths.TryGetValue(button, out var z))
        {
            z = button.Object.LocalPosition.Z;
            templateDepths[button] = z;
        }

        button.Object.LocalPosition = button.Object.LocalPosition with { Z = z + (selected ? -0.1f : 0f) };
    }

    private readonly Dictionary<UiButton, float> templateDepths = [];

    /// <summary>A sub-tab button's click: nothing on the selected sub-tab; otherwise its report, then <see cref="LoadTab"/>.</summary>
    public void OnSubTabClicked(GiftsPageTab tab)
    {
        if (tab == activeTab)
        {
            return;
        }

        FVSocialReporter.Instance.rep_SOCIAL_CILCKED_TAB(tab == GiftsPageTab.COLLECT ? SocialReport.CollectGiftCenter : SocialReport.SendGiftCenter);
        LoadTab(tab);
    }

    /// <summary>Sets the total and fills the collect grid, club members first.</summary>
    public void PopulateGiftCollectPlayersScroller(List<SocialPlayer>? friends, List<SocialPlayer>? clubMembers)
    {
        collectAllGiftsTotalCoins = Social?.CollectGiftsAmount ?? 0;
        collectAllTotalCoinsText?.Text = Tools.getNumericFormatString(collectAllGiftsTotalCoins);
        collectGiftsAvatarsScroller?.PopulateAvatarsScrollerWithTwoLists(friends ?? [], clubMembers ?? []);
    }

    /// <summary>Hides the no-friends screen and fills the send grid.</summary>
    public void PopulateGiftSendPlayersScroller(List<SocialPlayer> players)
    {
        noFriendsSendScreen?.SetActive(false);
        sendGiftsAvatarsScroller?.PopulateAvatarsScroller(players);
    }

    /// <summary>The no-gifts screen while the collect grid is empty, its content otherwise.</summary>
    public void SetCollectScreenActiveState()
    {
        var any = NumberOfCollectAvatars > 0;
        noGiftsCollectScreen?.SetActive(!any);
        collectScreenContent?.SetActive(any);
    }

    /// <summary>The no-friends screen while the send grid is empty; the gift-all button only when it is not.</summary>
    public void SetSendScreenActiveState()
    {
        var any = (sendGiftsAvatarsScroller?.NumberOfPlayersInScroller ?? 0) > 0;
        noFriendsSendScreen?.SetActive(!any);
        giftAllButton?.Object.SetActive(any);
    }

    public void ResetSendGiftsScroller()
    {
        if (sendGiftsAvatarsScroller is { NumberOfPlayersInScroller: > 0 } grid)
        {
            grid.ResetScrollerItems();
        }
    }

    /// <summary>Disables the gift-all button, stops its pulse, hides its effect and greys it over 0.5 s.</summary>
    public void DisableGiftAllButton() => Grey_Out(giftAllButton);

    private void Grey_Out(UiButton? button)
    {
        if (button == null)
        {
            return;
        }

        button.Enabled = false;
        var tweens = Engine.Tweens();
        tweens.StopAll(button.Object);
        foreach (var effect in button.Object.GetAllInChildren<Frelvik.Platform.Particles.ParticleSystem>())
        {
            effect.Object.SetActive(false);
        }

        foreach (var piece in button.Object.GetAllInChildren<Renderable>())
        {
            tweens.StopAll(piece);
            piece.ColorTo(0.5f, Grey with { A = piece.Tint.A }, Ease.SineIn).Play();
        }
    }

    public void DisableAllScreens()
    {
        sendScreen?.SetActive(false);
        collectScreen?.SetActive(false);
    }

    public void DisableBgEffects() => bgParticlesContainer?.SetActive(false);

    public void UpdatePlayerActiveState(string? deviceId, bool active) => sendGiftsAvatarsScroller?.UpdateAvatarActiveState(deviceId, active);

    /// <summary>The avatars of the send grid still enabled.</summary>
    public int NumberOfActiveSendGiftAvatars() => sendGiftsAvatarsScroller?.SocialPlayersInScroller.Count(a => a.IsEnabled) ?? 0;

    private int NumberOfCollectAvatars => collectGiftsAvatarsScroller?.NumberOfPlayersInScroller ?? 0;

    /// <summary>
    /// Collect all: the button goes grey for good, the total counts down over 3.5 s (when above 0), the
    /// sound plays, the senders' avatars grey out 0.05 s apart, the collect is reported and the hub hears
    /// <see cref="OnCollectAllGiftsClicked"/>. Nothing once collected here.
    /// </summary>
    public void OnCollectAllGiftsBtnClicked()
    {
        if (didCollectAllGifts)
        {
            return;
        }

        didCollectAllGifts = true;
        Grey_Out(collectAllButton);
        if (collectAllGiftsTotalCoins > 0 && collectAllTotalCoinsText is { } total)
        {
            total.Object.Pulse(0.1f, 0.15f, 1)?.Play();
            var holder = total.Object.Parent;
            total.CreatePropertyTween(0f, 3.5f, shouldUseCurrentStartValue: true, Ease.SineOut, () => holder?.Pulse(-0.03f, 0.1f, 1)?.Play()).Play();
        }

        if (OnCollectAllGiftsSoundEffect is { } sound)
        {
            SoundManager.instance?.playEffect(sound);
        }

        var avatars = collectGiftsAvatarsScroller?.SocialPlayersInScroller.ToList() ?? [];
        for (var i = 0; i < avatars.Count; i++)
        {
            avatars[i].RunAvatarTransitionOnCollectGift(i * 0.05f);
        }

        FVSocialReporter.Instance.ReportCollectAll([.. avatars.Select(a => a.SocialPlayerData).OfType<SocialPlayer>()], collectAllGiftsTotalCoins);
        OnCollectAllGiftsClicked?.Invoke(avatars);
    }

    /// <summary>Gift all: the button greys, the enabled avatars grey out 0.05 s apart, both reports, then <see cref="OnGiftAllClicked"/>.</summary>
    public void OnSendGiftToAllButtonClicked()
    {
        DisableGiftAllButton();
        var avatars = sendGiftsAvatarsScroller?.SocialPlayersInScroller.Where(a => a.IsEnabled).ToList() ?? [];
        for (var i = 0; i < avatars.Count; i++)
        {
            avatars[i].RunAvatarTransitionOnSendGift(true, i * 0.05f);
        }

        FVSocialReporter.Instance.rep_GIFT_SENT_TO_ALL(SocialReport.SendGiftCenter);
        FVSocialReporter.Instance.ReportGiftAll([.. avatars.Select(a => a.SocialPlayerData).OfType<SocialPlayer>()]);
        OnGiftAllClicked?.Invoke(avatars);
    }

    protected override void OnCreated()
    {
        collectTabButton?.Clicked += CollectPressed;
        sendTabButton?.Clicked += SendPressed;
        giftAllButton?.Clicked += GiftAllPressed;
        collectAllButton?.Clicked += CollectAllPressed;
        findFriendsButton?.Clicked += FindFriendsPressed;

        // The grids answer from the moment the page shows, before its first frame.
        collectGiftsAvatarsScroller?.OnAvatarClick += AvatarClicked;
        sendGiftsAvatarsScroller?.OnAvatarClick += AvatarClicked;
    }

    protected override void OnEnabled()
    {
        if (activeTab == GiftsPageTab.SEND && Social is { ShouldUpdateFriendsList: true })
        {
            LoadTab(GiftsPageTab.SEND);
        }

        if (activeTab == GiftsPageTab.SEND && !didCollectAllGifts && collectGiftsAlertIndicator is { } badge)
        {
            FVSocialHub.StopAlertIndicatorTween(badge);
            FVSocialHub.ShowBadge(badge, NumberOfCollectAvatars, alwaysSetText: true);
        }
    }

    protected override void OnStart()
    {
        if (firstFrameDone)
        {
            return;
        }

        firstFrameDone = true;
        FVSocialHub.StopAlertIndicatorTween(collectGiftsAlertIndicator);
    }

    protected override void OnDestroyed()
    {
        if (collectGiftsAlertIndicator != null)
        {
            Engine.Tweens().StopAll(collectGiftsAlertIndicator);
        }

        collectTabButton?.Clicked -= CollectPressed;
        sendTabButton?.Clicked -= SendPressed;
        giftAllButton?.Clicked -= GiftAllPressed;
        collectAllButton?.Clicked -= CollectAllPressed;
        findFriendsButton?.Clicked -= FindFriendsPressed;
    }

    private void AvatarClicked(FVSocialPlayerAvatar avatar)
    {
        switch (activeTab)
        {
            case GiftsPageTab.SEND:
                if (NumberOfActiveSendGiftAvatars() == 0)
                {
                    DisableGiftAllButton();
                }

                var player = avatar.SocialPlayerData;
                FVSocialReporter.Instance.rep_GIFT_SENT_TO_FRIEND(
                    SocialReport.SendGiftCenter, SocialReport.GetPlayerProfileType(player?.SocialPlayerType ?? SocialPlayerType.PLAYER_FRIEND), player?.fbid, player?.Unique_device_id, false);
                OnSendGiftAvatarClicked?.Invoke(avatar);
                break;
            case GiftsPageTab.COLLECT:
                OnCollectGiftAvatarClicked?.Invoke(avatar);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(activeTab), activeTab, INVALID_TAB_ERROR);
        }
    }

    private void CollectPressed(UiButton pressed) => OnSubTabClicked(GiftsPageTab.COLLECT);

    private void SendPressed(UiButton pressed) => OnSubTabClicked(GiftsPageTab.SEND);

    private void GiftAllPressed(UiButton pressed) => OnSendGiftToAllButtonClicked();

    private void CollectAllPressed(UiButton pressed) => OnCollectAllGiftsBtnClicked();

    private void FindFriendsPressed(UiButton pressed)
    {
        LogManager.Slot.ValueOrNull?.Log("Social Page - OnFindFriendsButtonClicked");
        OnFindFriendsClicked?.Invoke();
    }

    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/> on the hub (or the page).</summary>
    internal void After(float seconds, Action step)
    {
        var host = routineHost is { IsActiveAndEnabled: true } hub ? hub : this;
        if (host.IsActiveAndEnabled)
        {
            host.StartRoutine(Delayed(seconds, step));
        }
    }

    private static IEnumerator Delayed(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }
}
