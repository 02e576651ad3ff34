namespace Frelvik.Platform.Physics;

/// <summary>How <see cref="RigidBody2D.AddForce"/> applies its vector.</summary>
public enum ForceMode2D
{
    /// <summary>A force (mass × units/s²) that acts during the next fixed step only.</summary>
    Force = 0,

    /// <summary>An impulse (mass × units/s) that changes the velocity at once.</summary>
    Impulse = 1,
}
