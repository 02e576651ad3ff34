using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The explosion of one symbol to cascade on a bursting machine ("burstingSecondayExplosion"): the
/// symbol greys at once and its burst plays; <see cref="delayBeforeEnviroment"/> later it reports,
/// the symbol turns white again and the after-effect plays for <see cref="delayAfterEnviroment"/>
/// before the explosion removes itself.
/// </summary>
public sealed class BurstingSecondayExplosionAnimation : Component
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The after-effect. Set by the content.</summary>
    public ParticleSystem? enviromentalParticleSystem;

    /// <summary>The burst. Set by the content.</summary>
    public ParticleSystem? explosionParticles;

    public float m_playSoundParticleDelay;

    public float delayAfterEnviroment = 0.3f;

    public float delayBeforeEnviroment = 0.3f;

    public SoundClip? soundOnParticle;

    public void startAnimtion(Symbol symbolToFade, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(symbolToFade);
        if (symbolToFade.sprite is { } sprite)
        {
            sprite.Tint = Grey;
        }

        explosionParticles?.Play();
        StartRoutine(animationRoutine(symbolToFade, OnComplete));
    }

    public IEnumerator animationRoutine(Symbol symbolToFade, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(symbolToFade);
        if (soundOnParticle != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(soundOnParticle, m_playSoundParticleDelay);
        }

        yield return Wait.Seconds(delayBeforeEnviroment);
        OnComplete?.Invoke();
        enviromentalParticleSystem?.Play();
        if (symbolToFade.sprite is { } sprite)
        {
            sprite.Tint = Color.White;
        }

        yield return Wait.Seconds(delayAfterEnviroment);
        enviromentalParticleSystem?.Stop();
        Object.Destroy();
    }
}
