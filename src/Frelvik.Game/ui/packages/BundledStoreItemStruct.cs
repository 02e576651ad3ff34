using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.UI.Packages;

/// <summary>A reward line of a package with its rank, which picks the line's icon.</summary>
public class BundledStoreItemStruct(eRewardedItemType type, long value, string rank) : RewardedItemStruct(type, value)
{
    public string Rank { get; set; } = rank;
}
