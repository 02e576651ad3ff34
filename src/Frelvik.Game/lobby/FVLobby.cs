using System.Globalization;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The product's lobby extension, beside <see cref="Lobby"/> on the lobby's root: it applies the
/// server's machine order and labels to the product's tabs, shows the golden jackpots on the
/// tiles, wires the inbox, Facebook, the social hub, the player card and room invitations to the
/// product's screen and offers the lobby's rewarded-video button.
/// </summary>
public sealed partial class FVLobby : Component, ILobbyExtension, ITabProviderHost
{
    public const string SOCIAL_BUNDLE = "fv_shared_social";
    public const string SOCIAL_HUB_TEMPLATE = "SocialHub";
    public const string PLAYER_CARD_TEMPLATE = "PlayerCardScreen";

    /// <summary>The product's lobby GUI (set on the template).</summary>
    public FVLobbyGUI? m_GUI { get; set; }

    /// <summary>The lobby's news stand (set on the template); it gets the player when the lobby is created.</summary>
    public NewsStands.FVNewsStand? m_NewsStand { get; set; }

    public IGUIExtension? m_GUIExtension { get; private set; }

    public Lobby? m_BaseLobby { get; private set; }

    public Player? m_Player { get; private set; }

    public LobbyStageSettings? m_LobbySettings { get; private set; }

    /// <summary>The server-essentials extension of the app root, when it exists.</summary>
    public IServerEssentials? appEnvironmentExtension { get; private set; }

    /// <summary>The balance-tier component on the lobby's object, when it has one.</summary>
    public FVBalanceTierComponent? balanceTierComponent { get; private set; }

    /// <summary>The product's tabs: made with the lobby, in the server's order when the essentials arrived.</summary>
    public FVTabLobbyProvider? tabProvider { get; private set; }

    public ITabProvider? TabProvider => tabProvider;

    /// <summary>The build's machines, the order the lobby falls back on without the server's.</summary>
    public static IEnumerable<string> BuildMachines() =>
        (GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS ?? []).Where(c => c.assetBundleType == AssetBundleType.Machine).Select(c => c.name);

    /// <summary>The lobby's player is known: Facebook, the inbox and a Facebook payload are wired to the screen.</summary>
    public void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_Player = player;
        player.quickSpinSelected = false;
        m_LobbySettings = lobbyStageSettings;
        if (m_GUI != null)
        {
            // With the connect reward popup the shared lobby answers the Facebook button; one press, one log-in.
            m_GUI.OnFacebookPress -= requestFacebookLogin;
            if (lobbyStageSettings?.hasFacebookConnect != true)
            {
                m_GUI.OnFacebookPress += requestFacebookLogin;
            }

            m_GUI.UpdateFacebookConnectState(FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true, player);
        }

        m_NewsStand?.Create(player);
        InboxService.PollInbox(static () => { });
        subscribeInbox();
        if (m_GUI != null)
        {
            m_GUI.onInboxClick -= gui_onInboxClick;
            m_GUI.onInboxClick += gui_onInboxClick;
            m_GUI.setInboxMessagesCount(InboxService.messageCount);
        }

        if (m_BaseLobby is { } baseLobby)
        {
            if (baseLobby.IsShouldOpenLockBoxes())
            {
                m_GUI?.SetLockBoxesNotification(true);
            }

            m_GUI?.SetDailyMissionsCount(baseLobby.GetRemainingDailyMissionsAmount());
            baseLobby.OnRemainingDailyMissionsAmountChanged -= onRemainingDailyMissionsAmountChanged;
            baseLobby.OnRemainingDailyMissionsAmountChanged += onRemainingDailyMissionsAmountChanged;
        }

