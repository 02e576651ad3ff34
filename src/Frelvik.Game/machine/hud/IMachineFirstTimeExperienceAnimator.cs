namespace Frelvik.Game.Machines.Hud;

/// <summary>A skin's first-time tutorial on the machine: it runs on the HUD's events and calls <c>onComplete</c> at its end.</summary>
public interface IMachineFirstTimeExperienceAnimator
{
    void SetupAnimator(MachineGUI machineGUI, string machineTag, Action onComplete);
}
