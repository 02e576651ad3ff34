using Frelvik.Platform.Particles;

namespace Frelvik.Platform.Core;

public sealed partial class Engine
{
    private readonly List<ParticleAttractor> attractors = [];

    /// <summary>The active particle attractors, in the order they were enabled.</summary>
    internal IReadOnlyList<ParticleAttractor> Attractors => attractors;

    internal void RegisterAttractor(ParticleAttractor attractor) => attractors.Add(attractor);

    internal void UnregisterAttractor(ParticleAttractor attractor) => attractors.Remove(attractor);
}
