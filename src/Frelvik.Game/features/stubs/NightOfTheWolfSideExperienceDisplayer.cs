namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the night-of-the-wolf display comes with its feature
/// <summary>The night-of-the-wolf displayer, neutral until its feature is built.</summary>
public sealed class NightOfTheWolfSideExperienceDisplayer : NeutralSideExperienceDisplayer;
