namespace Frelvik.Game.Challenges.Trail;

/// <summary>One chapter of the product's trail: its id (its index), its template's name and one stage per node.</summary>
public sealed class FVTrailChapterData
{
    public int chapterID { get; set; }

    /// <summary>The name of the chapter's template in the trail's bundle.</summary>
    public string chapterPrefab { get; set; } = string.Empty;

    public FVStageInChapterData[] chapterStages { get; set; } = [];

    public FVStageInChapterData? getStage(int nodeID)
    {
        foreach (var stage in chapterStages)
        {
            if (stage.nodeID == nodeID)
            {
                return stage;
            }
        }

        return null;
    }
}
