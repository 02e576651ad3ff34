using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The Garvenholt lobby's timed-collect button: the lit look with its animation, sparkles and a
/// coin that jumps about every 10 s while the reward is ready, or the dark look with the countdown.
/// The press-down (not the release) collects, once per ready state: a second touch before the lobby
/// answers counts nothing. Loop thread only.
/// </summary>
public sealed class GarvenholtLobbyCollectButton : Component
{
    public const int UNINITIALIZED_STATE = 0;
    public const int CAN_COLLECT_STATE = 1;
    public const int TIMER_STATE = 2;
    public const float COIN_JUMP_DELAY = 2f;
    public const float COIN_SPIN_SECONDS = 4f;
    public const float COIN_JUMP_HEIGHT = 175f;
    public const float COIN_HOP_SECONDS = 0.75f;
    public const float COIN_TOP_PAUSE = 0.05f;
    public const float COIN_REST_SECONDS = 8f;

    private bool pressTaken;
    private bool hooked;

    public UiButton? button { get; set; }

    public TextLabel? timeText { get; set; }

    public SceneObject? timerObject { get; set; }

    public SceneObject? collectedSpriteEnabled { get; set; }

    public SceneObject? collectedSpriteDisabled { get; set; }

    /// <summary>The sprite animation under the lit look; found there when not set.</summary>
    public SpriteAnimation? buttonAnimator { get; set; }

    public ParticleSystem? onCollectReadySystem { get; set; }

    public string? gongSound { get; set; }

    public SceneObject? jumpingCoin { get; set; }

    /// <summary>The coin's parent, which hops; the coin's own parent when not set.</summary>
    public SceneObject? jumpinCoinParent { get; set; }

    public bool isCoinAnimationRunning { get; private set; }

    public int previousState { get; private set; } = UNINITIALIZED_STATE;

    public Action? OnCollectPress { get; set; }

    /// <summary>Shows the ready look or the countdown <paramref name="newTimeString"/>.</summary>
    public void Display(bool canCollect, string? newTimeString)
    {
        ChangeLook(canCollect);
        if (canCollect)
        {
            if (previousState != CAN_COLLECT_STATE)
            {
                pressTaken = false;
            }

            if (onCollectReadySystem is { IsPlaying: false })
            {
                onCollectReadySystem.Play();
            }

            timerObject?.SetActive(false);
            previousState = CAN_COLLECT_STATE;
            button?.Object.SetActive(true);
            return;
        }

        onCollectReadySystem?.Stop();
        previousState = TIMER_STATE;
        timerObject?.SetActive(true);
        timeText?.Text = newTimeString ?? string.Empty;
    }

    public void setEnabled(bool isEnabled) => button?.Enabled = isEnabled;

    protected override void OnCreated()
    {
        button ??= Object.Get<UiButton>();
        buttonAnimator ??= collectedSpriteEnabled?.GetInChildren<SpriteAnimation>(includeInactive: true);
        jumpinCoinParent ??= jumpingCoin?.Parent;
    }

    protected override void OnStart()
    {
        if (!hooked && button is { } own)
        {
            hooked = true;
            own.Pressed += onCollect;
        }
    }

    protected override void OnDestroyed()
    {
        if (hooked && button is { } own)
        {
            own.Pressed -= onCollect;
        }
    }

    private void onCollect(UiButton pressed)
    {
        if (previousState != CAN_COLLECT_STATE || pressTaken)
        {
            return;
        }

        pressTaken = true;
        onCollectReadySystem?.Stop();
        OnCollectPress?.Invoke();
        if (!string.IsNullOrEmpty(gongSound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(gongSound);
        }
    }

    private void ChangeLook(bool canCollect)
    {
        if (canCollect)
        {
            StartRoutine(JumpCoin());
            buttonAnimator?.Play();
        }
        else
        {
            buttonAnimator?.Stop();
        }

        collectedSpriteEnabled?.SetActive(canCollect);
        collectedSpriteDisabled?.SetActive(!canCollect);
    }

    // One jump at a time: a call while one runs ends at once.
    private IEnumerator JumpCoin()
    {
        if (isCoinAnimationRunning)
        {
            yield break;
        }

        isCoinAnimationRunning = true;
        yield return Wait.Seconds(COIN_JUMP_DELAY);
        if (jumpingCoin != null)
        {
            new Tween(jumpingCoin, COIN_SPIN_SECONDS) { Ease = Ease.Linear }.Add(new RotationProperty(new Vector3(0f, 0f, -360f), isRelative: true)).Play();
        }

        if (jumpinCoinParent != null)
        {
            var hop = new TweenChain();
            hop.Append(new Tween(jumpinCoinParent, COIN_HOP_SECONDS) { Ease = Ease.SineOut }.Add(new LocalPositionProperty(new Vector3(0f, COIN_JUMP_HEIGHT, 0f), isRelative: true)));
            hop.Append(new Tween(jumpinCoinParent, COIN_TOP_PAUSE));
            hop.Append(new Tween(jumpinCoinParent, COIN_HOP_SECONDS) { Ease = Ease.SineIn }.Add(new LocalPositionProperty(new Vector3(0f, -COIN_JUMP_HEIGHT, 0f), isRelative: true)));
            hop.Play();
        }

        yield return Wait.Seconds(COIN_REST_SECONDS);
        isCoinAnimationRunning = false;
    }
}
