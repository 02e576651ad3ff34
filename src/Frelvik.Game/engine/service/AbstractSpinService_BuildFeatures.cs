using Frelvik.Game.CasinoBuilder.Features;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Features.Stubs;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Service;

public abstract partial class AbstractSpinService
{
    /// <summary>First of all features: the product race, on every machine while a race runs.</summary>
    protected void AddRaceSideExperience(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (FrelvikRaceManager.Instance is { } raceManager && FrelvikRaceManager.ShouldAddSideExperience())
        {
            log.Info("Adding FrelvikRace side experience");
            sideExperiences.Add(new FrelvikRaceSideExperience(machineSettings, raceManager));
        }
    }

    /// <summary>The casino builder, in a build that has it, unless the machine was opened from the trail.</summary>
    protected void AddCasinoBuilderSideExperience(SpinResultsCalcualtor resultCalculator, bool isTrailContext)
    {
        if (GameConfig.data?.CASINIO_BUILDER_CONFIGURATION?.hasCasinoBuilder == true && !isTrailContext)
        {
            sideExperiences.Add(new FVCasinoBuilderSideExperience(machineSettings, resultCalculator));
        }
    }

    /// <summary>The build's early-game outcome control, while its promised spins are still ahead.</summary>
    protected void AddRiggedSpinResultsSideExperience(SpinResultsCalcualtor resultCalculator)
    {
        if (GameConfig.data?.RIGGED_SPIN_RESULTS_CONFIG is { IsEnabled: true } rigged && RiggedSpinResultsSideExperience.ShouldCreateSideExprerience(rigged))
        {
            sideExperiences.Add(new RiggedSpinResultsSideExperience(machineSettings, resultCalculator, rigged, sideExperiences));
        }
    }
}
