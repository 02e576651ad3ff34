using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The Yaltor skin's lobby extension, beside <see cref="Lobby"/> on the lobby's root: the inbox's
/// count, coins and requests on the Yaltor screen, the Facebook log-in and its reward, the gold
/// jackpots rising on the progressive tiles, the rewarded video and the balance tier's bar, gift
/// and premium-coin claim.
/// </summary>
public sealed partial class YaltorLobby : Component, ILobbyExtension
{
    public const float SHOOT_SECONDS = 1f;
    public const int SHOOT_COINS = 7;
    public const float PREMIUM_RISE_SECONDS = 1.5f;

    private readonly LobbyGoldJackpots jackpots = new();
    private LobbyInboxHearing? inbox;
    private bool started;

    public YaltorSlotsLobbyGUI? m_GUI { get; set; }

    public YaltorNewsStand? m_NewsStand { get; set; }

    public Lobby? m_BaseLobby { get; private set; }

    public Player? m_Player { get; private set; }

    public LobbyStageSettings? m_LobbySettings { get; private set; }

    public bool m_ShouldShowVideo { get; private set; }

    /// <summary>The machines whose jackpots were given their first values in this lobby visit.</summary>
    public List<string> initializedJackpots => jackpots.Initialised;

    public void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_Player = player;
        m_LobbySettings = lobbyStageSettings;
        m_NewsStand?.Create(player);
        if (m_GUI != null)
        {
            m_GUI.OnFacebookPress -= requestFacebookLogin;
            m_GUI.OnFacebookPress += requestFacebookLogin;
            m_GUI.UpdateFacebookConnectState(FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true, player);
        }

        InboxService.PollInbox(static () => { });
        SubscribeInbox();
        if (m_GUI != null)
        {
            m_GUI.onInboxClick -= gui_onInboxClick;
            m_GUI.onInboxClick += gui_onInboxClick;
            m_GUI.setInboxMessagesCount(InboxService.messageCount);
        }

        checkFacebookStageData();

