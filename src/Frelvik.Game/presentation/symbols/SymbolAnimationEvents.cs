namespace Frelvik.Game.Presentation.Symbols;

/// <summary>The moments at which reel symbols are asked for a win animation.</summary>
public enum SymbolAnimationEvents
{
    ON_LINE_DISPLAY_WIN = 0,
    ON_WINNING_LINE_DRAWING = 1,
    ON_SPECIAL_WIN_DISPLAY = 2,
    ON_BEFORE_SPIN_ENDED_DURING_FREESPINS = 3,
}
