using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.Trail;

public sealed partial class TrailLeaderBoard
{
    public const string INVITE_MESSAGE = "Come play the trail with me!";

    /// <summary>Connect: a player who is not logged in logs in (through the social service on a social build); a success runs the connect callback and turns the button to invite. Every press is reported.</summary>
    public void onConnect()
    {
        if (!IsLoggedIn)
        {
            if (GameConfig.data?.HAS_SOCIAL == true)
            {
                SocialPlayerManager.Instance().requestFacebookLogin("settings", _ => ConnectSucceeded(), null, null, null);
            }
            else
            {
                FacebookManager.Slot.ValueOrNull?.login((m_Player as Player)?.facebookData, ["email"], ConnectSucceeded, null, true);
            }
        }

        Report(FACEBOOK_CONNECT);
    }

    /// <summary>Invite: while logged in, asks for the friends permission and sends the game's app request either way; a failed request shows the "connect to internet" alert. Every press is reported.</summary>
    public void onInvite()
    {
        if (IsLoggedIn && FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebook.login((m_Player as Player)?.facebookData, ["user_friends"], SendInvites, _ => SendInvites(), true);
        }

        Report(FACEBOOK_INVITE_FRIENDS);
    }

    private void ConnectSucceeded()
    {
        if (!IsAlive)
        {
            return;
        }

        m_onFBConnect?.Invoke();
        leaderBoardGUI?.setFBButtonsState(true, DidConnectBefore);
    }

    private void SendInvites() =>
        FacebookManager.Slot.ValueOrNull?.sendGameRequests(FacebookActionType.Send, string.Empty, INVITE_MESSAGE, null, null, string.Empty, null, null, _ => ShowInviteFailure(), null);

    private void ShowInviteFailure() =>
        DialogManager.Slot.ValueOrNull?.displayAlert(ALERT_NAME, ALERT_TEXT, "OK", challenge?.lobbyTag ?? string.Empty, AlertType.GENERAL, null);

    private static void Report(string interaction) =>
        Kernel.Analytics.GameAnalytics.Reporter?.reportEventWithStandardParameters(INTERACTION_EVENT, [new("INTERACTION", interaction)]);

    private void ConnectPressed(UiButton pressed) => onConnect();

    private void InvitePressed(UiButton pressed) => onInvite();
}
