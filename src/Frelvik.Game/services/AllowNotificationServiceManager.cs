using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Services;

/// <summary>
/// Whether the notifications and the tracking pre-permission prompts may show now, on a back-off of
/// days (<see cref="showDays"/>): at most once a run, never after an approval, at most seven times.
/// A true answer counts as a showing, so the check is asked right before the screen opens. The
/// answers are kept in the local settings; the dates as the local time's binary form. Loop thread only.
/// </summary>
public static class AllowNotificationServiceManager
{
    public const string LAST_SHOW_DATE = "ALLOW_NOTIFICATION_LAST_SHOW_DATE";
    public const string LAST_SHOW_COUNT = "ALLOW_NOTIFICATION_LAST_SHOW_COUNT";
    public const string DID_APPROVE = "ALLOW_NOTIFICATION_DID_APPROVE";
    public const string LAST_SHOW_DATE_ATT = "ALLOW_NOTIFICATION_LAST_SHOW_DATE_ATT";
    public const string LAST_SHOW_COUNT_ATT = "ALLOW_NOTIFICATION_LAST_SHOW_COUNT_ATT";
    public const string DID_APPROVE_ATT = "ALLOW_NOTIFICATION_DID_APPROVE_ATT";

    /// <summary>The schedule's marks, in days.</summary>
    public static readonly IReadOnlyList<int> showDays = [0, 1, 5, 13, 29, 93, 200];

    /// <summary>The notifications prompt was allowed in this run.</summary>
    public static bool wasShownThisSession { get; set; }

    /// <summary>The tracking prompt was allowed in this run.</summary>
    public static bool wasShownThisSessionATT { get; set; }

    /// <summary>The system's tracking permission (none on a platform without one: no system prompt).</summary>
    public static ITrackingPermission? TrackingPermission { get; set; }

    /// <summary>May the notifications prompt show now; true also records the showing.</summary>
    public static bool GetShouldShowAllowPushNotification()
    {
        var allowed = ShouldShow(LAST_SHOW_DATE, LAST_SHOW_COUNT, DID_APPROVE, wasShownThisSession);
        wasShownThisSession |= allowed;
        return allowed;
    }

    /// <summary>May the tracking prompt show now; true also records the showing.</summary>
    public static bool shouldShowATTRequest()
    {
        var allowed = ShouldShow(LAST_SHOW_DATE_ATT, LAST_SHOW_COUNT_ATT, DID_APPROVE_ATT, wasShownThisSessionATT);
        wasShownThisSessionATT |= allowed;
        return allowed;
    }

    /// <summary>The player approved the notifications prompt: it never shows again.</summary>
    public static void OnApprove() => PlayerPreferencesWriter.SetBool(DID_APPROVE, true);

    /// <summary>Stores the tracking approval and asks the system's prompt unless tracking is already authorized.</summary>
    public static void showATT()
    {
        PlayerPreferencesWriter.SetBool(DID_APPROVE_ATT, true);
        if (TrackingPermission is { } system && !system.IsAuthorized)
        {
            system.Request(OnAuthorizationRequestDone);
        }
    }

    /// <summary>The system's tracking prompt answered.</summary>
    public static void OnAuthorizationRequestDone(bool authorized) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters("ATT_NATIVE", [new("decision", authorized ? "yes" : "no")]);

    /// <summary>Forgets the run's flags (a new run in the same process).</summary>
    public static void ResetRun()
    {
        wasShownThisSession = false;
        wasShownThisSessionATT = false;
    }

    private static bool ShouldShow(string dateKey, string countKey, string approveKey, bool shownThisRun)
    {
        if (!PlayerPreferencesWriter.HasStore || Engine.CurrentOrNull is not { } engine)
        {
            return false;
        }

        if ((PlayerPreferencesWriter.HasKey(approveKey) && PlayerPreferencesWriter.GetBool(approveKey)) || shownThisRun)
        {
            return false;
        }

        var now = engine.WallClock.Now;
        if (PlayerPreferencesWriter.HasKey(dateKey))
        {
            var count = PlayerPreferencesWriter.GetInt(countKey);
            var at = IndexOf(count);
            if (at < 0 || at == showDays.Count - 1)
            {
                // The last mark, or a count no mark has (written by something else): never again.
                return false;
            }

            var gap = showDays[at + 1] - showDays[at];
            if (!PlayerPreferencesWriter.GetDateTime(dateKey, out var last) || (int)Math.Floor((now - last).TotalDays) < gap)
            {
                return false;
            }

            PlayerPreferencesWriter.SetDateTime(dateKey, now);
            PlayerPreferencesWriter.SetInt(countKey, showDays[at + 1]);
            return true;
        }

        PlayerPreferencesWriter.SetDateTime(dateKey, now);
        PlayerPreferencesWriter.SetInt(countKey, showDays[0]);
        PlayerPreferencesWriter.SetBool(approveKey, false);
        return true;
    }

    private static int IndexOf(int count)
    {
        for (var i = 0; i < showDays.Count; i++)
        {
            if (showDays[i] == count)
            {
                return i;
            }
        }

        return -1;
    }
}
