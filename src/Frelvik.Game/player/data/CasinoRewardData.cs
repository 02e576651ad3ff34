namespace Frelvik.Game.Players.Data;

/// <summary>What a task pays: items, a crate, members or a casino section (its id in <see cref="Placement"/>).</summary>
public sealed partial class CasinoRewardData
{
    public eCasinoMissionRewardType RewardType { get; set; }

    public List<string> Items { get; set; } = [];

    public string Placement { get; set; } = string.Empty;

    public Crate crateReward { get; set; } = new();

    /// <summary>The members a <see cref="eCasinoMissionRewardType.MEMBERS"/> reward adds.</summary>
    public int Amount { get; set; }
}
