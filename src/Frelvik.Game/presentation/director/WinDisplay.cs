namespace Frelvik.Game.Presentation.Director;

/// <summary>The steps of a machine's special-win order; the director runs the special ones in the order its machine sets.</summary>
public enum WinDisplay
{
    LINES_DISPLAY = 0,
    BONUS = 1,
    JACKPOT = 2,
    MYSTERY_BOX = 3,
    BIG_WIN = 4,
    LEVEL_UP = 5,
    SCATTER = 6,
    LINES_ITERATIONS = 7,
}
