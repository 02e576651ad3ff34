/*
 * Reads the server's lock-box reply into groups that carry their accepted missions. Parse checks
 * the outer object first and returns null when that is unusable; below it, a bad group or mission
 * is dropped alone and reading goes on. Mission turns one JSON object into a record, or null when
 * it must not appear. Text, Int and Long fetch the scalar fields, so a number sent as a bare JSON
 * number counts as missing.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>One group of a lock-box configuration: "GOLD" or "SILVER", its sort value, its timer type ("SINGLE") and its missions.</summary>
public sealed class LockBoxesGroupData(string id, int sortId, string timerType)
{
    public const string SINGLE = "SINGLE";

    public string Id { get; } = id;

    public int SortId { get; } = sortId;

    public string TimerType { get; } = timerType;

    /// <summary>
    /// Case is ignored, so "single" matches too. A group sent without a timer type holds an empty
    /// string and gives false.
    /// </summary>
    public bool IsSingle => string.Equals(TimerType, SINGLE, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Parse fills this in the order of the reply; only the groups are sorted, not the missions
    /// inside them.
    /// </summary>
    public List<BundledPackLockBoxesData> Missions { get; } = [];
}

/// <summary>
/// The lock boxes the server configured: its clock at the reply and the groups sorted by their sort
/// value. Read from the missions' configuration form (every value a JSON string): a mission with a
/// missing or mistyped field is skipped with "Failed get full data about mission {0}", a mission of
/// a type that is no wand with "The mission type {0} not supported"; the rest is read.
/// </summary>
public sealed class LockBoxesConfiguration
{
    public DateTime ServerDateTime { get; private init; }

    public List<LockBoxesGroupData> Groups { get; } = [];

    /// <summary>The configuration in <paramref name="text"/>, or none when it is no object with a text "serverDateTime" and "groups".</summary>
    public static LockBoxesConfiguration? Parse(string? text)
    {
        var reply = JsonTree.ParseObject(text, out _);
        // The clock is text holding milliseconds since the Unix epoch: "86400000" gives midnight
        // UTC one day after it. TryParse also accepts "NaN" and "Infinity", hence the finite
        // check.
        if (reply == null || Text(reply, "serverDateTime") is not { } serverTime
            || !double.TryParse(serverTime, NumberStyles.Float, CultureInfo.InvariantCulture, out var milliseconds) || !double.IsFinite(milliseconds)
            || reply["groups"] is not JsonArray groups)
        {
            return null;
        }

        DateTime at;
        try
        {
            // A finite number can still lie outside the range of DateTime, such as "1e300";
            // AddMilliseconds then throws, and the whole reply counts as unreadable.
            at = DateTime.UnixEpoch.AddMilliseconds(milliseconds);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }

        var configuration = new LockBoxesConfiguration { ServerDateTime = at };
        foreach (var node in groups)
        {
            // Only the id and the sort value are required. A missing timer type becomes an empty
            // string, and a group without usable missions is still added with an empty list.
            if (node is not JsonObject group || Text(group, "mission_group") is not { } groupId
                || !int.TryParse(Text(group, "sort_group"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var sort))
            {
                LogManager.sharedManager.LogError("DailyMissions - a lock-box group without an id or sort value is skipped");
                continue;
            }

            var data = new LockBoxesGroupData(groupId, sort, Text(group, "timer_type") ?? string.Empty);
            if (group["missions"] is JsonArray missions)
            {
                foreach (var mission in missions.OfType<JsonObject>())
                {
                    if (Mission(mission, groupId) is { } record)
                    {
                        data.Missions.Add(record);
                    }
                }
            }

            configuration.Groups.Add(data);
        }

        // List.Sort is not stable, so groups with equal sort values may end up in either order.
        configuration.Groups.Sort((a, b) => a.SortId.CompareTo(b.SortId));
        return configuration;
    }

    /// <summary>
    /// Checks run from completeness to visibility, type and rewards, and the first failure returns
    /// null. The record takes its group id from the enclosing group; the mission's own
    /// "mission_group" must be present but is not compared with it.
    /// </summary>
    private static BundledPackLockBoxesData? Mission(JsonObject json, string groupId)
    {
        var id = Text(json, "mission_id");
        // "layer_id" must be a whole number too, although its value is not kept. "is_visible" must
        // be numeric text: "1" passes, while "true" makes the mission count as incomplete.
        if (id == null || Text(json, "is_visible") is not { } visible || !short.TryParse(visible, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown)
            || Text(json, "mission_group") == null || Int(json, "order_id") is not { } position || Int(json, "layer_id") == null
            || Int(json, "block_size") is not { } blockSize || Text(json, "mission_type") is not { } typeText)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Failed get full data about mission {0}", json["mission_id"]?.ToJsonString() ?? string.Empty));
            return null;
        }

        // A hidden mission is a normal case and is dropped without a log entry. Since this comes
        // before the type check, a hidden mission of an unknown type logs nothing either.
        if (shown == 0)
        {
            return null;
        }

        // Enum.TryParse also accepts numeric text, even for a number no member has, so IsDefined
        // is needed to turn such values away.
        if (!Enum.TryParse<eDailyMissionType>(typeText, ignoreCase: true, out var type) || !Enum.IsDefined(type))
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Failed get full data about mission {0}", json["mission_id"]!.ToJsonString()));
            return null;
        }

        if (type is not (eDailyMissionType.COLLECT_GOLD_WAND_FOR_LOCKED_BOX or eDailyMissionType.COLLECT_SILVER_WAND_FOR_LOCKED_BOX))
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "The mission type {0} not supported", type));
            return null;
        }

        var items = new List<LockBoxRewardItemStruct>();
        // The three reward slots are independent: one with a missing kind, or a value or target
        // that is not above zero, is passed over. With slots 1 and 3 usable, the list holds two
        // items and the gap closes.
        for (var n = 1; n <= 3; n++)
        {
            var kind = Text(json, "milestone_reward_type" + n.ToString(CultureInfo.InvariantCulture));
            var value = Long(json, "milestone_reward_const_value" + n.ToString(CultureInfo.InvariantCulture));
            var target = Long(json, "milestone_target" + n.ToString(CultureInfo.InvariantCulture));
            if (kind == null || value is not > 0 || target is not > 0)
            {
                continue;
            }

            // An unknown kind becomes None but keeps its value and target, so it still counts as
            // an item in the check for an empty list below.
            var rewardType = kind.ToUpperInvariant() switch
            {
                "COINS" => eRewardedItemType.Coins,
                "GEMS" => eRewardedItemType.Gems,
                "LOYALTYPOINTS" => eRewardedItemType.LoyaltyPoints,
                _ => eRewardedItemType.None,
            };
            items.Add(new LockBoxRewardItemStruct(rewardType, value.Value, target.Value));
        }

        if (items.Count == 0)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "mission {0} has no items", json["mission_id"]!.ToJsonString()));
            return null;
        }

        // A missing or unreadable start does not reject the mission; it becomes DateTime.MinValue.
        // Text without an offset is taken as UTC, and one with an offset is converted, so
        // 02:00+02:00 becomes 00:00.
        var startDate = DateTime.TryParse(Text(json, "start_date"), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start) ? start : DateTime.MinValue;
        return new BundledPackLockBoxesData(id, type, groupId, position, blockSize, Text(json, "title") ?? string.Empty, Text(json, "description") ?? string.Empty, startDate, items)
        {
            DurationInSeconds = Long(json, "duration_in_seconds") ?? 0,
        };
    }

    // A field counts only as a JSON string with text.
    private static string? Text(JsonObject json, string name) =>
        json[name] is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { Length: > 0 } text ? text : null;

    /// <summary>
    /// Null covers a missing field, a fraction such as "12.5" and a number too large for the type
    /// alike; callers cannot tell these apart.
    /// </summary>
    private static int? Int(JsonObject json, string name) =>
        int.TryParse(Text(json, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static long? Long(JsonObject json, string name) =>
        long.TryParse(Text(json, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
