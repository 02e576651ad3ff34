namespace Frelvik.Game.Players.Data;

/// <summary>One task of a chapter: what it takes (<see cref="CasinoMissionData"/>), what it pays (<see cref="CasinoRewardData"/>) and its story and texts.</summary>
public sealed partial class CasinoChallengeNode
{
    /// <summary>Ids of the tasks that must be done first.</summary>
    public List<string> RequiredIDs { get; set; } = [];

    public string CasinoChallengeNodeID { get; set; } = string.Empty;

    public string StartingStoryNodeID { get; set; } = string.Empty;

    public string EndingStoryNodeID { get; set; } = string.Empty;

    public string FinishStoryNodeID { get; set; } = string.Empty;

    public string Title { get; set; } = string.Empty;

    public string Info { get; set; } = string.Empty;

    /// <summary>Sprite name of the task's icon.</summary>
    public string icon { get; set; } = string.Empty;

    public CasinoMissionData CasinoMissionData { get; set; } = new();

    public CasinoRewardData CasinoRewardData { get; set; } = new();

    public bool ShouldEnterMachineAfterChallenge { get; set; }

    public TaskNotificationConfiguration notificationConfiguration { get; set; }
}
