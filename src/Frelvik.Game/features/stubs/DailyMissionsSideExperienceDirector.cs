using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the daily mission features
/// <summary>The feature director of DailyMissions, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class DailyMissionsSideExperienceDirector : NeutralSideExperienceDirector;
