namespace Frelvik.Game.Players.Data;

/// <summary>What a casino task asks of the player besides its premium price; saved as its integer.</summary>
public enum eCasinoLobbyMissionType
{
    NONE = 0,
    PLACE_ITEM = 1,
    OPEN_CRATE = 2,
}
