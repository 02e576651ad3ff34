using Frelvik.Game.Kernel.Config;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

/// <summary>The machine features' part of the features' factory: the creation tables, the duel, the outcome control and the composite bar.</summary>
public sealed class StubSideExperienceFactory
{
    public IReadOnlyList<SideExperienceRow> CreationRows => SideExperienceCreationTable.Rows;

    public IReadOnlyList<CascadeSideExperienceRow> CascadeRows => CascadeSideExperienceCreationTable.Rows;

    /// <summary>The build's early-game outcome control, when the build enables it and its promised spins are still ahead.</summary>
    public ISideExperience? CreateRiggedSpinResults(MachineSettings settings, SpinResultsCalcualtor resultCalculator, List<ISideExperience> sideExperiences) =>
        GameConfig.data?.RIGGED_SPIN_RESULTS_CONFIG is { IsEnabled: true } rigged && RiggedSpinResultsSideExperience.ShouldCreateSideExprerience(rigged)
            ? new RiggedSpinResultsSideExperience(settings, resultCalculator, rigged, sideExperiences)
            : null;

    public ISideExperience CreatePvp(MachineSettings settings, SpinService spinService) => new PVPSideExperience(settings, spinService);

    /// <summary>The wild-tunes bar of a composite machine whose switch asks for it.</summary>
    public ICompositeSideExperience? CreateCompositeFeature(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.data.sideExperiencesConfiguration.hasWildTunesSideExperience ? new WildTunesCompositeSideExperience(settings) : null;
    }
}
