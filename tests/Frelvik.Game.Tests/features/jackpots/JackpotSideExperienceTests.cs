using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;

namespace Frelvik.Game.Tests.Features.Jackpots;

/// <summary>
/// Planting on a 5 × 3 quick-hit machine with pots for 3 to 7 symbols; the first three are
/// reached from bet 1, the 6-symbol pot from bet 10 and the 7-symbol one from bet 100.
/// JACKPOT pays as a special win from 3 to 7 symbols; N5 to N8 never pay.
/// </summary>
public sealed class JackpotSideExperienceTests
{
    private static readonly string[] Losing = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    private static readonly SymbolPayData[] Rows =
    [
        new(NORMAL_1, [0, 5, 50, 200, 1000], BET_MULTIPLIER),
        new(WILD, [0, 10, 100, 400, 2000], BET_MULTIPLIER),
        new(BONUS, [0, 0, 1, 2, 3], SPECIAL),
        new(JACKPOT, [0, 0, 2, 2, 2, 2, 2, 0], SPECIAL),
    ];

    private sealed class Rig
    {
        private readonly LogRecorder log = new();

        public Rig(int[] weights, float chance = 1f, params int[] draws)
        {
            Random = new QueuedRandom(draws);
            Calc = new CalcRig(rows: Rows, random: Random, configure: s =>
            {
                var jackpots = s.data.jackpotConfiguration;
                jackpots.hasQuickHitJackpot = true;
                jackpots.quickHitJackpotConfig = new QuickHitJackpotConfiguration
                {
                    quickHitJackpots =
                    [
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_3, numOfMatches = 3, minimumBet = 1 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_4, numOfMatches = 4, minimumBet = 1 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_5, numOfMatches = 5, minimumBet = 1 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_6, numOfMatches = 6, minimumBet = 10 },
                        new() { jackpotType = eJackpotType.QUICK_HIT_JACKPOT_7, numOfMatches = 7, minimumBet = 100 },
                    ],
                };
                var feature = s.data.sideExperiencesConfiguration.jackpotSideExperienceConfiguration;
                feature.hasJackpotSideExperience = true;
                feature.jackpotProbabilities = weights;
                feature.jackpotSideExperienceProbability = chance;
            });
            Feature = new JackpotSideExperience(Calc.Settings, Calc.Calculator, 25, Calc.Thresholds, Random, log.Log);
        }

        public QueuedRandom Random { get; }

        public CalcRig Calc { get; }

        public JackpotSideExperience Feature { get; }

        public IReadOnlyList<string> Errors => log.Errors;

        /// <summary>Plants on <paramref name="rows"/> at <paramref name="bet"/>; the JACKPOT cells afterwards, reel by reel, as (reel, row).</summary>
        public List<(int Reel, int Row)> Plant(long bet, params string[] rows) => Plant(Calc.Grid(rows), bet);

