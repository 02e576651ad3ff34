namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the golden-reels display comes with its feature
/// <summary>The golden-reels displayer, neutral until its feature is built.</summary>
public sealed class GoldenReelsDisplayer : NeutralSideExperienceDisplayer;
