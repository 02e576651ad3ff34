using System.Collections;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The charge on a main-explosion symbol of a bursting machine ("burstingMainExplosion"): its
/// particles play from creation; the blast waits <see cref="delayBeforeAnimation"/>, stops them,
/// shows and plays the blast clip with its sound, and reports <see cref="delayAfterAnimation"/>
/// after the clip, removing the charge with it.
/// </summary>
public sealed class BurstingMainExplosionAnimation : Component
{
    /// <summary>The charging indication. Set by the content.</summary>
    public ParticleSystem? particles;

    /// <summary>The blast; its object is hidden until the blast. Set by the content.</summary>
    public SpriteAnimation? animation;

    public float delayBeforeAnimation = 0.5f;

    public float delayAfterAnimation;

    public SoundClip? soundOnAnimationStart;

    /// <summary>Starts the warm-up and blast for callers that do not run the routine themselves.</summary>
    public void startWarmupAnimation(Action? OnComplete) => StartRoutine(startAnimationRoutine(OnComplete));

    /// <summary>Waits, then blasts; the clip's end starts <see cref="endAnimationRoutine"/>.</summary>
    public IEnumerator startAnimationRoutine(Action? OnComplete)
    {
        yield return Wait.Seconds(delayBeforeAnimation);
        particles?.Stop();
        if (animation is not { Clips.Count: > 0 } blast)
        {
            StartRoutine(endAnimationRoutine(OnComplete));
            yield break;
        }

        blast.Object.SetActive(true);
        blast.PlayOnce(null, () => StartRoutine(endAnimationRoutine(OnComplete)));
        if (soundOnAnimationStart != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(soundOnAnimationStart);
        }
    }

    /// <summary>Waits, reports and removes the charge with everything beneath it.</summary>
    public IEnumerator endAnimationRoutine(Action? OnComplete)
    {
        yield return Wait.Seconds(delayAfterAnimation);
        OnComplete?.Invoke();
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        animation?.Object.SetActive(false);
        particles?.Play();
    }
}
