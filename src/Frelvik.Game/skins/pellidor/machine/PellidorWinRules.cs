namespace Frelvik.Game.Skins.Pellidor.Machines;

/// <summary>How long the Pellidor win screens count a win up.</summary>
public static class PellidorWinRules
{
    public const double MAX_COUNT_SECONDS = 8d;
    public const double JACKPOT_COUNT_SECONDS = 8d;

    /// <summary>
    /// The big win's count: win / (2 × total bet) seconds in double precision, clamped to 0..8. A total
    /// bet of 0 or less (or a win that is not a number) counts at once.
    /// </summary>
    public static double BigWinCountSeconds(double win, long totalBet)
    {
        if (totalBet <= 0 || !double.IsFinite(win))
        {
            return 0d;
        }

        return Math.Clamp(win / (2d * totalBet), 0d, MAX_COUNT_SECONDS);
    }
}
