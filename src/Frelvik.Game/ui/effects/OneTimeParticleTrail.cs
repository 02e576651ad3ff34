using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.UI.Effects;

/// <summary>A trail that has reached its target: stops its particles and destroys its object once the last one has died.</summary>
public sealed class OneTimeParticleTrail : Component
{
    /// <summary>Stops every particle system of the subtree (inactive ones too) and destroys the object at the end of the first frame they are all finished.</summary>
    public void DestroyParticles()
    {
        var systems = Object.GetAllInChildren<ParticleSystem>(includeInactive: true);
        foreach (var system in systems)
        {
            system.Stop(withChildren: false);
        }

        StartRoutine(DestroyWhenFinished(systems));
    }

    private IEnumerator DestroyWhenFinished(List<ParticleSystem> systems)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (systems.TrueForAll(s => !s.IsAlive || (!s.IsEffectAlive(withChildren: true) && s.ParticleCount == 0)))
            {
                Object.Destroy();
                yield break;
            }
        }
    }
}
