namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>The look of a giant balloon: see-through, showing the small balloons inside.</summary>
public enum GiantBalloonColorType
{
    Opaque = 0,
}
