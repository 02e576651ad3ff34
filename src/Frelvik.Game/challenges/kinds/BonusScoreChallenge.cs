using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.Kinds;

/// <summary>
/// Complete once a bonus game scores at least the target score. Its count is the flag: 1 when
/// complete, else 0; writing 1 sets it complete.
/// </summary>
public sealed class BonusScoreChallenge : ChallengeKind
{
    private readonly ChallengeProgressionData progression;

    public BonusScoreChallenge(int targetScore, ChallengeProgressionData data)
    {
        progression = data ?? throw new ArgumentNullException(nameof(data));
        progression.target = targetScore;
    }

    public override int accumulated
    {
        get => progression.isChallengeComplete ? 1 : 0;
        set
        {
            progression.isChallengeComplete = value == 1;
            RaiseAccumulated(value);
        }
    }

    public override bool IsChallengeComplete => progression.isChallengeComplete;

    public override float ChallengeProgress => progression.isChallengeComplete ? 1 : 0;

    public override void handleSpinResultOnBonusEnd(ISpinResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!progression.isChallengeComplete && result.hasBonus && result.bonusResult is { } bonus)
        {
            progression.isChallengeComplete = bonus.bonusScore >= progression.target;
        }
    }
}
