using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// A tile scaling in from nothing while it fades in, or out to nothing while it fades out. Made for
/// <see cref="eScaleAndFadeType.In"/> it shrinks the tile to scale 0 and makes it transparent at
/// once, so the tile stays invisible until played.
/// </summary>
public sealed class BundledEntityScaleAndFadeAnimation : BundledEntityAnimationBase
{
    private readonly float m_Delay;
    private readonly float m_Duration;
    private readonly SceneObject m_Transform;
    private readonly Ease m_Ease;
    private readonly Vector3 m_TargetScale;
    private readonly float m_TargetAlpha;

    public BundledEntityScaleAndFadeAnimation(float delay, float duration, SceneObject transform, eScaleAndFadeType type, Ease ease)
    {
        m_Delay = delay;
        m_Duration = duration;
        m_Transform = transform ?? throw new ArgumentNullException(nameof(transform));
        m_Ease = ease;
        if (type == eScaleAndFadeType.In)
        {
            m_TargetScale = transform.LocalScale;
            m_TargetAlpha = 1f;
            transform.LocalScale = Vector3.Zero;
            SetAlphaOfShownParts(transform, 0f);
        }
        else
        {
            m_TargetScale = Vector3.Zero;
            m_TargetAlpha = 0f;
        }
    }

    public override void Play(Action? onEnd)
    {
        m_OnPlayEnd = onEnd;
        var flow = new TweenFlow();
        var fadeTime = Math.Max(0f, m_Duration - 0.1f);
        flow.Insert(m_Delay, new Tween(m_Transform, m_Duration)
        {
            Ease = m_Ease,
            OnBegin = _ => Tools.fadeOutRecursively(m_Transform, fadeTime, m_TargetAlpha),
            OnComplete = _ => OnPlayEndInvoke(),
        }.Add(new ScaleProperty(m_TargetScale)));
        m_TweenFlow = flow;
        flow.Play();
    }

    /// <summary>Completes the timeline (its completion runs) and ends the stop at once.</summary>
    public override void Stop(Action? onEnd)
    {
        m_OnStopEnd = onEnd;
        m_IsStop = true;
        m_TweenFlow?.CompleteNow();
        OnStopEndInvoke();
    }

    // The renderables of the object and of every descendant whose own flag is on: what the tile shows
    // once its root is shown (a part the template keeps hidden keeps its alpha for when it appears).
    internal static void SetAlphaOfShownParts(SceneObject root, float alpha)
    {
        foreach (var drawn in root.Components.OfType<Renderable>())
        {
            GoKitExtensions.SetTransparancy(drawn, alpha);
        }

        foreach (var child in root.Children)
        {
            if (child.IsAlive && child.ActiveSelf)
            {
                SetAlphaOfShownParts(child, alpha);
            }
        }
    }
}
