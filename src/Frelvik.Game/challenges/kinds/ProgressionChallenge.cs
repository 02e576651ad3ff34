namespace Frelvik.Game.Challenges.Kinds;

/// <summary>Base of the kinds that count in the engine's shared progression record (big win, genie).</summary>
public abstract class ProgressionChallenge : ChallengeKind
{
    protected ProgressionChallenge(int target, ChallengeProgressionData data)
    {
        progression = data ?? throw new ArgumentNullException(nameof(data));
        progression.target = target;
    }

    protected ChallengeProgressionData progression { get; }

    public override int accumulated
    {
        get => progression.accumulated;
        set
        {
            progression.accumulated = value;
            RaiseAccumulated(value);
        }
    }

    public override bool IsChallengeComplete => progression.isChallengeComplete;

    public override float ChallengeProgress => progression.target == 0 ? 0 : (float)progression.accumulated / progression.target;

    /// <summary>One more; complete when the count equals the target exactly.</summary>
    protected void CountOne()
    {
        progression.accumulated++;
        if (progression.accumulated == progression.target)
        {
            progression.isChallengeComplete = true;
        }
    }
}
