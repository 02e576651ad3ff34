namespace Frelvik.Game.Players.Data;

/// <summary>What a task's mission asks for besides its cost.</summary>
public enum eCasinoLobbyMissionType
{
    NONE = 0,
    PLACE_ITEM = 1,
    OPEN_CRATE = 2,
}
