namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>The colour of a small balloon; a bonus balloon pays the largest reward left.</summary>
public enum BalloonColorType
{
    Blue = 0,
    Green = 1,
    Red = 2,
    Opaque = 3,
    Bonus = 4,
}
