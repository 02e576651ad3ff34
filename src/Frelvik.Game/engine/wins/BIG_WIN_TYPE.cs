namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>The size class of a spin's total win; a higher value is a bigger celebration, and a class is only ever raised.</summary>
public enum BIG_WIN_TYPE
{
    NONE = 0,
    BIG_WIN = 1,
    MEGA_WIN = 2,
    ULTRA_WIN = 3,
}
