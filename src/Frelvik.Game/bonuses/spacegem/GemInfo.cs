namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>The kinds of item drifting across the space-gem field.</summary>
public enum GEM_TYPE
{
    SMALL_GEM = 0,
    MEDIUM_GEM = 1,
    BIG_GEM = 2,
    SMALL_ASTEROID = 3,
    BIG_ASTEROID = 4,
    STRENGTH_POTION = 5,
    TIME_FREEZE = 6,
    FLYING_SAUCER = 7,
}

/// <summary>One drifting item: its kind, the sprite it shows and the points it pays when caught.</summary>
public sealed record GemInfo(GEM_TYPE Type, string SpriteName, int Score);
