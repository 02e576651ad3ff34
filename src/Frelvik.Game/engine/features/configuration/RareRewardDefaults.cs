namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>The kinds a rare reward (magical chest, money train) can pay, by their place in the block's kind weights.</summary>
public enum eRareRewardType
{
    COINS = 0,
    GEMS = 1,
    COINS_AND_GEMS = 2,
}

/// <summary>The rare rewards' default factors: 10, 15, 20, 25 and 30 times the bet, equally likely.</summary>
public static class RareRewardDefaults
{
    public static WeightedValue[] Factors() => [new(10, 1), new(15, 1), new(20, 1), new(25, 1), new(30, 1)];
}
