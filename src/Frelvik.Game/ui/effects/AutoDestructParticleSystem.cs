using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Removes a particle object once its effect has finished: each time it is enabled it polls the
/// object's particle system and destroys (or only deactivates) the object when nothing is emitted
/// or alive any more, child systems included.
/// </summary>
public sealed class AutoDestructParticleSystem : Component
{
    /// <summary>Deactivate the object instead of destroying it.</summary>
    public bool m_ShouldOnlyDeactivate { get; set; }

    /// <summary>Seconds between two looks at the effect.</summary>
    public float m_ParticleStatusPollingInterval { get; set; } = 0.5f;

    /// <summary>Polls <paramref name="particle"/> until it is no longer alive, then ends the object; ends quietly when the system is gone.</summary>
    public IEnumerator KillParticleOnFinishRoutine(ParticleSystem? particle)
    {
        while (true)
        {
            yield return Wait.Seconds(m_ParticleStatusPollingInterval);
            if (particle is null || !particle.IsAlive)
            {
                yield break;
            }

            if (!particle.IsEffectAlive(withChildren: true))
            {
                if (m_ShouldOnlyDeactivate)
                {
                    Object.SetActive(false);
                }
                else if (Object.IsAlive)
                {
                    Object.Destroy();
                }

                yield break;
            }
        }
    }

    protected override void OnEnabled() => StartRoutine(KillParticleOnFinishRoutine(Object.Get<ParticleSystem>()));
}
