using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges.LockBoxes;

namespace Frelvik.Game.Tests.Challenges.LockBoxes;

/// <summary>A lock-box week as the server answers it: gold and silver groups of wand missions a day apart, the first holding the coins.</summary>
internal static class LockBoxWeek
{
    public static readonly DateTime Sunday = new(2026, 3, 8, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The reply at <paramref name="now"/> with <paramref name="missions"/> missions per group, each lasting <paramref name="secondsLeft"/>.</summary>
    public static string Json(DateTime now, long secondsLeft, int missions = 7, string timerType = "SINGLE", long goldCoins = 5_000_000, long silverCoins = 2_500_000)
    {
        var groups = new JsonArray();
        foreach (var (group, prefix, type, coins, sort) in new[] { ("GOLD", "gold", "COLLECT_GOLD_WAND_FOR_LOCKED_BOX", goldCoins, "1"), ("SILVER", "silver", "COLLECT_SILVER_WAND_FOR_LOCKED_BOX", silverCoins, "2") })
        {
            var list = new JsonArray();
            for (var day = 1; day <= missions; day++)
            {
                list.Add(new JsonObject
                {
                    ["mission_id"] = $"{prefix}_2026-03-08_{day}",
                    ["is_visible"] = "1",
                    ["mission_group"] = group,
                    ["order_id"] = day.ToString(CultureInfo.InvariantCulture),
                    ["layer_id"] = "0",
                    ["block_size"] = "2",
                    ["mission_type"] = type,
                    ["title"] = "Wand",
                    ["description"] = "Earn a wand",
                    ["start_date"] = Sunday.AddDays(day - 1).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                    ["duration_in_seconds"] = secondsLeft.ToString(CultureInfo.InvariantCulture),
                    ["milestone_reward_type1"] = day == 1 ? "Coins" : "None",
                    ["milestone_reward_const_value1"] = (day == 1 ? coins : 1).ToString(CultureInfo.InvariantCulture),
                    ["milestone_target1"] = "1",
                    ["milestone_percentage_reward_value1"] = "1",
                    ["milestone_multiplier1"] = "1",
                });
            }

            groups.Add(new JsonObject { ["mission_group"] = group, ["sort_group"] = sort, ["timer_type"] = timerType, ["missions"] = list });
        }

        var ms = (long)(now - DateTime.UnixEpoch).TotalMilliseconds;
        return new JsonObject { ["serverDateTime"] = ms.ToString(CultureInfo.InvariantCulture), ["groups"] = groups }.ToJsonString();
    }

    /// <summary>The week on Saturday noon (12 hours left) or, with <paramref name="secondsLeft"/>, that many seconds before its end.</summary>
    public static LockBoxesConfiguration Configuration(long secondsLeft = 43_200, int missions = 7, string timerType = "SINGLE") =>
        LockBoxesConfiguration.Parse(Json(Sunday.AddDays(7).AddSeconds(-secondsLeft), secondsLeft, missions, timerType))!;
}
