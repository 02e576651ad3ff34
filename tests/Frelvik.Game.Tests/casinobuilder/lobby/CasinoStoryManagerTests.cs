/*
 * Checks which chapter and tasks the story manager picks while tasks are marked done directly in
 * the chapter data. The manager gets a function that returns the list, so changes to the nodes
 * show in its next answer. It keeps its chosen chapter between calls, which makes the order of
 * getCurrentChapter and the completions matter.
 */
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The current story chapter: kept until complete, then the first available incomplete one in stored order, else the last chosen.</summary>
public sealed class CasinoStoryManagerTests
{
    // Chapter A (tasks a1, a2), B requires A (task b1), C requires Z, which does not exist (task c1).
    private static List<CasinoChallengesChapter> Chapters(bool cFirst = false)
    {
        var a = Chapter("A", [], "a1", "a2");
        var b = Chapter("B", ["A"], "b1");
        var c = Chapter("C", ["Z"], "c1");
        // With C in front, a manager that took the first incomplete chapter without checking its
        // requirements would pick C.
        return cFirst ? [c, a, b] : [a, b, c];
    }

    private static CasinoChallengesChapter Chapter(string id, List<string> requires, params string[] tasks) => new()
    {
        ChapterID = id,
        RequiredChapterIDs = requires,
        ChallengesList = [.. tasks.Select(t => new CasinoChallengeNode { CasinoChallengeNodeID = t })],
    };

    /// <summary>
    /// Sets both flags, because a task can be completed without being finished, as a running timed
    /// task is.
    /// </summary>
    private static void Complete(CasinoChallengesChapter chapter)
    {
        foreach (var node in chapter.ChallengesList)
        {
            node.CasinoMissionData.Completed = true;
            node.CasinoMissionData.Finished = true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_available_chapter_is_current_until_complete_then_the_next_one_takes_over(bool unavailableFirst)
    {
        var chapters = Chapters(unavailableFirst);
        var manager = new CasinoStoryManager(() => chapters);
        // Found by its id, because its index is 1 when C comes first and 0 otherwise.
        var a = chapters.Single(c => c.ChapterID == "A");

        Assert.Same(a, manager.getCurrentChapter());
        Assert.Equal(["a1", "a2"], manager.getAvailableChallenges()!.Select(n => n.ChallengeID));
        Assert.Equal("a1", manager.getNextCasinoChallenge()!.ChallengeID);

        Complete(a);

        Assert.Equal("B", manager.getCurrentChapter()!.ChapterID);
        Assert.Equal(["A"], manager.getCompletedChapters());
        Assert.Equal("b1", manager.getNextCasinoChallenge()!.ChallengeID);
    }

    [Fact]
    public void With_every_reachable_chapter_complete_the_last_chosen_stays_and_a_manager_that_never_chose_has_none()
    {
        var chapters = Chapters();
        var manager = new CasinoStoryManager(() => chapters);
        manager.getCurrentChapter();
        Complete(chapters[0]);
        // This call makes B the chosen chapter while it is still incomplete. Without it B would be
        // done before it was ever chosen, and A would stay the last choice.
        manager.getCurrentChapter();
        Complete(chapters[1]);

        Assert.Equal("B", manager.getCurrentChapter()!.ChapterID);
        Assert.Empty(manager.getAvailableChallenges()!);
        Assert.Null(manager.getNextCasinoChallenge());
        // Unlike the next challenge, the next playable machine still gives a task of the finished
        // chapter.
        Assert.Equal("b1", manager.getNextCasinoPlayableMachine()!.ChallengeID);

        // C alone can never be chosen, so the answers are null, not the empty list that a finished
        // chapter gives.
        var done = new List<CasinoChallengesChapter> { Chapter("C", ["Z"], "c1") };
        var fresh = new CasinoStoryManager(() => done);
        Assert.Null(fresh.getCurrentChapter());
        Assert.Null(fresh.getAvailableChallenges());
    }

    [Fact]
    public void A_peek_at_a_completion_not_yet_made_sees_the_next_chapter_and_leaves_the_current_one_chosen()
    {
        var chapters = Chapters();
        var manager = new CasinoStoryManager(() => chapters);
        var a = chapters[0];
        // Leaves a2 as the one open task, so completing it would complete the chapter.
        a.ChallengesList[0].CasinoMissionData.Completed = true;
        a.ChallengesList[0].CasinoMissionData.Finished = true;
        manager.getCurrentChapter();
        var last = a.ChallengesList[1].CasinoMissionData;

        // Runs the peek while the task counts as done; the flags must read false again afterwards.
        var seen = last.AsIfCompleted(manager.peekAvailableChallenges);

        Assert.Equal(["b1"], seen!.Select(n => n.ChallengeID));
        Assert.Equal((false, false), (last.Completed, last.Finished));
        // Reads the field, because getCurrentChapter could make a new choice itself.
        Assert.Same(a, manager.m_CurrentChapter);
        Assert.Equal(["a2"], manager.getAvailableChallenges()!.Select(n => n.ChallengeID));
    }
}
