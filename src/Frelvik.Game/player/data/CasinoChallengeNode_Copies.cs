namespace Frelvik.Game.Players.Data;

/// <summary>A task's copies and queries.</summary>
public sealed partial class CasinoChallengeNode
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
        notificationConfiguration = other.notificationConfiguration;
    }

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
