/*
 * Turns the races JSON into two checked timetables and the daily missions settings. Load reads the
 * text, parses it and passes each timetable's section to Schedule, which takes fields through Text
 * and Whole and each race type through Type. A broken rule throws InvalidDataException with the
 * field's path, and Load rethrows it with the file's name in front, so the first fault found ends
 * the load. RaceTimetable, RaceGroup and RaceStore divide by, index with and cast these values
 * without checking them again, so the limits here protect them.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Races;

/// <summary>One kind of race a slot of the timetable may run: its type name, texts and the range of the opponents' final scores.</summary>
internal sealed record RaceTypeSettings(string Type, string Title, string Description, long MinScore, long MaxScore);

/// <summary>
/// The timetable of one race client: races of <see cref="RaceSeconds"/> one after another from
/// <see cref="StartAt"/>, each followed by a pause, on the same machines and prizes, the slots taking
/// <see cref="Types"/> in turn.
/// </summary>
internal sealed record RaceSchedule(
    string Kind,
    DateTimeOffset StartAt,
    long RaceSeconds,
    long PauseSeconds,
    IReadOnlyList<string> Machines,
    IReadOnlyList<long> Prizes,
    int GroupSize,
    int PollIntervalSeconds,
    long MinBet,
    long MaxBet,
    IReadOnlyList<RaceTypeSettings> Types)
{
    /// <summary>Seconds from one slot's start to the next one's.</summary>
    public long SlotSeconds => RaceSeconds + PauseSeconds;
}

/// <summary>
/// The races file: a timetable for the product's race ("frelvik") and one for the sibling skin's
/// ("yaltor"), and the daily missions ("missions"). Read at start (the built-in <c>races.json</c> without a path) and checked whole: a
/// file that breaks a rule stops the start with a message naming the fault.
/// </summary>
internal sealed class RaceSettings
{
    /// <summary>
    /// Serves as the key in the races file and as the schedule's Kind, which begins each race id
    /// and fills the kind column of the race tables. With another value, stored entries and grants
    /// would no longer match their schedule.
    /// </summary>
    public const string FrelvikKind = "frelvik";
    public const string YaltorKind = "yaltor";

    /// <summary>The product race's only type.</summary>
    public static readonly string[] FrelvikTypes = ["COLLECT_WINNING_SPINS"];

    /// <summary>The sibling race's eight types.</summary>
    public static readonly string[] YaltorTypes =
    [
        "COLLECT_COINS", "COLLECT_BONUSES", "COLLECT_SCATTERS", "COLLECT_WINNING_SPINS",
        "HIGHEST_WIN", "COLLECT_BIG_WINS", "COLLECT_MEGA_WINS", "COLLECT_ULTRA_WINS",
    ];

    /// <summary>Most players in a group (the player and the opponents).</summary>
    public const int MaxGroupSize = 50;

    /// <summary>
    /// Has to equal the manifest name of the embedded file exactly, because
    /// GetManifestResourceStream answers null for a name it does not know.
    /// </summary>
    private const string BuiltInResource = "Frelvik.Server.Races.races.json";

    /// <summary>
    /// Private, so an instance comes only from Load, after both timetables and the missions have
    /// passed their checks.
    /// </summary>
    private RaceSettings(RaceSchedule frelvik, RaceSchedule yaltor, DailyMissionsSettings missions)
    {
        Frelvik = frelvik;
        Yaltor = yaltor;
        Missions = missions;
    }

    public RaceSchedule Frelvik { get; }

    public RaceSchedule Yaltor { get; }

    /// <summary>The daily missions ("missions"; a file without them has only the completion mission).</summary>
    public DailyMissionsSettings Missions { get; }

    public static RaceSettings Load(string? path)
    {
        var source = path ?? "built-in races";
        string text;
        try
        {
            text = path == null ? ReadBuiltIn() : File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only read failures are wrapped here; the InvalidOperationException ReadBuiltIn
            // throws for a missing resource passes through as it is.
            throw new InvalidDataException($"races file '{source}' cannot be read: {ex.Message}", ex);
        }

        try
        {
            // Comments and trailing commas are accepted, so the file can be annotated by hand. A
            // top-level array, or a bare null, fails the cast and is refused.
            var json = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new InvalidDataException("the file holds no JSON object");
            return new RaceSettings(
                Schedule(FrelvikKind, json[FrelvikKind], FrelvikTypes),
                Schedule(YaltorKind, json[YaltorKind], YaltorTypes),
                DailyMissionsSettings.Read(json["missions"]));
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or InvalidOperationException)
        {
            // Puts the source in front of the inner message, for example: races file 'my.json' is
            // unusable: "frelvik"."prizes" is empty.
            throw new InvalidDataException($"races file '{source}' is unusable: {ex.Message}", ex);
        }
    }

    private static RaceSchedule Schedule(string kind, JsonNode? node, string[] knownTypes)
    {
        var entry = node as JsonObject ?? throw new InvalidDataException($"\"{kind}\" is missing or not an object");
        // Handed on as a function, so the path text is built only when a check fails.
        string Where(string field) => $"\"{kind}\".\"{field}\"";

        var startText = Text(entry, "startAt", Where);
        // A time without an offset is read as UTC, whatever the machine's zone. One with an offset
        // keeps its instant: 12:00+02:00 is stored as 10:00 UTC by the ToUniversalTime call below.
        if (!DateTimeOffset.TryParse(startText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var startAt))
        {
            throw new InvalidDataException($"{Where("startAt")} is no date and time: '{startText}'");
        }

        // At least 1, since RaceSlot.Progress divides by it and RaceTimetable.At by race plus
        // pause; that is also why the pause may be 0. The upper limit of both is a week, 604800
        // seconds.
        var raceSeconds = Whole(entry, "raceSeconds", Where, 1, 7 * 24 * 3600);
        var pauseSeconds = Whole(entry, "pauseSeconds", Where, 0, 7 * 24 * 3600);
        var machines = (entry["machines"] as JsonArray ?? throw new InvalidDataException($"{Where("machines")} is missing or not an array"))
            .Select(m => m is JsonValue v && v.TryGetValue<string>(out var tag) ? tag : throw new InvalidDataException($"{Where("machines")} holds a value that is no text"))
            .ToList();
        if (machines.Count == 0)
        {
            throw new InvalidDataException($"{Where("machines")} is empty");
        }

        // The replies join the tags with "-", so a tag may not hold one.
        if (machines.FirstOrDefault(m => m.Length == 0 || m.Contains('-', StringComparison.Ordinal) || m.Any(char.IsWhiteSpace)) is { } badTag)
        {
            // An empty tag arrives here as well: FirstOrDefault gives null only when no tag is
            // bad, and an empty string is not null.
            throw new InvalidDataException($"{Where("machines")}: '{badTag}' is no machine tag");
        }

        // Order matters: RaceStore.Settle pays Prizes[place - 1], so the first value belongs to
        // first place. Nothing requires the amounts to fall.
        var prizes = (entry["prizes"] as JsonArray ?? throw new InvalidDataException($"{Where("prizes")} is missing or not an array"))
            .Select(p => p is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<long>(out var amount) && amount > 0
                ? amount
                : throw new InvalidDataException($"{Where("prizes")} holds a value that is no positive whole number"))
            .ToList();
        if (prizes.Count == 0)
        {
            throw new InvalidDataException($"{Where("prizes")} is empty");
        }

        try
        {
            // The sum is thrown away; it is taken only because Enumerable.Sum raises
            // OverflowException when the total leaves the long range, as long.MaxValue and 1
            // would.
            _ = checked(prizes.Sum());
        }
        catch (OverflowException)
        {
            throw new InvalidDataException($"{Where("prizes")} add up beyond the 64-bit range");
        }

        // At least 2, the player and one opponent. The small upper limit also keeps the cast to
        // int lossless.
        var groupSize = (int)Whole(entry, "groupSize", Where, 2, MaxGroupSize);
        // A group of 4 has no fifth place, so a fifth prize could never be won.
        if (prizes.Count > groupSize)
        {
            throw new InvalidDataException($"{Where("prizes")} has {prizes.Count} places for a group of {groupSize}");
        }

        var poll = (int)Whole(entry, "pollIntervalSeconds", Where, 1, 3600);
        var minBet = Whole(entry, "minBet", Where, 1, long.MaxValue);
        // The lower limit is minBet itself, so the two may be equal but never reversed.
        var maxBet = Whole(entry, "maxBet", Where, minBet, long.MaxValue);
        // A slot takes the type at its number modulo the count: with three types, slot 4 gets
        // index 1. Reordering or adding types therefore changes the type of races already
        // numbered. An empty list would make that modulo divide by zero.
        var types = (entry["types"] as JsonArray ?? throw new InvalidDataException($"{Where("types")} is missing or not an array"))
            .Select(t => Type(t, Where("types"), knownTypes))
            .ToList();
        if (types.Count == 0)
        {
            throw new InvalidDataException($"{Where("types")} is empty");
        }

        return new RaceSchedule(kind, startAt.ToUniversalTime(), raceSeconds, pauseSeconds, machines, prizes, groupSize, poll, minBet, maxBet, types);
    }

    private static RaceTypeSettings Type(JsonNode? node, string where, string[] knownTypes)
    {
        var entry = node as JsonObject ?? throw new InvalidDataException($"{where} holds a value that is no object");
        string Field(string field) => $"{where}.\"{field}\"";
        var type = Text(entry, "type", Field);
        // The match is exact, including case and surrounding spaces, because Text returns the
        // value untrimmed.
        if (!knownTypes.Contains(type, StringComparer.Ordinal))
        {
            throw new InvalidDataException($"{Field("type")}: '{type}' is no race type of this race (one of {string.Join(", ", knownTypes)})");
        }

        var min = Whole(entry, "minScore", Field, 1, long.MaxValue);
        // Starting at min keeps the span RaceGroup.Opponents draws from, max - min + 1, at 1 or
        // more; equal scores give every opponent that same final score.
        var max = Whole(entry, "maxScore", Field, min, long.MaxValue);
        return new RaceTypeSettings(type, Text(entry, "title", Field), Text(entry, "description", Field), min, max);
    }

    private static string Text(JsonObject entry, string field, Func<string, string> where) =>
        entry[field] is JsonValue value && value.TryGetValue<string>(out var text) && text.Trim().Length > 0
            ? text
            : throw new InvalidDataException($"{where(field)} is missing or not a text");

    private static long Whole(JsonObject entry, string field, Func<string, string> where, long min, long max)
    {
        // A missing field, a quoted "60", 1.5 and a number beyond 64 bits all fail here; only a
        // whole JSON number gets through.
        if (entry[field] is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue<long>(out var number))
        {
            throw new InvalidDataException($"{where(field)} is missing or not a whole number");
        }

        // Both limits are allowed values: a groupSize of 2 or 50 passes, 51 is refused.
        return number < min || number > max
            ? throw new InvalidDataException($"{where(field)} is {number}, outside {min} to {max}")
            : number;
    }

    private static string ReadBuiltIn()
    {
        using var stream = typeof(RaceSettings).Assembly.GetManifestResourceStream(BuiltInResource)
            ?? throw new InvalidOperationException("the built-in races file is missing from the server");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
