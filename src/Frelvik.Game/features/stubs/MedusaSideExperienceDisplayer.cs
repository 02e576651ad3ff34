namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the Medusa display comes with its feature
/// <summary>The Medusa displayer, neutral until its feature is built.</summary>
public sealed class MedusaSideExperienceDisplayer : NeutralSideExperienceDisplayer;
