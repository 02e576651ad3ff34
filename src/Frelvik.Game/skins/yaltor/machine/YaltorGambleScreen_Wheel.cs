/*
 * Runs one gamble from the spin press to the closing report. gamble locks the controls, takes the
 * money result from onGamble and picks a slice of the matching colour. The wheel then turns
 * through SpinWheel, which stop may cut short, and both paths lead to Settle and then Stopped. A
 * loss closes by timer, while a win opens the win panel and waits for collect. The flags spun,
 * stopOffered, wheelStopped and closing mark the stages and turn away presses that come too early,
 * too late or twice.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

public sealed partial class YaltorGambleScreen
{
    public const float SPIN_SECONDS = 8f;
    /// <summary>
    /// Counted from the start of the spin, so STOP goes away 70% of the way through. Pressed at 2
    /// s, the wheel rests after 2 + 3 + 1.5 = 6.5 s, against 8 + 1.5 = 9.5 s without it.
    /// </summary>
    public const float STOP_OFFER_SECONDS = 5.6f;
    public const float STOP_SECONDS = 3f;
    public const float SETTLE_SECONDS = 1.5f;
    public const float FULL_TURNS = 5400f;
    public const float LOSE_CLOSE_SECONDS = 3f;
    public const float WIN_PANEL_SECONDS = 2f;

    /// <summary>
    /// Decides appearance here: which slice of the drawn colour is used and how far the wheel
    /// settles. The payout comes from onGamble. The seed is fixed, so a new screen starts the same
    /// sequence again.
    /// </summary>
    private readonly IRandomSource looks = new SeededRandom(0x9a3b1eUL);
    private Tween? wheelTurn;
    private Tween? screenShake;
    private Tween? settle;
    private Tween? breathing;
    private SoundSource? wheelSpinSource;
    private bool stopOffered;
    private bool wheelStopped;
    private bool infoHiding;

    /// <summary>The pivot angle of the slice the wheel is to rest on.</summary>
    public float chosenEndAngle { get; private set; }

    /// <summary>The last settle past the slice's centre, 1 to 12 degrees.</summary>
    public float offsetAngle { get; private set; }

    public bool IsStopOffered => stopOffered;

    public bool WheelStopped => wheelStopped;

    /// <summary>The spin press: the controls lock, the machine draws the outcome and the wheel turns to a slice of its colour.</summary>
    public void gamble()
    {
        if (spun)
        {
            return;
        }

        spun = true;
        UnbindControls();
        SetButton(spinButton, null, false);
        SetButton(wheelSpinButton, null, false);
        SetButton(stakeUpButton, stakeUpSprite, false);
        SetButton(stakeDownButton, stakeDownSprite, false);
        slider?.Disable();
        backButton?.Enabled = false;
        infoButton?.Enabled = false;
        SetSprite(backButton?.Object, DISABLED_BACK_BTN_SPRITE);
        SetSprite(infoButton?.Object, DISABLED_INFO_BTN_SPRITE);
        if (onGamble == null)
        {
            return;
        }

        outcome = onGamble(YaltorGambleRules.Odds(GreenCount, slices.Count), stake) ?? outcome;
        // The colour follows the drawn payout: above zero picks from green, otherwise from red.
        // With an empty pool chosenEndAngle keeps its earlier value and the wheel still turns.
        var pool = outcome.winAmount > 0 ? greenSlices : redSlices;
        if (pool.Count > 0)
        {
            var slice = pool[looks.Next(0, pool.Count)];
            // The angle belongs to the parent pivot, since the slice lies unrotated beneath it; a
            // slice without a parent supplies its own.
            chosenEndAngle = (slice.Parent ?? slice).LocalEulerAngles.Z;
        }

        SpinWheel();
    }

    /// <summary>STOP, while offered: the wheel slows to the chosen slice over 3 s, then settles.</summary>
    public void stop()
    {
        if (!stopOffered || wheel == null)
        {
            return;
        }

        wheelTurn?.Destroy();
        screenShake?.Destroy();
        settle?.Destroy();
        WithdrawStop();
        if (wheelSpinSource != null)
        {
            SoundManager.instance?.fadeSource(wheelSpinSource, STOP_SECONDS, 0f);
        }

        // Both calls come before the new tweens are made, because those target the same two
        // objects and would be stopped as well.
        Engine.Tweens().StopAll(wheel);
        Engine.Tweens().StopAll(Object);
        screenShake = new Tween(Object, STOP_SECONDS) { Ease = Ease.QuadOut }.Add(new CosmeticShakeProperty(new Vector3(1.3f, 1.3f, 0f)));
        screenShake.Play();
        // The wheel may be caught at any angle, so the present one goes in beside the chosen one;
        // the result is applied as a relative rotation.
        var turn = YaltorGambleRules.StopTurn(wheel.LocalEulerAngles.Z, chosenEndAngle);
        wheelTurn = new Tween(wheel, STOP_SECONDS) { Ease = Ease.CubicOut, OnComplete = _ => Settle() }
            .Add(new RotationProperty(new Vector3(0f, 0f, turn), isRelative: true));
        wheelTurn.Play();
        dragon?.StopShake(STOP_SECONDS);
    }

    /// <summary>Closes the screen (back before a spin, collect, or 3 s after a loss) and reports the outcome once it has closed.</summary>
    public void onClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        UnbindControls();
        coinWinParticles?.Fade(0.2f, Color.Clear).Play();
        breathing?.Destroy();
        foreach (var particles in wheelParticles)
        {
            particles.Stop();
        }

        if (coinPile != null)
        {
            Engine.Tweens().StopAll(coinPile);
        }

        Engine.Tweens().StopAll(Object);
        if (slider != null)
        {
            Tools.fadeOutRecursively(slider.Object, 0.2f, 0f);
        }

        SoundManager.instance?.fadeOutBackgroundMusic(1f);
        // Without a live screen component nothing would call back, so the outcome is reported at
        // once and the object destroyed directly.
        if (screen is { IsAlive: true } open)
        {
            open.Close(Report);
        }
        else
        {
            Report();
            Object.Destroy();
        }
    }

    public void showInfoScreen()
    {
        if (infoPanel == null || spun)
        {
            return;
        }

        // Opening may interrupt a hide in progress: the flag is cleared here and StopAll halts the
        // shrink, whose completion step would otherwise switch the reopened panel off.
        infoHiding = false;
        MoveMascot(yaltorFrontZ);
        Engine.Tweens().StopAll(infoPanel);
        infoPanel.LocalScale = new Vector3(0f, 0f, 1f);
        infoPanel.SetActive(true);
        FadeDim(DIM_ALPHA, null);
        new Tween(infoPanel, PANEL_SECONDS).Add(new ScaleProperty(Vector3.One)).Play();
    }

    public void hideInfoScreen()
    {
        if (infoPanel is not { ActiveSelf: true } panel || infoHiding)
        {
            return;
        }

        infoHiding = true;
        MoveMascot(yaltorBackZ);
        FadeDim(0f, () => dimLayer?.Object.SetActive(false));
        new Tween(panel, PANEL_SECONDS)
        {
            OnComplete = _ =>
            {
                panel.SetActive(false);
                infoHiding = false;
            },
        }.Add(new ScaleProperty(new Vector3(0f, 0f, 1f))).Play();
    }

    /// <summary>The check box: the stored flag flips and the check mark shows exactly when it is set.</summary>
    public void checkDoNotShowInfoAgain()
    {
        var value = !StoredDoNotShow();
        if (Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.IsAvailable)
        {
            Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.SetBool(DO_NOT_SHOW_YALTOR_GAMBLE_INFO_AGAIN, value);
        }

        infoCheckMark?.Object.SetActive(value);
    }

    private void SpinWheel()
    {
        if (wheel == null)
        {
            return;
        }

        wheelSpinSource = wheelSpinSound != null ? SoundManager.instance?.playEffectFromClip(wheelSpinSound) : null;
        // The upper bound is exclusive, giving 1 to 12. With ten slices of 36 degrees an edge is
        // 18 from the centre, so even the largest settle stays on the chosen slice.
        offsetAngle = looks.Next(1, 13);
        stopOffered = true;
        spinButton?.Enabled = true;
        wheelSpinButton?.Enabled = true;
        spinButtonText?.Text = STOP_TEXT;
        // The turn is relative and counts on the wheel starting at angle zero. For a slice at 72
        // degrees it is -5400 - 72 = -5472: fifteen whole turns, then 72 more, which cancels the
        // pivot's own angle and brings the slice to the pointer. FULL_TURNS must stay a multiple
        // of 360 for this to hold.
        wheelTurn = new Tween(wheel, SPIN_SECONDS) { Ease = Ease.CubicInOut, OnComplete = _ => Settle() }
            .Add(new RotationProperty(new Vector3(0f, 0f, -FULL_TURNS - chosenEndAngle), isRelative: true));
        wheelTurn.Play();
        screenShake = new Tween(Object, SPIN_SECONDS) { Ease = Ease.QuadInOut }.Add(new CosmeticShakeProperty(new Vector3(2f, 2f, 0f)));
        screenShake.Play();
        dragon?.Shake(SPIN_SECONDS);
        spinSparkles?.Play();
        StartRoutine(Tools.waitRoutine(STOP_OFFER_SECONDS, WithdrawStop));
    }

    private void WithdrawStop()
    {
        // The timer from SpinWheel still fires after an early stop; this check makes that second
        // call do nothing.
        if (!stopOffered)
        {
            return;
        }

        stopOffered = false;
        spinButton?.Enabled = false;
        wheelSpinButton?.Enabled = false;
        wheelSpinButtonSprite?.Tint = Grey;
    }

    private void Settle()
    {
        if (wheel == null)
        {
            return;
        }

        // The target is absolute, built from the angle the turn ended on: a wheel at 288 with an
        // offset of 5 goes to 293. X and Y are passed through unchanged.
        var at = wheel.LocalEulerAngles;
        settle = new Tween(wheel, SETTLE_SECONDS) { Ease = Ease.QuadInOut, OnComplete = _ => Stopped() }
            .Add(new RotationProperty(new Vector3(at.X, at.Y, at.Z + offsetAngle)));
        settle.Play();
    }

    private void Stopped()
    {
        wheelStopped = true;
        spinSparkles?.Stop();
        StopWheelSound();
        // A loss has nothing to collect, so the screen closes itself after 3 s. A win shows its
        // panel after 2 s and leaves the closing to the collect button.
        if (outcome.winAmount < 1)
        {
            SoundManager.instance?.playEffect(loseSound);
            yaltorAnimation?.Lose();
            StartRoutine(Tools.waitRoutine(LOSE_CLOSE_SECONDS, onClose));
            return;
        }

        SoundManager.instance?.playEffect(winSound);
        yaltorAnimation?.Win();
        StartRoutine(Tools.waitRoutine(WIN_PANEL_SECONDS, ShowWinPanel));
    }

    // The panel shows what the gamble paid, which is what the machine credits.
    private void ShowWinPanel()
    {
        finalAmountText?.Text = Tools.getNumericFormatString(outcome.winAmount);
        FadeDim(DIM_ALPHA, null);
        if (winPanel == null)
        {
            return;
        }

        winPanel.LocalScale = new Vector3(0f, 0f, 1f);
        winPanel.SetActive(true);
        new Tween(winPanel, PANEL_SECONDS)
        {
            OnComplete = _ =>
            {
                coinWinParticles?.Play();
                StartBreathing();
            },
        }.Add(new ScaleProperty(Vector3.One)).Play();
    }

    private void StartBreathing()
    {
        // Collect may be pressed while the panel is still growing. onClose has then already
        // destroyed the breathing tween, and one started now would miss that cleanup.
        if (collectButton == null || closing)
        {
            return;
        }

        var target = collectButton.Object;
        target.LocalScale = new Vector3(0.97f, 0.97f, 1f);
        breathing = new Tween(target, 1f) { LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }.Add(new ScaleProperty(Vector3.One));
        breathing.Play();
    }

    private void Report()
    {
        // The handler is taken and cleared before the call, so the outcome is reported at most
        // once even if the handler leads back here.
        var handler = onScreenClose;
        onScreenClose = null;
        if (handler == null)
        {
            return;
        }

        // Overwrites the paid amount with the figure meant for the caller, so whatever needs the
        // paid amount, as Stopped and ShowWinPanel do, has to read it before this point.
        outcome.winAmount = YaltorGambleRules.Reported(winAmount, outcome.winAmount, outcome.bet);
        handler(outcome);
    }

    private void FadeDim(float alpha, Action? then)
    {
        if (dimLayer == null)
        {
            then?.Invoke();
            return;
        }

        if (!dimLayer.Object.ActiveSelf)
        {
            // A hidden layer may still carry an earlier alpha; clearing it before activation lets
            // the fade start from fully clear instead of flashing.
            dimLayer.Tint = dimLayer.Tint.WithAlpha(0f);
            dimLayer.Object.SetActive(true);
        }

        var fade = dimLayer.Fade(PANEL_SECONDS, alpha, Ease.SineIn);
        fade.OnComplete = _ => then?.Invoke();
        fade.Play();
    }

    private void MoveMascot(float depth)
    {
        if (yaltorAnimation is { IsAlive: true } mascot)
        {
            var at = mascot.Object.LocalPosition;
            mascot.Object.LocalPosition = new Vector3(at.X, at.Y, depth);
        }
    }

    private static void SetSprite(SceneObject? button, string sprite)
    {
        if (button?.GetInChildren<SpriteView>() is { } view)
        {
            view.Sprite = sprite;
        }
    }

    private void StopWheelSound()
    {
        if (wheelSpinSource != null)
        {
            SoundManager.instance?.StopEffectLooped(wheelSpinSource);
            wheelSpinSource = null;
        }
    }

    /// <summary>
    /// Covers the four tweens held in fields. The panel and dim tweens are not stored, so they are
    /// not reached here, and neither are the wait routines.
    /// </summary>
    private void KillMotions()
    {
        wheelTurn?.Destroy();
        screenShake?.Destroy();
        settle?.Destroy();
        breathing?.Destroy();
    }

    private void BindControls()
    {
        if (controlsBound)
        {
            return;
        }

        controlsBound = true;
        spinButton?.Clicked += OnSpinClicked;
        wheelSpinButton?.Clicked += OnWheelSpinClicked;
        stakeUpButton?.Clicked += OnStakeUpClicked;
        stakeDownButton?.Clicked += OnStakeDownClicked;
        backButton?.Clicked += OnBackClicked;
        infoButton?.Clicked += OnInfoClicked;
        slider?.onSetSlider += setSlider;
    }

    /// <summary>
    /// Leaves the handlers of spinButton and wheelSpinButton attached, because gamble calls this at
    /// the spin and the same two buttons must then deliver STOP.
    /// </summary>
    private void UnbindControls()
    {
        if (!controlsBound)
        {
            return;
        }

        controlsBound = false;
        stakeUpButton?.Clicked -= OnStakeUpClicked;
        stakeDownButton?.Clicked -= OnStakeDownClicked;
        backButton?.Clicked -= OnBackClicked;
        infoButton?.Clicked -= OnInfoClicked;
        slider?.onSetSlider -= setSlider;
    }

    // Before the spin these press SPIN; while the wheel turns they press STOP.
    private void OnSpinClicked(Frelvik.Platform.Ui.UiButton _)
    {
        if (spun)
        {
            stop();
        }
        else
        {
            clickSpin();
        }
    }

    private void OnWheelSpinClicked(Frelvik.Platform.Ui.UiButton _)
    {
        if (spun)
        {
            stop();
        }
        else
        {
            clickSpinWheel();
        }
    }

    private void OnStakeUpClicked(Frelvik.Platform.Ui.UiButton _) => increaseBet();

    private void OnStakeDownClicked(Frelvik.Platform.Ui.UiButton _) => decreaseBet();

    private void OnBackClicked(Frelvik.Platform.Ui.UiButton _) => onClose();

    private void OnInfoClicked(Frelvik.Platform.Ui.UiButton _) => showInfoScreen();

    private void OnCollectClicked(Frelvik.Platform.Ui.UiButton _)
    {
        if (wheelStopped)
        {
            onClose();
        }
    }

    private void OnContinueClicked(Frelvik.Platform.Ui.UiButton _) => hideInfoScreen();

    private void OnCheckBoxClicked(Frelvik.Platform.Ui.UiButton _) => checkDoNotShowInfoAgain();
}
