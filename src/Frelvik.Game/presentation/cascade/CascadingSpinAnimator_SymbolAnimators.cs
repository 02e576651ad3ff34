using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Cascade;

public partial class CascadingSpinAnimator
{
    // The symbol animator of the machine's cascade type; a kind without one is logged and its steps end at once.
    private static ICascadingAnimatorComponent? CreateSymbolAnimator(MachineSettings machineSettings) => machineSettings.CASCADE_TYPE switch
    {
        CascadeType.REGULAR => new CascadingAnimatorComponent(),
        CascadeType.MATCH_ANY => new CascadingMatchAnyAnimatorComponent(),
        CascadeType.BURSTING => new BurstingAnimatorComponent(),
        CascadeType.SUPER_BURSTING => new SuperBurstingAnimatorComponent(),
        _ => NoSymbolAnimator(machineSettings),
    };

    private static ICascadingAnimatorComponent? NoSymbolAnimator(MachineSettings machineSettings)
    {
        LogManager.sharedManager.LogError($"CascadingSpinAnimator: machine '{machineSettings.machineTag}' has no symbol animator for cascade type {machineSettings.CASCADE_TYPE}; its steps show the grid at once");
        return null;
    }
}
