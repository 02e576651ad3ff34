using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The lobby's first-time walk, a component on its built-in template that the product's lobby
/// creates for a brand-new player. <see cref="Init"/> chooses the walk: the migrated player's
/// black-diamond conversion, the premium-coin machine once the stored level reaches it, or the
/// coin machine (input blocked until the walk starts); its first frame starts it. The static
/// queries tell the rest of the game whether the coin walk is still due. Loop thread only.
/// </summary>
public sealed partial class LobbyFirstTimeExperienceManager : Component
{
    public const string LOBBY_FIRST_TIME_EXPERIENCE = "LOBBY_FIRST_TIME_EXPERIENCE";
    public const string LOBBY_FIRST_TIME_EXPERIENCE_TAG = LOBBY_FIRST_TIME_EXPERIENCE;
    public const string DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE = "DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE";
    public const string DID_COMPLETE_FIRST_TIME_PREMIUM_COIN_MACHINE_EXPERIENCE = "DID_COMPLETE_FIRST_TIME_PREMIUM_COIN_MACHINE_EXPERIENCE";

    /// <summary>The after-update walk shares the premium-coin key: completing either completes both.</summary>
    public const string DID_COMPLETE_FIRST_TIME_AFTER_UPDATE_EXPERIENCE = DID_COMPLETE_FIRST_TIME_PREMIUM_COIN_MACHINE_EXPERIENCE;

    /// <summary>The stored level, under no tag.</summary>
    public const string LEVEL_KEY = "level";

    public const float FADE_IN_TWEEN_DURATION = 0.25f;
    public const float TWEEN_DURATION = 2f;

    /// <summary>The server switched the machine's coin tutorial off for this player.</summary>
    public static bool shouldDisableMachineTutorial { get; set; }

    /// <summary>The machine's coin tutorial has ended; the next product lobby queues the social tutorial.</summary>
    public static bool shouldPlaySocialLobbyTutorial { get; set; }

    /// <summary>Stage name of the machine played with premium coins.</summary>
    public string m_premiumCoinMachineName { get; set; } = string.Empty;

    /// <summary>The darkening focus template; none takes the lobby screen's own.</summary>
    public SceneObject? m_darkFocusAnimation { get; set; }

    /// <summary>The arrow that points at the tile (a sprite, faded in).</summary>
    public SceneObject? m_arrowSprite { get; set; }

    /// <summary>The text bubble above the tile (a sprite, faded in).</summary>
    public SceneObject? m_enterMachineInfo { get; set; }

    /// <summary>The migrated player's black-diamond claim screen template.</summary>
    public SceneObject? m_convertBlackDiamondsScreenPrefab { get; set; }

    /// <summary>Takes every touch until the walk starts.</summary>
    public SceneObject? m_blockTouchCollider { get; set; }

    public FVLobbyGUI? m_fvLobbyGUI { get; private set; }

    public IPlayer? m_player { get; set; }

    public SceneObject? m_machineButtonsContainer { get; private set; }

    /// <summary>Premium coins the black-diamond conversion gives.</summary>
    public long m_premiumCoinsToAdd { get; private set; }

    public eTutorialType m_tutorialType { get; private set; } = eTutorialType.NONE;

    public Screen? m_convertBlackDiamondsScreenInstance { get; private set; }

    private bool inputBlocked;

    private static LobbyFirstTimeExperienceConfig? Config => GameConfig.data?.LOBBY_FIRST_TIME_EXPERIENCE_CONFIG;

    /// <summary>The build has the coin walk and the player has not completed it; false without a build configuration or a store.</summary>
    public static bool ShouldStartFirstTimeCoinMachineExperience() =>
        Config?.HasCoinsMachineTutorial == true && !Completed(DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE);

    /// <summary>The build has the premium-coin walk and the player has not completed it (nor the after-update one).</summary>
    public static bool ShouldStartFirstTimePremiumCoinMachineExperience() =>
        Config?.HasPremiumCoinsMachineTutorial == true && !Completed(DID_COMPLETE_FIRST_TIME_PREMIUM_COIN_MACHINE_EXPERIENCE);

    /// <summary>The build migrates players of the earlier edition and the conversion (the premium-coin key) is not done.</summary>
    public static bool ShouldStartFirstTimeExperienceAfterUpdate() =>
        Config?.HasMigrationFunctionality == true && !Completed(DID_COMPLETE_FIRST_TIME_AFTER_UPDATE_EXPERIENCE);

