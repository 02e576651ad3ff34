namespace Frelvik.Game.Players.Data;

/// <summary>
/// One casino task of a story chapter: the tasks it requires, its story sequences (played when it
/// becomes startable, when it is completed and when it is finished), the texts and icon of its
/// row, its mission and its reward.
/// </summary>
public sealed class CasinoChallengeNode
{
    /// <summary>A task with no requirement, an empty mission and reward.</summary>
    public CasinoChallengeNode()
    {
    }

    /// <summary>A task requiring <paramref name="requiredIDs"/> (its own copy), with an empty mission and reward.</summary>
    public CasinoChallengeNode(List<string> requiredIDs)
    {
        ArgumentNullException.ThrowIfNull(requiredIDs);
        RequiredIDs = [.. requiredIDs];
    }

    /// <summary>A deep copy of <paramref name="other"/>: its requirement list, mission, reward and notification texts are new copies.</summary>
    public CasinoChallengeNode(CasinoChallengeNode other)
    {
        ArgumentNullException.ThrowIfNull(other);
        RequiredIDs = [.. other.RequiredIDs];
        CasinoChallengeNodeID = other.CasinoChallengeNodeID;
        StartingStoryNodeID = other.StartingStoryNodeID;
        EndingStoryNodeID = other.EndingStoryNodeID;
        FinishStoryNodeID = other.FinishStoryNodeID;
        Title = other.Title;
        Info = other.Info;
        icon = other.icon;
        CasinoMissionData = new CasinoMissionData(other.CasinoMissionData);
        CasinoRewardData = new CasinoRewardData(other.CasinoRewardData);
        ShouldEnterMachineAfterChallenge = other.ShouldEnterMachineAfterChallenge;
        notificationConfiguration = other.notificationConfiguration.Copy();
    }

    /// <summary>The ids of the tasks that must be done before this one is available.</summary>
    public List<string> RequiredIDs { get; set; } = [];

    public string CasinoChallengeNodeID { get; set; } = string.Empty;

    public string StartingStoryNodeID { get; set; } = string.Empty;

    public string EndingStoryNodeID { get; set; } = string.Empty;

    public string FinishStoryNodeID { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    public string Info { get; set; } = string.Empty;

    /// <summary>The sprite name of the task's icon.</summary>
    public string icon { get; set; } = string.Empty;

    public CasinoMissionData CasinoMissionData { get; set; } = new();

    public CasinoRewardData CasinoRewardData { get; set; } = new();

    public bool ShouldEnterMachineAfterChallenge { get; set; }

    public TaskNotificationConfiguration notificationConfiguration { get; set; } = new();

    /// <summary>The task id.</summary>
    public string ChallengeID => CasinoChallengeNodeID;

    /// <summary>The task is paid for (running or done).</summary>
    public bool IsChallengeComplete => CasinoMissionData.Completed;

    public List<string> GetRequiredChallengeIds() => RequiredIDs;

    /// <summary>Every required id is among <paramref name="completedChallenges"/>.</summary>
    public bool IsChallengeAvailable(IReadOnlyCollection<string> completedChallenges)
    {
        ArgumentNullException.ThrowIfNull(completedChallenges);
        return RequiredIDs.All(completedChallenges.Contains);
    }
}
