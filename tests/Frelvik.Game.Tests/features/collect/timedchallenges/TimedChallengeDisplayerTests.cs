/*
 * Checks how the displayer turns challenge records into clock text, bar calls and a handed-back
 * amount. Each screen test enters the machine with a running challenge, then shows further results
 * or runs frames of 0.1 s, and reads the clock, the recorded calls and the ended wins. Belonging
 * to a shared xUnit collection keeps the class from running in parallel with other tests of that
 * collection.
 */
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.SpinEngine.Features.Configuration;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using Challenge = Frelvik.Game.Features.Collect.TimedChallenges.TimedChallenge;

namespace Frelvik.Game.Tests.Features.Collect.TimedChallenges;

/// <summary>
/// The timed challenge on the machine screen, headless at 10 frames a second: the clock's text and
/// countdown, the challenge shown on entry, the bar fed by a spin's win, and the win screen whose
/// close starts the next challenge and hands back the prize.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TimedChallengeDisplayerTests
{
    private static Challenge Spins(int progress, int goal, int left = 300) =>
        new() { challengeType = eTimedChallengeType.NUMBER_OF_SPINS, challengeProgress = progress, challengeGoal = goal, remainingDuration = left };

    /// <summary>
    /// The win amount includes the bonus even when the challenge was finished late, so the late
    /// case can show that the displayer leaves the bonus out.
    /// </summary>
    private static TimedChallengeResultData Completed(long prize, long bonus, bool inTime) =>
        new() { challengeCompleted = true, challenge = Spins(3, 3), challengePrize = prize, challengeBonus = bonus, completedInTime = inTime, winAmount = prize + bonus };

    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(600, "10:00")]
    [InlineData(599, "09:59")]
    [InlineData(9, "00:09")]
    [InlineData(0, "00:00")]
    [InlineData(3_600, "60:00")]
    public void The_clock_shows_minutes_and_seconds_with_leading_zeros(int seconds, string shown)
    {
        // Minutes do not roll over into hours: 3,600 seconds read "60:00".
        Assert.Equal(shown, TimedChallengeSideExperienceDisplayer.ClockText(seconds));
    }

    [Fact]
    public void A_three_second_clock_shows_each_second_left_one_second_apart_and_then_the_time_up_text_once()
    {
        using var rig = new TimedChallengeDisplayRig();
        rig.Enter(Spins(0, 5), 3);
        var shown = new List<string>();

        // Fifty frames are 5 s, two more than the clock has, so a repeated time-up text would be
        // caught.
        for (var frame = 0; frame < 50; frame++)
        {
            rig.Host.RunFrames(1);
            // Only changes of the text are kept, so a second that lasts ten frames gives one
            // entry.
            if (shown.Count == 0 || shown[^1] != rig.Clock.Text)
            {
                shown.Add(rig.Clock.Text);
            }
        }

        // The text is still empty after the first frame, and the first number seen is 2, not the 3
        // seconds passed in.
        Assert.Equal(["", "00:02", "00:01", "00:00"], shown);
        Assert.Single(rig.Animator!.Calls, "time up");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-45)]
    public void A_machine_entered_after_its_challenge_s_time_shows_00_00_at_once_and_no_time_up_text(int left)
    {
        using var rig = new TimedChallengeDisplayRig();

        rig.Enter(Spins(1, 5, left), left);
        // Read before any frame runs, so the zero clock must come from entering and not from the
        // countdown.
        var atOnce = rig.Clock.Text;
        rig.Host.RunFrames(30);

        Assert.Equal("00:00", atOnce);
        Assert.DoesNotContain("time up", rig.Animator!.Calls);
    }

    [Fact]
    public void Entering_shows_the_challenge_its_symbol_laid_out_for_the_goal_s_digits_and_the_bar_at_once()
    {
        using var rig = new TimedChallengeDisplayRig();
        var collect = new Challenge { challengeType = eTimedChallengeType.COLLECT_SYMBOL, symbolToCollect = SCATTER, challengeGoal = 150, challengeProgress = 12, remainingDuration = 80 };

        var record = rig.Enter(collect, 80);

        // In the sprite call, 3 is the number of digits in the goal of 150 and 80 is the seconds
        // left; the sprite name before them is empty here.
        Assert.Equal(["tap", "new COLLECT_SYMBOL 150", "sprite  3 80", "initial 12/150"], rig.Animator!.Calls);
        Assert.NotNull(record.refreshChallengeAction);
        Assert.Same(collect, rig.Displayer.currentRunningChallenge);
    }

    [Fact]
    public void A_spin_short_of_the_goal_moves_the_bar_and_ends_its_win_with_0_at_once()
    {
        using var rig = new TimedChallengeDisplayRig();
        rig.Enter(Spins(0, 5), 300);

        rig.Show(new TimedChallengeResultData { challenge = Spins(2, 5) });

        // No frame has run, so the win ended without waiting for the bar's one-second move.
        Assert.Equal([0L], rig.Ended);
        Assert.Contains("bar 2/5", rig.Animator!.Calls);
    }

    [Theory]
    [InlineData(true, 700L)]
    [InlineData(false, 500L)]
    public void A_completed_challenge_hands_back_its_prize_and_bonus_in_time_only_when_the_player_closes_the_win_screen(bool inTime, long paid)
    {
        using var rig = new TimedChallengeDisplayRig();
        rig.Enter(Spins(2, 3), 300);

        rig.Show(Completed(500, 200, inTime));
        // Fifteen frames are 1.5 s, past the bar's one second, so the win screen is open and
        // CloseScreen has a callback to run.
        rig.Host.RunFrames(15);
        var beforeClose = rig.Ended.ToList();
        rig.Animator!.CloseScreen();

        Assert.Empty(beforeClose);
        // CloseScreen runs its callback twice, so the single entry also shows that a repeated
        // close pays nothing. In time it is 500 + 200 = 700, late only 500.
        Assert.Equal([paid], rig.Ended);
        Assert.Equal(1, rig.Starts);
        Assert.Same(rig.Next, rig.Displayer.currentRunningChallenge);
        var calls = rig.Animator.Calls;
        Assert.True(calls.IndexOf("bar done 3/3") < calls.IndexOf("screen 500+200"));
        // The bar is reset last, to the goal of the challenge that has just started.
        Assert.Equal("reset 40", calls[^1]);
        Assert.False(rig.Displayer.blockNewChallengeStarting);
    }

    [Fact]
    public void A_request_for_the_next_challenge_made_while_one_is_being_started_starts_nothing()
    {
        using var rig = new TimedChallengeDisplayRig();
        rig.Enter(Spins(2, 3), 300);
        // Without the block this request would start a challenge, which would run DuringStart
        // again, and so on without end.
        rig.DuringStart = () => rig.Displayer.getNewChallengeAction!();

        rig.Displayer.getNewChallengeAction!();

        Assert.Equal(1, rig.Starts);
        // The block is lifted once the start is over; if it stayed on, no later challenge could
        // start.
        Assert.False(rig.Displayer.blockNewChallengeStarting);
    }

    [Fact]
    public void After_a_resume_the_clock_restarts_from_the_recomputed_time_left()
    {
        using var rig = new TimedChallengeDisplayRig();
        var record = rig.Enter(Spins(1, 5), 300);
        rig.Host.RunFrames(25);

        record.refreshChallengeAction!(Spins(1, 5, 42));
        // Eleven frames are 1.1 s, just over one tick, so 42 has become 41; the old countdown
        // would still be near five minutes.
        rig.Host.RunFrames(11);

        Assert.Equal("00:41", rig.Clock.Text);
    }

    [Fact]
    public void Without_a_bar_the_machine_logs_it_and_a_completed_challenge_s_win_ends_at_once_with_its_amount_and_starts_the_next()
    {
        using var rig = new TimedChallengeDisplayRig(withAnimator: false);
        rig.Enter(Spins(2, 3), 300);

        rig.Show(Completed(500, 200, true));
        // Shown after the completed win to prove that the displayer goes on working without a bar:
        // the next challenge's first spin ends with 0.
        rig.Show(new TimedChallengeResultData { challenge = Spins(1, 40) });

        Assert.Equal([700L, 0L], rig.Ended);
        Assert.Equal(1, rig.Starts);
        Assert.Contains(rig.Logs.Errors, e => e.Contains("fv_testmachine", StringComparison.Ordinal) && e.Contains(nameof(ITimedChallengeAnimator), StringComparison.Ordinal));
    }
}