    /// <summary>Stores the walk's completion (the coin walk is also reported for attribution) and allows promotions again.</summary>
    public static void OnCompleteExperience(eTutorialType tutorialType)
    {
        var key = tutorialType switch
        {
            eTutorialType.COINS => DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE,
            eTutorialType.PREMIUM_COINS or eTutorialType.AFTER_UPDATE => DID_COMPLETE_FIRST_TIME_PREMIUM_COIN_MACHINE_EXPERIENCE,
            _ => null,
        };
        if (tutorialType == eTutorialType.COINS)
        {
            AdjustAnalyticsManager.Slot.ValueOrNull?.ReportTutorialCompleted();
        }

        if (key != null)
        {
            if (PlayerPreferencesWriter.HasStore)
            {
                PlayerPreferencesWriter.SetBool(key, true, LOBBY_FIRST_TIME_EXPERIENCE);
            }
            else
            {
                LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeExperienceManager: no settings store; the completed " + tutorialType + " walk is not kept");
            }
        }

        SetPromotionsEnabled(true);
    }

    /// <summary>Holds promotions back while the coin walk is due.</summary>
    public static void DisablePromotionsBeforeTutorialStart()
    {
        if (ShouldStartFirstTimeCoinMachineExperience())
        {
            SetPromotionsEnabled(false);
        }
    }

    public static void disableMachineTutorial() => shouldDisableMachineTutorial = true;

    public void SetPlayer(IPlayer player) => m_player = player;

    /// <summary>Keeps the GUI and chooses the walk; the coin walk blocks every touch until it starts.</summary>
    public void Init(FVLobbyGUI lobbyGUI)
    {
        ArgumentNullException.ThrowIfNull(lobbyGUI);
        m_fvLobbyGUI = lobbyGUI;
        m_machineButtonsContainer = lobbyGUI.machineButtonsContainer;
        m_tutorialType = ChooseTutorial(m_premiumCoinMachineName);
        if (m_tutorialType == eTutorialType.COINS)
        {
            ScreenManager.Slot.ValueOrNull?.blockInput();
            inputBlocked = true;
        }

        SetPromotionsEnabled(m_tutorialType == eTutorialType.NONE);
    }

    /// <summary>
    /// The walk for the stored state: a migrated player converts once (the coin and premium walks
    /// are completed at once) or gets nothing; else the premium walk once the stored level reaches
    /// the premium machine's required level; else the coin walk while it is due.
    /// </summary>
    public static eTutorialType ChooseTutorial(string premiumCoinMachineName)
    {
        var premiumDue = ShouldStartFirstTimePremiumCoinMachineExperience();
        if (PlayerPreferencesWriter.HasStore && PrefsFileManager.DidMigrateUser())
        {
            if (!ShouldStartFirstTimeExperienceAfterUpdate())
            {
                return eTutorialType.NONE;
            }

            OnCompleteExperience(eTutorialType.COINS);
            OnCompleteExperience(eTutorialType.PREMIUM_COINS);
            return eTutorialType.AFTER_UPDATE;
        }

        if (premiumDue && PremiumMachineRequiredLevel(premiumCoinMachineName) is { } required && PlayerPreferencesWriter.GetInt(LEVEL_KEY) >= required)
        {
            return eTutorialType.PREMIUM_COINS;
        }

        return ShouldStartFirstTimeCoinMachineExperience() ? eTutorialType.COINS : eTutorialType.NONE;
    }

    /// <summary>Runs the chosen walk; with none the component's object goes.</summary>
    public void startTutorial()
    {
        switch (m_tutorialType)
        {
            case eTutorialType.COINS:
                StartRoutine(FocusRoutine(GameConfig.data?.DefaultMachineStage ?? string.Empty));
                break;
            case eTutorialType.PREMIUM_COINS:
                StartRoutine(FocusRoutine(m_premiumCoinMachineName));
                break;
            case eTutorialType.AFTER_UPDATE:
                startTutorialAfterUpdate();
                break;
            default:
                Object.Destroy();
                break;
        }
    }

    protected override void OnStart() => startTutorial();

    // A walk that goes before it started (the lobby left first) gives the touches back.
    protected override void OnDestroyed()
    {
        StopWatchingScreens();
        ReleaseInput();
    }

    private void ReleaseInput()
    {
        if (inputBlocked)
        {
            inputBlocked = false;
            ScreenManager.Slot.ValueOrNull?.enableInput();
        }
    }

    private static bool Completed(string key) =>
        !PlayerPreferencesWriter.HasStore || PlayerPreferencesWriter.GetBool(key, LOBBY_FIRST_TIME_EXPERIENCE);

    // A premium machine the build does not list has no level to reach: no premium walk, logged.
    private static int? PremiumMachineRequiredLevel(string machine)
    {
        var requirements = GameConfig.data?.STAGES_REQUIREMENTS.FirstOrDefault(r => r.stageName == machine);
        if (requirements == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("LobbyFirstTimeExperienceManager: the premium-coin machine '" + machine + "' is not a stage of the build; no premium walk");
            return null;
        }

        return requirements.requiredLevel;
    }

    private static void SetPromotionsEnabled(bool enabled)
    {
        if (AdManager.Slot.ValueOrNull is { } ads)
        {
            ads.m_shouldEnablePromos = enabled;
        }
    }
}
