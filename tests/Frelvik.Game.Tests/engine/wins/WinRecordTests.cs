/*
 * Checks the small records that describe wins, jackpots, winning combinations and pay values,
 * together with their defaults. Wins are read through the shared IWin calls for kind and amount,
 * while details such as the jackpot type are read from the concrete classes. Some reads depend on
 * order: reading a scatter win's additional spins can change the amount it reports next. Pay
 * lookups write to a LogRecorder, so a test can tell a zero that was found from a symbol that was
 * missing.
 */
using System.Numerics;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Progress;
using Frelvik.Game.SpinEngine.Wins;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using ValueType = Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.SpinEngine;

public class WinRecordTests
{
    /// <summary>
    /// Pins the numeric values, so inserting or reordering a member fails here even if code that
    /// uses the names still compiles.
    /// </summary>
    [Theory]
    [InlineData(WIN_TYPE.LINE, 0)]
    [InlineData(WIN_TYPE.BONUS, 1)]
    [InlineData(WIN_TYPE.SCATTER, 2)]
    [InlineData(WIN_TYPE.JACKPOT, 3)]
    [InlineData(WIN_TYPE.BIG_WIN, 4)]
    [InlineData(WIN_TYPE.LEVEL_UP, 5)]
    [InlineData(WIN_TYPE.FLYING_SACK, 6)]
    [InlineData(WIN_TYPE.SIDE_EXPERIENCE, 7)]
    [InlineData(WIN_TYPE.MYSTERY_BOX, 8)]
    public void Win_kinds_keep_their_values(WIN_TYPE kind, int value) => Assert.Equal(value, (int)kind);

    [Fact]
    public void Big_win_classes_rise_in_order()
    {
        Assert.Equal([0, 1, 2, 3], new[] { BIG_WIN_TYPE.NONE, BIG_WIN_TYPE.BIG_WIN, BIG_WIN_TYPE.MEGA_WIN, BIG_WIN_TYPE.ULTRA_WIN }.Select(kind => (int)kind));
    }

