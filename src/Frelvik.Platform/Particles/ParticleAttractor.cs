using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Particles;

/// <summary>
/// While active and enabled, pulls the live particles of every particle system whose object is on
/// one of <see cref="LayerMask"/>'s layers toward this object's world position. Inside
/// <see cref="Radius"/> a particle is accelerated by <see cref="Strength"/> times the falloff
/// weight <c>(1 - distance / radius) ^ Falloff</c> (0: the same pull everywhere, 1: fading
/// linearly to the rim) and slowed by <see cref="Drag"/>, on top of its own system's drag.
/// Outside the radius it is left alone.
/// </summary>
public sealed class ParticleAttractor : Component
{
    /// <summary>Bit mask of the layers whose systems are pulled (bit n: layer n).</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Acceleration toward the centre in world units a second squared; negative pushes away.</summary>
    public float Strength { get; set; } = 500f;

    /// <summary>Reach in world units.</summary>
    public float Radius { get; set; } = 200f;

    /// <summary>Exponent of the falloff toward the rim; 0 pulls evenly.</summary>
    public float Falloff { get; set; } = 1f;

    /// <summary>Linear drag inside the radius: the share of the speed lost each second.</summary>
    public float Drag { get; set; }

    internal override void EnabledInternal() => Engine.RegisterAttractor(this);

    internal override void DisabledInternal() => Engine.UnregisterAttractor(this);

    /// <summary>Applies this attractor to one particle for a step of <paramref name="dt"/> seconds.</summary>
    internal void Apply(ref Particle particle, Vector2 centre, float dt)
    {
        if (!(Radius > 0f))
        {
            return;
        }

        var toCentre = centre - particle.Position;
        var distance = toCentre.Length();
        if (distance >= Radius)
        {
            return;
        }

        if (distance > 1e-4f)
        {
            var weight = Falloff <= 0f ? 1f : MathF.Pow(1f - (distance / Radius), Falloff);
            particle.Velocity += toCentre / distance * (Strength * weight * dt);
        }

        if (Drag > 0f)
        {
            particle.Velocity *= 1f / (1f + (Drag * dt));
        }
    }
}
