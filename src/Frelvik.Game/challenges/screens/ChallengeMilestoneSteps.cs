namespace Frelvik.Game.Challenges.Screens;

/// <summary>
/// The arithmetic the challenge screens share over the milestones a challenge has (one to three,
/// in rising order): the spans 0 → t1 → t2 → t3 as far as they go, the last target ending the
/// challenge. No rule reads past the list, so a one-milestone challenge of the product's trail and a
/// three-milestone one of the sibling's go through the same code.
/// </summary>
public static class ChallengeMilestoneSteps
{
    /// <summary>The half width of the complete screen's fill: its mask travels from −211 (empty) to 211 (full).</summary>
    public const float FILL_HALF_WIDTH = 211f;

    /// <summary>How many of <paramref name="targets"/> the count meets.</summary>
    public static int Reached(IReadOnlyList<int> targets, long count)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var reached = 0;
        while (reached < targets.Count && count >= targets[reached])
        {
            reached++;
        }

        return reached;
    }

    /// <summary>The count meets the last target (no milestone: finished).</summary>
    public static bool IsFinished(IReadOnlyList<int> targets, long count)
    {
        ArgumentNullException.ThrowIfNull(targets);
        return targets.Count == 0 || count >= targets[^1];
    }

    /// <summary>
    /// The amount the player is asked to collect now: the whole span the count stands in (t1 below
    /// the first target, t2 − t1 from it, t3 − t2 from the second on, also once finished); with one
    /// milestone its whole target. 0 without milestones.
    /// </summary>
    public static int AmountToCollect(IReadOnlyList<int> targets, long count)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (targets.Count == 0)
        {
            return 0;
        }

        return Span(targets, Math.Min(Reached(targets, count), targets.Count - 1));
    }

    /// <summary>
    /// The size of the step a complete screen celebrates: the span ending at the highest target the
    /// score reaches (t1 when it reaches none). 0 without milestones.
    /// </summary>
    public static int CompletedStep(IReadOnlyList<int> targets, long score)
    {
        ArgumentNullException.ThrowIfNull(targets);
        if (targets.Count == 0)
        {
            return 0;
        }

        return Span(targets, Math.Max(Reached(targets, score), 1) - 1);
    }

    /// <summary>The fill mask's local x on the complete screen: Clamp01(score ÷ target) × 422 − 211; a target of 0 or less is full.</summary>
    public static float FillX(long score, long target)
    {
        var fraction = target <= 0 ? 1f : Math.Clamp((float)((double)score / target), 0f, 1f);
        return (fraction * 2f * FILL_HALF_WIDTH) - FILL_HALF_WIDTH;
    }

    // Milestone i's span: its target less the one before it (0 before the first).
    private static int Span(IReadOnlyList<int> targets, int i) => targets[i] - (i == 0 ? 0 : targets[i - 1]);
}
