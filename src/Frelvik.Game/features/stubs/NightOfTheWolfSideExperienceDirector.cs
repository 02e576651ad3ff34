namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the collect-bar and progress features
/// <summary>The feature director of NightOfTheWolf, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class NightOfTheWolfSideExperienceDirector : NeutralSideExperienceDirector;
