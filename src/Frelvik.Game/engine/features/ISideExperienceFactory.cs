using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// How the spin services get their features without naming any: the host installs one in
/// <see cref="SideExperienceFactories"/>. Every operation makes nothing (returns null) when its
/// feature does not apply, so the services keep only the creation order.
/// </summary>
public interface ISideExperienceFactory
{
    /// <summary>The line machines' features in their fixed creation order.</summary>
    IReadOnlyList<SideExperienceRow> CreationRows { get; }

    /// <summary>The cascade machines' features in their fixed creation (and hook) order.</summary>
    IReadOnlyList<CascadeSideExperienceRow> CascadeRows { get; }

    /// <summary>The product race, while one runs.</summary>
    ISideExperience? CreateRace(MachineSettings settings, EngineLog log);

    /// <summary>The casino builder, in a build that has it, unless the machine was opened from the trail; its draws come from the service's <paramref name="random"/>.</summary>
    ISideExperience? CreateCasinoBuilder(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IRandomSource random, bool isTrailContext);

    /// <summary>The build's early-game outcome control, while its promised spins are still ahead; it sees the service's feature list.</summary>
    ISideExperience? CreateRiggedSpinResults(MachineSettings settings, SpinResultsCalcualtor resultCalculator, List<ISideExperience> sideExperiences);

    /// <summary>The duel of a line machine that has it.</summary>
    ISideExperience CreatePvp(MachineSettings settings, SpinService spinService);

    /// <summary>
    /// The feature of the machine's stage data made at construction (a race's, the daily missions');
    /// none for other stage data. Stage data of such a kind without its manager is logged and makes none.
    /// </summary>
    ISideExperience? CreateStageDataFeature(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IPlayer? player, IStageData? stageData, EngineLog log);

    /// <summary>
    /// The challenge manager of a challenge's stage data, once the player is known. A casino-builder
    /// task first applies its crate rule to the machine's symbols and to <paramref name="sideExperiences"/>.
    /// None, logged, when the stage data is no challenge.
    /// </summary>
    ISideExperience? CreateChallengeManager(MachineSettings settings, IPlayer player, IStageData stageData, List<ISideExperience> sideExperiences, EngineLog log);

    /// <summary>The composite machine's feature its switch asks for (the wild-tunes bar), drawing from the composite's random source; none without it, or when the machine cannot serve it (logged).</summary>
    ICompositeSideExperience? CreateCompositeFeature(MachineSettings settings, IRandomSource random, EngineLog log);
}