    /// <summary>
    /// The line win and the level-up amounts exceed the 32-bit range, so narrowing to int on the
    /// way would fail. For the scatter win the amount is a number of free spins.
    /// </summary>
    public static TheoryData<IWin, WIN_TYPE, long> Records => new()
    {
        { new LineWin(1_234_567_890_123), WIN_TYPE.LINE, 1_234_567_890_123 },
        { new BigWin(900, BIG_WIN_TYPE.ULTRA_WIN), WIN_TYPE.BIG_WIN, 900 },
        { new JackpotWin(1_000_000, eJackpotType.SILVER, false), WIN_TYPE.JACKPOT, 1_000_000 },
        { new ScatterWin(10, true), WIN_TYPE.SCATTER, 10 },
        { new LevelUp(6_000_000_000), WIN_TYPE.LEVEL_UP, 6_000_000_000 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_report_their_kind_and_amount(IWin win, WIN_TYPE kind, long amount)
    {
        Assert.Equal((kind, amount), (win.getWinType(), win.getWinAmount()));
        Assert.Null(win.SideExperienceResultData);
    }

    [Fact]
    public void Big_and_jackpot_wins_keep_their_details()
    {
        // The initializer runs after the constructor, so false replaces whatever the constructor
        // set for the win screen.
        var jackpot = new JackpotWin(5, eJackpotType.QUICK_HIT_JACKPOT_3, true) { ShouldDisplayWinScreen = false };

        Assert.Equal(BIG_WIN_TYPE.MEGA_WIN, new BigWin(1, BIG_WIN_TYPE.MEGA_WIN).getBigWinType());
        Assert.Equal((eJackpotType.QUICK_HIT_JACKPOT_3, false), (jackpot.JackpotType, jackpot.ShouldDisplayWinScreen));
    }

    [Fact]
    public void Free_spins_choice_through_a_scatter_win()
    {
        var win = new ScatterWin(10, true);
        // Stores the original 10 before the additional spins are set; taken afterwards, the amount
        // would already be 25.
        win.DecreaseFreeSpins = (int)win.getWinAmount();
        win.AdditionalFreeSpins = 15;

        // The amount is 10 + 15 = 25, and subtracting the stored 10 leaves the 15 chosen spins.
        Assert.Equal(25, win.getWinAmount());
        Assert.Equal(15, win.getWinAmount() - win.DecreaseFreeSpins);
    }

    [Fact]
    public void Negative_additional_free_spins_count_until_read()
    {
        var win = new ScatterWin(10, false) { AdditionalFreeSpins = -3 };

        // This must come before the next line: the amount still counts the negative value, 10 - 3
        // = 7.
        Assert.Equal(7, win.getWinAmount());
        // The read itself turns -3 into 0 and keeps it, which is why the amount below is back at
        // 10.
        Assert.Equal(0, win.AdditionalFreeSpins);
        Assert.Equal(10, win.getWinAmount());
        Assert.False(win.HasWinningSymbolsCombination);
    }

    /// <summary>
    /// The bet is compared inclusively: 99 against a minimum of 100 pays nothing, while exactly 100
    /// pays the full amount.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 99, 100, 0)]
    [InlineData(1_000_000, 100, 100, 1_000_000)]
    [InlineData(5_000_000_000, 1, 0, 5_000_000_000)]
    public void Regular_jackpot_pays_from_the_minimum_bet_for_any_matches(long amount, long bet, int minimum, long pays)
    {
        var jackpot = new Jackpot(amount, bet, minimum);
        jackpot.onSpin();

        // The number of matches makes no difference, not even 0; only the bet decides.
        Assert.All(new[] { 0, 2, 4 }, matches => Assert.Equal(pays, jackpot.getWinAmountByNumOfMatches(matches)));
        Assert.Equal((eJackpotType.REGULAR, true), (jackpot.JackpotType, jackpot.shouldDisplayJackpotWinScreen));
    }

    [Fact]
    public void New_combination_has_its_own_empty_ignore_list_and_keeps_the_given_cells()
    {
        List<Vector2> cells = [new(0, 1), new(1, 1)];
        var first = new WinningSymbolsCombination(4, cells, 70, NORMAL_2);
        var second = new WinningSymbolsCombination(0, [], 0, SCATTER);

        // The list is kept by reference, so later changes to cells show in the combination.
        Assert.Same(cells, first.winningSymbols);
        Assert.Empty(first.winningSymbolsToIgnoreOnLineDrawing);
        // Separate instances matter, since a shared default list would carry ignored cells from
        // one combination to another.
        Assert.NotSame(first.winningSymbolsToIgnoreOnLineDrawing, second.winningSymbolsToIgnoreOnLineDrawing);
        Assert.False(first.doNotShowWinningLine);
    }

    [Fact]
    public void Combination_values_by_symbol_and_type()
    {
        var log = new LogRecorder();
        var combinations = new CombinationConfiguration();

        // The default configuration holds a NORMAL_1 entry with six zeros, so match counts 0 to 5
        // are found and nothing is logged.
        Assert.All(Enumerable.Range(0, 6), matches => Assert.Equal(0, combinations.getPayTableValue(NORMAL_1, ValueType.BET_MULTIPLIER, matches, log.Log)));
        Assert.Empty(log.Errors);
        // No entry exists for NORMAL_3. The result is 0 here as well, and only the logged error
        // sets the two cases apart.
        Assert.Equal(0, combinations.getPayTableValue(NORMAL_3, ValueType.BET_MULTIPLIER, 2, log.Log));
        Assert.Equal(["Could Not Find PayTable Value For Symbol:NORMAL_3 withType:BET_MULTIPLIER"], log.Errors);

        // Two entries share symbol and type, and the first one wins: index 2 gives 5, not 9.
        combinations.symbolPayData = [new SymbolPayData(WILD, [0, 0, 5], ValueType.BET_MULTIPLIER), new SymbolPayData(WILD, [0, 0, 9], ValueType.BET_MULTIPLIER)];
        Assert.Equal(5, combinations.getPayTableValue(WILD, ValueType.BET_MULTIPLIER, 2, log.Log));
        // The pay array ends at index 2, so a match count of 3 gives 0 instead of an exception.
        Assert.Equal(0, combinations.getPayTableValue(WILD, ValueType.BET_MULTIPLIER, 3, log.Log));
    }

    [Fact]
    public void Defaults_of_the_definition_records()
    {
        var thresholds = new WinThresholdConfiguration();
        var pay = new SymbolPayData(BONUS);
        var combinations = new CombinationConfiguration();

        Assert.False(thresholds.shouldUseThresholdConfiguration || thresholds.shouldOverrideBigWinsRatio);
        // Coin and premium ratios alternate for each class: 8 and 1 for big, 16 and 2 for mega, 24
        // and 4 for ultra.
        Assert.Equal([8f, 1f, 16f, 2f, 24f, 4f], [thresholds.BigWinRatioCoins, thresholds.BigWinRatioPremiumCoins, thresholds.MegaWinRatioCoins, thresholds.MegaWinRatioPremiumCoins, thresholds.UltraWinRatioCoins, thresholds.UltraWinRatioPremiumCoins]);
        Assert.Equal(new int[6], pay.pay);
        Assert.Equal(ValueType.BET_MULTIPLIER, pay.valueType);
        Assert.False(combinations.hasSymbolCombination);
        // Assert.Single also returns the element, so this checks the count and the symbol at once.
        Assert.Equal(NORMAL_1, Assert.Single(combinations.symbolPayData).symbolIdentifier);
        Assert.Empty(combinations.CombinationCollectionConfigurations);
        Assert.Equal((NORMAL_1, 0), (new CombinationCollectionConfiguration().payingSymbolIdentifier, new CombinationCollectionConfiguration().symbolsCombinationsCollection.Count));
        Assert.Equal((0L, 0L), (new GambleResult().winAmount, new GambleResult().bet));
    }
}
