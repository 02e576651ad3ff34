using System.Numerics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Particles;

/// <summary>One live particle, stored by value in its system's pool; positions are in world units.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
