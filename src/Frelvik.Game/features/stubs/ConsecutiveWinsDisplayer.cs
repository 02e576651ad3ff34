namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the consecutive-wins display comes with its feature
/// <summary>The consecutive-wins displayer, neutral until its feature is built.</summary>
public sealed class ConsecutiveWinsDisplayer : NeutralSideExperienceDisplayer;
