using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// The end of a countdown: the timer's figure fades out and its effect sprite bursts from nothing
/// to full size and opacity. A timer without an effect sprite has nothing to show, so the
/// explosion ends at once (its end callback runs within the call).
/// </summary>
public sealed class BundledEntityTimerExplosionAnimation : BundledEntityAnimationBase
{
    private const float TEXT_FADE_DURATION = 0.1f;

    private readonly float m_Delay;
    private readonly float m_Duration;
    private readonly BundledStoreOfferTimer m_Timer;
    private readonly Ease m_Ease;

    public BundledEntityTimerExplosionAnimation(float delay, float duration, BundledStoreOfferTimer timer, Ease ease)
    {
        m_Delay = delay;
        m_Duration = duration;
        m_Timer = timer ?? throw new ArgumentNullException(nameof(timer));
        m_Ease = ease;
    }

    public override void Play(Action? onEnd)
    {
        m_OnPlayEnd = onEnd;
        SetInitialState();
        var flow = m_TweenFlow!;
        if (m_Timer.Effect is not { IsAlive: true } effect)
        {
            EndNow();
            return;
        }

        effect.Object.SetActive(true);
        if (m_Timer.Text is { IsAlive: true } text)
        {
            flow.Insert(m_Delay, new Tween(text, TEXT_FADE_DURATION) { OnComplete = _ => text.Object.SetActive(false) }.Add(new TintAlphaProperty(0f)));
        }

        flow.Insert(m_Delay, new Tween(effect.Object, m_Duration) { Ease = m_Ease }.Add(new ScaleProperty(Vector3.One)));
        flow.Insert(m_Delay, effect.Fade(m_Duration, 1f, m_Ease));
        flow.Play();
    }

    protected override void SetInitialState()
    {
        var flow = new TweenFlow();
        flow.OnComplete = _ => EndNow();
        m_TweenFlow = flow;
        if (m_Timer.Effect is { IsAlive: true } effect)
        {
            effect.Object.LocalScale = Vector3.Zero;
            GoKitExtensions.SetTransparancy(effect, 0f);
        }
    }

    private void EndNow()
    {
        if (m_IsStop)
        {
            OnStopEndInvoke();
        }
        else
        {
            OnPlayEndInvoke();
        }
    }
}
