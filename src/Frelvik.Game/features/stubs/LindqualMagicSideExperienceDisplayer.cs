namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the magic collect-bar display comes with its feature
/// <summary>The magic collect-bar displayer, neutral until its feature is built.</summary>
public sealed class LindqualMagicSideExperienceDisplayer : NeutralSideExperienceDisplayer;
