/*
 * Shows one pick behind a door that slides up and later drops shut. Display starts the Reveal
 * routine, which fills in picture and text, waits for liftDoor, then plays the result sound and
 * calls Finish; displayReset runs lowerDoor, which ends in Finish too. Both paths share the one
 * onAnimationEnd slot. Once shown, the card stays untappable until Reset clears wasRevealed, so a
 * new board needs displayReset first and Reset after it.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.Cards;

/// <summary>
/// A coffin card of the treasure hunt: a reveal puts the result inside and lifts the rattling
/// door over three seconds; turned back, the door drops shut with a thud and a puff of dust.
/// </summary>
public sealed class EgyptCard : AbstractCard
{
    /// <summary>
    /// Used upwards by the lift and downwards by the drop, so the two moves cancel out.
    /// </summary>
    public const float DOOR_LIFT = 300f;
    public const float LIFT_SECONDS = 3f;
    public const float LIFT_DELAY = 0.2f;
    /// <summary>
    /// Shorter than LIFT_DELAY plus LIFT_SECONDS (3.2 seconds), so the rattle has ended before the
    /// lift completes.
    /// </summary>
    public const float SHAKE_SECONDS = 2.5f;
    public const float SHAKE_SWING_SECONDS = 0.1f;
    /// <summary>
    /// Units per second: a full swing of 0.1 seconds covers about 5 units, the first half swing
    /// about 2.5.
    /// </summary>
    public const float SHAKE_SPEED = 50f;
    public const float LOWER_SECONDS = 1f;
    public const float LOWER_DELAY = 0.5f;

    /// <summary>
    /// Callback of the running reveal or reset; Finish empties it, and Reset drops it uncalled.
    /// </summary>
    private Action? onAnimationEnd;
    private SoundSource? openSource;

    public TextLabel? cardText { get; set; }

    public UiButton? cardButton { get; set; }

    public SceneObject? doorSprite { get; set; }

    /// <summary>The picture inside the coffin.</summary>
    public SpriteView? spriteRenderer { get; set; }

    public ParticleSystem? hitParticles { get; set; }

    public ParticleSystem? againParticles { get; set; }

    public string coffinOpenSound { get; set; } = string.Empty;

    public string coffinCloseSound { get; set; } = string.Empty;

    public string againSound { get; set; } = string.Empty;

    public string winSound { get; set; } = string.Empty;

    /// <summary>
    /// Closed position, taken in OnStart before the door moves; displayReset compares against it to
    /// tell whether the door is shut.
    /// </summary>
    public Vector3 doorSpriteStartPosition { get; private set; }

    /// <summary>The open sound is playing on the door's own source.</summary>
    public bool IsOpenSoundPlaying { get; private set; }

    public bool IsTappable => cardButton is { Enabled: true };

    public override void Display(TreasureData treasureData, string sprite, Action? onAnimationEnd)
    {
        ArgumentNullException.ThrowIfNull(treasureData);
        // A second call before Reset is ignored, and its callback is not run.
        if (wasRevealed)
        {
            return;
        }

        this.onAnimationEnd = onAnimationEnd;
        wasRevealed = true;
        Disable();
        againParticles?.Object.SetActive(false);
        var text = string.Empty;
        var sound = string.Empty;
        // A value wins over the type: 50 with AGAIN shows "50" and no again particles. With
        // neither, the door opens on the picture alone, without text or result sound.
        if (treasureData.winAmount >= 1)
        {
            text = treasureData.winAmount.ToString(CultureInfo.InvariantCulture);
            sound = winSound;
        }
        else if (treasureData.type == TreasureType.AGAIN)
        {
            againParticles?.Object.SetActive(true);
            againParticles?.Play();
            sound = againSound;
        }

        StartRoutine(Reveal(sprite, text, sound));
    }

    public override void displayReset(Action? onAnimationEnd)
    {
        this.onAnimationEnd = onAnimationEnd;
        Disable();
        // Keeps Enable from making the card tappable until Reset is called.
        wasRevealed = true;
        // With no door to lower, the callback runs inside this call rather than after an
        // animation.
        if (doorSprite == null || doorSprite.LocalPosition == doorSpriteStartPosition)
        {
            Finish();
            return;
        }

        lowerDoor();
    }

    public override void Disable() => cardButton?.Enabled = false;

    public override void Enable()
    {
        if (!wasRevealed)
        {
            cardButton?.Enabled = true;
        }
    }

    public override void Reset()
    {
        onAnimationEnd = null;
        wasRevealed = false;
        cardButton?.Enabled = true;
    }

    /// <summary>Lifts the door over <see cref="LIFT_SECONDS"/> while it rattles for <see cref="SHAKE_SECONDS"/>.</summary>
    public void liftDoor(Action? animationEnd)
    {
        if (doorSprite == null)
        {
            animationEnd?.Invoke();
            return;
        }

        StartOpenSound();
        new Tween(doorSprite, LIFT_SECONDS)
        {
            Ease = Ease.Linear,
            Delay = LIFT_DELAY,
            OnComplete = _ =>
            {
                StopOpenSound();
                animationEnd?.Invoke();
            },
        }.Add(new LocalPositionProperty(new Vector3(0f, DOOR_LIFT, 0f), isRelative: true)).Play();
        StartRoutine(Shake(doorSprite));
    }

    protected override void OnStart()
    {
        if (cardButton != null)
        {
            cardButton.Clicked += _ => OnCardClick();
        }

        doorSpriteStartPosition = doorSprite?.LocalPosition ?? Vector3.Zero;
        Reset();
    }

    private void lowerDoor()
    {
        StartOpenSound();
        new Tween(doorSprite!, LOWER_SECONDS)
        {
            Ease = Ease.SineIn,
            Delay = LOWER_DELAY,
            OnComplete = _ =>
            {
                againParticles?.Object.SetActive(false);
                StopOpenSound();
                CardSounds.Play(this, coffinCloseSound);
                hitParticles?.Play();
                // Removes the sideways offset the rattle may have left and makes the exact
                // comparison in displayReset hold next time.
                doorSprite!.LocalPosition = doorSpriteStartPosition;
                Finish();
            },
        }.Add(new LocalPositionProperty(new Vector3(0f, -DOOR_LIFT, 0f), isRelative: true)).Play();
    }

    private void Finish()
    {
        // The slot is emptied before the call, so a callback that starts another animation keeps
        // the new callback it sets.
        var end = onAnimationEnd;
        onAnimationEnd = null;
        end?.Invoke();
    }

    private IEnumerator Reveal(string sprite, string text, string sound)
    {
        // Picture and text are set while the door still covers them.
        spriteRenderer?.Object.SetActive(true);
        spriteRenderer?.Sprite = sprite;
        cardText?.Text = text;
        var open = false;
        liftDoor(() => open = true);
        yield return Wait.Until(() => open);
        CardSounds.Play(this, sound);
        Finish();
    }

    // The door rattles from side to side while it rises; the first swing is half as long as the others.
    private IEnumerator Shake(SceneObject door)
    {
        // Starting half way puts the door on one side first, so later full swings go back and
        // forth around the middle. With 0.02 second frames it runs 0.07, 0.09, then 0.11, which
        // turns the direction without moving.
        var sideways = SHAKE_SWING_SECONDS / 2f;
        var total = 0f;
        var direction = 1f;
        while (total < SHAKE_SECONDS)
        {
            yield return null;
            var dt = Engine.Time.DeltaTime;
            sideways += dt;
            total += dt;
            if (sideways < SHAKE_SWING_SECONDS)
            {
                door.LocalPosition += new Vector3(SHAKE_SPEED * dt * direction, 0f, 0f);
            }
            else
            {
                sideways = 0f;
                direction = -direction;
            }
        }
    }

    private void StartOpenSound()
    {
        // Set before the clip lookup, so it is true during a door move even when no clip is found.
        IsOpenSoundPlaying = true;
        if (coffinOpenSound.Length == 0 || !AudioService.Of(Engine).Clips.TryGet(coffinOpenSound, out var clip))
        {
            return;
        }

        // The source is created on first use and reused by later lifts and drops.
        openSource ??= Object.Add(new SoundSource());
        openSource.Clip = clip;
        openSource.Play();
    }

    private void StopOpenSound()
    {
        IsOpenSoundPlaying = false;
        openSource?.Stop();
    }
}
