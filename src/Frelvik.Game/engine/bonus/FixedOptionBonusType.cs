namespace Frelvik.Game.SpinEngine.Bonus;

/// <summary>Which fixed-option generator draws a bonus score.</summary>
public enum FixedOptionBonusType
{
    Roullette = 0,
    RedovadIradod = 1,
}
