using System.Numerics;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The timed-collect button the strip lobbies Lindqual and Brackmere share: the lobby shows it
/// ready or counting down (<see cref="Display"/>), a change between the two runs the skin's own
/// <see cref="onStateChange"/>, and it sparkles while ready. A press (down) collects once: the
/// button stays off until the next change of state, and the progressive-collect series moves on
/// before the lobby collects. Loop thread only.
/// </summary>
public abstract class StripTimedCollectButton : Component, IStripCollectButton
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;

    private bool bound;

    public UiButton? m_CollectButton { get; set; }

    public TextLabel? timeText { get; set; }

    /// <summary>One mark per collect of the progressive-collect series.</summary>
    public List<SpriteView> progressFills { get; set; } = [];

    public List<ParticleSystem> collectParticleSystems { get; set; } = [];

    public Action? OnCollectPress { get; set; }

    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    /// <summary>The skin's change of state still runs.</summary>
    public bool m_IsAnimated { get; protected set; }

    public abstract Vector3 shootCoinsStartPos { get; }

    public UiButton? CollectUiButton => m_CollectButton;

    /// <summary>Whether the button sparkles in its ready state (by default always).</summary>
    protected virtual bool SparklesWhenReady => true;

    public void Display(bool canCollect, string newTimeString)
    {
        if ((previousState == CAN_COLLECT_STATE && !canCollect) || (previousState is UNINITIALIZED_STATE or TIMER_STATE && canCollect))
        {
            onStateChange(canCollect);
        }
        else if (previousState == UNINITIALIZED_STATE)
        {
            OnFirstTimer();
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
            OnTimerShown();
            return;
        }

        var sparkles = SparklesWhenReady;
        foreach (var particles in collectParticleSystems)
        {
            if (sparkles)
            {
                particles.Play();
            }
            else
            {
                particles.Stop();
            }
        }

        timeText?.Object.SetActive(false);
        OnReadyShown();
        previousState = CAN_COLLECT_STATE;
    }

    /// <summary>The skin's move between the ready and the timer state.</summary>
    public abstract void onStateChange(bool canCollect);

    protected override void OnCreated() => Bind(true);

    protected override void OnDestroyed() => Bind(false);

    /// <summary>The first display is a timer that needs no change of state: the skin places the button.</summary>
    protected abstract void OnFirstTimer();

    /// <summary>A skin's own step once the countdown shows.</summary>
    protected virtual void OnTimerShown()
    {
    }

    /// <summary>A skin's own step once the ready state shows.</summary>
    protected virtual void OnReadyShown()
    {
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
