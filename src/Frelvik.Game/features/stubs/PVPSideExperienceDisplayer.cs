namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the duel display comes with its feature
/// <summary>The duel displayer, neutral until its feature is built.</summary>
public sealed class PVPSideExperienceDisplayer : NeutralSideExperienceDisplayer;
