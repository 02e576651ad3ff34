namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the free-spins summary display comes with its feature
/// <summary>The free-spins summary displayer, neutral until its feature is built.</summary>
public sealed class FreeSpinsSummaryDisplayer : NeutralSideExperienceDisplayer;
