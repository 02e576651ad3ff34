using System.Globalization;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Races;

/// <summary>
/// The daily missions of the races file: every day the same regular missions (with the mission
/// that completes them all) and one special mission, dated with the day (UTC, server clock) in their ids.
/// </summary>
internal sealed record DailyMissionsSettings(IReadOnlyList<MissionSettings> Regular, MissionSettings CompleteAll, MissionSettings? Special)
{
    public const string RegularGroup = "REGULAR";
    public const string SpecialGroup = "SPECIAL";
    public const string RegularPrefix = "regular_";
    public const string SpecialPrefix = "special_";
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>No missions (a races file without them): a day of the completion mission only.</summary>
    public static readonly DailyMissionsSettings None = new([], new MissionSettings("complete", "COMPLETE_DAILY_MISSIONS", "Complete all missions", "Finish every mission of the day", 1, [], 1, 0.01, 1, long.MaxValue, string.Empty), null);

    public static DailyMissionsSettings Read(JsonNode? node)
    {
        if (node is null)
        {
            return None;
        }

        var entry = node as JsonObject ?? throw new InvalidDataException("\"missions\" is not an object");
        var regular = (entry["regular"] as JsonArray ?? throw new InvalidDataException("\"missions\".\"regular\" is missing or not an array"))
            .Select((m, i) => MissionSettings.Read(m, $"\"missions\".\"regular\"[{i}]"))
            .ToList();
        if (regular.Select(m => m.Key).Distinct(StringComparer.Ordinal).Count() != regular.Count || regular.Any(m => m.Key == "complete"))
        {
            throw new InvalidDataException("\"missions\".\"regular\" holds a key twice, or the key 'complete' the completion mission has");
        }

        var complete = MissionSettings.Read(entry["completeAll"], "\"missions\".\"completeAll\"", "COMPLETE_DAILY_MISSIONS");
        var special = entry["special"] is null ? null : MissionSettings.Read(entry["special"], "\"missions\".\"special\"");
        return new DailyMissionsSettings(regular, complete, special);
    }

    /// <summary>The day's text of <paramref name="moment"/> (UTC).</summary>
    public static string DayOf(DateTimeOffset moment) => moment.UtcDateTime.ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>The regular missions of a day, the completion mission last.</summary>
    public IEnumerable<MissionSettings> RegularOfDay => Regular.Append(CompleteAll);

    public static string RegularId(string day, MissionSettings mission) => RegularPrefix + day + "_" + mission.Key;

    public static string SpecialId(string day, MissionSettings mission) => SpecialPrefix + day + "_" + mission.Key;

    /// <summary>The id of <paramref name="day"/>'s completion mission (its key is always "complete").</summary>
    public static string CompletionId(string day) => RegularPrefix + day + "_complete";

    /// <summary>The mission of <paramref name="day"/> named by <paramref name="missionId"/>, or none (another day's, or unknown).</summary>
    public MissionSettings? MissionOf(string day, string missionId)
    {
        if (RegularOfDay.FirstOrDefault(m => RegularId(day, m) == missionId) is { } regular)
        {
            return regular;
        }

        return Special is { } special && SpecialId(day, special) == missionId ? special : null;
    }
}
