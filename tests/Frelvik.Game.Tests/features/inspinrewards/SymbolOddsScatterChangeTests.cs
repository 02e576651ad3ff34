/*
 * Checks the feature that picks a symbol when scatters grant free spins and stacks that symbol on
 * the reels while the series lasts. Make builds the feature on a calculator rig with a scripted
 * random source and a log recorder. Spin queues draws, passes a written grid through the feature's
 * hook and returns the grid, which Chosen and TopMarks then read back. The feature keeps its
 * choice and its remaining count between spins, so the order of Spin calls within a test matters.
 * The last tests take the classes around it: the parser of the reply, the strip generator and the
 * director that hands the choice to wins.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.InSpinRewards.ScatterOdds;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

/// <summary>
/// The scatter's chosen symbol on the calculator rig: three scatters win 10 free spins (four 15);
/// NORMAL_1 … NORMAL_8 have stacked variants "NORMAL_n_sod" unless a case leaves some out.
/// </summary>
public sealed class SymbolOddsScatterChangeTests
{
    /// <summary>
    /// Rows run top to bottom, split by '|', with one entry per reel. Trigger holds three scatters,
    /// Retrigger4 four and Plain none.
    /// </summary>
    private const string Trigger = "S N5 N6 N7 N5|N6 S N5 N6 N7|N7 N5 S N7 N5";
    private const string Retrigger4 = "S N5 S N7 S|N6 S N5 N6 N7|N7 N5 N6 N7 N5";
    private const string Plain = "N5 N6 N7 N5 N6|N6 N7 N5 N6 N7|N7 N5 N6 N7 N5";

    private sealed record Rig(SymbolOddsScatterChangeSideExperience Feature, CalcRig Calc, QueuedRandom Random, LogRecorder Log);

    /// <summary>
    /// The default weights add up to 85, with running totals 2, 7, 14, 23, 35, 49, 65 and 85; the
    /// draws in the tests below are picked against these totals.
    /// </summary>
    private static Rig Make(int[]? weights = null, float increase = 1000f, int[]? withoutVariant = null, MachineTableType layout = MachineTableType.TABLE_3X5)
    {
        var random = new QueuedRandom();
        // The calculator gets a random source of its own, so the feature's source records only
        // what the feature asks.
        var calc = new CalcRig(layout: layout, random: new QueuedRandom(), configure: s =>
        {
            s.data.sideExperiencesConfiguration.hasSymbolOddsScatterChangeSideExperience = true;
            s.data.sideExperiencesConfiguration.symbolOddsScatterChangeValues = new SymbolOddsScatterChangeValues
            {
                OddsPerSymbols = weights ?? [2, 5, 7, 9, 12, 14, 16, 20],
                OddsIncreaseForChosenSymbol = increase,
            };
            for (var value = 0; value < 8; value++)
            {
                // withoutVariant lists positions counted from 1, while the enum values start at 0,
                // hence the + 1.
                if (withoutVariant?.Contains(value + 1) != true)
                {
                    s.data.heightConfiguration.addedSymbols.Add(
                        new SymbolDimensions(OddsData.KindName((OddsData.SYMBOLS)value) + "_sod", 1, 3, 1, (OddsData.SYMBOLS)value) { isStack = true, odds = 0 });
                }
            }
        });
        var log = new LogRecorder();
        return new Rig(new SymbolOddsScatterChangeSideExperience(calc.Calculator, calc.Settings, random, log.Log), calc, random, log);
    }

    /// <summary>
    /// Draws are queued just before the hook runs. The hook changes the grid in place, so the
    /// returned grid carries the feature's records and marks.
    /// </summary>
    private static ResultSet Spin(Rig rig, string rows, bool inFreeSpins, params int[] draws)
    {
        rig.Random.Enqueue(draws);
        var grid = rig.Calc.Grid(rows.Split('|'));
        rig.Feature.ModifyResultSetBeforeCalculation(grid, 1, false, inFreeSpins, 1, 0);
        return grid;
    }

    /// <summary>
    /// Positions (1 to 8) recorded on this grid; the array is empty when the spin made no new
    /// choice.
    /// </summary>
    private static int[] Chosen(ResultSet grid) =>
        [.. grid.sideExperiencesResultData.OfType<SymbolOddsScatterChangeSideExperienceResultData>().Select(r => r.ChosenSymbol)];

    /// <summary>
    /// One entry per reel, read from its top cell, with "-" where the cell has no mark. A mark
    /// holds the enum value, which is one less than the recorded position: position 3 shows as
    /// "2:1000".
    /// </summary>
    private static string TopMarks(ResultSet grid) => string.Join(' ', grid.actualSymbols.Select(reel =>
        reel[0]!.sideExperiences.OfType<SymbolOddsScatterChangeSideExperienceSymbolData>().Select(d => $"{d.ChosenSymbol}:{d.OddsIncreaseForSymbol}").FirstOrDefault() ?? "-"));

    private static OddsData Table(params (OddsData.SYMBOLS Kind, string Name, int Weight)[] entries) =>
        new() { odds = [.. entries.Select(e => new SymbolOddsData(e.Kind, e.Weight, e.Name))] };

    private static string Weights(OddsData table) => string.Join(' ', table.odds.Select(o => $"{o.itemIdentifier}={o.probability}"));

    /// <summary>
    /// The choice is the first position whose running total reaches r. With weights 2 and 5 the
    /// totals are 2 and 7, so r = 2 still gives position 1 and r = 3 gives position 2. The upper
    /// bound of the draw is exclusive, which makes 6 the highest r here.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 5 }, 0, 1)]
    [InlineData(new[] { 2, 5 }, 2, 1)]     // position 1 wins one value more than its weight
    [InlineData(new[] { 2, 5 }, 3, 2)]
    [InlineData(new[] { 2, 5 }, 6, 2)]
    [InlineData(new[] { 0, 0, 10 }, 0, 1)]    // a weight of 0 still wins at r = 0
    [InlineData(new[] { 0, 0, 10 }, 1, 3)]
    [InlineData(new[] { 0, 0, 10 }, 9, 3)]
    public void The_choice_walks_the_running_total_of_the_weights(int[] weights, int r, int position)
    {
        var rig = Make(weights);
        rig.Random.Enqueue(r);

        Assert.Equal(position, rig.Feature.calculateSymbolIndexToShow());
        Assert.Equal((0, weights.Sum()), rig.Random.Asked.Single());
    }

    /// <summary>
    /// A symbol without a variant adds nothing to the running total. With 1 and 3 left out,
    /// NORMAL_2 brings the total to 5 and NORMAL_4 to 10, so r = 6 gives position 4; had NORMAL_1
    /// counted, the total would reach 10 at NORMAL_2 already.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 0, 2)]        // NORMAL_1 has no stacked variant: r 0 goes to NORMAL_2
    [InlineData(new[] { 1, 3 }, 6, 4)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 0, 0)]    // none left: no choice
    public void A_symbol_without_its_stacked_variant_is_never_chosen_and_is_logged_once(int[] without, int r, int position)
    {
        var rig = Make([5, 5, 5, 5, 5, 5, 5, 5], withoutVariant: without);
        // Two draws for two calls: the second call shows that choosing again does not log the
        // missing variants again.
        rig.Random.Enqueue(r, r);

        Assert.Equal(position, rig.Feature.calculateSymbolIndexToShow());
        Assert.Equal(position, rig.Feature.calculateSymbolIndexToShow());
        Assert.Equal(without.Length, rig.Log.Errors.Count);
        Assert.All(without, p => Assert.Contains(rig.Log.Errors, e => e.Contains($"NORMAL_{p}_sod", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_trigger_chooses_a_symbol_and_its_free_spins_stack_it_in_every_table_and_mark_every_reel()
    {
        var rig = Make();

        var trigger = Spin(rig, Trigger, false, 10);    // r 10 of 85: 2 + 5 + 7 = 14 ≥ 10, position 3

        var record = Assert.Single(trigger.sideExperiencesResultData.OfType<SymbolOddsScatterChangeSideExperienceResultData>());
        Assert.Equal((3, 1000), (record.ChosenSymbol, record.OddsIncreaseForChosenSymbol));
        Assert.Equal((3, 10), (rig.Feature.selectedSymbolIndex, rig.Feature.freeSpinCouner));
        // The triggering spin records the choice but leaves its own reels unmarked; marks begin
        // with the first free spin.
        Assert.Equal("- - - - -", TopMarks(trigger));

        var regular = Table((NORMAL_3, "NORMAL_3", 40), (NORMAL_4, "NORMAL_4", 30));
        rig.Feature.ModifyOddsData([regular], inFreeSpins: false);
        Assert.Equal("NORMAL_3=40 NORMAL_4=30", Weights(regular));

        var reel1 = Table((NORMAL_3, "NORMAL_3", 40), (NORMAL_4, "NORMAL_4", 30));
        var reel2 = Table((NORMAL_4, "NORMAL_4", 30), (NORMAL_3, "NORMAL_3_sod", 5));
        // The plain symbol drops to weight 0 and its stacked variant gets the increase as its
        // weight. reel1 lacks the variant, so it is appended; reel2 has it at 5, which is replaced
        // by 1000 rather than added to. The null entry stands for a reel without a table and must
        // be passed over.
        rig.Feature.ModifyOddsData([reel1, null!, reel2], inFreeSpins: true);
        Assert.Equal("NORMAL_3=0 NORMAL_4=30 NORMAL_3_sod=1000", Weights(reel1));
        Assert.Equal("NORMAL_4=30 NORMAL_3_sod=1000 NORMAL_3=0", Weights(reel2));

        for (var spin = 1; spin <= 10; spin++)
        {
            // No draw is queued, as a free spin within the series makes no choice; it only marks
            // the reels and takes one off the count.
            var free = Spin(rig, Plain, true);
            Assert.Equal("2:1000 2:1000 2:1000 2:1000 2:1000", TopMarks(free));
            Assert.Empty(Chosen(free));
        }

        Assert.Equal(0, rig.Feature.freeSpinCouner);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_scatter_within_the_series_keeps_the_symbol_but_one_on_the_last_free_spin_chooses_anew()
    {
        var rig = Make();
        Spin(rig, Trigger, false, 0);    // position 1, 10 spins
        for (var spin = 1; spin <= 4; spin++)
        {
            Spin(rig, Plain, true);
        }

        // Six spins are left after four of ten; this one adds 10 and uses up 1, which gives 15. A
        // draw of 80 lies beyond the running total of 65 and would pick position 8, so keeping
        // position 1 proves that no choice was made.
        var fifth = Spin(rig, Trigger, true, 80);    // +10 on the 5th: the symbol stays
        Assert.Empty(Chosen(fifth));
        Assert.Equal((1, 15), (rig.Feature.selectedSymbolIndex, rig.Feature.freeSpinCouner));
        Assert.Equal("0:1000 0:1000 0:1000 0:1000 0:1000", TopMarks(fifth));

        for (var spin = 1; spin <= 14; spin++)
        {
            Spin(rig, Plain, true);
        }

        Assert.Equal(1, rig.Feature.freeSpinCouner);
        // Four scatters start a new series of 15, and this spin is not taken off it. Both 80 and
        // 84 fall to position 8, so the result is the same whether or not the earlier draw is
        // still queued. Unlike the first trigger, this grid is marked at once, with the new
        // symbol.
        var last = Spin(rig, Retrigger4, true, 84);    // the last free spin: a new choice, position 8
        Assert.Equal([8], Chosen(last));
        Assert.Equal(8, rig.Feature.selectedSymbolIndex);
        Assert.Equal(15, rig.Feature.freeSpinCouner);
        Assert.Equal("7:1000 7:1000 7:1000 7:1000 7:1000", TopMarks(last));
    }

    [Fact]
    public void Follow_up_spins_before_any_choice_change_neither_odds_nor_grid()
    {
        var rig = Make();
        var table = Table((NORMAL_1, "NORMAL_1", 40));

        // Being in free spins is not enough: as long as no symbol has been chosen, the weights and
        // the grid must come through as they were.
        rig.Feature.ModifyOddsData([table], inFreeSpins: true);
        var respin = Spin(rig, Plain, true);

        Assert.Equal("NORMAL_1=40", Weights(table));
        Assert.Equal("- - - - -", TopMarks(respin));
        Assert.Empty(respin.sideExperiencesResultData);
    }

    [Fact]
    public void Without_any_stacked_variant_a_scatter_changes_nothing()
    {
        var rig = Make(withoutVariant: [1, 2, 3, 4, 5, 6, 7, 8]);

        // No draw is queued. With no symbol to choose, the index stays at 0, which the next spin
        // takes as no choice, so it marks nothing.
        var trigger = Spin(rig, Trigger, false);
        var free = Spin(rig, Plain, true);

        Assert.Empty(trigger.sideExperiencesResultData);
        Assert.Equal(0, rig.Feature.selectedSymbolIndex);
        Assert.Equal("- - - - -", TopMarks(free));
        Assert.Equal(8, rig.Log.Errors.Count);    // once each, at construction
    }

    [Fact]
    public void A_machine_of_three_reels_marks_the_three_it_has()
    {
        var rig = Make(layout: MachineTableType.TABLE_3X3);
        Spin(rig, "S N5 N6|N6 S N5|N7 N5 S", false, 0);

        var free = Spin(rig, "N5 N6 N7|N6 N7 N5|N7 N5 N6", true);

        Assert.Equal("0:1000 0:1000 0:1000", TopMarks(free));
    }

    /// <summary>
    /// Fractions in the weights are cut off (10.7 becomes 10), while the increase keeps its
    /// fraction. An empty list or a value of the wrong JSON type is passed over without an error. A
    /// negative or non-numeric entry rejects the whole list, and a negative increase or one beyond
    /// the float range is rejected too, each with one error. A reply of another type is ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"SYMBOL_ODDS_SCATTER_CHANGE","oddsIncreaseForChosenSymbol":400.9,"oddsPerSymbol":[0,0,10.7]}""", 400.9f, "0 0 10", 0)]
    [InlineData("""{"type":"SYMBOL_ODDS_SCATTER_CHANGE","oddsPerSymbol":[]}""", 1000f, "2 5 7", 0)]
    [InlineData("""{"type":"SYMBOL_ODDS_SCATTER_CHANGE","oddsIncreaseForChosenSymbol":"9","oddsPerSymbol":{"a":1}}""", 1000f, "2 5 7", 0)]
    [InlineData("""{"type":"SYMBOL_ODDS_SCATTER_CHANGE","oddsPerSymbol":[4,-1,3]}""", 1000f, "2 5 7", 1)]
    [InlineData("""{"type":"SYMBOL_ODDS_SCATTER_CHANGE","oddsPerSymbol":[4,"x",3]}""", 1000f, "2 5 7", 1)]
    [InlineData("""{"type":"SYMBOL_ODDS_SCATTER_CHANGE","oddsIncreaseForChosenSymbol":-5}""", 1000f, "2 5 7", 1)]
    [InlineData("""{"type":"SYMBOL_ODDS_SCATTER_CHANGE","oddsIncreaseForChosenSymbol":1e300}""", 1000f, "2 5 7", 1)]
    [InlineData("""{"type":"GENIE","oddsIncreaseForChosenSymbol":5,"oddsPerSymbol":[1]}""", 1000f, "2 5 7", 0)]
    public void The_reply_replaces_weights_and_increase_only_with_sound_values(string json, float increase, string weights, int errors)
    {
        var log = new LogRecorder();
        // No increase is given here, so the expected 1000 is the default of the values class.
        var odds = new SymbolOddsScatterChangeSideExperienceOdds(new SymbolOddsScatterChangeValues { OddsPerSymbols = [2, 5, 7] }, log.Log, "fv_test");

        odds.Parse(JsonNode.Parse(json)!.AsObject());

        Assert.Equal((increase, weights), (odds.oddsIncreaseForChosenSymbol, string.Join(' ', odds.oddsPerSymbol)));
        Assert.Equal(errors, log.Errors.Count);
        Assert.Null(odds.getOddsIdentifier());
        // Loading the defaults must undo whatever the reply replaced, so the configured weights
        // may not be overwritten by Parse.
        odds.LoadDefaultOdds();
        Assert.Equal((1000f, "2 5 7"), (odds.oddsIncreaseForChosenSymbol, string.Join(' ', odds.oddsPerSymbol)));
    }

    /// <summary>
    /// An increase of 1000 gives the matching stacks odds of 100. Only the NORMAL_2 stacks of
    /// height 2 and 7 qualify: height 8 is out of range, the tall kind is no stack, and the last
    /// one belongs to NORMAL_3.
    /// </summary>
    [Fact]
    public void A_free_spin_strip_draws_the_chosen_symbols_stacks_of_two_to_seven_at_a_tenth_of_the_increase()
    {
        SymbolDimensions Kind(string name, OddsData.SYMBOLS kind, int height, bool stack) => new(name, 1, height, 1, kind) { isStack = stack, odds = 3 };
        List<SymbolDimensions> Kinds() =>
        [
            Kind("NORMAL_2", NORMAL_2, 1, false), Kind("NORMAL_2_sod", NORMAL_2, 2, true), Kind("NORMAL_2_sod7", NORMAL_2, 7, true),
            Kind("NORMAL_2_sod8", NORMAL_2, 8, true), Kind("NORMAL_2_tall", NORMAL_2, 3, false), Kind("NORMAL_3_sod", NORMAL_3, 3, true),
        ];
        var reelSystem = new SymbolOddsScatterChangeReelSystem();
        var top = new ResultSymbolData("NORMAL_5", (int)NORMAL_5, null);
        // The mark sits on a NORMAL_5 cell but names NORMAL_2, so the strip must follow the mark
        // and not the symbol that carries it.
        top.AddSideExperienceData(new SymbolOddsScatterChangeSideExperienceSymbolData((int)NORMAL_2, 1000));
        var kinds = Kinds();

        reelSystem.ModifySymbolDimensionsBeforeGeneration(kinds, [top, null], 0);

        Assert.Equal("3 100 100 3 3 3", string.Join(' ', kinds.Select(k => k.odds)));
        var unmarked = Kinds();
        reelSystem.ModifySymbolDimensionsBeforeGeneration(unmarked, [new ResultSymbolData("NORMAL_5", (int)NORMAL_5, null)], 0);
        Assert.All(unmarked, k => Assert.Equal(3, k.odds));
        Assert.Equal(-1, reelSystem.getScatterSymbolAdditionBuildupAdditionForReel(0));
    }

    /// <summary>
    /// The grid holds the choice and a foreign record, and each win starts with the foreign one.
    /// The director has to replace the win's list, not append to it, and pick its own type from the
    /// spin.
    /// </summary>
    [Fact]
    public void Every_raised_win_carries_the_spins_choice_and_only_it()
    {
        var rig = Make();
        var grid = Spin(rig, Trigger, false, 0);
        var other = new OtherRecord();
        grid.AddSideExperienceResultData(other);
        var spin = rig.Calc.Calculate(grid);
        var director = new SymbolOddsScatterChangeSideExperienceDirector();
        IWin[] wins = [new ScatterWin(10, true), new LineWin(5)];

        foreach (var win in wins)
        {
            win.SideExperienceResultData = [other];
            director.addExperienceDataToWin(spin, win);
            var carried = Assert.Single(win.SideExperienceResultData!);
            Assert.Equal(1, Assert.IsType<SymbolOddsScatterChangeSideExperienceResultData>(carried).ChosenSymbol);
        }

        Assert.Null(director.getExperienceWinBeforeLineDisplay(spin));
        Assert.False(director.disableSpinEndLines(spin));
    }

    /// <summary>
    /// A record of another feature, there to show that the director filters by type.
    /// </summary>
    private sealed class OtherRecord : ISideExperienceResultData
    {
        public SideExperienceDataType type => SideExperienceDataType.HOT_ROAD_DATA;
    }
}
