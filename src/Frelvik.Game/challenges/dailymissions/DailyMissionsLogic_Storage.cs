using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The stored progress: one JSON object under the template's key and prefix, one member of string
/// pairs per mission. Saving a dated mission (its id holds its day) drops the members of every other
/// day; lock-box missions are kept under id and start date and never pruned. A stored text that is no
/// JSON object reads as an empty document.
/// </summary>
public partial class DailyMissionsLogic
{
    private static readonly Regex DayInId = new(@"\d{4}-\d{2}-\d{2}", RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(100));

    /// <summary>The day a mission id names ("regular_2024-05-01_spins" → "2024-05-01"), or none.</summary>
    public static string? DayOf(string id) => DayInId.Match(id ?? string.Empty) is { Success: true } match ? match.Value : null;

    public void SaveMissionProgress(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var document = ReadDocument() ?? [];
        if (!mission.IsKeptByStartDate && DayOf(mission.Id) is { } day)
        {
            foreach (var name in document.Select(p => p.Key).Where(n => !n.Contains(day, StringComparison.Ordinal)).ToList())
            {
                document.Remove(name);
            }
        }

        document.Remove(mission.ProgressMemberName);
        document[mission.ProgressMemberName] = GetProgressMissionDataForSaving(mission);
        SaveData(m_SaveMissionsTag, document.ToJsonString());
    }

    /// <summary>Gives the mission its stored progress, when there is any; from then on its reached milestones pay.</summary>
    public void LoadMissionProgress(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (ReadDocument()?[mission.ProgressMemberName] is JsonObject member)
        {
            var progress = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, value) in member)
            {
                if (value is JsonValue text && text.GetValueKind() == JsonValueKind.String)
                {
                    progress[key] = text.GetValue<string>();
                }
            }

            mission.ReloadProgressData(progress);
        }

        mission.IsMissionProgressLoaded = true;
    }

    public void ClearMissionProgress(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (ReadDocument() is { } document && document.Remove(mission.Id))
        {
            SaveData(m_SaveMissionsTag, document.ToJsonString());
        }
    }

    public JsonObject GetProgressMissionDataForSaving(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var member = new JsonObject();
        foreach (var (key, value) in mission.GetAllProgressData())
        {
            member[key] = value;
        }

        return member;
    }

    /// <summary>Stores <paramref name="data"/> under <paramref name="dataTag"/> with the template's prefix.</summary>
    public virtual void SaveData(string dataTag, string data)
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        PlayerPreferencesWriter.SetString(dataTag, data, m_SaveDataTag);
    }

    // The stored document; none when nothing is stored; empty (logged) when the text is no JSON object.
    private JsonObject? ReadDocument()
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.TryGetString(m_SaveMissionsTag, out var text, m_SaveDataTag))
        {
            return null;
        }

        if (JsonTree.ParseObject(text, out _) is { } document)
        {
            return document;
        }

        LogManager.sharedManager.LogError("DailyMissions - the stored missions progress is no JSON object; it is read as empty");
        return [];
    }
}
