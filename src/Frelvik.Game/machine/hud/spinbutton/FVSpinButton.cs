using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Hud.SpinButtons;

/// <summary>
/// The product skin's spin button: a breathing glow while it reads "SPIN", an anticipation effect
/// and sound from 0.2 s into a hold, and at the end of the hold (after the effect's short fade)
/// auto-spin, which always runs at quick speed; stopping auto-spin returns to the default speed.
/// The quick-spin toggle plays its sounds and a burst when switched on. Unscaled time, like the rest of the UI.
/// </summary>
public sealed class FVSpinButton : SpinButton
{
    public const float ANTICIPATION_FADE_SECONDS = 0.02f;
    public static readonly Vector3 AnticipationLocalPosition = new(0f, 0f, -2f);
    public static readonly Vector3 QuickSpinParticleLocalPosition = new(0f, 43f, -1f);

    public SoundClip? m_QuickSpinOnSound { get; set; }

    public SoundClip? m_QuickSpinOffSound { get; set; }

    /// <summary>Template of the burst shown when quick spin is switched on; none: no burst.</summary>
    public SceneObject? m_QuickSpinActivatedParticle { get; set; }

    public SceneObject? m_activeQuickSpinParticle { get; private set; }

    /// <summary>The hold has reached the auto-spin threshold.</summary>
    public bool m_anticipationDurationFinished { get; private set; }

    public float HoldDownDurationForAnticipationEffect { get; set; } = 0.2f;

    public SoundClip? m_AutoSpinAnticipationSound { get; set; }

    public SoundSource? m_anticipationAudioSource { get; private set; }

    /// <summary>Template of the anticipation effect; none: the hold still ends in auto-spin, without the fade.</summary>
    public SceneObject? m_AutoSpinAnticipationParticle { get; set; }

    /// <summary>The live anticipation effect.</summary>
    public SceneObject? m_anticipationParticle { get; private set; }

    /// <summary>The glow shown while the button reads "SPIN".</summary>
    public ParticleSystem? m_SpinButtonBreatheParticle { get; set; }

    public override void StopAutoSpin()
    {
        base.StopAutoSpin();
        if (!ShouldDisableQuickSpin)
        {
            e_spinSpeed = SPIN_SPEED_SETTINGS.DEFAULT;
            spinSpeedChanged?.Invoke(SPIN_SPEED_SETTINGS.DEFAULT);
        }
    }

    public override void SetButtonState(string text)
    {
        base.SetButtonState(text);
        SetGlowParticleState(text);
    }

    public void SetGlowParticleState(string text)
    {
        if (text == STOP)
        {
            StopGlowParticle();
        }
        else if (text == SPIN)
        {
            PlayGlowParticle();
        }
    }

    public void StopGlowParticle() => m_SpinButtonBreatheParticle?.Stop();

    public void PlayGlowParticle()
    {
        if (m_SpinButtonBreatheParticle is { IsPlaying: false })
        {
            m_SpinButtonBreatheParticle.Play();
        }
    }

    public void PlayQuickSpinParticle()
    {
        if (m_QuickSpinActivatedParticle is null)
        {
            return;
        }

        DestroyObject(m_activeQuickSpinParticle);
        m_activeQuickSpinParticle = Effect(m_QuickSpinActivatedParticle, btn_quick?.Object ?? Object, QuickSpinParticleLocalPosition);
    }

    /// <summary>Quick speed (unless the machine turns quick spin off), then the auto-spin request.</summary>
    public void startAutoSpin()
    {
        if (!ShouldDisableQuickSpin)
        {
            e_spinSpeed = SPIN_SPEED_SETTINGS.QUICK;
            spinSpeedChanged?.Invoke(SPIN_SPEED_SETTINGS.QUICK);
        }

        onAutoSpin?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        PlayGlowParticle();
    }

    protected override void onSpinUp()
    {
        base.onSpinUp();
        if (m_anticipationDurationFinished)
        {
            return;
        }

        DestroyObject(m_anticipationParticle);
        m_anticipationParticle = null;
        if (m_anticipationAudioSource is not null)
        {
            m_anticipationAudioSource.Stop();
            Engine.Destroy(m_anticipationAudioSource);
            m_anticipationAudioSource = null;
        }
    }

    protected override void onQuickToggle(bool isOn)
    {
        base.onQuickToggle(isOn);
        if (isOn)
        {
            PlayQuickSpinParticle();
            PlayOnce(m_QuickSpinOnSound);
        }
        else
        {
            PlayOnce(m_QuickSpinOffSound);
        }
    }

    protected override IEnumerator AutoSpinCoroutine()
    {
        m_anticipationDurationFinished = false;
        yield return Wait.SecondsUnscaled(HoldDownDurationForAnticipationEffect);
        StopGlowParticle();
        if (m_AutoSpinAnticipationSound is not null && SoundManager.instance is { } sounds)
        {
            m_anticipationAudioSource = sounds.playEffectFromClip(m_AutoSpinAnticipationSound);
        }

        if (m_AutoSpinAnticipationParticle is not null)
        {
            DestroyObject(m_anticipationParticle);
            m_anticipationParticle = Effect(m_AutoSpinAnticipationParticle, Object, AnticipationLocalPosition);
        }

        yield return Wait.SecondsUnscaled(Math.Max(0f, HoldDownDurationForAutoSpin - HoldDownDurationForAnticipationEffect));
        m_anticipationDurationFinished = true;
        autoSpinCoroutine = null;
        ReleaseAnticipationSound();
        if (m_anticipationParticle?.GetInChildren<ParticleSystem>() is not { } first)
        {
            EndHold();
            yield break;
        }

        new Tween(new RendererMaterialColors(first), ANTICIPATION_FADE_SECONDS) { UseUnscaledTime = true, OnComplete = _ => EndHold() }
            .Add(new MaterialColorProperty(Material.TintColorProperty, new Color(1f, 1f, 1f, 0f)))
            .Play();
    }

    private void EndHold()
    {
        if (Object.IsDestroyRequested)
        {
            return;
        }

        UIButton?.CancelPress();
        startAutoSpin();
    }

    // The sound goes on to its end; its source is removed a second after.
    private void ReleaseAnticipationSound()
    {
        if (m_anticipationAudioSource is { } source)
        {
            Engine.Destroy(source, (source.Clip?.Length ?? 0f) + 1f);
            m_anticipationAudioSource = null;
        }
    }

    private static void PlayOnce(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffectFromClipAndDestroySourceOnEnd(clip, 1f);
        }
    }

    // An effect from its template under the parent at a local position, removing itself once its particles have finished.
    private SceneObject Effect(SceneObject template, SceneObject parent, Vector3 localPosition)
    {
        var effect = Engine.Instantiate(template, parent);
        effect.LocalPosition = localPosition;
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            particles.DestroyWhenDead = true;
        }

        return effect;
    }

    private void DestroyObject(SceneObject? obj)
    {
        if (obj is not null && !obj.IsDestroyRequested)
        {
            Engine.Destroy(obj);
        }
    }
}
