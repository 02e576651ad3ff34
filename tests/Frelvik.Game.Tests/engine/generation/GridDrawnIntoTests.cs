using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Cells drawn straight into a grid's own cells: the same grids, draw for draw, as drawing the names and refilling the grid with them.</summary>
[Collection(GameStatics.Name)]
public sealed class GridDrawnIntoTests
{
    // GHOST has no definition (its cells stay empty, logged); WILD_SCATTER is a scatter that also counts as a wild.
    private static readonly string[] Entries = ["NORMAL_1 3", "WILD 2", "SCATTER 2", "WILD_SCATTER:SCATTER 1", "GHOST:NORMAL_5 1"];

    public static TheoryData<string, Func<MachineSettings>, bool> Machines => new()
    {
        { "one-cell symbols", () => Make(added: Symbol("WILD_SCATTER", SCATTER, secondary: WILD)), true },
        {
            "scatters limited to two, one a reel", () => Make(
                s => s.data.symbolGeneratorConfiguration.symbolLimits.Add(new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = 2, limitToOnePerReel = true }),
                Symbol("WILD_SCATTER", SCATTER, secondary: WILD)),
            true
        },
        { "mirrored reels", () => Make(s => s.data.enableResultSetMirroring = true), false },
        { "a tall symbol (footprints)", () => Make(added: Symbol("TOWER", NORMAL_9, height: 3)), false },
        { "tall wilds stretched", () => Make(s => s.data.heightConfiguration.useTallWilds = true), false },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Drawing_into_the_grid_gives_the_grids_of_names_and_refill(string what, Func<MachineSettings> machine, bool drawsInto)
    {
        var settings = machine();
        var (intoLog, namesLog) = (new EngineLog(), new EngineLog());
        var (intoErrors, namesErrors) = (0, 0);
        intoLog.LineLogged += e => intoErrors += e.Level == LogLevel.Error ? 1 : 0;
        namesLog.LineLogged += e => namesErrors += e.Level == LogLevel.Error ? 1 : 0;
        var into = new SymbolsGenerator(settings, new SeededRandom(9), intoLog);
        var byNames = new SymbolsGenerator(settings, new SeededRandom(9), namesLog);
        var intoGrid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, intoLog);
        var namesGrid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, namesLog);
        for (var spin = 0; spin < 60; spin++)
        {
            // What a feature may leave on the grid: a record on a cell and a reel array of its own.
            if (spin > 0)
            {
                intoGrid.actualSymbols[0][0]?.AddSideExperienceData(new GridFixtures.CellRecord());
                intoGrid.actualSymbols[1] = [null, null, null];
            }

            // The first grid has no own array yet: it is always drawn by names.
            var drewInto = into.generateInto(intoGrid, 5, 3, [Table(Entries)]);
            if (!drewInto)
            {
                var names = into.generate(5, 3, [Table(Entries)]);
                intoGrid.Refill(names, into.definitionsOf(names));
            }

            var expected = byNames.generate(5, 3, [Table(Entries)]);
            namesGrid.Refill(expected, byNames.definitionsOf(expected));

            Assert.True(drewInto == (drawsInto && spin > 0), what + ", spin " + spin);
            Assert.Equal(Describe(namesGrid), Describe(intoGrid));
        }

        // The names without a definition are logged as often either way.
        Assert.True(namesErrors > 0, what);
        Assert.Equal(namesErrors, intoErrors);
    }

    public static TheoryData<string, Action<MachineSettings>> MadeTall => new()
    {
        { "its height raised in place", s => s.data.heightConfiguration.addedSymbols[0].height = 3 },
        { "its width raised in place", s => s.data.heightConfiguration.addedSymbols[0].width = 2 },
        {
            "a tall record in its place, the dictionary rebuilt", s =>
            {
                s.data.heightConfiguration.addedSymbols[0] = Symbol("TOWER", NORMAL_9, height: 3);
                s.data.heightConfiguration.Refreash(new EngineLog());
            }
        },
    };

    // The largest footprint is kept between grids: a symbol made taller after grids were drawn
    // straight into the grid makes the next grid one with footprints (not drawn into the grid, no
    // definitions handed over), as for a new generator.
    [Theory]
    [MemberData(nameof(MadeTall))]
    public void A_symbol_made_taller_between_grids_draws_with_its_footprint_from_the_next_grid(string what, Action<MachineSettings> makeTall)
    {
        var settings = Make(added: Symbol("TOWER", NORMAL_9));
        var generator = new SymbolsGenerator(settings, new SeededRandom(5), new EngineLog());
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        grid.Refill(generator.generate(5, 3, [Table("NORMAL_1 3", "TOWER:NORMAL_9 2")]));
        Assert.True(generator.generateInto(grid, 5, 3, [Table("NORMAL_1 3", "TOWER:NORMAL_9 2")]), what);
        Assert.NotNull(generator.definitionsOf(generator.generate(5, 3, [Table("NORMAL_1 3", "TOWER:NORMAL_9 2")])));

        makeTall(settings);

        Assert.False(generator.generateInto(grid, 5, 3, [Table("NORMAL_1 3", "TOWER:NORMAL_9 2")]), what);
        Assert.Null(generator.definitionsOf(generator.generate(5, 3, [Table("NORMAL_1 3", "TOWER:NORMAL_9 2")])));
    }

    [Fact]
    public void A_grid_of_another_shape_is_not_drawn_into()
    {
        var settings = Make();
        var generator = new SymbolsGenerator(settings, new SeededRandom(3), new EngineLog());
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        grid.Refill(generator.generate(5, 3, [Table("NORMAL_1 1")]));

        Assert.False(generator.generateInto(grid, 5, 4, [Table("NORMAL_1 1")]));
        Assert.False(generator.generateInto(new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog()), 5, 3, [Table("NORMAL_1 1")]));
        Assert.True(generator.generateInto(grid, 5, 3, [Table("NORMAL_1 1")]));
    }

    // Every cell as name/kind/secondary kinds/feature records, "-" for an empty one.
    private static string Describe(ResultSet grid) => string.Join(" | ", grid.actualSymbols.Select(reel => string.Join(",", reel.Select(cell =>
        cell == null ? "-" : cell.itemIdentifier + "/" + cell.symbolEnum + "/" + string.Join("+", cell._secondarySymbols) + "/" + cell.sideExperiences.Count))));
}
