using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Races;

/// <summary>
/// One daily mission of the races file: its key (the last part of its id), kind, texts, target, the
/// machines it counts on (none: every machine), its coin reward's constant part, the share of the
/// summed bets a bet-counted kind adds (capped at <see cref="BetSumCap"/>), the multiplier of target
/// and reward, and the kind's own parameters (symbol names, a streak length).
/// </summary>
internal sealed record MissionSettings(
    string Key,
    string Type,
    string Title,
    string Description,
    long Target,
    IReadOnlyList<string> Machines,
    long Reward,
    double BetShare,
    double Multiplier,
    long BetSumCap,
    string Extra)
{
    /// <summary>The kinds counted by spins: their rewards grow with the summed bets.</summary>
    public static readonly string[] BetCountedTypes =
    [
        "COLLECT_SYMBOLS", "COLLECT_SYMBOLS_IN_WIN", "COLLECT_SPINS", "SPIN_WITH_MAX_BET", "COLLECT_BET", "CATCH_FLYING_SACK",
        "GET_BIG_WIN", "GET_MEGA_WIN", "GET_ULTRA_WIN", "GET_WIN_SPINS", "PLAY_DIFFERENT_MACHINES", "REACH_LEVELS_AMOUNT",
    ];

    /// <summary>The kinds counted by lobby events: fixed rewards.</summary>
    public static readonly string[] EventCountedTypes =
    [
        "COLLECT_HOURLY_BONUS", "COLLECT_DAILY_BONUS", "SPIN_LUCKY_WHEEL", "COLLECT_GIFT_IN_STORE", "PLAY_DIFFERENT_BONUS_GAMES", "COMPLETE_DAILY_MISSIONS",
    ];

    public bool IsBetCounted => BetCountedTypes.Contains(Type, StringComparer.Ordinal);

    /// <summary>
    /// The reward of a collect with <paramref name="betSum"/> summed bets: multiplier × (capped bet sum
    /// × share + constant) for a bet-counted kind, multiplier × constant otherwise; rounded to the
    /// nearest coin, a tie to the even one, within the 64-bit range.
    /// </summary>
    public long RewardFor(long betSum)
    {
        var value = IsBetCounted
            ? Multiplier * ((Math.Clamp(betSum, 0, BetSumCap) * BetShare) + Reward)
            : Multiplier * Reward;
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        return rounded >= long.MaxValue ? long.MaxValue : rounded <= 0 ? 0 : (long)rounded;
    }

    /// <summary>A mission entry of the races file; <paramref name="type"/> given for the completion mission.</summary>
    public static MissionSettings Read(JsonNode? node, string where, string? type = null)
    {
        var entry = node as JsonObject ?? throw new InvalidDataException($"{where} is missing or not an object");
        string Field(string field) => $"{where}.\"{field}\"";
        var key = type == null ? Text(entry, "key", Field) : "complete";
        if (!key.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'))
        {
            throw new InvalidDataException($"{Field("key")}: '{key}' may hold letters, digits and '-' only");
        }

        var kind = type ?? Text(entry, "type", Field);
        if (!BetCountedTypes.Contains(kind, StringComparer.Ordinal) && !EventCountedTypes.Contains(kind, StringComparer.Ordinal))
        {
            throw new InvalidDataException($"{Field("type")}: '{kind}' is no mission kind the game counts");
        }

        var machines = entry["machines"] is JsonArray list
            ? list.Select(m => m is JsonValue v && v.TryGetValue<string>(out var tag) && tag.Length > 0 && !tag.Contains(',', StringComparison.Ordinal)
                ? tag
                : throw new InvalidDataException($"{Field("machines")} holds a value that is no machine tag")).ToList()
            : [];
        var betShare = Number(entry, "betShare", Field, 0.01);
        var multiplier = Number(entry, "multiplier", Field, 1);
        if (!(betShare > 0) || !(multiplier > 0))
        {
            throw new InvalidDataException($"{where}: \"betShare\" and \"multiplier\" must be above 0");
        }

        return new MissionSettings(
            key,
            kind,
            Text(entry, "title", Field),
            Text(entry, "description", Field),
            type == null ? Whole(entry, "target", Field, 1) : 1,
            machines,
            Whole(entry, "reward", Field, 1),
            betShare,
            multiplier,
            entry["betSumCap"] is null ? long.MaxValue : Whole(entry, "betSumCap", Field, 0),
            entry["extra"] is JsonValue extra && extra.TryGetValue<string>(out var text) ? text : string.Empty);
    }

    private static string Text(JsonObject entry, string field, Func<string, string> where) =>
        entry[field] is JsonValue value && value.TryGetValue<string>(out var text) && text.Trim().Length > 0
            ? text
            : throw new InvalidDataException($"{where(field)} is missing or not a text");

    private static long Whole(JsonObject entry, string field, Func<string, string> where, long min) =>
        entry[field] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<long>(out var number) && number >= min
            ? number
            : throw new InvalidDataException($"{where(field)} is missing or not a whole number from {min}");

    private static double Number(JsonObject entry, string field, Func<string, string> where, double fallback) =>
        entry[field] is null
            ? fallback
            : entry[field] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number) && double.IsFinite(number)
                ? number
                : throw new InvalidDataException($"{where(field)} is not a number");
}
