namespace Frelvik.Game.Bonuses.Balloons;

/// <summary>What a popped balloon reveals: a coin, a diamond (a bonus balloon's) or the bomb that ends the game.</summary>
public enum PrizeColorType
{
    Coin = 0,
    Diamond = 1,
    Lose = 2,
}
