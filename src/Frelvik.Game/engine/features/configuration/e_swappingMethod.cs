namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>How the symbol-swapping feature picks the cells it covers on a kind of spin.</summary>
public enum e_swappingMethod
{
    NONE = 0,
    UNIFORM = 1,
    NON_UNIFORM = 2,
    SINGULAR = 3,
}
