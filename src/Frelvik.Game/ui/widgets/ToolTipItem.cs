/*
 * Scales its object up on opening and down to zero on closing, with one open flag guarding the way
 * back. Display starts a timer that calls Close; a press or a caller may get there first. The
 * first Close clears the flag and stops the timer, so later calls return at once until the next
 * Display.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Widgets;

/// <summary>A hint that pops open and closes by itself after <see cref="StayDuration"/>, on a press, or on <see cref="Close"/>.</summary>
public sealed class ToolTipItem : Component
{
    private Routine? animationCoroutine;
    private bool m_isToolTipCurrentlyOpened;

    public float StayDuration { get; set; } = 10f;

    public float DisplayTweenDuration { get; set; } = 0.7f;

    public float CloseTweenDuration { get; set; } = 0.3f;

    public AnimationCurve? m_closeEaseCurve { get; set; }

    public event Action? OnClosed;

    public void Display()
    {
        m_isToolTipCurrentlyOpened = true;
        new Tween(Object, DisplayTweenDuration) { Ease = Ease.ElasticOut }.Add(new ScaleProperty(Vector3.One)).Play();
        // The wait runs alongside the pop-in: by default 0.7 of the 10 is spent growing.
        animationCoroutine = StartRoutine(Tools.waitRoutine(StayDuration, Close));
    }

    public void Close()
    {
        if (!m_isToolTipCurrentlyOpened)
        {
            return;
        }

        // Cleared before the shrink starts, so a press during it cannot start a second one.
        m_isToolTipCurrentlyOpened = false;
        StopRoutine(animationCoroutine);
        animationCoroutine = null;
        new Tween(Object, CloseTweenDuration) { Curve = m_closeEaseCurve, OnComplete = _ => OnClosed?.Invoke() }
            .Add(new ScaleProperty(Vector3.Zero)).Play();
    }

    protected override void OnUpdate()
    {
        if (m_isToolTipCurrentlyOpened && Engine.Input.WasPointerPressed)
        {
            Close();
        }
    }
}
