/*
 * Serves one path in two ways, chosen by the form's "action": building the day's mission list or
 * claiming one mission's reward. Both take the day from the server clock and rely on
 * DailyMissionsSettings for the ids, so an id from the list can be collected only while that day
 * lasts. The list comes from the settings and the clock and reads nothing of the player, while a
 * collect leaves the once-only rule to DailyMissionClaims. Numbers in the replies are written as
 * text.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Races;

namespace Frelvik.Server.Modules;

/// <summary>
/// "SlotFrelvik/DailyMissions/DailyMissions.php": the standard request answers the day's missions
/// configuration (the day UTC on the server clock: "REGULAR", one countdown for the group, with the
/// missions of the races file and the one completing them all; "SPECIAL", a countdown per mission,
/// with its one mission; ids dated, durations to the day's end). "action" = "collect" with
/// "mission_id" and "TotalBetSum" grants that mission's reward by its own rule, once per player and
/// mission: a repeat answers the same grant marked already claimed; another day's mission is refused.
/// </summary>
internal static class DailyMissionsEndpoint
{
    public const string Path = "SlotFrelvik/DailyMissions/DailyMissions.php";
    public const string CollectAction = "collect";
    public const string TotalBetSumField = "TotalBetSum";

    private const int BlockSize = 2;

    /// <summary>
    /// Only the exact text "collect" claims; a missing, empty or differently cased action gets the
    /// configuration, which stores nothing.
    /// </summary>
    public static JsonObject Answer(GameRequest request) => request.Form.GetOrEmpty("action") switch
    {
        CollectAction => Collect(request),
        _ => Configuration(request),
    };

    public static JsonObject Configuration(GameRequest request)
    {
        var now = request.Runtime.Clock.GetUtcNow();
        var settings = request.Runtime.Races.Missions;
        var day = DailyMissionsSettings.DayOf(now);
        var dayStart = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        // Rounded up so that a countdown never starts at 0 while the day still runs: 0.4 seconds
        // before midnight gives 1, and midnight itself gives the new day's full 86400.
        var left = (long)Math.Ceiling((dayStart.AddDays(1) - now).TotalSeconds);
        var regular = new JsonArray();
        var position = 0;
        // The position follows the settings' order from 0 and becomes each mission's "order_id",
        // so reordering the settings reorders the list.
        foreach (var mission in settings.RegularOfDay)
        {
            regular.Add(Mission(DailyMissionsSettings.RegularId(day, mission), DailyMissionsSettings.RegularGroup, mission, position++, dayStart, left));
        }

        var special = new JsonArray();
        // Without a special mission the group is still sent, with an empty "missions" array.
        if (settings.Special is { } one)
        {
            special.Add(Mission(DailyMissionsSettings.SpecialId(day, one), DailyMissionsSettings.SpecialGroup, one, 0, dayStart, left));
        }

        return new JsonObject
        {
            ["serverDateTime"] = Decimal(now.ToUnixTimeMilliseconds()),
            ["groups"] = new JsonArray(
                Group(DailyMissionsSettings.RegularGroup, 1, "GLOBAL", regular),
                Group(DailyMissionsSettings.SpecialGroup, 2, "PER_MISSION", special)),
        };
    }

    private static JsonObject Collect(GameRequest request)
    {
        var runtime = request.Runtime;
        var playerId = request.Player.PlayerId;
        var missionId = request.Form.GetOrEmpty("mission_id");
        var day = DailyMissionsSettings.DayOf(runtime.Clock.GetUtcNow());
        // The id is looked up among today's missions only, so one listed at 23:59 UTC and
        // collected at 00:01 is refused before anything is claimed.
        if (runtime.Races.Missions.MissionOf(day, missionId) is not { } mission)
        {
            runtime.Log.Warn("missions", $"player {playerId}: a collect of '{missionId}', no mission of {day}, was refused");
            return Refused(missionId, "not a mission of today");
        }

        var betText = request.Form.GetOrEmpty(TotalBetSumField);
        // A missing or empty bet sum counts as 0. NumberStyles.None takes digits alone, so "-5",
        // "+5", " 5" and "1,000" are refused, as is a number too large for a long; betSum is
        // therefore never negative.
        if (!long.TryParse(betText.Length == 0 ? "0" : betText, NumberStyles.None, CultureInfo.InvariantCulture, out var betSum))
        {
            runtime.Log.Warn("missions", $"player {playerId}: a collect of '{missionId}' with a bet sum that is no count was refused");
            return Refused(missionId, "the bet sum is no count");
        }

        // The reward worked out from this request's bet sum counts only for a first claim. A
        // repeat gets the earlier grant back, so the log and the reply must use grant.Amount, not
        // the new figure.
        var grant = DailyMissionClaims.Claim(runtime.Database, playerId, missionId, day, mission.RewardFor(betSum), runtime.NowMilliseconds);
        runtime.Log.Info("missions", $"player {playerId}: mission {missionId} grants {grant.Amount}{(grant.AlreadyClaimed ? " (claimed before)" : string.Empty)}");
        return new JsonObject
        {
            ["collected"] = true,
            ["mission_id"] = missionId,
            ["reward_type"] = "Coins",
            ["amount"] = Decimal(grant.Amount),
            ["already_claimed"] = grant.AlreadyClaimed,
        };
    }

    private static JsonObject Refused(string missionId, string reason) => new()
    {
        ["collected"] = false,
        ["mission_id"] = missionId,
        ["reason"] = reason,
    };

    /// <summary>
    /// The image address is relative and derived from the group id: "REGULAR" would give
    /// "dailymissions/regular.png", so renaming a group also changes the picture asked for.
    /// </summary>
    private static JsonObject Group(string id, int sort, string timer, JsonArray missions) => new()
    {
        ["mission_group"] = id,
        ["sort_group"] = Decimal(sort),
        ["timer_type"] = timer,
        ["backgroundImageUrl"] = "dailymissions/" + id.ToLowerInvariant() + ".png",
        ["missions"] = missions,
    };

    // One milestone: the game reads three and leaves out the ones whose values are not above 0.
    private static JsonObject Mission(string id, string group, MissionSettings mission, int position, DateTimeOffset dayStart, long secondsLeft)
    {
        var node = Fields(id, group, mission, position, dayStart, secondsLeft);
        // Fields fills the milestone keys ending in 1; the same five keys are added here for 2 and
        // 3, so a new milestone key belongs in both places.
        foreach (var n in new[] { "2", "3" })
        {
            node["milestone_reward_type" + n] = "None";
            node["milestone_reward_const_value" + n] = "0";
            node["milestone_target" + n] = "0";
            node["milestone_percentage_reward_value" + n] = "0";
            node["milestone_multiplier" + n] = "0";
        }

        return node;
    }

    /// <summary>
    /// "duration_in_seconds" counts from the moment of the request, whereas "start_date" is the
    /// day's midnight. An empty Extra is sent as a JSON null with its key kept, and an empty
    /// machine list becomes "ALL_STAGES" rather than an empty text. The share and multiplier are
    /// formatted with the invariant culture, so 0.5 stays "0.5" on a host whose culture writes a
    /// decimal comma.
    /// </summary>
    private static JsonObject Fields(string id, string group, MissionSettings mission, int position, DateTimeOffset dayStart, long secondsLeft) => new()
    {
        ["mission_id"] = id,
        ["is_visible"] = "1",
        ["mission_group"] = group,
        ["order_id"] = Decimal(position),
        ["layer_id"] = "0",
        ["block_size"] = Decimal(BlockSize),
        ["mission_type"] = mission.Type,
        ["title"] = mission.Title,
        ["description"] = mission.Description,
        ["start_date"] = dayStart.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
        ["duration_in_seconds"] = Decimal(secondsLeft),
        ["extra_data"] = mission.Extra.Length == 0 ? null : mission.Extra,
        ["related_stages"] = mission.Machines.Count == 0 ? "ALL_STAGES" : string.Join(",", mission.Machines),
        ["milestone_reward_type1"] = "Coins",
        ["milestone_reward_const_value1"] = Decimal(mission.Reward),
        ["milestone_target1"] = Decimal(mission.Target),
        ["milestone_percentage_reward_value1"] = mission.BetShare.ToString("R", CultureInfo.InvariantCulture),
        ["milestone_multiplier1"] = mission.Multiplier.ToString("R", CultureInfo.InvariantCulture),
    };

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
