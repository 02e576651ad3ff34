namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the bunny-hop board display comes with its feature
/// <summary>The bunny-hop board displayer, neutral until its feature is built.</summary>
public sealed class BunnyHopSideExperienceDisplayer : NeutralSideExperienceDisplayer;
