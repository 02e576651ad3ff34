namespace Frelvik.Game.Bonuses.Cards;

/// <summary>One pick of the six-card bonus: its kind and the value it adds (0 for again and end).</summary>
public sealed record CardData(int winAmount, CardType type);
