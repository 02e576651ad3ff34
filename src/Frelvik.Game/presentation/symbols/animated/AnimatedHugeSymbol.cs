using System.Collections;
using System.Numerics;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// The win animation of a tall graphic covering several symbols: on its first line win shown it
/// splits, once for its life: the graphic shrinks away in half a second and its single symbols grow
/// in its place in the next half second, then <see cref="CoveringAnimatedSymbol.onAnimatedSymbolSplit"/> is raised.
/// </summary>
public sealed class AnimatedHugeSymbol : CoveringAnimatedSymbol
{
    private const string SplitSound = "hugesymbol_sound";
    private const float PhaseSeconds = 0.5f;

    /// <summary>The split has been handed out; <see cref="Reset"/> does not clear it.</summary>
    public bool willAnimate;
    public SpriteView? spriteToAnimate;
    public string resourceRequestString = string.Empty;

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.HUGE;

    public override void setResourceRequestString(string resourceString) => resourceRequestString = resourceString ?? string.Empty;

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay)
    {
        if (animationEvent != SymbolAnimationEvents.ON_LINE_DISPLAY_WIN || willAnimate)
        {
            return null;
        }

        willAnimate = true;
        return Split();
    }

    public override void Reset()
    {
    }

    protected override void OnCreated() => spriteToAnimate = Object.Get<SpriteView>();

    private IEnumerator Split()
    {
        SoundManager.instance?.playEffect(SplitSound, resourceRequestString);
        var split = new TweenFlow();
        var huge = (spriteToAnimate ??= Object.Get<SpriteView>())?.Object ?? Object;
        split.Insert(0f, new Tween(huge, PhaseSeconds) { Ease = Ease.BackIn }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))));
        foreach (var symbol in _underlyingSymbols)
        {
            if (symbol.sprite is not { IsAlive: true } sprite)
            {
                continue;
            }

            split.Insert(PhaseSeconds, new Tween(sprite.Object, PhaseSeconds) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
            sprite.Object.LocalScale = Vector3.Zero;
            sprite.Object.SetActive(true);
        }

        split.OnComplete = _ => onAnimatedSymbolSplit?.Invoke(this);
        split.Play();
        yield return Wait.Seconds(1f);
    }
}
