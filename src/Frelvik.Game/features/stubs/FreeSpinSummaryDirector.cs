namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; the free-spins summary screen's director comes with the win celebrations
/// <summary>The feature director of FreeSpinSummary, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class FreeSpinSummaryDirector : NeutralSideExperienceDirector;
