/*
 * Tests how trail progress unlocks nodes, counts medals, handles the return from a machine, merges
 * and uploads scores, and builds a machine's data. A test usually writes scores with Score, then
 * calls NewProgress, which reads them through another player record over the same PlayerStore;
 * Stored shows what a merge left there. The store thus carries the state between steps, while sent
 * and warnings collect what the progress object reports through its two callbacks. Scores must be
 * written before the progress that should see them is created, because LoadScores runs inside
 * NewProgress.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The product trail's rules over the built-in trail and the player's stored progress.</summary>
[Collection(GameStatics.Name)]
public sealed class FVTrailProgressTests : IDisposable
{
    private const string Tag = FVTrailContent.LOBBY_TAG;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the store and both lists
    /// start fresh and no score or warning leaks from one case into the next.
    /// </summary>
    private readonly PlayerStore store = new();
    private readonly List<(string Id, string Trail, int Score)> sent = [];
    private readonly List<string> warnings = [];

    /// <summary>
    /// Calling this several times in one test acts as repeated visits: the player records differ
    /// but share one store, and the callbacks append to the same two lists.
    /// </summary>
    private FVTrailProgress NewProgress()
    {
        var progress = new FVTrailProgress(FVTrailContent.Build(), store.NewPlayer().trailData, Tag, (id, trail, score) => sent.Add((id, trail, score)), warnings.Add);
        progress.LoadScores();
        return progress;
    }

    /// <summary>
    /// Writes past FVTrailProgress, so no unlock rule, merge rule or upload callback runs; a
    /// progress object has to be created afterwards to pick the score up.
    /// </summary>
    private void Score(int challenge, int score) => store.NewPlayer().trailData.setTrailChallengeAccumulatedScore(TrailChallengeRecord.getStringID(challenge), Tag, score);

    /// <summary>
    /// Reading through a new player record shows what was persisted rather than what a live
    /// progress object holds; a challenge without a score reads as 0.
    /// </summary>
    private int Stored(int challenge, string trail = Tag) => store.NewPlayer().trailData.getTrailChallengeData(TrailChallengeRecord.getStringID(challenge), trail).accumulated;

    /// <summary>
    /// Taking targets from the content keeps the tests valid when the numbers are retuned.
    /// </summary>
    private int Target(int challenge) => FVTrailContent.Build().getChallenge(challenge)!.target;

    [Fact]
    public void The_built_in_trail_keeps_its_invariants()
    {
        var data = FVTrailContent.Build();

        Assert.Empty(data.Faults());
        Assert.True(data.chapters.Length >= 3);
        Assert.All(data.chapters, c => Assert.Equal(4, c.chapterStages.Count(s => s.nodeType == eFVTrailNodeType.REGULAR)));
        Assert.All(data.chapters, c => Assert.Single(c.chapterStages, s => s.nodeType == eFVTrailNodeType.GATE));
        // A regular node's three challenges are its three medals, listed from the lowest target to
        // the highest. The strict comparison also rejects two equal targets, which would award two
        // medals for one score.
        Assert.All(data.chapters.SelectMany(c => c.chapterStages).Where(s => s.nodeType == eFVTrailNodeType.REGULAR), s =>
        {
            var targets = s.associatedChallengesIDs.Select(n => data.getChallenge(n)!.target).ToArray();
            Assert.True(targets[0] < targets[1] && targets[1] < targets[2], "targets rise");
            Assert.DoesNotContain(s.associatedChallengesIDs, n => data.getChallenge(n)!.type == eChallengeType.BONUS_SCORE_CHALLENGE);
        });
    }

    /// <summary>
    /// Each row breaks one rule through its action and gives a piece of the message Faults() must
    /// then contain. The actions change the data in place, so they depend on Build() returning new
    /// objects on each call.
    /// </summary>
    public static TheoryData<string, Action<FVTrailData>, string> BrokenData => new()
    {
        { "chapter id", d => d.chapters[1].chapterID = 5, "has the id 5" },
        { "two medals", d => d.chapters[0].chapterStages[1].associatedChallengesIDs = [3, 4], "not three" },
        { "missing challenge", d => d.chapters[0].chapterStages[1].challengeRequirementIDs = [99], "missing challenge 99" },
        { "bad id", d => d.challenges[0].id = "first", "not \"challenge_\"" },
        { "no milestone", d => d.challenges[2].rewardPerTarget = [], "no milestone" },
        { "one chapter", d => d.chapters = [d.chapters[0]], "fewer than two" },
    };

    [Theory]
    [MemberData(nameof(BrokenData))]
    public void Data_that_breaks_an_invariant_names_it(string fault, Action<FVTrailData> breakIt, string named)
    {
        var data = FVTrailContent.Build();
        breakIt(data);
        Assert.Contains(data.Faults(), f => f.Contains(named, StringComparison.Ordinal));
        // The label just tells the rows apart in the test output; it takes no part in the check.
        Assert.NotNull(fault);
    }

    [Fact]
    public void A_first_visit_unlocks_only_the_open_node_and_focuses_chapters_0_and_1()
    {
        var progress = NewProgress();

        // The first argument is the node and the second the chapter: (1, 0) is the second node of
        // the first chapter, (0, 1) the first node of the second. Asking for chapter 9, which does
        // not exist, must answer false instead of throwing.
        Assert.True(progress.IsNodeUnlocked(0, 0));
        Assert.False(progress.IsNodeUnlocked(1, 0));
        Assert.False(progress.IsNodeUnlocked(0, 1));
        Assert.False(progress.IsNodeUnlocked(7, 0));
        Assert.False(progress.IsNodeUnlocked(0, 9));
        Assert.Equal(0, progress.HighestAvailableChapter());
        Assert.Equal(0, progress.HighestAvailableNode(0));
        Assert.Equal([0, 1], progress.ChapterWindow(progress.HighestAvailableChapter()));
        Assert.Equal(0, progress.FirstUnfinishedChallenge(0, 0)!.Number);
    }

    [Fact]
    public void A_first_medal_unlocks_the_next_node_for_good_and_the_medals_and_next_challenge_follow_the_scores()
    {
        // Challenges 0, 1 and 2 belong to node 0, so two reached targets give two medals and leave
        // challenge 2 as the next to play.
        Score(0, Target(0));
        Score(1, Target(1));
        var progress = NewProgress();
        var node0 = progress.Data.getStage(0, 0)!;

        Assert.True(progress.IsNodeUnlocked(1, 0));
        Assert.Equal(2, progress.MedalCount(node0));
        Assert.Equal(2, progress.FirstUnfinishedChallenge(0, 0)!.Number);
        Assert.Equal(1, progress.HighestAvailableNode(0));

        // Unlocking is kept even if the score falls later (a merge never lowers it, a reset clears both).
        Score(0, 0);
        // The unlock was stored by the earlier progress, so a new one still finds node 1 open
        // although challenge 0 is back at 0.
        Assert.True(NewProgress().IsNodeUnlocked(1, 0));
        Score(2, Target(2));
        Score(0, Target(0));
        // With the three targets reached there is nothing left to play in the node, and the answer
        // is null rather than the last challenge.
        Assert.Null(NewProgress().FirstUnfinishedChallenge(0, 0));
        Assert.Equal(3, NewProgress().MedalCount(node0));
    }

    /// <summary>
    /// The window is cut at both ends: focus 0 has no chapter before it, and focus 2, the last of
    /// the three chapters, has none after it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 1 })]
    [InlineData(1, new[] { 0, 1, 2 })]
    [InlineData(2, new[] { 1, 2 })]
    public void The_chapter_window_holds_the_focus_and_its_neighbours(int focus, int[] window) =>
        Assert.Equal(window, NewProgress().ChapterWindow(focus));

    [Fact]
    public void A_completed_last_node_challenge_opens_the_gate_and_the_next_chapter()
    {
        // Node k starts at challenge 3k, so with four regular nodes the last one starts at (4 - 1)
        // * 3 = 9, and the loop completes challenges 0, 3, 6 and 9, the first medal of each node.
        var last = (FVTrailContent.REGULAR_NODES_PER_CHAPTER - 1) * 3;
        for (var n = 0; n <= last; n += 3)
        {
            Score(n, Target(n));
        }

        var progress = NewProgress();
        var back = progress.Resolve(new ChallengeStageResponse(true, false, false, TrailChallengeRecord.getStringID(last)));

        Assert.Equal([true, false, false], back.MedalsWon);
        // The unlock reported is the first node of the new chapter, not the gate, though the gate
        // (node 4 of chapter 0) is open as well.
        Assert.Equal(1, back.UnlockedChapterID);
        Assert.Equal(0, back.UnlockedStage!.nodeID);
        Assert.Equal(1, progress.HighestAvailableChapter());
        Assert.True(progress.IsNodeUnlocked(4, 0));
    }

    /// <summary>
    /// The medal's position is the challenge's place in its node: challenge_5 is the third of node
    /// 1 (5 = 1 * 3 + 2). In these rows an unlock comes just with a node's first challenge, and an
    /// unfinished visit or an id that names no challenge, such as "chest", wins nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "challenge_1", new[] { false, true, false }, false)]
    [InlineData(true, "challenge_5", new[] { false, false, true }, false)]
    [InlineData(true, "challenge_0", new[] { true, false, false }, true)]
    [InlineData(false, "challenge_0", new[] { false, false, false }, false)]
    [InlineData(true, "chest", new[] { false, false, false }, false)]
    public void Coming_back_names_the_medal_won_and_the_node_unlocked(bool completed, string id, bool[] medals, bool unlocks)
    {
        Score(0, Target(0));
        Score(1, Target(1));
        Score(5, Target(5));
        var back = NewProgress().Resolve(new ChallengeStageResponse(completed, false, false, id));

        Assert.Equal(medals, back.MedalsWon);
        Assert.Equal(unlocks, back.WasThereANewStageUnlock);
    }

    /// <summary>
    /// Against the stored scores, 5.9 for challenge_1 is cut to 5 and beats 3; 4 for challenge_2
    /// loses to 9, so the local 9 is sent back; the equal score for challenge_0 causes neither a
    /// write nor a send.
    /// </summary>
    [Fact]
    public void The_merge_takes_higher_scores_answers_lower_ones_with_the_local_score_and_skips_malformed_entries()
    {
        Score(0, Target(0));
        Score(1, 3);
        Score(2, 9);
        var pack = JsonNode.Parse($$"""
            {"challenges":[
              {"challenge_id":"challenge_1","trail_id":"{{Tag}}","score":5.9},
              {"challenge_id":"challenge_2","trail_id":"{{Tag}}","score":4},
              {"challenge_id":"challenge_0","trail_id":"{{Tag}}","score":{{Target(0)}}},
              {"challenge_id":"challenge_3","trail_id":"{{Tag}}"},
              {"challenge_id":"challenge_3","trail_id":"{{Tag}}","score":-4},
              {"challenge_id":"challenge_3","trail_id":"{{Tag}}","score":2147483648},
              {"challenge_id":"challenge_3","trail_id":"{{Tag}}","score":"7"},
              {"challenge_id":3,"trail_id":"{{Tag}}","score":7},
              {"challenge_id":"challenge_0","trail_id":"other","score":2}
            ]}
            """)!.AsObject();

        // Five entries are malformed: no score, a negative one, one above int.MaxValue
        // (2147483647), a score given as text and a numeric id. Each warns and is skipped without
        // stopping the merge, which still returns true and goes on to store the last entry under
        // its own trail.
        Assert.True(NewProgress().Merge(pack));

        Assert.Equal(5, Stored(1));
        Assert.Equal(9, Stored(2));
        Assert.Equal([("challenge_2", Tag, 9)], sent);
        Assert.Equal(5, warnings.Count(w => w == FVTrailProgress.WRONG_PACK));
        Assert.Equal(0, Stored(3));
        Assert.Equal(2, Stored(0, "other"));
    }

    /// <summary>
    /// Challenge 4 is the second of node 1 and may not advance while challenge 3 is unfinished. The
    /// merge keeps what it took before that entry, drops the entry and those after it, and still
    /// returns true.
    /// </summary>
    [Fact]
    public void A_higher_score_behind_an_unfinished_challenge_halts_the_merge()
    {
        var pack = JsonNode.Parse($$"""
            {"challenges":[
              {"challenge_id":"challenge_0","trail_id":"{{Tag}}","score":2},
              {"challenge_id":"challenge_4","trail_id":"{{Tag}}","score":3},
              {"challenge_id":"challenge_1","trail_id":"{{Tag}}","score":3}
            ]}
            """)!.AsObject();

        Assert.True(NewProgress().Merge(pack));

        Assert.Equal(2, Stored(0));
        Assert.Equal(0, Stored(4));
        Assert.Equal(0, Stored(1));
        // The warning names the challenge that blocks, 3, and not the refused one, 4.
        Assert.Equal([FVTrailProgress.HALT + "challenge_3"], warnings);
    }

    [Fact]
    public void The_upload_lists_the_challenges_with_a_score_in_data_order()
    {
        // Written in reverse on purpose: the upload must follow the order of the trail data, not
        // of the writes. Its score field is called "accumulated", while the merge reads "score".
        Score(4, 2);
        Score(0, 7);
        Assert.Equal(
            $$"""{"challenges":[{"challenge_id":"challenge_0","trail_id":"{{Tag}}","accumulated":7},{"challenge_id":"challenge_4","trail_id":"{{Tag}}","accumulated":2}]}""",
            NewProgress().UploadJson());
    }

    [Theory]
    [InlineData(true, 250, true, 250)]
    [InlineData(false, 250, false, 0)]
    public void The_machine_gets_its_first_milestone_the_stored_score_and_a_minimum_bet_only_when_overridden(bool overrides, int minimumBet, bool hasMinimum, int handed)
    {
        Score(1, 3);
        var progress = NewProgress();
        var challenge = progress.Data.getChallenge(1)!;
        // Without the override the configured 250 must not reach the machine: the flag is false
        // and the amount handed over is 0.
        challenge.hasMinBetOverride = overrides;
        challenge.minimumBetForChallenge = minimumBet;

        var data = progress.MachineData(challenge, 0.3f);

        Assert.Equal(ChallengeConstructorData.eChallengeRewardCalculationType.EQUATION, data.calculationType);
        Assert.Equal([new ChallengeTargetMilestone(challenge.target, 2)], data.targetMilestones);
        Assert.Equal((3, Tag, 0.3f, challenge.machine + "_trail", challenge.machine), (data.accumulated, data.lobbyTag, data.regularStageRewardFactor, data.prefabRequestTag, data.challengeMachineTag));
        Assert.Equal((hasMinimum, handed), (data.hasMinimumBet, data.minimumBet));
        Assert.Null(data.Fault());
    }

    /// <summary>
    /// The suffix is accepted with or without its underscore. "fv_medusatrail" is itself a known
    /// machine whose name merely ends in "trail", so it must not count as a trail stage; a name
    /// without the suffix or with nothing before it also gives null.
    /// </summary>
    [Theory]
    [InlineData("fv_goldenlines_trail", "fv_goldenlines")]
    [InlineData("fv_goldenlinestrail", "fv_goldenlines")]
    [InlineData("fv_medusatrail", null)]
    [InlineData("fv_goldenlines", null)]
    [InlineData("_trail", null)]
    public void A_trail_stage_name_plays_its_machine(string stage, string? machine) =>
        Assert.Equal(machine, TrailStages.MachineOf(stage, tag => tag is "fv_goldenlines" or "fv_medusatrail"));

    public void Dispose() => store.Dispose();
}
