using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Lobbies;

// stub: the social hub and the player card screens are not in this build's content; queued, they
// are logged and count as closed, and their own wiring comes with the social hub
/// <summary>The social entries of the lobby: the social hub, the player's own card and the social badge.</summary>
public sealed partial class FVLobby
{
    public const string SOCIAL_NOTIFICATIONS_LOG = "Updating Social Hub notifications count: {0}, daily club gift indication: {1}";

    /// <summary>The social hub button: reports the tab click, then queues the hub.</summary>
    public void OpenSocialHubScreenViaPauseLauncher()
    {
        FVSocialReporter.rep_SOCIAL_CILCKED_TAB("social_all");
        OpenSocialHub();
    }

    /// <summary>Queues the social hub on the lobby's screens queue; when it closes the badge is asked for again.</summary>
    public void OpenSocialHub() =>
        m_BaseLobby?.addPauseLauncher(SOCIAL_HUB_TEMPLATE, screen =>
        {
            PutUnderGui(screen);
            screen.onClose += _ => FetchSocialHubNotificationsInfo();
        }, SOCIAL_BUNDLE);

    /// <summary>Queues the player's own card, then reports it opened from the lobby.</summary>
    public void OpenPlayerCardScreenViaPauseLauncher(IGUIExtension? guiExtension)
    {
        m_BaseLobby?.addPauseLauncher(PLAYER_CARD_TEMPLATE, screen =>
        {
            PutUnderGui(screen);
            SocialPlayerManager.UpdatePlayerCardOpenedFromExternalSource();
        }, SOCIAL_BUNDLE);
        FVSocialReporter.rep_OPEN_PROFILE_CARD("lobby", "my_profile");
    }

    /// <summary>Clears the social badge, then shows the social service's notification count and daily club gift.</summary>
    public void FetchSocialHubNotificationsInfo()
    {
        m_GUI?.UpdateSocialHubNotificationsBadge(0, false);
        SocialPlayerManager.GetNotificationsInfo((count, hasDailyClubGift) =>
        {
            LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, SOCIAL_NOTIFICATIONS_LOG, count, hasDailyClubGift));
            if (IsAlive)
            {
                m_GUI?.UpdateSocialHubNotificationsBadge(count, hasDailyClubGift);
            }
        });
    }

    private void PutUnderGui(Screen screen)
    {
        if (m_GUI != null)
        {
            screen.Object.SetParent(m_GUI.Object, keepWorldPosition: false);
        }
    }
}
