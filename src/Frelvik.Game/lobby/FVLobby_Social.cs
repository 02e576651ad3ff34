using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The social entries of the lobby: the social hub, the player's own card and the social badge.
/// Both screens go through the lobby's queue; one whose template is missing is logged and counts
/// as closed, so the queue moves on.
/// </summary>
public sealed partial class FVLobby
{
    public const string SOCIAL_NOTIFICATIONS_LOG = "Updating Social Hub notifications count: {0}, daily club gift indication: {1}";

    /// <summary>The social hub button: reports the tab click, then queues the hub.</summary>
    public void OpenSocialHubScreenViaPauseLauncher()
    {
        FVSocialReporter.Instance.rep_SOCIAL_CILCKED_TAB(SocialReport.SocialAll);
        OpenSocialHub();
    }

    /// <summary>
    /// Queues the social hub on the lobby's screens queue. When it opens it goes under the GUI and
    /// gets the GUI's effects and handlers (collected gifts, the Facebook picture and reward); when
    /// it closes the badge is asked for again.
    /// </summary>
    public void OpenSocialHub() =>
        m_BaseLobby?.addPauseLauncher(SOCIAL_HUB_TEMPLATE, SetUpSocialHub, SOCIAL_BUNDLE);

    /// <summary>
    /// Queues the player's own card, then reports it opened from the lobby. When it opens it goes
    /// under the GUI on the profile of the player's own social profile, with <paramref name="guiExtension"/>
    /// and the bar's card button told of picture changes and the Facebook reward.
    /// </summary>
    public void OpenPlayerCardScreenViaPauseLauncher(IGUIExtension? guiExtension)
    {
        m_BaseLobby?.addPauseLauncher(PLAYER_CARD_TEMPLATE, screen => SetUpPlayerCard(screen, guiExtension), SOCIAL_BUNDLE);
        FVSocialReporter.Instance.rep_OPEN_PROFILE_CARD(SocialReport.MyProfile, SocialReport.Lobby);
    }

    /// <summary>Clears the social badge, then shows the social service's notification count and daily club gift.</summary>
    public void FetchSocialHubNotificationsInfo()
    {
        m_GUI?.UpdateSocialHubNotificationsBadge(0, false);
        SocialPlayerManager.Instance().GetNotificationsInfo((count, hasDailyClubGift) =>
        {
            LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, SOCIAL_NOTIFICATIONS_LOG, count, hasDailyClubGift));
            if (IsAlive)
            {
                m_GUI?.UpdateSocialHubNotificationsBadge(count, hasDailyClubGift);
            }
        });
    }

    private void SetUpSocialHub(Screen screen)
    {
        PutUnderGui(screen);
        if (screen.Object.GetInChildren<FVSocialHub>() is not { } hub)
        {
            LogManager.sharedManager.LogError("FVLobby: the " + SOCIAL_HUB_TEMPLATE + " screen carries no social hub; it shows nothing");
            screen.onClose += _ => FetchSocialHubNotificationsInfo();
            return;
        }

        hub.SetLobbyGUIExtension(m_GUIExtension);
        hub.localPlayer = m_Player;
        if (m_GUI is { } gui)
        {
            hub.OnCollectAllClicked += gui.OnAllSocialGiftsCollected;
            hub.OnSocialPlayerConnectedToFacebook += gui.UpdateSocialAvatarPic;
            hub.OnSocialPlayerConnectedToFacebookReward += gui.OnSocialFacebookConnectReward;
        }

        hub.OnClose += FetchSocialHubNotificationsInfo;
    }

    private void SetUpPlayerCard(Screen screen, IGUIExtension? guiExtension)
    {
        PutUnderGui(screen);
        if (screen.Object.GetInChildren<PlayerCardScreen>() is not { } card)
        {
            LogManager.sharedManager.LogError("FVLobby: the " + PLAYER_CARD_TEMPLATE + " screen carries no player card; it shows nobody");
            return;
        }

        card.Construct(SocialPlayerManager.Instance().Me, PlayerCardTab.PROFILE, localPlayer: m_Player);
        card.m_guiExtension = guiExtension;
        if (m_GUI?.m_SocialPlayerCardComponent is { } button)
        {
            card.onUpdatePic += button.OnPicUpdate;
            card.connectToFBReward += button.OnConnectToFBReward;
        }

        SocialPlayerManager.Instance().UpdatePlayerCardOpenedFromExternalSource(card);
    }

    private void PutUnderGui(Screen screen)
    {
        if (m_GUI != null)
        {
            screen.Object.SetParent(m_GUI.Object, keepWorldPosition: false);
        }
    }
}
