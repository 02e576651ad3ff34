/*
 * Runs one round of the bonus as timed steps that share a few flags. Display resets the round,
 * draws the base value and multiplier and sets isPlaying; from then on OnUpdate looks for a press
 * on the button. HitSpinButton starts two timers and, after a short button tween, both wheels. The
 * outer wheel's end shows the base value, the inner wheel's end opens the drawn pocket, and
 * BallEnteredSpike shows the product. The payout does not wait for any of this: EndRoutine has its
 * own timer, and HandBack passes on finalWinAmount even if the ball has not landed.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Roulette;

/// <summary>The press, the wheels, the ball's landing and the end.</summary>
public sealed partial class RoulletteBonus
{
    /// <summary>The push the ball gets when it is thrown in.</summary>
    public static readonly Vector2 BallPush = new(10_000_000f, 0f);

    /// <summary>
    /// Kept so that the press can end the pulse, an endless chain that would otherwise go on
    /// scaling the button.
    /// </summary>
    private Motion? idlePulse;
    /// <summary>
    /// True from the end of Display until EndRoutine; while it is false, OnUpdate does nothing and
    /// HitSpinButton ignores the press.
    /// </summary>
    private bool isPlaying;

    /// <summary>The bonus is open and waits for the player to press the spin button.</summary>
    public bool IsWaitingForSpin => isPlaying && !HasBonusStarted;

    private RoulletteBall? Ball => BallController?.Get<RoulletteBall>();

    /// <summary>Turns the outer ring so that the drawn base value stops under the needle.</summary>
    public void StartScoreLogic() => RotateOuterWheel();

    /// <summary>Turns the inner ring and throws the ball in.</summary>
    public void StartMultiplierLogic() => RotateInnerWheel();

    /// <summary>Starts the end: the screen closes and the score goes back (once, however often this is called).</summary>
    public void End() => StartRoutine(EndRoutine(0f));

    private void Display(long winAmount)
    {
        screen = Object.Get<Screen>();
        bonusAnimator = Object.Get<Animator>();
        scoreText = ScoreTextObject?.Get<TextLabel>() ?? ScoreTextObject?.GetInChildren<TextLabel>();
        NeedleEmitter?.Stop();
        SoundManager.instance?.crossInSpinSound();
        score = 0;
        // Written to the field, not the property, so the label keeps its text until a count first
        // writes to it.
        displayedScore = 0;
        BallController?.SetActive(false);
        Ball?.mySprite?.SetActive(false);
        if (Ball is { } ball)
        {
            // Removing a handler that is not attached does nothing, so the ball holds this one
            // once even if Display runs again.
            ball.OnEnterSpike -= BallEnteredSpike;
            ball.OnEnterSpike += BallEnteredSpike;
        }

        HasBonusStarted = false;
        GameEnded = false;
        ForceEndGame = false;
        HasStoppedBallOnEndGame = false;
        hasBallPassedOverColliderOnce = false;
        var sc = RoulletteScore.Score10;
        var rm = RoulletteMultiplier.Times1;
        // The pair is for show, while finalWinAmount keeps the full score. Clamping stops a large
        // long from wrapping in the cast: 4,294,967,346 would turn into 50 and show as 25 × 2, but
        // clamped it matches no pair and shows as 10 × 1.
        GetDenominators((int)Math.Clamp(winAmount, int.MinValue, int.MaxValue), ref sc, ref rm, Engine.Random);
        sco = sc;
        mul = rm;
        foreach (var wall in AllWalls())
        {
            Emit(wall, false);
        }

        StartIdlePulse();
        SoundManager.instance?.crossInBackgroundMusic(BackgroundMusic);
        isPlaying = true;
    }

    private void StartIdlePulse()
    {
        if (RoullletteSpinButton == null)
        {
            return;
        }

        var pulse = new TweenChain { Iterations = Motion.Endless };
        pulse.Append(new Tween(RoullletteSpinButton, 0.5f) { Ease = Ease.CircOut }.Add(new ScaleProperty(new Vector3(0.95f, 0.95f, 1f))));
        pulse.Append(new Tween(RoullletteSpinButton, 0.5f) { Ease = Ease.CircOut }.Add(new ScaleProperty(Vector3.One)));
        idlePulse = Engine.Tweens().Play(pulse);
    }

    protected override void OnUpdate()
    {
        if (!isPlaying)
        {
            return;
        }

        if (Engine.Input.WasPointerPressed && !HasBonusStarted && RoullletteSpinButton != null)
        {
            var world = Engine.ScreenToWorld(Engine.Input.PointerPosition);
            if (Engine.Physics2D.OverlapPoint(world) is { } hit && hit.Object == RoullletteSpinButton)
            {
                HitSpinButton();
            }
        }

        WatchForcedEnd();
    }

    /// <summary>The press of the spin button; a second press does nothing.</summary>
    public void HitSpinButton()
    {
        if (HasBonusStarted || !isPlaying)
        {
            return;
        }

        SoundManager.instance?.playEffect(ClickSound);
        SoundManager.instance?.playEffect(WheelRoll);
        // Set before the button tween starts, so another press during its 0.35 seconds returns at
        // the guard above.
        HasBonusStarted = true;
        StartRoutine(ForceEndGameRoutine(FORCE_END_SECONDS));
        idlePulse?.Destroy();
        idlePulse = null;
        SpinButtonGlow?.SetActive(false);
        if (RoullletteSpinButton != null)
        {
            Engine.Tweens().StopAll(RoullletteSpinButton);
            var press = new TweenChain
            {
                OnComplete = _ =>
                {
                    RotateOuterWheel();
                    RotateInnerWheel();
                },
            };
            press.Append(new Tween(RoullletteSpinButton, 0.25f) { Ease = Ease.CircOut }.Add(new ScaleProperty(new Vector3(0.9f, 0.9f, 1f))));
            press.Append(new Tween(RoullletteSpinButton, 0.1f) { Ease = Ease.CircOut }.Add(new ScaleProperty(Vector3.One)));
            Engine.Tweens().Play(press);
        }

        if (SoundManager.instance is { } sound)
        {
            ballSource = sound.PlayEffectLooped(BallLoop);
        }

        StartRoutine(EndRoutine(END_SECONDS));
    }

    private void RotateOuterWheel()
    {
        if (OuterRing == null)
        {
            return;
        }

        // The upper bound is exclusive, giving 5 to 9 whole turns. They do not change where the
        // ring stops: for base value 25 and 7 turns it moves 34 + 2520 = 2554 degrees, which
        // leaves it 34 degrees on.
        var turns = Engine.Random.Next(5, 10);
        var angle = GetAngleForScore((int)sco);
        var spin = new Tween(OuterRing, 10f)
        {
            Ease = Ease.CircOut,
            OnComplete = _ =>
            {
                setScore((int)sco);
                bonusAnimator?.SetBool(NEEDLE_RUNNING, false);
                NeedleEmitter?.Stop();
            },
        };
        spin.Add(new RotationProperty(new Vector3(0f, 0f, angle + (turns * 360f)), isRelative: true));
        Engine.Tweens().Play(spin);
        bonusAnimator?.SetBool(NEEDLE_RUNNING, true);
        NeedleEmitter?.Play();
    }

    private void RotateInnerWheel()
    {
        if (BallController != null)
        {
            // The ball has been inactive since Display, so it is activated before its body is
            // pushed.
            BallController.SetActive(true);
            Ball?.mySprite?.SetActive(true);
            if (BallController.Get<RigidBody2D>() is { } body)
            {
                Engine.Physics2D.Sync();
                body.AddForce(BallPush);
            }
        }

        // Between about 8 and 25 turns in the negative direction. The same number goes to
        // OpenPocket, so the walls end up turned by as much as the numbers: -3700 is ten turns and
        // a further -100 degrees for both.
        var a = Engine.Random.Next(-8999, -2999);
        if (Numbers == null)
        {
            OpenPocket(a);
            return;
        }

        var spin = new Tween(Numbers, 15f) { Ease = Ease.CircOut, OnComplete = _ => OpenPocket(a) };
        spin.Add(new RotationProperty(new Vector3(0f, 0f, a), isRelative: true));
        Engine.Tweens().Play(spin);
    }

    // The walls line up with the turned multipliers again, and the drawn multiplier's pocket opens.
    private void OpenPocket(int degrees)
    {
        if (Spikes != null)
        {
            var r = Spikes.LocalEulerAngles;
            Spikes.LocalEulerAngles = new Vector3(r.X, r.Y, r.Z + degrees);
        }

        var (lower, upper) = WallsOf(mul);
        foreach (var wall in new[] { lower, upper })
        {
            if (wall?.Get<PolygonCollider2D>() is { } collider)
            {
                // A trigger no longer blocks the ball, so it can pass these walls;
                // isBallAboveOpenMultiplier also tells the open pocket from the closed ones by
                // this flag.
                collider.IsTrigger = true;
            }

            wall?.Tag = OPEN_SPIKE_TAG;
        }
    }

    /// <summary>
    /// Raises a flag and leaves the work to WatchForcedEnd, which checks the ball's place in each
    /// update. A ball that has landed by then sets GameEnded, and nothing is forced.
    /// </summary>
    private IEnumerator ForceEndGameRoutine(float timeout)
    {
        yield return Wait.Seconds(timeout);
        if (!GameEnded)
        {
            ForceEndGame = true;
            LogManager.sharedManager.Log("Forcing end game. ");
        }
    }

    // Once forced, the ball is stopped the first time it is over the open pocket after it was seen away from it.
    private void WatchForcedEnd()
    {
        if (!ForceEndGame || HasStoppedBallOnEndGame)
        {
            return;
        }

        var over = isBallAboveOpenMultiplier();
        if (!hasBallPassedOverColliderOnce)
        {
            // A ball already over the pocket when the flag is raised has to leave it first; the
            // stop is considered from the next update on.
            hasBallPassedOverColliderOnce = !over;
            return;
        }

        if (!over)
        {
            return;
        }

        LogManager.sharedManager.Log("Ball is over collider, gravitating. ");
        if (MiddleProtection?.Get<CircleCollider2D>() is { } middle)
        {
            // The middle stops blocking the ball, and with its velocity cleared below, the pull
            // towards the centre alone sets it moving again.
            middle.IsTrigger = true;
        }

        if (BallController?.Get<RigidBody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
        }

        HasStoppedBallOnEndGame = true;
    }

    /// <summary>A ray from the ball to the centre of pull meets the open pocket's walls before any solid wall.</summary>
    public bool isBallAboveOpenMultiplier()
    {
        if (Ball is not { ObjectBody: { } body, ObjectCenterOfGravity: { } centre })
        {
            return false;
        }

        var from = body.Position;
        var to = new Vector2(centre.Position.X, centre.Position.Y) - from;
        var (lower, upper) = WallsOf(mul);
        // The first polygon that decides wins, so this relies on the hits being ordered outwards
        // from the ball. Other collider shapes, such as the middle's circle, are skipped.
        foreach (var hit in Engine.Physics2D.RaycastAll(from, to))
        {
            if (hit.Collider is not PolygonCollider2D polygon)
            {
                continue;
            }

            if (!polygon.IsTrigger)
            {
                return false;
            }

            if (hit.Object == lower || hit.Object == upper)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// End passes 0 and skips the wait. The timer started by the press may still run this a second
    /// time; HandBack then finds no callback left.
    /// </summary>
    private IEnumerator EndRoutine(float seconds)
    {
        if (seconds > 0f)
        {
            yield return Wait.Seconds(seconds);
        }

        SoundManager.instance?.crossInSpinSound();
        StopBallSound();
        isPlaying = false;
        if (screen != null && screen.IsAlive)
        {
            screen.Close(HandBack);
        }
        else
        {
            // Without a live screen there is no closing to wait for, so the score is handed back
            // at once.
            HandBack();
        }
    }

    // A ball that never landed still rolls in its looping sound: it stops with the game.
    private void StopBallSound()
    {
        if (ballSource != null)
        {
            SoundManager.instance?.StopEffectLooped(ballSource);
            ballSource = null;
        }
    }

    protected override void OnDestroyed()
    {
        StopBallSound();
        base.OnDestroyed();
    }

    private void HandBack()
    {
        // The callback is cleared before it is invoked, so a repeated call, even one made from
        // inside it, pays nothing more.
        var action = onBonusEnd;
        onBonusEnd = null;
        action?.Invoke(finalWinAmount);
    }

    private void BallEnteredSpike()
    {
        // The ball raises its event at each new contact with a pocket floor; the first one counts
        // and later bounces are ignored.
        if (GameEnded)
        {
            return;
        }

        GameEnded = true;
        var (lower, upper) = WallsOf(mul);
        Emit(lower, true);
        Emit(upper, true);
        StopBallSound();
        SoundManager.instance?.playEffect(BallEnteredSpikeSound);
        setScore((int)sco * (int)mul);
    }

    private void setScore(int value)
    {
        score = value;
        // Ends a count still running, so that the base value's count and the product's do not both
        // write the display.
        Engine.Tweens().StopAll(this);
        var count = new Tween(this, 1f) { Ease = Ease.ExpoInOut, OnComplete = _ => displayedScore = score };
        // Counting through the property rather than the field refreshes the label at each step.
        count.Add(new IntProperty(nameof(displayedScoreProp), value));
        Engine.Tweens().Play(count);
    }
}
