using System.Numerics;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Lindqual;

/// <summary>
/// The Lindqual timed-collect button: while collecting is possible the button fades in (0.4 s) and
/// sparkles; when the timer starts it fades out (0.5 s) lighting the newest mark of the progressive
/// collect, and the countdown shows. A press (down) collects once: the button stays off until the
/// next change of state. Loop thread only.
/// </summary>
public sealed class LindqualSlotsCollectButton : Component, IStripCollectButton
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;
    public const float FADE_IN_SECONDS = 0.4f;
    public const float FADE_OUT_SECONDS = 0.5f;

    private bool bound;

    public UiButton? m_CollectButton { get; set; }

    /// <summary>The button's face, which fades in and out.</summary>
    public SpriteView? m_CollectSpriteRenderer { get; set; }

    public TextLabel? timeText { get; set; }

    /// <summary>One mark per collect of the progressive-collect series.</summary>
    public List<SpriteView> progressFills { get; set; } = [];

    public List<ParticleSystem> collectParticleSystems { get; set; } = [];

    public Action? OnCollectPress { get; set; }

    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    /// <summary>A fade-out of the button runs.</summary>
    public bool m_IsAnimated { get; private set; }

    public Vector3 shootCoinsStartPos => m_CollectButton?.Object.Position ?? Object.Position;

    public UiButton? CollectUiButton => m_CollectButton;

    public void Display(bool canCollect, string newTimeString)
    {
        if ((previousState == CAN_COLLECT_STATE && !canCollect) || (previousState is UNINITIALIZED_STATE or TIMER_STATE && canCollect))
        {
            onStateChange(canCollect);
        }
        else if (previousState == UNINITIALIZED_STATE)
        {
            m_CollectButton?.Object.SetActive(true);
            m_CollectButton?.Enabled = false;
        }

        if (!canCollect)
        {
            previousState = TIMER_STATE;
            foreach (var particles in collectParticleSystems)
            {
                particles.Stop();
            }

            timeText?.Object.SetActive(true);
            timeText?.Text = newTimeString ?? string.Empty;
            if (!m_IsAnimated)
            {
                m_CollectButton?.Object.SetActive(false);
            }

            return;
        }

        foreach (var particles in collectParticleSystems)
        {
            particles.Play();
        }

        timeText?.Object.SetActive(false);
        previousState = CAN_COLLECT_STATE;
    }

    /// <summary>Ready: the button shows and fades in. Timer: the newest mark lights and the button fades out, then hides (a second call meanwhile is ignored).</summary>
    public void onStateChange(bool canCollect)
    {
        if (m_CollectButton is not { } button)
        {
            return;
        }

        if (canCollect)
        {
            button.Object.SetActive(true);
            button.Enabled = true;
            if (m_CollectSpriteRenderer is { } face)
            {
                Engine.Tweens().StopAll(face);
                m_IsAnimated = false;
                face.Tint = Color.White.WithAlpha(0f);
                face.Fade(FADE_IN_SECONDS, 1f).Play();
            }

            return;
        }

        button.Enabled = false;
        if (m_IsAnimated)
        {
            return;
        }

        StripCollectFills.LightNewest(progressFills);
        if (m_CollectSpriteRenderer is not { } sprite)
        {
            button.Object.SetActive(false);
            return;
        }

        m_IsAnimated = true;
        sprite.Tint = Color.White;
        var fade = sprite.Fade(FADE_OUT_SECONDS, 0f);
        fade.OnComplete = _ =>
        {
            m_IsAnimated = false;
            if (previousState != CAN_COLLECT_STATE)
            {
                button.Object.SetActive(false);
            }
        };
        fade.Play();
    }

    protected override void OnCreated() => Bind(true);

    protected override void OnStart() => StripCollectFills.SetAll(progressFills);

    protected override void OnDestroyed()
    {
        Bind(false);
        if (m_CollectSpriteRenderer != null)
        {
            Engine.Tweens().StopAll(m_CollectSpriteRenderer);
        }
    }

    private void Bind(bool on)
    {
        if (m_CollectButton == null || on == bound)
        {
            return;
        }

        bound = on;
        if (on)
        {
            m_CollectButton.Pressed += CollectStep;
        }
        else
        {
            m_CollectButton.Pressed -= CollectStep;
        }
    }

    // Off until the next change of state; the series moves on before the lobby collects.
    private void CollectStep(UiButton pressed)
    {
        if (!pressed.Enabled)
        {
            return;
        }

        pressed.Enabled = false;
        Bind(false);
        CollectAppEnvironmentExtension.Slot.ValueOrNull?.setNewCollectProgression();
        OnCollectPress?.Invoke();
        Bind(true);
    }
}
