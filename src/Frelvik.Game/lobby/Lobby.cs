using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The lobby stage, the screen between machines in every skin. It sits on the lobby template's
/// root with its settings, the skin's GUI, the skin's extension and, in the product, the tab
/// provider's host. It wires the GUI's presses, starts the lobby's services in a fixed order on
/// its first frame, shows the screens that must not overlap one at a time, opens machines
/// (press → download → preview → launch) and releases every subscription when it goes.
/// </summary>
public partial class Lobby : AbstractStage
{
    public const string INTERSTITIAL_WINDOW_OPEN_STRING = "InterstitialWindowOpen";
    public const string SETTINGS_WINDOW_OPEN_STRING = "SettingsWindowOpen";
    public const string SALE_PROMO_OPEN_STRING = "SalePromoOpen";
    public const string COIN_STORE_OPEN_STRING = "CoinStoreOpen";
    public const string MORE_GAMES_WINDOW_OPEN_STRING = "MoreGamesOpen";
    public const string PROMOTION_OPEN_STRING = "PromotionOpen";
    public const string RACE_NO_ACTIVE_RACE = "No Active Race";
    public const string RACE_NO_CONNECTION = "No Connection";
    public const string RACE_CONNECTING = "Connecting";
    public const string ALREADY_GRANTED_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION = "ALREADY_GRANTED_HOURLY_WHEEL_BONUS_ON_FIRST_SESSION";
    public const string SLOTS_DAILYMISSIONS_MANAGER_PREFAB_NAME = "DailyMissionsManager";
    public const string LOCKBOXES_MANAGER_PREFAB_NAME = "LockBoxesManager";
    public const string STAGE_UNLOCKED_STRING = StageLockRules.STAGE_UNLOCKED_STRING;
    public const string FEATURED_MACHINE_STRING = "FeaturedMachine";
    public const string PREVIEW_SCREEN_HOLDER_KEY = "previewscreen";

    /// <summary>The skin's lobby GUI (set on the template).</summary>
    public AbstractLobbyGUI? lobbyGUI { get; set; }

    /// <summary>The lobby's background music; none leaves the music as it is.</summary>
    public SoundClip? LobbyMusic { get; set; }

    /// <summary>Bundles never unloaded after another stage's download (set on the template).</summary>
    public List<string> m_ExcludeUnloadingAssetBundleAfterDownloadOtherOne { get; set; } = [];

    /// <summary>Run when the loading screen's closing animation has finished.</summary>
    public List<Action> onLoadingAnimationComplete { get; } = [];

    /// <summary>Names of the windows open over the lobby.</summary>
    public List<string> openWindows { get; } = [];

    /// <summary>The screens that must not overlap, shown one at a time in queuing order.</summary>
    public Queue<ScreenLauncher> pauseScreenLaunchers { get; } = new();

    public Player? player { get; private set; }

    public LobbyStageSettings? lobbyStageSettings { get; private set; }

    public ITabProvider? tabProvider { get; private set; }

    public RaceManager? raceManager { get; private set; }

    public RaceStageData? raceStageData { get; set; }

    public Challenges.DailyMissions.DailyMissionsStageData? m_DailyMissionsStageData { get; set; }

    public DailyBonusManager? m_dailyBonusManager { get; private set; }

    public LoyaltyTierData? m_currentLoyaltyTier { get; private set; }

    public int m_ConcurrentDaysPlayed { get; private set; }

    /// <summary>Template names whose queued screens are cancelled when a machine is pressed.</summary>
    public List<string> m_screenLaunchersToRemoveOnTransitionFromLobby { get; } = [];

    /// <summary>Validity handed to the lobby-open video offer.</summary>
    public bool isValid { get; private set; }

    /// <summary>The skin's coin-shoot effects, found among the object's children.</summary>
    public IGUIExtension? m_GUIExtension { get; private set; }

    public ILobbyExtension? m_LobbyExtension { get; private set; }

