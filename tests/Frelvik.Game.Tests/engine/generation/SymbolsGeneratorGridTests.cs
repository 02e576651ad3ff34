using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The grid draw: footprints of tall and wide symbols, mirroring, the growing odds list, tall-wild stretching.</summary>
[Collection(GameStatics.Name)]
public sealed class SymbolsGeneratorGridTests
{
    // r = 0 draws NORMAL_1, r = 1 TOWER (1 wide, 3 high), r = 2 WIDE (2 wide, 1 high).
    private static readonly string[] ShapeTable = ["NORMAL_1 1", "TOWER:NORMAL_9 1", "WIDE:NORMAL_10 1"];

    public static TheoryData<int, int[], string> Footprints => new()
    {
        // One reel, H = 3 hidden rows: a tower at the last visible row fills nothing below it.
        { 1, [0, 0, 0, 0, 0, 1], "NORMAL_1,NORMAL_1,TOWER" },
        // Drawn at the last hidden row it reaches down into the first two visible rows.
        { 1, [0, 0, 1, 0], "TOWER,TOWER,NORMAL_1" },
        // Drawn at the top hidden row it stays hidden.
        { 1, [1, 0, 0, 0, 0, 0], "NORMAL_1,NORMAL_1,NORMAL_1" },
        // A wide symbol on the first reel also fills the same row of the second.
        { 2, [0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0], "WIDE,NORMAL_1,NORMAL_1 | WIDE,NORMAL_1,NORMAL_1" },
        // A wide symbol on the last reel writes nothing beyond it.
        { 2, [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2], "NORMAL_1,NORMAL_1,NORMAL_1 | NORMAL_1,NORMAL_1,WIDE" },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void Tall_and_wide_symbols_fill_their_footprint_inside_the_grid(int columns, int[] draws, string expected)
    {
        var settings = Make(added: [Symbol("TOWER", NORMAL_9, height: 3), Symbol("WIDE", NORMAL_10, width: 2)]);
        var generator = new SymbolsGenerator(settings, new ClampingScriptedRandom(draws), new EngineLog());

        Assert.Equal(expected, Grid(generator.generate(columns, 3, [Table(ShapeTable)])));
    }

    [Fact]
    public void A_machine_with_tall_wilds_stretches_them_instead_of_writing_footprints()
    {
        var settings = Make(s => s.data.heightConfiguration.useTallWilds = true);
        settings.data.heightConfiguration.wildDimensions.height = 2;
        // No footprint is written, so no hidden row is drawn: N1, WILD, N1, and the wild is stretched upward.
        var generator = new SymbolsGenerator(settings, new ClampingScriptedRandom(0, 1, 0), new EngineLog());

        Assert.Equal("WILD,WILD,NORMAL_1", Grid(generator.generate(1, 3, [Table("NORMAL_1 1", "WILD 1")])));
    }

    [Fact]
    public void Mirroring_flips_each_reel_with_probability_one_half_independently()
    {
        // Each reel is SCATTER (hidden), SCATTER, NORMAL_1, NORMAL_1 before mirroring: a scatter
        // at the bottom means the reel was flipped.
        var settings = Make(s => s.data.enableResultSetMirroring = true);
        var generator = new SymbolsGenerator(settings, new SeededRandom(21), new EngineLog());
        var flips = new int[5];
        var firstTwo = 0;
        const int grids = 10_000;
        for (var i = 0; i < grids; i++)
        {
            var grid = generator.generate(5, 3, [Table("NORMAL_1 0", "SCATTER 1")]);
            var flipped = grid.Select(reel => reel[2] == "SCATTER").ToArray();
            Assert.All(grid, reel => Assert.Equal(1, reel.Count(name => name == "SCATTER")));
            for (var reel = 0; reel < 5; reel++)
            {
                flips[reel] += flipped[reel] ? 1 : 0;
            }

            firstTwo += flipped[0] && flipped[1] ? 1 : 0;
        }

        Assert.All(flips, count => Assert.InRange(count, 4_800, 5_200));
        Assert.InRange(firstTwo, 2_350, 2_650);
    }

    [Fact]
    public void Without_mirroring_no_reel_is_flipped()
    {
        var generator = new SymbolsGenerator(Make(), new SeededRandom(21), new EngineLog());

        Assert.Equal("SCATTER,NORMAL_1,NORMAL_1 | SCATTER,NORMAL_1,NORMAL_1", Grid(generator.generate(2, 3, [Table("NORMAL_1 0", "SCATTER 1")])));
    }

    [Fact]
    public void A_single_table_grows_the_callers_list_to_one_clone_per_reel()
    {
        var table = Table("NORMAL_1 3", "WILD 1");
        var odds = new List<OddsData> { table };

        new SymbolsGenerator(Make(), new SeededRandom(1), new EngineLog()).generate(5, 3, odds);

        Assert.Equal(5, odds.Count);
        Assert.Same(table, odds[0]);
        Assert.Equal(5, odds.Distinct().Count());
        Assert.All(odds, reel => Assert.Equal("NORMAL_1 3, WILD 1", OddsDescribe.Reel(reel)));
    }

    [Fact]
    public void The_callers_tables_are_never_changed_by_blocking()
    {
        var settings = Make(s => s.data.symbolGeneratorConfiguration.symbolLimits.Add(
            new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = 1, limitToOnePerReel = true }));
        var odds = Enumerable.Range(0, 5).Select(_ => Table("NORMAL_1 1", "SCATTER 5")).ToList();

        new SymbolsGenerator(settings, new SeededRandom(4), new EngineLog()).generate(5, 3, odds);

        Assert.All(odds, reel => Assert.Equal("NORMAL_1 1, SCATTER 5", OddsDescribe.Reel(reel)));
    }

    [Fact]
    public void A_rebuilt_symbol_dictionary_is_followed_by_the_next_grid()
    {
        var settings = Make(added: Symbol("TOWER", NORMAL_9));
        // Four draws for the first grid (one hidden row), two for the second (three hidden rows,
        // each tower filling three positions).
        var generator = new SymbolsGenerator(settings, new ClampingScriptedRandom(0, 0, 0, 0, 0, 0), new EngineLog());
        var table = Table("TOWER:NORMAL_9 1");
        generator.generate(1, 3, [table]);

        settings.data.heightConfiguration.addedSymbols[0] = Symbol("TOWER", NORMAL_9, height: 3);
        settings.data.heightConfiguration.Refreash(new EngineLog());

        Assert.Equal("TOWER,TOWER,TOWER", Grid(generator.generate(1, 3, [table])));
    }

    [Fact]
    public void An_empty_odds_list_is_an_error() =>
        Assert.Throws<ArgumentException>(() => new SymbolsGenerator(Make(), new SeededRandom(1), new EngineLog()).generate(5, 3, []));

    [Fact]
    public void The_same_seed_gives_the_same_grids()
    {
        var table = DefaultOddsData.getDefaultOdds(Make(), new EngineLog());
        var first = new SymbolsGenerator(Make(), new SeededRandom(77), new EngineLog());
        var second = new SymbolsGenerator(Make(), new SeededRandom(77), new EngineLog());
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(Grid(first.generate(5, 3, table.DeepCloneOdds())), Grid(second.generate(5, 3, table.DeepCloneOdds())));
        }
    }
}
