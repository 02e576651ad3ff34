using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A bundled store pack for the store's scene and tests: a coin pack (its coins and premium coins are
/// its Coins and Gems lines) that a bundled store reads as a gift; <see cref="SceneStoreOffer"/> is an offer.
/// </summary>
public class SceneStorePack(string id, string product, double price, int position, int order, int blockSize) : CoinPackData(product, price), IBundledStorePackData
{
    public string Id { get; } = id;

    public int BlockSize { get; } = blockSize;

    public DateTime StartDate { get; init; } = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    public int Order { get; } = order;

    public int Position { get; } = position;

    public string Title { get; init; } = string.Empty;

    public string Description { get; init; } = string.Empty;

    public List<RewardedItemStruct> ItemsStructs { get; init; } = [];

    public override long coins
    {
        get => ItemsStructs.FirstOrDefault(i => i.Type == eRewardedItemType.Coins)?.Value ?? 0;
        set => ItemsStructs.FirstOrDefault(i => i.Type == eRewardedItemType.Coins)?.Value = value;
    }

    public override long premiumCoins
    {
        get => ItemsStructs.FirstOrDefault(i => i.Type == eRewardedItemType.Gems)?.Value ?? 0;
        set => ItemsStructs.FirstOrDefault(i => i.Type == eRewardedItemType.Gems)?.Value = value;
    }
}

/// <summary>An offer of the bundled store's scene.</summary>
public sealed class SceneStoreOffer(string id, string product, double price, int position, int order, int blockSize)
    : SceneStorePack(id, product, price, position, order, blockSize), IBundledOfferPackData
{
    public double OldPrice { get; init; }

    public eOfferCounterType OfferCounterType { get; init; }

    public int OffersCount { get; init; } = 1;

    public int MaxOffersAmount { get; init; } = 1;

    public bool IsTimed { get; init; }

    public bool IsTimedTriggered { get; init; }

    public long DurationInSeconds { get; init; }

    public eOfferLabelType OfferLabelType { get; init; }

    public int OfferLabelExtraValue { get; init; }
}
