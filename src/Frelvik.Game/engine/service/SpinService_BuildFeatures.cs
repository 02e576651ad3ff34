namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>
    /// Last of the creation order: the casino builder (a build with it, not opened from the
    /// trail), the duel (a machine with it) and the build's early-game outcome control.
    /// </summary>
    private void AddBuildSideExperiences()
    {
        AddCasinoBuilderSideExperience(spinResultsCalculator, random, isTrailContext);
        if (machineSettings.data.sideExperiencesConfiguration.pvpConfiguration.hasPVP)
        {
            sideExperiences.Add(features.CreatePvp(machineSettings, this));
        }

        AddRiggedSpinResultsSideExperience(spinResultsCalculator);
    }
}
