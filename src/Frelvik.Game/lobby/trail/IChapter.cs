using Frelvik.Game.Challenges.Trail;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>A chapter of the older trail: it sets its nodes' states and its gate from the challenges, after its predecessor.</summary>
public interface IChapter
{
    void Create(bool previousChapterComplete, FrelvikChapterData data, IReadOnlyDictionary<string, FrelvikChallengeData> challenges);

    IReadOnlyList<IChallengeNode> GetChallengeNodes();

    void SetChapterCompleteImmediate();

    void SetChapterCompleteAnimation(Action? onComplete);

    void SetChapterActiveImmediate();

    void SetChapterActiveAnimation(Action? onComplete);

    Action<IChapter, IChallengeNode>? OnChallengeClick { set; }

    int GetChapterIndex();

    bool isChapterComplete();
}
