namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the on-reels-wild display comes with its feature
/// <summary>The on-reels-wild displayer, neutral until its feature is built.</summary>
public sealed class OnReelsWildDisplayer : NeutralSideExperienceDisplayer;
