using System.Collections;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.FortuneFrenzy;

/// <summary>
/// A fortune-frenzy drum symbol that is its own animated symbol: its figure (<see cref="SymbolMesh"/>,
/// given by the custom spin animator for the kind it shows) carries a skeleton whose clips "line_win"
/// and "special_win" the spin director's win moments start. One
/// symbol starts at most one clip per <see cref="REPEAT_GUARD_SECONDS"/>; asks inside that time are
/// dropped, so a special win shown right after the line drawing leaves the line clip playing.
/// </summary>
public sealed class RedovadIradodSymbol : Symbol, IAnimatedSymbol, IMeshSymbol
{
    public const string LINE_WIN_TRIGGER = "line_win";
    public const string SPECIAL_WIN_TRIGGER = "special_win";
    public const string SOUND_TAG = "animatedSymbolSound";
    public const float REPEAT_GUARD_SECONDS = 0.5f;

    private SceneObject? symbolMesh;
    private Routine? m_AnimationPlayWaitRoutine;

    /// <summary>The figure's skeleton, taken whenever <see cref="SymbolMesh"/> is set.</summary>
    public SkeletonAnimation? m_Animator { get; private set; }

    /// <summary>A clip was started less than <see cref="REPEAT_GUARD_SECONDS"/> ago.</summary>
    public bool m_IsPlayingAnimation { get; private set; }

    /// <summary>The figure shown for the symbol; setting it takes its skeleton and makes the symbol its own animated symbol.</summary>
    public SceneObject? SymbolMesh
    {
        get => symbolMesh is { IsAlive: true } ? symbolMesh : null;
        set
        {
            symbolMesh = value;
            m_Animator = value?.Get<SkeletonAnimation>() ?? value?.GetInChildren<SkeletonAnimation>();
            if (value is not null)
            {
                setAnimatedSymbol(this);
            }
        }
    }

    public AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.FORTUNE_FRENZY;

    public IReadOnlyList<Symbol> underlyingSymbols => [];

    public SceneObject? AnimationGameObject
    {
        get => null;
        set { }
    }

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

    /// <summary>True for the line drawing and the special win, the two moments the figure has clips for.</summary>
    public bool hasAnimationForEvent(SymbolAnimationEvents animationEvent, int reelIndex, bool soundShouldPlay) => HasClipFor(animationEvent);

    /// <summary>Always null: nothing to wait for.</summary>
    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => null;

    /// <summary>Starts the event's clip unless one started less than half a second ago; always null, so callers wait for nothing.</summary>
    IEnumerator? IAnimatedSymbol.getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay)
    {
        Animate(animationEvent, soundShouldPlay);
        return null;
    }

    /// <summary>Starts the clip of <paramref name="animationEvent"/> as the win moments ask it.</summary>
    public void Animate(SymbolAnimationEvents animationEvent, bool soundShouldPlay)
    {
        if (!HasClipFor(animationEvent) || m_IsPlayingAnimation)
        {
            return;
        }

        m_IsPlayingAnimation = true;
        if (animationEvent == SymbolAnimationEvents.ON_WINNING_LINE_DRAWING)
        {
            Fire(LINE_WIN_TRIGGER);
        }
        else
        {
            Fire(SPECIAL_WIN_TRIGGER);
            playBonusMatchSound(soundShouldPlay);
        }

        StopRoutine(m_AnimationPlayWaitRoutine);
        m_AnimationPlayWaitRoutine = StartRoutine(Tools.waitRoutine(REPEAT_GUARD_SECONDS, resetAnimationState));
    }

    /// <summary>Plays the symbol's own sound, once per its block interval among the symbols that share the tag.</summary>
    public void playBonusMatchSound(bool shouldPlaySound)
    {
        if (shouldPlaySound && Object.Get<SoundHolder>() is { sound: { } sound } holder)
        {
            SoundManager.instance?.playEffectAndBlockForInterval(sound, SOUND_TAG, holder.blockInterval);
        }
    }

    public void resetAnimationState()
    {
        m_IsPlayingAnimation = false;
        m_AnimationPlayWaitRoutine = null;
    }

    private static bool HasClipFor(SymbolAnimationEvents animationEvent) =>
        animationEvent is SymbolAnimationEvents.ON_WINNING_LINE_DRAWING or SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY;

    private void Fire(string trigger)
    {
        if (m_Animator is { IsAlive: true } skeleton)
        {
            skeleton.SetAnimation(trigger, false);
        }
    }
}
