using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The HUD's spin button: a click asks for one spin with the chosen speed, a press held for
/// <see cref="HoldDownDurationForAutoSpin"/> seconds (unscaled, like the rest of the UI) asks for
/// auto-spin instead, and while the auto-spin look is shown the caption reads "STOP" and a press is
/// a plain click. The quick-spin toggle beside it chooses the speed. Loop thread only.
/// </summary>
public partial class SpinButton : Component
{
    public const string SPIN = "SPIN";
    public const string STOP = "STOP";
    public const string DISABLED_SPRITE = "Bt_spin00";
    public const string ENABLED_SPRITE = "Bt_spin01";
    public const string STOP_SPRITE = "Bt_spin02";

    public TextLabel? headRichText { get; set; }

    public TextLabel? autoSpinRichText { get; set; }

    public UiButton? UIButton { get; set; }

    public ParticleSystem? AutoSpinParticles { get; set; }

    /// <summary>A hold asked for auto-spin.</summary>
    public Action? onAutoSpin { get; set; }

    /// <summary>A stop of auto-spin was asked for (a feature may raise it).</summary>
    public Action? stopAutoSpin { get; set; }

    /// <summary>A click asked for a spin at the chosen speed.</summary>
    public Action<SPIN_SPEED_SETTINGS>? onSpin { get; set; }

    /// <summary>The quick-spin toggle changed.</summary>
    public Action<SPIN_SPEED_SETTINGS>? spinSpeedChanged { get; set; }

    public Action? onShowAutoSpin { get; set; }

    public Action? onStopAutoSpin { get; set; }

    public string m_holdForAutoString { get; set; } = "Hold For Auto";

    public float HoldDownDurationForAutoSpin { get; set; } = 1.0f;

    /// <summary>The running hold timer, or none.</summary>
    public Routine? autoSpinCoroutine { get; protected set; }

    public bool isAutoSpinShown { get; protected set; }

    public Vector3 SpinTextPosition { get; protected set; }

    public Vector3 StopTextPosition { get; protected set; }

    public bool isTextPositionsUpdated { get; protected set; }

    public SPIN_SPEED_SETTINGS e_spinSpeed { get; protected set; } = SPIN_SPEED_SETTINGS.DEFAULT;

    public UiToggle? btn_quick { get; set; }

    /// <summary>How much higher the caption sits while it reads "STOP".</summary>
    public float stopTextYOffset { get; set; }

    /// <summary>Set by the HUD when the machine turns quick spin off.</summary>
    public bool ShouldDisableQuickSpin { get; set; }

    public TextLabel? headTextComponent { get; protected set; }

    public TextLabel? autoSpinTextComponent { get; protected set; }

    /// <summary>Sets the speed and shows it on the toggle (the HUD calls it when it first becomes active).</summary>
    public void Init(SPIN_SPEED_SETTINGS speed)
    {
        e_spinSpeed = speed;
        btn_quick?.SetOn(speed == SPIN_SPEED_SETTINGS.QUICK, notify: false);
    }

    public virtual SPIN_SPEED_SETTINGS getChosenSpinSpeed() => e_spinSpeed;

    /// <summary>A spin was asked for from elsewhere (the reels area); nothing here, variants may react.</summary>
    public virtual void onSpinPressedOutsideThisButton()
    {
    }

    /// <summary>The caption's two positions, measured once.</summary>
    public virtual void updateTextualPositions()
    {
        if (!isTextPositionsUpdated)
        {
            setDefaultTextPositions();
        }
    }

    /// <summary>Writes the caption; "STOP" and "SPIN" also move it and switch the hint.</summary>
    public virtual void SetButtonState(string text)
    {
        if (headTextComponent is null)
        {
            return;
        }

        headTextComponent.Text = text;
        if (text == STOP)
        {
            autoSpinTextComponent?.Text = string.Empty;
            headTextComponent.Object.LocalPosition = StopTextPosition;
        }
        else if (text == SPIN)
        {
            autoSpinTextComponent?.Text = m_holdForAutoString;
            headTextComponent.Object.LocalPosition = SpinTextPosition;
        }
    }

