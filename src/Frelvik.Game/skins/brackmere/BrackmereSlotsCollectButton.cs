using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Brackmere;

/// <summary>
/// The Brackmere timed-collect button: it slides to its ready place (2 s) when collecting becomes
/// possible and back to its timer place when the timer starts, fills a row of marks for the
/// progressive collect and sparkles while ready. A press (down) collects once: the button stays off
/// until the next change of state. Loop thread only.
/// </summary>
public sealed class BrackmereSlotsCollectButton : Component, IStripCollectButton
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;
    public const float SLIDE_SECONDS = 2f;
    public const float FILL_SECONDS = 0.4f;

    private bool bound;

    public UiButton? m_CollectButton { get; set; }

    public TextLabel? timeText { get; set; }

    /// <summary>One mark per collect of the progressive-collect series.</summary>
    public List<SpriteView> progressFills { get; set; } = [];

    public Vector3 m_CollectReadyPosition { get; set; }

    public Vector3 m_CollectTimerPosition { get; set; }

    public List<ParticleSystem> collectParticleSystems { get; set; } = [];

    public Action? OnCollectPress { get; set; }

    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    public bool m_IsAnimated { get; private set; }

    public Vector3 shootCoinsStartPos => Object.Position;

    public UiButton? CollectUiButton => m_CollectButton;

    public void Display(bool canCollect, string newTimeString)
    {
        if ((previousState == CAN_COLLECT_STATE && !canCollect) || (previousState is UNINITIALIZED_STATE or TIMER_STATE && canCollect))
        {
            onStateChange(canCollect);
        }
        else if (previousState == UNINITIALIZED_STATE)
        {
            m_CollectButton?.Enabled = false;
            Object.LocalPosition = m_CollectTimerPosition;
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
            return;
        }

        var required = GameConfig.data?.NUM_OF_COLLECT_REQUIRED_FOR_BONUS ?? 0;
        var endsSeries = getCollectProgression() + 1 == required;
        foreach (var particles in collectParticleSystems)
        {
            if (endsSeries)
            {
                particles.Stop();
            }
            else
            {
                particles.Play();
            }
        }

        timeText?.Object.SetActive(false);
        m_CollectButton?.Object.SetActive(true);
        previousState = CAN_COLLECT_STATE;
    }

    /// <summary>Slides to the ready or the timer place; the button is on at the end only when ready.</summary>
    public void onStateChange(bool canCollect)
    {
        m_CollectButton?.Enabled = false;
        setProgressionNewFill();
        m_IsAnimated = true;
        Engine.Tweens().StopAll(Object);
        new Tween(Object, SLIDE_SECONDS)
        {
            OnComplete = _ =>
            {
                m_CollectButton?.Enabled = canCollect;
                m_IsAnimated = false;
            },
        }.Add(new LocalPositionProperty(canCollect ? m_CollectReadyPosition : m_CollectTimerPosition)).Play();
    }

    /// <summary>Every mark clear, then the first ones (as many as the series has reached) fade in, unless the series is complete.</summary>
    public void setProgressionFills()
    {
        foreach (var fill in progressFills)
        {
            fill.Tint = Color.White.WithAlpha(0f);
        }

        if (CollectAppEnvironmentExtension.Slot.ValueOrNull?.isProgressiveCollectCompleted() == true)
        {
            return;
        }

        foreach (var fill in progressFills.Take(Math.Max(0, getCollectProgression())))
        {
            fill.Fade(FILL_SECONDS, 1f).Play();
        }
    }

    /// <summary>The newest mark fades in; a progression outside the row redraws it all.</summary>
    public void setProgressionNewFill()
    {
        var progression = getCollectProgression();
        if (progressFills.Count < progression || progression < 1)
        {
            setProgressionFills();
            return;
        }

        progressFills[progression - 1].Fade(FILL_SECONDS, 1f).Play();
    }

    public int getCollectProgression() => CollectAppEnvironmentExtension.Slot.ValueOrNull?.getCollectProgression() ?? 0;

    public void setNewCollectProgression() => CollectAppEnvironmentExtension.Slot.ValueOrNull?.setNewCollectProgression();

    protected override void OnCreated() => Bind(true);

    protected override void OnStart() => setProgressionFills();

    protected override void OnDestroyed() => Bind(false);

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

    private void CollectStep(UiButton pressed)
    {
        if (!pressed.Enabled)
        {
            return;
        }

        pressed.Enabled = false;
        setNewCollectProgression();
        OnCollectPress?.Invoke();
    }
}
