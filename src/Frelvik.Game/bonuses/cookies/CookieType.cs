namespace Frelvik.Game.Bonuses.Cookies;

/// <summary>What a cracked cookie holds: a value, the VIP upgrade of the board, or the end.</summary>
public enum CookieType
{
    SCORE = 0,
    VIP = 1,
    END = 2,
}