        checkFacebookStageData();
    }

    /// <summary>Opens the base lobby's daily missions (for the template's buttons).</summary>
    public void OpenDailyMissions() => m_BaseLobby?.OpenDailyMissions();

    /// <summary>Opens the base lobby's lock boxes (for the template's buttons).</summary>
    public void OpenLockBoxes() => m_BaseLobby?.OpenLockBoxes();

    private void onRemainingDailyMissionsAmountChanged(int count) => m_GUI?.SetDailyMissionsCount(count);

    /// <summary>The inbox promotion opens the inbox window.</summary>
    public void OnInboxClicked() => gui_onInboxClick(INBOX_OPEN_CONTEXT.PROMOTION);

    protected override void OnCreated()
    {
        m_GUIExtension = Object.GetInChildren<IGUIExtension>();
        var essentials = ServerEssentials.Slot.ValueOrNull;
        appEnvironmentExtension = essentials;
        var builtIn = Object.Get<LobbyStageSettings>()?.defaultListStages ?? [];
        tabProvider = new FVTabLobbyProvider { machinesToButtons = FVTabLobbyProvider.DefaultList(BuildMachines().Concat(builtIn).Distinct(StringComparer.Ordinal)) };
        tabProvider.setMachinesFromServer(essentials);
        if (essentials is { areAllMachinesAvailableForUser: true })
        {
            m_GUI?.enableAllMachinesUnlockedGraphics();
        }

        LobbyFirstTimeExperienceManager.DisablePromotionsBeforeTutorialStart();
        m_BaseLobby = Object.Get<Lobby>();
        if (m_GUI != null)
        {
            m_GUI.featuredMachineManager = LobbyPorts.App.ValueOrNull?.featuredMachineManager;
            m_GUI.onPageLoad = OnPageLoad;
            m_GUI.onMachineButtonCreated = setProgressiveJackpotForMachineButton;
            m_GUI.onSocialHubButtonClicked += OpenSocialHubScreenViaPauseLauncher;
            m_GUI.OnOpenSocialFromFTUE += OpenSocialHub;
            m_GUI.onPlayerCardButtonClicked += OpenPlayerCardScreenViaPauseLauncher;
        }

        balanceTierComponent = Object.Get<FVBalanceTierComponent>();
    }

    /// <summary>The start-up on the lobby's first frame, in its fixed order.</summary>
    protected override void OnStart()
    {
        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
        StartRoutine(videoButtonRoutine());
        evaluateFirstTimeExperience();
        OnPageLoad();
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.OnLogOut += onFBLogOut;
            facebook.OnLogIn += onFBLogIn;
        }

        FetchSocialHubNotificationsInfo();
        if (AppSettingsManager.Slot.ValueOrNull is { wereAppSettingsFetched: false } remoteSettings)
        {
            remoteSettings.setTierForNextSession = true;
        }

        if (BonusSelectionScreenConfiguration.Slot.ValueOrNull is { HasBonusSelectionScreen: true } && BonusesLoaderManager.Slot.ValueOrNull is { } bonuses)
        {
            bonuses.LoadBonuses(true);
            bonuses.shouldEnableOnInternetConnectResumeDownload = true;
        }

        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            StartRoutine(roomInvitesRoutine());
        }

        if (m_Player != null)
        {
            OneSignalHelper.SendTag("balance", m_Player.getBalance().ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnDisabled()
    {
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.OnLogOut -= onFBLogOut;
            facebook.OnLogIn -= onFBLogIn;
        }

        m_GUI?.OnFacebookPress -= requestFacebookLogin;
    }

    protected override void OnDestroyed()
    {
        releaseVideoInput();
        unsubscribeInbox();
        m_BaseLobby?.OnRemainingDailyMissionsAmountChanged -= onRemainingDailyMissionsAmountChanged;
        if (m_GUI != null)
        {
            m_GUI.onInboxClick -= gui_onInboxClick;
            m_GUI.onSocialHubButtonClicked -= OpenSocialHubScreenViaPauseLauncher;
            m_GUI.OnOpenSocialFromFTUE -= OpenSocialHub;
            m_GUI.onPlayerCardButtonClicked -= OpenPlayerCardScreenViaPauseLauncher;
        }
    }
}
