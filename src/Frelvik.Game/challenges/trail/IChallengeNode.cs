using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>A challenge node of the older trail: three challenges (bronze, silver, gold) on one machine, its bubble and medals, and its click.</summary>
public interface IChallengeNode
{
    void Create(string challenge_title, int progress);

    void SetChallengeActiveImmediate(bool active);

    void SetChallengeActiveAnimation(bool active, Action? onComplete);

    void SetOnChallengeUserClick(Action<IChallengeNode>? action);

    Action<IChallengeNode>? OnClick { set; }

    SceneObject getGameObject();

    string[] GetChallengeIds();

    /// <summary>The challenge to play next; none once all three are won (or before a state was set).</summary>
    string? GetActiveChallengeId();

    string[] GetRequiredChallengeIds();

    bool IsChallengeActive();

    string GetNodeTitle();
}
