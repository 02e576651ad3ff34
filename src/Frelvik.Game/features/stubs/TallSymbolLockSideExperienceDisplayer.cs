namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the tall-symbol lock display comes with its feature
/// <summary>The tall-symbol lock displayer, neutral until its feature is built.</summary>
public sealed class TallSymbolLockSideExperienceDisplayer : NeutralSideExperienceDisplayer;
