using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The single draws: by weight, by the percentage walk, among named symbols.</summary>
public sealed class SymbolDrawTests
{
    // The twelve built-in entries in kind order, then NORMAL_9 and a mystery box.
    private static readonly string[] Names =
    [
        "NORMAL_1", "NORMAL_2", "NORMAL_3", "NORMAL_4", "NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_8",
        "SCATTER", "BONUS", "WILD", "JACKPOT", "NORMAL_9", "MYSTERY_BOX",
    ];

    [Theory]
    [InlineData(new[] { 0, 2, 1 }, 0, 1)]
    [InlineData(new[] { 0, 2, 1 }, 1, 1)]
    [InlineData(new[] { 0, 2, 1 }, 2, 2)]
    [InlineData(new[] { 0, 0, 0 }, 0, 0)]
    public void The_weighted_draw_returns_the_first_entry_whose_running_sum_exceeds_r(int[] weights, int r, int expected)
    {
        var table = Table([.. weights.Select((w, i) => Names[i] + " " + w)]);
        var generator = new SymbolsGenerator(Make(), new ClampingScriptedRandom(r), new EngineLog());

        Assert.Same(table.odds[expected], generator.getSymbolByOddsData(table));
    }

    [Theory]
    [InlineData(3, "NORMAL_1")]
    [InlineData(4, "NORMAL_1")]
    [InlineData(5, "NORMAL_3")]
    public void A_grid_cell_drawn_from_a_table_with_a_negative_weight_keeps_the_first_sum_above_r(int r, string expected)
    {
        // Running sums 5, 2, 6 fall and rise again; the reel before has rising sums.
        var generator = new SymbolsGenerator(Make(), new ClampingScriptedRandom(0, r), new EngineLog());

        var grid = generator.generate(2, 1, [Table("NORMAL_1 1", "NORMAL_2 1"), Table("NORMAL_1 5", "NORMAL_2 -3", "NORMAL_3 4")]);

        Assert.Equal("NORMAL_1 | " + expected, Grid(grid));
    }

    public static TheoryData<string, Action<OddsData>, string> TableChanges() => new()
    {
        // One reel, r = 3 both times (clamped below the total): the second grid must see the changed table.
        { "a changed weight", table => table.odds[0].probability = 5, "NORMAL_2,NORMAL_1" },
        { "a renamed entry", table => table.odds[1].itemIdentifier = "NORMAL_3", "NORMAL_2,NORMAL_3" },
        { "an appended entry", table => table.setOddsForSymbol(OddsData.SYMBOLS.NORMAL_3, "NORMAL_3", 2), "NORMAL_2,NORMAL_3" },
        { "an emptied entry", table => table.odds[1].probability = 0, "NORMAL_2,NORMAL_1" },
        // Changes of the list alone, whose entries keep their values.
        { "an entry replaced by a new one", table => table.odds[1] = new SymbolOddsData(OddsData.SYMBOLS.NORMAL_3, 1, "NORMAL_3"), "NORMAL_2,NORMAL_3" },
        { "the entries swapped", table => (table.odds[0], table.odds[1]) = (table.odds[1], table.odds[0]), "NORMAL_2,NORMAL_1" },
        { "a removed entry", table => table.odds.RemoveAt(1), "NORMAL_2,NORMAL_1" },
        { "the list replaced", table => table.odds = [new SymbolOddsData(OddsData.SYMBOLS.NORMAL_4, 2, "NORMAL_4")], "NORMAL_2,NORMAL_4" },
        { "an inserted entry", table => table.odds.Insert(1, new SymbolOddsData(OddsData.SYMBOLS.NORMAL_3, 5, "NORMAL_3")), "NORMAL_2,NORMAL_3" },
        { "an entry taken out and put back last", table => { var first = table.odds[0]; table.odds.Remove(first); table.odds.Add(first); }, "NORMAL_2,NORMAL_1" },
        { "the list emptied and refilled", table => { table.odds.Clear(); table.odds.Add(new SymbolOddsData(OddsData.SYMBOLS.NORMAL_4, 2, "NORMAL_4")); }, "NORMAL_2,NORMAL_4" },
        { "entries removed by a test", table => table.odds.RemoveAll(e => e.itemIdentifier == "NORMAL_2"), "NORMAL_2,NORMAL_1" },
        { "the entries sorted", table => table.odds.Sort((a, b) => string.CompareOrdinal(b.itemIdentifier, a.itemIdentifier)), "NORMAL_2,NORMAL_1" },
    };

