namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The direction of one leg of a knight's move; row 0 is the top row.</summary>
public enum eStepDirection
{
    None = 0,
    Up = 1,
    Down = 2,
    Right = 3,
    Left = 4,
}