    public StageOpener? m_stageOpener { get; private set; }

    /// <summary>True once the lobby committed to a stage.</summary>
    public bool enteredStage { get; private set; }

    /// <summary>A finished download enters its stage by itself while true.</summary>
    public bool shouldEnterStageAfterDownload { get; set; } = true;

    /// <summary>The stage being entered.</summary>
    public string m_CurrentLoadingStage { get; private set; } = string.Empty;

    /// <summary>The lobby's resource tag and stage name.</summary>
    public string lobbyTag => lobbyStageSettings?.lobbyTag ?? string.Empty;

    /// <summary>The build's stage list.</summary>
    protected static List<StageRequirements> STAGES_REQUIREMENTS => GameConfig.data?.STAGES_REQUIREMENTS ?? [];

    private static ILobbyApp? App => LobbyPorts.App.ValueOrNull;

    public override void open(Action? onCompletion)
    {
        if (lobbyGUI != null)
        {
            lobbyGUI.runStageEnterAnimationSequence(onCompletion);
        }
        else
        {
            onCompletion?.Invoke();
        }
    }

    public override void close(Action? onCompletion)
    {
        if (lobbyGUI != null)
        {
            lobbyGUI.runStageExitAnimationSequence(onCompletion);
        }
        else
        {
            onCompletion?.Invoke();
        }
    }

    public override void setStageTransitionButtonsEnabledStatus(bool enabled) => lobbyGUI?.setStagesButtonEnabledStatus(enabled);

    public override string getStageName() => lobbyTag;

    public override void setOpenTriggerType(StageOpenTriggerType trigger) => lobbyGUI?.setStageOpenTriggerType(trigger);

    /// <summary>With a trail the GUI answers the back key; without one the app asks whether to leave.</summary>
    public override bool OnBackButtonPress() => hasTrailManager && lobbyGUI != null && lobbyGUI.OnBackButtonPress();

    /// <summary>Fills the GUI with the player's balances and level, then lets the skin's extension start.</summary>
    public override void setPlayer(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        this.player = player;
        if (lobbyGUI != null)
        {
            lobbyGUI.setStagesRequirements(STAGES_REQUIREMENTS);
            lobbyGUI.setBalanceImmediate(player.getBalance());
            lobbyGUI.setPremiumBalanceImmediate(player.getPremiumBalance());
            lobbyGUI.setLevelProgress(player.getLevel(), player.getScore());
            lobbyGUI.setLevel(player.getLevel());
        }

        if (m_LobbyExtension != null && lobbyStageSettings != null)
        {
            m_LobbyExtension.Create(player, lobbyStageSettings);
        }
    }

    /// <summary>Shows the player's balance and premium balance on the GUI.</summary>
    public void setBalances()
    {
        if (player != null && lobbyGUI != null)
        {
            lobbyGUI.setBalance(player.getBalance());
            lobbyGUI.setPremiumBalance(player.getPremiumBalance());
        }
    }

    protected override void OnCreated()
    {
        m_GUIExtension = Object.GetInChildren<IGUIExtension>();
        lobbyStageSettings = Object.Get<LobbyStageSettings>();
        if (App != null)
        {
            App.onLoadingAnimationComplete += onLoadingManagerAnimationComplete;
        }

        m_LobbyExtension = Object.Get<ILobbyExtension>();
        if (lobbyGUI != null)
        {
            lobbyGUI.LobbyTag = lobbyTag;
        }

        if (DeepLinkGiftManager.Slot.ValueOrNull is { } deepLinks)
        {
            deepLinks.OnReceivedDeepLinkGift += onReceivedDeepLinkGift;
        }

        m_stageOpener = new StageOpener(onDownloadCompleted, onStageDownloadStarted, onDownloadProgressChange, openStage, shouldOpenStageAfterDownload);
    }

    private void onLoadingManagerAnimationComplete()
    {
        foreach (var callback in onLoadingAnimationComplete.ToArray())
        {
            callback();
        }
    }
}
