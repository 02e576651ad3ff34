using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The HUD whose auto-spin is a separate toggle (<see cref="AutoSpinBtn"/>): the spin button only
/// asks for spins, which are ignored while auto-spin runs; the toggle starts and stops auto-spin.
/// </summary>
public sealed class MachineGUIVertical : MachineGUI
{
    public AutoSpinButton? AutoSpinBtn { get; set; }

    public bool f_isAutoSpinInProgress { get; private set; }

    public override void SpinPressed(SPIN_SPEED_SETTINGS speed)
    {
        if (!f_isAutoSpinInProgress)
        {
            base.SpinPressed(speed);
        }
    }

    public override void showAutoSpin()
    {
        f_isAutoSpinInProgress = true;
        AutoSpinBtn?.SetParticleState(true);
    }

    public override void disableAutoSpin()
    {
        f_isAutoSpinInProgress = false;
        AutoSpinBtn?.SetParticleState(false);
    }

    public override void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin)
    {
        base.setButtonsToInSpinState(inSpin, machineType, enableStopSpin);
        if (!f_isAutoSpinInProgress)
        {
            HudButtons.Set(AutoSpinBtn?.UIButton, !inSpin, inSpin ? AutoSpinButton.DISABLED_SPRITE : AutoSpinButton.RELEASED_SPRITE);
        }
    }

    /// <summary>The toggle: on starts auto-spin (pressed look), off stops it (released look).</summary>
    public void onAutoSpinPressed()
    {
        if (f_isAutoSpinInProgress)
        {
            AutoSpinBtn?.setButtonPressedState(false);
            disableAutoSpin();
            RaiseAutoSpinStopped();
            return;
        }

        AutoSpinBtn?.setButtonPressedState(true);
        showAutoSpin();
        RaiseAutoSpin();
    }

    protected override void OnFirstActive()
    {
        base.OnFirstActive();
        AutoSpinBtn?.onPress += onAutoSpinPressed;
    }

    protected override void initSpinButton(SPIN_SPEED_SETTINGS speed) => spinButton?.onSpin += SpinPressed;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        AutoSpinBtn?.onPress -= onAutoSpinPressed;
    }
}
