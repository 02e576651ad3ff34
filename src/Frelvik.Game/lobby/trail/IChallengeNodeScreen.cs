namespace Frelvik.Game.Lobbies.Trail;

/// <summary>The older trail's challenge screen: it shows a node's challenge and calls the action when the player plays it.</summary>
public interface IChallengeNodeScreen
{
    void Create(string title, string goalInfo, string goalTitle, string challengeTitle, int progress, int progressGoal, int rewardType, Action<int> action);
}
