namespace Frelvik.Game.Bonuses.Cards;

/// <summary>One reveal of the treasure hunt: its kind and the value it adds (0 for again and end).</summary>
public sealed record TreasureData(int winAmount, TreasureType type);
