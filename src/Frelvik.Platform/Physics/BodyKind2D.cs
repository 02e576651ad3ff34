namespace Frelvik.Platform.Physics;

/// <summary>How a <see cref="RigidBody2D"/> takes part in the simulation.</summary>
public enum BodyKind2D
{
    /// <summary>Moved by gravity, forces and collisions.</summary>
    Dynamic = 0,

    /// <summary>Moved only by its velocity; pushes dynamic bodies, is pushed by nothing.</summary>
    Kinematic = 1,

    /// <summary>Does not move on its own; follows its object's transform.</summary>
    Static = 2,
}
