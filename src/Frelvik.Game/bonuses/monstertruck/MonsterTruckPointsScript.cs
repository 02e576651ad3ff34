/*
 * Animates one copy of the points text and removes it, with the rise tween owning the object's
 * lifetime. The game sets the text right after making the copy, and the start then launches the
 * tweens unless that is switched off.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.MonsterTruck;

/// <summary>A floating points text: when it starts it rises by <see cref="m_YOffset"/> (growing to 1.5) while its text fades out, and is destroyed when the rise ends.</summary>
public sealed class MonsterTruckPointsScript : Component
{
    public TextLabel? m_Points { get; set; }

    public float m_YOffset { get; set; } = 120f;

    public float FadeDuration { get; set; } = 1f;

    public float TweenDuration { get; set; } = 0.8f;

    public bool ShouldScaleObject { get; set; } = true;

    public bool shouldStartTweenOnStart { get; set; } = true;

    public void SetText(string text)
    {
        // The label is looked up here as well as at start, because the text can be set before the
        // start has run.
        m_Points ??= Object.GetInChildren<TextLabel>();
        m_Points?.Text = text;
    }

    protected override void OnStart()
    {
        m_Points ??= Object.GetInChildren<TextLabel>();
        if (shouldStartTweenOnStart)
        {
            StartTween();
        }
    }

    public void StartTween()
    {
        // At the defaults the object goes at 0.8 s, while the 1 s fade is still running.
        var rise = new Tween(Object, TweenDuration) { OnComplete = _ => Object.Destroy() };
        // Relative, so the text climbs from wherever the copy was placed above the truck.
        rise.Add(new LocalPositionProperty(new Vector3(0f, m_YOffset, 0f), isRelative: true));
        if (ShouldScaleObject)
        {
            rise.Add(new ScaleProperty(new Vector3(1.5f, 1.5f, 1f)));
        }

        rise.Play();
        if (m_Points is { } text)
        {
            new Tween(text, FadeDuration).Add(ColorProperty.Fade(0f)).Play();
        }
    }
}
