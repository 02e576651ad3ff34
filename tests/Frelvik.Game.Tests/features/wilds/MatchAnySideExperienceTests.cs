/*
 * Checks how the match-any feature rewrites a spin's grid before wins are counted: forced losing
 * patterns, regular wilds, special wilds, and the parsing of the odds behind them. Most tests
 * build a feature with Make, lay out a grid from text rows, call ModifyResultSetBeforeCalculation,
 * then read the changed cells back through Records or price the grid with TrialWin. The chances
 * are drawn in a fixed order, lose, then wild, then special, and some outcomes skip a draw. Tests
 * with a ScriptedRandom therefore depend on that order and on the number of draws, while those
 * with a SeededRandom check rules that hold for whatever is drawn.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.SpinEngine.PayTables.PayTableValue.PayTableValueType;
using Kind = Frelvik.Game.Features.Wilds.MatchAny.MatchAnySideExperienceSymbolData.matchExperienceType;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The match-any feature on a 6 x 6 match-any machine whose six regular symbols and the wild pay
/// on runs of three. The losing fixture grid repeats N1 to N6 so that no run reaches three.
/// </summary>
public sealed class MatchAnySideExperienceTests
{
    /// <summary>
    /// Each of the seven symbols gets two rows, a BET_MULTIPLIER of 1 and a MIN_MATCH of 3, so a
    /// run of two pays nothing and a grid's win is zero exactly when no run reaches three.
    /// </summary>
    private static readonly SymbolPayData[] Rows =
    [
        .. new[] { NORMAL_1, NORMAL_2, NORMAL_3, NORMAL_4, NORMAL_5, NORMAL_6, WILD }
            .SelectMany(s => new[] { new SymbolPayData(s, [1, 0, 0], BET_MULTIPLIER), new SymbolPayData(s, [3, 0, 0], MIN_MATCH) }),
    ];

    /// <summary>
    /// Each string is one row across the reels, shifted by one symbol from the row above. Equal
    /// symbols therefore touch only at corners, never side by side or one above the other.
    /// </summary>
    private static readonly string[] Losing =
    [
        "N1 N2 N3 N4 N5 N6",
        "N2 N3 N4 N5 N6 N1",
        "N3 N4 N5 N6 N1 N2",
        "N4 N5 N6 N1 N2 N3",
        "N5 N6 N1 N2 N3 N4",
        "N6 N1 N2 N3 N4 N5",
    ];

    /// <summary>
    /// Only the top row differs from the losing grid: N1 on the first three reels makes one run of
    /// exactly three. Tests use it where a win must either block a feature or be wiped out by one.
    /// </summary>
    private static readonly string[] Paying = ["N1 N1 N1 N4 N5 N6", .. Losing[1..]];

    /// <summary>
    /// The item identifier is the enum name, such as NORMAL_1, which is the text the tests compare
    /// cells with. Tests that need too few symbols take a slice of this array.
    /// </summary>
    private static readonly SymbolDimensions[] SixSymbols =
        [.. new[] { NORMAL_1, NORMAL_2, NORMAL_3, NORMAL_4, NORMAL_5, NORMAL_6 }.Select(s => new SymbolDimensions { itemIdentifier = s.ToString(), symbolIdentifier = s })];

    /// <summary>
    /// The calculation type has to be set to MATCH_ANY here, since the layout and pay rows do not
    /// say by themselves that wins are counted by runs.
    /// </summary>
    private static CalcRig Calc(MachineTableType layout = MachineTableType.TABLE_6X6) =>
        new(layout, Rows, s => s.data.calculationType = CalculationType.MATCH_ANY);

    /// <summary>
    /// The feature takes its defaults from the same settings object that is returned inside the
    /// CalcRig, so a test can compare the feature's odds with calc.Settings. The returned log holds
    /// what the feature reports, parse errors included.
    /// </summary>
    private static (MatchAnySideExperience Feature, CalcRig Calc, LogRecorder Log) Make(IRandomSource random, JsonObject? odds = null, MachineTableType layout = MachineTableType.TABLE_6X6, SymbolDimensions[]? symbols = null)
    {
        var calc = Calc(layout);
        var log = new LogRecorder();
        var feature = new MatchAnySideExperience(calc.Calculator, symbols ?? SixSymbols, calc.Settings.data.sideExperiencesConfiguration, random, log.Log);
        // Without odds nothing is parsed, which leaves a test free to make the first Parse call
        // itself.
        if (odds is not null)
        {
            feature.odds.Parse(odds);
        }

        return (feature, calc, log);
    }

    /// <summary>
    /// Builds a complete item that Parse accepts, so a test can break one key at a time. The three
    /// chances run from 0 to 1: 0 turns a branch off and 1 makes it certain. Six equal weights
    /// stand in when none are given, one weight for each possible number of wilds.
    /// </summary>
    private static JsonObject Odds(double lose, double wild, double genie, int cooldown = 1, bool active = true, int[]? weights = null) => new()
    {
        ["type"] = "MATCH_ANY_EXPERIENCE",
        ["forceLoseOdds"] = lose,
        ["wildExperienceOdds"] = wild,
        ["shouldWildExperienceBeActive"] = active,
        ["regularWildTransformationWeights"] = new JsonArray([.. (weights ?? [1, 1, 1, 1, 1, 1]).Select(w => (JsonNode)w)]),
        ["genieExperienceOdds"] = genie,
        ["genieExperienceSpinCooldown"] = cooldown,
    };

    /// <summary>
    /// The outer index of actualSymbols is the reel and the inner one the row. Cells without a
    /// match-any record add nothing, so an empty list means the feature placed no wild.
    /// </summary>
    private static List<(int Reel, int Row, MatchAnySideExperienceSymbolData Record)> Records(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell, r, row)))
            .SelectMany(c => c.cell!.sideExperiences.OfType<MatchAnySideExperienceSymbolData>().Select(d => (c.r, c.row, d)))];

    /// <summary>
    /// Prices the grid with the same calculator the feature was given, so a zero here means the
    /// grid has no paying run under Rows.
    /// </summary>
    private static long TrialWin(CalcRig calc, ResultSet grid) =>
        FakeSpinResultsCalcualtor.calculate(calc.Calculator, grid, new WinThresholdConfiguration(), null, 1, 25, 0).winAmount;

    // Pattern letters as the reels show them, for the five patterns in turn.
    private static readonly string[][] Patterns =
    [
        ["AABAEE", "EDBFBC", "CFDDAD", "DCEFAA", "FDBBFC", "EBBABE"],
        ["EAFBFF", "ABAAFF", "DECBAC", "AFFAEF", "CFAFEC", "DEDEDD"],
        ["CCABFE", "FCCDAA", "EDCACA", "AABEAD", "FDDFEF", "BBACAC"],
        ["AFFAEB", "BDACBA", "CCEFAC", "EAFABF", "ECADDB", "AEEACB"],
        ["AAEDBF", "BECBAC", "AEDAED", "AADDFB", "CCBAFA", "ACFAAF"],
    ];

    /// <summary>
    /// Seven calls go round the five patterns and into the second round, so calls 5 and 6 must show
    /// patterns 1 and 2 again.
    /// </summary>
    [Fact]
    public void Forced_loses_take_the_five_patterns_in_turn_over_six_different_symbols_and_never_pay()
    {
        var (feature, calc, _) = Make(new SeededRandom(11), Odds(lose: 1, wild: 0, genie: 0));
        for (var call = 0; call < 7; call++)
        {
            // Starting from a grid that pays means the zero win at the end can only come from the
            // grid being replaced.
            var grid = calc.Grid(Paying);
            feature.ModifyResultSetBeforeCalculation(grid, call, false, false, 1, 0);

            var pattern = Patterns[call % 5];
            // lastPattern counts from 1 while the Patterns array counts from 0: call 0 gives 1,
            // call 4 gives 5 and call 5 gives 1 again.
            Assert.Equal((call % 5) + 1, feature.loseGenerator.lastPattern);
            var letterOf = new Dictionary<string, char>();
            for (var reel = 0; reel < 6; reel++)
            {
                for (var row = 0; row < 6; row++)
                {
                    var name = grid.actualSymbols[reel][row]!.itemIdentifier;
                    // Sprinkled specials cover a pattern cell, so they say nothing about which
                    // symbol stands for its letter.
                    if (name is "BONUS" or "SCATTER" or "JACKPOT")
                    {
                        continue;
                    }

                    // The first sight of a symbol binds it to the letter at that cell, and the
                    // comparison then holds trivially. On later sights the bound letter must equal
                    // the pattern's letter there. In the first pattern, reel 0 starts with A A, so
                    // its first two cells must hold the same symbol unless a special covers one.
                    Assert.Equal(letterOf.TryAdd(name, pattern[reel][row]) ? pattern[reel][row] : letterOf[name], pattern[reel][row]);
                }
            }

            // The check above gives each symbol one letter but would let two symbols share a
            // letter. Equal counts rule that out, so symbols and letters match one to one.
            Assert.Equal(letterOf.Count, letterOf.Values.Distinct().Count());
            Assert.Equal(0, TrialWin(calc, grid));
        }
    }

    // Two generators on one seed give the same losing grids, one making each grid anew and the
    // other refilling one kept grid.
    [Fact]
    public void A_kept_losing_grid_is_refilled_with_the_grids_a_new_one_gets()
    {
        string[] names = [.. SixSymbols.Select(s => s.itemIdentifier)];
        var fresh = new MatchAnyForceLoseGenerator(names, new SeededRandom(3));
        var kept = new MatchAnyForceLoseGenerator(names, new SeededRandom(3));
        var grid = Enumerable.Range(0, 6).Select(_ => new string[6]).ToArray();
        // Twelve rounds pass through the five patterns more than twice, so the kept grid is
        // refilled over old symbols and old specials as well as over its first empty cells.
        for (var i = 0; i < 12; i++)
        {
            kept.FillResultPattern(grid);

            Assert.Equal(fresh.getResultPattern(), grid);
            // The symbol order held by each generator is compared too, because it is carried into
            // the next round. The two stay in step only if both methods make the same draws in the
            // same order.
            Assert.Equal(fresh.itemsArray, kept.itemsArray);
        }
    }

    // The losing grid's cells are kept from one forced lose to the next, and are made over from
    // the names each time: what a later feature did to a cell does not carry into the next lose.
    [Fact]
    public void A_forced_lose_carries_nothing_of_the_last_one_on_its_cells()
    {
        var (feature, calc, _) = Make(new SeededRandom(11), Odds(lose: 1, wild: 0, genie: 0));
        var first = calc.Grid(Paying);
        feature.ModifyResultSetBeforeCalculation(first, 0, false, false, 1, 0);
        // The first cell is changed in the three ways a wild changes it: a record is added, and
        // both the item and the symbol identifier are overwritten. Leaving any of them behind
        // would show in the second grid.
        var marked = first.actualSymbols[0][0]!;
        marked.AddSideExperienceData(new MatchAnySideExperienceSymbolData(marked.itemIdentifier, marked.symbolIdentifier, Kind.REGULAR_WILD));
        marked.itemIdentifier = "WILD";
        marked.symbolIdentifier = (int)WILD;

        var second = calc.Grid(Paying);
        feature.ModifyResultSetBeforeCalculation(second, 1, false, false, 1, 0);

        // The wild and special chances are 0 here, so a record or a WILD found now could only have
        // come over from the marked cell.
        var cells = second.actualSymbols.SelectMany(reel => reel).ToList();
        Assert.All(cells, cell => Assert.Empty(cell!.sideExperiences));
        Assert.DoesNotContain(cells, cell => cell!.itemIdentifier == "WILD");
        Assert.Equal(0, TrialWin(calc, second));
    }

    /// <summary>
    /// The fair draw decides between no specials and the full set: 0 leaves the pattern bare
    /// although counts were drawn, and 1 places 2 + 2 + 3 = 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 7)]
    public void Only_half_of_the_losing_grids_are_sprinkled_with_two_bonus_two_scatter_and_three_jackpot_symbols_at_most(int fairDraw, int sprinkled)
    {
        // Six shuffle draws, then 2 bonus, 2 scatter, 3 jackpot, the fair draw, and seven distinct cells (row, reel).
        int[] ints = [0, 0, 0, 0, 0, 0, 2, 2, 3, fairDraw, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 0, 5];
        // The cell pairs are the diagonal (0,0) to (5,5) and then (0,5). No two are the same, so
        // no special lands on another and the counts come out exact.
        var generator = new MatchAnyForceLoseGenerator([.. SixSymbols.Select(s => s.itemIdentifier)], new ScriptedRandom(ints: ints));

        var grid = generator.getResultPattern();

        var names = grid.SelectMany(reel => reel).ToList();
        Assert.Equal(sprinkled == 0 ? 0 : 2, names.Count(n => n == "BONUS"));
        Assert.Equal(sprinkled == 0 ? 0 : 2, names.Count(n => n == "SCATTER"));
        Assert.Equal(sprinkled == 0 ? 0 : 3, names.Count(n => n == "JACKPOT"));
        Assert.All(grid, reel => Assert.Equal(6, reel.Length));
    }

    /// <summary>
    /// A draw picks the first count whose running total reaches it. For 40, 25, 15, 10, 7, 3 the
    /// totals are 40, 65, 80, 90, 97, 100, so 40 still gives one wild, 41 gives two, 90 gives four
    /// and 91 gives five. A count with weight 0 cannot be picked while another has weight.
    /// </summary>
    public static TheoryData<int[], int, int> WeightDraws => new()
    {
        // weights, drawn r (1 to total), wilds
        { [40, 25, 15, 10, 7, 3], 1, 1 },
        { [40, 25, 15, 10, 7, 3], 40, 1 },
        { [40, 25, 15, 10, 7, 3], 41, 2 },
        { [40, 25, 15, 10, 7, 3], 90, 4 },
        { [40, 25, 15, 10, 7, 3], 91, 5 },
        { [40, 25, 15, 10, 7, 3], 100, 6 },
        { [0, 0, 0, 0, 0, 0], 1, 1 },
        { [0, 0, 0, 0, 0, 5], 3, 6 },
    };

    [Theory]
    [MemberData(nameof(WeightDraws))]
    public void The_number_of_regular_wilds_is_drawn_by_weight_and_weights_of_nothing_give_one(int[] weights, int drawn, int wilds)
    {
        var random = new ScriptedRandom(ints: [drawn]);
        var (feature, _, _) = Make(random, Odds(0, 1, 0, weights: weights));

        Assert.Equal(wilds, feature.NumberOfRegularWilds());
        // The recorded pair is the bounds of the draw, with the upper one exclusive: weights
        // adding to 100 ask for (1, 101). Weights of nothing still make one draw, with bounds (1,
        // 1).
        Assert.Equal((1, weights.Sum() + 1), random.IntDraws.Single());
    }

    [Fact]
    public void Placed_wilds_never_stand_beside_each_other_or_beside_a_wild_already_on_the_grid_nor_on_a_special_cell()
    {
        // The corner wild and the four kinds of cell a wild must avoid are all on this grid: W and
        // S in the top row, B and J in the bottom one.
        string[] rows = ["W N2 N3 N4 S N6", .. Losing[1..5], "N6 N1 B N3 J N5"];
        for (var seed = 1; seed <= 40; seed++)
        {
            // All the weight is on the sixth count, so six wilds are asked for on each seed. Fewer
            // may stand in the end, because a wild without a free cell is dropped.
            var (feature, calc, _) = Make(new SeededRandom((ulong)seed), Odds(0, 1, 0, weights: [0, 0, 0, 0, 0, 1]));
            var grid = calc.Grid(rows);

            feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

            var records = Records(grid);
            Assert.InRange(records.Count, 1, 6);
            // The wild at reel 0, row 0 was there from the start and has no record, so it is added
            // by hand for the neighbour checks to see it.
            var wilds = new HashSet<(int, int)>(records.Select(r => (r.Reel, r.Row))) { (0, 0) };
            foreach (var (reel, row, record) in records)
            {
                Assert.Equal(Kind.REGULAR_WILD, record.experienceType);
                Assert.True(record.identifierWasChanged);
                Assert.DoesNotContain(record.origItemIdentifier, new[] { "WILD", "SCATTER", "BONUS", "JACKPOT" });
                Assert.Equal("WILD", grid.actualSymbols[reel][row]!.itemIdentifier);
                Assert.Equal((int)WILD, grid.actualSymbols[reel][row]!.symbolIdentifier);
                // Only the four cells sharing an edge are barred; corners may touch. Positions off
                // the grid, such as reel -1, are simply not in the set, so cells at the border
                // need no special case.
                Assert.DoesNotContain((reel - 1, row), wilds);
                Assert.DoesNotContain((reel + 1, row), wilds);
                Assert.DoesNotContain((reel, row - 1), wilds);
                Assert.DoesNotContain((reel, row + 1), wilds);
            }
        }
    }

    [Fact]
    public void A_wild_that_finds_no_free_cell_in_two_hundred_tries_is_dropped()
    {
        // The lose draw of 1 misses its 0.5 chance, the wild draw of 0 meets it, and the one int
        // asks for a single wild. The grid of scatters then refuses it every cell.
        var random = new ScriptedRandom(floats: [1f, 0f], ints: [1]);
        var (feature, calc, _) = Make(random, Odds(0.5, 0.5, 0, weights: [1, 0, 0, 0, 0, 0]));
        var grid = calc.Grid([.. Enumerable.Repeat("S S S S S S", 6)]);

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Empty(Records(grid));
        // One draw is for the number of wilds, and each try takes two more, for the reel and the
        // row. A change in the draws per try or an early stop would alter this count.
        Assert.Equal(1 + (2 * MatchAnySideExperience.MAX_PLACEMENT_TRIES), random.IntDraws.Count);
    }

    /// <summary>
    /// A chance is met only by a draw below it, so 0.5 against 0.5 misses. A paying grid stops
    /// before the special draw, hence two draws. A forced lose skips the regular wild draw, so its
    /// second float is already the special one, which also makes two.
    /// </summary>
    public static TheoryData<string, string[], float[], bool, int> SpecialCases => new()
    {
        // case, grid, floats (lose, wild, special), special wilds come, chances drawn
        { "a losing grid", Losing, [1f, 1f, 0f], true, 3 },
        { "a paying grid", Paying, [1f, 1f, 0f], false, 2 },
        { "a draw at the chance", Losing, [1f, 1f, 0.5f], false, 3 },
        { "a paying grid forced to lose", Paying, [0f, 0f], true, 2 },
    };

    [Theory]
    [MemberData(nameof(SpecialCases))]
    public void Special_wilds_come_only_on_a_grid_that_would_not_pay_or_was_forced_to_lose(string name, string[] rows, float[] floats, bool comes, int draws)
    {
        // The 72 ints spell out all 36 cells as pairs from (0,0) to (5,5), which keeps each value
        // within a six by six grid whatever the path uses it for.
        var random = new ScriptedRandom(floats: floats, ints: [.. Enumerable.Range(0, 36).SelectMany(i => new[] { i / 6, i % 6 })]);
        var (feature, calc, _) = Make(random, Odds(0.5, 0.5, 0.5));
        var grid = calc.Grid(rows);

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        var records = Records(grid);
        Assert.True(comes == records.Count > 0, name);
        Assert.All(records, r => Assert.Equal(Kind.SPECIAL_WILD, r.Record.experienceType));
        Assert.Equal(draws, random.FloatDraws);
    }

    [Fact]
    public void With_every_chance_certain_and_a_cool_down_of_five_special_wilds_come_on_spins_1_6_and_11_in_sixes_nines_or_twelves()
    {
        var (feature, calc, _) = Make(new SeededRandom(3), Odds(1, 1, 1, cooldown: 5));
        // Any record puts its spin on this list. The final check therefore also shows that the
        // spins in between stay bare, although the regular wild chance is 1, because every spin is
        // forced to lose. A cool-down of 5 leads from 1 to 6 to 11, and the next would be 16, past
        // the last spin.
        var spins = new List<int>();
        for (var spin = 1; spin <= 14; spin++)
        {
            var grid = calc.Grid(Losing);
            feature.ModifyResultSetBeforeCalculation(grid, spin, false, false, 1, 0);
            var records = Records(grid);
            if (records.Count > 0)
            {
                spins.Add(spin);
                Assert.All(records, r => Assert.Equal(Kind.SPECIAL_WILD, r.Record.experienceType));
                Assert.InRange(records.Count, 1, 12);
            }
        }

        Assert.Equal([1, 6, 11], spins);
    }

    [Fact]
    public void With_the_regular_wilds_switched_off_their_draw_is_still_made_and_nothing_is_turned_on_a_paying_grid()
    {
        // The lose draw misses and the wild draw would succeed, but the switch is off. The third
        // float would bring special wilds if it were drawn; it stays unused because the grid still
        // pays.
        var random = new ScriptedRandom(floats: [1f, 0f, 0f]);
        var (feature, calc, _) = Make(random, Odds(0.5, 0.5, 1, active: false));
        var grid = calc.Grid(Paying);

        feature.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Empty(Records(grid));
        Assert.Equal(2, random.FloatDraws);
    }

    /// <summary>
    /// Each case breaks one need of the patterns: the first has six symbols but only three rows and
    /// five reels, the second has the room but only five symbols for six letters.
    /// </summary>
    [Theory]
    [InlineData(MachineTableType.TABLE_3X5, 6)]
    [InlineData(MachineTableType.TABLE_6X6, 5)]
    public void A_forced_lose_is_skipped_and_logged_once_on_a_machine_that_cannot_hold_the_patterns(MachineTableType layout, int symbols)
    {
        var (feature, calc, log) = Make(new SeededRandom(1), Odds(1, 0, 0), layout, SixSymbols[..symbols]);
        var rows = layout == MachineTableType.TABLE_6X6 ? Paying : ["N1 N1 N1 N4 N5", "N2 N3 N4 N5 N6", "N3 N4 N5 N6 N1"];

        for (var spin = 1; spin <= 3; spin++)
        {
            var grid = calc.Grid(rows);
            feature.ModifyResultSetBeforeCalculation(grid, spin, false, false, 1, 0);
            // The middle N1 of the top run is still in place, so the skipped lose left the grid as
            // it was spun.
            Assert.Equal("NORMAL_1", grid.actualSymbols[1][0]!.itemIdentifier);
        }

        Assert.Single(log.Errors, e => e.Contains("forced loses are skipped", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null value means the key is only removed; otherwise the value takes the key's place. A
    /// number written as text is refused too, as the "5" for the cool-down shows.
    /// </summary>
    public static TheoryData<string, string?, JsonNode?> BadItems => new()
    {
        { "no lose odds", "forceLoseOdds", null },
        { "no wild odds", "wildExperienceOdds", null },
        { "no switch", "shouldWildExperienceBeActive", null },
        { "a text switch", "shouldWildExperienceBeActive", "yes" },
        { "no weights", "regularWildTransformationWeights", null },
        { "five weights", "regularWildTransformationWeights", new JsonArray(1, 1, 1, 1, 1) },
        { "seven weights", "regularWildTransformationWeights", new JsonArray(1, 1, 1, 1, 1, 1, 1) },
        { "a text weight", "regularWildTransformationWeights", new JsonArray(1, 1, "x", 1, 1, 1) },
        { "no special odds", "genieExperienceOdds", null },
        { "a text cool-down", "genieExperienceSpinCooldown", "5" },
    };

    [Theory]
    [MemberData(nameof(BadItems))]
    public void An_item_missing_a_key_or_with_other_than_six_weights_is_logged_and_puts_every_default_back(string name, string? key, JsonNode? value)
    {
        // The feature first gets valid odds of its own, and the broken item carries yet another
        // set. Values kept from the first or partly taken from the second would then differ from
        // the defaults checked below.
        var (feature, calc, log) = Make(new SeededRandom(1), Odds(0.9, 0.8, 0.7, cooldown: 9, active: false, weights: [6, 5, 4, 3, 2, 1]));
        var item = Odds(0.1, 0.2, 0.3, cooldown: 4, weights: [1, 2, 3, 4, 5, 6]);
        item.Remove(key!);
        if (value is not null)
        {
            item[key!] = value;
        }

        feature.odds.Parse(item);

        var defaults = calc.Settings.data.sideExperiencesConfiguration;
        // A single error in the whole log also shows that the first, complete item was accepted
        // without one.
        Assert.Equal(MatchAnySideExperienceOdds.ParseFailed, Assert.Single(log.Errors));
        Assert.True(defaults.matchAnyLoseOdds == feature.odds.forceLoseOdds, name);
        Assert.Equal(defaults.matchAnyWildOdds, feature.odds.wildExperienceOdds);
        Assert.Equal(defaults.matchAnyGenieOdds, feature.odds.genieExperienceOdds);
        Assert.Equal(defaults.matchAnyGenieCooldown, feature.odds.genieExperienceSpinCooldown);
        Assert.Equal(defaults.matchAnyIsWildActive, feature.odds.shouldWildExperienceBeActive);
        Assert.Equal(defaults.matchAnyWildsWeights, feature.odds.regularWildTransformationWeights);
    }

    [Fact]
    public void A_complete_item_is_put_in_force_with_weights_and_cool_down_truncated_and_other_types_are_ignored()
    {
        var (feature, _, log) = Make(new SeededRandom(1));
        var item = Odds(0.25, 0.5, 0.75, active: false);
        // Fractions are cut, not rounded: 1.9 becomes 1, 6.5 becomes 6, and the cool-down of 7.8
        // becomes 7.
        item["regularWildTransformationWeights"] = new JsonArray(1.9, 2, 3, 4, 5, 6.5);
        item["genieExperienceSpinCooldown"] = 7.8;

        feature.odds.Parse(item);
        // This item has none of the needed keys, so treating it as a match-any item would log an
        // error and bring the defaults back. The values below must still be those of the first
        // item.
        feature.odds.Parse(new JsonObject { ["type"] = "GENIE_SIDE_EXPERIENCE" });

        Assert.Empty(log.Errors);
        Assert.Equal((0.25f, 0.5f, 0.75f, 7, false), (feature.odds.forceLoseOdds, feature.odds.wildExperienceOdds, feature.odds.genieExperienceOdds, feature.odds.genieExperienceSpinCooldown, feature.odds.shouldWildExperienceBeActive));
        Assert.Equal([1, 2, 3, 4, 5, 6], feature.odds.regularWildTransformationWeights);
        Assert.Equal("MATCH_ANY_EXPERIENCE", feature.odds.getOddsUniqueName());
        Assert.Equal(SideExperienceDataType.MATCH_ANY_EXPERIENCE, feature.odds.getDataType());
    }
}
