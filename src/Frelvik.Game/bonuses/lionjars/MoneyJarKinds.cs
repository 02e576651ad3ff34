namespace Frelvik.Game.Bonuses.LionJars;

/// <summary>The game's levels in play order; <see cref="end"/> closes it.</summary>
public enum eLevel
{
    one = 0,
    two = 1,
    three = 2,
    mega = 3,
    end = 4,
}

/// <summary>The coin kinds; they only choose the template.</summary>
public enum eCoin
{
    bronze = 1,
    silver = 5,
    gold = 10,
}

/// <summary>The gem kinds of the mega level; they only choose the template.</summary>
public enum eGem
{
    Ruby = 1,
    Saphir = 2,
    Emerald = 3,
    Amethyst = 4,
    Diamond = 5,
}
