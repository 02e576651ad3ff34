namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the respins-left indication display comes with its feature
/// <summary>The respins-left indication displayer, neutral until its feature is built.</summary>
public sealed class RespinsLeftDisplayer : NeutralSideExperienceDisplayer;
