namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the Cluedo display comes with its feature
/// <summary>The Cluedo displayer, neutral until its feature is built.</summary>
public sealed class CluedoSideExperienceDisplayer : NeutralSideExperienceDisplayer;
