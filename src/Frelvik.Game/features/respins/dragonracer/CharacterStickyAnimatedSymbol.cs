/*
 * Shows the win of a held item by playing its clip and shifting its frame in depth for a moment.
 * Only the getAnimationForEvent overload with a reel number leads to the animation, through Start;
 * the other returns an empty routine. The remaining interface members hold no state.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.DragonRacer;

/// <summary>A held item's win: its default clip plays and its frame lifts for a second.</summary>
public abstract class CharacterStickyAnimatedSymbol : Component, IAnimatedSymbol
{
    public const float FRAME_LIFT_SECONDS = 1f;
    public static readonly Vector3 FRAME_LIFT = new(0f, 0f, 0.2f);

    public SpriteAnimation? m_SymbolAnimator;
    public SceneObject? m_Frame;

    public IReadOnlyList<Symbol> underlyingSymbols => [];

    public abstract AnimatedSymbolFactory.AnimatedSymbolType animationType { get; }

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

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => Nothing();

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay) => Start();

    public void Reset()
    {
    }

    /// <summary>The item's win animation.</summary>
    public IEnumerator animation()
    {
        m_SymbolAnimator?.Play();
        if (m_Frame is null)
        {
            yield break;
        }

        // The lift is added and later subtracted rather than restored from a saved position, so
        // other moves made meanwhile survive. A depth of -1 becomes -0.8, then -1 again.
        m_Frame.LocalPosition += FRAME_LIFT;
        yield return Wait.Seconds(FRAME_LIFT_SECONDS);
        // The frame may have been destroyed during the wait.
        if (m_Frame.IsAlive)
        {
            m_Frame.LocalPosition -= FRAME_LIFT;
        }
    }

    private IEnumerator Start()
    {
        // Started as a separate routine, so the caller's routine ends at once instead of waiting
        // out the lift.
        StartRoutine(animation());
        yield break;
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
