namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the wild-chess display comes with its feature
/// <summary>The wild-chess displayer, neutral until its feature is built.</summary>
public sealed class WildChessSideExperienceDisplayer : NeutralSideExperienceDisplayer;
