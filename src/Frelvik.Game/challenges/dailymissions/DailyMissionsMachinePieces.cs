/*
 * Builds a new director or displayer on each call and holds no state itself; Install has to run
 * before the slot can hand out this factory.
 */
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Director;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>The daily missions' director and displayer, installed by the app into <see cref="DailyMissionsSideExperiences.Slot"/>.</summary>
public sealed class DailyMissionsMachinePieces : IDailyMissionsSideExperienceFactory
{
    public static void Install() => DailyMissionsSideExperiences.Slot.Install(new DailyMissionsMachinePieces());

    public ISideExperienceDirector CreateDirector() => new DailyMissionsSideExperienceDirector();

    public ISideExperienceDisplayer CreateDisplayer(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Stage data that is null or of another type makes the cast yield null, so the displayer
        // is then built without a manager instead of the call throwing.
        return new DailyMissionsSideExperienceDisplayer((context.Pack.stageData as DailyMissionsStageData)?.DailyMissionsManager);
    }
}
