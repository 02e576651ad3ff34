using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Particles;

/// <summary>
/// One live particle, stored by value in its system's pool; positions are in world units. Read and
/// written back through <see cref="ParticleSystem.GetParticles"/> and <see cref="ParticleSystem.SetParticles"/>.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Seconds lived; the particle dies once this reaches <see cref="Lifetime"/>.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>Diameter at birth in world units; <see cref="ParticleSystem.SizeOverLife"/> scales it.</summary>
    public float Size;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;
    public Color Color;
}
