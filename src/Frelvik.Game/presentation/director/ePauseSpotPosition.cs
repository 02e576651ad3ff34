namespace Frelvik.Game.Presentation.Director;

/// <summary>The points of a spin's win display at which the machine screen may hold the presentation.</summary>
public enum ePauseSpotPosition
{
    END_SPIN_ROUTINE = 0,
    DISPLAY_WIN_START_CLASSIC = 1,
    BEFORE_JACKPOT_CLASSIC = 2,
    BEFORE_BIG_WIN_CLASSIC = 3,
    BEFORE_LEVEL_UP_CLASSIC = 4,
    BEFORE_END_SPIN_CLASSIC = 5,
    SIDE_EXPERIENCE_WIN = 6,
    DISPLAY_WIN_START = 7,
    AFTER_FIRST_LINE_DISPLAY = 8,
    BEFORE_JACKPOT = 9,
    BEFORE_BIG_WIN = 10,
    BEFORE_LEVEL_UP = 11,
    BEFORE_SCATTER = 12,
    BEFORE_LINE_ITERATIONS = 13,
}
