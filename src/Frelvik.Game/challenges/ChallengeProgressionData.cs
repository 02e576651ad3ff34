namespace Frelvik.Game.Challenges;

/// <summary>The count and completion flag the big-win, bonus-score, genie kinds keep for the engine.</summary>
public sealed class ChallengeProgressionData
{
    public bool isChallengeComplete { get; set; }

    public int target { get; set; }

    public int accumulated { get; set; }
}
