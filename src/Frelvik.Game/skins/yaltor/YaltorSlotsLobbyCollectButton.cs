/*
 * Switches the collect button between a ready look and a countdown, and turns a press into one
 * delayed event. The owner calls Display with the current state, and previousState lets it tell a
 * change from a refresh. A press runs through Down and onCollect into Shake, which raises
 * OnCollectPress at its end. pressTaken blocks further presses until Display goes from another
 * state to ready, so the timer must be shown between two collects.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The lobby bar's collect button: shows the collect text or the timer, and on a press shakes for
/// 0.75 s before raising <see cref="OnCollectPress"/>. One press counts per ready state: presses
/// after the first are ignored until the button is shown ready again.
/// </summary>
public sealed class YaltorSlotsLobbyCollectButton : Component
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;
    public const float SHAKE_SECONDS = 0.75f;
    public const float SHAKE_MAGNITUDE = 7.5f;

    private bool pressTaken;

    public UiButton? button { get; set; }

    public TextLabel? timeText { get; set; }

    public SceneObject? collectSprite { get; set; }

    public SpriteView? collectSpriteGraphic { get; set; }

    public event Action? OnCollectPress;

    public ParticleSystem? onCollectSystem { get; set; }

    public ParticleSystem? onCollectReadySystem { get; set; }

    public SceneObject? collectTextObject { get; set; }

    public SceneObject? timerObject { get; set; }

    public string? gongSound { get; set; }

    public string CollectSprite { get; set; } = "collect_btn";

    public string CollectedSprite { get; set; } = "collected_btn";

    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    /// <summary>Shows the ready look or the timer with <paramref name="newTimeString"/>.</summary>
    public void Display(bool canCollect, string? newTimeString)
    {
        // The first ready call counts as a change because the state starts uninitialized. A first
        // timer call does not, which is why the timer branch sets the collected sprite itself.
        if ((previousState == CAN_COLLECT_STATE && !canCollect) || (previousState != CAN_COLLECT_STATE && canCollect))
        {
            onStateChange(canCollect);
        }

        if (canCollect)
        {
            if (onCollectReadySystem is { IsPlaying: false } ready)
            {
                ready.Play();
            }

            timerObject?.SetActive(false);
            collectTextObject?.SetActive(true);
            // Must be tested before previousState is overwritten below. A repeated ready call
            // leaves pressTaken alone, so a refresh during the shake does not allow a second
            // press.
            if (previousState != CAN_COLLECT_STATE)
            {
                pressTaken = false;
            }

            previousState = CAN_COLLECT_STATE;
            Object.SetActive(true);
            collectSprite?.SetActive(true);
            return;
        }

        onCollectReadySystem?.Stop();
        previousState = TIMER_STATE;
        timerObject?.SetActive(true);
        timeText?.Text = newTimeString ?? string.Empty;
        collectTextObject?.SetActive(false);
        collectSpriteGraphic?.Sprite = CollectedSprite;
    }

    public void onStateChange(bool canCollect) => collectSpriteGraphic?.Sprite = canCollect ? CollectSprite : CollectedSprite;

    public void setEnabled(bool isEnabled) => button?.Enabled = isEnabled;

    /// <summary>The press: effects, the gong and the shake; the event comes when the shake ends.</summary>
    public void onCollect()
    {
        if (pressTaken)
        {
            return;
        }

        pressTaken = true;
        onCollectReadySystem?.Stop();
        onCollectSystem?.Play();
        if (!string.IsNullOrEmpty(gongSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(gongSound);
        }

        StartRoutine(Shake());
    }

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        button?.Pressed += Down;
    }

    protected override void OnDestroyed() => button?.Pressed -= Down;

    private void Down(UiButton pressed) => onCollect();

    private IEnumerator Shake()
    {
        var rest = Object.LocalPosition;
        var elapsed = 0f;
        // The fixed seed makes each shake follow the same sequence of offsets.
        var random = new Random(7);
        while (elapsed < SHAKE_SECONDS)
        {
            // Each offset is taken from the rest position, up to 7.5 either way on x and y, so the
            // steps do not add up to a drift. At 0.1 s a frame the loop runs 8 times, as 0.7 is
            // still under 0.75.
            Object.LocalPosition = rest + new Vector3(((float)random.NextDouble() * 2f - 1f) * SHAKE_MAGNITUDE, ((float)random.NextDouble() * 2f - 1f) * SHAKE_MAGNITUDE, 0f);
            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }

        // The position is restored before the event, so handlers find the button at rest.
        Object.LocalPosition = rest;
        OnCollectPress?.Invoke();
    }
}