        public List<(int Reel, int Row)> Plant(ResultSet grid, long bet)
        {
            Feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, bet, 0);
            return Jackpots(grid);
        }

        public static List<(int Reel, int Row)> Jackpots(ResultSet grid) =>
            [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell, r, row)))
                .Where(c => c.cell!.IsOfType(JACKPOT)).Select(c => (c.r, c.row))];
    }

    public static TheoryData<int[], long, int, int> Draws => new()
    {
        // weights, bet, queued weight draw, JACKPOT cells planted
        { [5, 0, 0, 0, 0], 1, 1, 3 },
        { [5, 0, 0, 0, 0], 500, 5, 3 },
        // Three pots within reach: the fourth weight does not count, even for the highest draw.
        { [0, 0, 7, 3, 0], 1, 10, 5 },
        { [0, 0, 7, 3, 0], 1, 1, 5 },
        // At bet 10 the fourth pot is reached and the same highest draw falls on it.
        { [0, 0, 7, 3, 0], 10, 10, 6 },
        // Weights missing for reachable pots count 0.
        { [0, 0, 4], 100, 4, 5 },
        { [0, 2], 100, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_losing_grid_at_a_qualifying_bet_gets_the_drawn_pots_symbol_count(int[] weights, long bet, int draw, int planted)
    {
        var rig = new Rig(weights, 1f, draw);
        Assert.Equal(planted, rig.Plant(bet, Losing).Count);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_four_symbol_pot_marks_the_first_reel_and_the_top_cell_of_the_second_and_the_spin_then_wins_it()
    {
        var rig = new Rig([0, 1, 0, 0, 0]);
        var grid = rig.Calc.Grid(Losing);
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0)], rig.Plant(grid, 1));

        var pots = new Dictionary<int, long> { [4] = 4_000 };
        var result = rig.Calc.Calculate(grid, jackpot: new PotByCount(pots));
        Assert.Equal(4, Assert.Single(result.specialWins, w => w.symbolType == JACKPOT).winningSymbols.Count);
        Assert.Equal(4_000, result.jackpotWin);
    }

    [Fact]
    public void Cells_already_holding_a_jackpot_count_towards_the_drawn_pot()
    {
        // One JACKPOT on the third reel: a 5-symbol pot needs four more, the first four cells.
        var rig = new Rig([0, 0, 1, 0, 0]);
        var planted = rig.Plant(1, "N5 N6 J N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (2, 0)], planted);
    }

    public static TheoryData<string, string[], long> Untouched => new()
    {
        { "the bet is below the first pot", Losing, 0 },
        { "the grid pays a line", ["N1 N1 N1 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 1 },
        { "the grid wins a bonus", ["B B B N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 1 },
        { "the grid already holds a JACKPOT combination", ["J J J N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 1 },
    };

    [Theory]
    [MemberData(nameof(Untouched))]
    public void Nothing_is_planted_when(string reason, string[] rows, long bet)
    {
        Assert.NotNull(reason);
        var rig = new Rig([1, 1, 1, 1, 1]);
        var before = Rig.Jackpots(rig.Calc.Grid(rows));
        Assert.Equal(before, rig.Plant(bet, rows));
    }

    [Fact]
    public void A_grid_with_a_flying_sack_is_left_alone()
    {
        var rig = new Rig([1, 1, 1, 1, 1]);
        var grid = rig.Calc.Grid(Losing);
        grid.SackWin = new FlyingSackGenerator.SackWin(5, SackWinType.BIG);
        Assert.Empty(rig.Plant(grid, 1));
    }

    [Fact]
    public void A_spin_that_misses_the_chance_plants_nothing()
    {
        var rig = new Rig([1, 1, 1, 1, 1], chance: -1f);
        Assert.Empty(rig.Plant(1, Losing));
    }

    [Fact]
    public void Weights_that_are_all_zero_for_the_reachable_pots_are_logged_and_plant_nothing()
    {
        var rig = new Rig([0, 0, 0, 9, 9]);
        Assert.Empty(rig.Plant(1, Losing));
        Assert.Equal([JackpotSideExperience.EmptyWeightsError], rig.Errors);
    }

    [Fact]
    public void Draws_come_from_the_services_source_and_not_from_an_engine()
    {
        // No engine exists in this test; the weighted draw asks the given source for 1 … 10.
        var rig = new Rig([0, 0, 7, 3, 0], 1f, 10);
        rig.Plant(10, Losing);
        Assert.Contains((1, 11), rig.Random.Asked);
    }

    [Fact]
    public void A_jackpot_win_draws_no_win_line()
    {
        var rig = new Rig([1, 0, 0, 0, 0]);
        var result = rig.Calc.Calculate("J J J N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");
        rig.Feature.ModifyWinningSymbolsCombinationWinsAfterCalculation(result.lineWinsList, result.specialWins);
        var win = Assert.Single(result.specialWins);
        Assert.True(win.doNotShowWinningLine);
        Assert.Equal(win.winningSymbols, win.winningSymbolsToIgnoreOnLineDrawing);
        Assert.False(rig.Feature.canCompleteExperience());
    }

    /// <summary>A jackpot paying a fixed amount per symbol count, for checking which pot a planted grid wins.</summary>
    private sealed class PotByCount(Dictionary<int, long> amounts) : IJackpot
    {
        public eJackpotType JackpotType => eJackpotType.QUICK_HIT_JACKPOT_4;

        public bool shouldDisplayJackpotWinScreen => true;

        // The calculator asks by match index (symbols − 1).
        public long getWinAmountByNumOfMatches(int numberOfMatches) => amounts.GetValueOrDefault(numberOfMatches + 1);

        public void onSpin()
        {
        }
    }
}
