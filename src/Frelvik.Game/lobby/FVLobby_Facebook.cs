using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;

namespace Frelvik.Game.Lobbies;

/// <summary>Facebook in the lobby: the connect button's log-in with its one-time reward, the log-in state on the screen and a reward brought from a Facebook log-in stage.</summary>
public sealed partial class FVLobby
{
    public const string FACEBOOK_CONNECT_PRESSED = "FACEBOOK_CONNECT_PRESSED";
    public const string FACEBOOK_CONNECT_REWARD_WON = "FACEBOOK_CONNECT_REWARD_WON";
    public const string FACEBOOK_CONNECT_SUCCEEDED = "FACEBOOK_CONNECT_SUCCEEDED";
    public const string FACEBOOK_CONNECT_FAILED = "FACEBOOK_CONNECT_FAILED";

    /// <summary>
    /// The connect button: reports the press, and logs in. Only a player who never connected earns
    /// the build's connect reward, judged again when the log-in succeeds, so a player who connected
    /// meanwhile (another log-in, another road) is not paid twice; a success marks the player connected.
    /// </summary>
    public void requestFacebookLogin()
    {
        if (m_Player is not { } player)
        {
            return;
        }

        KeyValuePair<string, string?>[] placement = [new("placement", "LOBBY")];
        var analytics = GameAnalytics.Reporter;
        analytics?.reportEventWithStandardParameters(FACEBOOK_CONNECT_PRESSED, placement);
        long reward = 0;
        if (!player.didConnectToFB() && GameConfig.data is { } config)
        {
            reward = config.getFBConnectRewardForPlayer(player);
            analytics?.reportEventWithStandardParameters(FACEBOOK_CONNECT_REWARD_WON, [new("coin_reward", reward.ToString(CultureInfo.InvariantCulture))]);
        }

        if (FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            analytics?.reportEventWithStandardParameters(FACEBOOK_CONNECT_FAILED, placement);
            m_GUI?.UpdateFacebookConnectState(false, player);
            return;
        }

        facebook.login(
            player.facebookData,
            () =>
            {
                var paid = player.didConnectToFB() ? 0 : reward;
                GameAnalytics.Reporter?.reportEventWithStandardParameters(FACEBOOK_CONNECT_SUCCEEDED, placement);

                // The lobby credits the reward and marks the player connected in one commit; marked
                // first, the player would count as connected before and the reward be refused.
                m_BaseLobby?.onFacebookConnectDone(paid);
                player.setDidConnectToFB(true);
                m_GUI?.UpdateFacebookConnectState(true, player);
            },
            _ =>
            {
                GameAnalytics.Reporter?.reportEventWithStandardParameters(FACEBOOK_CONNECT_FAILED, placement);
                m_GUI?.UpdateFacebookConnectState(false, player);
            },
            true);
    }

    public void onFBLogIn()
    {
        m_GUI?.UpdateFacebookConnectState(true, m_Player);
        InboxService.PollInbox(static () => { });
    }

    public void onFBLogOut() => m_GUI?.UpdateFacebookConnectState(false, m_Player);

    // A lobby opened by a Facebook log-in stage: its positive reward is shot and credited, and ads come back in any case.
    private void checkFacebookStageData()
    {
        if (m_BaseLobby?.getStageData() is not FacebookStageData data)
        {
            return;
        }

        if (data.reward > 0)
        {
            if (m_GUI?.m_FacecookConnectComponent != null)
            {
                m_GUI.shootCoinsAnimationFromPosition(m_GUI.getFacebookConnectPosition(), INBOX_SHOOT_SECONDS, INBOX_SHOOT_COINS);
            }

            m_BaseLobby.onFacebookConnectDone(data.reward);
            onFBLogIn();
        }

        AdManager.Slot.ValueOrNull?.enableAds();
    }
}
