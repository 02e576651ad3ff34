/*
 * Drives a collect button from the Display calls its owner makes, while the count of collects
 * lives in CollectAppEnvironmentExtension.instance and is only read and advanced here. Display
 * compares the new state with previousState and runs onStateChange on a real change, which either
 * starts the rise animations or repaints the fills. A press then ends in onCollect or, for the
 * wheel, openWheelBonus; both advance the count before they raise OnCollectPress, so listeners
 * already see the new number. The coin steps share coinObject, which PeekNewCoin replaces after
 * each shot. The buttons must be assigned before OnCreated, because handlers are hooked only
 * there.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Durmast;

/// <summary>
/// The Durmast lobby's timed-collect button: a ring of fills counting the collects toward the bonus
/// wheel, a coin that peeks up when a collect is ready and flies to the balance when taken, and the
/// wheel that slides in when the next collect is the wheel bonus. A press-down collects once: the
/// button stops listening from the press until the coin's rise has ended. Main thread only.
/// </summary>
public sealed class DurmastSlotsCollectButton : Component
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;
    public const float WHEEL_RISE = 200f;
    public const float BUTTON_RISE = 75f;
    public const float COIN_RISE = 35f;
    public const float WHEEL_SECONDS = 1.5f;

    /// <summary>
    /// True from creation; onCollect clears it on a press and the coin's completion callback sets
    /// it again, so presses in between are dropped.
    /// </summary>
    private bool listening;

    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    public event Action? OnCollectPress;

    public UiButton? button { get; set; }

    public TextLabel? timeText { get; set; }

    public SceneObject? timerObject { get; set; }

    public SceneObject? collectSprite { get; set; }

    public SpriteView? collectSpriteGraphic { get; private set; }

    public SceneObject? collectTextSprite { get; set; }

    public SceneObject? collectButtonBlocker { get; set; }

    public UiButton? coinStoreOverideButton { get; set; }

    public SceneObject? coinObject { get; set; }

    public SceneObject? coinTemplate { get; set; }

    public SceneObject? coinInstantiationPoint { get; set; }

    public SceneObject? balanceLabel { get; set; }

    public SceneObject? progressiveWheel { get; set; }

    public SceneObject? bigWheel { get; set; }

    public List<SpriteView> progressFills { get; set; } = [];

    public SceneObject? wheelObject { get; set; }

    public SceneObject? buttonObject { get; set; }

    public UiButton? wheelButton { get; set; }

    public List<ParticleSystem> collectParticleSystems { get; set; } = [];

    public List<ParticleSystem> WheelParticles { get; set; } = [];

    /// <summary>Whether the next collect is the wheel bonus: the configured count is one more than the collects made.</summary>
    public static bool NextIsWheel(int required, int made) => required == made + 1;

    public int getCollectProgression() => CollectAppEnvironmentExtension.instance.getCollectProgression();

    public void setNewCollectProgression() => CollectAppEnvironmentExtension.instance.setNewCollectProgression();

    /// <summary>
    /// The two are opposites: disabling the collect button shows the override button's object, and
    /// enabling it hides that object again.
    /// </summary>
    public void setEnabled(bool isEnabled)
    {
        button?.Enabled = isEnabled;
        coinStoreOverideButton?.Object.SetActive(!isEnabled);
    }

    /// <summary>The collect look (the coin or, before the bonus, the wheel) or the timer look with <paramref name="newTimeString"/>.</summary>
    public void Display(bool canCollect, string? newTimeString)
    {
        // Repeated calls in one state must not replay the relative moves, which would add up.
        // Going from uninitialized to the timer is no change either, as OnStart has already
        // painted the fills.
        if ((previousState == CAN_COLLECT_STATE && !canCollect) || ((previousState == UNINITIALIZED_STATE || previousState == TIMER_STATE) && canCollect))
        {
            onStateChange(canCollect);
        }

        if (canCollect)
        {
            previousState = CAN_COLLECT_STATE;
            collectTextSprite?.SetActive(true);
            var wheel = NextIsWheel(Required, getCollectProgression());
            foreach (var system in collectParticleSystems)
            {
                if (wheel)
                {
                    system.Stop();
                }
                else
                {
                    system.Play();
                }
            }

            foreach (var system in WheelParticles)
            {
                if (!wheel)
                {
                    system.Stop();
                }
                else if (!system.IsPlaying)
                {
                    system.Play();
                }
            }

            timerObject?.SetActive(false);
            button?.Object.SetActive(true);
            collectSprite?.SetActive(true);
            return;
        }

        previousState = TIMER_STATE;
        collectTextSprite?.SetActive(false);
        foreach (var system in collectParticleSystems.Concat(WheelParticles))
        {
            system.Stop();
        }

        timerObject?.SetActive(true);
        timeText?.Text = newTimeString ?? string.Empty;
    }

    /// <summary>
    /// Leaving the collect state only repaints the fills from the new count. Entering it raises the
    /// blocker first, so that it covers the button while things move.
    /// </summary>
    public void onStateChange(bool canCollect)
    {
        if (!canCollect)
        {
            setProgressionFills();
            return;
        }

        collectButtonBlocker?.SetActive(true);
        // On this path no callback lowers the blocker; it stays up until openWheelBonus takes it
        // down.
        if (NextIsWheel(Required, getCollectProgression()))
        {
            Move(wheelObject, WHEEL_RISE, WHEEL_SECONDS, null);
            Move(buttonObject, BUTTON_RISE, WHEEL_SECONDS, null);
            return;
        }

        Move(coinObject, COIN_RISE, 1f, () => collectButtonBlocker?.SetActive(false));
    }

    /// <summary>Every fill transparent, then one fill per collect made fades in (none once the progressive collect is completed).</summary>
    public void setProgressionFills()
    {
        foreach (var fill in progressFills)
        {
            fill.Tint = new Color(1f, 1f, 1f, 0f);
        }

        if (CollectAppEnvironmentExtension.instance.isProgressiveCollectCompleted())
        {
            return;
        }

        // The count may exceed the fills on screen: 7 made with 5 fills gives 5, which keeps the
        // index in range. Zero lights none.
        var made = Math.Min(getCollectProgression(), progressFills.Count);
        for (var i = 0; i < made; i++)
        {
            new Tween(progressFills[i], 0.4f).Add(new ColorProperty(Color.White)).Play();
        }
    }

    /// <summary>The press-down: one collect per press, taken once the coin has risen; the coin then flies to the balance and a new one peeks up.</summary>
    public void onCollect()
    {
        if (!listening)
        {
            return;
        }

        listening = false;
        setNewCollectProgression();
        // The callback reads coinObject when the rise ends, not at the press. Without a coin, Move
        // runs it at once, so the collect still goes through and listening returns.
        Move(coinObject, COIN_RISE, 0.75f, () =>
        {
            OnCollectPress?.Invoke();
            ShootCoin(coinObject);
            PeekNewCoin();
            listening = true;
        });
    }

    /// <summary>
    /// Lowers the wheel and the button by the same 200 and 75 that onStateChange raised them, then
    /// takes the collect at once without waiting for the moves to end. A missing wheel object skips
    /// only its own move.
    /// </summary>
    public void openWheelBonus()
    {
        if (wheelObject is { } wheel)
        {
            new Tween(wheel, WHEEL_SECONDS) { Ease = Ease.Linear }.Add(new PositionProperty(new Vector3(0f, -WHEEL_RISE, 0f), isRelative: true)).Play();
        }

        Move(buttonObject, -BUTTON_RISE, WHEEL_SECONDS, null);
        setNewCollectProgression();
        OnCollectPress?.Invoke();
        collectButtonBlocker?.SetActive(false);
    }

    protected override void OnCreated()
    {
        listening = true;
        button?.Pressed += OnPressDown;
        coinStoreOverideButton?.Object.SetActive(false);
        wheelButton?.Clicked += OnWheelButton;
        collectSpriteGraphic = collectSprite?.Get<SpriteView>();
    }

    protected override void OnStart()
    {
        Spin(progressiveWheel);
        Spin(bigWheel);
        setProgressionFills();
    }

    protected override void OnDestroyed()
    {
        button?.Pressed -= OnPressDown;
        wheelButton?.Clicked -= OnWheelButton;
    }

    /// <summary>
    /// Without config this is 0, which NextIsWheel can match only at a count of -1, so for counts
    /// from zero up the wheel is not offered.
    /// </summary>
    private static int Required => GameConfig.data?.NUM_OF_COLLECT_REQUIRED_FOR_BONUS ?? 0;

    private void OnPressDown(UiButton pressed) => onCollect();

    private void OnWheelButton(UiButton pressed) => openWheelBonus();

    /// <summary>
    /// Offsets are relative to where the target stands, so moves accumulate: a coin raised 35 when
    /// ready and 35 on the press ends 70 above its start. A null target still runs the
    /// continuation, immediately, so callers waiting on it are not left blocked.
    /// </summary>
    private static void Move(SceneObject? target, float up, float seconds, Action? then)
    {
        if (target is null)
        {
            then?.Invoke();
            return;
        }

        new Tween(target, seconds) { Ease = Ease.Linear, OnComplete = _ => then?.Invoke() }
            .Add(new LocalPositionProperty(new Vector3(0f, up, 0f), isRelative: true)).Play();
    }

    private void ShootCoin(SceneObject? coin)
    {
        if (coin is null || balanceLabel is null)
        {
            return;
        }

        // The coin keeps its own depth. The goal is fixed here, before the pause, so a label that
        // moves during those 2 seconds is not followed.
        var to = balanceLabel.Position with { Z = coin.Position.Z };
        var chain = new TweenChain();
        // A tween without properties serves as a plain wait: 2 s of pause, 0.1 s of flight, then
        // 0.11 s before the coin is destroyed, 2.21 s in all.
        chain.Append(new Tween(coin, 2f));
        chain.Append(new Tween(coin, 0.1f) { Ease = Ease.Linear }.Add(new PositionProperty(to)));
        chain.Append(new Tween(coin, 0.11f) { OnComplete = _ => coin.Destroy() });
        chain.Play();
    }

    private void PeekNewCoin()
    {
        if (coinTemplate is null)
        {
            return;
        }

        // Another bare wait; at 2.2 s it brings the new coin in at about the moment the old one
        // goes.
        new Tween(this, 2.2f)
        {
            OnComplete = _ =>
            {
                // The button may have been destroyed during the wait, and then no coin must be
                // made.
                if (!IsAlive)
                {
                    return;
                }

                var coin = Engine.Instantiate(coinTemplate, Object);
                coin.SetActive(true);
                // The position is set before Move, since the rise is relative to it. Without an
                // instantiation point the coin starts at the button's own object.
                coin.Position = coinInstantiationPoint?.Position ?? Object.Position;
                coinObject = coin;
                Move(coin, COIN_RISE, 1f, null);
            },
        }.Play();
    }

    private static void Spin(SceneObject? target)
    {
        if (target is null)
        {
            return;
        }

        // A full 360 degrees every 1.5 s, or 240 degrees per second; each turn ends at the angle
        // it began with, so the endless linear repeat shows no jump.
        new Tween(target, 1.5f) { Ease = Ease.Linear, Iterations = Motion.Endless }
            .Add(new RotationProperty(new Vector3(0f, 0f, 360f), isRelative: true)).Play();
    }
}
