namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// The moments at which reel symbols are asked for a win animation. Machine definitions name them
/// (the events a symbol's line animation runs on), so the type lives with those records.
/// </summary>
public enum SymbolAnimationEvents
{
    ON_LINE_DISPLAY_WIN = 0,
    ON_WINNING_LINE_DRAWING = 1,
    ON_SPECIAL_WIN_DISPLAY = 2,
    ON_BEFORE_SPIN_ENDED_DURING_FREESPINS = 3,
}
