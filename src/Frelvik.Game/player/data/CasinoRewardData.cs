namespace Frelvik.Game.Players.Data;

/// <summary>
/// What a casino task pays once done: items, a crate, members or a new casino section. The lobby
/// applies it: a section opens <see cref="Placement"/>, members add <see cref="Amount"/>, a crate
/// puts a copy of <see cref="crateReward"/> into the crate storage.
/// </summary>
public sealed class CasinoRewardData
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

    public eCasinoMissionRewardType RewardType { get; set; }

    /// <summary>The item ids an <see cref="eCasinoMissionRewardType.ITEM"/> reward gives.</summary>
    public List<string> Items { get; set; } = [];

    /// <summary>For <see cref="eCasinoMissionRewardType.SECTION"/>: the id of the section it opens.</summary>
    public string Placement { get; set; } = string.Empty;

    /// <summary>The crate a <see cref="eCasinoMissionRewardType.CRATE"/> reward puts into storage.</summary>
    public Crate crateReward { get; set; } = new();

    /// <summary>For <see cref="eCasinoMissionRewardType.MEMBERS"/>: the members it adds.</summary>
    public int Amount { get; set; }
}
