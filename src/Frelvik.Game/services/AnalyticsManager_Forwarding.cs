using System.Globalization;
using Frelvik.Game.Players.Reports;

namespace Frelvik.Game.Services;

public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Forwards the few events the outside services take, by exact tag, with the event's own
    /// parameters (the standard ones included where it was reported with them). An action that
    /// throws (a parameter it reads is missing or no number) stops the row; the caller reports it.
    /// </summary>
    private void ReportToExternalAnalyticsServices(string event_tag, OrderedDictionary<string, string?> parameters)
    {
        var adjust = AdjustAnalyticsManager.Slot.ValueOrNull;
        switch (event_tag)
        {
            case "VIDEO_AD_SEEN":
                adjust?.ReportAdViewSeen();
                break;
            case Reporter.COIN_STORE_OPEN_EVENT_TAG:
                adjust?.ReportShopOpened();
                break;
            case Reporter.LEVEL_UP_EVENT_TAG:
                var level = player?.getLevel() ?? 0;
                adjust?.ReportLevelReached(level);
                FirebaseAnalyticsManager.LogEventLevelUp(parameters);
                FirebaseAnalyticsManager.SetLevelProperty(level.ToString(CultureInfo.InvariantCulture));
                OneSignalHelper.SendTag("level", level.ToString(CultureInfo.InvariantCulture));
                OneSignalHelper.SendTag("balance", (player?.getBalance() ?? 0).ToString(CultureInfo.InvariantCulture));
                break;
            case Reporter.TRAIL_CHAPTER_COMPLETE_EVENT_TAG:
                adjust?.ReportTrailChapterCompleted();
                break;
            case Reporter.CASINO_FRELVIK_TASK_COMPLETION:
                adjust?.ReportCasinoTaskCompleted();
                FirebaseAnalyticsManager.LogCasinoFrelvikTaskCompleted(parameters);
                break;
            case Reporter.SPIN_EVENT_TAG:
                FirebaseAnalyticsManager.LogSpinEvent(parameters);
                break;
            case Reporter.SESSION_START_EVENT_TAG:
                FirebaseAnalyticsManager.LogSessionStartEvent(parameters);
                break;
            case Reporter.HOURLY_COLLECT:
                FirebaseAnalyticsManager.LogHourlyCollectEvent(parameters);
                break;
        }
    }
}
