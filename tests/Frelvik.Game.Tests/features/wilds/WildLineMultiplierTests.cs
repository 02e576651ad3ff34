/*
 * Checks the extra coins that multiplier wilds add to a line win, and the strip weights the same
 * feature leaves for the reels in free spins. Most tests build a calculator rig, a grid and the
 * feature, run one of the feature's two steps around the calculation, then read the reward and
 * what was left on the grid. The later tests take the consumers alone: the director turns a result
 * record into a win, the displayer ends with its coins, and the reel system applies the weight
 * record.
 */
using Frelvik.Game.Features.Wilds.LineMultiplier;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// Multiplier wilds on the calculator rig, evaluated on one line: N2 W W N2 across the line pays 100
/// per coin of line bet, the two wilds renamed to the multiplier wilds under test.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WildLineMultiplierTests
{
    private static WildMultiplier Fixed(string name, int multiplier) => new() { itemIdentifier = name, multiplier = multiplier };

    /// <summary>
    /// The multiplier given here is only a fallback: a drawn entry's multiplier and newName take
    /// over, and when no entry can be drawn this multiplier and the wild's name stay.
    /// </summary>
    private static WildMultiplier Weighted(string name, int multiplier, params (int Multiplier, int Weight, string NewName)[] weights) => new()
    {
        itemIdentifier = name,
        multiplier = multiplier,
        useMultiplierWeights = true,
        multiplierWeights = [.. weights.Select(w => new WildMultiplierWeight { multiplier = w.Multiplier, weight = w.Weight, newName = w.NewName })],
    };

    /// <summary>
    /// Hands back the calculator the feature evaluates lines with, so that a test can check the
    /// plain line win on it too. With all true the multipliers of both wilds are multiplied; with
    /// false only the first from the left counts.
    /// </summary>
    private static (WildWinLineMultiplierSideExperience Feature, ResultSet Grid, CalcRig Calc) Make(bool all, string first, string second, Frelvik.Platform.Core.EngineLog? log = null, params WildMultiplier[] wilds)
    {
        var calc = new CalcRig();
        var feature = new WildWinLineMultiplierSideExperience(calc.Calculator, 1, wilds, all, [], new QueuedRandom(), log, "fv_test");
        return (feature, LineGrid(calc, first, second), calc);
    }

    // The middle row carries the line; the wilds stand on reels 1 and 2 with the names given.
    private static ResultSet LineGrid(CalcRig calc, string first, string second)
    {
        var grid = calc.Grid("N5 N6 N7 N5 N6", "N2 W W N2 N6", "N7 N5 N6 N7 N5");
        // Only the name changes: the cell keeps its wild symbol identifier, so the line still pays
        // 100, while the feature finds its multiplier by name.
        grid.actualSymbols[1][1]!.itemIdentifier = first;
        grid.actualSymbols[2][1]!.itemIdentifier = second;
        return grid;
    }

    /// <summary>
    /// On the 100 coin line ×2 and ×3 together add 100 × (6 − 1) = 500. With all off, ×2 before ×3
    /// adds 100 and ×3 before ×2 adds 200. A plain wild counts as 1, so it leaves the product as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(true, "WILD_X2", "WILD", 100L)]
    [InlineData(true, "WILD_X2", "WILD_X3", 500L)]
    [InlineData(false, "WILD_X2", "WILD_X3", 100L)]
    [InlineData(false, "WILD_X3", "WILD_X2", 200L)]
    [InlineData(true, "WILD_X1", "WILD", 0L)]
    [InlineData(true, "WILD", "WILD", 0L)]
    public void A_line_win_through_multiplier_wilds_pays_again_times_the_product_less_one(bool all, string first, string second, long extra)
    {
        var (feature, grid, calc) = Make(all, first, second, null, Fixed("WILD_X1", 1), Fixed("WILD_X2", 2), Fixed("WILD_X3", 3));
        Assert.Equal(100, calc.Calculate(grid, bet: 1, lines: 1).lineWinsList.Sum(w => w.winAmount));

        feature.ModifyResultSetAfterCalculation(grid, 1, false, 100, 1, 1);

        Assert.Equal(extra, feature.getReward());
        var data = grid.sideExperiencesResultData.OfType<WildWinLineMultiplierSideExperienceResultData>().ToList();
        // A result record is left only when there are coins to add; a product of 1 leaves none.
        Assert.Equal(extra > 0 ? [extra] : [], data.Select(d => d.WinAmount));
        feature.Reset();
        Assert.Equal(0, feature.getReward());
    }

    [Fact]
    public void A_grid_without_line_wins_adds_nothing()
    {
        var calc = new CalcRig();
        var feature = new WildWinLineMultiplierSideExperience(calc.Calculator, 1, [Fixed("WILD_X2", 2)], true, [], new QueuedRandom());
        var grid = calc.Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        feature.ModifyResultSetAfterCalculation(grid, 1, false, 0, 1, 1);

        Assert.Equal(0, feature.getReward());
        Assert.Empty(grid.sideExperiencesResultData);
    }

    [Fact]
    public void A_big_total_bet_keeps_its_full_64_bit_line_bet()
    {
        // The extra is 100 × 10,000,000,000 × (2 − 1), far past the 32-bit range, so narrowing the
        // line bet to an int would break the result.
        const long lineBet = 10_000_000_000L;
        var (feature, grid, _) = Make(true, "WILD_X2", "WILD", null, Fixed("WILD_X2", 2));

        feature.ModifyResultSetAfterCalculation(grid, lineBet, false, 100 * lineBet, lineBet, lineBet);

        Assert.Equal(100 * lineBet, feature.getReward());
    }

    [Fact]
    public void A_weighted_wild_draws_its_multiplier_and_takes_its_new_name_after_the_evaluation()
    {
        // A single entry makes the draw certain. It adds 100 × (3 − 1) = 200, where the configured
        // 9 would have added 800.
        var (feature, grid, _) = Make(true, "WILD_R", "WILD", null, Weighted("WILD_R", 9, (3, 1, "WILD_X3")));

        feature.ModifyResultSetAfterCalculation(grid, 1, false, 100, 1, 1);

        Assert.Equal(200, feature.getReward());
        Assert.Equal("WILD_X3", grid.actualSymbols[1][1]!.itemIdentifier);
        Assert.Equal((int)WILD, grid.actualSymbols[1][1]!.symbolIdentifier);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_weighted_wild_with_no_weight_to_draw_keeps_its_multiplier_and_name_and_is_logged_once(int weight)
    {
        using var logs = new LogCapture();
        var calc = new CalcRig();
        // Weight 0 picks an empty weight list, −3 a list without a positive weight. Neither can be
        // drawn from, so the configured ×2 applies.
        var wild = weight == 0 ? Weighted("WILD_R", 2) : Weighted("WILD_R", 2, (5, weight, "WILD_X5"), (4, 0, "WILD_X4"));
        var feature = new WildWinLineMultiplierSideExperience(calc.Calculator, 1, [wild], true, [], new QueuedRandom(), logs.Log, "fv_test");
        // The second spin on the same feature shows that the warning is not repeated and that the
        // reward is replaced, not summed: it is 100 both times without a Reset.
        for (var spin = 0; spin < 2; spin++)
        {
            var grid = LineGrid(calc, "WILD_R", "WILD");

            feature.ModifyResultSetAfterCalculation(grid, 1, false, 100, 1, 1);

            Assert.Equal(100, feature.getReward());
            Assert.Equal("WILD_R", grid.actualSymbols[1][1]!.itemIdentifier);
        }

        var warning = Assert.Single(logs.Warnings);
        Assert.Contains("fv_test", warning, StringComparison.Ordinal);
        Assert.Contains("WILD_R", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void The_director_hands_the_extra_coins_on_and_the_displayer_ends_at_once_with_them()
    {
        var calc = new CalcRig();
        var grid = calc.Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        var director = new WildLineWinMultiplierSideExperienceDirector();
        Assert.Null(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid)));

        grid.AddSideExperienceResultData(new WildWinLineMultiplierSideExperienceResultData(500));
        var win = Assert.IsType<WildeWinLineMultiplierSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(new SpinResult(grid)));
        var displayer = new WildLineWinMultiplierSideExperienceDisplayer();
        var ended = new List<long>();

        Assert.True(displayer.hasSideExperienceToDisplay(win));
        displayer.DisplaySideExperience(win, false, ended.Add);
        // A win of another feature is ignored, so its 7 coins never reach the callback. No frames
        // run before the check, so the first end must come within the call.
        displayer.DisplaySideExperience(new Frelvik.Game.Features.Wilds.Chess.WildChessSideExperienceWin(null, 7, []), false, ended.Add);

        Assert.Equal([500L], ended);
        Assert.Equal((WIN_TYPE.SIDE_EXPERIENCE, 500L), (win.getWinType(), win.getWinAmount()));
    }

    [Fact]
    public void Free_spins_leave_the_strip_weights_on_each_reels_top_cell_and_the_base_game_none()
    {
        var calc = new CalcRig();
        SymbolPopulationOdds[] odds = [new() { itemIdentifier = "NORMAL_8", odds = 40 }, new() { itemIdentifier = "NORMAL_1", odds = 0 }];
        var feature = new WildWinLineMultiplierSideExperience(calc.Calculator, 25, [], false, odds, new QueuedRandom());
        var base_ = calc.Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");
        var free = calc.Grid("N5 N6 N7 N5 N6", "N6 N7 N5 N6 N7", "N7 N5 N6 N7 N5");

        // The fourth argument marks a free spin; only then does the top cell of each reel get a
        // weight record.
        feature.ModifyResultSetBeforeCalculation(base_, 1, false, false, 25, 0);
        feature.ModifyResultSetBeforeCalculation(free, 1, false, true, 25, 3);

        Assert.All(base_.actualSymbols, reel => Assert.Empty(reel[0]!.sideExperiences));
        Assert.All(free.actualSymbols, reel =>
        {
            Assert.Single(reel[0]!.sideExperiences.OfType<SymbolPopulationOddsSymbolData>());
            Assert.Empty(reel[1]!.sideExperiences);
        });
    }

    [Fact]
    public void The_strip_takes_the_listed_weights_and_keeps_the_others_without_touching_a_reel_without_the_record()
    {
        // NORMAL_8 is listed twice and the first entry wins, giving 40 and not 7. The 0 for
        // NORMAL_1 is a real weight that replaces its 5, while the unlisted NORMAL_2 keeps its
        // own.
        var record = new SymbolPopulationOddsSymbolData([new() { itemIdentifier = "NORMAL_8", odds = 40 }, new() { itemIdentifier = "NORMAL_1", odds = 0 }, new() { itemIdentifier = "NORMAL_8", odds = 7 }]);
        // Builds new objects on each call, because the reel system writes the weights into the
        // list it is given.
        List<SymbolDimensions> Kinds() =>
        [
            new() { itemIdentifier = "NORMAL_8", symbolIdentifier = NORMAL_8, odds = 5 },
            new() { itemIdentifier = "NORMAL_1", symbolIdentifier = NORMAL_1, odds = 5 },
            new() { itemIdentifier = "NORMAL_2", symbolIdentifier = NORMAL_2, odds = 5 },
        ];
        var system = new SymbolPopulationOddsReelSystem();
        var top = new ResultSymbolData("NORMAL_2", (int)NORMAL_2, null);
        top.AddSideExperienceData(record);
        var weighted = Kinds();
        var plain = Kinds();

        system.ModifySymbolDimensionsBeforeGeneration(weighted, [top], 0);
        system.ModifySymbolDimensionsBeforeGeneration(plain, [new ResultSymbolData("NORMAL_2", (int)NORMAL_2, null)], 1);

        Assert.Equal([40, 0, 5], weighted.Select(k => k.odds));
        Assert.Equal([5, 5, 5], plain.Select(k => k.odds));
        // An unlisted name also reads as 0, so this answer alone cannot tell it from a symbol
        // listed with weight 0.
        Assert.Equal(0, record.getPopulationOdds("NORMAL_3"));
        Assert.Equal((false, -1), (system.HasReelBuildUp(0), system.getScatterSymbolAdditionBuildupAdditionForReel(0)));
    }
}
