namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the respin display comes with its feature
/// <summary>The respin displayer, neutral until its feature is built.</summary>
public sealed class RespinSideExperienceDisplayer : NeutralSideExperienceDisplayer;
