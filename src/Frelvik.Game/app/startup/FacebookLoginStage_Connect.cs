using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Social;
using Frelvik.Game.Kernel;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.App.Startup;

public sealed partial class FacebookLoginStage
{
    /// <summary>How often a close that waits for the initial data looks again.</summary>
    public const float CLOSE_CHECK_SECONDS = 0.01f;

    private void OnConnectClicked(UiButton pressed) => connectButton_OnClick();

    private void OnLaterClicked(UiButton pressed) => LaterButton_OnClick();

    /// <summary>
    /// The connect button: reports the press, stops listening to outside log-ins, fixes the reward
    /// (the build's connect reward for a player who never connected, else 0) and logs in through the
    /// social service (a social build) or the wrapper. A failed or cancelled log-in brings the offer back.
    /// </summary>
    public void connectButton_OnClick()
    {
        if (isAlreadyClosingStage)
        {
            return;
        }

        var analytics = GameAnalytics.Reporter;
        analytics?.reportEventWithStandardParameters(CONNECT_PRESSED_EVENT, Placement);
        if (!wasListenerRemoved)
        {
            wasListenerRemoved = true;
            FacebookManager.Slot.ValueOrNull?.OnLogIn -= onFBLogIn;
        }

        reward = 0;
        if (m_Player is { } player && !player.didConnectToFB() && GameConfig.data is { } config)
        {
            reward = config.getFBConnectRewardForPlayer(player);
            analytics?.reportEventWithStandardParameters(REWARD_WON_EVENT, [new("coin_reward", reward.ToString(CultureInfo.InvariantCulture))]);
        }

        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            if (SocialPlayerManager.Slot.ValueOrNull is { } social)
            {
                social.requestFacebookLogin(FacebookLoginSource.LoginScreen, OnSocialFbConnectSuccess, null, null, OnSocialFbConnectFailure);
            }
            else
            {
                OnSocialFbConnectFailure();
            }

            return;
        }

        if (FacebookManager.Slot.ValueOrNull is not { } facebook || m_Player is null)
        {
            OnSocialFbConnectFailure();
            return;
        }

        facebook.login(m_Player.facebookData, () => OnSocialFbConnectSuccess(reward), _ => OnSocialFbConnectFailure(), true);
    }

    /// <summary>
    /// The log-in succeeded (called while the wrapper has not yet stored the connect): the reward is
    /// held for the lobby, which pays it from the stage data once, and the stage closes with it.
    /// </summary>
    private void OnSocialFbConnectSuccess(long amount)
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters(CONNECT_SUCCEEDED_EVENT, Placement);
        if (reward > 0 && m_Player is { } player)
        {
            if (player.didConnectToFB())
            {
                reward = 0;
            }
            else
            {
                FacebookConnectRewards.Hold(player, reward);
            }
        }

        CloseAfterFrame(reward);
    }

    private void OnSocialFbConnectFailure()
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters(CONNECT_FAILED_EVENT, Placement);
        reward = 0;
        restoreOfferScreen();
    }

    /// <summary>Later: the stage closes with no reward (one close, however often it is pressed).</summary>
    public void LaterButton_OnClick() => CloseAfterFrame(0);

    // A log-in seen while the stage still listens (an earlier log-in restored): no reward.
    private void onFBLogIn() => CloseAfterFrame(0);

    private void restoreOfferScreen()
    {
        if (m_DownloadScreen != null && m_EnterScreen != null && m_SplitedSpriteAnimationItem != null)
        {
            m_EnterScreen.SetActive(true);
            m_DownloadScreen.SetActive(false);
        }
    }

    /// <summary>
    /// Closes the stage with <paramref name="amount"/>: once only; waits (on the download screen) until
    /// the initial data is in, then leaves the reward for the next stage and opens it.
    /// </summary>
    public IEnumerator closeStage(long amount)
    {
        if (isAlreadyClosingStage)
        {
            yield break;
        }

        isAlreadyClosingStage = true;
        if (!m_InitialDataLoaded)
        {
            showDownloadScreen();
            while (!m_InitialDataLoaded)
            {
                yield return Wait.Seconds(CLOSE_CHECK_SECONDS);
            }
        }

        var next = NextStageName();
        var root = AppEnvironment.instance;
        root?.setPendingStageData(next, new FacebookStageData(amount));

        // Opened at once, as the login opened the lobby before: the stage loader's cover is for
        // switches between running stages (through it here, the lobby and the machines opened from
        // it start out of step with the loader's hand-over).
        root?.ReplaceStage(next, StageOpenTriggerType.OnApplicationLaunch);
    }

    /// <summary>The stage opened next: the build's bundle at <see cref="m_AssetBundleIndex"/>, or the login's lobby when the build has none there (logged).</summary>
    public string NextStageName()
    {
        var config = GameConfig.Required;
        var bundles = config.ASSET_BUNDLE_CONFIGURATIONS;
        if (m_AssetBundleIndex >= 0 && m_AssetBundleIndex < bundles.Count && bundles[m_AssetBundleIndex].name != STAGE_NAME)
        {
            return bundles[m_AssetBundleIndex].name;
        }

        var lobby = ConnectionStage.LoginTargetName(config);
        LogManager.sharedManager.LogError($"facebook login stage: the build has no stage to open at bundle index {m_AssetBundleIndex}; opening {lobby}");
        return lobby;
    }

    private void showDownloadScreen()
    {
        if (m_DownloadScreen == null || m_EnterScreen == null || m_SplitedSpriteAnimationItem == null || m_DownloadScreen.ActiveSelf)
        {
            return;
        }

        m_EnterScreen.SetActive(false);
        m_DownloadScreen.SetActive(true);
        m_SplitedSpriteAnimationItem.Play();
    }
}