    [Theory]
    [MemberData(nameof(TableChanges))]
    public void A_reel_table_changed_between_grids_is_drawn_by_its_new_weights(string change, Action<OddsData> apply, string expected)
    {
        var table = Table("NORMAL_1 1", "NORMAL_2 1");
        var generator = new SymbolsGenerator(Make(), new ClampingScriptedRandom(3, 3), new EngineLog());

        var first = generator.generate(1, 1, [table])[0][0];
        apply(table);
        var second = generator.generate(1, 1, [table])[0][0];

        Assert.True(first + "," + second == expected, change + ": " + first + "," + second);
    }

    [Fact]
    public void The_weighted_draw_follows_the_weights()
    {
        var table = Table("NORMAL_1 1", "NORMAL_2 3", "NORMAL_3 0", "NORMAL_4 6");
        var generator = new SymbolsGenerator(Make(), new SeededRandom(9), new EngineLog());
        var counts = Enumerable.Range(0, 20_000).Select(_ => generator.getSymbolByOddsData(table).itemIdentifier)
            .GroupBy(name => name).ToDictionary(g => g.Key, g => g.Count());

        Assert.False(counts.ContainsKey("NORMAL_3"));
        Assert.InRange(counts["NORMAL_1"], 1_800, 2_200);
        Assert.InRange(counts["NORMAL_4"], 11_700, 12_300);
    }

