using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>
/// A pack of the bundled store: a coin pack whose coins and premium coins are the values of its
/// first <see cref="eRewardedItemType.Coins"/> and <see cref="eRewardedItemType.Gems"/> reward lines
/// (0, and a write changes nothing, without such a line), so a purchase credits exactly those lines.
/// </summary>
public abstract class BundledPackData : CoinPackData, IBundledPackData
{
    protected BundledPackData(string id, string coinPackTag, double price, int positionId, int order, int blockSize, DateTime startDate, string title, string description)
        : base(coinPackTag, price)
    {
        Id = id;
        Position = positionId;
        Order = order;
        BlockSize = blockSize;
        StartDate = startDate;
        Title = title;
        Description = description;
    }

    public string Id { get; }

    public int BlockSize { get; }

    public DateTime StartDate { get; }

    public int Order { get; }

    public int Position { get; }

    public string Title { get; }

    public string Description { get; }

    public List<RewardedItemStruct> ItemsStructs { get; } = [];

    public override long coins
    {
        get => Line(eRewardedItemType.Coins)?.Value ?? 0;
        set => Line(eRewardedItemType.Coins)?.Value = value;
    }

    public override long premiumCoins
    {
        get => Line(eRewardedItemType.Gems)?.Value ?? 0;
        set => Line(eRewardedItemType.Gems)?.Value = value;
    }

    /// <summary>The first reward line of <paramref name="type"/>, or none.</summary>
    public RewardedItemStruct? Line(eRewardedItemType type) => ItemsStructs.FirstOrDefault(i => i.Type == type);
}
