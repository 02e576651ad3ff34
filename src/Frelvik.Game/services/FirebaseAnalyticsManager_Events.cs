/*
 * Turns game happenings into typed events for the analytics SDK. The methods fed by the reporter's
 * text dictionary hand Send an event name and a builder, which picks and parses its entries
 * through Entry, Float and Integer. Send checks that the SDK is active, runs the builder, then
 * logs and sends the event. LogPurchaseEvent has typed arguments and calls the SDK itself, because
 * one purchase becomes two events.
 */
using System.Globalization;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Analytics;

namespace Frelvik.Game.Services;

public static partial class FirebaseAnalyticsManager
{
    /// <summary>The service's predefined event and parameter names.</summary>
    public const string EVENT_LEVEL_UP = "level_up";
    public const string EVENT_ECOMMERCE_PURCHASE = "ecommerce_purchase";
    public const string PARAMETER_LEVEL = "level";
    public const string PARAMETER_VALUE = "value";
    public const string PARAMETER_CURRENCY = "currency";
    public const string PARAMETER_VIRTUAL_CURRENCY_NAME = "virtual_currency_name";

    /// <summary>"PURCHASE" with the source, price and coins, then the predefined purchase event in dollars.</summary>
    public static void LogPurchaseEvent(string source, double packPrice, long packTotalCoins)
    {
        // One read of Active covers both events, so a purchase is sent with the pair or with
        // neither.
        if (Active is not { } sdk)
        {
            return;
        }

        Log("FirebaseAnalyticsManager - PURCHASE");
        sdk.LogEvent("PURCHASE",
        [
            AnalyticsParameter.Text("purchase_source", source), AnalyticsParameter.Float("purchase_price", packPrice),
            AnalyticsParameter.Integer("purchase_amount", packTotalCoins),
        ]);
        // The same price goes out a second time under the predefined names. A 4.99 pack of 10000
        // coins gives "PURCHASE" with price 4.99 and amount 10000, then this event with value 4.99
        // and no coin count. The currency is fixed, so packPrice must already be in dollars.
        sdk.LogEvent(EVENT_ECOMMERCE_PURCHASE,
        [
            AnalyticsParameter.Float(PARAMETER_VALUE, packPrice), AnalyticsParameter.Text(PARAMETER_CURRENCY, "USD"),
            AnalyticsParameter.Text(PARAMETER_VIRTUAL_CURRENCY_NAME, "coins"), AnalyticsParameter.Text("purchase_source", source),
        ]);
    }

    /// <summary>
    /// The level is passed on as text without parsing, unlike in LogSpinEvent, so only the other
    /// three entries must be numbers.
    /// </summary>
    public static void LogEventLevelUp(IReadOnlyDictionary<string, string?> paramsFromReporter) => Send(EVENT_LEVEL_UP, paramsFromReporter, p =>
    [
        AnalyticsParameter.Text(PARAMETER_LEVEL, Entry(p, "level")), AnalyticsParameter.Float("balance", Float(p, "balance")),
        AnalyticsParameter.Integer("loyalty_tier_index", Integer(p, "loyalty_tier_index")),
        AnalyticsParameter.Integer("loyalty_points", Integer(p, "loyalty_points")),
    ]);

    /// <summary>"SPIN"; "bet" is the total bet divided (as floating point) by the lines.</summary>
    public static void LogSpinEvent(IReadOnlyDictionary<string, string?> parameters) => Send("SPIN", parameters, p =>
    [
        AnalyticsParameter.Integer(PARAMETER_LEVEL, Integer(p, "level")), AnalyticsParameter.Float("balance", Float(p, "balance")),
        AnalyticsParameter.Integer("loyalty_points", Integer(p, "loyalty_points")),
        AnalyticsParameter.Integer("loyalty_tier_index", Integer(p, "loyalty_tier_index")),
        AnalyticsParameter.Float("bet", Float(p, "total_bet") / Float(p, "lines")), AnalyticsParameter.Float("total_bet", Float(p, "total_bet")),
        AnalyticsParameter.Text("odds_id", Entry(p, "odds_id")), AnalyticsParameter.Integer("lines", Integer(p, "lines")),
    ]);

