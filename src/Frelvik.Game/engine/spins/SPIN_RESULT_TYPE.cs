namespace Frelvik.Game.SpinEngine.Spins;

/// <summary>A spin result of one draw, or one step of a cascade chain.</summary>
public enum SPIN_RESULT_TYPE
{
    SINGLE = 0,
    CASCADE = 1,
}
