namespace Frelvik.Game.Challenges.Trail;

/// <summary>A node of the product's trail: a machine with three medal challenges, or a gate between stretches of the track.</summary>
public enum eFVTrailNodeType
{
    REGULAR = 0,
    GATE = 1,
}
