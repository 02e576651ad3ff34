namespace Frelvik.Game.Challenges.Trail;

/// <summary>What coming back from a machine brings the trail: the medals won on the played node and the node newly unlocked, if any.</summary>
public sealed class TrailReturn
{
    /// <summary>The first, second and third medal flags.</summary>
    public bool[] MedalsWon { get; } = new bool[3];

    public FVStageInChapterData? UnlockedStage { get; set; }

    public int UnlockedChapterID { get; set; } = -1;

    public bool WasThereANewStageUnlock => UnlockedStage is not null;
}
