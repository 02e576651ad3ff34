namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the win-multiplier display comes with its feature
/// <summary>The win-multiplier displayer, neutral until its feature is built.</summary>
public sealed class WinMultiplierSideExperienceDisplayer : NeutralSideExperienceDisplayer;
