namespace Frelvik.Platform.Physics;

/// <summary>How a dynamic body's collisions are found between steps.</summary>
public enum CollisionDetection2D
{
    /// <summary>
    /// The step's path is swept against static and kinematic colliders only (the solver always
    /// does that); against other dynamic bodies overlaps are tested at the end of each step, so a
    /// fast small body can pass through a thin dynamic one.
    /// </summary>
    Discrete = 0,

    /// <summary>The step's path is swept against dynamic bodies too, so nothing is tunnelled through.</summary>
    Continuous = 1,
}
