using Frelvik.Platform.Core;

namespace Frelvik.Game.Challenges;

/// <summary>The race part of a lobby screen: the leaderboard it holds and its two notices.</summary>
public interface IRaceLobbyGUI
{
    /// <summary>The race leaderboard open over the lobby, or none.</summary>
    SceneObject? raceLeaderboard { get; set; }

    /// <summary>Tells the player no race is on.</summary>
    void showRaceNotActive();

    /// <summary>Tells the player the race cannot be reached.</summary>
    void showRaceNoConnection();
}
