/*
 * Runs the timed collect's button as a small state machine driven from outside. Display receives
 * the current readiness, compares it with previousState, runs StateChanged only on a change, and
 * then sets the particles and fades for the state. A press arrives in CollectPressed, or in
 * WheelPressed for the wheel's bonus; both advance the progression in the collect extension before
 * they call OnCollectPress. The lit fills and the choice between plain and bonus look are read
 * back from that progression, so no count is kept here.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// A collect button with a progress wheel over the timed collect: it collects on press-down, blocks
/// touches for the coins' flight, shows the amount rising, and lights one fill of the wheel per
/// collect; the collect that completes the wheel raises the wheel for its bonus. The app's collect
/// extension keeps the progression.
/// </summary>
public sealed class FVLobbyCollectButton : Component
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;
    public const float SHOOT_COINS_DURATION = 2.4f;
    public const float FILL_FADE_SECONDS = 0.4f;
    public const float COLLECT_SPRITE_FADE_SECONDS = 0.25f;
    public const float WHEEL_TURN_SECONDS = 1.5f;
    public const float WHEEL_RISE = 220.73f;
    public const float BUTTON_RISE = 58.27f;
    public const float BUTTON_DROP = 75f;
    public static readonly Vector3 AmountPosition = new(512f, 200f, -10f);

    public UiButton? button { get; set; }

    public TextLabel? timeText { get; set; }

    public Action? OnCollectPress { get; set; }

    public Renderable? CollectSprite { get; set; }

    public SceneObject? timerObject { get; set; }

    public SceneObject[] progressFills { get; set; } = [];

    public SceneObject? collectButtonBlocker { get; set; }

    public SceneObject? bigWheel { get; set; }

    public SceneObject? wheelObject { get; set; }

    public SceneObject? buttonObject { get; set; }

    public UiButton? wheelButton { get; set; }

    public ParticleSystem[] collectParticleSystems { get; set; } = [];

    public ParticleSystem[] WheelParticles { get; set; } = [];

    public string? collectReadyNotificationSound { get; set; }

    public ParticleSystem? collectReadyParticle { get; set; }

    public int Level { get; set; }

    /// <summary>
    /// Written only by Display, after its change test has read the old value. From the
    /// uninitialized state a first ready call counts as a change, while a first timer call does
    /// not; OnStart sets the fills for that case.
    /// </summary>
    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    /// <summary>Blocks touches while the coins fly; off at creation.</summary>
    public Collider? m_boxCollider { get; set; }

    public SceneObject? m_addCoinsAnimation { get; set; }

    private static CollectAppEnvironmentExtension Collect => CollectAppEnvironmentExtension.instance;

    /// <summary>
    /// Zero while no config is loaded; a progression of zero or more then never completes the
    /// wheel, and CollectPressed shows no amount.
    /// </summary>
    private static int Required => GameConfig.data?.NUM_OF_COLLECT_REQUIRED_FOR_BONUS ?? 0;

    protected override void OnCreated()
    {
        button?.Pressed += CollectPressed;
        wheelButton?.Clicked += WheelPressed;
        m_boxCollider?.Enabled = false;
    }

    protected override void OnStart()
    {
        if (bigWheel != null)
        {
            // A relative full turn ends at the angle it began with, so the endless repeat shows no
            // jump.
            new Tween(bigWheel, WHEEL_TURN_SECONDS) { Iterations = Motion.Endless }.Add(new RotationProperty(new Vector3(0f, 0f, 360f), isRelative: true)).Play();
        }

        SetProgressFills();
    }

    protected override void OnDestroyed()
    {
        button?.Pressed -= CollectPressed;
        wheelButton?.Clicked -= WheelPressed;
    }

    public void setEnabled(bool isEnabled) => button?.Enabled = isEnabled;

    /// <summary>Shows the ready look, or the countdown <paramref name="newTimeString"/>.</summary>
    public void Display(bool canCollect, string newTimeString)
    {
        // Only entering or leaving the ready state counts. Repeated calls within one state must
        // not pass, because StateChanged plays a sound and moves objects by relative steps.
        var changes = (previousState == CAN_COLLECT_STATE && !canCollect) || (previousState != CAN_COLLECT_STATE && canCollect);
        if (changes)
        {
            StateChanged(canCollect);
        }

        if (canCollect)
        {
            previousState = CAN_COLLECT_STATE;
            // One set of particles runs at a time: the wheel's when the next collect completes it,
            // the button's otherwise.
            var completes = CompletesWheel();
            foreach (var system in collectParticleSystems)
            {
                Toggle(system, !completes);
            }

            foreach (var system in WheelParticles)
            {
                Toggle(system, completes);
            }

            timerObject?.SetActive(false);
            FadeCollectSprite(1f, () => Object.SetActive(true));
            return;
        }

        previousState = TIMER_STATE;
        foreach (var system in collectParticleSystems.Concat(WheelParticles))
        {
            system.Stop();
        }

        // The countdown text is written when the fade ends, so it appears a quarter of a second
        // after the call, or at once without a CollectSprite.
        FadeCollectSprite(0f, () =>
        {
            timerObject?.SetActive(true);
            timeText?.Text = newTimeString;
        });
    }

    /// <summary>Every fill clear, then the done collects' fills lit; fills the wheel does not have are skipped (logged).</summary>
    public void SetProgressFills()
    {
        // Clearing comes first, so the lit fills fade in from nothing and a completed wheel is
        // left with none lit.
        foreach (var fill in progressFills)
        {
            if (fill.Get<Renderable>() is { } sprite)
            {
                sprite.Tint = Color.White.WithAlpha(0f);
            }
        }

        if (Collect.isProgressiveCollectCompleted())
        {
            return;
        }

        var done = Collect.getCollectProgression();
        if (done > progressFills.Length)
        {
            Engine.Log.Error($"FVLobbyCollectButton: {done} collects done but the wheel has {progressFills.Length} fills; the rest are skipped");
        }

        // With five fills, three collects done light the first three, seven light all five, and a
        // negative count lights none.
        foreach (var fill in progressFills.Take(Math.Max(0, done)))
        {
            fill.Get<Renderable>()?.Fade(FILL_FADE_SECONDS, 1f).Play();
        }
    }

    /// <summary>
    /// With five required, four collects done make the next one complete the wheel; with three done
    /// the next is a plain collect.
    /// </summary>
    private bool CompletesWheel() => Required == Collect.getCollectProgression() + 1;

    private void StateChanged(bool collectable)
    {
        if (!collectable)
        {
            // The progression has usually moved on by the time the ready state ends, so the fills
            // are read again here.
            SetProgressFills();
            collectReadyParticle?.Stop();
            return;
        }

        if (CompletesWheel())
        {
            collectButtonBlocker?.SetActive(true);
            // Both moves are relative to the current place, so a second run without WheelPressed
            // in between would raise the objects again.
            Move(wheelObject, WHEEL_RISE);
            Move(buttonObject, BUTTON_RISE);
        }
        else
        {
            collectButtonBlocker?.SetActive(false);
        }

        if (!string.IsNullOrEmpty(collectReadyNotificationSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(collectReadyNotificationSound);
        }

        collectReadyParticle?.Play();
    }

    private void CollectPressed(UiButton pressed)
    {
        // The handler is off while the press is worked through, so a press raised from inside
        // OnCollectPress cannot start a second collect.
        button!.Pressed -= CollectPressed;
        BlockTouches();
        if (Collect.getCollectProgression() < Required && m_addCoinsAnimation != null)
        {
            var amount = Engine.Instantiate(m_addCoinsAnimation, Object);
            amount.LocalPosition = AmountPosition;
            if (amount.Get<AddPointAnimation>() is { } pop)
            {
                pop.PointsAmount?.Text = Tools.getNumericFormatString(Collect.getCollectAmountForLevel(Level));
                pop.StartAnimation();
            }
        }

        // The progression advances before the callback, so a Display call made from within it
        // already sees the new count.
        Collect.setNewCollectProgression();
        OnCollectPress?.Invoke();
        button.Pressed += CollectPressed;
    }

    /// <summary>
    /// Takes the bonus collect: lowers the raised parts, advances the progression, reports the
    /// collect and removes the blocker. It neither blocks touches nor shows an amount.
    /// </summary>
    private void WheelPressed(UiButton pressed)
    {
        Move(wheelObject, -WHEEL_RISE);
        Move(buttonObject, -BUTTON_DROP);
        Collect.setNewCollectProgression();
        OnCollectPress?.Invoke();
        collectButtonBlocker?.SetActive(false);
    }

    private void BlockTouches()
    {
        if (m_boxCollider == null)
        {
            return;
        }

        m_boxCollider.Enabled = true;
        // The local keeps the collider that was switched on, so the tween switches off that same
        // one even if m_boxCollider is replaced during the 2.4 seconds.
        var blocker = m_boxCollider;
        new Tween(Object, SHOOT_COINS_DURATION) { OnComplete = _ => blocker.Enabled = false }.Play();
    }

    /// <summary>
    /// Runs the follow-up in either case: after the fade, or immediately when there is no sprite to
    /// fade.
    /// </summary>
    private void FadeCollectSprite(float alpha, Action then)
    {
        if (CollectSprite == null)
        {
            then();
            return;
        }

        var fade = CollectSprite.Fade(COLLECT_SPRITE_FADE_SECONDS, alpha);
        fade.OnComplete = _ => then();
        fade.Play();
    }

    private static void Move(SceneObject? target, float up)
    {
        if (target != null)
        {
            new Tween(target, 0.5f) { Ease = Ease.Linear }.Add(new LocalPositionProperty(new Vector3(0f, up, 0f), isRelative: true)).Play();
        }
    }

    /// <summary>
    /// Starts a system only if it is not already playing, so repeated Display calls leave a running
    /// effect undisturbed.
    /// </summary>
    private static void Toggle(ParticleSystem system, bool on)
    {
        if (on && !system.IsPlaying)
        {
            system.Play();
        }
        else if (!on)
        {
            system.Stop();
        }
    }
}
