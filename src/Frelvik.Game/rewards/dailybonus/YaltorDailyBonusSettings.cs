using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>
/// The Yaltor daily bonus's settings: how the average prize is made and shared between the spun
/// prize, the consecutive days and the Facebook friends, and the wheel's prizes. Read from the remote
/// settings' "dailyBonusSettings" object (or the player's stored copy of it); anything incomplete, a
/// list without prizes or one with more prizes than the wheel has segments gives the built-in settings.
/// </summary>
public sealed class YaltorDailyBonusSettings
{
    public int MAX_DAYS_PLAYED { get; set; } = 7;

    public int MAX_FB_FRIENDS { get; set; } = 10;

    public float AVG_PRIZE_MULTIPLIER { get; set; } = 4f;

    public float DAYS_BONUS_PERCENTAGE_FROM_TOTAL_REWARD { get; set; } = 0.2f;

    public float FRIENDS_BONUS_PERCENTAGE_FROM_TOTAL_REWARD { get; set; } = 0.1f;

    public float SPIN_BONUS_PERCENTAGE_FROM_TOTAL_REWARD { get; set; } = 0.7f;

    /// <summary>The wheel's prizes in wheel order.</summary>
    public List<DailyBonusItem> DailyBonusItems { get; set; } = [];

    /// <summary>The defaults with copies of <paramref name="prizes"/>.</summary>
    public static YaltorDailyBonusSettings BuiltIn(IEnumerable<DailyBonusItem> prizes) => new() { DailyBonusItems = [.. prizes.Select(p => p.Copy())] };

    /// <summary>
    /// The settings to use: <paramref name="remote"/> when set, else <paramref name="stored"/> read as
    /// JSON, else the built-in ones; a source that does not read whole (a number field missing, a prize
    /// without "weight" or "value", no prizes, more than <paramref name="segments"/>) gives the built-in ones, logged.
    /// </summary>
    public static YaltorDailyBonusSettings Choose(JsonObject? remote, string? stored, IReadOnlyList<DailyBonusItem> builtIn, int segments)
    {
        ArgumentNullException.ThrowIfNull(builtIn);
        var source = remote;
        if (source is null && !string.IsNullOrEmpty(stored))
        {
            source = JsonTree.Parse(stored, out _) as JsonObject;
            if (source is null)
            {
                LogManager.sharedManager.LogError("Yaltor daily bonus: the stored settings do not read as an object; the built-in settings are used");
            }
        }

        if (source is null)
        {
            return BuiltIn(builtIn);
        }

        if (Read(source, segments, out var why) is { } read)
        {
            return read;
        }

        LogManager.sharedManager.LogError("Yaltor daily bonus: " + why + "; the built-in settings are used");
        return BuiltIn(builtIn);
    }

    /// <summary>The settings <paramref name="source"/> holds, or null with the reason when it is incomplete or does not fit a wheel of <paramref name="segments"/>.</summary>
    public static YaltorDailyBonusSettings? Read(JsonObject source, int segments, out string? why)
    {
        ArgumentNullException.ThrowIfNull(source);
        string[] numbers =
        [
            "max_days_played", "max_fb_friends", "avg_prize_multiplier", "days_bonus_percentage_from_total_reward",
            "friends_bonus_percentage_from_total_reward", "spin_bonus_percentage_from_total_reward",
        ];
        if (numbers.FirstOrDefault(name => !source.IsNumber(name)) is { } missing)
        {
            why = "the settings have no number \"" + missing + "\"";
            return null;
        }

        var settings = new YaltorDailyBonusSettings
        {
            MAX_DAYS_PLAYED = Whole(source.ReadDouble("max_days_played")),
            MAX_FB_FRIENDS = Whole(source.ReadDouble("max_fb_friends")),
            AVG_PRIZE_MULTIPLIER = (float)source.ReadDouble("avg_prize_multiplier"),
            DAYS_BONUS_PERCENTAGE_FROM_TOTAL_REWARD = (float)source.ReadDouble("days_bonus_percentage_from_total_reward"),
            FRIENDS_BONUS_PERCENTAGE_FROM_TOTAL_REWARD = (float)source.ReadDouble("friends_bonus_percentage_from_total_reward"),
            SPIN_BONUS_PERCENTAGE_FROM_TOTAL_REWARD = (float)source.ReadDouble("spin_bonus_percentage_from_total_reward"),
        };
        foreach (var element in source.ReadArray("daily_bonus_items") ?? [])
        {
            if (element is not JsonObject item || !item.IsNumber("weight") || !item.IsNumber("value"))
            {
                why = "a prize of \"daily_bonus_items\" has no \"weight\" or \"value\"";
                return null;
            }

            settings.DailyBonusItems.Add(new DailyBonusItem { weight = Whole(item.ReadDouble("weight")), Value = (float)item.ReadDouble("value") });
        }

        // A wheel with nothing to draw would pay nothing; one with more prizes than segments would
        // stop on a prize it does not show.
        if (settings.DailyBonusItems.Count == 0 || settings.DailyBonusItems.Count > segments)
        {
            why = "the settings hold " + settings.DailyBonusItems.Count + " prizes for a wheel of " + segments;
            return null;
        }

        why = null;
        return settings;
    }

    private static int Whole(double value) => double.IsFinite(value) ? (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue) : 0;
}
