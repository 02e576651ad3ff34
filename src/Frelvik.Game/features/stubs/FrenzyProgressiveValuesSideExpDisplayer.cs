namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the frenzy progressive values display comes with its feature
/// <summary>The frenzy progressive values displayer, neutral until its feature is built.</summary>
public sealed class FrenzyProgressiveValuesSideExpDisplayer : NeutralSideExperienceDisplayer;
