using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast skin's lobby extension, beside <see cref="Lobby"/> on the lobby's root: the inbox's
/// count, coins, store requests and free-spins gifts on the Durmast screen (a gift's machine is the
/// player's choice), the Facebook log-in and its reward, and the gold jackpots rising on the
/// progressive tiles, and the friends gifts screen with its sending. Main thread only.
/// </summary>
public sealed class DurmastSlotsLobby : Component, ILobbyExtension
{
    public const float SHOOT_SECONDS = 1f;
    public const int SHOOT_COINS = 7;
    public const string FRIENDS_PERMISSION = "user_friends";
    public const string GIFT_ERROR_ALERT = "Gift Service Error";

    private readonly LobbyGoldJackpots jackpots = new();
    private LobbyInboxHearing? inbox;

    public DurmastSlotsLobbyGUI? m_GUI { get; set; }

    public Lobby? m_BaseLobby { get; private set; }

    public Player? m_Player { get; private set; }

    public LobbyStageSettings? m_LobbySettings { get; private set; }

    /// <summary>The machines whose jackpots were given their first values in this lobby visit.</summary>
    public List<string> initializedJackpots => jackpots.Initialised;

    public void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_Player = player;
        m_LobbySettings = lobbyStageSettings;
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
            m_GUI.onGiftsClick -= onGiftsClicked;
            m_GUI.onGiftsClick += onGiftsClicked;
        }

        FBGiftsService.instance.Setup(player);
        if (FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true)
        {
            FBGiftsService.instance.pollFriendsData();
            FBGiftsService.instance.onSuccessfulResponse -= GiftsRefresh;
            FBGiftsService.instance.onSuccessfulResponse += GiftsRefresh;
        }

        if ((m_BaseLobby ?? Object.Get<Lobby>())?.getStageData() is UserGift gift)
        {
            InboxService_onFreeSpinsGiftAdd(gift.freeSpins, gift.bet, gift.stages);
        }
    }

    public void OnInboxClicked() => gui_onInboxClick(INBOX_OPEN_CONTEXT.PROMOTION);

    public void gui_onInboxClick(INBOX_OPEN_CONTEXT context) =>
        InboxServiceUser.Open(Engine, Object, string.Empty, context);

    /// <summary>The gifts screen from this lobby: the friends permission first, then once the friends reply is in.</summary>
    public void onGiftsClicked()
    {
        var gifts = FBGiftsService.instance;
        var facebook = FacebookManager.Slot.ValueOrNull;
        if (facebook?.hasPermission(FRIENDS_PERMISSION) != true)
        {
            m_GUI?.onNoFriendsPermissionGranted(() => facebook?.login(
                [FRIENDS_PERMISSION],
                () =>
                {
                    gifts.pollFriendsData();
                    gifts.onSuccessfulResponse -= GiftsRefresh;
                    gifts.onSuccessfulResponse += GiftsRefresh;
                },
                null,
                true));
            return;
        }

        if (!gifts.GotResponse)
        {
            return;
        }

        var tag = m_LobbySettings?.lobbyTag ?? string.Empty;
        if (Content.ResourceManager.Slot.ValueOrNull?.LoadPrefab(DurmastFBGiftServiceScreen.TEMPLATE_NAME, tag) is not { } template)
        {
            LogManager.sharedManager.LogError("DurmastSlotsLobby: no \"" + DurmastFBGiftServiceScreen.TEMPLATE_NAME + "\" to show the friends gifts");
            return;
        }

        var screen = Engine.Instantiate(template, Object);
        screen.SetActive(true);
        m_DurmastFBGiftServiceScreen = screen.GetInChildren<DurmastFBGiftServiceScreen>(includeInactive: true);
        m_DurmastFBGiftServiceScreen?.Setup(gifts.FriendsList, onSendGift, tag);
    }

    /// <summary>A gift chosen on the gifts screen is sent; the screen hears how it went.</summary>
    public void onSendGift(IReadOnlyList<string> recipientsIds, FBGiftsService.GIFT_TYPE giftType) =>
        FBGiftsService.instance.SendGift(
            recipientsIds ?? [],
            giftType,
            _ => Screen()?.onRequestSentSuccessfully(giftType),
            () =>
            {
                GiftAlert();
                Screen()?.onRequestSentFailure(giftType);
            },
            () => Screen()?.onRequestCancelled(),
            null);

    public DurmastFBGiftServiceScreen? m_DurmastFBGiftServiceScreen { get; private set; }

    private DurmastFBGiftServiceScreen? Screen() => m_DurmastFBGiftServiceScreen is { IsAlive: true } screen ? screen : null;

    // After a friends reply: the panel's gifts entry, and the open gifts screen filled again.
    private void GiftsRefresh()
    {
        if (!IsAlive)
        {
            FBGiftsService.instance.onSuccessfulResponse -= GiftsRefresh;
            return;
        }

        m_GUI?.onSuccessfulGiftsResponse();
        if (Screen() is { } screen)
        {
            screen.ClearScreen();
            screen.SetFriendsList(FBGiftsService.instance.FriendsList);
            screen.PopulateMessages();
        }
    }

    private static void GiftAlert() =>
        UI.Dialogs.DialogManager.Slot.ValueOrNull?.displayAlert(GIFT_ERROR_ALERT, "Oops! Something went wrong.\nPlease try again later.", "OK", string.Empty, UI.Dialogs.AlertType.GENERAL, null);

    /// <summary>
    /// Free spins gifted by a message: the player picks the machine among the gift's machines (in
    /// the order of the whole machine list); the chosen machine receives the gift when it opens,
    /// also after a download. With no such machine nothing opens.
    /// </summary>
    public void InboxService_onFreeSpinsGiftAdd(int numberOfFreeSpins, int bet, IReadOnlyList<string> stages)
    {
        if (!HearsInbox())
        {
            return;
        }

        var gift = new UserGift(numberOfFreeSpins, bet, stages ?? []);
        var candidates = Candidates(StageUnlock.getAllMachinesList(), gift.stages);
        if (numberOfFreeSpins < 1 || candidates.Count == 0 || m_GUI == null)
        {
            LogManager.sharedManager.LogError($"DurmastSlotsLobby: a gift of {numberOfFreeSpins} free spins has no machine to be played on here; nothing opens");
            return;
        }

        m_GUI.openFreeSpinsSelectionScreen(candidates, machine => LobbyPorts.App.ValueOrNull?.setPendingStageData(machine, gift));
    }

    /// <summary>The machines of <paramref name="allMachines"/> that <paramref name="stages"/> names, each once, in the whole list's order.</summary>
    public static List<string> Candidates(IEnumerable<string> allMachines, IReadOnlyCollection<string> stages)
    {
        ArgumentNullException.ThrowIfNull(allMachines);
        ArgumentNullException.ThrowIfNull(stages);
        return [.. allMachines.Where(m => stages.Contains(m, StringComparer.Ordinal)).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>The Facebook panel's press: a player who connected before carries no reward.</summary>
    public void requestFacebookLogin()
    {
        if (m_Player is not { } player || FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        var reward = player.didConnectToFB() ? 0 : GameConfig.data?.getFBConnectRewardForPlayer(player) ?? 0;
        facebook.login(
            player.facebookData,
            [FRIENDS_PERMISSION],
            () =>
            {
                m_BaseLobby?.onFacebookConnectDone(reward);
                m_GUI?.UpdateFacebookConnectState(true, player);
            },
            _ => m_GUI?.UpdateFacebookConnectState(false, player),
            true);
    }

    public void onFBLogIn()
    {
        if (m_Player is { } player)
        {
            m_GUI?.UpdateFacebookConnectState(true, player);
        }

        InboxService.PollInbox(static () => { });
    }

    public void onFBLogOut()
    {
        if (m_Player is { } player)
        {
            m_GUI?.UpdateFacebookConnectState(false, player);
        }
    }

    /// <summary>Gives each tile's machine its first jackpot values, once per lobby visit and only with a player.</summary>
    public void setInitialProgressiveJackpots(IEnumerable<DurmastSlotsMachineButton> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        foreach (var button in buttons)
        {
            jackpots.Initialise(m_Player, button);
        }
    }

    public void OnPageLoad()
    {
        if (m_GUI != null)
        {
            setInitialProgressiveJackpots(m_GUI.getMachineSettingsForProgressiveJackpotMachines());
        }
    }

    /// <summary>Shows the multiplier times the player's gold jackpot on a progressive tile.</summary>
    public void setProgressiveJackpotForMachineButton(DurmastSlotsMachineButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        jackpots.Show(m_Player, button);
    }

    /// <summary>
    /// One fixed step of the gold jackpots' rise: each machine keeps one time to its next rise,
    /// whatever the number of its tiles, and rises by a quarter of each gold pot's rise per tick every
    /// quarter of its rise interval; every tile of it shows the new value. True when anything rose.
    /// </summary>
    public bool RiseJackpots(float step) =>
        m_GUI != null && m_Player != null && jackpots.Rise(m_Player, m_GUI.getMachineSettingsForProgressiveJackpotMachines(), step);

    protected override void OnCreated()
    {
        m_BaseLobby = Object.Get<Lobby>();
        if (m_GUI != null)
        {
            m_GUI.onPageLoad = OnPageLoad;
        }
    }

    protected override void OnStart()
    {
        OnPageLoad();
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.OnLogIn -= onFBLogIn;
            facebook.OnLogIn += onFBLogIn;
            facebook.OnLogOut -= onFBLogOut;
            facebook.OnLogOut += onFBLogOut;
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
        UnsubscribeInbox();
        if (m_GUI != null)
        {
            m_GUI.onInboxClick -= gui_onInboxClick;
            m_GUI.onGiftsClick -= onGiftsClicked;
        }

        FBGiftsService.instance.onSuccessfulResponse -= GiftsRefresh;
    }

    // Made on first use: a template's copy makes its own.
    private LobbyInboxHearing Inbox => inbox ??= new LobbyInboxHearing(this, HookInbox);

    private void HookInbox(bool on)
    {
        if (on)
        {
            InboxService.onMessageCountChange += InboxService_onMessageCountChange;
            InboxService.onBalanceAdd += InboxService_onBalanceAdd;
            InboxService.OnOpenStore += InboxService_OnOpenStore;
            InboxService.OnOpenPremiumStore += InboxService_OnOpenPremiumStore;
            InboxService.onFreeSpinsGiftAdd += InboxService_onFreeSpinsGiftAdd;
            return;
        }

        InboxService.onMessageCountChange -= InboxService_onMessageCountChange;
        InboxService.onBalanceAdd -= InboxService_onBalanceAdd;
        InboxService.OnOpenStore -= InboxService_OnOpenStore;
        InboxService.OnOpenPremiumStore -= InboxService_OnOpenPremiumStore;
        InboxService.onFreeSpinsGiftAdd -= InboxService_onFreeSpinsGiftAdd;
    }

    private void SubscribeInbox() => Inbox.Subscribe();

    private void UnsubscribeInbox() => Inbox.Unsubscribe();

    private bool HearsInbox() => Inbox.Hears();

    public void InboxService_onMessageCountChange(int newMessageCount)
    {
        if (HearsInbox())
        {
            m_GUI?.setInboxMessagesCount(newMessageCount);
        }
    }

    // The message's coins are credited here, once; the shot only animates.
    public void InboxService_onBalanceAdd(long balanceAddition, Vector3 position)
    {
        if (!HearsInbox() || m_Player == null || balanceAddition <= 0)
        {
            return;
        }

        m_GUI?.shootCoinsAnimationFromPosition(position, SHOOT_SECONDS, SHOOT_COINS);
        m_Player.addBalance(balanceAddition);
        m_GUI?.setBalance(m_Player.getBalance());
    }

    public void InboxService_OnOpenStore()
    {
        if (HearsInbox())
        {
            m_GUI?.pressOpenStore();
        }
    }

    public void InboxService_OnOpenPremiumStore()
    {
    }
}
