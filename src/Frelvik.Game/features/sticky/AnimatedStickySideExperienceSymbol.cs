using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The held overlay's animated symbol: on the events it plays in, it runs its sprite animation and
/// its sound, the sound at most once per <see cref="soundInterval"/> seconds across all overlays.
/// </summary>
public sealed class AnimatedStickySideExperienceSymbol : Component, IAnimatedSymbol
{
    public const string SOUND_BLOCK_KEY = "animatedSymbolSound";

    public SoundClip? symbolSound;

    public float soundInterval = 0.5f;

    public SymbolAnimationEvents[] playInEvents =
    [
        SymbolAnimationEvents.ON_BEFORE_SPIN_ENDED_DURING_FREESPINS,
        SymbolAnimationEvents.ON_LINE_DISPLAY_WIN,
        SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY,
        SymbolAnimationEvents.ON_WINNING_LINE_DRAWING,
    ];

    public IReadOnlyList<Symbol> underlyingSymbols => [];

    public AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.STICKY;

    public SceneObject? AnimationGameObject { get; set; }

    public Action<IAnimatedSymbol>? onAnimatedSymbolSplit
    {
        get => null;
        set { }
    }

    public SceneObject getTransform => Object;

    public void addUnderlyingSymbol(Symbol symbol)
    {
    }

    public void setResourceRequestString(string resourceString)
    {
    }

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => Done();

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelIndex, bool soundShouldPlay) =>
        playInEvents.Contains(animationEvent) ? runStickyAnimation(soundShouldPlay) : null;

    public void Reset()
    {
    }

    /// <summary>Plays the overlay's sprite animation and, when asked, its sound; finishes at once.</summary>
    public IEnumerator runStickyAnimation(bool soundShouldPlay)
    {
        Object.GetInChildren<SpriteAnimation>(includeInactive: true)?.Play();
        if (soundShouldPlay)
        {
            SoundManager.instance?.playEffectAndBlockForInterval(symbolSound, SOUND_BLOCK_KEY, soundInterval);
        }

        yield break;
    }

    private static IEnumerator Done()
    {
        yield break;
    }
}
