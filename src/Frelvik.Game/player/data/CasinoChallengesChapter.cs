namespace Frelvik.Game.Players.Data;

/// <summary>A story chapter of the casino: its tasks in authored order and the chapters it waits for.</summary>
public sealed partial class CasinoChallengesChapter
{
    public string Title { get; set; } = string.Empty;

    public string ChapterID { get; set; } = string.Empty;

    /// <summary>Chapters that must be complete before this one can become current.</summary>
    public List<string> RequiredChapterIDs { get; set; } = [];

    public List<CasinoChallengeNode> ChallengesList { get; set; } = [];
}
