/*
 * Exercises trail progress by writing scores into a player store and then asking a freshly built
 * progress object what they mean. Score and Stored go through a new player on each call, so what a
 * test reads back has come from the store and not from one player object. NewProgress wires the
 * upload callback and the error callback to the lists sent and errors, which the merge tests read.
 * Scores are written before NewProgress is called, because that is where LoadScores runs. Later
 * tests cover machine data, chest rewards and the debug completion and reset.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The sibling trail's rules over its built-in content and the player's stored progress.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorTrailProgressTests : IDisposable
{
    private const string Tag = YaltorTrailContent.LOBBY_TAG;
    private readonly PlayerStore store = new();
    /// <summary>
    /// Filled by the upload callback handed to the progress object; the merge test expects an entry
    /// here when the local score beats the one in the pack.
    /// </summary>
    private readonly List<(string Id, string Trail, int Score)> sent = [];
    private readonly List<string> errors = [];

    public void Dispose() => store.Dispose();

    /// <summary>
    /// Calls LoadScores before returning, so scores stored up to this point count. Pass data to
    /// test altered content; otherwise the built-in trail is used.
    /// </summary>
    private YaltorTrailProgress NewProgress(TrailData? data = null)
    {
        var progress = new YaltorTrailProgress(data ?? YaltorTrailContent.Build(), store.NewPlayer().trailData, Tag, (id, trail, score) => sent.Add((id, trail, score)), errors.Add);
        progress.LoadScores();
        return progress;
    }

    /// <summary>
    /// Takes the chapter first, then the node. IsNodeUnlocked, Stars and WasTreasureCollected take
    /// the node first, so N(0, 1) and Stars(1, 0) speak of the same node.
    /// </summary>
    private static int N(int chapter, int node) => YaltorTrailContent.ChallengeNumber(chapter, node);

    private void Score(int number, int score, string tag = Tag) => store.NewPlayer().trailData.setTrailChallengeAccumulatedScore(TrailChallengeRecord.getStringID(number), tag, score);

    private int Stored(int number, string tag = Tag) => store.NewPlayer().trailData.getTrailChallengeData(TrailChallengeRecord.getStringID(number), tag).accumulated;

    /// <summary>
    /// The milestone is a zero-based index, so Target(number, 2) is the third target. The number
    /// must exist in the built-in content, since a missing challenge would fail here on null.
    /// </summary>
    private static int Target(int number, int milestone = 0) => YaltorTrailContent.Build().getChallenge(number)!.rewardPerTarget[milestone].target;

    /// <summary>Every node of chapter 0 up to <paramref name="nodes"/> at its first target (a chest: opened).</summary>
    private void Reach(int chapter, int nodes)
    {
        // The bound is exclusive: Reach(0, 4) fills nodes 0 to 3 and leaves the chest at node 4
        // unopened.
        for (var n = 0; n < nodes; n++)
        {
            Score(N(chapter, n), Target(N(chapter, n)));
        }
    }

    [Fact]
    public void The_built_in_trail_keeps_its_invariants()
    {
        var data = YaltorTrailContent.Build();

        Assert.Empty(data.Faults());
        Assert.True(data.chapters.Length >= 4);
        Assert.All(data.chapters, c => Assert.Equal(eTrailNodeType.TREASURE_CHEST, c.chapterStages[^1].nodeType));
        Assert.Equal(data.challenges.Length, data.challenges.Select(c => c.id).Distinct().Count());
    }

    /// <summary>
    /// Each row holds a label, one change that breaks the content, and a piece of the fault text
    /// that the change must produce. The chest rows break two separate rules: a chest may not
    /// accumulate, and its target may not be 2.
    /// </summary>
    public static TheoryData<string, Action<TrailData>, string> BrokenData => new()
    {
        { "chapter id", d => d.chapters[1].chapterID = 7, "has the id 7" },
        { "missing challenge", d => d.chapters[0].chapterStages[1] = d.chapters[0].chapterStages[1] with { challengeRequirementID = [99] }, "missing challenge 99" },
        { "bad id", d => d.challenges[0].id = "first", "not \"challenge_\"" },
        { "two milestones", d => d.challenges[2].rewardPerTarget = [new(1, 1), new(2, 1)], "three rising" },
        { "chest counts spins", d => d.challenges.Single(c => c.id == TrailChallengeRecord.getStringID(N(0, 4))).dataPack.challengeType = eTrailChallengeType.ACCUMULATION, "is a chest" },
        { "chest needs two", d => d.challenges.Single(c => c.id == TrailChallengeRecord.getStringID(N(1, 4))).rewardPerTarget = [new(2, 0), new(2, 0), new(2, 0)], "is a chest" },
        { "one chapter", d => d.chapters = [d.chapters[0]], "fewer than two" },
    };

    [Theory]
    [MemberData(nameof(BrokenData))]
    public void Content_that_breaks_the_trail_names_the_fault(string fault, Action<TrailData> breakIt, string named)
    {
        var data = YaltorTrailContent.Build();
        breakIt(data);
        // Looks for one matching fault and tolerates others, since a single change may break more
        // than one rule.
        Assert.Contains(data.Faults(), f => f.Contains(named, StringComparison.Ordinal));
        // The label tells the rows apart in the test results; this assertion is its one use in the
        // body.
        Assert.NotNull(fault);
    }

    [Fact]
    public void Requirements_unlocks_and_the_highest_chapter_and_node_follow_the_first_milestones_and_stay_stored()
    {
        var fresh = NewProgress();
        Assert.True(fresh.IsNodeUnlocked(0, 0));
        Assert.False(fresh.IsNodeUnlocked(1, 0));
        // The node comes first here: this is node 9 of chapter 0, and the next line is node 0 of
        // chapter 9. Places outside the trail answer false and do not throw.
        Assert.False(fresh.IsNodeUnlocked(9, 0));
        Assert.False(fresh.IsNodeUnlocked(0, 9));
        Assert.Equal((0, 0), (fresh.HighestAvailableChapter(), fresh.HighestAvailableNode(0)));
        Assert.True(fresh.RequirementsMet([]));
        // A required number that has no challenge does not block, so 999 counts as met.
        Assert.True(fresh.RequirementsMet([999]));

        Reach(0, 4);
        var progress = NewProgress();
        Assert.Equal((0, 4), (progress.HighestAvailableChapter(), progress.HighestAvailableNode(0)));
        // Node 0 of chapter 1 stays locked while the chest at node 4 of chapter 0 is merely
        // available and not yet opened.
        Assert.False(progress.IsNodeUnlocked(0, 1));

        // The chest's score opens the next chapter; an unlock is never taken back.
        Score(N(0, 4), 1);
        progress = NewProgress();
        Assert.True(progress.WasTreasureCollected(4, 0));
        Assert.Equal((1, 0), (progress.HighestAvailableChapter(), progress.HighestAvailableNode(1)));
        // Writes 0 to node 1, whose first target had opened node 2. Node 2 must still be open for
        // a progress object loaded afterwards, so the unlock cannot hang on the current score
        // alone.
        Score(N(0, 1), 0);
        Assert.True(NewProgress().IsNodeUnlocked(2, 0));
        Assert.Equal(0, NewProgress().HighestAvailableNode(9));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Stars_count_the_milestones_the_score_reaches(int milestonesReached, int stars)
    {
        var number = N(0, 1);
        // Turns the row into a score: -1 means one point short of the first target, and 1 to 3
        // mean exactly that milestone's target. Together they show that a star is earned on
        // reaching the target, not on passing it.
        var score = milestonesReached switch
        {
            -1 => Target(number) - 1,
            0 => 0,
            _ => Target(number, milestonesReached - 1),
        };
        Score(number, score);
        var progress = NewProgress();
        Assert.Equal(stars, progress.Stars(1, 0));
        // Places outside the trail have fallbacks: no stars, challenge number -1 and, below, the
        // REGULAR node type.
        Assert.Equal(0, progress.Stars(9, 0));
        Assert.Equal(-1, progress.NodeChallengeNumber(0, 9));
        Assert.Equal(eTrailNodeType.TREASURE_CHEST, progress.NodeType(0, 4));
        Assert.Equal(eTrailNodeType.REGULAR, progress.NodeType(0, 9));
    }

    [Fact]
    public void The_upload_lists_scores_above_zero_and_sends_null_without_any()
    {
        Assert.Equal("""{"challenges":null}""", NewProgress().UploadJson());

        Score(N(0, 0), 4);
        // A stored 0 must be left out of the upload, which is why challenge_1 is absent from the
        // expected text.
        Score(N(0, 1), 0);
        Score(N(0, 2), 7);
        // The trail id is written out here, so a changed lobby tag fails this test, while the
        // merge test follows the constant.
        Assert.Equal(
            """{"challenges":[{"challenge_id":"challenge_0","trail_id":"yaltortrail","accumulated":4},{"challenge_id":"challenge_2","trail_id":"yaltortrail","accumulated":7}]}""",
            NewProgress().UploadJson());
    }

    [Fact]
    public void The_merge_takes_higher_scores_answers_lower_ones_skips_malformed_and_halts_at_a_locked_predecessor()
    {
        Score(N(0, 0), Target(N(0, 0)));
        Score(N(0, 1), 40);
        // The entries are handled in order, so their position matters: one higher score, one
        // lower, four malformed (no score, score as text, id as a number, negative score), one
        // with an unmet predecessor, and a valid one behind it.
        var pack = JsonNode.Parse($$"""
            {"challenges":[
              {"challenge_id":"challenge_0","trail_id":"{{Tag}}","score":{{Target(N(0, 0)) + 3}}.7},
              {"challenge_id":"challenge_1","trail_id":"{{Tag}}","score":30},
              {"challenge_id":"challenge_2","trail_id":"{{Tag}}"},
              {"challenge_id":"challenge_2","trail_id":"{{Tag}}","score":"9"},
              {"challenge_id":2,"trail_id":"{{Tag}}","score":9},
              {"challenge_id":"challenge_2","trail_id":"{{Tag}}","score":-3},
              {"challenge_id":"challenge_3","trail_id":"{{Tag}}","score":50},
              {"challenge_id":"challenge_1","trail_id":"{{Tag}}","score":99}
            ]}
            """)!.AsObject();

        NewProgress().Merge(pack);

        // The pack sent the target plus 3.7. Storing the target plus 3 shows the fraction is cut;
        // rounding would have given plus 4.
        Assert.Equal(Target(N(0, 0)) + 3, Stored(N(0, 0)));
        Assert.Equal(40, Stored(N(0, 1)));
        // The pack's 30 is below the stored 40, so the local score is kept and sent back. The
        // accepted higher score of challenge_0 causes no upload.
        Assert.Equal([("challenge_1", Tag, 40)], sent);
        Assert.Equal(4, errors.Count(e => e == YaltorTrailProgress.WRONG_PACK));

        // challenge_3 needs challenge_2's first milestone, which is 0 here: the merge stops and the
        // later higher score of challenge_1 is never taken.
        Assert.Equal(0, Stored(N(0, 3)));
        // The halt message names the unmet predecessor, challenge_2, and not the entry that was
        // being merged.
        Assert.Contains(YaltorTrailProgress.HALT + "challenge_2", errors);
    }

    /// <summary>
    /// A missing list, a null list and an object in place of the list are treated as nothing to
    /// merge: no score, no upload and no error, unlike a malformed entry inside a list.
    /// </summary>
    [Theory]
    [InlineData("""{}""")]
    [InlineData("""{"challenges":null}""")]
    [InlineData("""{"challenges":{"challenge_id":"challenge_0"}}""")]
    public void A_pack_without_a_list_changes_nothing(string json)
    {
        NewProgress().Merge(JsonNode.Parse(json)!.AsObject());
        NewProgress().Merge(null);
        Assert.Equal(0, Stored(N(0, 0)));
        Assert.Empty(sent);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(false, false, false, "challenge_0", false)]
    [InlineData(true, false, false, "challenge_0", true)]
    [InlineData(true, true, true, "challenge_3", true)]
    [InlineData(true, false, false, "challenge_9", false)]
    public void A_machine_response_names_its_stars_and_the_stage_it_unlocks(bool first, bool second, bool third, string id, bool unlocks)
    {
        // Stores the first targets of nodes 0 to 3 before the response is resolved, so the
        // expected unlock has its score behind it.
        Reach(0, 4);
        var back = NewProgress().Resolve(new ChallengeStageResponse(first, second, third, id));

        Assert.Equal([first, second, third], back.Stars);
        Assert.Equal(unlocks, back.WasThereANewStageUnlock);
        if (unlocks)
        {
            // In chapter 0 the challenge number equals the node index, so the unlocked node is one
            // further: challenge_3 leads to node 4, the chest.
            var node = TrailChallengeRecord.getIntID(id) + 1;
            Assert.Equal((0, node), (back.UnlockedChapterID, back.UnlockedStage!.Value.nodeID));
        }
    }

    /// <summary>
    /// For the regular row, 24,012 × 0.3 = 7,203.6 is cut to 7,203 and then doubled to 14,406.
    /// Doubling before the cut would give 14,407, so the order of the two steps matters.
    /// </summary>
    public static TheoryData<string, bool, long> ChestRewards => new()
    {
        // Chapter 0's four challenges have factors 1, 2, 3 per milestone; the stand-in rule pays
        // 1000 × factor + milestone, so the sum is 4 × (1000 + 2001 + 3002) = 24,012.
        { "regular chapter", false, (long)(2f * (long)(24012f * 0.3f / 100f * 100f)) },
        { "2020 economy", true, 777 },
    };

    [Theory]
    [MemberData(nameof(ChestRewards))]
    public void The_chest_reward_sums_the_chapters_milestones_or_takes_the_2020_rule(string name, bool economy2020, long expected)
    {
        var calls = new List<(int, int, float, long)>();
        // Stands in for the reward rule and records its arguments. The stage argument receives the
        // milestone's reward factor, and a negative one marks the 2020 call.
        long Rule(int stage, int milestone, float factor, ChallengeConstructorData.eChallengeRewardCalculationType type, long bets)
        {
            Assert.Equal(ChallengeConstructorData.eChallengeRewardCalculationType.EQUATION, type);
            calls.Add((stage, milestone, factor, bets));
            return stage < 0 ? 777 : (1000L * stage) + milestone;
        }

        Assert.Equal(expected, NewProgress().ChestReward(0, economy2020, 0.3f, 2f, Rule));
        if (economy2020)
        {
            // The 2020 economy asks the rule once with -1 in each place and returns its 777 as it
            // is, without the factor of 2.
            Assert.Equal([(-1, -1, -1f, -1L)], calls);
        }
        else
        {
            // Four challenges with three milestones make 12 calls; the chest's own milestones
            // would have made it 15.
            Assert.Equal(12, calls.Count);
            Assert.All(calls, c => Assert.Equal((0.3f, 0L), (c.Item3, c.Item4)));
        }

        Assert.NotNull(name);
    }

    [Fact]
    public void A_chapter_of_chests_only_pays_nothing()
    {
        var data = YaltorTrailContent.Build();
        // Keeps just the closing chest. The rule would pay 1000 for any milestone it was asked
        // about, so a result of 0 shows that chests are left out of the sum.
        data.chapters[0].chapterStages = [data.chapters[0].chapterStages[^1]];
        Assert.Equal(0, NewProgress(data).ChestReward(0, false, 0.3f, 5f, (_, _, _, _, _) => 1000));
    }

    [Fact]
    public void The_machine_data_carries_three_milestones_the_bet_rule_in_2020_and_a_minimum_only_when_overridden()
    {
        Score(N(0, 1), 2);
        var progress = NewProgress();
        var challenge = progress.ChallengeOf(0, 1)!;

        var plain = progress.MachineData(challenge, 0.3f, false, "FirstMachine");
        Assert.Equal(("fv_cherryclassictrail", "fv_cherryclassic", 2, "FirstMachine", Tag), (plain.prefabRequestTag, plain.challengeMachineTag, plain.accumulated, plain.firstTimeExperienceScreenName, plain.lobbyTag));
        // Both sides are cast to long so that factor and reward compare as whole numbers whatever
        // their numeric types.
        Assert.Equal(challenge.rewardPerTarget.Select(m => (m.target, (long)m.rewardFactor)), plain.targetMilestones.Select(m => (m.target, (long)m.reward)));
        Assert.Equal(ChallengeConstructorData.eChallengeRewardCalculationType.EQUATION, plain.calculationType);
        Assert.False(plain.hasMinimumBet);

        challenge.minimumBetForChallenge = 5000;
        // A minimum bet of 5000 without the override flag is reported as 0; setting the flag below
        // makes the same value count.
        Assert.Equal(0, progress.MachineData(challenge, 0.3f, true, "").minimumBet);
        challenge.hasMinBetOverride = true;
        var rich = progress.MachineData(challenge, 0.3f, true, "");
        Assert.Equal(ChallengeConstructorData.eChallengeRewardCalculationType.BET_PERCENTAGE, rich.calculationType);
        Assert.Equal((true, 5000), (rich.hasMinimumBet, rich.minimumBet));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void Debug_completion_stores_first_targets_of_unfinished_challenges_in_order(int asked, int changed)
    {
        // Node 0 is already finished, so completion starts at node 1 and does not spend one of the
        // asked number on it.
        Score(N(0, 0), Target(N(0, 0)));
        var progress = NewProgress();
        Assert.Equal(changed, progress.CompleteChallenges(asked, Tag));
        Assert.Equal(Target(N(0, 1)), Stored(N(0, 1)));
        // Nodes 1 to 4 are the first four unfinished challenges, so the chest is reached from four
        // asked onwards and is stored as 1.
        Assert.Equal(asked >= 4 ? 1 : 0, Stored(N(0, 4)));

        progress.ResetProgress();
        Assert.Equal(0, Stored(N(0, 0)));
        // The reset clears unlocks as well as scores: node 1 of chapter 0 is locked again for a
        // new progress object.
        Assert.False(NewProgress().IsNodeUnlocked(1, 0));
    }

    [Fact]
    public void Debug_completion_of_more_than_remain_changes_only_what_remains()
    {
        var data = YaltorTrailContent.Build();
        // Leaves two challenges, so asking for five changes two. The second call finds both
        // finished in the store and changes none.
        data.challenges = data.challenges[..2];
        Assert.Equal(2, NewProgress(data).CompleteChallenges(5, Tag));
        Assert.Equal((Target(0), Target(1)), (Stored(0), Stored(1)));
        Assert.Equal(0, NewProgress(data).CompleteChallenges(5, Tag));
    }
}
