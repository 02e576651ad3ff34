using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Challenges.Features;

// stub: keeps what it was built with; the race scoring of each spin comes with races
/// <summary>The race feature of a machine opened for a race, with neutral hooks until its own behaviour is built.</summary>
public sealed class RaceSideExperience(MachineSettings machineSettings, SpinResultsCalcualtor resultCalculator, RaceManager raceManager) : SideExperienceAbstract
{
    public MachineSettings machineSettings { get; } = machineSettings;

    public SpinResultsCalcualtor resultCalculator { get; } = resultCalculator;

    public RaceManager raceManager { get; } = raceManager;
}
