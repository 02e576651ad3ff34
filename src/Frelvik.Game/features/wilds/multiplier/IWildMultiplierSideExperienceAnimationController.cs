using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>A machine theme's look of the wild multipliers.</summary>
public interface IWildMultiplierSideExperienceAnimationController
{
    /// <summary>Receives the machine's settings before any other call.</summary>
    void SetMachineSettings(MachineSettings machineSettings);

    /// <summary>Shows the win's multipliers and calls <paramref name="onComplete"/> once when they are over.</summary>
    void OnSpinEndEvent(WildMultiplierSideExperienceWin win, Action onComplete);

    /// <summary>At every spin and follow-up spin start.</summary>
    void OnSpinStartEvent();
}
