/*
 * Pairs a reward's kind and amount with the weight that callers read through IWeightedProperty.
 */
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.SpinEngine.Features.Configuration;

/// <summary>One weighted reward of the reward-on-trigger feature's list.</summary>
public sealed class RewardItem : IWeightedProperty
{
    public int weight;
    public RewardType type;
    public int Value;

    public RewardItem()
    {
    }

    /// <summary>
    /// Value comes before weight and both are ints, so swapped arguments still compile.
    /// </summary>
    public RewardItem(RewardType type, int value, int weight)
    {
        this.type = type;
        Value = value;
        this.weight = weight;
    }

    /// <summary>
    /// Reads the field at each call, so later changes to it count.
    /// </summary>
    public int Weight => weight;

    public override string ToString() => $"{type} {Value} (weight {weight})";
}
