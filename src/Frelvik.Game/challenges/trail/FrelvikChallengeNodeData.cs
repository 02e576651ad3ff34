namespace Frelvik.Game.Challenges.Trail;

/// <summary>One node of an older trail chapter as content: its title, its bronze, silver and gold challenges, and the challenges that must be complete before it opens.</summary>
public sealed class FrelvikChallengeNodeData
{
    public string nodeTitle { get; set; } = "?";

    public string[] challengeIds { get; set; } = [];

    public string[] requiredChallengeIds { get; set; } = [];
}
