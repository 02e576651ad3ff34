/*
 * Feeds single challenge kinds by hand with grids, wins, bets and spin results, and checks how far
 * each call moves the accumulated count. Where a grid or the machine's symbols are needed, a
 * ChallengeRig supplies them; its own challenge is only a filler, and the kind under test is built
 * apart from it and called directly. Kinds come either from their constructors or from
 * ChallengeKinds.Create, which maps a type to its kind.
 */
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Challenges;

/// <summary>What each kind counts, fed as the engine feeds it, on a grid of the line machine.</summary>
[Collection(GameStatics.Name)]
public sealed class ChallengeKindsTests
{
    private static ChallengeConstructorData Data(eChallengeType type, int target = 10, int accumulated = 0, OddsData.SYMBOLS symbol = OddsData.SYMBOLS.NORMAL_1) =>
        new("challenge_4", type, "t", "i", "fv_goldenlines", target) { accumulated = accumulated, symbolToCollect = symbol };

    [Fact]
    public void Symbol_collection_counts_and_marks_each_shown_symbol_and_each_cascaded_one()
    {
        using var rig = new ChallengeRig(Data(eChallengeType.WINNING_SPINS_CHALLENGE));
        var grid = rig.Grid();
        var collected = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols.First(s => s.symbolIdentifier == OddsData.SYMBOLS.NORMAL_3);
        var other = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols.First(s => s.symbolIdentifier == OddsData.SYMBOLS.NORMAL_1);
        var lengths = rig.Settings.MACHINE_TABLE_DIMENSIONS.reelLengths;
        // Puts the collected symbol in the top row of the first three reels and another symbol
        // everywhere else, so exactly three are shown: the count goes from 5 to 8.
        grid.setActualSymbols([.. lengths.Select((n, reel) => Enumerable.Range(0, n).Select(row => reel < 3 && row == 0 ? collected.itemIdentifier : other.itemIdentifier).ToArray())]);
        var kind = new SymbolCollectionChallenge(Data(eChallengeType.SYMBOL_COLLECTION_CHALLENGE, accumulated: 5, symbol: OddsData.SYMBOLS.NORMAL_3));

        kind.handleSpinAfterCalculation(grid, 0, false, 0, 0);
        Assert.Equal(8, kind.accumulated);
        // Each counted symbol also gets its own mark in the grid's data, three here.
        Assert.Equal(3, grid.GetSideExperienceSymbolData().OfType<SymbolCollectionChallengeSymbolData>().Count());

        var dropped = new ResultSymbolData(collected.itemIdentifier, (int)OddsData.SYMBOLS.NORMAL_3, null);
        // Of the two symbols dropped by the cascade only one is the collected kind, so the count
        // rises by one to 9 and that symbol alone is checked for a mark.
        kind.HandleSpinResultAfterCascade(grid, [dropped, new ResultSymbolData(other.itemIdentifier, (int)OddsData.SYMBOLS.NORMAL_1, null)]);
        Assert.Equal(9, kind.accumulated);
        Assert.Single(dropped.sideExperiences);
    }

    [Theory]
    // Wins in a row count from the second on; a loss ends the run.
    [InlineData(eChallengeType.WINNING_STREAKS_CHALLENGE, new long[] { 5, 0, 5, 5 }, 1)]
    [InlineData(eChallengeType.WINNING_STREAKS_CHALLENGE, new long[] { 5, 5, 5 }, 2)]
    [InlineData(eChallengeType.WINNING_SPINS_CHALLENGE, new long[] { 5, 0, 1, 0 }, 2)]
    public void Winning_spins_and_streaks_count_from_the_wins(eChallengeType type, long[] wins, int counted)
    {
        var kind = ChallengeKinds.Create(Data(type), new ChallengeProgressionData())!;
        foreach (var win in wins)
        {
            // The grid is null because these kinds count from the win amount alone; a kind that
            // reads symbols could not be fed this way.
            kind.handleSpinAfterCalculation(null!, 10, false, win, 10);
        }

        Assert.Equal(counted, kind.accumulated);
    }

