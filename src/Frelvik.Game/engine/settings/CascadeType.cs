namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>Which cascade logic, cascading pay table and cascade animator a cascade machine uses.</summary>
public enum CascadeType
{
    REGULAR = 0,
    BURSTING = 1,
    MATCH_ANY = 2,
    SUPER_BURSTING = 3,
}
