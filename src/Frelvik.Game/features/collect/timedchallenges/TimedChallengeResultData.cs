using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>
/// The timed challenge's record on a grid: on the machine's initial grid the challenge shown on
/// entry with the way to start the next one; on a spin's grid the challenge as the spin left it
/// and, on the completing spin, what it pays.
/// </summary>
public sealed class TimedChallengeResultData : ISideExperienceResultData
{
    public bool challengeCompleted { get; set; }

    /// <summary>Prize plus the bonus when completed.</summary>
    public long winAmount { get; set; }

    /// <summary>Starts the next challenge and answers it; bound to the machine's feature.</summary>
    public Func<TimedChallenge>? startNewChallenge { get; set; }

    public int challengeTimeLeftInSeconds { get; set; }

    public TimedChallenge? challenge { get; set; }

    /// <summary>Set by the display; the feature calls it with the resumed challenge when the app comes back.</summary>
    public Action<TimedChallenge>? refreshChallengeAction { get; set; }

    public bool completedInTime { get; set; }

    public long challengePrize { get; set; }

    public long challengeBonus { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.TIMED_CHALLENGE_DATA;
}