    /// <summary>"SESSION_START": "fbid" and "is_first_session_ever", 1 when the settings store holds a "level" value, else 0.</summary>
    public static void LogSessionStartEvent(IReadOnlyDictionary<string, string?> parameters) => Send("SESSION_START", parameters, p =>
    [
        AnalyticsParameter.Text("fbid", Entry(p, "fbid")), AnalyticsParameter.Integer("is_first_session_ever", HasStoredLevel() ? 1 : 0),
    ]);

    public static void LogHourlyCollectEvent(IReadOnlyDictionary<string, string?> parameters) => Send("HOURLY_COLLECT", parameters, p =>
    [
        // A coin amount is 64-bit: a collect past 2^31 coins is still one event, not an error report.
        AnalyticsParameter.Integer("collectamount", Integer(p, "collectamount")),
        AnalyticsParameter.Text("progressive_value", Entry(p, "progressive_value")),
    ]);

    /// <summary>
    /// The time is parsed as a 32-bit int: above 2147483647 seconds it throws OverflowException and
    /// no event is sent.
    /// </summary>
    public static void LogCasinoFrelvikTaskCompleted(IReadOnlyDictionary<string, string?> parameters) => Send("CASINO_TASK_COMPLETE", parameters, p =>
    [
        AnalyticsParameter.Text("challenge_id", Entry(p, "challenge_id")),
        AnalyticsParameter.Integer("time_in_seconds", int.Parse(Entry(p, "time_in_seconds"), NumberStyles.Integer, Invariant)),
    ]);

    /// <summary>
    /// The group id comes in directly, so there is no dictionary; Send gives the builder an empty
    /// one, which it ignores.
    /// </summary>
    public static void LogDailyMissionCompletedEvent(string missionGroupId) =>
        Send("DAILY_MISSION_COMPLETE", null, _ => [AnalyticsParameter.Text("daily_mission_type", missionGroupId)]);

    public static void LogAllDailyMissionsCompletedEvent(string missionGroupId) =>
        Send("ALL_DAILY_MISSIONS_COMPLETE", null, _ => [AnalyticsParameter.Text("daily_mission_type", missionGroupId)]);

    // The parameters are read only while the SDK is active, so a missing entry throws only then.
    private static void Send(string name, IReadOnlyDictionary<string, string?>? parameters, Func<IReadOnlyDictionary<string, string?>, AnalyticsParameter[]> build)
    {
        if (Active is not { } sdk)
        {
            return;
        }

        // The builder runs before the log line and the SDK call, so a missing or malformed entry
        // throws with nothing logged or sent.
        var typed = build(parameters ?? new Dictionary<string, string?>());
        Log("FirebaseAnalyticsManager - " + name);
        sdk.LogEvent(name, typed);
    }

    /// <summary>
    /// A key that is present with a null value counts as missing and throws. An empty text is
    /// returned as it is, and fails only if a number is then parsed from it.
    /// </summary>
    private static string Entry(IReadOnlyDictionary<string, string?> parameters, string name) =>
        parameters.TryGetValue(name, out var value) && value != null
            ? value
            : throw new KeyNotFoundException($"the analytics parameters hold no '{name}'");

    /// <summary>
    /// The invariant culture makes "2.5" read the same whatever the device's language; group
    /// separators are refused, so "1,234" throws FormatException. LogSpinEvent divides two of
    /// these: a total bet of 50 over 20 lines gives 2.5.
    /// </summary>
    private static double Float(IReadOnlyDictionary<string, string?> parameters, string name) =>
        double.Parse(Entry(parameters, name), NumberStyles.Float, Invariant);

    /// <summary>
    /// Takes whole numbers only, with an optional sign: "250" passes, "250.5" throws
    /// FormatException.
    /// </summary>
    private static long Integer(IReadOnlyDictionary<string, string?> parameters, string name) =>
        long.Parse(Entry(parameters, name), NumberStyles.Integer, Invariant);

    /// <summary>
    /// An InvalidOperationException from the settings store counts as no stored level, so the
    /// session event still goes out, with 0.
    /// </summary>
    private static bool HasStoredLevel()
    {
        try
        {
            return PlayerPreferencesWriter.HasKey("level");
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
