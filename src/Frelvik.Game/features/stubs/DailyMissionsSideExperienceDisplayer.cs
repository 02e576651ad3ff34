using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the daily-missions display comes with its feature
/// <summary>The daily-missions displayer, neutral until its feature is built.</summary>
public sealed class DailyMissionsSideExperienceDisplayer : NeutralSideExperienceDisplayer;
