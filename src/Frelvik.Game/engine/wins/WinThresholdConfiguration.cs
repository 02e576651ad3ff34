namespace Frelvik.Game.SpinEngine.Wins;

/// <summary>
/// The machine definition's rules for grading a spin's win: either win-to-bet ratios (built-in,
/// or the six below when <see cref="shouldOverrideBigWinsRatio"/> is set) or, with
/// <see cref="shouldUseThresholdConfiguration"/>, ratios to the average wins.
/// </summary>
public sealed class WinThresholdConfiguration
{
    public bool shouldUseThresholdConfiguration;

    /// <summary>Kept in the record; no calculation reads it.</summary>
    public double averageLineWin;

    public long averageSideExperienceWin;

    public double averageBonusWin;

    public long averageFlyingSackWin;

    public bool shouldOverrideBigWinsRatio;

    public float BigWinRatioCoins = 8;

    public float BigWinRatioPremiumCoins = 1;

    public float MegaWinRatioCoins = 16;

    public float MegaWinRatioPremiumCoins = 2;

    public float UltraWinRatioCoins = 24;

    public float UltraWinRatioPremiumCoins = 4;
}
