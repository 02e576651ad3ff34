using System.Collections;
using Frelvik.Game.Players;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App;

public sealed partial class AppEnvironment
{
    /// <summary>Background time after which a resume starts a new session.</summary>
    public static readonly TimeSpan NEW_SESSION_AFTER = TimeSpan.FromMinutes(5);

    /// <summary>Longest wait (real seconds) for uploads in flight when the window closes.</summary>
    public const float CLOSE_UPLOAD_WAIT_SECONDS = 3f;

    private bool closeRequested;
    private DateTime lastPauseTimeUtc = DateTime.MinValue;

    /// <summary>
    /// The desktop window asked to close: runs the pause path (local flush and upload), waits
    /// for requests in flight (at most <see cref="CLOSE_UPLOAD_WAIT_SECONDS"/> real seconds),
    /// then the exit path once, which ends with the engine's quit. Later calls do nothing.
    /// </summary>
    public void HandleCloseRequest()
    {
        if (closeRequested || exitRequested)
        {
            return;
        }

        closeRequested = true;

        // Through the engine, so every component hears the pause; a window already in the background has run it.
        Engine.RaisePause(true);
        Engine.Routines.Start(CloseAfterUploads());
    }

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
            specialGiftService?.checkForSpecialGift(player, manageSpecialGift);
        }

        if (wasFacebookInitialized)
        {
            FacebookSdk.ActivateApp();
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
        {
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
        analytics.setPersistentSharedParameter("session_id", generateSessionId());
        if (player != null)
        {
            var parameters = new Dictionary<string, string?>(StringComparer.Ordinal) { ["device_language"] = ResourceManager.getDeviceLanguageCode() };
            analytics.reportEvent(Reporter.SESSION_START_EVENT_TAG, Reporter.makeStandardReportWithParameters(player, parameters));
        }

        LogManager.sharedManager.Log("Application return from background");
        AdManager.instance.ShowInterstitial("Application UnPause");
        AdManager.instance.showPromotion("Application UnPause");
    }

    private IEnumerator CloseAfterUploads()
    {
        var deadline = Engine.Time.UnscaledTime + CLOSE_UPLOAD_WAIT_SECONDS;
        yield return Wait.Until(() => Engine.FindAll<ServerRequest>(includeInactive: true).Count == 0 || Engine.Time.UnscaledTime >= deadline);
        ExitApp();
    }
}
