using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.UI.Helpers;

/// <summary>Clean-up of particle effects made at run time.</summary>
public static class ParticleSystemExtensions
{
    /// <summary>
    /// When <paramref name="shouldAutoDestroyOnFinish"/>, adds an <see cref="AutoDestructParticleSystem"/>
    /// to the system's object, which removes the object once its particles are gone; otherwise nothing.
    /// </summary>
    public static void SetAutoDestroyOnFinish(this ParticleSystem particleSystem, bool shouldAutoDestroyOnFinish)
    {
        ArgumentNullException.ThrowIfNull(particleSystem);
        if (shouldAutoDestroyOnFinish)
        {
            particleSystem.Object.Add(new AutoDestructParticleSystem());
        }
    }
}
