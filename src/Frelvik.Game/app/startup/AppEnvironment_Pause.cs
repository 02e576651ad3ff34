/*
 * Saves state when the app goes to the background and refreshes it on return. OnAppPause handles
 * both directions: going away writes the data, stamps the time and tells the extensions; coming
 * back tells them again, starts a new session after a long absence, then asks for the daily sale
 * and a special gift. A close request also raises the pause, so the same saving runs before exit.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    /// <summary>Background time after which a resume starts a new session.</summary>
    public static readonly TimeSpan NEW_SESSION_AFTER = TimeSpan.FromMinutes(5);

    /// <summary>
    /// MinValue means no pause has been seen, so a resume without one starts no session. Paused at
    /// 10:00:00 UTC, a return at 10:04:59 keeps the session and one at 10:05:00 starts another.
    /// </summary>
    private DateTime lastPauseTimeUtc = DateTime.MinValue;

    protected override void OnAppPause(bool paused)
    {
        LogManager.sharedManager.Log("Application Paused:" + (paused ? "True" : "False"));
        if (paused)
        {
            savePlayerPrefsDB();
            lastPauseTime = Engine.WallClock.Now;
            lastPauseTimeUtc = Engine.WallClock.UtcNow;
            GameData.SavePlayerPreferencesWriter();
            foreach (var extension in appEnvironmentExtensions)
            {
                extension.OnAppLostFocus();
            }

            return;
        }

        if (player != null)
        {
            AdManager.instance.preFetchMoreGames(player);
        }

        // Extensions hear of the return before any new session starts, so their hooks still run
        // under the old session id.
        foreach (var extension in appEnvironmentExtensions)
        {
            extension.OnAppGainedFocus();
        }

        // Measured in UTC: a clock change or a new time zone while away must not make or hide a session.
        if (lastPauseTimeUtc != DateTime.MinValue && Engine.WallClock.UtcNow - lastPauseTimeUtc >= NEW_SESSION_AFTER)
        {
            StartNewSession();
        }

        if (player != null)
        {
            AskForDailySale(player);
        }

        if (player != null)
        {
            // The answer comes back through manageSpecialGift, which hands a gift to the listeners
            // or keeps it for the next one.
            specialGiftService?.checkForSpecialGift(player, manageSpecialGift);
        }

        if (wasFacebookInitialized)
        {
            FacebookManager.Slot.ValueOrNull?.Sdk.ActivateApp();
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
        {
            // Losing focus only writes the preferences; it stamps no time, so it does not count as
            // time away.
            GameData.SavePlayerPreferencesWriter();
        }
    }

    protected override void OnAppQuit() => m_IsAppClosing = true;

    private void StartNewSession()
    {
        if (GameConfig.Required.HAS_INBOX_SERVICE)
        {
            InboxService.PollInbox(() => { });
        }

        var analytics = AnalyticsManager.sharedManager;
        // The new id is set before the session-start report below, so that the report follows the
        // change of session.
        analytics.setPersistentSharedParameter("session_id", generateSessionId());
        if (player != null)
        {
            var parameters = new Dictionary<string, string?>(StringComparer.Ordinal) { ["device_language"] = ResourceManager.sharedManager.getDeviceLanguageCode() };
            analytics.reportEvent(Reporter.SESSION_START_EVENT_TAG, Reporter.makeStandardReportWithParameters(player, parameters));
        }

        LogManager.sharedManager.Log("Application return from background");
        AdManager.instance.ShowInterstitial("Application UnPause");
        AdManager.instance.showPromotion("Application UnPause");
    }
}
