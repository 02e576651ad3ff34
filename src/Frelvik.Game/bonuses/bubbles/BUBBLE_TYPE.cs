namespace Frelvik.Game.Bonuses.Bubbles;

/// <summary>The kinds of bubble; a kind's value is also what it scores when it pops.</summary>
public enum BUBBLE_TYPE
{
    BUBBLE_S = 1,
    BUBBLE_M = 2,
    BUBBLE_L = 3,
    BOMB = -2,
    FREEZE_TIME = -1,
    GEM = 50,
}

/// <summary>What the bubble kinds mean to the game.</summary>
public static class BubbleTypes
{
    /// <summary>Bombs, sand clocks and gems: disguised until pressed, acting when their life runs out.</summary>
    public static bool IsSpecial(BUBBLE_TYPE type) => type is BUBBLE_TYPE.BOMB or BUBBLE_TYPE.FREEZE_TIME or BUBBLE_TYPE.GEM;

    /// <summary>The sprite a special item shows once pressed; empty for a plain bubble.</summary>
    public static string RealSprite(BUBBLE_TYPE type) => type switch
    {
        BUBBLE_TYPE.BOMB => "bomb-hd",
        BUBBLE_TYPE.GEM => "gem-hd",
        BUBBLE_TYPE.FREEZE_TIME => "sand_clock-hd",
        _ => string.Empty,
    };
}
