namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>What a reward of the reward-on-trigger feature gives.</summary>
public enum RewardType
{
    /// <summary>The spin's win multiplied by the reward's value.</summary>
    WIN_MULTIPLIER = 0,

    /// <summary>The reward's value in line bets.</summary>
    BET_MULTIPLIER = 1,

    /// <summary>The reward's value in more respins.</summary>
    RESPINS = 2,
}
