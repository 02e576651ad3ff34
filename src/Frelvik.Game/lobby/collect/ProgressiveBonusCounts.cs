namespace Frelvik.Game.Lobbies.Collect;

/// <summary>The progressive bonus win screen's two upper labels: the coins before the multiplier and the extra coins the multiplier adds.</summary>
public static class ProgressiveBonusCounts
{
    public const float LabelCountSeconds = 0.5f;

    public const float FinalCountSeconds = 2f;

    /// <summary>(multiplier − 1) × before, rounded half to even; below 1 there is no extra label count.</summary>
    public static long Extra(long before, float multiplier) =>
        (long)Math.Round((multiplier - 1.0) * before, MidpointRounding.ToEven);

    public static bool CountsExtra(long before, float multiplier) => Extra(before, multiplier) >= 1;
}
