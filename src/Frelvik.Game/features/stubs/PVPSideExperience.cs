using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine;

namespace Frelvik.Game.Features.Stubs;

// least form: the duel match (simulated rival spins, scores, rewards) comes with the duel feature
/// <summary>The duel feature with neutral hooks until its own behaviour is built.</summary>
public sealed class PVPSideExperience(MachineSettings machineSettings, SpinService spinService) : SideExperienceAbstract
{
    public MachineSettings machineSettings { get; } = machineSettings;

    /// <summary>The machine's own spin service, whose wins the duel simulates.</summary>
    public SpinService spinService { get; } = spinService;
}
