/*
 * Runs the wheel from the end of its slide-in to the close event. afterSlideIn shows the arrow and
 * opens the button; a press goes through onSpinClick to startSpin, whose tween moves the needle
 * and, when done, starts winRoutine; the win screen's close then leads to closeScreen. Tween
 * callbacks and coroutines carry control from stage to stage. The flags spinPressed, closing and
 * closeRaised are set once and not reset, so one component serves one spin. runCollectBonusScreen
 * must have set winValueIndex and bonusWin before the turn starts.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Collect;

public sealed partial class DurmastSlotsCollectBonus
{
    /// <summary>Damping time of the needle's bend toward 1 near a slice border.</summary>
    public const float NEEDLE_BEND_DAMPING = 0.05f;

    /// <summary>Damping time of the needle's return toward 0 near a slice centre.</summary>
    public const float NEEDLE_REST_DAMPING = 0.1f;

    /// <summary>The spin button answers (after the slide-in).</summary>
    public bool IsSpinButtonEnabled => spinButton?.Enabled == true;

    /// <summary>
    /// Called when the slide-in tween ends, or directly when there is no wheel to slide. With an
    /// arrow the button opens after the 0.25 s fade; with no arrow, or one without a renderable, it
    /// opens at once.
    /// </summary>
    private void afterSlideIn()
    {
        if (m_arrowIndication?.GetInChildren<Renderable>() is not { } arrow)
        {
            enableSpinButton();
            return;
        }

        var fade = arrow.Fade(ARROW_FADE_IN_SECONDS, 1f);
        // The swing starts only after the fade and turns the holder, while the fade works on the
        // sprite, so the two tweens have different targets.
        fade.OnComplete = _ =>
        {
            new Tween(m_arrowIndication, ARROW_SWING_SECONDS) { Ease = Ease.SineInOut, Iterations = Motion.Endless, LoopMode = LoopMode.PingPong }
                .Add(new RotationProperty(new Vector3(0f, 0f, m_arrowRotationOffset), isRelative: true)).Play();
            enableSpinButton();
        };
        fade.Play();
    }

    // The pulse (scale to 0.9 and the highlight to opaque black, swinging without end), then the button answers.
    private void enableSpinButton()
    {
        if (spinButtonGraphics != null)
        {
            // Each 0.75 s leg, out or back, counts as one iteration; stopPulse relies on this to
            // tell the direction.
            scaleTween = new Tween(spinButtonGraphics, PULSE_SECONDS) { Iterations = Motion.Endless, LoopMode = LoopMode.PingPong };
            scaleTween.Add(new ScaleProperty(new Vector3(PULSE_SCALE, PULSE_SCALE, 1f))).Play();
            if (spinButtonGraphics.Get<Renderable>() is { } graphics)
            {
                hlTween = new Tween(graphics.Material, PULSE_SECONDS) { Iterations = Motion.Endless, LoopMode = LoopMode.PingPong };
                hlTween.Add(new MaterialColorAlphaProperty(HL_COLOR, Color.Black)).Play();
            }
        }

        // Comes after the pulse is set up, so that a press finds scaleTween ready for stopPulse to
        // end.
        spinButton?.Enabled = true;
    }

    /// <summary>
    /// A named method, so that OnDestroyed can remove the very handler OnCreated added.
    /// </summary>
    private void onSpinClicked(UiButton pressed) => onSpinClick();

    /// <summary>The spin press: only the first one turns the wheel.</summary>
    public void onSpinClick()
    {
        if (spinPressed)
        {
            return;
        }

        // Disabling the button stops presses, but this method is public; the flag keeps another
        // call during the arrow's 0.3 s fade-out from starting a second turn.
        spinPressed = true;
        spinButton?.Enabled = false;
        if (m_arrowIndication?.GetInChildren<Renderable>() is not { } arrow)
        {
            startSpin();
            return;
        }

        // The endless swing runs on the holder and any fade on its renderable, so both are
        // stopped; a leftover tween could otherwise work against the fade-out.
        m_arrowIndication.ForeachTween(GoKitExtensions.eTweenAction.Stop);
        arrow.ForeachTween(GoKitExtensions.eTweenAction.Stop);
        var fade = arrow.Fade(ARROW_FADE_OUT_SECONDS, 0f);
        fade.OnComplete = _ => startSpin();
        fade.Play();
    }

    private void startSpin()
    {
        stopPulse();
        // Must be true before runLights starts, because its loop tests the flag first and would
        // end without a single swap.
        shouldLightsRun = true;
        StartRoutine(runLights());
        SoundManager.Slot.ValueOrNull?.playEffect(wheelSpinSound);
        if (wheelObject == null)
        {
            LogManager.sharedManager.LogError("collect wheel: no wheel to turn; the win follows at once");
            StartRoutine(winRoutine());
            return;
        }

        SpinTween = new Tween(wheelObject, CollectWheelSlices.TurnSeconds)
        {
            OnUpdate = _ => updateNeedle(),
            OnComplete = _ => StartRoutine(winRoutine()),
        };
        // With the keys of SpinCurve, 62% of the turn is done in the first 30% of the time, and
        // the last 15% of the time covers only the final 1%.
        if (easeCurve != null)
        {
            SpinTween.Curve = easeCurve;
        }
        else
        {
            SpinTween.Ease = Ease.QuartOut;
        }

        // The turn is added to the wheel's present angle; winValueIndex, chosen in
        // runCollectBonusScreen, decides which slice it ends on.
        SpinTween.Add(new RotationProperty(new Vector3(0f, 0f, CollectWheelSlices.TurnDegrees(winValueIndex)), isRelative: true)).Play();
    }

    // Ends the pulse from where it is: swinging back, it settles to 1 in 0.5 s; swinging out, it reaches 0.9 in 0.5 s first.
    private void stopPulse()
    {
        hlTween?.Destroy();
        hlTween = null;
        if (scaleTween == null || spinButtonGraphics == null)
        {
            return;
        }

        // Even means an outward leg. Stopped 1 s after the pulse began, one leg is done, so the
        // scale goes straight back to 1; at 2 s two legs are done, so it first goes on to 0.9 and
        // then returns in 0.75 s. The count is read before the tween is destroyed, and the tween
        // is destroyed so that it no longer writes the scale.
        var swingingOut = scaleTween.CompletedIterations % 2 == 0;
        scaleTween.Destroy();
        scaleTween = null;
        var graphics = spinButtonGraphics;
        if (!swingingOut)
        {
            new Tween(graphics, PULSE_SETTLE_SECONDS).Add(new ScaleProperty(Vector3.One)).Play();
            return;
        }

        new Tween(graphics, PULSE_SETTLE_SECONDS)
        {
            OnComplete = _ => new Tween(graphics, PULSE_SECONDS).Add(new ScaleProperty(Vector3.One)).Play(),
        }.Add(new ScaleProperty(new Vector3(PULSE_SCALE, PULSE_SCALE, 1f))).Play();
    }

    // The needle bends toward 1 while a slice border passes under it and rests toward 0 near a centre.
    private void updateNeedle()
    {
        if (m_ToothAnimator == null || wheelObject == null)
        {
            return;
        }

        // Taken from the wheel's actual angle at each tween step, so the needle's beat slows down
        // together with the wheel.
        var distance = CollectWheelSlices.NeedleDistance(wheelObject.LocalEulerAngles.Z);
        // The bend has half the damping time of the return, so the needle is pushed aside quickly
        // and falls back more slowly.
        var (target, damping) = distance > 0.25f ? (1f, NEEDLE_BEND_DAMPING) : (0f, NEEDLE_REST_DAMPING);
        var current = m_ToothAnimator.GetFloat(BLEND);
        // Exponential smoothing, so the result does not depend on the frame rate. At 1/60 s the
        // step is about 0.28 when bending and 0.15 when returning: from 0, Blend goes to 0.28 and
        // then 0.49. The step stays below 1, so Blend does not overshoot its target, and a zero
        // frame time changes nothing.
        var step = 1f - MathF.Exp(-Engine.Time.DeltaTime / damping);
        m_ToothAnimator.SetFloat(BLEND, current + ((target - current) * step));
    }

    // The two lights swap every 0.2 s while the lights run; they stop with light one lit.
    private IEnumerator runLights()
    {
        // The flag is tested once per pass of two swaps, so clearing it takes effect up to 0.4 s
        // later, after light one has been told to fade back in.
        while (shouldLightsRun)
        {
            // Each fade lasts as long as the wait that follows it, so one ends about when the next
            // on the same light begins.
            FadeLight(lightRendererOne, 0f);
            FadeLight(lightRendererTwo, 1f);
            yield return Wait.Seconds(LIGHT_SECONDS);
            FadeLight(lightRendererOne, 1f);
            FadeLight(lightRendererTwo, 0f);
            yield return Wait.Seconds(LIGHT_SECONDS);
        }
    }

    /// <summary>
    /// A missing light is skipped, and the other one still blinks.
    /// </summary>
    private static void FadeLight(Renderable? light, float alpha) => light?.Fade(LIGHT_SECONDS, alpha).Play();

    // The winning slice lights, the music fades, 2 s later the win screen counts; its close closes the wheel.
    private IEnumerator winRoutine()
    {
        frameMat?.SetColor(SCROLL_TINT, Color.White);
        SoundManager.Slot.ValueOrNull?.fadeOutSecondryBackgroundMusic(MUSIC_FADE_SECONDS);
        SoundManager.Slot.ValueOrNull?.playEffect(wheelStopSound);
        yield return Wait.Seconds(WIN_PAUSE_SECONDS);
        if (winScreenObject == null)
        {
            LogManager.sharedManager.LogError("collect wheel: no win screen; the wheel closes");
            // Every way out of this routine must clear the flag, since runLights has no other end.
            shouldLightsRun = false;
            closeScreen();
            yield break;
        }

        WinScreen = Engine.Instantiate(winScreenObject, Object);
        var winScreen = WinScreen.Get<Screen>();
        var counts = WinScreen.Get<IProgressiveBonusWinScreen>();
        if (winScreen == null || counts == null)
        {
            LogManager.sharedManager.LogError("collect wheel: the win screen lacks its screen or its counts; the wheel closes");
            // Removes the unusable copy, so that it does not stay over the wheel while the wheel
            // closes.
            WinScreen.Destroy();
            shouldLightsRun = false;
            closeScreen();
            yield break;
        }

        // Hooked up before the wait below, so that a win screen closed during its first animation
        // still closes the wheel.
        winScreen.onClose += _ => closeScreen();
        // The total starts to count only when this animation has ended; the lights keep blinking
        // until then.
        yield return counts.RunAnimationBeforeWinCount(m_winAmountBeforeMultiplierCalculation, m_multiplier);
        counts.runWinCount(bonusWin);
        shouldLightsRun = false;
    }

    /// <summary>Closes the wheel screen once; <see cref="onScreenClose"/> follows its slide-out (or its close, when it does not slide).</summary>
    public void closeScreen()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        if (screen == null)
        {
            // Without a Screen there is no closing to wait for, so the event goes out at once and
            // the object is destroyed here.
            raiseScreenClose();
            Object.Destroy();
            return;
        }

        if (screen.slidesOut)
        {
            // Subscribed before Close, so that the event is caught however soon the slide-out
            // ends.
            screen.onFinishSlideOut += raiseScreenClose;
            screen.Close();
        }
        else
        {
            screen.Close(raiseScreenClose);
        }
    }

    private void raiseScreenClose()
    {
        if (closeRaised)
        {
            return;
        }

        // Set before the event is raised, so that a handler leading back here cannot raise it a
        // second time.
        closeRaised = true;
        onScreenClose?.Invoke();
    }
}
