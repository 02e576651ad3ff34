namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the genie display comes with its feature
/// <summary>The genie displayer, neutral until its feature is built.</summary>
public sealed class GenieSideExperienceDisplayer : NeutralSideExperienceDisplayer;
