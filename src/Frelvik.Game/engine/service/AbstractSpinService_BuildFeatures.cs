using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

public abstract partial class AbstractSpinService
{
    /// <summary>First of all features: the product race, on every machine while a race runs.</summary>
    protected void AddRaceSideExperience(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (features.CreateRace(machineSettings, log) is { } race)
        {
            sideExperiences.Add(race);
        }
    }

    /// <summary>The casino builder, in a build that has it, unless the machine was opened from the trail; it draws from the service's <paramref name="random"/>.</summary>
    protected void AddCasinoBuilderSideExperience(SpinResultsCalcualtor resultCalculator, IRandomSource random, bool isTrailContext)
    {
        if (features.CreateCasinoBuilder(machineSettings, resultCalculator, random, isTrailContext) is { } builder)
        {
            sideExperiences.Add(builder);
        }
    }

    /// <summary>The build's early-game outcome control, while its promised spins are still ahead.</summary>
    protected void AddRiggedSpinResultsSideExperience(SpinResultsCalcualtor resultCalculator)
    {
        if (features.CreateRiggedSpinResults(machineSettings, resultCalculator, sideExperiences) is { } rigged)
        {
            sideExperiences.Add(rigged);
        }
    }
}
