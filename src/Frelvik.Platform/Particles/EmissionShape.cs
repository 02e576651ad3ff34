namespace Frelvik.Platform.Particles;

/// <summary>Where around its object a particle system places new particles.</summary>
public enum EmissionShape
{
    /// <summary>At the object's position.</summary>
    Point,

    /// <summary>In or on a circle of <see cref="ParticleSystem.ShapeRadius"/>.</summary>
    Circle,

    /// <summary>In or on a rectangle of <see cref="ParticleSystem.ShapeSize"/>, centred on the object.</summary>
    Box,
}
