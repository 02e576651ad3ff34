namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>The lobby filter tabs a machine button can be listed under.</summary>
public enum eFilterTabType
{
    New = 0,
    Gems = 1,
    Coins = 2,
}
