namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the timed-challenge display comes with its feature
/// <summary>The timed-challenge displayer, neutral until its feature is built.</summary>
public sealed class TimedChallengeSideExperienceDisplayer : NeutralSideExperienceDisplayer;
