namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the free-spins number generator display comes with its feature
/// <summary>The free-spins number generator displayer, neutral until its feature is built.</summary>
public sealed class FreeSpinNumberGeneratorDisplayer : NeutralSideExperienceDisplayer;
