using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Features;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Features.Catalog;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The game's features' factory: the machine features, the challenges and the casino builder
/// each make their own. The host installs it (<see cref="Install"/>); so do the simulator, the
/// benchmark and the tests.
/// </summary>
public sealed class GameSideExperienceFactory : ISideExperienceFactory
{
    private readonly CatalogSideExperienceFactory machineFeatures = new();
    private readonly ChallengeSideExperienceFactory challenges = new();
    private readonly CasinoBuilderSideExperienceFactory casinoBuilder = new();

    /// <summary>Installs a new factory for the spin services made from now on.</summary>
    public static void Install() => SideExperienceFactories.Slot.Install(new GameSideExperienceFactory());

    /// <summary>The machine features' rows with the crates', which stand above the machines' floor, in their place by number.</summary>
    public IReadOnlyList<SideExperienceRow> CreationRows { get; } = [.. new CatalogSideExperienceFactory().CreationRows.Append(CrateMachineRows.Feature).OrderBy(r => r.Number)];

    public IReadOnlyList<CascadeSideExperienceRow> CascadeRows { get; } = [.. new CatalogSideExperienceFactory().CascadeRows.Append(CrateMachineRows.CascadeFeature).OrderBy(r => r.Number)];

    public ISideExperience? CreateRace(MachineSettings settings, EngineLog log) => challenges.CreateRace(settings, log);

    public ISideExperience? CreateCasinoBuilder(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IRandomSource random, bool isTrailContext) =>
        casinoBuilder.CreateCasinoBuilder(settings, resultCalculator, random, isTrailContext);

    public ISideExperience? CreateRiggedSpinResults(MachineSettings settings, SpinResultsCalcualtor resultCalculator, List<ISideExperience> sideExperiences) =>
        machineFeatures.CreateRiggedSpinResults(settings, resultCalculator, sideExperiences);

    public ISideExperience CreatePvp(MachineSettings settings, SpinService spinService) => machineFeatures.CreatePvp(settings, spinService);

    public ISideExperience? CreateStageDataFeature(MachineSettings settings, SpinResultsCalcualtor resultCalculator, IPlayer? player, IStageData? stageData, EngineLog log) =>
        challenges.CreateStageDataFeature(settings, resultCalculator, player, stageData, log);

    /// <summary>A casino-builder task's manager (with its crate rule), else a challenge's; other stage data is logged and makes none.</summary>
    public ISideExperience? CreateChallengeManager(MachineSettings settings, IPlayer player, IStageData stageData, List<ISideExperience> sideExperiences, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        switch (stageData)
        {
            case CasinoChallengeConstructorData casinoData:
                return casinoBuilder.CreateChallengeManager(settings, player, casinoData, sideExperiences);
            case ChallengeConstructorData challengeData:
                return challenges.CreateChallengeManager(settings, player, challengeData, log);
            default:
                log.Error($"Machine '{settings.machineTag}': stage data of type CHALLENGE_DATA ({stageData?.GetType().Name}) is no challenge; no challenge manager is created");
                return null;
        }
    }

    public ICompositeSideExperience? CreateCompositeFeature(MachineSettings settings, IRandomSource random, EngineLog log) => machineFeatures.CreateCompositeFeature(settings, random, log);
}
