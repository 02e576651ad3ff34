namespace Frelvik.Game.Rewards;

/// <summary>One multiplier row of the daily bonus screen: its options, the one reached (-1: none) and the progress to the next.</summary>
public sealed record CollectorsDailyBonusMultiplierData(float Progress, int MultiplierIndex, IReadOnlyList<float> MultiplierOptions);
