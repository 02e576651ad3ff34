using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Challenges.Features;

// least form: the race scoring of each spin comes with races
/// <summary>The product race feature with neutral hooks until its own behaviour is built.</summary>
public sealed class FrelvikRaceSideExperience(MachineSettings machineSettings, FrelvikRaceManager raceManager) : SideExperienceAbstract
{
    public MachineSettings machineSettings { get; } = machineSettings;

    public FrelvikRaceManager raceManager { get; } = raceManager;
}
