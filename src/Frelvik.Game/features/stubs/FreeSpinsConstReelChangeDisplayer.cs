namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the constant reels changed during free spins display comes with its feature
/// <summary>The constant reels changed during free spins displayer, neutral until its feature is built.</summary>
public sealed class FreeSpinsConstReelChangeDisplayer : NeutralSideExperienceDisplayer;
