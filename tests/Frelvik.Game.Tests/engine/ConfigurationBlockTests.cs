/*
 * Pins the arithmetic, fallbacks and defaults of small spin-engine settings objects. The theories
 * build one object in code, set a field or two and check the value a method derives from them, so
 * no store, log or shared service takes part. The last two tests build fresh pay and odds tables
 * and check the rows they start with. Nothing is shared between tests, so they can run in any
 * order.
 */
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using SYMBOLS = Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

public class ConfigurationBlockTests
{
    /// <summary>
    /// The coin value is a multiplier one way and a divisor the other. Division drops the fraction
    /// towards zero: -2500 / 1000 is -2, not -3, and 299999 / 300000 is 0. A coin value of 0 gives
    /// 0 both ways instead of a division error. The row with 5000000000 needs long arithmetic, as
    /// neither it nor its product fits an int.
    /// </summary>
    [Theory]
    [InlineData(300000, 2, 600000, 600000, 2)]
    [InlineData(300000, 0, 0, 299999, 0)]
    [InlineData(0, 3, 0, 1000, 0)]
    [InlineData(1000, 5000000000, 5000000000000, -2500, -2)]
    public void Premium_coins_convert_to_coins_and_back_truncating(long value, long premium, long coins, long regular, long backToPremium)
    {
        var config = new PremiumCoinConfigurations { PremiumCoinValueInCoins = value };

        Assert.Equal(coins, config.ConvertPremiumCoinsToRegularCoins(premium));
        Assert.Equal(backToPremium, config.ConvertRegularCoinsToPremiumCoins(regular));
    }

    /// <summary>
    /// The first sound has no number and later ones count from 1, so a count of 3 ends at
    /// cascade_hit_2. A count of 0 still yields the first sound.
    /// </summary>
    [Theory]
    [InlineData(1, "cascade_hit")]
    [InlineData(3, "cascade_hit cascade_hit_1 cascade_hit_2")]
    [InlineData(0, "cascade_hit")]
    public void Cascade_hit_sounds_a_machine_needs(int count, string expected)
    {
        var settings = new CascadeAnimationSettings { numberOfCascadeHitSounds = count };

        Assert.Equal(expected, string.Join(" ", settings.getCascadeHitSoundNames()));
    }

    /// <summary>
    /// A configured 0 means "grant as many as were won", so 10 won gives 10; from 1 up the
    /// configured number replaces the won one.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(5, 10, 5)]
    [InlineData(1, 10, 1)]
    public void Retrigger_grants_the_configured_free_spins_from_one_up(int configured, int won, int expected)
    {
        Assert.Equal(expected, new ScatterConfiguration { freeSpinsRetrigger = configured }.getRetriggerFreeSpins(won));
    }

    /// <summary>
    /// The stake is bet times lines: 0.05 of 3 * 25 is 3.75, which is cut to 3. A negative share
    /// gives 0, so it can't shrink the jackpot.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 100, 20, 20)]
    [InlineData(0.05f, 3, 25, 3)]
    [InlineData(0f, 100, 20, 0)]
    [InlineData(-0.5f, 100, 20, 0)]
    public void Bet_dependent_jackpot_takes_its_share_of_the_stake_truncated(float share, long bet, int lines, long expected)
    {
        Assert.Equal(expected, new BetDependentJackpotConfiguration { percentOfBetToAllocate = share }.getAllocation(bet, lines));
    }

    /// <summary>
    /// Negative times stand for the default of 1, while 0 is a real setting and is kept.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(-3f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void Time_between_line_wins(float configured, float expected)
    {
        Assert.Equal(expected, new SpecialEffectsConfiguration { waitTimeBetweenLines = configured }.getWaitTimeBetweenLines());
    }

    /// <summary>
    /// Stages past the last numbered sound reuse it, so stage 5 plays number 3.
    /// </summary>
    [Theory]
    [InlineData(1, "scatter_build_up_1")]
    [InlineData(5, "scatter_build_up_3")]
    public void Build_up_stage_plays_its_numbered_sound_up_to_the_last(int stage, string expected)
    {
        Assert.Equal(expected, new ScatterBuildupConfiguration().getBuildUpSoundName(stage));
    }

    /// <summary>
    /// Cells are compared by position until either list ends, so surplus cells on either side don't
    /// prevent a match. The last row fails on its second cell.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_1 WILD", "NORMAL_1 WILD NORMAL_2", true)]
    [InlineData("NORMAL_1 WILD NORMAL_3", "NORMAL_1 WILD", true)]
    [InlineData("NORMAL_1 WILD", "NORMAL_1 NORMAL_2", false)]
    public void Reel_state_matches_the_listed_cells_up_to_the_shorter(string expected, string reel, bool matches)
    {
        var state = new ResultStateConfiguration.ReelStateConfiguration { symbols = expected.Split(' ') };

        Assert.Equal(matches, state.matches(reel.Split(' ')));
    }

    [Fact]
    public void New_pay_data_has_twelve_empty_multiplier_rows_in_both_tables()
    {
        var data = new PayTableData();
        var order = "NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4 NORMAL_5 NORMAL_6 NORMAL_7 NORMAL_8 BONUS WILD SCATTER JACKPOT";

        Assert.False(data.useTableData);
        foreach (var rows in new[] { data.data, data.scatterData })
        {
            Assert.Equal(order, string.Join(" ", rows.Select(r => r.symbolIdentifier)));
            Assert.All(rows, r => Assert.Equal(new int[6], r.pay));
            Assert.All(rows, r => Assert.Equal(PayTableValue.PayTableValueType.BET_MULTIPLIER, r.valueType));
        }

        // The two tables must hold separate row objects, or editing a pay in one would change the
        // other.
        Assert.NotSame(data.data[0], data.scatterData[0]);
        var values = new[] { 1, 2 };
        // The constructor keeps the caller's array itself, so later changes to that array show in
        // the row.
        Assert.Same(values, new PayTableValue(PayTableValue.PayTableValueType.SPECIAL, values).values);
    }

    [Fact]
    public void New_odds_table_has_a_row_per_kind_with_six_zero_weights()
    {
        var table = new SymbolOddsTableData();

        // Rows must follow the enum's value order as well as cover it, because the two sequences
        // are compared element by element.
        Assert.Equal(Enum.GetValues<SYMBOLS>(), table.table.Select(r => r.symbol));
        Assert.All(table.table, r => Assert.Equal(new int[6], r.odds));
        Assert.Equal((string.Empty, false), (table.symbolOddsIdentifier, table.useSymbolOddsTable));
    }
}
