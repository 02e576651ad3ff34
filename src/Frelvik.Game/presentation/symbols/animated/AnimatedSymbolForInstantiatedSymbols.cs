using System.Collections;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// The win animation of a symbol object that carries its own sprite animator (set in content): it
/// plays when the winning line is drawn, with the object's sound when sound is asked for. Covers no
/// symbols and keeps no tag, graphic or split callback.
/// </summary>
public sealed class AnimatedSymbolForInstantiatedSymbols : SelfContainedAnimatedSymbol
{
    public SpriteAnimation? m_SymbolAnimator;

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION;

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => Nothing();

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay) =>
        Animate(animationEvent, soundShouldPlay);

    private static IEnumerator Nothing()
    {
        yield break;
    }

    private IEnumerator Animate(SymbolAnimationEvents animationEvent, bool soundShouldPlay)
    {
        if (animationEvent != SymbolAnimationEvents.ON_WINNING_LINE_DRAWING)
        {
            yield break;
        }

        if (m_SymbolAnimator is { IsAlive: true, Clips.Count: > 0 } animator)
        {
            animator.Play();
        }

        if (soundShouldPlay && Object.Get<SoundHolder>() is { sound: { } sound } holder)
        {
            SoundManager.instance?.playEffectAndBlockForInterval(sound, AnimatedSymbolWithSpriteAnimation.SoundTag, holder.blockInterval);
        }
    }
}
