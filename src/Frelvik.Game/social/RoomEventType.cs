namespace Frelvik.Game.Social;

/// <summary>The kinds of machine room events; on the wire each travels as its name ("BIG_WIN", …).</summary>
public enum RoomEventType
{
    JOIN = 0,
    LEAVE = 1,
    BIG_WIN = 2,
    MEGA_WIN = 3,

    /// <summary>The top win tier, the machine's ultra win.</summary>
    FRELVIK_WIN = 4,
    JACKPOT_WIN = 5,
    SEND_TREAT = 6,
    SEND_LIKE = 7,
    LEVEL_UP = 8,
}
