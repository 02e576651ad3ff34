namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>How a run of sticky line wins starts.</summary>
public enum eStickyLineWinsTrigger
{
    /// <summary>A wild on the grid's middle cell.</summary>
    WILD_IN_THE_MIDDLE = 0,
}
