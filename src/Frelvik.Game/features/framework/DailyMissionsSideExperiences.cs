using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Presentation.Director;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The daily missions' director and displayer on a machine opened with their stage data, made by the
/// missions (which stand above the features' floor) through the factory the app installs here;
/// without one a machine shows no daily missions.
/// </summary>
public interface IDailyMissionsSideExperienceFactory
{
    ISideExperienceDirector CreateDirector();

    ISideExperienceDisplayer CreateDisplayer(SideExperienceDisplayerContext context);
}

/// <summary>Where the app installs the daily missions' director and displayer factory.</summary>
public static class DailyMissionsSideExperiences
{
    public static ServiceSlot<IDailyMissionsSideExperienceFactory> Slot { get; } = new("DailyMissionsSideExperiences.Factory");
}
