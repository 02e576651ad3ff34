namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the dragon-chili display comes with its feature
/// <summary>The dragon-chili displayer, neutral until its feature is built.</summary>
public sealed class DragonChiliDisplayer : NeutralSideExperienceDisplayer;
