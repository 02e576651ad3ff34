/*
 * Checks how the calculator grades a spin as no, big, mega or ultra win. Result runs a real
 * calculation for a full SpinResult and then puts in the win a test wants. Some tests go through
 * setBigWinTypeInSpinResult, which works out the ratio from bet, lines and tax; others hand a
 * ratio to setBigWinAccordingToRatio. The limits are built in per currency, overridden on the
 * rig's thresholds, or, in threshold mode, based on the average for the kind of win.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.SpinEngine;

public class BigWinClassTests
{
    /// <summary>
    /// The ratio is the win over bet times lines, raised by the tax. For coins 1000 x 25 is 25,000,
    /// so 200,000, 400,000 and 600,000 are ratios of 8, 16 and 24; a tax of 0.25 makes the stake
    /// 31,250 and moves the big win to 250,000. Premium coins start at a ratio of 1, with mega at
    /// 2. Reaching a limit exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.COINS, 1000, 25, 0, 199_999, BIG_WIN_TYPE.NONE)]
    [InlineData(CurrencyType.COINS, 1000, 25, 0, 200_000, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(CurrencyType.COINS, 1000, 25, 0, 400_000, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(CurrencyType.COINS, 1000, 25, 0, 600_000, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData(CurrencyType.COINS, 1000, 25, 0.25, 249_999, BIG_WIN_TYPE.NONE)]
    [InlineData(CurrencyType.COINS, 1000, 25, 0.25, 250_000, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(CurrencyType.PREMIUM_COINS, 4, 25, 0, 99, BIG_WIN_TYPE.NONE)]
    [InlineData(CurrencyType.PREMIUM_COINS, 4, 25, 0, 100, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(CurrencyType.PREMIUM_COINS, 4, 25, 0, 200, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData(CurrencyType.TIME_REFRESH_COINS, 4, 25, 0, 400, BIG_WIN_TYPE.ULTRA_WIN)]
    public void The_class_follows_the_win_to_stake_ratio(CurrencyType currency, long bet, int lines, double tax, long win, BIG_WIN_TYPE expected)
    {
        var rig = new CalcRig(configure: settings => settings.data.currencyType = currency);
        var result = Result(rig, bet, lines, win);

        rig.Calculator.setBigWinTypeInSpinResult(bet, tax, lines, result, rig.Thresholds);

        Assert.Equal(expected, result.bigWinType);
    }

    /// <summary>
    /// With a stake of 25,000, the coin limit of 5 is met at 125,000 and the premium mega limit of
    /// 3 at 75,000. Each currency reads its own set of limits.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.COINS, 125_000, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData(CurrencyType.COINS, 124_999, BIG_WIN_TYPE.NONE)]
    [InlineData(CurrencyType.PREMIUM_COINS, 75_000, BIG_WIN_TYPE.MEGA_WIN)]
    public void Overridden_ratios_replace_the_built_in_ones(CurrencyType currency, long win, BIG_WIN_TYPE expected)
    {
        var rig = new CalcRig(configure: settings => settings.data.currencyType = currency);
        rig.Thresholds.shouldOverrideBigWinsRatio = true;
        rig.Thresholds.BigWinRatioCoins = 5;
        rig.Thresholds.MegaWinRatioPremiumCoins = 3;
        var result = Result(rig, 1000, 25, win);

        rig.Calculator.setBigWinTypeInSpinResult(1000, 0, 25, result, rig.Thresholds);

        Assert.Equal(expected, result.bigWinType);
    }

    /// <summary>
    /// A ratio of 0 stays below the built-in limits but meets overridden ones of 0 or less, so even
    /// a spin that won nothing is then an ultra win. A zero bet leaves no stake to divide by and
    /// gives NONE even with limits of 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 25, 0.0, 0f, BIG_WIN_TYPE.NONE)]
    [InlineData(false, 0, 25, 0.0, 0f, BIG_WIN_TYPE.NONE)]
    [InlineData(false, 1000, 25, double.NaN, 0f, BIG_WIN_TYPE.NONE)]
    [InlineData(true, 1000, 25, 0.0, 0f, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData(true, 1000, 25, 0.0, -1f, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData(true, 0, 25, 0.0, 0f, BIG_WIN_TYPE.NONE)]
    public void A_spin_without_a_win_is_classed_by_a_zero_ratio(bool overridden, long bet, int lines, double tax, float ratios, BIG_WIN_TYPE expected)
    {
        var rig = new CalcRig();
        rig.Thresholds.shouldOverrideBigWinsRatio = overridden;
        rig.Thresholds.BigWinRatioCoins = ratios;
        rig.Thresholds.MegaWinRatioCoins = ratios;
        rig.Thresholds.UltraWinRatioCoins = ratios;
        var result = Result(rig, bet, lines, 0);

        rig.Calculator.setBigWinTypeInSpinResult(bet, tax, lines, result, rig.Thresholds);

        Assert.Equal(expected, result.bigWinType);
    }

    [Fact]
    public void A_class_is_never_lowered()
    {
        var rig = new CalcRig();
        var result = Result(rig, 1, 25, 0);
        result.bigWinType = BIG_WIN_TYPE.MEGA_WIN;

        // 8.5 alone would make a big win and 0 none; both are below the mega win already set,
        // which has to survive.
        rig.Calculator.setBigWinAccordingToRatio(result, 8.5f, rig.Thresholds);
        rig.Calculator.setBigWinAccordingToRatio(result, 0f, rig.Thresholds);

        Assert.Equal(BIG_WIN_TYPE.MEGA_WIN, result.bigWinType);
    }

    /// <summary>
    /// The rows lie on the edges of each grade. For the bonus average of 10, 9.5 is nothing, 12
    /// still big, 13 mega and 17 ultra; for the features average of 4, mega is reached at 7 and
    /// ultra at 11. With no kind of win present, even a ratio of 100 gives NONE.
    /// </summary>
    [Theory]
    [InlineData("lines", 9.9f, BIG_WIN_TYPE.NONE)]
    [InlineData("lines", 12f, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData("lines", 15f, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData("lines", 25f, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData("bonus", 9.5f, BIG_WIN_TYPE.NONE)]
    [InlineData("bonus", 12f, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData("bonus", 13f, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData("bonus", 17f, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData("features", 4f, BIG_WIN_TYPE.BIG_WIN)]
    [InlineData("features", 7f, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData("features", 11f, BIG_WIN_TYPE.ULTRA_WIN)]
    [InlineData("sack", 5.9f, BIG_WIN_TYPE.NONE)]
    [InlineData("sack", 9f, BIG_WIN_TYPE.MEGA_WIN)]
    [InlineData("none", 100f, BIG_WIN_TYPE.NONE)]
    public void Threshold_mode_grades_each_kind_of_win_against_its_average(string kind, float ratio, BIG_WIN_TYPE expected)
    {
        var rig = new CalcRig();
        rig.Thresholds.shouldUseThresholdConfiguration = true;
        rig.Thresholds.averageBonusWin = 10;
        rig.Thresholds.averageSideExperienceWin = 4;
        rig.Thresholds.averageFlyingSackWin = 6;
        var result = Result(rig, 10, 20, 0);
        // Sets the four amounts so that at most one kind of win is present. That kind picks the
        // average, while the ratio passed in decides the grade, so an amount of 1 is enough.
        result.lineWinAmount = kind == "lines" ? 1 : 0;
        result.bonusResult = kind == "bonus" ? new BonusResult { bonusWin = 1 } : null;
        result.sideExperincesWins = kind == "features" ? 1 : 0;
        result.flyingSackWinAmount = kind == "sack" ? 1 : 0;

        rig.Calculator.setBigWinAccordingToRatio(result, ratio, rig.Thresholds);

        Assert.Equal(expected, result.bigWinType);
    }

    internal static SpinResult Result(CalcRig rig, long bet, int lines, long win)
    {
        var result = rig.Calculate(rig.Grid("N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"), bet: bet, lines: lines);
        // Replaces the total after the calculation, so the win need not match the symbols on the
        // grid. The separate line, bonus and feature amounts keep their calculated values.
        result.winAmount = win;
        return result;
    }
}
