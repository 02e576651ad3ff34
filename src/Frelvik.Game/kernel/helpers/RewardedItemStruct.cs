namespace Frelvik.Game.Kernel.Helpers;

/// <summary>One reward line of a package: a type and an amount.</summary>
public class RewardedItemStruct(eRewardedItemType type, long value)
{
    public eRewardedItemType Type { get; set; } = type;

    public long Value { get; set; } = value;
}
