namespace Frelvik.Game.SpinEngine;

/// <summary>Average win values and big-win ratios that steer result acceptance and big-win grading.</summary>
public sealed class WinThresholdConfiguration
{
    public bool shouldUseThresholdConfiguration;
    public double averageLineWin;
    public long averageSideExperienceWin;
    public double averageBonusWin;
    public long averageFlyingSackWin;
    public bool shouldOverrideBigWinsRatio;
    public float BigWinRatioCoins = 8f;
    public float BigWinRatioPremiumCoins = 1f;
    public float MegaWinRatioCoins = 16f;
    public float MegaWinRatioPremiumCoins = 2f;
    public float UltraWinRatioCoins = 24f;
    public float UltraWinRatioPremiumCoins = 4f;
}
