using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Social;

/// <summary>
/// Holds a treat stuck on an avatar (a room avatar or the HUD's own-avatar button) until its time is
/// up: <see cref="SetStickyTreatObject"/> takes the treat's object under this holder and starts its
/// timer; when the time is up, or on <see cref="RemoveStickyTreat"/>, the treat shrinks away in one
/// second and is destroyed. A new treat replaces the held one at once (the old one shrinks away
/// beside it). Timers are scaled time and die with the holder. Loop thread only.
/// </summary>
public sealed class FVSocialStickyTreat : Component
{
    public const float SHRINK_SECONDS = 1f;

    private Routine? stickyTreatRoutine;

    /// <summary>The treat now stuck, or none.</summary>
    public SceneObject? activeStickyTreat { get; private set; }

    /// <summary>How long the held treat was given to stick.</summary>
    public float stickyDuration { get; private set; }

    /// <summary>A treat is held (its timer runs).</summary>
    public bool IsActive => activeStickyTreat != null && stickyTreatRoutine != null;

    /// <summary>Sticks <paramref name="treatSprite"/> (moved under this holder) for <paramref name="duration"/> seconds, replacing a held one.</summary>
    public void SetStickyTreatObject(SceneObject treatSprite, float duration)
    {
        ArgumentNullException.ThrowIfNull(treatSprite);
        RemoveStickyTreat();
        if (!Object.ActiveInHierarchy)
        {
            SocialLog.Error("FVSocialStickyTreat: a treat for a hidden holder is dropped");
            treatSprite.Destroy();
            return;
        }

        activeStickyTreat = treatSprite;
        stickyDuration = duration;
        treatSprite.SetParent(Object, keepWorldPosition: true);
        stickyTreatRoutine = StartRoutine(RemoveAfter(duration));
    }

    /// <summary>Lets the held treat go: it shrinks to nothing in a second, then it is destroyed. Nothing when none is held.</summary>
    public void RemoveStickyTreat()
    {
        if (activeStickyTreat is not { } treat || stickyTreatRoutine is not { } timer)
        {
            return;
        }

        StopRoutine(timer);
        stickyTreatRoutine = null;
        activeStickyTreat = null;
        LetGo(treat);
    }

    protected override void OnDestroyed()
    {
        StopRoutine(stickyTreatRoutine);
        stickyTreatRoutine = null;
        if (activeStickyTreat is { IsAlive: true } treat)
        {
            Engine.Tweens().StopAll(treat);
        }
    }

    private static void LetGo(SceneObject treat)
    {
        if (!treat.IsAlive)
        {
            return;
        }

        Engine.Current.Tweens().StopAll(treat);
        new Tween(treat, SHRINK_SECONDS) { Ease = Ease.BackIn, OnComplete = _ => treat.Destroy() }
            .Add(new ScaleProperty(new Vector3(0f, 0f, 1f)))
            .Play();
    }

    private IEnumerator RemoveAfter(float duration)
    {
        yield return Wait.Seconds(duration);
        stickyTreatRoutine = null;
        if (activeStickyTreat is { } treat)
        {
            activeStickyTreat = null;
            LetGo(treat);
        }
    }
}
