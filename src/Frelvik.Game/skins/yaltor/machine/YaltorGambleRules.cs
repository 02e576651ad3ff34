namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The numbers of the double-or-nothing screen, all in whole coins: the stake moves by a fifth of
/// the win between half of it and all of it, and k green slices of N pay payout × N / k.
/// </summary>
public static class YaltorGambleRules
{
    /// <summary>One step of the stake: 20% of the win, truncated.</summary>
    public static long Step(long win) => Math.Max(0, win) / 5;

    /// <summary>The least stake: half the win (integer division).</summary>
    public static long Least(long win) => Math.Max(0, win) / 2;

    /// <summary>The stake after one step up, never above the win.</summary>
    public static long Up(long stake, long win) => stake < win ? Math.Min(stake + Step(win), win) : stake;

    /// <summary>The stake after one step down, never below half the win.</summary>
    public static long Down(long stake, long win) => stake > Least(win) ? Math.Max(stake - Step(win), Least(win)) : stake;

    /// <summary>The payout of k green slices of <paramref name="slices"/>: payout / (k / N).</summary>
    public static double Multiplier(float payout, int green, int slices) => green <= 0 || slices <= 0 ? 0d : payout / ((double)green / slices);

    /// <summary>What a won gamble of <paramref name="stake"/> would pay, truncated.</summary>
    public static long PotentialWin(long stake, float payout, int green, int slices) =>
        (long)Math.Truncate((decimal)stake * (decimal)Multiplier(payout, green, slices));

    /// <summary>The odds handed to the machine: k / N in single precision.</summary>
    public static float Odds(int green, int slices) => slices <= 0 ? 0f : (float)green / slices;

    /// <summary>What the machine is told when the screen closes: the win with the gamble's takings in place of the stake.</summary>
    public static long Reported(long win, long paid, long stake) => win + paid - stake;

    /// <summary>
    /// The turn that brings the chosen slice (pivot angle <paramref name="endAngle"/>) to rest from
    /// the wheel's <paramref name="current"/> angle after STOP: clockwise, one more full turn for show.
    /// </summary>
    public static float StopTurn(float current, float endAngle)
    {
        var left = (((current + endAngle) % 360f) + 360f) % 360f;
        return -left - 360f;
    }
}
