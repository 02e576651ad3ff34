namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the symbols-reward-free-spins display comes with its feature
/// <summary>The symbols-reward-free-spins displayer, neutral until its feature is built.</summary>
public sealed class SymbolsRewardFreeSpinsSideExperienceDisplayer : NeutralSideExperienceDisplayer;
