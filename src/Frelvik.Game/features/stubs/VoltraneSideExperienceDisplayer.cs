namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the charge-coil display comes with its feature
/// <summary>The charge-coil displayer, neutral until its feature is built.</summary>
public sealed class VoltraneSideExperienceDisplayer : NeutralSideExperienceDisplayer;
