using System.Text.Json.Nodes;
using static Frelvik.Server.Economy.EconomySettingsRules;

namespace Frelvik.Server.Rewards;

/// <summary>
/// The collector cycles of the rewards settings: "bet_multipliers" (the build's ladder, whole
/// multipliers of at least 1 by rising value), "video_doubling" (whether a claim watched with a
/// video doubles the daily bonus; false in this build, which offers no video), "daily_bonus" (its
/// interval, 15 wheel amounts per level band and the streak bonus by consecutive day),
/// "hourly_collect" (its interval, the collects of one cycle and an amount per level band) and
/// "instant_gift" (its interval and an amount per level band). Every key is needed, no other is allowed.
/// </summary>
internal sealed record CollectorsSettings(
    IReadOnlyList<int> BetMultipliers,
    bool VideoDoubling,
    CollectorCycle DailyBonus,
    CollectorCycle HourlyCollect,
    CollectorCycle InstantGift,
    int CollectsPerCycle,
    IReadOnlyList<long> StreakBonus)
{
    /// <summary>Sectors of the daily bonus wheel: one wheel amount each.</summary>
    public const int WheelSectors = 15;

    /// <summary>The cycle of a collector by its name; none for a name that is no collector.</summary>
    public CollectorCycle? Cycle(string collector) => collector switch
    {
        CollectorNames.DailyBonus => DailyBonus,
        CollectorNames.HourlyCollect => HourlyCollect,
        CollectorNames.InstantGift => InstantGift,
        _ => null,
    };

    /// <summary>The streak bonus of consecutive day <paramref name="days"/> (1 and up); the table's last entry from its end on.</summary>
    public long StreakBonusOf(int days) => StreakBonus[Math.Clamp(days, 1, StreakBonus.Count) - 1];

    /// <summary>
    /// The ladder step a claim names: the highest multiplier of the ladder that does not exceed
    /// <paramref name="named"/>, so a value past the last step takes the last and one below the
    /// first (or no number) the first.
    /// </summary>
    public int BetStep(double named)
    {
        var step = BetMultipliers[0];
        foreach (var multiplier in BetMultipliers)
        {
            if (multiplier <= named)
            {
                step = multiplier;
            }
        }

        return step;
    }

    public static CollectorsSettings Read(JsonNode? node)
    {
        var json = node as JsonObject ?? throw Bad("collectors", "an object");
        IReadOnlyList<int>? ladder = null;
        bool? video = null;
        CollectorCycle? daily = null, hourly = null, instant = null;
        int? perCycle = null;
        IReadOnlyList<long>? streak = null;
        foreach (var (key, value) in json)
        {
            switch (key)
            {
                case "bet_multipliers": ladder = Ladder(value); break;
                case "video_doubling": video = Bool(value, key); break;
                case "daily_bonus": (daily, streak) = Daily(value); break;
                case "hourly_collect": (hourly, perCycle) = Hourly(value); break;
                case "instant_gift": instant = Plain(value, key, CollectorNames.InstantGift); break;
                default: throw new InvalidDataException($"unknown collectors key \"{key}\"");
            }
        }

        return new CollectorsSettings(
            ladder ?? throw Bad("collectors.bet_multipliers", "present"),
            video ?? throw Bad("collectors.video_doubling", "present"),
            daily ?? throw Bad("collectors.daily_bonus", "present"),
            hourly ?? throw Bad("collectors.hourly_collect", "present"),
            instant ?? throw Bad("collectors.instant_gift", "present"),
            perCycle!.Value,
            streak!);
    }

    private static List<int> Ladder(JsonNode? node)
    {
        var ladder = new List<int>();
        foreach (var item in node as JsonArray ?? throw Bad("bet_multipliers", "an array"))
        {
            var multiplier = Integer(item, "bet_multipliers");
            if (multiplier < 1 || multiplier > 1000 || (ladder.Count > 0 && multiplier <= ladder[^1]))
            {
                throw Bad("bet_multipliers", "whole multipliers from 1 to 1000 by rising value");
            }

            ladder.Add((int)multiplier);
        }

        return ladder.Count > 0 ? ladder : throw Bad("bet_multipliers", "a non-empty list");
    }

    private static (CollectorCycle Cycle, IReadOnlyList<long> Streak) Daily(JsonNode? node)
    {
        var json = node as JsonObject ?? throw Bad("daily_bonus", "an object");
        long? interval = null;
        IReadOnlyList<LevelBand>? bands = null;
        List<long>? streak = null;
        foreach (var (key, value) in json)
        {
            switch (key)
            {
                case "interval_seconds": interval = Interval(value, "daily_bonus.interval_seconds"); break;
                case "rewards": bands = Bands(value, "daily_bonus.rewards", CollectorsSettings.WheelSectors); break;
                case "streak_bonus": streak = Amounts(value, "daily_bonus.streak_bonus"); break;
                default: throw new InvalidDataException($"unknown daily_bonus key \"{key}\"");
            }
        }

        var cycle = new CollectorCycle(
            CollectorNames.DailyBonus,
            interval ?? throw Bad("daily_bonus.interval_seconds", "present"),
            bands ?? throw Bad("daily_bonus.rewards", "present"));
        return (cycle, streak is { Count: > 0 } ? streak : throw Bad("daily_bonus.streak_bonus", "a non-empty list"));
    }

    private static (CollectorCycle Cycle, int PerCycle) Hourly(JsonNode? node)
    {
        var json = node as JsonObject ?? throw Bad("hourly_collect", "an object");
        long? interval = null;
        IReadOnlyList<LevelBand>? bands = null;
        long? perCycle = null;
        foreach (var (key, value) in json)
        {
            switch (key)
            {
                case "interval_seconds": interval = Interval(value, "hourly_collect.interval_seconds"); break;
                case "rewards": bands = Bands(value, "hourly_collect.rewards", 1); break;
                case "collects_per_cycle":
                    perCycle = Integer(value, key) is >= 1 and <= 20 and var n ? n : throw Bad("hourly_collect.collects_per_cycle", "an integer from 1 to 20");
                    break;
                default: throw new InvalidDataException($"unknown hourly_collect key \"{key}\"");
            }
        }

        var cycle = new CollectorCycle(
            CollectorNames.HourlyCollect,
            interval ?? throw Bad("hourly_collect.interval_seconds", "present"),
            bands ?? throw Bad("hourly_collect.rewards", "present"));
        return (cycle, (int)(perCycle ?? throw Bad("hourly_collect.collects_per_cycle", "present")));
    }

    private static CollectorCycle Plain(JsonNode? node, string name, string collector)
    {
        var json = node as JsonObject ?? throw Bad(name, "an object");
        long? interval = null;
        IReadOnlyList<LevelBand>? bands = null;
        foreach (var (key, value) in json)
        {
            switch (key)
            {
                case "interval_seconds": interval = Interval(value, name + ".interval_seconds"); break;
                case "rewards": bands = Bands(value, name + ".rewards", 1); break;
                default: throw new InvalidDataException($"unknown {name} key \"{key}\"");
            }
        }

        return new CollectorCycle(collector, interval ?? throw Bad(name + ".interval_seconds", "present"), bands ?? throw Bad(name + ".rewards", "present"));
    }

    // One to 30 days: a cycle must come round, and a year-long one is a typo.
    private static long Interval(JsonNode? value, string key) =>
        Integer(value, key) is >= 1 and <= 30L * 24 * 3600 and var seconds ? seconds : throw Bad(key, "whole seconds from 1 to 30 days");

    private static List<LevelBand> Bands(JsonNode? node, string key, int amounts)
    {
        var bands = new List<LevelBand>();
        foreach (var item in node as JsonArray ?? throw Bad(key, "an array"))
        {
            var band = item as JsonObject ?? throw Bad(key, "a list of objects");
            long? from = null;
            List<long>? values = null;
            foreach (var (field, value) in band)
            {
                switch (field)
                {
                    case "from_level": from = Integer(value, key + ".from_level"); break;
                    case "amounts": values = Amounts(value, key + ".amounts"); break;
                    default: throw new InvalidDataException($"unknown {key} key \"{field}\"");
                }
            }

            var level = from ?? throw Bad(key + ".from_level", "present");
            if ((bands.Count == 0 && level != 1) || (bands.Count > 0 && level <= bands[^1].FromLevel))
            {
                throw Bad(key, "level bands by rising from_level, the first from level 1");
            }

            if (values is null || values.Count != amounts || values.Any(v => v < 1))
            {
                throw Bad(key + ".amounts", amounts == 1 ? "one amount of at least 1" : $"{amounts} amounts of at least 1");
            }

            bands.Add(new LevelBand((int)Math.Min(level, int.MaxValue), values));
        }

        return bands.Count > 0 ? bands : throw Bad(key, "a non-empty list");
    }

    // Amounts stay far below the player's bounds: a claim multiplies them by the ladder, the tier and a video.
    private static List<long> Amounts(JsonNode? node, string key) =>
        [.. (node as JsonArray ?? throw Bad(key, "an array")).Select(item => Integer(item, key) is >= 0 and <= 1_000_000_000_000 and var n ? n : throw Bad(key, "amounts from 0 to 10^12"))];
}

/// <summary>One collector's cycle: its name, the seconds from a claim to the next reward, and its amounts by level band.</summary>
internal sealed record CollectorCycle(string Collector, long IntervalSeconds, IReadOnlyList<LevelBand> Bands)
{
    /// <summary>The amounts of the band <paramref name="level"/> falls in (a level below 1 counts as 1).</summary>
    public IReadOnlyList<long> AmountsFor(long level) => Bands.Last(b => b.FromLevel <= Math.Max(1, level)).Amounts;
}

/// <summary>The amounts from one level on, up to the next band's first level.</summary>
internal sealed record LevelBand(int FromLevel, IReadOnlyList<long> Amounts);

/// <summary>The collectors' names, as their endpoints and stored cycles know them.</summary>
internal static class CollectorNames
{
    public const string DailyBonus = "DailyBonus";

    public const string HourlyCollect = "HourlyCollect";

    public const string InstantGift = "InstantGift";
}