    public virtual void ShowAutoSpin()
    {
        onShowAutoSpin?.Invoke();
        updateTextualPositions();
        isAutoSpinShown = true;
        autoSpinTextComponent?.Text = string.Empty;
        if (headTextComponent is not null)
        {
            headTextComponent.Object.LocalPosition = StopTextPosition;
            headTextComponent.Text = STOP;
        }

        AutoSpinParticles?.Play();
    }

    public virtual void StopAutoSpin()
    {
        onStopAutoSpin?.Invoke();
        isAutoSpinShown = false;
        AutoSpinParticles?.Stop();
        if (headTextComponent is not null)
        {
            headTextComponent.Object.LocalPosition = SpinTextPosition;
            headTextComponent.Text = SPIN;
        }

        autoSpinTextComponent?.Text = m_holdForAutoString;
    }

    public virtual void disableButton() => HudButtons.Set(UIButton, false, DISABLED_SPRITE);

    public virtual void enableButton() => HudButtons.Set(UIButton, true, ENABLED_SPRITE);

    protected override void OnCreated()
    {
        headTextComponent = headRichText;
        autoSpinTextComponent = autoSpinRichText;
        RegisterButtonEvents();
    }

    protected override void OnStart() => setDefaultTextPositions();

    protected override void OnDestroyed() => UnregisterButtonEvents();

    protected virtual void RegisterButtonEvents()
    {
        if (UIButton is not null)
        {
            UIButton.Pressed += OnButtonDown;
            UIButton.Clicked += OnButtonClick;
            UIButton.Released += OnButtonUp;
        }

        btn_quick?.Changed += OnToggleChanged;
    }

    protected virtual void UnregisterButtonEvents()
    {
        if (UIButton is not null)
        {
            UIButton.Pressed -= OnButtonDown;
            UIButton.Clicked -= OnButtonClick;
            UIButton.Released -= OnButtonUp;
        }

        btn_quick?.Changed -= OnToggleChanged;
    }

    protected virtual void spinPressed()
    {
        updateTextualPositions();
        onSpin?.Invoke(e_spinSpeed);
    }

    protected virtual void onSpinUp()
    {
        StopRoutine(autoSpinCoroutine);
        autoSpinCoroutine = null;
    }

    protected virtual void onQuickToggle(bool isOn)
    {
        e_spinSpeed = isOn ? SPIN_SPEED_SETTINGS.QUICK : SPIN_SPEED_SETTINGS.DEFAULT;
        spinSpeedChanged?.Invoke(e_spinSpeed);
    }

    /// <summary>The hold timer: after the hold time the press is cancelled (its release is no click) and auto-spin is asked for.</summary>
    protected virtual IEnumerator AutoSpinCoroutine()
    {
        yield return Wait.SecondsUnscaled(HoldDownDurationForAutoSpin);
        autoSpinCoroutine = null;
        UIButton?.CancelPress();
        onAutoSpin?.Invoke();
    }

    protected void onSpinDown()
    {
        if (isAutoSpinShown)
        {
            return;
        }

        StopRoutine(autoSpinCoroutine);
        autoSpinCoroutine = StartRoutine(AutoSpinCoroutine());
    }

    protected void setDefaultTextPositions()
    {
        if (headTextComponent is null)
        {
            return;
        }

        SpinTextPosition = headTextComponent.Object.LocalPosition;
        StopTextPosition = SpinTextPosition + new Vector3(0f, stopTextYOffset, 0f);
        isTextPositionsUpdated = true;
    }

    private void OnButtonDown(UiButton button) => onSpinDown();

    private void OnButtonClick(UiButton button) => spinPressed();

    private void OnButtonUp(UiButton button) => onSpinUp();

    private void OnToggleChanged(UiToggle toggle, bool isOn) => onQuickToggle(isOn);
}
