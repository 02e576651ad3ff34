namespace Frelvik.Game.SpinEngine.Results;

/// <summary>The flying sack shown with a spin.</summary>
public enum SackWinType
{
    NONE = 0,
    BIG = 1,
    SMALL = 2,
    PREMIUM = 3,
}
