namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>The filters a machine of the default list can be shown under.</summary>
public enum eFilterTabType
{
    New = 0,
    Gems = 1,
    Coins = 2,
}
