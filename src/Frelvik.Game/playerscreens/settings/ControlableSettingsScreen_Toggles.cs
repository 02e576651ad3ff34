/*
 * Handles the notification and Facebook buttons and keeps their look in step with the state.
 * OnNotificationClick flips the player's flag, then brings the push subscription and scheduled
 * reminders into line with it. onFacebookClick logs out, or logs in by one of two routes: through
 * the social player manager when the game has social features, or directly through the Facebook
 * manager. The outcome handlers set the toggle and report success or failure to analytics.
 */
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;

namespace Frelvik.Game.PlayerScreens.Settings;

public sealed partial class ControlableSettingsScreen
{
    public const string NOTIFICATION_ON_SPRITE = "notification-on";
    public const string NOTIFICATION_OFF_SPRITE = "notification-off";
    public const string FACEBOOK_LOG_OUT_SPRITE = "facebook-log-out";
    public const string FACEBOOK_CONNECT_SPRITE = "facebook-connect";
    public const string PLACEMENT = "LOBBY";

    /// <summary>
    /// The same parameters go with the Facebook events reported in this class, so one array is
    /// shared.
    /// </summary>
    private static readonly KeyValuePair<string, string?>[] Placement = [new("placement", PLACEMENT)];

    /// <summary>
    /// Skins show the state with a pair of objects, a sprite on the button, or both; parts that are
    /// missing are skipped. This changes only the display, not the player's setting.
    /// </summary>
    public void setCorrectNotificationToggle(bool on)
    {
        notificationOffObject?.SetActive(!on);
        notificationOnObject?.SetActive(on);
        SettingsScreen.ShowSprite(toggleNotificationButton?.Object, on ? NOTIFICATION_ON_SPRITE : NOTIFICATION_OFF_SPRITE);
    }

    /// <summary>
    /// The sprite names the action a click would take, so being logged in shows the log-out sprite.
    /// </summary>
    public void setCorrectFacebookToggle(bool on)
    {
        FBConnectObject?.SetActive(!on);
        FBLogOutObject?.SetActive(on);
        SettingsScreen.ShowSprite(toggleFacebookButton?.Object, on ? FACEBOOK_LOG_OUT_SPRITE : FACEBOOK_CONNECT_SPRITE);
        // Logging out, a failed login and opening the screen while logged out all pass here, so
        // the avatar's owner is told to refresh in each case.
        if (!on)
        {
            onSocialAvatarPicChange?.Invoke();
        }
    }

    /// <summary>Flips the player's notification flag, with the push subscription and the local notifications it governs.</summary>
    public void OnNotificationClick()
    {
        if (player == null)
        {
            return;
        }

        // The new state is the opposite of the stored one: if notifications were on, now is false,
        // the subscription is switched off and the reminders are cancelled.
        var now = !player.getNotificationState();
        player.setNotificationState(now);
        OneSignalHelper.SetSubscriptionToPushNotifications(now);
        var collect = CollectAppEnvironmentExtension.instance;
        // Switching off cancels both the OneSignal reminders and the local ones, whichever kind is
        // in use. Switching on schedules local ones only when OneSignal does not supply them, so
        // the player is not reminded twice.
        if (!now)
        {
            OneSignalHelper.CancelPendingHourlyCollectReadyNotifications();
            OneSignalHelper.CancelPendingCasinoFrelvikNotifications();
            NotificationManager.CancelRegularCollectNotifications();
            NotificationManager.CancelCoinStoreCollectNotifications();
            collect.removeForgotToTakeCollectBonusNotification();
        }
        else if (!OneSignalHelper.HasOneSignalLocalNotifications())
        {
            collect.scheduleAllCollectNotifications();
            collect.scheduleForgotToTakeCollectBonusNotification();
            if (GameConfig.data?.HAS_COIN_STORE_COLLECT_COMPONENT == true)
            {
                collect.scheduleCoinStoreCollectNotifications();
            }
        }

        setCorrectNotificationToggle(now);
    }

    /// <summary>Connects to Facebook when logged out, logs out when logged in.</summary>
    public void onFacebookClick()
    {
        var facebook = FacebookManager.Slot.ValueOrNull;
        if (facebook?.isLoggedIn() == true)
        {
            facebook.logOut();
            // The toggle is reset first, which raises the avatar callback; the disconnect callback
            // follows, and only in games with social features.
            setCorrectFacebookToggle(false);
            if (GameConfig.data?.HAS_SOCIAL == true)
            {
                onSocialFBDisconnect?.Invoke();
            }

            return;
        }

        // Logging out has returned by now, so this event counts connect attempts only.
        GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_CONNECT_PRESSED", Placement);
        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            SocialPlayerManager.Instance().requestFacebookLogin(FacebookLoginSource.Settings, OnSocialFbConnectSuccess, OnFbPicReceived, null, OnSocialFbConnectFailure);
            return;
        }

        // Without a Facebook manager or a player no login can start, so the press is reported as a
        // failed connection.
        if (facebook == null || player == null)
        {
            OnFacebookConnectFailure();
            return;
        }

        facebook.login((player as Player)?.facebookData, () =>
        {
            // Reported here because onFacebookConnectSuccess does not report it; on the social
            // route OnSocialFbConnectSuccess does so itself.
            GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_CONNECT_SUCCEEDED", Placement);
            onFacebookConnectSuccess();
        }, _ => OnFacebookConnectFailure(), shouldPromptNoConnection: true);
    }

    /// <summary>
    /// Ends the social route. The amount is passed on unchanged to onFBConnectionSuccess, for the
    /// screen's owner to use.
    /// </summary>
    public void OnSocialFbConnectSuccess(long amount)
    {
        setCorrectFacebookToggle(true);
        GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_CONNECT_SUCCEEDED", Placement);
        onFBConnectionSuccess?.Invoke(amount);
    }

    public void OnFbPicReceived() => onSocialAvatarPicChange?.Invoke();

    public void OnSocialFbConnectFailure()
    {
        setCorrectFacebookToggle(false);
        GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_CONNECT_FAILED", Placement);
    }

    /// <summary>The Facebook log-in went through: the toggle turns on, the saved state comes down again, the login is reported and the details asked for.</summary>
    public void onFacebookConnectSuccess()
    {
        setCorrectFacebookToggle(true);
        // Loading the saved preferences needs the concrete Player; with another IPlayer this step
        // is skipped and the Facebook steps below still run.
        if (player is Player owner)
        {
            PlayerPreferencesSyncer.loadPlayerPrefsFromDB(owner, null, null);
        }

        if (FacebookManager.Slot.ValueOrNull is { } facebook && player != null)
        {
            facebook.reportFBLogin(player, "settings");
            facebook.getFacebookDetails(player, null, null);
        }
    }

    private void OnFacebookConnectFailure()
    {
        GameAnalytics.Reporter?.reportEventWithStandardParameters("FACEBOOK_CONNECT_FAILED", Placement);
        setCorrectFacebookToggle(false);
    }
}
