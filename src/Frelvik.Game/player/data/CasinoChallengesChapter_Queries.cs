namespace Frelvik.Game.Players.Data;

/// <summary>
/// A chapter's queries. A task is done when its mission is completed and finished; it is
/// available when every task it requires is done and it is not finished itself (a running task
/// stays available). Lookups by id are exact and take the first match.
/// </summary>
public sealed partial class CasinoChallengesChapter
{
    /// <summary>A chapter with no requirement and no task.</summary>
    public CasinoChallengesChapter()
    {
    }

    /// <summary>A deep copy of <paramref name="other"/>: a new requirement list and a copy of every task, in order.</summary>
    public CasinoChallengesChapter(CasinoChallengesChapter other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Title = other.Title;
        ChapterID = other.ChapterID;
        RequiredChapterIDs = [.. other.RequiredChapterIDs];
        ChallengesList = [.. other.ChallengesList.Select(node => new CasinoChallengeNode(node))];
    }

    /// <summary>The tasks, in order, whose required tasks are all done and which are not finished.</summary>
    public List<CasinoChallengeNode> AvailableChallenges
    {
        get
        {
            var done = CompletedChallenges;
            return [.. ChallengesList.Where(node => !node.CasinoMissionData.Finished && node.IsChallengeAvailable(done))];
        }
    }

    // The ids of the done tasks (completed and finished), in task order.
    private List<string> CompletedChallenges =>
        [.. ChallengesList.Where(node => node.CasinoMissionData.Completed && node.CasinoMissionData.Finished).Select(node => node.CasinoChallengeNodeID)];

    /// <summary>Every task is completed (running or done); a chapter without tasks is complete.</summary>
    public bool isChapterComplete() => ChallengesList.All(node => node.CasinoMissionData.Completed);

    public bool hasChallenge(string challengeID) => getCasinoChallengesDataByID(challengeID) is not null;

    /// <summary>The first task with the id, or none.</summary>
    public CasinoChallengeNode? getCasinoChallengesDataByID(string challengeID) =>
        ChallengesList.Find(node => string.Equals(node.CasinoChallengeNodeID, challengeID, StringComparison.Ordinal));

    /// <summary>That task's completion; false when the chapter has no such task.</summary>
    public bool isChallengeComplete(string challengeID) => getCasinoChallengesDataByID(challengeID)?.CasinoMissionData.Completed ?? false;

    /// <summary>Every required chapter is among <paramref name="completedChallenges"/> (the ids of the done chapters).</summary>
    public bool IsChapterAvailable(IReadOnlyCollection<string> completedChallenges)
    {
        ArgumentNullException.ThrowIfNull(completedChallenges);
        return RequiredChapterIDs.All(completedChallenges.Contains);
    }

    /// <summary>The first available task, or none.</summary>
    public CasinoChallengeNode? getNextCasinoChallenge() => AvailableChallenges.FirstOrDefault();

    /// <summary>The task done last in task order (whose machine the lobby offers next), or none while no task is done.</summary>
    public CasinoChallengeNode? getNextCasinoPlayableMachine()
    {
        var done = CompletedChallenges;
        return done.Count == 0 ? null : getCasinoChallengesDataByID(done[^1]);
    }

    /// <summary>The share of tasks done (0 for a chapter without tasks).</summary>
    public float getChapterProgression() => ChallengesList.Count == 0 ? 0f : (float)CompletedChallenges.Count / ChallengesList.Count;
}
