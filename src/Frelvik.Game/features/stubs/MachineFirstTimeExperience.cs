namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the machine first-time experience display comes with its feature
/// <summary>The machine first-time experience displayer, neutral until its feature is built.</summary>
public sealed class MachineFirstTimeExperience : NeutralSideExperienceDisplayer;
