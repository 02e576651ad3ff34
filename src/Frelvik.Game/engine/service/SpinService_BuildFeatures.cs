using Frelvik.Game.App;
using Frelvik.Game.Challenges;
using Frelvik.Game.Features.Stubs;

namespace Frelvik.Game.SpinEngine;

public sealed partial class SpinService
{
    /// <summary>First of all features: the product race, on every machine while a race runs.</summary>
    private void AddRaceSideExperience()
    {
        if (FrelvikRaceManager.Instance is { } raceManager && FrelvikRaceManager.ShouldAddSideExperience())
        {
            log.Info("Adding FrelvikRace side experience");
            sideExperiences.Add(new FrelvikRaceSideExperience(machineSettings, raceManager));
        }
    }

    /// <summary>
    /// Last of the creation order: the casino builder (a build with it, not opened from the
    /// trail), the duel (a machine with it) and the build's early-game outcome control.
    /// </summary>
    private void AddBuildSideExperiences()
    {
        var build = GameConfig.data;
        if (build?.CASINIO_BUILDER_CONFIGURATION?.hasCasinoBuilder == true && !isTrailContext)
        {
            sideExperiences.Add(new FVCasinoBuilderSideExperience(machineSettings, spinResultsCalculator));
        }

        if (machineSettings.data.sideExperiencesConfiguration.hasPVP)
        {
            sideExperiences.Add(new PVPSideExperience(machineSettings, this));
        }

        if (build?.RIGGED_SPIN_RESULTS_CONFIG is { IsEnabled: true } rigged && RiggedSpinResultsSideExperience.ShouldCreateSideExprerience(rigged))
        {
            sideExperiences.Add(new RiggedSpinResultsSideExperience(machineSettings, spinResultsCalculator, rigged, sideExperiences));
        }
    }
}
