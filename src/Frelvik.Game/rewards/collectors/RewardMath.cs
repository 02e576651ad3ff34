namespace Frelvik.Game.Rewards.Collectors;

/// <summary>The reward screens' arithmetic: a multiplier applied in single precision, its ceiling taken.</summary>
public static class RewardMath
{
    /// <summary>⌈<paramref name="multiplier"/> × <paramref name="amount"/>⌉ with the amount as a float, truncated to 64 bits (within the long range).</summary>
    public static long Multiply(long amount, float multiplier)
    {
        var product = MathF.Ceiling(multiplier * (float)amount);
        return product >= 9.2e18f ? long.MaxValue : product <= -9.2e18f ? long.MinValue : (long)product;
    }
}
