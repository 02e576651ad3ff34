/*
 * Checks what video poker pays: the rows shown for each theme, the results that have no row, and
 * the arithmetic of bets and wins. VideoPokerWin.Bet forms the stake, Of applies the multiplier
 * and Doubled serves the double-up, all in long values that stop at long.MaxValue.
 */
using Frelvik.Game.CardGames.VideoPoker;

namespace Frelvik.Game.Tests.CardGames.VideoPoker;

public sealed class PayTableTests
{
    [Theory]
    [InlineData(eVideoPokerThemes.JACKS_OR_BETTER, "ROYAL FLUSH 250X|STRAIGHT FLUSH 50X|FOUR OF A KIND 25X|FULL HOUSE 9X|FLUSH 6X|STRAIGHT 4X|THREE OF A KIND 3X|TWO PAIR 2X|JACKS OR BETTER 1X")]
    [InlineData(eVideoPokerThemes.DUCES_WILD, "ROYAL FLUSH 250X|FOUR DEUCES 200X|WILD ROYAL FLUSH 25X|FIVE OF A KIND 15X|STRAIGHT FLUSH 9X|FOUR OF A KIND 5X|FULL HOUSE 3X|FLUSH 2X|STRAIGHT 2X|THREE OF A KIND 1X")]
    [InlineData((eVideoPokerThemes)7, "")]
    public void The_pay_table_lists_its_rows_top_down_with_their_multipliers(eVideoPokerThemes theme, string rows)
    {
        var shown = string.Join("|", VideoPokerPayTableData.DisplayOrder(theme).Select(r => r.Message + " " + r.BetMultiplayer + "X"));

        Assert.Equal(rows, shown);
    }

    /// <summary>
    /// These results can come out of a hand evaluation or a theme change, so a lookup has to allow
    /// for a missing key.
    /// </summary>
    [Theory]
    [InlineData(eVideoPokerThemes.DUCES_WILD, ePokerResult.POKER_RESULT_JACKORHIGHER)]
    [InlineData(eVideoPokerThemes.DUCES_WILD, ePokerResult.POKER_RESULT_TWOPAIR)]
    [InlineData(eVideoPokerThemes.DUCES_WILD, ePokerResult.POKER_RESULT_NONE)]
    [InlineData(eVideoPokerThemes.JACKS_OR_BETTER, ePokerResult.POKER_RESULT_FOURDUCES)]
    [InlineData(eVideoPokerThemes.JACKS_OR_BETTER, ePokerResult.POKER_RESULT_NONE)]
    public void A_result_without_a_row_has_none(eVideoPokerThemes theme, ePokerResult result) =>
        Assert.False(VideoPokerPayTableData.getPayTableData(theme).ContainsKey(result));

    /// <summary>
    /// 1,000,000 × 5,000,000,000 × 250 is 1.25 × 10^18 and still fits; ten times the option would
    /// pass long.MaxValue, about 9.22 × 10^18, and is held there. A negative factor gives 0.
    /// </summary>
    [Theory]
    [InlineData(5L, 100L, 250, 125_000L)]
    [InlineData(1_000_000L, 5_000_000_000L, 250, 1_250_000_000_000_000_000L)]
    [InlineData(1_000_000L, 50_000_000_000L, 250, long.MaxValue)]
    [InlineData(long.MaxValue, 2L, 1, long.MaxValue)]
    [InlineData(-3L, 100L, 9, 0L)]
    public void A_win_is_the_bet_times_the_multiplier_in_64_bits_and_saturates(long betFactor, long option, int multiplier, long win) =>
        Assert.Equal(win, VideoPokerWin.Of(VideoPokerWin.Bet(betFactor, option), multiplier));

    /// <summary>
    /// long.MaxValue / 2 + 1 is 2^62; doubled it would be 2^63, one more than a long can hold, so
    /// it is the smallest stake that saturates.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000L, 6_000_000_000L)]
    [InlineData(long.MaxValue / 2 + 1, long.MaxValue)]
    [InlineData(0L, 0L)]
    public void A_doubled_win_saturates(long stake, long doubled) => Assert.Equal(doubled, VideoPokerWin.Doubled(stake));
}
