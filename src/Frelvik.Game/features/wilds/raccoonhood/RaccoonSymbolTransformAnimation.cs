/*
 * Runs the timed change of one symbol as a coroutine, one for the sword and one for the arrows.
 * Both wait, shrink the symbol to nothing, have the displayer set the new look while it can't be
 * seen, grow it back and switch off their own object. ScaleTo only starts a tween and returns, so
 * the waits between the steps keep the shrink, the new look and the growth in order.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using static Frelvik.Game.Features.Wilds.RaccoonHood.RaccoonHoodSideExperience;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>
/// The raccoon's effect on one cell: the symbol shrinks away under the slash or the arrow (with fire
/// for the wild arrows) and grows back with its new look.
/// </summary>
public sealed class RaccoonSymbolTransformAnimation : Component
{
    /// <summary>The key the cells' sounds are blocked under, so many cells sound once.</summary>
    public const string BLOCK_KEY = nameof(RaccoonSymbolTransformAnimation);
    public const float ScaleSeconds = 0.25f;

    public SpriteAnimation? m_FireAnimation;
    public SceneObject? m_ArrowParticle;
    public SoundClip? m_FireSoundEffect;
    public SoundClip? m_HighSymbolsSoundEffect;

    internal IEnumerator SwordChange(RaccoonHoodSideExperienceDisplayer owner, Symbol symbol, int newSymbolId)
    {
        yield return Wait.Seconds(0.4);
        RaccoonHoodSideExperienceDisplayer.PlayBlocked(m_HighSymbolsSoundEffect, 0.2f);
        ScaleTo(symbol, 0f, Ease.Linear);
        // Must outlast the 0.25 s shrink, or the symbol would visibly switch its look before it is
        // gone.
        yield return Wait.Seconds(0.5);
        owner.SetLook(symbol, newSymbolId);
        ScaleTo(symbol, 1f, Ease.ExpoOut);
        yield return Wait.Seconds(0.2);
        Object.SetActive(false);
    }

    internal IEnumerator ArrowChange(RaccoonHoodSideExperienceDisplayer owner, Symbol symbol, int newSymbolId, RaccoonArrowsShot direction, bool fire)
    {
        // Only a left shot tilts the arrow; any other direction keeps the angle the particle
        // already has.
        if (direction == RaccoonArrowsShot.Left && m_ArrowParticle is not null)
        {
            m_ArrowParticle.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        }

        yield return Wait.Seconds(0.4);
        var burning = fire && m_FireAnimation is not null;
        if (burning)
        {
            RaccoonHoodSideExperienceDisplayer.PlayBlocked(m_FireSoundEffect, 0.25f);
            m_FireAnimation!.Object.SetActive(true);
            m_FireAnimation.Play();
        }

        ScaleTo(symbol, 0f, Ease.Linear);
        RaccoonHoodSideExperienceDisplayer.PlayBlocked(m_HighSymbolsSoundEffect, 0.2f);
        yield return Wait.Seconds(0.3);
        owner.SetLook(symbol, newSymbolId);
        ScaleTo(symbol, 1f, Ease.ExpoOut);
        // This tests fire, not burning, so the extra second passes even without a fire animation:
        // about 1.9 s in all, against 0.9 s for a plain arrow.
        if (fire)
        {
            yield return Wait.Seconds(1.0);
            m_FireAnimation?.Object.SetActive(false);
        }

        yield return Wait.Seconds(0.2);
        Object.SetActive(false);
    }

    private void ScaleTo(Symbol symbol, float scale, Ease ease)
    {
        // The symbol can be destroyed during one of the waits, in which case there is nothing left
        // to scale.
        if (symbol.IsAlive)
        {
            Engine.Tweens().Play(new Tween(symbol.Object, ScaleSeconds) { Ease = ease }.Add(new ScaleProperty(new Vector3(scale, scale, 1f))));
        }
    }
}
