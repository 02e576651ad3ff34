using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The collected flags of the missions' rewards: "DMPKR" holds one "id=true|false" entry per regular
/// mission joined by "+", "DMPKS" the special mission's entry. An entry belongs to a mission only
/// when its id matches exactly. Reconciling keeps the flags of the ids still configured, drops the
/// ids gone and adds new ones as not collected.
/// </summary>
public static class DailyMissionsCollectedFlags
{
    public const string DAILY_MISSION_PREFS_KEY_REGULAR = "DMPKR";
    public const string DAILY_MISSION_PREFS_KEY_SPECIAL = "DMPKS";

    private const char ENTRY_SEPARATOR = '+';
    private const char VALUE_SEPARATOR = '=';

    /// <summary>
    /// Whether <paramref name="mission"/>'s reward counts as collected: a regular mission by its own
    /// entry (an id without an entry counts as collected), the special mission by the special entry;
    /// without the key, collected unless finally completed (special: unless some special mission is).
    /// </summary>
    public static bool IsCollected(BundledPackDailyMissionData mission, IEnumerable<BundledPackDailyMissionData> liveMissions)
    {
        ArgumentNullException.ThrowIfNull(mission);
        ArgumentNullException.ThrowIfNull(liveMissions);
        if (mission.GroupId == BundledPackDailyMissionData.SPECIAL_GROUP)
        {
            if (Read(DAILY_MISSION_PREFS_KEY_SPECIAL) is { } special)
            {
                var parts = special.Split(VALUE_SEPARATOR);
                return parts.Length > 1 && parts[1] == "true";
            }

            return !liveMissions.Any(m => m.GroupId == BundledPackDailyMissionData.SPECIAL_GROUP && m.IsFinallyCompleted);
        }

        if (Read(DAILY_MISSION_PREFS_KEY_REGULAR) is not { } regular)
        {
            return !mission.IsFinallyCompleted;
        }

        foreach (var entry in regular.Split(ENTRY_SEPARATOR))
        {
            var at = entry.IndexOf(VALUE_SEPARATOR, StringComparison.Ordinal);
            if (at >= 0 && entry[..at] == mission.Id)
            {
                return entry[(at + 1)..] == "true";
            }
        }

        return true;
    }

    /// <summary>Reconciles the flags with the ids configured now (regular in package order, special).</summary>
    public static void Reconcile(IReadOnlyList<string> regularIds, IReadOnlyList<string> specialIds)
    {
        ArgumentNullException.ThrowIfNull(regularIds);
        ArgumentNullException.ThrowIfNull(specialIds);
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        if (regularIds.Count > 0)
        {
            var stored = Entries(Read(DAILY_MISSION_PREFS_KEY_REGULAR));
            var text = string.Join(ENTRY_SEPARATOR, regularIds.Select(id => id + VALUE_SEPARATOR + (stored.TryGetValue(id, out var flag) && flag ? "true" : "false")));
            if (text != Read(DAILY_MISSION_PREFS_KEY_REGULAR))
            {
                PlayerPreferencesWriter.SetString(DAILY_MISSION_PREFS_KEY_REGULAR, text);
            }
        }

        if (specialIds.Count > 0)
        {
            var stored = Read(DAILY_MISSION_PREFS_KEY_SPECIAL);
            var storedId = stored?.Split(VALUE_SEPARATOR)[0];
            if (stored == null || specialIds.Any(id => id != storedId))
            {
                PlayerPreferencesWriter.SetString(DAILY_MISSION_PREFS_KEY_SPECIAL, string.Concat(specialIds.Select(id => id + VALUE_SEPARATOR + "false")));
            }
        }
    }

    /// <summary>Sets the collected flag of <paramref name="mission"/> (its exact entry; added when missing).</summary>
    public static void MarkCollected(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        if (mission.GroupId == BundledPackDailyMissionData.SPECIAL_GROUP)
        {
            PlayerPreferencesWriter.SetString(DAILY_MISSION_PREFS_KEY_SPECIAL, mission.Id + VALUE_SEPARATOR + "true");
            return;
        }

        var entries = (Read(DAILY_MISSION_PREFS_KEY_REGULAR) ?? string.Empty).Split(ENTRY_SEPARATOR, StringSplitOptions.RemoveEmptyEntries).ToList();
        var index = entries.FindIndex(e => e.Split(VALUE_SEPARATOR)[0] == mission.Id);
        var marked = mission.Id + VALUE_SEPARATOR + "true";
        if (index >= 0)
        {
            entries[index] = marked;
        }
        else
        {
            entries.Add(marked);
        }

        PlayerPreferencesWriter.SetString(DAILY_MISSION_PREFS_KEY_REGULAR, string.Join(ENTRY_SEPARATOR, entries));
    }

    private static Dictionary<string, bool> Entries(string? text)
    {
        var entries = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var entry in (text ?? string.Empty).Split(ENTRY_SEPARATOR, StringSplitOptions.RemoveEmptyEntries))
        {
            var at = entry.IndexOf(VALUE_SEPARATOR, StringComparison.Ordinal);
            if (at > 0)
            {
                entries.TryAdd(entry[..at], entry[(at + 1)..] == "true");
            }
        }

        return entries;
    }

    private static string? Read(string key) =>
        PlayerPreferencesWriter.HasStore && PlayerPreferencesWriter.TryGetString(key, out var text) ? text : null;
}
