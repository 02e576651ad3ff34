using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>A machine theme's look of the disguised wilds turning back into wilds.</summary>
public interface IConstReelsChangedSideExperienceAnimationController
{
    /// <summary>The machine's settings, for sprite names and symbol heights; given once, right after the template is made.</summary>
    void SetMachineSettings(MachineSettings machineSettings);

    /// <summary>
    /// Shows every listed cell turning from its disguise into a wild; each reel symbol is visible
    /// and shows WILD once its cell's look is over. <paramref name="onCompletion"/> is called
    /// exactly once, also for an empty list; the spin waits for it.
    /// </summary>
    void RunWildAnimation(List<ConstReelsChangedDuringFreeSpinsSymbolData> symbolsSideExperienceData, Action onCompletion);
}
