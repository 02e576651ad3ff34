namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the constant reel selected by collected items display comes with its feature
/// <summary>The constant reel selected by collected items displayer, neutral until its feature is built.</summary>
public sealed class SelectConstReelByItemSideExperienceDisplayer : NeutralSideExperienceDisplayer;
