namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the expanded-wild display comes with its feature
/// <summary>The expanded-wild displayer, neutral until its feature is built.</summary>
public sealed class WildExpandedSideExperienceDisplayer : NeutralSideExperienceDisplayer;
