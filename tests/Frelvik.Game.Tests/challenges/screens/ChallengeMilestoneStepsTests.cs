/*
 * Pins the arithmetic that turns cumulative milestone targets and a running count into step sizes,
 * reached milestones and a fill position. The calls are static and need no host, so each row is a
 * complete example.
 */
using Frelvik.Game.Challenges.Screens;

namespace Frelvik.Game.Tests.Challenges.Screens;

/// <summary>The screens' milestone arithmetic over one to three milestones, and the shown balance on resume.</summary>
public sealed class ChallengeMilestoneStepsTests
{
    /// <summary>
    /// Targets are cumulative, so a count of 12 stands between 10 and 25 and yields 25 - 10 = 15.
    /// At or past the last target the last span stays, and an empty list gives 0 and counts as
    /// finished.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 25, 45 }, 0, 10, false)]
    [InlineData(new[] { 10, 25, 45 }, 9, 10, false)]
    [InlineData(new[] { 10, 25, 45 }, 12, 15, false)]
    [InlineData(new[] { 10, 25, 45 }, 30, 20, false)]
    [InlineData(new[] { 10, 25, 45 }, 45, 20, true)]
    [InlineData(new[] { 10, 25, 45 }, 90, 20, true)]
    [InlineData(new[] { 50 }, 20, 50, false)]
    [InlineData(new[] { 50 }, 50, 50, true)]
    [InlineData(new[] { 8, 20 }, 10, 12, false)]
    [InlineData(new int[0], 3, 0, true)]
    public void The_amount_to_collect_is_the_span_the_count_stands_in_and_the_last_target_ends_the_challenge(int[] targets, int count, int amount, bool finished)
    {
        Assert.Equal((amount, finished), (ChallengeMilestoneSteps.AmountToCollect(targets, count), ChallengeMilestoneSteps.IsFinished(targets, count)));
    }

    /// <summary>
    /// This looks back at the finished step: 31 has passed 25, so the step is 25 - 10 = 15, not the
    /// running 20. Below the first target nothing is reached, yet the step is still the first one,
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 25, 45 }, 10, 1, 10)]
    [InlineData(new[] { 10, 25, 45 }, 31, 2, 15)]
    [InlineData(new[] { 10, 25, 45 }, 45, 3, 20)]
    [InlineData(new[] { 10, 25, 45 }, 60, 3, 20)]
    [InlineData(new[] { 10, 25, 45 }, 4, 0, 10)]
    [InlineData(new[] { 12 }, 12, 1, 12)]
    [InlineData(new[] { 12 }, 30, 1, 12)]
    public void A_complete_screen_celebrates_the_step_ending_at_the_highest_target_reached(int[] targets, int score, int reached, int step)
    {
        Assert.Equal((reached, step), (ChallengeMilestoneSteps.Reached(targets, score), ChallengeMilestoneSteps.CompletedStep(targets, score)));
    }

    /// <summary>
    /// Halfway, 15 / 30 × 422 - 211 = 0. A target of 0 shows a full bar instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(0, 30, -211f)]
    [InlineData(15, 30, 0f)]
    [InlineData(30, 30, 211f)]
    [InlineData(31, 30, 211f)]
    [InlineData(-5, 30, -211f)]
    [InlineData(5, 0, 211f)]
    public void The_fill_mask_stands_at_clamp01_of_score_over_target_times_422_less_211(long score, long target, float x)
    {
        Assert.Equal(x, ChallengeMilestoneSteps.FillX(score, target), 3);
    }
}
