using Frelvik.Game.Features.Duel;
using Frelvik.Game.Features.InSpinRewards.Promised;
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Catalog;

/// <summary>The machine features' part of the features' factory: the creation tables, the duel, the outcome control and the composite bar.</summary>
public sealed class CatalogSideExperienceFactory
{
    public IReadOnlyList<SideExperienceRow> CreationRows => SideExperienceCreationTable.Rows;

    public IReadOnlyList<CascadeSideExperienceRow> CascadeRows => CascadeSideExperienceCreationTable.Rows;

    /// <summary>
    /// The build's early-game outcome control, when the build enables it and its promised spins are
    /// still ahead. A player whose store keeps nothing (the simulator's) is promised nothing, so the
    /// simulated figures stay those of the machine's own odds.
    /// </summary>
    public ISideExperience? CreateRiggedSpinResults(MachineSettings settings, SpinResultsCalcualtor resultCalculator, List<ISideExperience> sideExperiences) =>
        GameConfig.data?.RIGGED_SPIN_RESULTS_CONFIG is { IsEnabled: true } rigged && !PlayerPreferencesWriter.StoreDiscards && RiggedSpinResultsSideExperience.ShouldCreateSideExprerience(rigged)
            ? new RiggedSpinResultsSideExperience(settings, resultCalculator, rigged, sideExperiences)
            : null;

    public ISideExperience CreatePvp(MachineSettings settings, SpinService spinService) => new PVPSideExperience(settings, spinService, spinService.randomSource);

    /// <summary>The wild-tunes bar of a composite machine whose switch asks for it, when the machine can carry it.</summary>
    public ICompositeSideExperience? CreateCompositeFeature(MachineSettings settings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.data.sideExperiencesConfiguration.hasWildTunesSideExperience ? WildTunesCompositeSideExperience.ForMachine(settings, random, log) : null;
    }
}