    /// <summary>
    /// Both conditions are needed: a wild with a win of 0 does not count, nor does a win of 50
    /// without a wild. A win of a single coin is enough.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 0, 0)]
    [InlineData(false, 50, 0)]
    public void A_win_with_a_wild_counts_only_when_it_wins_coins(bool wild, long win, int counted)
    {
        using var rig = new ChallengeRig(Data(eChallengeType.WINNING_SPINS_CHALLENGE));
        var symbols = rig.Settings.HEIGHT_CONFIGURATION.regularSymbols;
        var plain = symbols.First(s => s.symbolIdentifier == OddsData.SYMBOLS.NORMAL_1).itemIdentifier;
        var wildName = rig.Settings.HEIGHT_CONFIGURATION.getAllSymbolsWithType(OddsData.SYMBOLS.WILD)[0].itemIdentifier;
        var grid = rig.Grid();
        // The wild replaces one plain symbol, on the fifth reel in the third row, so it has to be
        // found away from the first reels and the top row.
        grid.setActualSymbols([.. rig.Settings.MACHINE_TABLE_DIMENSIONS.reelLengths.Select((n, reel) => Enumerable.Range(0, n).Select(row => wild && reel == 4 && row == 2 ? wildName : plain).ToArray())]);
        var kind = new WinWithWildChallenge(Data(eChallengeType.WIN_WITH_WILD_CHALLENGE));

        kind.handleSpinAfterCalculation(grid, 10, false, win, 10);

        Assert.Equal(counted, kind.accumulated);
    }

    /// <summary>
    /// The count is an int while bets are long, so the sum must be capped instead of wrapping:
    /// 2,000,000,000 + 200,000,000 passes int.MaxValue (2,147,483,647) and stops there. A negative
    /// bet leaves the count alone.
    /// </summary>
    [Theory]
    [InlineData(1_000, 250, 1_250)]
    [InlineData(2_000_000_000, 200_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(1_000, -5, 1_000)]
    public void The_accumulated_bet_adds_each_total_bet_and_stops_at_the_32_bit_edge(int start, long totalBet, int after)
    {
        var kind = new AccumulatedBetChallenge { accumulated = start };

        kind.handleSpinAfterCalculation(null!, 0, false, 0, totalBet);

        Assert.Equal(after, kind.accumulated);
    }

    [Fact]
    public void A_bonus_score_challenge_completes_at_the_first_bonus_at_or_above_its_score()
    {
        using var rig = new ChallengeRig(Data(eChallengeType.WINNING_SPINS_CHALLENGE));
        // The 500 is the score to reach, not the count: reaching it adds 1 to accumulated,
        // whatever the score.
        var kind = new BonusScoreChallenge(500, new ChallengeProgressionData());
        ISpinResult Bonus(long score) => new SpinResult(rig.Grid()) { hasBonus = true, bonusResult = new BonusResult { bonusScore = score } };

        kind.handleSpinResultOnBonusEnd(Bonus(499));
        Assert.Equal(0, kind.accumulated);
        kind.handleSpinResultOnBonusEnd(Bonus(500));
        Assert.Equal(1, kind.accumulated);
        // A low score after completion takes nothing back.
        kind.handleSpinResultOnBonusEnd(Bonus(10));
        Assert.True(kind.IsChallengeComplete);
    }

    /// <summary>
    /// Classes are matched exactly, so an ultra win does not count towards a mega win challenge
    /// even though it is a different big win. The third row has the right class but a result set
    /// that already holds a record of this challenge type, and that blocks a second count.
    /// </summary>
    [Theory]
    [InlineData(eChallengeType.MEGA_WIN_CHALLENGE, BIG_WIN_TYPE.MEGA_WIN, false, 1)]
    [InlineData(eChallengeType.MEGA_WIN_CHALLENGE, BIG_WIN_TYPE.ULTRA_WIN, false, 0)]
    [InlineData(eChallengeType.BIG_WIN_CHALLENGE, BIG_WIN_TYPE.BIG_WIN, true, 0)]
    public void A_big_win_counts_its_own_class_once_per_spin_result(eChallengeType type, BIG_WIN_TYPE won, bool alreadyRecorded, int counted)
    {
        using var rig = new ChallengeRig(Data(eChallengeType.WINNING_SPINS_CHALLENGE));
        var grid = rig.Grid();
        if (alreadyRecorded)
        {
            grid.AddSideExperienceResultData(new ChallengeResultData(false, type, 0, 1, 0));
        }

        // With a target of 2, one counted win does not complete the challenge.
        var kind = ChallengeKinds.Create(Data(type, target: 2), new ChallengeProgressionData())!;
        kind.handleSpinResult(new SpinResult(grid) { bigWinType = won });

        Assert.Equal(counted, kind.accumulated);
    }

    /// <summary>
    /// Create answers an unknown type with null instead of throwing, so its callers have to check
    /// the result.
    /// </summary>
    [Theory]
    [InlineData(13)]
    [InlineData(-1)]
    public void A_type_outside_the_table_builds_no_kind(int type) =>
        Assert.Null(ChallengeKinds.Create(Data((eChallengeType)type), new ChallengeProgressionData()));
}