    // From a seeded source, r is the high half of the 128-bit product of one raw number and the
    // total (the low half below 2^64 mod total redrawn): checked draw for draw against that
    // product, for totals small and large (the last one needs every bit of the product).
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 250)]
    [InlineData(1_000, 57)]
    [InlineData(65_536, 1)]
    [InlineData(int.MaxValue - 7, 7)]
    public void A_seeded_weighted_draw_takes_the_high_half_of_the_raw_number_times_the_total(int first, int second)
    {
        var table = Table(Names[0] + " " + first, Names[1] + " " + second);
        var total = (ulong)((long)first + second);
        var reference = new SeededRandom(5);
        var generator = new SymbolsGenerator(Make(), new SeededRandom(5), new EngineLog());
        for (var draw = 0; draw < 2_000; draw++)
        {
            ulong r, low;
            do
            {
                r = Math.BigMul(reference.NextULong(), total, out low);
            }
            while (low < (0UL - total) % total);

            Assert.Same(table.odds[r < (ulong)first ? 0 : 1], generator.getSymbolByOddsData(table));
        }
    }

    [Theory]
    [InlineData(new[] { 1, 3, 6 })]
    [InlineData(new[] { 7, 0, 250 })]
    [InlineData(new[] { 100, 100, 57 })]
    public void Grid_cells_drawn_from_a_seeded_source_follow_their_reel_weights(int[] weights)
    {
        // Every cell of these grids is drawn by its reel's direct table (no limited kinds), the
        // path each spin takes; 10,000 grids of 5 x 3 cells.
        var table = Table([.. weights.Select((w, i) => Names[i] + " " + w)]);
        var generator = new SymbolsGenerator(Make(), new SeededRandom(21), new EngineLog());
        var counts = new int[weights.Length];
        for (var grid = 0; grid < 10_000; grid++)
        {
            foreach (var cells in generator.generate(5, 3, [table]))
            {
                foreach (var name in cells)
                {
                    counts[Array.IndexOf(Names, name)]++;
                }
            }
        }

        var total = weights.Sum();
        for (var i = 0; i < weights.Length; i++)
        {
            // Within five standard deviations of the expected count (none for a weight of 0).
            var p = (double)weights[i] / total;
            var spread = 5 * Math.Sqrt(150_000 * p * (1 - p));
            Assert.InRange(counts[i], (150_000 * p) - spread, (150_000 * p) + spread);
        }
    }

    public static TheoryData<int[], int, string> Walks => new()
    {
        // Shares of 100: NORMAL_1 gets [0, 50], NORMAL_2 [50, 100].
        { [50, 50], 49, "NORMAL_1" },
        { [50, 50], 50, "NORMAL_1" },
        { [50, 50], 51, "NORMAL_2" },
        // JACKPOT (11) comes before the mystery box, which comes before WILD (10).
        { [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 40, 30, 0, 30], 29, "JACKPOT" },
        { [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 40, 30, 0, 30], 45, "MYSTERY_BOX" },
        { [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 40, 30, 0, 30], 75, "WILD" },
        // A weight-0 first entry is returned when e equals its running bound 0.
        { [0, 0, 0, 100], 0, "NORMAL_1" },
        // NORMAL_9 (index 12) is never visited: e above every bound gives entry 10.
        { [10, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 90], 50, "WILD" },
        // e is the random integer modulo 100.
        { [50, 50], 149, "NORMAL_1" },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_percentage_walk_visits_its_fixed_order(int[] weights, int random, string expected)
    {
        var table = Table([.. Names.Select((name, i) => name + " " + (i < weights.Length ? weights[i] : 0))]);
        var generator = new SymbolsGenerator(Make(), new ClampingScriptedRandom(random), new EngineLog());

        Assert.Equal(expected, generator.getSymbolByOddsDataFrelvik(table).itemIdentifier);
    }

    [Fact]
    public void The_percentage_walk_never_leaves_the_visited_positions_when_they_carry_all_weight()
    {
        var table = Table([.. Names.Select((name, i) => name + " " + (i == 12 ? 0 : 7 + i))]);
        var generator = new SymbolsGenerator(Make(), new SeededRandom(13), new EngineLog());
        var drawn = Enumerable.Range(0, 10_000).Select(_ => generator.getSymbolByOddsDataFrelvik(table).itemIdentifier).ToHashSet();

        Assert.DoesNotContain("NORMAL_9", drawn);
        Assert.Contains("MYSTERY_BOX", drawn);
        Assert.Equal(13, drawn.Count);
    }

    [Fact]
    public void Draws_from_tables_too_small_or_empty_are_errors()
    {
        var generator = new SymbolsGenerator(Make(), new SeededRandom(1), new EngineLog());

        Assert.Throws<InvalidOperationException>(() => generator.getSymbolByOddsData(new OddsData()));
        Assert.Throws<InvalidOperationException>(() => generator.getSymbolByOddsDataFrelvik(Table("NORMAL_1 1", "WILD 1")));
        Assert.Throws<InvalidOperationException>(() => generator.GetNormalSymbolByOdds(Table("NORMAL_1 1"), ["WILD"]));
    }

    [Theory]
    [InlineData(0, "NORMAL_2")]
    [InlineData(2, "NORMAL_2")]
    [InlineData(3, "NORMAL_4")]
    public void The_draw_among_named_symbols_keeps_their_weights_and_order(int r, string expected)
    {
        var table = Table("NORMAL_1 5", "NORMAL_2 3", "WILD 9", "NORMAL_4 1");
        var generator = new SymbolsGenerator(Make(), new ClampingScriptedRandom(r), new EngineLog());

        Assert.Equal(expected, generator.GetNormalSymbolByOdds(table, ["NORMAL_4", "NORMAL_2"]).itemIdentifier);
        Assert.Equal("NORMAL_1 5, NORMAL_2 3, WILD 9, NORMAL_4 1", OddsDescribe.Reel(table));
    }
}
