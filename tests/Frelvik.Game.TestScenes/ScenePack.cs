using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Packages;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A pack for the package scenes and tests: a plain record of what a strip and its tiles read, with
/// no store behind it (an offer unless <see cref="IsGift"/>).
/// </summary>
public sealed class ScenePack : IBundledOfferPackData
{
    public string Id { get; init; } = "pack";

    public int BlockSize { get; init; } = 1;

    public DateTime StartDate { get; init; } = new(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    public int Order { get; init; }

    public int Position { get; init; }

    public string Title { get; init; } = string.Empty;

    public string Description { get; init; } = string.Empty;

    public List<RewardedItemStruct> ItemsStructs { get; init; } = [];

    public string coinPackTag { get; init; } = "com.frelvik.pack";

    public double price { get; init; } = 4.99;

    public double OldPrice { get; init; }

    public eOfferCounterType OfferCounterType { get; init; }

    public int OffersCount { get; init; } = 1;

    public int MaxOffersAmount { get; init; } = 1;

    public bool IsTimed { get; init; }

    public bool IsTimedTriggered { get; init; }

    public long DurationInSeconds { get; init; }

    public eOfferLabelType OfferLabelType { get; init; }

    public int OfferLabelExtraValue { get; init; }

    public bool IsGift { get; init; }

    /// <summary>An offer line of <paramref name="type"/>: amount, rank and the earlier amount (0: none).</summary>
    public static BundledStoreOfferItemStruct Line(eRewardedItemType type, long amount, string rank = "1", long old = 0) => new(type, amount, rank, old);

    /// <summary>A gift line of <paramref name="type"/>.</summary>
    public static RewardedItemStruct GiftLine(eRewardedItemType type, long amount) => new(type, amount);
}
