namespace Frelvik.Game.Players.Data;

/// <summary>A reward's copies. The lobby applies a reward: a section opens <see cref="Placement"/>, members add <see cref="Amount"/>, a crate puts a copy of <see cref="crateReward"/> into the crate storage.</summary>
public sealed partial class CasinoRewardData
{
    /// <summary>A reward of nothing, with an empty item list.</summary>
    public CasinoRewardData()
    {
    }

    /// <summary>A copy of <paramref name="other"/> with its own item list and crate (the crate's catalogue entry kept).</summary>
    public CasinoRewardData(CasinoRewardData other)
    {
        ArgumentNullException.ThrowIfNull(other);
        RewardType = other.RewardType;
        Items = [.. other.Items];
        Placement = other.Placement;
        // The crate's own copy resets its catalogue entry; the reward keeps the one it was given.
        crateReward = new Crate(other.crateReward) { crateId = other.crateReward.crateId };
        Amount = other.Amount;
    }
}
