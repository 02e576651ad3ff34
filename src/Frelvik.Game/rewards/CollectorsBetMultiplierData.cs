namespace Frelvik.Game.Rewards;

// least form: the multiplier's state comes with the collectors hub
/// <summary>The collectors' current bet multiplier, passed through to the lobby's GUI.</summary>
public sealed class CollectorsBetMultiplierData;
