using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the race display comes with its feature
/// <summary>The race displayer, neutral until its feature is built.</summary>
public sealed class RaceSideExperienceDisplayer : NeutralSideExperienceDisplayer;
