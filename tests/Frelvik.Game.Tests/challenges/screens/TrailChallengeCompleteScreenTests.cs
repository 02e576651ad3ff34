/*
 * Follows the trail completion screen from set-up through its celebration to resume or exit, on a
 * clock that advances 0.025 s a frame. Open builds the win and the stage data and hands them to
 * the screen. Watch then steps frames and records when given conditions first hold, so the tests
 * can compare a timeline instead of single moments. Other tests read the layout directly after
 * set-up or click a button in mid-celebration and check which callbacks ran and that the tweens
 * ended.
 */
using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Screens;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Challenges.Screens;

/// <summary>The trail challenge complete screen from its built-in template on a stepped clock: its set-up, celebration, buttons and end.</summary>
[Collection(GameStatics.Name)]
public sealed class TrailChallengeCompleteScreenTests
{
    // The win's target is the last one its score crossed, as the director gives it.
    private static TrailChallengeCompleteScreen Open(ChallengeScreensRig rig, int score, long reward, int[] targets, Action? onClose = null, Action? onExit = null, bool locked = false)
    {
        // Takes the last target not above the score, so 30 over 10, 25, 45 gives 25 and 60 gives
        // 45. A score below all of them falls back to the first target. The targets must be
        // ascending and not empty.
        var crossed = targets.LastOrDefault(t => t <= score, targets[0]);
        var screen = rig.Open<TrailChallengeCompleteScreen>(TrailChallengeCompleteScreen.PREFAB_NAME);
        if (locked)
        {
            // The lock has to be set before Create, which lays out the buttons.
            screen.lockMachinePlay();
        }

        screen.Create(new ChallengeWin(null, score, reward, crossed, true, true), ChallengeScreensRig.Data(score, eChallengeType.WINNING_SPINS_CHALLENGE, targets), onClose, onExit, rig.Machine);
        return screen;
    }

    // Steps frames from the slide-in's end and notes when each watched state first holds.
    private static Dictionary<string, double> Watch(ChallengeScreensRig rig, TrailChallengeCompleteScreen screen, double seconds, params (string Name, Func<bool> Holds)[] states)
    {
        // Time zero is the frame in which this condition first holds, so the recorded times do not
        // depend on how long the screen took to slide in.
        rig.Host.RunUntil(() => screen.isEntryRunning, 200);
        var seen = new Dictionary<string, double>();
        for (var t = 0.0; t <= seconds; t += ChallengeScreensRig.Step)
        {
            foreach (var (name, holds) in states)
            {
                // A condition is evaluated until it first holds and then left alone, so later
                // changes do not move its time. States are checked before the frame runs, which
                // makes the resolution one step.
                if (!seen.ContainsKey(name) && holds())
                {
                    seen[name] = t;
                }
            }

            rig.Host.RunFrames(1);
        }

        // A state that never held has no entry; callers must look it up with that in mind.
        return seen;
    }

    [Fact]
    public void The_celebration_drops_the_header_flies_the_star_in_and_counts_the_reward_up_on_the_timeline()
    {
        using var rig = new ChallengeScreensRig();
        var screen = Open(rig, 45, 40_000, [10, 25, 45]);
        var header = screen.m_CahllengeCompleteObject!;
        var star = screen.m_animatedStar!;
        var refreshed = 0;
        screen.onBalanceRefresh = () => refreshed++;
        var fountain = screen.m_RewardGainParticles!;
        var samples = new List<(double T, long Shown, bool Fountain)>();

        // Pairs each state with its condition. "fountain off" also requires the full reward,
        // because the fountain is equally silent before the count begins.
        var seen = Watch(rig, screen, 6.0,
            ("header home", () => header.LocalPosition == screen.originalChallengeTitlePosition),
            ("material", () => header.GetInChildren<MaterialAnimator>()!.play),
            ("star shown", () => star.ActiveSelf),
            ("star home", () => star.LocalScale == Vector3.One && star.ActiveSelf),
            ("star glint", () => star.GetInChildren<SpriteAnimation>(true)!.IsPlaying),
            ("star burst", () => star.GetInChildren<ParticleSystem>(true)!.IsPlaying),
            ("refreshed", () => refreshed > 0),
            ("fountain", () => fountain.IsPlaying),
            ("counted", () => screen.DisplayedReward == 40_000),
            ("fountain off", () => screen.DisplayedReward == 40_000 && !fountain.IsPlaying),
            ("sampled", () =>
            {
                // Returning false keeps this condition unmet, so it is called on each step and
                // acts as a recorder. The sample count times the step gives the same clock as
                // Watch.
                samples.Add((samples.Count * ChallengeScreensRig.Step, screen.DisplayedReward, fountain.IsPlaying));
                return false;
            }));

        // The count runs for 3 s, from 2.1 to 5.1, and begins together with the star's burst, the
        // balance refresh and the fountain.
        var expected = new Dictionary<string, double>
        {
            ["header home"] = 0.3, ["material"] = 0.6, ["star shown"] = 0.6, ["star home"] = 1.5, ["star glint"] = 1.5,
            ["star burst"] = 2.1, ["refreshed"] = 2.1, ["fountain"] = 2.1, ["counted"] = 5.1, ["fountain off"] = 5.1,
        };
        foreach (var (name, at) in expected)
        {
            Assert.True(seen.TryGetValue(name, out var t), name + " never happened");
            // The tolerance of 0.06 s is a little over two steps of 0.025 s.
            Assert.True(Math.Abs(t - at) <= 0.06, $"{name} at {t:0.000} s, expected {at} s");
        }

        Assert.Equal(1, refreshed);
        Assert.Equal(1f, header.LocalScale.X);
        // At 3.6 s half of the count's time has passed, yet about three quarters of the reward is
        // shown, so the count has to start fast and slow down. A linear count would show 20,000
        // and fail.
        var middle = samples.First(s => s.T >= 3.6);
        Assert.InRange(middle.Shown, 40_000 * 0.7, 40_000 * 0.8);
        Assert.Equal("40,000", screen.m_RewardText!.Text);
    }

