namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the board, wheel and reward game features
/// <summary>The feature director of GoldenReels, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class GoldenReelsDirector : NeutralSideExperienceDirector;
