namespace Frelvik.Game.Challenges.Trail;

/// <summary>One chapter of the sibling trail: its id (its index in the trail), its template and its stages.</summary>
public sealed class TrailChapterData
{
    public int chapterID { get; set; }

    /// <summary>The name of the chapter's template in the trail's bundle.</summary>
    public string chapterPrefab { get; set; } = string.Empty;

    public StageInChapterData[] chapterStages { get; set; } = [];
}
