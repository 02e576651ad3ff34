using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// A timer and one offer icon in the same place taking turns: after the delay the timer fades out
/// as the item fades in; looped, after another delay they swap back, pass after pass (with the
/// timed-offer settings a pass lasts 12 s), and every Nth pass both jump up to the bounce position
/// and bounce back. A stop lets the pass end, then the timer explodes; the stop ends after that.
/// </summary>
public sealed class BundledEntitySwapTimerWithItemUsingFadeAnimation : BundledEntityAnimationBase
{
    private readonly float m_Delay;
    private readonly float m_SwapDuration;
    private readonly BundledStoreOfferTimer m_Timer;
    private readonly BundledStoreOfferIcon m_Item;
    private readonly bool m_IsLooped;
    private readonly bool m_IsBounce;
    private readonly int m_BounceItemsEachIterationAmount = 1;
    private readonly float m_BounceDuration;
    private readonly Vector3 m_BouncePosition;
    private readonly BundledEntityTimerExplosionAnimation m_Explosion;
    private TweenFlow? m_BounceFlow;

    public BundledEntitySwapTimerWithItemUsingFadeAnimation(float delay, float swapDuration, BundledStoreOfferTimer timer, float explosionDelay, float explosionDuration,
        BundledStoreOfferIcon item, bool looped, bool bounce, int bounceEachIterationAmount, float bounceDuration, Vector3 bouncePosition)
    {
        m_Delay = delay;
        m_SwapDuration = swapDuration;
        m_Timer = timer ?? throw new ArgumentNullException(nameof(timer));
        m_Item = item ?? throw new ArgumentNullException(nameof(item));
        m_IsLooped = looped;
        m_IsBounce = bounce;
        m_BounceDuration = bounceDuration;
        if (looped)
        {
            m_BounceItemsEachIterationAmount = Math.Max(1, bounceEachIterationAmount);
            m_BouncePosition = bouncePosition;
        }

        m_Explosion = new BundledEntityTimerExplosionAnimation(explosionDelay, explosionDuration, timer, Ease.ExpoOut);
    }

    /// <summary>The bounce running now, if any (tests read it).</summary>
    public TweenFlow? Bounce => m_BounceFlow;

    public override void Play(Action? onEnd)
    {
        m_OnPlayEnd = onEnd;
        SetInitialState();
        var flow = m_TweenFlow!;
        if (m_Item.Background is { } background)
        {
            background.Fade(m_SwapDuration / 2f, 1f).Play();
        }

        var start = m_Delay;
        Swap(flow, start, timerAlpha: 0f, itemAlpha: 1f);
        if (m_IsLooped)
        {
            Swap(flow, m_SwapDuration + start + m_Delay, timerAlpha: 1f, itemAlpha: 0f);
            if (m_IsBounce)
            {
                InsertCallback(flow, 0f, m_Timer.Object, () => StartBounce(flow));
            }
        }

        flow.Play();
    }

    public override void Stop(Action? onEnd)
    {
        base.Stop(onEnd);
        m_BounceFlow?.CompleteNow();
    }

    protected override void SetInitialState()
    {
        var flow = new TweenFlow { Iterations = m_IsLooped ? Motion.Endless : 1 };
        flow.OnComplete = _ =>
        {
            if (m_IsStop)
            {
                m_Explosion.Play(OnStopEndInvoke);
            }

            if (!m_IsLooped)
            {
                OnPlayEndInvoke();
            }
        };
        m_TweenFlow = flow;
        Transparent(m_Item.Icon);
        Transparent(m_Item.Background);
        Transparent(m_Item.Effect);
        m_Item.Object.SetActive(true);
        Transparent(m_Timer.Effect);
    }

    protected override void DestroyTweens()
    {
        base.DestroyTweens();
        m_BounceFlow?.Destroy();
        m_BounceFlow = null;
    }

    // The timer to timerAlpha and the item to itemAlpha, both over the swap; the timer's figure (and
    // everything under it) follows in a quarter of the swap once the timer's face begins to fade.
    private void Swap(TweenFlow flow, float at, float timerAlpha, float itemAlpha)
    {
        if (m_Timer.Background is { } timerBackground)
        {
            flow.Insert(at, timerBackground.Fade(m_SwapDuration, timerAlpha));
        }

        if (m_Timer.Icon is { } timerIcon)
        {
            var face = timerIcon.Fade(m_SwapDuration, timerAlpha);
            face.OnBegin = _ => FadeFigure(timerAlpha);
            flow.Insert(at, face);
            if (m_Timer.Effect is { } timerEffect)
            {
                flow.Insert(at, timerEffect.Fade(m_SwapDuration, timerAlpha));
            }
        }
        else
        {
            InsertCallback(flow, at, m_Timer.Object, () => FadeFigure(timerAlpha));
        }

        if (m_Item.Icon is { } itemIcon)
        {
            flow.Insert(at, itemIcon.Fade(m_SwapDuration, itemAlpha));
        }

        if (m_Item.Effect is { } itemEffect)
        {
            flow.Insert(at, itemEffect.Fade(m_SwapDuration, itemAlpha));
        }
    }

    private void FadeFigure(float alpha)
    {
        if (m_Timer.Text is { IsAlive: true } text)
        {
            Tools.fadeOutRecursively(text.Object, m_SwapDuration / 4f, alpha);
        }
    }

    // At the start of every Nth pass (the first included), unless stopped: the timer and the item
    // jump to the bounce position and bounce back, the running bounce completed first.
    private void StartBounce(TweenFlow flow)
    {
        if (m_IsStop || flow.CompletedIterations % m_BounceItemsEachIterationAmount != 0)
        {
            return;
        }

        m_BounceFlow?.CompleteNow();
        var bounce = new TweenFlow();
        var up = 1.25f * m_Delay;
        foreach (var part in new[] { m_Timer.Object, m_Item.Object })
        {
            var rest = part.LocalPosition;
            bounce.Insert(up, new Tween(part, m_BounceDuration / 4f) { Ease = Ease.QuintIn }.Add(new LocalPositionProperty(m_BouncePosition)));
            bounce.Insert(up + (m_BounceDuration / 3f), new Tween(part, m_BounceDuration * 0.75f) { Ease = Ease.BounceOut }.Add(new LocalPositionProperty(rest)));
        }

        m_BounceFlow = bounce;
        bounce.Play();
    }

    private static void Transparent(Renderable? drawn)
    {
        if (drawn != null)
        {
            GoKitExtensions.SetTransparancy(drawn, 0f);
        }
    }
}
