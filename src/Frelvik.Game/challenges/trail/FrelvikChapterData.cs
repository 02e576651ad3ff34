namespace Frelvik.Game.Challenges.Trail;

/// <summary>One chapter of the older trail: the medals its gate asks for, its nodes (content), and whether it is locked or complete as the trail last found it.</summary>
public sealed class FrelvikChapterData
{
    public bool locked { get; set; } = true;

    public int requiredBronzeMedals { get; set; }

    public int requiredSilverMedals { get; set; }

    public int requiredGoldMedals { get; set; }

    public bool complete { get; set; }

    /// <summary>The chapter's nodes in their order on its template.</summary>
    public FrelvikChallengeNodeData[] nodes { get; set; } = [];
}
