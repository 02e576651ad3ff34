namespace Frelvik.Game.SpinEngine.Features;

/// <summary>The kind of the next spin: none, one a feature asked for, or a free spin (or cascade) still to play.</summary>
public enum FOLLOW_UP_SPIN_TYPE
{
    NONE = 0,
    SIDE_EXP_SPIN = 1,
    SCATTER_SPIN = 2,
}
