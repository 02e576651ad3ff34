using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>A reward line of a bundled store offer; <see cref="OldValue"/> is the crossed-out earlier amount (0: none).</summary>
public sealed class BundledStoreOfferItemStruct(eRewardedItemType type, long value, string rank, long oldValue) : BundledStoreItemStruct(type, value, rank)
{
    public long OldValue { get; set; } = oldValue;
}
