/*
 * Turns the server's JSON reply into a DailyMissionsConfiguration in small steps, so that a caller
 * can spread the work over time. Parse checks the reply's time and group list, has ReadGroup
 * validate each group, then has ReadMission build that group's missions, each with up to three
 * milestones from tryAddDailyMissionItem. Being an iterator, it does nothing until enumerated, and
 * a caller that stops early gets no completion call. The class keeps no state between calls; image
 * addresses are gathered in the caller's loadedItems list.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// Reads the server's missions reply into a configuration, step by step: the parse yields the
/// seconds to wait between missions (0.03) and groups (0.7) and ends by calling its completion,
/// with none when the reply lacks its server time or its groups. A field counts only as a JSON
/// string with text; a mission with a missing, mistyped or unknown required value is skipped with
/// "Failed get full data about mission {0}", a group whose own values are so is skipped whole, and
/// the parse always reaches its completion.
/// </summary>
public static class DailyMissionsConfigurationParser
{
    /// <summary>
    /// Holds milliseconds since the Unix epoch, sent as text rather than as a JSON number.
    /// </summary>
    public const string SERVER_DATE_TIME = "serverDateTime";
    public const string GROUPS = "groups";
    public const string GROUP_NAME = "mission_group";
    public const string SORT_GROUP = "sort_group";
    public const string GROUP_TIMER_TYPE = "timer_type";
    public const string BACKGROUND_IMAGE_URL = "backgroundImageUrl";
    public const string MISSIONS = "missions";
    public const string DAILY_MISSION_ID = "mission_id";
    public const string IS_VISIBLE = "is_visible";
    public const string POSITION = "order_id";
    public const string ORDER = "layer_id";
    public const string BLOCK_SIZE = "block_size";
    public const string MISSION_TYPE = "mission_type";
    public const string MISSION_TITLE = "title";
    public const string MISSION_DESCRIPTION = "description";
    public const string START_DATE = "start_date";
    public const string DURATION_IN_SECONDS = "duration_in_seconds";
    public const string EXTRA_DATA = "extra_data";
    public const string RELATED_STAGES = "related_stages";
    public const string ALL_STAGES = "ALL_STAGES";
    public const char DATA_VALUE_SEPARATOR = ',';
    /// <summary>
    /// This and the four milestone names below are prefixes: the milestone's index is appended,
    /// giving for example "milestone_target2".
    /// </summary>
    public const string MILESTONE_ITEM_REWARD_TYPE = "milestone_reward_type";
    public const string MILESTONE_ITEM_REWARD_CONST_VALUE = "milestone_reward_const_value";
    public const string MILESTONE_ITEM_REWARD_PERCENTAGE_VALUE = "milestone_percentage_reward_value";
    public const string MILESTONE_ITEM_TARGET = "milestone_target";
    public const string MILESTONE_ITEM_MULTIPLIER = "milestone_multiplier";
    public const int FIRST_ITEM_INDEX = 1;
    public const int SECOND_ITEM_INDEX = 2;
    public const int THIRD_ITEM_INDEX = 3;

    public const float MISSION_STEP_SECONDS = 0.03f;
    public const float GROUP_STEP_SECONDS = 0.7f;

    /// <summary>
    /// ReadMission rejects a mission when one of these is not a non-empty JSON string. The
    /// mission's own group name only has to be present; the id it receives is that of the enclosing
    /// group.
    /// </summary>
    private static readonly string[] RequiredMissionFields = [DAILY_MISSION_ID, IS_VISIBLE, GROUP_NAME, POSITION, ORDER, BLOCK_SIZE, MISSION_TYPE];

    /// <summary>The parse of <paramref name="reply"/>; enumerate it to the end (waiting the yielded seconds) for <paramref name="onComplete"/> to be called.</summary>
    public static IEnumerable<float> Parse(JsonObject? reply, eConfigurationType configurationType, List<string> loadedItems, Action<DailyMissionsConfiguration?> onComplete)
    {
        // In an iterator these checks run at the first step of the enumeration, not when Parse is
        // called.
        ArgumentNullException.ThrowIfNull(loadedItems);
        ArgumentNullException.ThrowIfNull(onComplete);
        var configuration = new DailyMissionsConfiguration();
        // The upper bound keeps AddMilliseconds below within the range of DateTime, beyond which
        // it would throw; the finite check turns away NaN, which would pass both comparisons.
        if (reply == null || Text(reply, SERVER_DATE_TIME) is not { } serverTime
            || !double.TryParse(serverTime, NumberStyles.Float, CultureInfo.InvariantCulture, out var milliseconds) || !double.IsFinite(milliseconds)
            || milliseconds < 0 || milliseconds > 253_402_300_799_000d)
        {
            onComplete(null);
            yield break;
        }

        configuration.ServerDateTime = DateTime.UnixEpoch.AddMilliseconds(milliseconds);
        if (reply[GROUPS] is not JsonArray groups)
        {
            onComplete(null);
            yield break;
        }

        foreach (var node in groups)
        {
            // An array element that is not an object becomes null here and is refused by
            // ReadGroup; a refused group costs no wait.
            if (ReadGroup(node as JsonObject) is not { } group)
            {
                continue;
            }

            // Outside LogicOnly a group also needs a background address to be kept. Its missions
            // are read either way, with their waits, log entries and additions to loadedItems. The
            // casts here and in the loop hold because ReadGroup has already checked both kinds.
            var keep = configurationType == eConfigurationType.LogicOnly || Text((JsonObject)node!, BACKGROUND_IMAGE_URL) != null;
            foreach (var missionNode in (JsonArray)node![MISSIONS]!)
            {
                var step = ReadMission(missionNode as JsonObject, group, configurationType, loadedItems, out var mission);
                if (mission != null)
                {
                    group.Missions.Add(mission);
                }

                // A step of 0 moves to the next mission without handing control back, as for
                // hidden missions and those with milestone problems.
                if (step > 0)
                {
                    yield return step;
                }
            }

            if (keep)
            {
                configuration.Groups.Add(group);
            }

            yield return GROUP_STEP_SECONDS;
        }

        // OrderBy is stable, so groups with equal sort values stay in the reply's order. Missions
        // are not sorted here.
        configuration.Groups = [.. configuration.Groups.OrderBy(g => g.SortId)];
        onComplete(configuration);
    }

    private static DailyMissionsGroupData? ReadGroup(JsonObject? node)
    {
        // The sort value may be negative, but spaces around it make the parse fail. A missing
        // group name does not reject the group; its id becomes empty.
        if (node == null || node[MISSIONS] is not JsonArray
            || !int.TryParse(Text(node, SORT_GROUP), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var sort)
            || !TryName<eDailyMissionsTimerType>(Text(node, GROUP_TIMER_TYPE), out var timer))
        {
            LogManager.sharedManager.LogError("DailyMissions - a group without missions, or with a wrong " + SORT_GROUP + " or " + GROUP_TIMER_TYPE + ", is left out: " + Shown(node?[GROUP_NAME]));
            return null;
        }

        return new DailyMissionsGroupData { Id = Text(node, GROUP_NAME) ?? string.Empty, SortId = sort, TimerType = timer };
    }

    // The seconds to wait after this mission (0: go straight on) and the mission read, or none.
    private static float ReadMission(JsonObject? node, DailyMissionsGroupData group, eConfigurationType configurationType, List<string> loadedItems, out BundledPackDailyMissionData? mission)
    {
        mission = null;
        // Kept as raw JSON so that the log can show even an id of the wrong kind, such as a bare
        // number.
        var id = Shown(node?[DAILY_MISSION_ID]);
        // Everything that can reject the mission by its plain fields is tested here, before
        // anything is built. The duration may be absent or JSON null, but if present it must be
        // text that parses as a long, which is why the later long.Parse cannot fail.
        if (node == null || RequiredMissionFields.Any(field => Text(node, field) == null)
            || !short.TryParse(Text(node, IS_VISIBLE), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var visible)
            || !int.TryParse(Text(node, POSITION), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var position)
            || !int.TryParse(Text(node, ORDER), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var order)
            || !int.TryParse(Text(node, BLOCK_SIZE), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var blockSize)
            || !TryName<eDailyMissionType>(Text(node, MISSION_TYPE), out var type)
            || !OptionalText(node, MISSION_TITLE, out var title) || !OptionalText(node, MISSION_DESCRIPTION, out var description)
            || (node[DURATION_IN_SECONDS] != null && !long.TryParse(Text(node, DURATION_IN_SECONDS), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)))
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Failed get full data about mission {0}", id));
            return MISSION_STEP_SECONDS;
        }

        // Any value other than 0 counts as visible, negative ones included. A hidden mission is
        // dropped without a log entry.
        if (visible == 0)
        {
            return 0;
        }

        var milestones = new List<RewardedItemStruct>();
        // The fields of all three milestones must exist, even for a mission with fewer: unused
        // ones can carry "0", which adds nothing. One missing field drops the whole mission,
        // including milestones already read.
        foreach (var index in new[] { FIRST_ITEM_INDEX, SECOND_ITEM_INDEX, THIRD_ITEM_INDEX })
        {
            if (!tryAddDailyMissionItem(index, milestones, node))
            {
                LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "mission {0} has wrong items", id));
                return 0;
            }
        }

        if (milestones.Count == 0)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "mission {0} has no items", id));
            return 0;
        }

        // A missing or unreadable start date does not reject the mission; it falls back to
        // DateTime.MinValue. RoundtripKind keeps a trailing "Z" as UTC instead of converting to
        // local time.
        var startDate = DateTime.TryParse(Text(node, START_DATE), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start) ? start : DateTime.MinValue;
        mission = new BundledPackDailyMissionData(Text(node, DAILY_MISSION_ID)!, type, group.Id, position, order, blockSize, title, description, startDate, milestones);
        if (Text(node, DURATION_IN_SECONDS) is { } duration)
        {
            mission.DurationInSeconds = long.Parse(duration, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }

        if (Text(node, EXTRA_DATA) is { } extra)
        {
            // Trim touches only the ends of the whole text, so "a, b" gives "a" and " b" with its
            // space.
            mission.ExtraData = [.. extra.Trim().Split(DATA_VALUE_SEPARATOR)];
        }

        if (Text(node, RELATED_STAGES) is { } related)
        {
            var stages = related.Trim().Split(DATA_VALUE_SEPARATOR).ToList();
            // Drops the first ALL_STAGES marker: "ALL_STAGES" alone leaves an empty list, and
            // "S1,ALL_STAGES" leaves just "S1".
            stages.Remove(ALL_STAGES);
            mission.RelatedStages = stages;
        }

        // Only missions that passed every check get here. The comparison is ordinal, so addresses
        // differing in letter case are both listed.
        if (configurationType == eConfigurationType.Full && Text(node, BACKGROUND_IMAGE_URL) is { } url && !loadedItems.Contains(url, StringComparer.Ordinal))
        {
            loadedItems.Add(url);
        }

        return MISSION_STEP_SECONDS;
    }

    /// <summary>
    /// Reads milestone <paramref name="itemIndex"/>: false (logged) when one of its five fields is
    /// absent; true otherwise, with the milestone added only when every value parses and is above 0.
    /// </summary>
    public static bool tryAddDailyMissionItem(int itemIndex, List<RewardedItemStruct> listRewardedItemsStruct, JsonObject missionData)
    {
        ArgumentNullException.ThrowIfNull(listRewardedItemsStruct);
        ArgumentNullException.ThrowIfNull(missionData);
        var n = itemIndex.ToString(CultureInfo.InvariantCulture);
        var fields = new[] { MILESTONE_ITEM_REWARD_TYPE, MILESTONE_ITEM_REWARD_CONST_VALUE, MILESTONE_ITEM_TARGET, MILESTONE_ITEM_REWARD_PERCENTAGE_VALUE, MILESTONE_ITEM_MULTIPLIER };
        // Tests for the key alone: a field holding JSON null counts as present, then fails to
        // parse below and just leaves the milestone out.
        if (fields.Any(field => !missionData.ContainsKey(field + n)))
        {
            LogManager.sharedManager.LogError("Missing item reward type or item reward amount or item target value");
            return false;
        }

        var typeText = (Text(missionData, MILESTONE_ITEM_REWARD_TYPE + n) ?? string.Empty).ToUpperInvariant();
        // An unknown or missing type becomes None and does not stop the milestone from being
        // added. "coins" and "COINS" both give Coins.
        var rewardType = typeText == nameof(eRewardedItemType.Coins).ToUpperInvariant() ? eRewardedItemType.Coins
            : typeText == nameof(eRewardedItemType.Gems).ToUpperInvariant() ? eRewardedItemType.Gems
            : typeText == nameof(eRewardedItemType.LoyaltyPoints).ToUpperInvariant() ? eRewardedItemType.LoyaltyPoints
            : eRewardedItemType.None;
        // Written as !(x > 0) so that NaN is refused too; infinity needs its own check. One bad
        // value leaves out the whole milestone, yet the result stays true so that the mission
        // survives.
        if (!long.TryParse(Text(missionData, MILESTONE_ITEM_REWARD_CONST_VALUE + n), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var constant) || constant <= 0
            || !long.TryParse(Text(missionData, MILESTONE_ITEM_TARGET + n), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var target) || target <= 0
            || !double.TryParse(Text(missionData, MILESTONE_ITEM_REWARD_PERCENTAGE_VALUE + n), NumberStyles.Float, CultureInfo.InvariantCulture, out var percentage) || !(percentage > 0) || !double.IsFinite(percentage)
            || !double.TryParse(Text(missionData, MILESTONE_ITEM_MULTIPLIER + n), NumberStyles.Float, CultureInfo.InvariantCulture, out var multiplier) || !(multiplier > 0) || !double.IsFinite(multiplier))
        {
            return true;
        }

        listRewardedItemsStruct.Add(new BundledDailyMissionMilestoneItemStruct(target, multiplier, percentage, rewardType, constant));
        return true;
    }

    // A field's text when it is a JSON string with text; none otherwise.
    private static string? Text(JsonObject node, string field) =>
        node[field] is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { Length: > 0 } text ? text : null;

    // A text read without a presence check: absent is empty, any other kind is wrong.
    private static bool OptionalText(JsonObject node, string field, out string text)
    {
        text = string.Empty;
        // The indexer gives null both for an absent field and for JSON null, so the two are
        // treated alike.
        if (node[field] is null)
        {
            return true;
        }

        // Unlike Text, this accepts an empty string, so an empty title or description does not
        // reject the mission.
        if (node[field] is JsonValue value && value.GetValueKind() == JsonValueKind.String)
        {
            text = value.GetValue<string>();
            return true;
        }

        return false;
    }

    // A name of the enumeration in any letter case, or a decimal number naming a value.
    private static bool TryName<T>(string? text, out T value)
        where T : struct, Enum =>
        Enum.TryParse(text?.Trim(), ignoreCase: true, out value) && Enum.IsDefined(value);

    /// <summary>
    /// For log messages only: strings come out with their JSON quotes, and no node gives an empty
    /// text.
    /// </summary>
    private static string Shown(JsonNode? node) => node?.ToJsonString() ?? string.Empty;
}
