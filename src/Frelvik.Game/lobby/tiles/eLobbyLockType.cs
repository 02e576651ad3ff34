namespace Frelvik.Game.Lobbies.Tiles;

/// <summary>What a tile's lock overlay stands for.</summary>
public enum eLobbyLockType
{
    LEVEL = 0,
    BALANCE = 1,
    COMBINED = 2,
}
