namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>The lobby tab kinds; the member names are also used as text (analytics, remembered scroll positions).</summary>
public enum eTabType
{
    ALL = 0,
    RECENT = 1,
    FAVORITES = 2,
    POPULAR = 3,
    RACE = 4,
    NEW = 5,
    GEMS = 6,
    COINS = 7,
    CUSTOM = 8,
}
