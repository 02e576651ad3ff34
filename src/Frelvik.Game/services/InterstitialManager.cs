using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Services;

/// <summary>
/// The analytics reports every interstitial source shares: called, shown and clicked per placement and
/// source, and the house sliding ad's called, shown and clicked. Each goes through the analytics
/// reporter with the standard parameters; the house and first outside network also send a plain-named
/// event first. No state; the player argument is not used. Main thread only.
/// </summary>
public static class InterstitialManager
{
    /// <summary>Where an interstitial came from; the value's name is sent as "source".</summary>
    public enum InterstitialSource
    {
        CHARTBOOST = 0,
        KORVANE = 1,
        ENGINEADS = 2,
        FBAUDIENCE = 3,
    }

    public const string NOT_AVAILABLE = "N/A";

    public static void reportInterstitialCalled(IPlayer? player, string placement, InterstitialSource source) =>
        Report("INTERSTITIAL_CALLED", "called", placement, source, null);

    public static void reportInterstitialShown(IPlayer? player, string placement, InterstitialSource source) =>
        Report("INTERSTITIAL_SHOWN", "shown", placement, source, null);

    public static void reportInterstitialClicked(IPlayer? player, string placement, InterstitialSource source) =>
        reportInterstitialClicked(player, placement, source, NOT_AVAILABLE);

    public static void reportInterstitialClicked(IPlayer? player, string placement, InterstitialSource source, string? to_app_id) =>
        Report("INTERSTITIAL_CLICKED", "clicked", placement, source, to_app_id ?? NOT_AVAILABLE);

    public static void reportSlidingAdCalled(IPlayer? player) => Analytics()?.reportEventWithStandardParameters("SLIDING_OFFER_CALLED");

    public static void reportSlidingAdShown(IPlayer? player, int duration) =>
        Analytics()?.reportEventWithStandardParameters("SLIDING_OFFER_SHOWN", [new("duration shown", duration.ToString(System.Globalization.CultureInfo.InvariantCulture))]);

    public static void reportSlidingAdClicked(IPlayer? player) => Analytics()?.reportEventWithStandardParameters("SLIDING_OFFER_CLICKED");

    // The plain-named event of the two named sources first, with the placement and source, then the tagged one.
    private static void Report(string tag, string verb, string placement, InterstitialSource source, string? toAppId)
    {
        if (Analytics() is not { } analytics)
        {
            return;
        }

        KeyValuePair<string, string?>[] two = [new("placement", placement), new("source", source.ToString())];
        var parameters = toAppId == null ? two : [.. two, new("to_app_id", toAppId)];

        var named = source switch
        {
            InterstitialSource.KORVANE => "Korvane",
            InterstitialSource.CHARTBOOST => "Chartboost",
            _ => null,
        };
        if (named != null)
        {
            analytics.reportEvent($"{named} interstitial was {verb}", two);
        }

        analytics.reportEventWithStandardParameters(tag, parameters);
    }

    private static AnalyticsManager? Analytics() => AnalyticsManager.Slot.ValueOrNull;
}
