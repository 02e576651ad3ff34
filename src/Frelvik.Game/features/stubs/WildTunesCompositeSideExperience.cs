using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// stub: keeps what it was built with; the bar's fill, the sub-machines it opens and its reward come with the collect-bar features
/// <summary>
/// The wild-tunes bar of a composite machine, the composite's one feature. Until the bar is built
/// it keeps the composite's opening state: only sub-machine 0 spins.
/// </summary>
public sealed class WildTunesCompositeSideExperience(MachineSettings machineSettings) : SideExperienceAbstract, ICompositeSideExperience
{
    public MachineSettings machineSettings { get; } = machineSettings;

    public int[] getInitialStateMachineIDs() => [0];

    public void beforeResultCalculation()
    {
    }

    public int[] getActiveMachinesIDs() => [0];

    public void afterResultCalculation(CompositeSpinResult result, long bet, long totalBet)
    {
    }
}
