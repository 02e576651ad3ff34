using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>A reward line of a bundled store pack with its rank, which picks the line's icon.</summary>
public class BundledStoreItemStruct(eRewardedItemType type, long value, string rank) : RewardedItemStruct(type, value)
{
    public string Rank { get; set; } = rank;
}
