namespace Frelvik.Game.Players.Data;

/// <summary>
/// The authored story chapters of the casino, as the content "CasinoFrelvikChallenges" holds
/// them (one object, member "ChaptersList", each chapter in the saved model's form). The lobby
/// copies them into the saved model once, when its chapter list is empty; the code never writes
/// them.
/// </summary>
public sealed class CasinoChapterNodeList
{
    public List<CasinoChallengesChapter> ChaptersList { get; set; } = [];
}
