/*
 * Pins the exact strings and numbers the strip lobbies print, calling the text functions directly
 * without a rig or any game state. The rows concentrate on the edges: zero and negative parts, the
 * one-day border, and progress outside 0 to 1.
 */
using Frelvik.Game.Skins.Common;

namespace Frelvik.Game.Tests.Skins.Brackmere;

/// <summary>The strip lobbies' lock line, locked tooltips, countdown and percent, as plain functions.</summary>
public sealed class BrackmereAndSavrineLobbyTextsTests
{
    /// <summary>
    /// A part below 1 is left out together with the joining word, so 0 and 0, or -3 and -1, leave
    /// an empty line. Thousands are grouped in both parts.
    /// </summary>
    [Theory]
    [InlineData(12, 5000L, "12 AND 5,000")]
    [InlineData(0, 5000L, "5,000")]
    [InlineData(7, 0L, "7")]
    [InlineData(0, 0L, "")]
    [InlineData(-3, -1L, "")]
    [InlineData(1200, 1L, "1,200 AND 1")]
    public void The_lock_line_joins_the_parts_of_1_or_more_with_AND(int level, long balance, string expected) =>
        Assert.Equal(expected, StripLobbyTexts.LockedString(level, balance));

    // level, balance, Brackmere's one line, Savrine's words, Savrine's number
    [Theory]
    [InlineData(20, 1_000_000L, "UNLOCKS AT BALANCE OF 1,000,000", "UNLOCKS AT BALANCE OF", "1,000,000")]
    [InlineData(0, 2500L, "UNLOCKS AT BALANCE OF 2,500", "UNLOCKS AT BALANCE OF", "2,500")]
    [InlineData(1500, 0L, "UNLOCKS AT LEVEL 1500", "UNLOCKS AT LEVEL", "1500")]
    [InlineData(0, 0L, "", "", "")]
    public void The_tooltip_names_the_balance_when_there_is_one_else_the_level(int level, long balance, string brackmere, string savrineWords, string savrineNumber)
    {
        // A balance wins over a level, so 20 with 1,000,000 does not mention the level. A level
        // stands here without grouping, as 1500, unlike in the lock line, where 1200 becomes
        // 1,200.
        Assert.Equal(brackmere, StripLobbyTexts.BrackmereTooltip(level, balance));
        Assert.Equal(savrineWords, StripLobbyTexts.SavrineTooltip(level, balance));
        Assert.Equal(savrineNumber, StripLobbyTexts.SavrineTooltipValue(level, balance));
    }

    // seconds left, whole days, the time text
    [Theory]
    [InlineData(59L, 0, "0:00:59")]
    [InlineData(86_399L, 0, "23:59:59")]
    [InlineData(86_400L, 1, "0:00:00")]
    [InlineData(93_909L, 1, "2:05:09")]
    [InlineData(2L * 86_400L + 3600L, 2, "1:00:00")]
    [InlineData(-5L, 0, "0:00:00")]
    public void A_countdown_splits_into_days_and_a_clock_of_the_rest(long seconds, int days, string time)
    {
        // For example 93,909 is one day of 86,400 plus 7,509 s, which is 2 h, 5 min and 9 s. A
        // negative time counts as zero in both functions.
        Assert.Equal(days, StripLobbyTexts.DaysOf(seconds));
        Assert.Equal(time, StripLobbyTexts.TimeText(seconds));
    }

    [Theory]
    [InlineData(1, "1 Day")]
    [InlineData(2, "2 Days")]
    public void Days_read_Day_for_one_and_Days_for_more(int days, string expected) => Assert.Equal(expected, StripLobbyTexts.DaysText(days));

    /// <summary>
    /// Truncating keeps 0.999 at 99, so 100 is not shown before the end. Values outside the range
    /// are held to 0 and 100, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.456f, 45)]
    [InlineData(0.999f, 99)]
    [InlineData(1.5f, 100)]
    [InlineData(-0.2f, 0)]
    [InlineData(float.NaN, 0)]
    public void A_percent_is_the_progress_times_100_truncated(float progress, int percent) => Assert.Equal(percent, StripLobbyTexts.Percent(progress));
}
