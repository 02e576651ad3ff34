namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>The kind of a box on the product's bonus picker; its name is part of the box's sprite names.</summary>
public enum BONUS_BOX_TYPE
{
    REGULAR = 0,
    QUICK = 1,
    THEMED = 2,
}
