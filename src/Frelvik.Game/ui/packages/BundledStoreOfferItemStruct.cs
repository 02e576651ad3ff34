using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.UI.Packages;

/// <summary>A reward line of an offer; <see cref="OldValue"/> is the crossed-out earlier amount (0: none).</summary>
public sealed class BundledStoreOfferItemStruct(eRewardedItemType type, long value, string rank, long oldValue) : BundledStoreItemStruct(type, value, rank)
{
    public long OldValue { get; set; } = oldValue;
}
