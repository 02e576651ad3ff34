namespace Frelvik.Game.SpinEngine.Features;

/// <summary>The moments of the spin display at which feature directors are asked for wins.</summary>
public enum SideExperienceWinPosition
{
    BEFORE_LINE_DISPLAY = 0,
    AFTER_LINE_DISPLAY = 1,
    AFTER_BONUS_DISPLAY = 2,
    AFTER_SCATTER_DISPLAY = 3,
    AFTER_BIG_WIN_DISPLAY = 4,
    BEFORE_SCATTER_DISPLAY = 5,
    AT_SPIN_START = 6,
    BEFORE_SPIN_END = 7,
    AFTER_LEVELUP = 8,
}