    [Fact]
    public void A_header_waits_300_above_its_place_and_a_reward_of_0_counts_0_to_0_over_3_s_with_the_fountain_on_throughout()
    {
        using var rig = new ChallengeScreensRig();
        var screen = Open(rig, 10, 0, [10, 25, 45]);
        var header = screen.m_CahllengeCompleteObject!;
        // Measured before any frame runs, while the header still waits above its final place.
        var waiting = header.LocalPosition - screen.originalChallengeTitlePosition;
        var fountain = screen.m_RewardGainParticles!;

        // With a reward of 0 the shown amount cannot tell before from after, so the existence of
        // the reward tween marks that the count has begun.
        var seen = Watch(rig, screen, 5.5, ("fountain", () => fountain.IsPlaying), ("fountain off", () => screen.rewardTween != null && !fountain.IsPlaying));

        Assert.Equal(new Vector3(0f, TrailChallengeCompleteScreen.HEADER_DROP, 0f), waiting);
        Assert.InRange(seen["fountain off"] - seen["fountain"], 2.95, 3.05);
        Assert.Equal("0", screen.m_RewardText!.Text);
    }

    /// <summary>
    /// The newest star is kept hidden for its flight, so a score of 30 with two targets passed
    /// shows one star. Text and fill describe the finished step, 25 - 10 = 15, hence "15/15" and a
    /// full bar even though 30 is already inside the next span.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 25, 45 }, 45, 3, "20/20", 211f)]
    [InlineData(new[] { 10, 25, 45 }, 60, 3, "20/20", 211f)]
    [InlineData(new[] { 10, 25, 45 }, 30, 2, "15/15", 211f)]
    [InlineData(new[] { 10, 25, 45 }, 10, 1, "10/10", 211f)]
    [InlineData(new[] { 12 }, 12, 1, "12/12", 211f)]
    public void The_stars_reached_show_the_newest_waiting_to_fly_in_with_the_steps_size_and_the_fill(int[] targets, int score, int stars, string text, float fillX)
    {
        using var rig = new ChallengeScreensRig();
        var screen = Open(rig, score, 100, targets);
        // Copied before the frame runs, so the list reflects the set-up alone.
        var shown = screen.Stars.Select(s => s!.ActiveSelf).ToArray();
        rig.Host.RunFrames(1);

        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < stars - 1), shown);
        Assert.Same(screen.Stars[stars - 1], screen.m_animatedStar);
        Assert.Equal(text, screen.m_StarText!.Text);
        Assert.Equal(fillX, screen.m_FillMask!.LocalPosition.X, 3);
        var slots = screen.m_StarSlots.Count(s => s!.ActiveSelf);
        Assert.Equal(Math.Min(targets.Length, 3), slots);
        if (targets.Length == 1)
        {
            // With one milestone there is a single slot, and its star stands in the middle.
            Assert.Equal(0f, screen.Stars[0]!.LocalPosition.X, 3);
        }
    }

    [Fact]
    public void Locked_before_its_set_up_the_screen_shows_only_exit_centred_between_the_two_places_and_exit_leaves()
    {
        using var rig = new ChallengeScreensRig();
        // A separate, unlocked screen supplies the resume button's template position; the exit
        // button's is read below before the lock and the set-up move it.
        var resume = rig.Open<TrailChallengeCompleteScreen>(TrailChallengeCompleteScreen.PREFAB_NAME).m_ResumeButton!.Object.LocalPosition.X;
        var (resumed, exited) = (0, 0);
        var screen = rig.Open<TrailChallengeCompleteScreen>(TrailChallengeCompleteScreen.PREFAB_NAME);
        var exitAt = screen.m_ExitButton!.Object.LocalPosition.X;
        screen.lockMachinePlay();
        screen.Create(new ChallengeWin(null, 45, 5, 45, true, true), ChallengeScreensRig.Data(45, eChallengeType.WINNING_SPINS_CHALLENGE, 10, 25, 45), () => resumed++, () => exited++, rig.Machine);

        Assert.False(screen.m_ResumeButton!.Object.ActiveSelf);
        Assert.Equal((resume + exitAt) / 2f, screen.m_ExitButton.Object.LocalPosition.X, 3);
        screen.m_ExitButton.SimulateClick();
        // The repeated click must not leave twice: exit is raised once, and resume not at all.
        screen.m_ExitButton.SimulateClick();
        rig.Run(1);
        Assert.Equal((0, 1, false), (resumed, exited, screen.IsAlive));
    }

    [Fact]
    public void Resume_during_the_count_up_closes_the_screen_then_resumes_and_the_celebration_stops_with_it()
    {
        using var rig = new ChallengeScreensRig();
        var order = new List<string>();
        var screen = Open(rig, 25, 9_000, [10, 25, 45], onClose: () => order.Add("resume"), onExit: () => order.Add("exit"));
        screen.onBalanceRefresh = () => order.Add("refresh");
        // The tween exists only once the count-up has begun. One further second puts the click
        // well inside its 3 s.
        rig.Host.RunUntil(() => screen.rewardTween != null, 400);
        rig.Run(1);

        screen.m_ResumeButton!.SimulateClick();
        rig.Run(0.2);
        var shown = screen.DisplayedReward;
        // Longer than what was left of the count, so a celebration still running would have time
        // to show itself through a second refresh, a live tween or an exception.
        rig.Run(3);

        Assert.Equal(["refresh", "resume"], order);
        Assert.False(screen.IsAlive);
        Assert.False(rig.Engine.Tweens().IsTweening(screen));
        // The amount stopped partway: it neither jumped to 9,000 on the click nor fell back to 0.
        Assert.InRange(shown, 1, 8_999);
        Assert.DoesNotContain(rig.Toolkit.Lines, l => l.Type == Frelvik.Game.Kernel.Logging.LogType.Exception);
    }

    /// <summary>
    /// The template's tag decides whether a board exists; the stage data is the same in both rows.
    /// The set-up call is made in both, so it has to do nothing harmful without a board.
    /// </summary>
    [Theory]
    [InlineData(ChallengeScreensRig.Tag, false)]
    [InlineData(ChallengeScreensRig.JungleTag, true)]
    public void Only_the_jungle_trails_screen_carries_the_friends_board_beside_its_panel_and_sets_it_up(string tag, bool hasBoard)
    {
        using var rig = new ChallengeScreensRig();
        StubCalls.Clear();
        var data = ChallengeScreensRig.Data(45, eChallengeType.WINNING_SPINS_CHALLENGE, 10, 25, 45);
        var screen = rig.Open<TrailChallengeCompleteScreen>(TrailChallengeCompleteScreen.PREFAB_NAME, tag);
        var content = screen.Get<Frelvik.Game.UI.Screens.Screen>()!.objectToAnimate!;

        screen.setupLeaderboardForWinScreen(data, null, null);
        rig.Host.RunFrames(2);

        Assert.Equal(hasBoard, screen.leaderBoard != null);
        Assert.Equal(hasBoard, screen.Object.GetInChildren<TrailLeaderBoard>(true) != null);
        if (!hasBoard)
        {
            // Without a board the panel keeps its centred place.
            Assert.Equal(0f, content.LocalPosition.X);
            return;
        }

        var board = screen.leaderBoard!;
        Assert.Equal(("fv_goldenlines", "fv_trail", 45), (board.challenge!.machine, board.challenge.lobbyTag, board.challenge.dataPack.accumulated));
        Assert.Same(content, board.Object.Parent);
        // Side by side inside the 1920-wide view: the panel's right edge left of the board's left edge.
        var panelX = content.LocalPosition.X;
        // The board is a child of the panel's content, so its position is relative and the
        // content's offset is added to compare both on one axis.
        var boardX = panelX + board.Object.LocalPosition.X;
        var half = TrailLeaderBoardArt.PanelSize.X / 2f;
        // Right edge of the panel to left edge of the board: the gap must be 20 to 80 units, so
        // they neither overlap nor drift apart.
        Assert.InRange(boardX - half - (panelX + (ChallengeScreenTemplates.PanelSize.X / 2f)), 20f, 80f);
        // A 1920-wide view centred on 0 reaches from -960 to 960, so these two checks keep the
        // outer edges on screen.
        Assert.InRange(panelX - (ChallengeScreenTemplates.PanelSize.X / 2f), -960f, 0f);
        Assert.InRange(boardX + half, 0f, 960f);
    }
}
