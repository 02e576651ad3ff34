using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The product lobby's side of the first-time walk: a player who is not brand new gets the coin
/// walk marked done, a brand-new one gets the walk; the server can switch the machine's tutorial
/// off, the social tutorial is queued once the machine's tutorial asked for it, and the notifications
/// pre-permission screen after them when its check allows it.
/// </summary>
public sealed partial class FVLobby
{
    /// <summary>The first-time walk's template; none takes the built-in one under the lobby's tag.</summary>
    public SceneObject? m_lobbyFirstTimeExperienceManagerPrefab { get; set; }

    /// <summary>The social tutorial's screen template; none takes the built-in one under the lobby's tag.</summary>
    public SceneObject? m_lobbySocialTutorialPrefab { get; set; }

    public LobbyFirstTimeExperienceManager? m_lobbyFirstTimeExperienceManagerInstance { get; private set; }

    /// <summary>Decides, on the lobby's first frame, whether the first-time walk runs.</summary>
    private void evaluateFirstTimeExperience()
    {
        if (PlayerPreferencesWriter.HasStore
            && !PlayerPreferencesWriter.HasKey(LobbyFirstTimeExperienceManager.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE, LobbyFirstTimeExperienceManager.LOBBY_FIRST_TIME_EXPERIENCE)
            && m_Player != null)
        {
            if (m_Player.getLevel() != 1 || m_Player.getScore() != 0)
            {
                PlayerPreferencesWriter.SetBool(LobbyFirstTimeExperienceManager.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE, true, LobbyFirstTimeExperienceManager.LOBBY_FIRST_TIME_EXPERIENCE);
            }
            else
            {
                createFirstTimeExperience();
            }
        }

        if (ServerEssentials.Slot.ValueOrNull is { shouldDisableTutorialForPlayer: true })
        {
            LobbyFirstTimeExperienceManager.disableMachineTutorial();
        }

        if (LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial)
        {
            queueSocialTutorial();
        }

        queueNotificationsPrompt();
    }

    /// <summary>
    /// After the walk: the notifications pre-permission screen joins the queue when the build has it and
    /// its back-off check, asked right now (a true answer counts as a showing), allows it. The walk
    /// hides itself while the screen is open.
    /// </summary>
    private void queueNotificationsPrompt()
    {
        if (GameConfig.data?.HAS_ALLOW_NOTIFICATION_IOS_POPUP != true || m_BaseLobby == null || !AllowNotificationServiceManager.GetShouldShowAllowPushNotification())
        {
            return;
        }

        m_BaseLobby.addPauseLauncher(AllowNotificationsOnIOSScreen.TEMPLATE_NAME, null, PermissionPromptTemplates.REQUEST_TAG);
    }

    private void createFirstTimeExperience()
    {
        var template = m_lobbyFirstTimeExperienceManagerPrefab ?? Engine.Templates.Get(LobbyFirstTimeExperienceTemplates.MANAGER_TEMPLATE, FirstTimeTemplatesTag);
        var manager = template == null ? null : Engine.Instantiate(template, Object).Get<LobbyFirstTimeExperienceManager>();
        if (manager == null || m_GUI == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("FVLobby: no first-time walk (" + (manager == null ? "no template" : "no lobby GUI") + ")");
            manager?.Object.Destroy();
            return;
        }

        m_lobbyFirstTimeExperienceManagerInstance = manager;
        manager.SetPlayer(m_Player!);
        manager.Init(m_GUI);
    }

    private void queueSocialTutorial()
    {
        LobbyFirstTimeExperienceManager.shouldPlaySocialLobbyTutorial = false;
        var template = m_lobbySocialTutorialPrefab ?? Engine.Templates.Get(LobbyFirstTimeExperienceTemplates.SOCIAL_TUTORIAL_TEMPLATE, FirstTimeTemplatesTag);
        if (template == null || m_BaseLobby == null || m_GUI == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("FVLobby: the social tutorial cannot be queued");
            return;
        }

        var gui = m_GUI;
        m_BaseLobby.AddExternalPauseLauncher(template, screen => screen.Object.Get<LobbyFirstTimeSocialExperience>()?.startTutorial(gui));
    }

    private string FirstTimeTemplatesTag => m_LobbySettings?.lobbyTag ?? Object.Get<LobbyStageSettings>()?.lobbyTag ?? string.Empty;
}
