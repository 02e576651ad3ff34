namespace Frelvik.Game.Bonuses.GameShow;

/// <summary>What the player chose at a door.</summary>
public enum PLAYER_ACTION
{
    NONE = 0,
    TAKE_WIN = 1,
    NEXT_DOOR = 2,
}
