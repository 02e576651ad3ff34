using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.UI.Widgets;

/// <summary>Sits on a shot particle effect; stopping its emission lets the particles already out fly on to whatever pulls them.</summary>
public sealed class ParticleToPosition : Component
{
    /// <summary>The object's particle system, or none.</summary>
    public ParticleSystem? GetParticleSystem() => Object.Get<ParticleSystem>();

    /// <summary>No more particles come out; those already emitted live on.</summary>
    public void StopEmission()
    {
        if (GetParticleSystem() is { } system)
        {
            system.EmissionRate = 0f;
            system.BurstOnPlay = 0;
        }
    }
}
