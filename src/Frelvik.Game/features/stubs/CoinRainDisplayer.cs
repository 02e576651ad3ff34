namespace Frelvik.Game.Features.Stubs;

// stub: shows nothing; the coin-rain display comes with its feature
/// <summary>The coin-rain displayer, neutral until its feature is built.</summary>
public sealed class CoinRainDisplayer : NeutralSideExperienceDisplayer;
