using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// One lightning strike: mirrored at random for variety, the beam and its animation show for
/// <see cref="animationTime"/> seconds while the particles play, and the whole object goes once
/// the particle system's duration is over.
/// </summary>
public sealed class LightningFlash : Component
{
    public SceneObject? lightningBeam { get; set; }

    public SceneObject? lightningAnimation { get; set; }

    /// <summary>Seconds the beam and the animation stay visible.</summary>
    public float animationTime { get; set; }

    public ParticleSystem? lightningParticle { get; set; }

    /// <summary>Kept from the template; not read.</summary>
    public float lightningTime { get; set; }

    /// <summary>True when this strike was mirrored.</summary>
    public bool IsMirrored { get; private set; }

    protected override void OnCreated()
    {
        if (Engine.Random.Next(0, 2) == 1)
        {
            IsMirrored = true;
            Object.LocalScale = Object.LocalScale with { X = -Object.LocalScale.X };
        }

        StartRoutine(removeBeamAndAnimation());
        if (lightningParticle is null)
        {
            Engine.Log.Error($"'{Name}' has no lightning particle system; the strike stays until removed.");
            return;
        }

        lightningParticle.Play();
        Object.Destroy(lightningParticle.Duration);
    }

    private IEnumerator removeBeamAndAnimation()
    {
        yield return Wait.Seconds(animationTime);
        lightningBeam?.SetActive(false);
        lightningAnimation?.SetActive(false);
    }
}
