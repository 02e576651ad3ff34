namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the respin, sticky, reel-set and free-spin features
/// <summary>The feature director of SelectConstReelByItem, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class SelectConstReelByItemSideExperienceDirector : NeutralSideExperienceDirector;
