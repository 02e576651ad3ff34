using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The live missions of one manager: merges every configuration into its groups, decides whether
/// a progress update counts (stage, start, completion, expiry) and keeps each mission's progress in
/// one stored document (<see cref="DailyMissionsLogic"/>'s storage part). The machine and lock-box
/// stores derive from it and build their own typed missions.
/// </summary>
public partial class DailyMissionsLogic : Component
{
    public const string MILESTONES_CHANGED_ERROR = "Amount of milestones was changed in DB base in runtime";

    private readonly List<DailyMissionsGroup> m_Groups = [];
    private double m_ServerTimeTakenAt;

    protected IPlayer? m_Player { get; private set; }

    public event Action<BundledPackDailyMissionData>? OnDailyMissionExpired;

    /// <summary>The stored progress document's key; a setting of the template.</summary>
    public string m_SaveMissionsTag { get; set; } = "DailyMissionsProgress";

    /// <summary>The prefix of that key; a setting of the template.</summary>
    public string m_SaveDataTag { get; set; } = "DailyMissions_";

    public long m_ServerDateTimeInSeconds { get; private set; }

    public void SetPlayer(IPlayer? player) => m_Player = player;

    public IReadOnlyList<DailyMissionsGroup> GetGroups() => m_Groups;

    /// <summary>The server's time now, estimated from the last configuration's time and the seconds since.</summary>
    public long EstimatedServerSeconds => m_ServerDateTimeInSeconds + (long)Math.Floor(Math.Max(0, Engine.Time.UnscaledTime - m_ServerTimeTakenAt));

    public BundledPackDailyMissionData? GetMission(string? missionId) =>
        missionId == null ? null : m_Groups.SelectMany(g => g.Data.Missions).FirstOrDefault(m => m.Id == missionId);

    /// <summary>The missions of every group, narrowed by each filter given.</summary>
    public List<BundledPackDailyMissionData> GetMissions(IReadOnlyCollection<eDailyMissionType>? types = null, string? currentStage = null, string? groupId = null) =>
        [.. m_Groups.SelectMany(g => g.Data.Missions)
            .Where(m => groupId == null || m.GroupId == groupId)
            .Where(m => currentStage == null || m.RelatedStages.Contains(currentStage, StringComparer.Ordinal))
            .Where(m => types == null || types.Count == 0 || types.Contains(m.Type))];

    /// <summary>Merges <paramref name="configuration"/> into the live groups; true when anything changed.</summary>
    public virtual bool TryUpdateData(DailyMissionsConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var changed = false;
        m_ServerDateTimeInSeconds = (long)Math.Floor((configuration.ServerDateTime - DateTime.UnixEpoch).TotalSeconds);
        m_ServerTimeTakenAt = Engine.Time.UnscaledTime;

        foreach (var gone in m_Groups.Where(g => !configuration.Groups.Any(c => c.Id == g.Data.Id)).ToList())
        {
            RemoveGroup(gone.Data.Id);
            changed = true;
        }

        foreach (var configurationGroup in configuration.Groups)
        {
            if (m_Groups.FirstOrDefault(g => g.Data.Id == configurationGroup.Id) is { } live)
            {
                foreach (var mission in live.Data.Missions.Where(m => !configurationGroup.Missions.Any(c => c.Id == m.Id)).ToList())
                {
                    RemoveMission(mission.Id);
                    changed = true;
                }

                foreach (var mission in configurationGroup.Missions.Where(c => !live.Data.Missions.Any(m => m.Id == c.Id)).ToList())
                {
                    addMission(mission);
                    changed = true;
                }

                if (changed && live.Data.TimerType != configurationGroup.TimerType)
                {
                    live.SetUpCountdown(configurationGroup, this);
                }

                if (configurationGroup.BackgroundTexture != null)
                {
                    live.Data.BackgroundTextureName = configurationGroup.BackgroundTextureName;
                    live.Data.BackgroundTexture = configurationGroup.BackgroundTexture;
                }
            }
            else
            {
                var group = new DailyMissionsGroup();
                group.OnDailyMissionExpired += onDailyMissionExpired;
                group.Data.Id = configurationGroup.Id;
                group.Data.SortId = configurationGroup.SortId;
                group.SetUpCountdown(configurationGroup, this);
                group.Data.BackgroundTextureName = configurationGroup.BackgroundTextureName;
                group.Data.BackgroundTexture = configurationGroup.BackgroundTexture;
                m_Groups.Add(group);
                foreach (var mission in configurationGroup.Missions.ToList())
                {
                    addMission(mission);
                }

                changed = true;
            }
        }

        foreach (var mission in m_Groups.SelectMany(g => g.Data.Missions).ToList())
        {
            changed |= updateMission(mission, configuration) != null;
        }

        foreach (var configurationGroup in configuration.Groups)
        {
            if (m_Groups.FirstOrDefault(g => g.Data.Id == configurationGroup.Id) is not { } live)
            {
                continue;
            }

            foreach (var mission in live.Data.Missions)
            {
                if (configurationGroup.Missions.FirstOrDefault(c => c.Id == mission.Id) is { } configured)
                {
                    changed |= TakeOverRewards(mission, configured);
                }
            }

            configurationGroup.Missions = live.Data.Missions;
        }

        return changed;
    }

