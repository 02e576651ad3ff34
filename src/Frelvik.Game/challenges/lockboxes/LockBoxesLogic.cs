using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>A live lock-box group: its configuration data (whose missions are the live ones).</summary>
public sealed class DailyMissionsGroup(LockBoxesGroupData data)
{
    public LockBoxesGroupData Data { get; set; } = data;
}

/// <summary>
/// The lock boxes' progress store: the live groups and wand missions merged from each configuration,
/// their countdown, the progress updates they accept and the progress document kept in the local
/// settings store under <see cref="SaveKey"/> (one member per mission named
/// <see cref="BundledPackLockBoxesData.ProgressKey"/>, each an object of text pairs), so a week's
/// wands and spent boxes survive restarts and the next week starts afresh.
/// </summary>
public sealed class LockBoxesLogic
{
    public const string DEFAULT_SAVE_KEY = "LockBoxes_MissionsProgress";

    private readonly List<DailyMissionsGroup> groups = [];
    private long serverSeconds;
    private long secondsSinceServerTime;

    public string SaveKey { get; init; } = DEFAULT_SAVE_KEY;

    public IReadOnlyList<DailyMissionsGroup> GetGroups() => groups;

    /// <summary>The estimated server time now, in whole seconds since 1970.</summary>
    public long ServerNowSeconds => serverSeconds + secondsSinceServerTime;

    public event Action<BundledPackLockBoxesData>? OnDailyMissionExpired;

    /// <summary>
    /// Merges <paramref name="configuration"/>: groups it lacks go; new groups and missions come (as wand
    /// missions, with their stored progress); missions it lacks go; every live mission takes its
    /// duration. True when a group or mission came or went.
    /// </summary>
    public bool TryUpdateData(LockBoxesConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        serverSeconds = (long)(configuration.ServerDateTime - DateTime.UnixEpoch).TotalSeconds;
        secondsSinceServerTime = 0;
        var changed = groups.RemoveAll(g => configuration.Groups.All(c => c.Id != g.Data.Id)) > 0;
        var merged = new List<DailyMissionsGroup>();
        foreach (var data in configuration.Groups)
        {
            var live = groups.FirstOrDefault(g => g.Data.Id == data.Id);
            var kept = new List<BundledPackLockBoxesData>();
            foreach (var mission in data.Missions)
            {
                if (live?.Data.Missions.FirstOrDefault(m => m.Id == mission.Id && m.StartDate == mission.StartDate) is { } known)
                {
                    known.DurationInSeconds = mission.DurationInSeconds;
                    kept.Add(known);
                    continue;
                }

                var wand = new CollectWandForLockedBoxMission(mission);
                LoadMissionProgress(wand);
                kept.Add(wand);
                changed = true;
            }

            changed |= live == null || live.Data.Missions.Count(m => kept.Contains(m)) != live.Data.Missions.Count || live.Data.TimerType != data.TimerType;
            data.Missions.Clear();
            data.Missions.AddRange(kept);
            if (live == null)
            {
                live = new DailyMissionsGroup(data);
            }
            else
            {
                live.Data = data;
            }

            merged.Add(live);
        }

        groups.Clear();
        groups.AddRange(merged);
        return changed;
    }

    public BundledPackLockBoxesData? GetMission(string missionId) =>
        groups.SelectMany(g => g.Data.Missions).FirstOrDefault(m => m.Id == missionId);

    public List<BundledPackLockBoxesData> GetMissions(eDailyMissionType? type = null, string? groupId = null) =>
        [.. groups.SelectMany(g => g.Data.Missions).Where(m => (type == null || m.Type == type) && (groupId == null || m.GroupId == groupId))];

    /// <summary>
    /// Takes an update of <paramref name="missionId"/>: forced, at once; otherwise only while the
    /// mission has started (on the server's clock), is not finally completed and not expired. The
    /// updated mission (saved), or none.
    /// </summary>
    public BundledPackLockBoxesData? TryUpdateMissionProgress(string missionId, IReadOnlyDictionary<string, string> progressData, bool isForceUpdate)
    {
        if (GetMission(missionId) is not { } mission)
        {
            return null;
        }

        if (!isForceUpdate
            && (mission.IsFinallyCompleted || mission.IsExpired || ServerNowSeconds < (long)(mission.StartDate - DateTime.UnixEpoch).TotalSeconds))
        {
            return null;
        }

        mission.UpdateProgressData(progressData);
        SaveMissionProgress(mission);
        return mission;
    }

    /// <summary>One second of the countdown: every mission loses a second; a group whose every mission has run out goes, with its stored progress, before the expiry is raised.</summary>
    public void Tick()
    {
        secondsSinceServerTime++;
        foreach (var group in groups.ToList())
        {
            for (var i = group.Data.Missions.Count - 1; i >= 0 && i < group.Data.Missions.Count; i--)
            {
                var mission = group.Data.Missions[i];
                if (mission.IsExpired)
                {
                    continue;
                }

                mission.DurationInSeconds--;
                if (mission.IsExpired)
                {
                    onDailyMissionExpired(mission);
                }
            }
        }
    }

    /// <summary>Writes the mission's member of the progress document (inside a running commit when there is one).</summary>
    public void SaveMissionProgress(BundledPackLockBoxesData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var document = ReadDocument();
        var member = new JsonObject();
        foreach (var (key, value) in mission.ProgressData)
        {
            member[key] = value;
        }

        document[mission.ProgressKey] = member;
        PlayerPreferencesWriter.SetString(SaveKey, JsonTree.Write(document));
    }

    private void LoadMissionProgress(BundledPackLockBoxesData mission)
    {
        if (PlayerPreferencesWriter.HasStore && ReadDocument()[mission.ProgressKey] is JsonObject member)
        {
            mission.ReloadProgressData(member
                .Where(p => p.Value is JsonValue v && v.GetValueKind() == JsonValueKind.String)
                .ToDictionary(p => p.Key, p => p.Value!.GetValue<string>(), StringComparer.Ordinal));
        }

        mission.IsMissionProgressLoaded = true;
    }

    // A stored text that is no JSON object reads as an empty document.
    private JsonObject ReadDocument() =>
        PlayerPreferencesWriter.TryGetString(SaveKey, out var text) && JsonTree.ParseObject(text, out _) is { } document ? document : [];

    private void onDailyMissionExpired(BundledPackLockBoxesData mission)
    {
        var group = groups.FirstOrDefault(g => g.Data.Missions.Contains(mission));
        if (group != null && group.Data.Missions.All(m => m.IsExpired))
        {
            foreach (var gone in group.Data.Missions)
            {
                ClearMissionProgress(gone);
            }

            group.Data.Missions.Clear();
        }

        OnDailyMissionExpired?.Invoke(mission);
    }

    private void ClearMissionProgress(BundledPackLockBoxesData mission)
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.TryGetString(SaveKey, out _))
        {
            return;
        }

        var document = ReadDocument();
        if (document.Remove(mission.ProgressKey))
        {
            PlayerPreferencesWriter.SetString(SaveKey, JsonTree.Write(document));
        }
    }
}
