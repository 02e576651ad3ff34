namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing and claims no raccoon win (the view goes on at once); the raccoon, banner and mode sequences are still to come
/// <summary>The raccoon-hood displayer, neutral until its presentation is built.</summary>
public sealed class RaccoonHoodSideExperienceDisplayer : NeutralSideExperienceDisplayer;