    /// <summary>
    /// Takes a progress update for <paramref name="missionId"/>: forced, always; otherwise only for
    /// its stage (or every stage), not finally completed, not expired and started by the server's
    /// time now. Answers the mission updated (and saved), or none.
    /// </summary>
    public virtual BundledPackDailyMissionData? TryUpdateMissionProgress(string missionId, IReadOnlyDictionary<string, string>? progressData, string? currentStage, bool isForceUpdate)
    {
        if (progressData == null || GetMission(missionId) is not { } mission)
        {
            return null;
        }

        if (!isForceUpdate)
        {
            var stageCounts = currentStage == null || mission.RelatedStages.Count == 0 || mission.RelatedStages.Contains(currentStage, StringComparer.Ordinal);
            var started = EstimatedServerSeconds >= (long)Math.Floor((mission.StartDate - DateTime.UnixEpoch).TotalSeconds);
            if (!stageCounts || mission.IsFinallyCompleted || mission.IsExpired || !started)
            {
                return null;
            }
        }

        mission.UpdateProgressData(progressData);
        SaveMissionProgress(mission);
        return mission;
    }

    public void RemoveMission(string missionId)
    {
        foreach (var group in m_Groups)
        {
            if (group.Data.Missions.FirstOrDefault(m => m.Id == missionId) is { } mission)
            {
                group.Data.Missions.Remove(mission);
                ClearMissionProgress(mission);
                return;
            }
        }
    }

    public void RemoveGroup(string groupId)
    {
        if (m_Groups.FirstOrDefault(g => g.Data.Id == groupId) is { } group)
        {
            group.OnDailyMissionExpired -= onDailyMissionExpired;
            group.StopCountdown();
            m_Groups.Remove(group);
        }
    }

    public void RefreshMissionMilestone(string missionId) => GetMission(missionId)?.RefreshMilestone();

    /// <summary>Live missions take the configuration's reward multipliers when it asks, and its durations when it asks; answers the mission when either was taken.</summary>
    protected virtual BundledPackDailyMissionData? updateMission(BundledPackDailyMissionData originalMission, DailyMissionsConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(originalMission);
        ArgumentNullException.ThrowIfNull(configuration);
        BundledPackDailyMissionData? result = null;
        if (configuration.IsUpdateRewards)
        {
            originalMission.RewardMultipliers = new Dictionary<string, float>(configuration.RewardMultipliers, StringComparer.Ordinal);
            result = originalMission;
        }

        if (configuration.IsUpdateDurations
            && configuration.Groups.FirstOrDefault(g => g.Id == originalMission.GroupId)?.Missions.FirstOrDefault(m => m.Id == originalMission.Id) is { } configured)
        {
            originalMission.DurationInSeconds = configured.DurationInSeconds;
            result = originalMission;
        }

        return result;
    }

    /// <summary>Adds the mission to its live group and loads its stored progress; a mission of no live group is dropped.</summary>
    protected virtual void addMission(BundledPackDailyMissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (m_Groups.FirstOrDefault(g => g.Data.Id == mission.GroupId) is not { } group)
        {
            return;
        }

        group.Data.Missions.Add(mission);
        LoadMissionProgress(mission);
    }

    protected virtual void onDailyMissionExpired(BundledPackDailyMissionData dailyMission) => OnDailyMissionExpired?.Invoke(dailyMission);

    // A changed constant or share of a configured milestone is taken over (targets and progress never);
    // fewer configured milestones are logged. True when a milestone changed (the rewards are then recomputed).
    private static bool TakeOverRewards(BundledPackDailyMissionData live, BundledPackDailyMissionData configured)
    {
        if (ReferenceEquals(live, configured))
        {
            return false;
        }

        if (configured.BackgroundTexture != null)
        {
            live.BackgroundTextureName = configured.BackgroundTextureName;
            live.BackgroundTexture = configured.BackgroundTexture;
        }

        var changed = false;
        for (var i = 0; i < live.ItemsStructs.Count; i++)
        {
            if (i >= configured.ItemsStructs.Count)
            {
                LogManager.sharedManager.LogError(MILESTONES_CHANGED_ERROR);
                continue;
            }

            if (live.ItemsStructs[i] is BundledDailyMissionMilestoneItemStruct mine && configured.ItemsStructs[i] is BundledDailyMissionMilestoneItemStruct theirs
                && (Math.Abs(mine.PercentageRewardValue - theirs.PercentageRewardValue) >= 1e-9 || mine.DefaultReward != theirs.DefaultReward))
            {
                mine.PercentageRewardValue = theirs.PercentageRewardValue;
                mine.DefaultReward = theirs.DefaultReward;
                changed = true;
            }
        }

        if (changed)
        {
            live.ApplyChanges();
        }

        return changed;
    }
}
