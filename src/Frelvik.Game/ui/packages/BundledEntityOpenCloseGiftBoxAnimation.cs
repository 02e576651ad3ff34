using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// A gift box that wobbles, throws its lid open (a rain of the gift's kind, "rainCoins", bursting
/// out) and, looped, shuts it again: with the gift settings (delay 2, swap 5) a pass lasts 7 s, the
/// lid opening at about 4.34 s and closing at about 5.67 s. A stop lets the pass end.
/// </summary>
public sealed class BundledEntityOpenCloseGiftBoxAnimation : BundledEntityAnimationBase
{
    public const string RAIN_EFFECT_PREFIX = "rain";
    private const float PULSE_SHARE = 0.0625f;
    private const float OPEN_AFTER_PULSES = 7.5f;
    private const int PULSES = 4;

    private readonly float m_Delay;
    private readonly float m_SwapDuration;
    private readonly BundledGiftIcon m_Icon;
    private readonly Vector3 m_OpenedPosition;
    private readonly Ease m_OpenEase;
    private readonly Ease m_CloseEase;
    private readonly bool m_IsLooped;
    private ParticleSystem? m_RainEffect;
    private Vector3 m_ClosedPosition;

    public BundledEntityOpenCloseGiftBoxAnimation(float delay, float swapDuration, BundledGiftIcon icon, Vector3 openedPosition, Ease openEase, Ease closeEase,
        ePackageType packageType, IReadOnlyList<ParticleSystem>? effects, bool looped)
    {
        m_Delay = delay;
        m_SwapDuration = swapDuration;
        m_Icon = icon ?? throw new ArgumentNullException(nameof(icon));
        m_OpenedPosition = openedPosition;
        m_OpenEase = openEase;
        m_CloseEase = closeEase;
        m_IsLooped = looped;
        if (effects != null && packageType != ePackageType.None)
        {
            m_RainEffect = effects.FirstOrDefault(e => e.Object.Name == RAIN_EFFECT_PREFIX + packageType);
        }
    }

    /// <summary>The rain this box throws out when it opens; none for a gift of no known kind.</summary>
    public ParticleSystem? RainEffect => m_RainEffect;

    public override void Play(Action? onEnd)
    {
        m_OnPlayEnd = onEnd;
        SetInitialState();
        var flow = m_TweenFlow!;
        var lid = m_Icon.IconUp?.Object;
        var box = m_Icon.IconBottom?.Object;
        var p = m_SwapDuration * PULSE_SHARE;
        if (lid != null)
        {
            var pulse = new Vector3(lid.LocalScale.X * 1.1f, lid.LocalScale.Y * 0.9f, 1f);
            foreach (var part in box == null ? [lid] : new[] { box, lid })
            {
                if (part.Pulse(pulse, p, PULSES, isRelative: false, Ease.SineInOut) is { } wobble)
                {
                    flow.Insert(m_Delay, wobble);
                }
            }

            var open = m_Delay + (OPEN_AFTER_PULSES * p);
            var move = (m_SwapDuration - (OPEN_AFTER_PULSES * p)) / 2f;
            flow.Insert(open, new Tween(lid, move) { Ease = m_OpenEase, OnBegin = _ => Rain() }.Add(new LocalPositionProperty(m_OpenedPosition)));
            if (m_IsLooped)
            {
                flow.Insert(open + move, new Tween(lid, move) { Ease = m_CloseEase }.Add(new LocalPositionProperty(m_ClosedPosition)));
            }
        }

        flow.Play();
    }

    /// <summary>Lets the pass end (a repeating one) and puts the rain out at once.</summary>
    public override void Stop(Action? onEnd)
    {
        base.Stop(onEnd);
        if (m_RainEffect is { IsAlive: true } rain)
        {
            rain.Stop(clear: true);
            rain.Object.SetActive(false);
        }

        m_RainEffect = null;
    }

    protected override void SetInitialState()
    {
        var flow = new TweenFlow { Iterations = m_IsLooped ? Motion.Endless : 1 };
        flow.OnComplete = _ =>
        {
            if (!m_IsLooped)
            {
                OnPlayEndInvoke();
            }

            if (m_IsStop)
            {
                OnStopEndInvoke();
            }
        };
        m_TweenFlow = flow;
        if (m_Icon.IconUp is { } lid)
        {
            m_ClosedPosition = lid.Object.LocalPosition;
        }
    }

    /// <summary>Stops every tween of the lid and the box, then the timeline.</summary>
    protected override void DestroyTweens()
    {
        m_Icon.IconUp?.Object.ForeachTween(GoKitExtensions.eTweenAction.Stop);
        m_Icon.IconBottom?.Object.ForeachTween(GoKitExtensions.eTweenAction.Stop);
        base.DestroyTweens();
    }

    // The lid begins to open: the rain starts over, unless a stop was asked for.
    private void Rain()
    {
        if (m_RainEffect is not { IsAlive: true } rain)
        {
            return;
        }

        rain.Stop(clear: true);
        if (!m_IsStop)
        {
            rain.Object.SetActive(true);
            rain.Play();
        }
    }
}
