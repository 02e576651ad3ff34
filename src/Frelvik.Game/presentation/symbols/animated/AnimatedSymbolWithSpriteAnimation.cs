using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// A symbol's sprite-sheet win animation: the template "{graphic sprite name}_symbol_spriteAnimationPrefab"
/// of its first covered symbol, loaded under the machine tag on the first request (once until
/// <see cref="Reset"/>), played once per win event it runs on, with its sound for the first symbol
/// of a group (or always, when its sound holder forces it).
/// </summary>
public sealed class AnimatedSymbolWithSpriteAnimation : CoveringAnimatedSymbol
{
    public const string PrefabSuffix = "_symbol_spriteAnimationPrefab";
    public const string SoundTag = "animatedSymbolSound";

    public string _resourceRequestString = string.Empty;
    public SceneObject? _animationObj;

    /// <summary>The load has been tried since creation or the last <see cref="Reset"/>.</summary>
    public bool wasInstantiated;
    public SymbolAnimationConfigurations? symbolAnimationConfigurations;
    public bool canInterruptAnimation;
    public float interruptTimeThreshold = 0.5f;
    private SpriteAnimation? spriteAnimator;

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION;

    public override void setResourceRequestString(string resourceString) => _resourceRequestString = resourceString ?? string.Empty;

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay)
    {
        Load();
        return _animationObj is { IsAlive: true } && spriteAnimator is not null && IsAllowed(animationEvent)
            ? Animate(spriteAnimator, reelNumber, soundShouldPlay)
            : null;
    }

    /// <summary>Forgets the covered symbols and the loaded animation, so the next request loads again.</summary>
    public override void Reset()
    {
        _underlyingSymbols.Clear();
        if (_animationObj is { IsAlive: true } loaded)
        {
            loaded.Destroy();
        }

        _animationObj = null;
        spriteAnimator = null;
        symbolAnimationConfigurations = null;
        wasInstantiated = false;
    }

    private void Load()
    {
        if (wasInstantiated)
        {
            return;
        }

        wasInstantiated = true;
        if (_underlyingSymbols.Count == 0 || ResourceManager.Slot.ValueOrNull is not { } resources)
        {
            return;
        }

        var template = resources.LoadPrefab(_underlyingSymbols[0].GetGraphicsNodeSpriteName() + PrefabSuffix, _resourceRequestString);
        if (template is null)
        {
            return;
        }

        // The animation shows in place of the graphic on this object; without one the graphic stays.
        if (Object.Get<Renderable>() is { } own)
        {
            own.Enabled = false;
        }

        var loaded = Engine.Instantiate(template, Object);
        loaded.LocalPosition = new Vector3(0f, 0f, -0.1f);
        loaded.LocalEulerAngles = Vector3.Zero;
        _animationObj = loaded;
        spriteAnimator = loaded.GetInChildren<SpriteAnimation>(includeInactive: true);
        if (spriteAnimator is null)
        {
            Engine.Log.Error($"The sprite animation '{template.Name}' has no sprite animator; the symbol does not animate.");
        }
        else
        {
            spriteAnimator.PlayOnStart = false;
        }

        symbolAnimationConfigurations = loaded.Get<SymbolAnimationConfigurations>();
        if (symbolAnimationConfigurations is { } configurations)
        {
            canInterruptAnimation = configurations.canInterruptAnimation;
            interruptTimeThreshold = configurations.interruptTimeThreshold;
        }
    }

    private bool IsAllowed(SymbolAnimationEvents animationEvent) => symbolAnimationConfigurations is { } configurations
        ? configurations.SymbolAnimationEventsList?.Contains(animationEvent) == true
        : animationEvent is SymbolAnimationEvents.ON_WINNING_LINE_DRAWING or SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY;

    private IEnumerator Animate(SpriteAnimation animator, int reelNumber, bool soundShouldPlay)
    {
        foreach (var symbol in _underlyingSymbols)
        {
            symbol.sprite?.Object.SetActive(false);
        }

        if (animator.IsPlaying && canInterruptAnimation && animator.ClipTime > interruptTimeThreshold)
        {
            animator.Stop();
            animator.Rewind();
        }

        PlayOnce(animator);
        if (_animationObj?.Get<SoundHolder>() is { sound: { } sound } holder
            && ((soundShouldPlay && reelNumber == 0) || holder.forcePlayOnWin))
        {
            SoundManager.instance?.playEffectAndBlockForInterval(sound, SoundTag, holder.blockInterval);
        }

        yield break;
    }

    // The default clip starts when none plays; a clip still playing goes on from where it is. Either
    // way the clip then plays to its end once instead of looping.
    private static void PlayOnce(SpriteAnimation animator)
    {
        if (!animator.IsPlaying || animator.CurrentClip is not { } playing)
        {
            if (animator.Clips.Count > 0)
            {
                animator.PlayOnce();
            }

            return;
        }

        var at = animator.ClipTime;
        animator.PlayOnce(playing.Name);
        animator.ClipTime = at;
    }
}
