/*
 * Tests the chapter trail at three levels: the pure chapter rules, the chapter and node components
 * built from templates, and the wheel that turns chapters past the player. Rule tests feed
 * FrelvikChapterRules a chapter and a predicate for finished challenges, which the Chapter helper
 * derives from short medal strings. Component tests instantiate a template, run a frame and then
 * call Create, so what is shown can be compared with node states from -1 (locked) to 3 (gold).
 * Wheel tests send swipes to four hand-built spokes. The constructor's log manager and baked art
 * serve all of them.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges.Trail;

/// <summary>The older chapter trail's rules, nodes, chapters and wheel, on a headless host.</summary>
[Collection(GameStatics.Name)]
public sealed class FrelvikTrailTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();

    public FrelvikTrailTests()
    {
        // The log manager is built over this host's engine, so the host must exist first. The art
        // is baked here, ahead of the first template a test instantiates.
        services.Install(LogManager.Slot, LogManager.Over(host.Engine));
        FrelvikTrailArt.Bake(host.Engine);
    }

    // Node states written as medals done: "bsg" bronze, silver and gold; "-" none. "r" marks a node whose requirement (challenge "req") is not done.
    public static TheoryData<string[], bool, int[]> NodeCases => new()
    {
        { ["g", "sg", "bsg", "bs", "b", "-"], true, [3, 3, 3, 2, 1, 0] },
        { ["r", "rb", "rs", "-"], true, [-1, 1, 2, 0] },
        { ["bsg", "b", "-", "r"], false, [-1, -1, -1, -1] },
    };

    /// <summary>
    /// The highest medal counts even when lower ones are missing, so "g" gives 3. A medal also
    /// outranks an undone requirement: "r" gives -1 but "rb" gives 1. After an incomplete chapter
    /// even "bsg" falls to -1.
    /// </summary>
    [Theory]
    [MemberData(nameof(NodeCases))]
    public void A_nodes_state_is_its_highest_medal_done_else_locked_by_an_undone_requirement_and_all_locked_after_an_incomplete_chapter(string[] nodes, bool previousComplete, int[] states)
    {
        // The medal requirements are zero because just the node states are read here; the gate has
        // its own theory below.
        var (chapter, done) = Chapter(nodes, 0, 0, 0);

        Assert.Equal(states, FrelvikChapterRules.Chapter(chapter, previousComplete, done.Contains).nodeStates);
    }

    /// <summary>
    /// The first row earns 6 bronze, 2 silver and 1 gold against 5, 3 and 1: silver keeps the gate
    /// shut, and the bronze text is held to "5/5". The second earns 5, 3 and 1, which completes the
    /// chapter and leaves no texts. A chapter without nodes or requirements counts as complete.
    /// </summary>
    [Theory]
    [InlineData(new[] { "bsg", "bs", "b", "b", "b", "b" }, 5, 3, 1, false, new[] { "5/5", "2/3", "1/1" })]
    [InlineData(new[] { "bsg", "bs", "bs", "b", "b" }, 5, 3, 1, true, null)]
    [InlineData(new[] { "-", "b", "-" }, 3, 1, 0, false, new[] { "1/3", "0/1", "0/0" })]
    [InlineData(new string[0], 0, 0, 0, true, null)]
    public void A_chapters_gate_opens_when_every_medal_count_reaches_its_requirement_and_the_texts_hold_the_count_to_it(string[] nodes, int bronze, int silver, int gold, bool complete, string[]? texts)
    {
        var (chapter, done) = Chapter(nodes, bronze, silver, gold);

        var state = FrelvikChapterRules.Chapter(chapter, true, done.Contains);

        Assert.Equal(complete, state.complete);
        Assert.Equal(texts, state.progressTexts);
    }

    [Fact]
    public void An_incomplete_chapter_locks_every_chapter_after_it_and_shows_them_no_counts()
    {
        var data = FrelvikTrailContent.Build();
        var first = data.chapters[0].nodes;
        // The first id of a node is its bronze challenge, so two bronze medals put the first two
        // nodes at 1 and leave the third at 0, open but without a medal.
        var done = new HashSet<string> { first[0].challengeIds[0], first[1].challengeIds[0] };

        var states = FrelvikChapterRules.Chapters(data, done.Contains);

        Assert.Equal([1, 1, 0], states[0].nodeStates);
        Assert.False(states[0].complete);
        Assert.All(states.Skip(1), s => Assert.Equal((false, true, true), (s.complete, s.progressTexts is null, s.nodeStates.All(n => n == -1))));
    }

    [Fact]
    public void The_built_in_trail_keeps_its_invariants_and_gives_every_challenge_a_fixed_id()
    {
        var trail = FrelvikTrailContent.Build();

        Assert.Empty(trail.Faults());
        // Compares two separate builds in order, so an id that varied from build to build, or a
        // changed order, would fail.
        Assert.Equal(trail.challengs.Select(c => c.id), FrelvikTrailContent.Build().challengs.Select(c => c.id));
        // Holds several broken entries at once: a default challenge, a repeated id and a target of
        // 0. The assertion needs at least one fault and doesn't tell which entry raised it.
        Assert.NotEmpty(new FrelvikTrailData { challengs = [new FrelvikChallengeData(), new FrelvikChallengeData { id = "challenge_1" }, new FrelvikChallengeData { id = "challenge_1", target = 0 }] }.Faults());
    }

    [Fact]
    public void A_chapter_after_an_incomplete_one_locks_its_nodes_shuts_its_gate_and_hides_its_counts()
    {
        var data = FrelvikTrailContent.Build();
        var chapter = host.Engine.Instantiate(FrelvikTrailTemplates.Chapter(data, 1)).Get<FrelvikChapter>()!;
        // The new chapter gets one frame before Create, the same order as in the other chapter
        // test and in NodeAt.
        host.RunFrames(1);

        chapter.Create(false, data.chapters[1], data.challengs.ToDictionary(c => c.id));

        var nodes = chapter.GetChallengeNodes().Cast<ChallengeNode>().ToList();
        Assert.Equal(3, nodes.Count);
        Assert.All(nodes, n => Assert.Equal((-1, false, false, FrelvikTrailArt.BUBBLE_LOCKED), (n.m_State, n.text!.Object.ActiveSelf, n.m_BronzeSpriteObject!.Object.ActiveSelf, n.m_BubbleSpriteObject!.Sprite)));
        Assert.True(chapter.gateDoorObject!.ActiveSelf);
        Assert.False(chapter.bronzeProgressObject!.ActiveSelf || chapter.silverProgressObject!.ActiveSelf || chapter.goldProgressObject!.ActiveSelf);
        // Create also records the lock in the chapter data handed to it, so the caller's object
        // changes and not just the scene.
        Assert.True(data.chapters[1].locked);
    }

    [Fact]
    public void An_open_chapter_shows_its_medals_and_counts_and_a_complete_one_opens_its_gate()
    {
        var data = FrelvikTrailContent.Build();
        var challenges = data.challengs.ToDictionary(c => c.id);
        var nodes = data.chapters[0].nodes;
        // Finishes bronze and silver of the first node and bronze of the second: 2 bronze and 1
        // silver in all. Against requirements of 3, 1 and 0 this gives the texts "2/3", "1/1" and
        // "0/0" and keeps the gate shut.
        foreach (var id in new[] { nodes[0].challengeIds[0], nodes[0].challengeIds[1], nodes[1].challengeIds[0] })
        {
            challenges[id].complete = true;
        }

        var chapter = host.Engine.Instantiate(FrelvikTrailTemplates.Chapter(data, 0)).Get<FrelvikChapter>()!;
        host.RunFrames(1);
        chapter.Create(true, data.chapters[0], challenges);

        var shown = chapter.GetChallengeNodes().Cast<ChallengeNode>().ToList();
        Assert.Equal([2, 1, 0], shown.Select(n => n.m_State));
        Assert.Equal([FrelvikTrailArt.BRONZE_WON, FrelvikTrailArt.SILVER_WON, FrelvikTrailArt.MEDAL_NOT_WON], new[] { shown[0].m_BronzeSpriteObject, shown[0].m_SilverSpriteObject, shown[0].m_GoldSpriteObject }.Select(m => m!.Sprite));
        Assert.Equal(["2/3", "1/1", "0/0"], chapter.progressTexts.Select(t => t!.Text));
        Assert.True(chapter.gateDoorObject!.ActiveSelf);

        // The third bronze medal meets the last open requirement. Create runs again on the same
        // chapter, so it has to replace the earlier display: the gate door and the bronze count
        // both go inactive.
        challenges[nodes[2].challengeIds[0]].complete = true;
        chapter.Create(true, data.chapters[0], challenges);
        Assert.True(chapter.isChapterComplete());
        Assert.False(chapter.gateDoorObject.ActiveSelf || chapter.bronzeProgressObject!.ActiveSelf);
    }

    /// <summary>
    /// The state doubles as the index of the next challenge: 0 names challenge_0 and 2 names
    /// challenge_2. State 3 has nothing left to play and -1 is locked, so both give null. Null
    /// medals mark the locked row, where the label must be hidden and the medal sprites aren't
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(0, BUBBLE_OPEN, new[] { MEDAL_NOT_WON, MEDAL_NOT_WON, MEDAL_NOT_WON }, "challenge_0")]
    [InlineData(2, BUBBLE_OPEN, new[] { BRONZE_WON, SILVER_WON, MEDAL_NOT_WON }, "challenge_2")]
    [InlineData(3, BUBBLE_OPEN, new[] { BRONZE_WON, SILVER_WON, GOLD_WON }, null)]
    [InlineData(-1, BUBBLE_LOCKED, null, null)]
    public void A_nodes_bubble_and_medals_follow_its_state_and_it_names_the_challenge_to_play_next(int state, string bubble, string[]? medals, string? next)
    {
        var node = NodeAt(state);
        var clicks = 0;
        node.SetOnChallengeUserClick(_ => clicks++);

        node.Click();

        Assert.Equal(bubble, node.m_BubbleSpriteObject!.Sprite);
        Assert.Equal(medals is not null, node.text!.Object.ActiveSelf);
        if (medals is not null)
        {
            // The label stays "7" although NodeAt passes "ignored" to Create, so it doesn't follow
            // that argument.
            Assert.Equal("7", node.text.Text);
            Assert.Equal(medals, new[] { node.m_BronzeSpriteObject, node.m_SilverSpriteObject, node.m_GoldSpriteObject }.Select(m => m!.Sprite));
        }

        Assert.Equal(next, node.GetActiveChallengeId());
        // A node with all its medals still reports the click; just the locked node swallows it.
        Assert.Equal(state >= 0 ? 1 : 0, clicks);
    }

    [Fact]
    public void A_node_with_all_three_medals_opens_no_challenge_screen()
    {
        // The trail stands alone without chapters, which is enough because a node in state 3 names
        // no challenge to open.
        var trail = new SceneObject("Trail").Add(new FrelvikTrail());
        host.RunFrames(1);

        trail.OnChapterNodeClick(null!, NodeAt(3));

        Assert.Null(trail.currentChallengeScreen);
    }

    /// <summary>
    /// A width of 1137 is one screen, and a swipe to the left, with negative dx, raises the scroll.
    /// From 80, half a screen to the right gives 80 - 20 = 60; from 150, a full screen to the left
    /// would give 190 and is held at 160.
    /// </summary>
    [Theory]
    [InlineData(0f, 1137f, 0f)]
    [InlineData(0f, -1137f, 40f)]
    [InlineData(150f, -1137f, 160f)]
    [InlineData(10f, 2274f, 0f)]
    [InlineData(80f, 568.5f, 60f)]
    public void A_swipe_turns_the_wheel_40_degrees_a_screen_and_is_held_between_0_and_160(float start, float dx, float scroll)
    {
        var wheel = Wheel();
        // Brings the wheel to its start angle with one swipe: for 150 degrees that is -150 / 40 ×
        // 1137 = -4263.75.
        wheel.OnScrollDelta(-start / 40f * 1137f, 0f);

        wheel.OnScrollDelta(dx, 0f);

        Assert.Equal(scroll, wheel.m_Scroll, 3);
    }

    [Fact]
    public void A_spoke_turned_past_the_wheels_side_wraps_four_chapters_on_and_back_by_160_degrees()
    {
        var wheel = Wheel();
        var reset = new List<(int Index, float Angle)>();
        // Index and angle are copied when the callback runs, because the same spoke object is
        // changed again by later swipes.
        wheel.OnPivotReset = p => reset.Add((p.pivotIndex, p.Object.LocalEulerAngles.Z));
        var first = wheel.m_Pivots[0];

        // 41 degrees on: the spoke at +40 passes 80 and wraps to −79 (281) as chapter 4.
        wheel.OnScrollDelta(-41f / 40f * 1137f, 0f);
        Assert.Equal([4], reset.Select(r => r.Index));
        Assert.Equal(281f, reset[0].Angle, 2);
        // The wrapped spoke keeps its slot in the list and has just its index raised from 0 to 4,
        // so the list is not in chapter order afterwards.
        Assert.Equal([4, 1, 2, 3], wheel.m_Pivots.Select(p => p.pivotIndex));

        // 22 degrees back: that spoke reaches 259 and wraps back to 59 as the spoke before chapter 1.
        reset.Clear();
        wheel.OnScrollDelta(22f / 40f * 1137f, 0f);
        // Net travel is 41 - 22 = 19 degrees, and 40 + 19 = 59, so the wrap back puts the spoke
        // where it would be had it never wrapped.
        Assert.Equal([(0, 59f)], reset.Select(r => (r.Index, MathF.Round(r.Angle, 2))));
        Assert.Same(first, wheel.m_Pivots[0]);
    }

    public void Dispose()
    {
        // The host goes first, while the log manager built over its engine is still installed.
        host.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Turns strings such as "bs" into nodes and a set of finished ids. Node 1 written as "bs" gets
    /// the ids n1b, n1s and n1g, of which the first two are done. The id "req" never enters the
    /// set, so a node marked "r" has an unmet requirement.
    /// </summary>
    private static (FrelvikChapterData Chapter, HashSet<string> Done) Chapter(string[] nodes, int bronze, int silver, int gold)
    {
        var done = new HashSet<string>();
        var list = new List<FrelvikChallengeNodeData>();
        for (var i = 0; i < nodes.Length; i++)
        {
            var ids = new[] { $"n{i}b", $"n{i}s", $"n{i}g" };
            foreach (var (mark, id) in new[] { ('b', ids[0]), ('s', ids[1]), ('g', ids[2]) })
            {
                if (nodes[i].Contains(mark, StringComparison.Ordinal))
                {
                    done.Add(id);
                }
            }

            list.Add(new FrelvikChallengeNodeData { challengeIds = ids, requiredChallengeIds = nodes[i].Contains('r', StringComparison.Ordinal) ? ["req"] : [] });
        }

        return (new FrelvikChapterData { nodes = [.. list], requiredBronzeMedals = bronze, requiredSilverMedals = silver, requiredGoldMedals = gold }, done);
    }

    /// <summary>
    /// Gives a started node in the wanted state. Its three ids are replaced with known ones in
    /// bronze, silver, gold order, so a test can tell which challenge the node picks.
    /// </summary>
    private ChallengeNode NodeAt(int state)
    {
        var data = FrelvikTrailContent.Build();
        var chapter = host.Engine.Instantiate(FrelvikTrailTemplates.Chapter(data, 2));
        host.RunFrames(1);
        var node = chapter.GetAllInChildren<ChallengeNode>().First();
        node.challengeIds = ["challenge_0", "challenge_1", "challenge_2"];
        node.Create("ignored", state);
        return node;
    }

    // A wheel of four spokes at +40, 0, −40 and −80 degrees carrying chapters 0 to 3, with the default range (4 × 40 degrees).
    private FrelvikTrailScrollableContent Wheel()
    {
        var wheel = new SceneObject("Wheel");
        for (var k = 0; k < 4; k++)
        {
            // Angles are kept within 0 to 360: k = 0 to 3 gives 40, 0, 320 and 280, the positive
            // forms of +40, 0, -40 and -80.
            var spoke = new SceneObject("Pivot" + k, wheel) { LocalEulerAngles = new Vector3(0f, 0f, ((1 - k) * 40f + 360f) % 360f) };
            new SceneObject("Content", spoke);
            spoke.Add(new FrelvikTrailScrollableContentPivot { pivotIndex = k });
        }

        // The scroll component is added after its spokes, and a frame runs before a test swipes,
        // so the pivots are there when it starts.
        var scroll = wheel.Add(new FrelvikTrailScrollableContent());
        host.RunFrames(1);
        return scroll;
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants; these short names keep the InlineData
    /// rows above readable.
    /// </summary>
    private const string BUBBLE_OPEN = FrelvikTrailArt.BUBBLE_OPEN;
    private const string BUBBLE_LOCKED = FrelvikTrailArt.BUBBLE_LOCKED;
    private const string BRONZE_WON = FrelvikTrailArt.BRONZE_WON;
    private const string SILVER_WON = FrelvikTrailArt.SILVER_WON;
    private const string GOLD_WON = FrelvikTrailArt.GOLD_WON;
    private const string MEDAL_NOT_WON = FrelvikTrailArt.MEDAL_NOT_WON;
}
