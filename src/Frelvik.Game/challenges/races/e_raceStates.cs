namespace Frelvik.Game.Challenges.Races;

/// <summary>Where a race client stands with its server.</summary>
public enum e_raceStates
{
    FIRST_CONNECTION_STATE = 0,
    NO_INTERNET_CONNECTION_STATE = 1,
    CONNECTED_WITH_ACTIVE_RACE_STATE = 2,
    CONNECTED_WITH_NO_RACE_STATE = 3,
    RACE_PAUSED = 4,
}
