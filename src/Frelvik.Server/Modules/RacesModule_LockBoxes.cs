using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Http;
using Frelvik.Server.Races;

namespace Frelvik.Server.Modules;

/// <summary>
/// "SlotFrelvik/LockBoxes/LockBoxes.php": without "action" it answers the week's lock boxes in the
/// missions' configuration form (every value a string): "serverDateTime" (milliseconds) and the
/// groups "GOLD" and "SILVER" (timer type SINGLE), each with a wand mission per day of the week
/// (start dates a day apart, target 1, block size 2, lasting to the week's end), one mission of
/// the group holding its Coins item and the others None. "action" = "open" with "mission_id" opens
/// that wand's box: on the week's last day only, once per wand the records show earned, with the
/// coins drawn by the server at chance 1 / the group's unspent boxes; the coins found spend the
/// group's other boxes. {"approved": true, "mission_id", "reward_type" ("Coins" or "None"),
/// "amount", "already_claimed"} (a repeat answers the same draw, marked already claimed), else
/// {"approved": false, "reason"}.
/// </summary>
internal sealed partial class RacesModule
{
    public const string LockBoxesPath = "SlotFrelvik/LockBoxes/LockBoxes.php";

    private const string LockBoxesCategory = "lockboxes";

    private static JsonObject LockBoxes(GameRequest request) => request.Form.GetOrEmpty("action") switch
    {
        "open" => OpenLockBox(request),
        _ => LockBoxesWeek(request),
    };

    private static JsonObject LockBoxesWeek(GameRequest request)
    {
        var now = request.Runtime.Clock.GetUtcNow();
        var weekStart = LockBoxWeek.StartOf(now);
        var secondsLeft = (long)Math.Ceiling((LockBoxWeek.EndOf(weekStart) - now).TotalSeconds);
        var groups = new JsonArray();
        foreach (var group in LockBoxWeek.Groups)
        {
            var missions = new JsonArray();
            for (var day = 1; day <= LockBoxWeek.Days; day++)
            {
                var coins = day == 1;
                missions.Add(new JsonObject
                {
                    ["mission_id"] = LockBoxWeek.MissionId(group, weekStart, day),
                    ["is_visible"] = "1",
                    ["mission_group"] = group.Id,
                    ["order_id"] = Text(day),
                    ["layer_id"] = "0",
                    ["block_size"] = "2",
                    ["mission_type"] = group.MissionType,
                    ["title"] = group.Title,
                    ["description"] = group == LockBoxWeek.Gold ? "Collect the Daily Bonus to earn a Gold Wand" : "Complete all Daily Missions to earn a Silver Wand",
                    ["start_date"] = LockBoxWeek.StartOfDay(weekStart.AddDays(day - 1)).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                    ["duration_in_seconds"] = Text(secondsLeft),
                    ["milestone_reward_type1"] = coins ? LockBoxStore.Coins : LockBoxStore.None,
                    ["milestone_reward_const_value1"] = Text(coins ? group.Coins : 1),
                    ["milestone_target1"] = "1",
                    ["milestone_percentage_reward_value1"] = "1",
                    ["milestone_multiplier1"] = "1",
                });
            }

            groups.Add(new JsonObject
            {
                ["mission_group"] = group.Id,
                ["sort_group"] = Text(group.SortId),
                ["timer_type"] = "SINGLE",
                ["backgroundImageUrl"] = "lockboxes_" + group.Prefix + ".png",
                ["missions"] = missions,
            });
        }

        return new JsonObject
        {
            ["serverDateTime"] = Text(now.ToUnixTimeMilliseconds()),
            ["groups"] = groups,
        };
    }

    private static JsonObject OpenLockBox(GameRequest request)
    {
        var runtime = request.Runtime;
        var playerId = request.Player.PlayerId;
        var now = runtime.Clock.GetUtcNow();
        var named = request.Form.Get("mission_id");
        if (LockBoxWeek.Parse(named) is not { } mission || mission.WeekStart != LockBoxWeek.StartOf(now))
        {
            runtime.Log.Warn(LockBoxesCategory, $"player {playerId}: an open of a wand that is no mission of this week; refused");
            return LockBoxRefused("unknown_mission");
        }

        if (!LockBoxWeek.IsLastDay(now))
        {
            runtime.Log.Warn(LockBoxesCategory, $"player {playerId}: an open of {mission.Id} before the week's last day; refused");
            return LockBoxRefused("not_last_day");
        }

        var outcome = LockBoxStore.Open(runtime.Database, playerId, mission, runtime.NowMilliseconds, runtime.Draw);
        switch (outcome.Verdict)
        {
            case LockBoxVerdict.Opened:
            case LockBoxVerdict.Repeated:
                var repeated = outcome.Verdict == LockBoxVerdict.Repeated;
                runtime.Log.Info(LockBoxesCategory, $"player {playerId}: box of {mission.Id} {(repeated ? "asked again" : "opened")}: {outcome.Kind} {Text(outcome.Amount)}");
                return new JsonObject
                {
                    ["approved"] = true,
                    ["mission_id"] = mission.Id,
                    ["reward_type"] = outcome.Kind,
                    ["amount"] = outcome.Amount,
                    ["already_claimed"] = repeated,
                };
            case LockBoxVerdict.NotEarned:
                runtime.Log.Warn(LockBoxesCategory, $"player {playerId}: the wand of {mission.Id} was not earned; refused");
                return LockBoxRefused("wand_not_earned");
            default:
                runtime.Log.Warn(LockBoxesCategory, $"player {playerId}: the box of {mission.Id} is spent (its group's coins were found); refused");
                return LockBoxRefused("box_spent");
        }
    }

    private static JsonObject LockBoxRefused(string reason) => new() { ["approved"] = false, ["reason"] = reason };

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
