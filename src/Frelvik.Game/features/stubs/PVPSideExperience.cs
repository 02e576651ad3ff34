using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

// least form: the duel match (simulated rival spins, scores, rewards) comes with the duel feature
/// <summary>The duel feature with neutral hooks until its own behaviour is built.</summary>
public sealed class PVPSideExperience(MachineSettings machineSettings, SpinService spinService) : SideExperienceAbstract
{
    public MachineSettings machineSettings { get; } = machineSettings;

    /// <summary>The machine's own spin service, whose wins the duel simulates.</summary>
    public SpinService spinService { get; } = spinService;
}
