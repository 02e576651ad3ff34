using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Challenges;

/// <summary>The challenge's record of one spin with progress, left in the spin's result set for the presentation.</summary>
public sealed class ChallengeResultData(bool isChallengeComplete, eChallengeType challengeType, long reward, int accumulated, int target) : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.CHALLENGE_EXPERIENCE;

    /// <summary>The update crossed a milestone.</summary>
    public bool IsChallengeComplete { get; } = isChallengeComplete;

    /// <summary>Coins paid by the update.</summary>
    public long reward { get; set; } = reward;

    /// <summary>The count after the update.</summary>
    public int accumulated { get; } = accumulated;

    public eChallengeType challengeType { get; set; } = challengeType;

    /// <summary>The last milestone target the update crossed; 0 when none.</summary>
    public int target { get; set; } = target;
}
