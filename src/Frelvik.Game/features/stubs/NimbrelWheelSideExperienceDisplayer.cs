namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the wheel display comes with its feature
/// <summary>The wheel displayer, neutral until its feature is built.</summary>
public sealed class NimbrelWheelSideExperienceDisplayer : NeutralSideExperienceDisplayer;
