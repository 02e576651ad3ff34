using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Rewards.DailyBonus;

/// <summary>One prize of a daily bonus wheel: its weight in the draw, its factor of the average prize, its place on the wheel and the amount it pays.</summary>
public sealed class DailyBonusItem : IWeightedProperty
{
    public int weight { get; set; } = 1;

    public DailyBonusPrizeType type { get; set; } = DailyBonusPrizeType.MULTIPLIER_FACTOR;

    public float Value { get; set; } = 1f;

    public int PrizeIndex { get; set; }

    public long PrizeAmount { get; set; }

    public int Weight => weight;

    public DailyBonusItem Copy() => new() { weight = weight, type = type, Value = Value, PrizeIndex = PrizeIndex, PrizeAmount = PrizeAmount };
}
