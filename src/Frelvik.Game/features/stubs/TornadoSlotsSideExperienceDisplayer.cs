namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the tornado display comes with its feature
/// <summary>The tornado displayer, neutral until its feature is built.</summary>
public sealed class TornadoSlotsSideExperienceDisplayer : NeutralSideExperienceDisplayer;
