/*
 * Checks how the Voltrane feature fills a charge bar for each bet and spends the charges on
 * turning cells wild. Make builds a feature on a calculator rig with scripted draws, Spin runs a
 * grid through ModifyResultSetBeforeCalculation, and Cells and Wilds read the records left on the
 * cells. Charge symbols are counted before the bar is spent, so a single spin can both fill and
 * drain it. What is left stays in barToValueArray, so the order of spins on one feature matters.
 * Further tests cover cascade steps and the director that turns the records into a win.
 */
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.Tests.SpinEngine;
using ScriptedRandom = Frelvik.Game.Tests.Features.Wilds.ScriptedRandom;

namespace Frelvik.Game.Tests.Features.ThemedBars.Voltrane;

/// <summary>
/// The Voltrane charges on the calculator rig's 5 × 3 grid: "N8" is the charge symbol; cells are
/// listed reel by reel, top first, and the integer script picks candidates by their place in that list.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VoltraneSideExperienceTests
{
    /// <summary>
    /// The feature is built from the rig's settings after configure has been handed to the rig, so
    /// a changed currency or coin value is in place from its first spin.
    /// </summary>
    private static (VoltraneSideExperience Feature, CalcRig Calc, LogRecorder Log) Make(ScriptedRandom random, Action<MachineSettings>? configure = null)
    {
        var calc = new CalcRig(configure: configure);
        var log = new LogRecorder();
        return (new VoltraneSideExperience(calc.Settings, random, log.Log), calc, log);
    }

    /// <summary>
    /// Rows are written top to bottom, split by '|', with one symbol per reel. Positions read the
    /// other way round, reel first, so "2,1" is the third symbol of the middle row.
    /// </summary>
    private static ResultSet Spin(VoltraneSideExperience feature, CalcRig calc, string rows, long bet)
    {
        var grid = calc.Grid(rows.Split('|'));
        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, bet, 0);
        return grid;
    }

    // The cells turned wild, as "reel,row" in list order.
    private static string Wilds(ResultSet grid) => string.Join(' ', Cells(grid).Where(c => c.Record?.shouldTurnWild == true).Select(c => c.At));

    /// <summary>
    /// SingleOrDefault gives null for a cell without a record and throws if a cell holds two, so
    /// listing the cells also enforces one record per cell.
    /// </summary>
    private static IEnumerable<(string At, VoltraneSideExperienceSymbolData? Record, ResultSymbolData Cell)> Cells(ResultSet grid) =>
        grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => ($"{r},{row}", cell!.sideExperiences.OfType<VoltraneSideExperienceSymbolData>().SingleOrDefault(), cell!)));

    /// <summary>
    /// Each entry holds the charges before, the grid, the scripted draws, the cells expected to
    /// turn and the charges left. Scatters, wilds, bonuses and "J" cells are not candidates. With
    /// all 15 cells eligible, draw 7 is the eighth in the list, "2,1"; when there are too many
    /// candidates for a full bar, the draws pick the ones to drop instead.
    /// </summary>
    public static TheoryData<int, string, int[], string, int> Charges => new()
    {
        // An empty bar places nothing, however many candidates there are.
        { 0, "N1 N2 N3 N4 N5|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", [], "", 0 },
        // One charge symbol on an empty bar: 1 and at once 0 again, the drawn candidate (the charge cell itself) turns.
        { 0, "N8 N2 N3 N4 N5|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", [0], "0,0", 0 },
        { 0, "N8 N2 N3 N4 N5|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", [7], "2,1", 0 },
        // 8 + 3 with 12 candidates: set to 10, two dropped (the first two places), ten turned, none left.
        { 8, "S N8 N1 N2 N3|N4 B N8 N5 N6|N7 N1 W N8 N2", [0, 0], "1,0 1,2 2,0 2,1 3,0 3,1 3,2 4,0 4,1 4,2", 0 },
        // 14 with 6 candidates (the rest scatters, bonuses and wilds): all six turn, 8 left.
        { 14, "S S W W N1|S W W N2 B|N3 N4 N6 N5 S", [], "0,2 1,2 2,2 3,1 3,2 4,0", 8 },
        // A bar of 10 with exactly ten candidates turns them all.
        { 10, "S S S S S|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", [], "0,1 0,2 1,1 1,2 2,1 2,2 3,1 3,2 4,1 4,2", 0 },
        // From 1 to 9 charges one cell turns a spin.
        { 5, "N1 N2 N3 N4 N5|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", [3], "1,0", 4 },
        // No candidate at all: the charges stay.
        { 5, "S S W W B|S W W J B|W W S W W", [], "", 5 },
    };

    [Theory]
    [MemberData(nameof(Charges))]
    public void Charges_turn_candidates_wild_and_the_bar_keeps_what_is_left(int before, string rows, int[] draws, string wilds, int after)
    {
        var (feature, calc, _) = Make(new ScriptedRandom(ints: draws));
        var bet = feature.betList[0];
        // Bar 0 belongs to the first bet of the ladder, so it has to be the one charged here for
        // the spin to use it.
        feature.barToValueArray[0] = before;

        var grid = Spin(feature, calc, rows, bet);

        Assert.Equal(wilds, Wilds(grid));
        Assert.Equal(after, feature.barToValueArray[0]);
        // A turned cell must change both its name and its number, while the record keeps the old
        // pair. Parsing the old name shows that the two halves belong to the same symbol.
        foreach (var (_, record, cell) in Cells(grid).Where(c => c.Record?.shouldTurnWild == true))
        {
            Assert.Equal(("WILD", (int)OddsData.SYMBOLS.WILD), (cell.itemIdentifier, cell.symbolIdentifier));
            Assert.NotEqual("WILD", record!.originalItemIdentifier);
            Assert.Equal((int)Enum.Parse<OddsData.SYMBOLS>(record.originalItemIdentifier), record.originalSymbolIdentifier);
        }
    }

    [Fact]
    public void A_charge_cell_drawn_for_the_wild_carries_both_flags_and_remembers_the_charge_symbol()
    {
        // Draw 0 picks the first candidate, which here is the charge symbol itself.
        var (feature, calc, _) = Make(new ScriptedRandom(ints: [0]));

        var grid = Spin(feature, calc, "N8 N2 N3 N4 N5|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", feature.betList[0]);

        // Shooting and turning share one record instead of adding two, and the sum over the grid
        // shows that no other cell received one.
        var record = Assert.Single(grid.actualSymbols[0][0]!.sideExperiences.OfType<VoltraneSideExperienceSymbolData>());
        Assert.Equal((true, true, "NORMAL_8", (int)OddsData.SYMBOLS.NORMAL_8), (record.shouldShootParticles, record.shouldTurnWild, record.originalItemIdentifier, record.originalSymbolIdentifier));
        Assert.Equal(1, grid.actualSymbolsArray.getResultSymbolsList().Sum(c => c!.sideExperiences.Count));
    }

    [Fact]
    public void Each_bet_charges_its_own_bar_and_a_bet_off_the_ladder_keeps_the_bar_in_use()
    {
        var (feature, calc, _) = Make(new ScriptedRandom());
        // Scatters fill the other cells, so the three charge symbols are the only candidates.
        const string ThreeCharges = "N8 N8 N8 S S|S S S S S|S S S S S";

        Spin(feature, calc, ThreeCharges, feature.betList[2]);
        Assert.Equal(2, feature.currentBar);
        // A bet above the largest entry matches no bar, so the spin goes on charging bar 2: 2 + 3
        // - 1 = 4.
        Spin(feature, calc, ThreeCharges, feature.betList.Max() + 7);

        // Each spin charges three and spends one.
        Assert.Equal(2, feature.currentBar);
        Assert.Equal(4, feature.barToValueArray[2]);
        Spin(feature, calc, ThreeCharges, feature.betList[1]);
        Assert.Equal((1, 2, 4), (feature.currentBar, feature.barToValueArray[1], feature.barToValueArray[2]));
        // The total equals bars 1 and 2 together, 2 + 4, so no charge went to another bar.
        Assert.Equal(6, feature.barToValueArray.Sum());
    }

    [Fact]
    public void A_premium_machine_finds_its_bar_from_the_total_bet_in_premium_coins_truncated()
    {
        // The line count is read while the settings are configured, and the coin value is built
        // from it so that the test holds for any number of lines.
        var lines = 0;
        var (feature, calc, _) = Make(new ScriptedRandom(), s =>
        {
            s.data.currencyType = CurrencyType.PREMIUM_COINS;
            lines = s.NUMBER_OF_LINES;
            s.data.premiumCoinConfigurations.PremiumCoinValueInCoins = lines * 10L;
        });

        // bet × lines ÷ (lines × 10) = bet ÷ 10, the remainder dropped.
        var grid = Spin(feature, calc, "N8 N8 S S S|S S S S S|S S S S S", (feature.betList[3] * 10) + 9);

        // With a ladder entry of 4, for example, the spin bets 49: 49 ÷ 10 truncates to 4 and
        // finds the bar, where rounding to 5 would not. Two charges less the one spent leave 1.
        Assert.Equal((3, 1), (feature.currentBar, feature.barToValueArray[3]));
        Assert.Single(Wilds(grid).Split(' '));
    }

    /// <summary>
    /// A total bet cannot be divided by a coin value of 0, so the feature stays on bar 0 for both
    /// bets instead of choosing one.
    /// </summary>
    [Fact]
    public void A_premium_machine_without_a_coin_value_keeps_its_bar_and_says_so_once()
    {
        var (feature, calc, log) = Make(new ScriptedRandom(), s =>
        {
            s.data.currencyType = CurrencyType.PREMIUM_COINS;
            s.data.premiumCoinConfigurations.PremiumCoinValueInCoins = 0;
        });

        Spin(feature, calc, "N8 N8 S S S|S S S S S|S S S S S", 100);
        Spin(feature, calc, "N8 N8 S S S|S S S S S|S S S S S", 300);

        // Both spins still charge and spend: 0 + 2 - 1 = 1, then 1 + 2 - 1 = 2.
        Assert.Equal((0, 2), (feature.currentBar, feature.barToValueArray[0]));
        Assert.Contains("premium coin value is 0", Assert.Single(log.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_cascade_step_charges_only_from_the_dropped_cells_after_clearing_the_last_step_records()
    {
        // One draw serves the opening spin and the other the cascade step; each takes the first
        // candidate.
        var (feature, calc, _) = Make(new ScriptedRandom(ints: [0, 0]));
        var bet = feature.betList[0];
        var first = Spin(feature, calc, "N8 S S S S|S S S S S|S S S S S", bet);
        Assert.Equal("0,0", Wilds(first));

        // The next grid keeps the turned wild, and an old charge symbol stays on reel 4; only the cell dropped on reel 1 is new.
        var step = calc.Grid("W N8 S S N8|S S S S S|S S S S S".Split('|'));
        // Plays the part of a record left by the step before. If it stayed, the display would be
        // told to shoot the same charge again.
        step.actualSymbols[4][0]!.AddSideExperienceData(new VoltraneSideExperienceSymbolData(true, false));
        feature.ModifyResultBeforeCascadeCalculation(step, bet, [step.actualSymbols[1][0]!]);

        Assert.Equal("1,0", Wilds(step));
        // Clearing removes the record but leaves the charge symbol standing.
        Assert.Empty(step.actualSymbols[4][0]!.sideExperiences);
        Assert.Equal("NORMAL_8", step.actualSymbols[4][0]!.itemIdentifier);
        // Only the dropped cell charges the bar: 0 + 1 - 1 = 0. Counting the old charge symbol on
        // reel 4 as well would leave 1.
        Assert.Equal(0, feature.barToValueArray[0]);
    }

    [Fact]
    public void The_director_raises_the_grid_records_before_the_lines_and_nothing_for_a_spin_without_any()
    {
        var (feature, calc, _) = Make(new ScriptedRandom(ints: [0]));
        var director = new VoltraneSideExperienceDirector();

        var plain = calc.Calculate(Spin(feature, calc, "N1 N2 N3 N4 N5|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", feature.betList[0]));
        // An empty bar and a grid without charge symbols leave no records, and null tells the
        // caller that there is no win to show.
        Assert.Null(director.getExperienceWinBeforeLineDisplay(plain));

        var charged = calc.Calculate(Spin(feature, calc, "N8 N8 N3 N4 N5|N1 N2 N3 N4 N5|N1 N2 N3 N4 N5", feature.betList[0]));
        // The amount is set by hand after the calculation, so the 40 read back below shows that
        // the director takes it from the result and does not derive it from the records.
        charged.sideExperincesWins = 40;
        var win = Assert.IsType<VoltraneSideExperienceWin>(director.getExperienceWinBeforeLineDisplay(charged));
        Assert.Equal((40L, 2), (win.getWinAmount(), win.symbolsSideExperienceData.Count));
        // Both charge symbols shoot, but a bar of 2 turns only one cell. The draw gives the wild
        // to the first of them, so two records cover all three events.
        Assert.Equal([true, true], win.symbolsSideExperienceData.Select(r => r.shouldShootParticles));
        Assert.Single(win.symbolsSideExperienceData, r => r.shouldTurnWild);
        // The records are raised only before the lines; returning them here too would show the
        // same charges twice.
        Assert.Null(director.getExperienceWinAfterLines(charged));
        Assert.Null(director.getExperienceWinForPosition(charged, SideExperienceWinPosition.AFTER_LINE_DISPLAY));
    }

    /// <summary>
    /// The feature acts by changing the grid before the calculation, so it reports no reward, free
    /// spins or follow-up spin of its own. The answers are read before any spin, and a bar that is
    /// still empty must not hold back completion.
    /// </summary>
    [Fact]
    public void The_feature_pays_nothing_and_counts_in_every_completion_and_cascade()
    {
        var (feature, _, _) = Make(new ScriptedRandom());

        Assert.Equal((0L, 0, true, true, false), (feature.getReward(), feature.GetAdditionalFreeSpins(), feature.canCompleteExperience(), feature.canCompleteExperienceInCascade(), feature.hasFollowUpSpin()));
        Assert.Null(feature.getSideExperinceOddsParser());
    }
}
