using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>The running challenge: its kind, how far the player got, the goal, the seconds left when it was built and the symbol to collect.</summary>
public sealed class TimedChallenge
{
    public eTimedChallengeType challengeType { get; set; } = eTimedChallengeType.COLLECT_SYMBOL;

    public int challengeProgress { get; set; }

    public int challengeGoal { get; set; }

    /// <summary>Whole seconds left when the challenge was built or restored; negative once its time was up.</summary>
    public int remainingDuration { get; set; }

    public OddsData.SYMBOLS symbolToCollect { get; set; } = OddsData.SYMBOLS.BONUS;

    /// <summary>A copy, so a spin's record keeps the challenge as that spin left it.</summary>
    public TimedChallenge Copy() => (TimedChallenge)MemberwiseClone();
}
