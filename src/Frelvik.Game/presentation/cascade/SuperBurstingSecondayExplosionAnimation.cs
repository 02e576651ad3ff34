using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The explosion of one symbol to cascade on a super-bursting machine ("SuperBurstingSecondayExplosion"):
/// the symbol greys over 0.25 s, <see cref="m_delayBeforeAnimationStart"/> later the explosion clip
/// plays with its sound, and at the clip's end the symbol turns white again, the explosion reports
/// and removes itself.
/// </summary>
public sealed class SuperBurstingSecondayExplosionAnimation : Component
{
    public const float CHANGE_SYMBOL_COLOR_TWEEN_DURATION = 0.25f;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public float m_delayBeforfePlayingAnimationSound;

    public SoundClip? m_animationSound;

    /// <summary>The explosion clip. Set by the content.</summary>
    public SpriteAnimation? m_explosionAnimator;

    public float m_delayBeforeAnimationStart = 0.5f;

    public void StartAnimtion(Symbol symbolToFade, Action? OnComplete)
    {
        ArgumentNullException.ThrowIfNull(symbolToFade);
        if (symbolToFade.sprite is not { } sprite)
        {
            StartRoutine(startAnimation(symbolToFade, OnComplete));
            return;
        }

        var grey = sprite.ColorTo(CHANGE_SYMBOL_COLOR_TWEEN_DURATION, Grey, Ease.SineIn);
        grey.OnComplete = _ =>
        {
            if (Object.IsAlive)
            {
                StartRoutine(startAnimation(symbolToFade, OnComplete));
            }
        };
        grey.Play();
    }

    public IEnumerator startAnimation(Symbol symbolToFade, Action? OnComplete)
    {
        yield return Wait.Seconds(m_delayBeforeAnimationStart);
        if (m_explosionAnimator is not { Clips.Count: > 0 } explosion)
        {
            Finish(symbolToFade, OnComplete);
            yield break;
        }

        explosion.Object.SetActive(true);
        explosion.Completed += (_, _) => Finish(symbolToFade, OnComplete);
        explosion.PlayOnce();
        if (m_animationSound != null)
        {
            SoundManager.Slot.ValueOrNull?.playEffect(m_animationSound, m_delayBeforfePlayingAnimationSound);
        }
    }

    private void Finish(Symbol symbolToFade, Action? OnComplete)
    {
        if (symbolToFade.sprite is { } sprite)
        {
            sprite.Tint = Color.White;
        }

        OnComplete?.Invoke();
        Object.Destroy();
    }
}
