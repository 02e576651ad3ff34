/*
 * Checks the parts of the jungle trail one at a time, without loading the whole map. Scrolling
 * runs against a fake chapter window that only counts the requests to shift, while the chest
 * screens, the node screen and the animals are built directly. Apart from the timeline figures, a
 * test opens a service scope and a headless host, builds its object, and then reads positions,
 * texts or counters, stepping frames where time matters. Some hosts get their own frame length or
 * random seed, because the expected numbers depend on them.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.YaltorTrail;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>The jungle trail's pieces on the stepped clock: the scroll's inertia, bounds, stepping and focus, the chest screens' two timelines, the node screen's figures, the birds and the deer.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorTrailPiecesTests
{
    /// <summary>Up to three stacked chapters around the anchor at y 0 (the middle one 1600 tall, from −800 to 800).</summary>
    private sealed class Window : ITrailChapterWindow
    {
        /// <summary>
        /// Chapters are stacked one HEIGHT apart, with the middle one at the parent's origin. An
        /// end of the trail leaves its slot null: with three chapters, middle 0 has no previous and
        /// middle 2 has no next.
        /// </summary>
        public Window(SceneObject parent, int middle, int count)
        {
            chapterCount = count;
            TrailChapter Make(int id, float y)
            {
                var chapter = new SceneObject("Chapter" + id, parent) { LocalPosition = new Vector3(0f, y, 0f) }.Add(new TrailChapter { chapterID = id });
                return chapter;
            }

            middleChapterObject = Make(middle, 0f);
            previousChapterObject = middle > 0 ? Make(middle - 1, -TrailChapter.HEIGHT) : null;
            nextChapterObject = middle < count - 1 ? Make(middle + 1, TrailChapter.HEIGHT) : null;
        }

        public TrailChapter? middleChapterObject { get; }

        public TrailChapter? previousChapterObject { get; }

        public TrailChapter? nextChapterObject { get; }

        public int chapterCount { get; }

        public int Under { get; private set; }

        public int Above { get; private set; }

        public bool checkIfFirstChapter(TrailChapter chapter) => chapter.chapterID == 0;

        public bool checkIfLastChapter(TrailChapter chapter) => chapter.chapterID == chapterCount - 1;

        /// <summary>
        /// A shift request is only counted. The three chapters stay as they were built, so a test
        /// can move a long way and the middle chapter remains the same.
        /// </summary>
        public void generateChapterUnder() => Under++;

        public void generateChapterAbove() => Above++;
    }

    /// <summary>
    /// Builds a scroll over three objects: the root carries the component, the chapters under it
    /// are what moves, and the anchor beside them stays put as the fixed point for distances.
    /// chaptersY starts the chapters already scrolled.
    /// </summary>
    private static (ScrollComponent Scroll, Window Window, SceneObject Chapters) Scroll(HeadlessHost host, int middle, int count, float chaptersY = 0f)
    {
        var root = new SceneObject("Map");
        var chapters = new SceneObject("ActiveChapters", root) { LocalPosition = new Vector3(0f, chaptersY, 0f) };
        var window = new Window(chapters, middle, count);
        var anchor = new SceneObject("Anchor", root);
        // The references are set in the initialiser, before the component is attached, so it
        // cannot run a frame without them.
        var scroll = root.Add(new ScrollComponent { activeChapters = chapters, anchorPoint = anchor, trailManager = window });
        host.RunFrames(1);
        return (scroll, window, chapters);
    }

    [Fact]
    public void Inertia_decays_by_the_resistance_each_frame_and_carries_the_chapters()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(frameSeconds: 0.02);
        var (scroll, _, chapters) = Scroll(host, 1, 3);
        scroll.scrollMomentVector = new Vector2(0f, 100f);

        host.RunFrames(1);
        // The decay comes before the move: 100 × 0.9 = 90 is added in the first frame, then 90 ×
        // 0.9 = 81 brings the total to 171. Moving first would give 100 and 190.
        Assert.Equal(90f, chapters.Position.Y, 3);
        host.RunFrames(1);
        Assert.Equal(171f, chapters.Position.Y, 3);
    }

    /// <summary>
    /// Chapter 0's bottom lies at -800. Moving up 400 puts it at -400, which is just allowed, while
    /// 401 would leave it 399 from the anchor. The last chapter's top mirrors this. With chapter 1
    /// in the middle even 5000 passes, since the bound applies only while the middle chapter is an
    /// end of the trail.
    /// </summary>
    [Theory]
    [InlineData(0, 401f, false)]
    [InlineData(0, 400f, true)]
    [InlineData(2, -401f, false)]
    [InlineData(2, -400f, true)]
    [InlineData(1, 5000f, true)]
    public void A_move_that_brings_the_first_chapters_bottom_or_the_last_ones_top_nearer_than_400_is_refused_whole(int middle, float deltaY, bool allowed)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var (scroll, _, chapters) = Scroll(host, middle, 3);

        Assert.Equal(allowed, scroll.OnScrollDelta(new Vector2(0f, deltaY)));
        Assert.Equal(allowed ? deltaY : 0f, chapters.Position.Y, 2);

        // Inertia against a bound stops at once, without a partial move.
        if (!allowed)
        {
            // The factor 1.2 makes up for the decay that comes before the move: 401 × 1.2 × 0.9 is
            // about 433 and still breaks the bound, whereas 401 × 0.9 is about 361 and would be
            // allowed.
            scroll.scrollMomentVector = new Vector2(0f, deltaY * 1.2f);
            host.RunFrames(1);
            Assert.Equal(Vector2.Zero, scroll.scrollMomentVector);
            Assert.Equal(0f, chapters.Position.Y, 2);
        }
    }

    /// <summary>
    /// The chapters move against the sign of the height, in whole units, so 2.5 takes three steps
    /// and ends at -3. The huge height shows the cap on steps; it runs on a middle chapter, where
    /// no bound can stop it earlier.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3, -3f)]
    [InlineData(-4f, 4, 4f)]
    [InlineData(100000f, ScrollComponent.MAX_ADJUST_STEPS, -ScrollComponent.MAX_ADJUST_STEPS)]
    public void Stepping_to_a_height_moves_one_unit_a_step_and_stops_after_30001_steps(float height, int steps, float moved)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var (scroll, _, chapters) = Scroll(host, 1, 3);

        Assert.Equal(steps, scroll.tryToAdjustView(height));
        Assert.Equal(moved, chapters.Position.Y, 2);
    }

    [Fact]
    public void Stepping_stops_at_the_first_refused_step_and_the_window_shifts_on_the_way()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var (scroll, window, chapters) = Scroll(host, 0, 3);

        // Chapter 0's bottom is 800 below the anchor: 400 steps up are allowed, then the bound refuses.
        Assert.Equal(400, scroll.tryToAdjustView(-5000f));
        Assert.Equal(400f, chapters.Position.Y, 2);

        // Starting at 790, the middle chapter's bottom is at -10. A move of 31 lifts it to 21,
        // past the anchor, and that asks once for the chapter under. The first window never had an
        // edge cross the anchor, so its count stays 0.
        var (middle, shifting, _) = Scroll(host, 1, 3, 790f);
        middle.OnScrollDelta(new Vector2(0f, 31f));
        Assert.Equal(1, shifting.Under);
        Assert.Equal(0, window.Under);
    }

    /// <summary>
    /// 300 × 0.005 would be 1.5 s and is cut to 1 s; 100 gives 0.5 s. A distance of 0 does not
    /// finish at once but takes the full second.
    /// </summary>
    [Theory]
    [InlineData(300f, 1f)]
    [InlineData(100f, 0.5f)]
    [InlineData(0f, 1f)]
    public void A_focus_lasts_its_distance_times_0_005_s_at_most_1_s_and_a_target_at_the_anchor_waits_1_s(float distance, float seconds)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        var (scroll, _, chapters) = Scroll(host, 1, 3);
        var done = false;
        // Wraps the focus in an outer routine, because the line after the yield runs only when the
        // inner one has ended; that is what sets the flag the test waits for.
        IEnumerator<object?> Run()
        {
            var inner = scroll.focusOnNodePositionRoutine(new Vector3(0f, distance, 0f), 1);
            yield return scroll.StartRoutine(inner);
            done = true;
        }

        scroll.StartRoutine(Run());
        var frames = host.RunUntil(() => done, 200);

        Assert.InRange(frames * host.FrameSeconds, seconds - 0.05, seconds + 0.05);
        Assert.Equal(-distance, chapters.Position.Y, 2);
    }

    public static TheoryData<string, Func<ChestTimeline>, float, float, float, float, float> Timelines => new()
    {
        // cue start times: count-up, chest animation, backgrounds, bursts, collect button
        { "trail", () => ChestTimeline.Trail, 0.1f, 0.1f, 0.1f, 0.7f, 1.1f },
        { "jungle skin", () => ChestTimeline.Yaltor, 2.8f, 0.8f, 1.8f, 2.4f, 4.4f },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void The_two_chest_screens_keep_their_own_timelines(string name, Func<ChestTimeline> timeline, float countUp, float chest, float backgrounds, float bursts, float button)
    {
        var times = timeline().CueTimes();
        Assert.Equal(countUp, times[ChestCue.CountUp], 3);
        Assert.Equal(chest, times[ChestCue.ChestAnimation], 3);
        Assert.Equal(backgrounds, times[ChestCue.Backgrounds], 3);
        Assert.Equal(bursts, times[ChestCue.Bursts], 3);
        Assert.Equal(button, times[ChestCue.CollectButton], 3);
        // The name only labels the row in the test results; this assertion just puts the parameter
        // to use.
        Assert.NotNull(name);
    }

    /// <summary>
    /// The times are the collect button's cue plus 0.5 s: 1.1 becomes 1.6 for the plain screen and
    /// 4.4 becomes 4.9 for the jungle one.
    /// </summary>
    [Theory]
    [InlineData(false, 1.6)]
    [InlineData(true, 4.9)]
    public void A_chest_screen_collects_once_only_after_its_button_is_in_and_ends_showing_the_whole_amount(bool jungle, double collectableAt)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        YaltorTrailTemplates.Bake(host.Engine);
        var root = jungle ? TrailTreasureChestScreen.Build<YaltorTrailTreasureChestScreen>() : TrailTreasureChestScreen.Build<TrailTreasureChestScreen>();
        // Fetched by the base type, which also finds the jungle screen, so one test body serves
        // both.
        var screen = root.Get<TrailTreasureChestScreen>()!;
        var collects = 0;
        screen.onCollect = () => collects++;
        host.RunFrames(1);
        screen.StartRoutine(screen.runTreasureWinSequence(12_345));

        host.RunFrames((int)((collectableAt - 0.15) / host.FrameSeconds));
        Assert.False(screen.canCollect);
        // This press comes 0.15 s too early. The 30 frames after it run past the moment when
        // collecting opens, and the count must still be 0: an early press is dropped, not kept for
        // later.
        screen.onBackButtonPress();
        host.RunFrames(30);
        Assert.Equal(0, collects);

        host.RunFrames((int)(0.3 / host.FrameSeconds));
        Assert.True(screen.canCollect);
        Assert.Equal(12_345, screen.winAmount);
        Assert.Equal("12,345", screen.winAmountText!.Text);
        // Back and the collect button are pressed in the same frame, and neither reports at once.
        // The callback arrives within the next 0.4 s, and only one time for both presses.
        screen.onBackButtonPress();
        screen.collectButton!.SimulateClick();
        Assert.Equal(0, collects);
        host.RunFrames((int)(0.4 / host.FrameSeconds));
        Assert.Equal(1, collects);
    }

    /// <summary>
    /// Targets are running totals, but progress is counted within the current step. A score of 350
    /// has passed 100 and 300, so it shows two stars and stands 50 into the 300 points between 300
    /// and 600; the description names that step's size too. From 600 on the bar is full and the
    /// plain score is shown, not capped at the last target.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 / 100", 0f, "Win on 100 spins")]
    [InlineData(350, 2, "50 / 300", 50f / 300f, "Win on 300 spins")]
    [InlineData(600, 3, "600", 1f, TrailMapChallengeScreen.FULLY_PROGRESSED_TEXT)]
    [InlineData(900, 3, "900", 1f, TrailMapChallengeScreen.FULLY_PROGRESSED_TEXT)]
    public void The_node_screen_shows_the_stars_reached_and_the_step_the_score_stands_in(int score, int stars, string progress, float bar, string description)
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost();
        YaltorTrailTemplates.Bake(host.Engine);
        var screen = TrailMapChallengeScreen.Build(host.Engine).Get<TrailMapChallengeScreen>()!;
        var challenge = new TrailChallengesData
        {
            id = "challenge_7",
            title = "JUNGLE RUN",
            info = "Win on {0} spins",
            machine = "fv_goldenlines",
            rewardPerTarget = [new(100, 1), new(300, 2), new(600, 3)],
            dataPack = new ChallengeDataPack { accumulated = score },
        };

        screen.setupScreenFromChallengeDetails(challenge, null, null);

        Assert.Equal(stars, screen.starFillingArray.Count(s => s!.ActiveSelf));
        Assert.Equal(progress, screen.scoreProgressions!.Text);
        Assert.Equal(bar, screen.barShare, 4);
        Assert.Equal(description, screen.description!.Text);
        Assert.Equal("fv_goldenlinestrail", screen.challengeMachineName);
    }

    [Fact]
    public void The_deer_is_back_where_it_started_before_each_peek_and_the_birds_land_before_the_next_pass()
    {
        using var services = GameServices.Scope();
        using var host = new HeadlessHost(seed: 5, frameSeconds: 0.05);
        var deerObject = new SceneObject("Deer") { LocalPosition = new Vector3(900f, -200f, 0f) };
        var deer = deerObject.Add(new YaltorTrailDeerPeek());
        var flock = new SceneObject("Birds");
        var birds = new YaltorTrailJunlgeBirdsScript
        {
            birdOne = new SceneObject("One", flock),
            birdTwo = new SceneObject("Two", flock),
            birdThree = new SceneObject("Three", flock),
        };
        foreach (var at in new[] { new Vector3(-1000f, 0f, 0f), new Vector3(0f, 400f, 0f), new Vector3(1000f, 0f, 0f) })
        {
            birds.positionObjects.Add(new SceneObject("Point", flock) { LocalPosition = at });
        }

        flock.Add(birds);
        host.RunFrames(1);
        // The counters are read after the first frame, so a peek or pass begun on it is not taken
        // for a change in the loop.
        var peeks = deer.peeks;
        var passes = birds.passes;
        var leftmost = 900f;
        for (var frame = 0; frame < (int)(120 / 0.05); frame++)
        {
            // Kept from before the frame, because the frame that raises the pass counter may
            // already have moved the bird on. It must have reached the last of the three points by
            // then.
            var third = birds.birdThree.LocalPosition;
            host.RunFrames(1);
            leftmost = MathF.Min(leftmost, deerObject.LocalPosition.X);
            if (deer.peeks != peeks)
            {
                peeks = deer.peeks;
                // In the frame where the peek counter rises the deer must stand at its starting x
                // of 900, so the offsets of successive peeks cannot add up.
                Assert.Equal(900f, deerObject.LocalPosition.X, 1);
            }

            if (birds.passes != passes)
            {
                passes = birds.passes;
                Assert.Equal(birds.splinePoints[2], third);
            }
        }

        // Proves that the deer really moved: its furthest point over the whole run is 80 units
        // left of the start.
        Assert.Equal(820f, leftmost, 1);
        // Over the simulated 120 s this means a peek every 12 to 20 s on average, and a pass of
        // the birds about every 11 to 15 s.
        Assert.InRange(deer.peeks, 6, 10);
        Assert.InRange(birds.passes, 8, 11);
    }
}