        // A player handed over after the start still gets the tier bar.
        if (started)
        {
            StartTiers();
        }
    }

    public void OnInboxClicked() => gui_onInboxClick(INBOX_OPEN_CONTEXT.PROMOTION);

    public void gui_onInboxClick(INBOX_OPEN_CONTEXT context) =>
        InboxServiceUser.Open(Engine, Object, m_LobbySettings?.lobbyTag ?? string.Empty, context);

    /// <summary>The Facebook panel's press: a player who connected before carries no reward.</summary>
    public void requestFacebookLogin()
    {
        if (m_Player is not { } player)
        {
            return;
        }

        var reward = player.didConnectToFB() ? 0 : GameConfig.data?.getFBConnectRewardForPlayer(player) ?? 0;
        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        facebook.login(
            player.facebookData,
            () =>
            {
                m_BaseLobby?.onFacebookConnectDone(player.didConnectToFB() ? 0 : reward);
                player.setDidConnectToFB(true);
                m_GUI?.UpdateFacebookConnectState(true, player);
            },
            _ =>
            {
                LogManager.sharedManager.LogWarnning("YaltorLobby: the Facebook log-in failed");
                m_GUI?.UpdateFacebookConnectState(false, player);
            },
            true);
    }

    /// <summary>Facebook logged in: the panel shows the connected state and the inbox is asked again.</summary>
    public void onFBLogIn()
    {
        m_GUI?.UpdateFacebookConnectState(true, m_Player);
        InboxService.PollInbox(static () => { });
    }

    /// <summary>Facebook logged out: the panel shows the invitation.</summary>
    public void onFBLogOut() => m_GUI?.UpdateFacebookConnectState(false, m_Player);

    /// <summary>Gives each tile's machine its first jackpot values, once per lobby visit and only with a player.</summary>
    public void setInitialProgressiveJackpots(IEnumerable<YaltorSlotsLobbyMachineButton> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            jackpots.Initialise(m_Player, button);
        }
    }

    /// <summary>Shows the multiplier times the player's gold jackpot on a progressive tile.</summary>
    public void setProgressiveJackpotForMachineButton(YaltorSlotsLobbyMachineButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        jackpots.Show(m_Player, button);
    }

    /// <summary>
    /// One fixed step of the gold jackpots' rise: each machine keeps one time to its next rise,
    /// whatever the number of its tiles, and rises by a quarter of each gold pot's rise per tick every
    /// quarter of its rise interval; every tile of it shows the new value. True when anything rose.
    /// </summary>
    public bool RiseJackpots(float step)
    {
        if (m_GUI == null || m_Player == null)
        {
            return false;
        }

        var tiles = m_GUI.getMachineSettingsForProgressiveJackpotMachines();
        var rose = jackpots.Rise(m_Player, tiles, step);
        foreach (var tile in tiles)
        {
            tile.progJackpotTickCounter = jackpots.CounterOf(tile.machineName);
        }

        return rose;
    }

    /// <summary>
    /// The tier popup's claim: the whole part of the accumulated premium coins is credited and taken
    /// off the accumulation in one commit (12.7 credits 12 and keeps 0.7). Returns what was credited.
    /// </summary>
    public long ClaimTierPremium()
    {
        if (m_Player is not { } player)
        {
            return 0;
        }

        long credited = 0;
        PlayerCommit.Run(player, () =>
        {
            var accumulated = player.getTierPremiumCurrencyAccumulated();
            credited = (long)Math.Floor(Math.Max(0f, accumulated));
            if (credited <= 0)
            {
                credited = 0;
                return;
            }

            player.addPremiumBalance(credited);
            player.setTierPremiumCurrencyAccumulated(accumulated - credited);
        });
        if (credited > 0)
        {
            m_GUI?.setPremiumBalance(player.getPremiumBalance(), PREMIUM_RISE_SECONDS);
            m_GUI?.setTierSystemCollectedPremiumAmount(WholePremium(player.getTierPremiumCurrencyAccumulated()));
        }

        return credited;
    }

    /// <summary>A lobby opened by a Facebook log-in stage: a positive reward is shot and credited; ads come back in any case.</summary>
    public void checkFacebookStageData()
    {
        if (m_BaseLobby?.getStageData() is not FacebookStageData data)
        {
            return;
        }

        if (data.reward > 0)
        {
            m_GUI?.shootCoinsAnimationFromPosition(m_GUI.Object.Position, SHOOT_SECONDS, SHOOT_COINS);
            m_BaseLobby.onFacebookConnectDone(data.reward);
            onFBLogIn();
        }

        AdManager.Slot.ValueOrNull?.enableAds();
    }

    /// <summary>The ad manager's answer for the lobby's video button.</summary>
    public void onShouldShowVideo(bool show, long reward_coins, long reward_gems)
    {
        if (!show)
        {
            return;
        }

        if (reward_coins < 0)
        {
            LogManager.sharedManager.LogError($"YaltorLobby: the video offer pays {reward_coins} coins; no video button");
            return;
        }

        videoCoinReward = reward_coins;
        m_GUI?.OnVideoAdBtnClicked = openVideoScreen;
        m_ShouldShowVideo = true;
    }

    protected override void OnCreated()
    {
        m_BaseLobby = Object.Get<Lobby>();
        balanceTierComponent = Object.Get<YaltorBalanceTierComponent>();
        if (m_GUI != null)
        {
            m_GUI.onPageLoad -= OnPageLoad;
            m_GUI.onPageLoad += OnPageLoad;
            m_GUI.hasCachedVideo = () => AdManager.Slot.ValueOrNull?.HasCachedVideo() == true;
        }
    }

    protected override void OnStart()
    {
        OnPageLoad();
        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.OnLogIn += onFBLogIn;
            facebook.OnLogOut += onFBLogOut;
        }

        started = true;
        StartTiers();
    }

    protected override void OnUpdate()
    {
        if (m_GUI == null)
        {
            return;
        }

        if (m_ShouldShowVideo && AdManager.Slot.ValueOrNull?.HasCachedVideo() == true)
        {
            m_GUI.showVideoPromotion();
        }
        else
        {
            m_GUI.hideVideoPromotion();
        }
    }

    protected override void OnFixedUpdate() => RiseJackpots(Engine.Time.FixedDeltaTime);

    protected override void OnDisabled()
    {
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.OnLogIn -= onFBLogIn;
            facebook.OnLogOut -= onFBLogOut;
        }

        m_GUI?.OnFacebookPress -= requestFacebookLogin;
    }

    protected override void OnDestroyed()
    {
        ReleaseVideoInput();
        StopTiers();
        UnsubscribeInbox();
        if (m_GUI != null)
        {
            m_GUI.onInboxClick -= gui_onInboxClick;
            m_GUI.onPageLoad -= OnPageLoad;
        }
    }

    private void OnPageLoad()
    {
        if (m_GUI != null)
        {
            setInitialProgressiveJackpots(m_GUI.getMachineSettingsForProgressiveJackpotMachines());
        }
    }

    // Made on first use: a template's copy makes its own.
    private LobbyInboxHearing Inbox => inbox ??= new LobbyInboxHearing(this, HookInbox);

    private void HookInbox(bool on)
    {
        if (on)
        {
            InboxService.onMessageCountChange += InboxCount;
            InboxService.onBalanceAdd += InboxCoins;
            InboxService.onPremiumBalanceAdd += InboxPremiumCoins;
            InboxService.OnOpenStore += InboxStore;
            InboxService.OnOpenPremiumStore += InboxPremiumStore;
            InboxService.onStageOpen += InboxStage;
            return;
        }

        InboxService.onMessageCountChange -= InboxCount;
        InboxService.onBalanceAdd -= InboxCoins;
        InboxService.onPremiumBalanceAdd -= InboxPremiumCoins;
        InboxService.OnOpenStore -= InboxStore;
        InboxService.OnOpenPremiumStore -= InboxPremiumStore;
        InboxService.onStageOpen -= InboxStage;
    }

    private void SubscribeInbox() => Inbox.Subscribe();

    private void UnsubscribeInbox() => Inbox.Unsubscribe();

    private bool HearsInbox() => Inbox.Hears();

    private void InboxCount(int count)
    {
        if (HearsInbox())
        {
            m_GUI?.setInboxMessagesCount(count);
        }
    }

    // The message's coins are credited here, once; the shot only animates.
    private void InboxCoins(long amount, Vector3 position)
    {
        if (!HearsInbox() || m_Player == null || amount <= 0)
        {
            return;
        }

        m_GUI?.shootCoinsAnimationFromPosition(position, SHOOT_SECONDS, SHOOT_COINS);
        m_Player.addBalance(amount);
        m_GUI?.setBalance(m_Player.getBalance());
    }

    private void InboxPremiumCoins(long amount, Vector3 position)
    {
        if (!HearsInbox() || m_Player == null || amount <= 0)
        {
            return;
        }

        m_GUI?.shootPremiumCoinsAnimationFromPosition(position, SHOOT_SECONDS, SHOOT_COINS);
        m_Player.addPremiumBalance(amount);
        m_GUI?.setPremiumBalance(m_Player.getPremiumBalance());
    }

    private void InboxStore()
    {
        if (HearsInbox())
        {
            m_GUI?.raiseOpenStoreFromInbox();
        }
    }

    private void InboxPremiumStore()
    {
        if (HearsInbox())
        {
            m_GUI?.raiseOpenPremiumStoreFromInbox();
        }
    }

    private void InboxStage()
    {
        if (HearsInbox())
        {
            m_GUI?.setPersistentData();
        }
    }
}
