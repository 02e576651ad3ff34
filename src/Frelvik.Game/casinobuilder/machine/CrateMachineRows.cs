using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The crates' rows of the machines' tables, on machines whose own settings enable crates
/// (whatever the build's casino builder switch says): the feature (after the win multiplier, before
/// the builder's diamonds), its cascade form, the reel and reel-system hooks, the director and the
/// displayer. The app puts them among the machine features' rows by number.
/// </summary>
public static class CrateMachineRows
{
    public static SideExperienceRow Feature { get; } = new(65, c => c.crateConfiguration.HasCreateExeperience, null, false, CrateSideExperience.ForMachine);

    public static CascadeSideExperienceRow CascadeFeature { get; } = new(27, On, null, false, CreateInService: CrateSideExperience.ForMachine);

    public static ReelSideExperienceRow Reel { get; } = new(48, On, (tag, settings, reel) => new ReelCrateExperience(tag, reel));

    public static ReelSystemSideExperienceRow ReelSystem { get; } = new(6, On, (tag, settings, reelSystem) => new CrateReelSystemSideExperience(settings.data.sideExperiencesConfiguration.crateConfiguration, settings.data.scatterAnticipationLength));

    public static SideExperienceDirectorRow Director { get; } = new(61, x => On(x.Settings), x => new CrateSideExperienceDirector(x.Settings.data.sideExperiencesConfiguration.crateConfiguration.NumOfSymbolsForAWin));

    public static SideExperienceDisplayerRow Displayer { get; } = new(60, x => On(x.Settings), CrateSideExperienceDisplayer.ForMachine);

    private static bool On(MachineSettings settings) => settings.data.sideExperiencesConfiguration.crateConfiguration.HasCreateExeperience;
}
