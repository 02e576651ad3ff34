namespace Frelvik.Game.Lobbies.Collect;

/// <summary>Where the collect wheel stops and what its win screen counts before the final win.</summary>
public sealed record CollectWheelLanding(int WinValueIndex, IReadOnlyList<string> SliceTexts, long WinAmountBeforeMultiplier, float Multiplier);
