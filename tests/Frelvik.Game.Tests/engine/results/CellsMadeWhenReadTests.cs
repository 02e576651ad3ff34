using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A grid's own draw leaves its cell objects to be made when something reads them: whatever reads
/// first (the grid, or a cell kept from an earlier draw), every cell is the one a refill by names
/// gives, and a change made to a kept cell after the draw stays.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CellsMadeWhenReadTests
{
    // WILD_SCATTER has secondary kinds (refilled at once), GHOST no definition (an empty cell), the rest are made when read.
    private static readonly string[] Entries = ["NORMAL_1 3", "NORMAL_2 2", "WILD 2", "SCATTER 1", "WILD_SCATTER:SCATTER 1", "GHOST:NORMAL_5 1"];

    public static TheoryData<string, Func<ResultSymbolData, object>> FirstReads => new()
    {
        { "its name", cell => cell.itemIdentifier },
        { "its kind", cell => cell.symbolEnum },
        { "its type test", cell => cell.IsOfType(WILD) },
        { "its secondary kinds", cell => cell._secondarySymbols.Count },
        { "its feature records", cell => cell.sideExperiences.Count },
        { "a copy of it", cell => new ResultSymbolData(cell).itemIdentifier },
    };

    [Theory]
    [MemberData(nameof(FirstReads))]
    public void A_cell_kept_from_an_earlier_draw_shows_the_latest_draw_whatever_reads_it_first(string what, Func<ResultSymbolData, object> read)
    {
        var (into, byNames) = Twins();
        var kept = into.Grid.actualSymbols.SelectMany(reel => reel).ToArray();
        var keptByNames = byNames.Grid.actualSymbols.SelectMany(reel => reel).ToArray();
        for (var spin = 0; spin < 40; spin++)
        {
            kept[0]?.AddSideExperienceData(new GridFixtures.CellRecord());
            keptByNames[0]?.AddSideExperienceData(new GridFixtures.CellRecord());
            into.DrawInto();
            byNames.DrawByNames();
            Assert.True(into.Grid.actualSymbolsArray.CellsUnread, what);

            // The cell read first may be any of them: a kept one whose grid nobody read yet.
            var at = spin % kept.Length;
            if (kept[at] is { } first)
            {
                Assert.Equal(read(keptByNames[at]!), read(first));
                Assert.False(into.Grid.actualSymbolsArray.CellsUnread, what);
            }

            Assert.Equal(Describe(byNames.Grid), Describe(into.Grid));
        }
    }

    // Each edit gets the cell and its secondary list as taken before the draw.
    public static TheoryData<string, Action<ResultSymbolData, SecondaryKinds>, string, bool> KeptCellEdits => new()
    {
        { "its name set", (cell, _) => cell.itemIdentifier = "NORMAL_3_STICKY", "NORMAL_3_STICKY", true },
        { "its kind set", (cell, _) => cell.symbolIdentifier = (int)WILD, "/WILD/", true },
        { "a secondary kind added", (cell, _) => cell._secondarySymbols.Add(BONUS), "BONUS/", true },
        { "a secondary kind added to the list kept", (_, kinds) => kinds.Add(BONUS), "BONUS/", true },
        { "a record added", (cell, _) => cell.AddSideExperienceData(new GridFixtures.CellRecord()), "/1", false },
    };

    // A feature keeping cells between spins changes one after the next draw, before anything read
    // the grid: the change is made to the drawn cell and stays once the grid is read (and the
    // calculation no longer takes the drawn kinds where the change is to a kind).
    [Theory]
    [MemberData(nameof(KeptCellEdits))]
    public void A_change_to_a_kept_cell_after_the_next_draw_stays(string what, Action<ResultSymbolData, SecondaryKinds> edit, string shown, bool kindsChange)
    {
        var (into, byNames) = Twins();
        var (reel, row) = FirstCell(into.Grid);
        var kept = into.Grid.actualSymbols[reel][row]!;
        var keptKinds = kept._secondarySymbols;
        var seen = 0;
        for (var spin = 0; spin < 20; spin++)
        {
            into.DrawInto();
            byNames.DrawByNames();
            // Where the draw left the position empty, the kept cell is not in the grid.
            if (byNames.Grid.actualSymbols[reel][row] is not { } expected)
            {
                continue;
            }

            edit(kept, keptKinds);
            edit(expected, expected._secondarySymbols);

            Assert.Same(kept, into.Grid.actualSymbols[reel][row]);
            Assert.Contains(shown, Describe(into.Grid), StringComparison.Ordinal);
            Assert.Equal(Describe(byNames.Grid), Describe(into.Grid));
            Assert.Equal(kindsChange, into.Grid.actualSymbolsArray.DrawnKinds() == null);
            seen++;
        }

        Assert.True(seen > 0, what);
    }

    // More names than a grid keeps ids for: the names past them are refilled at once, with the same grids.
    [Fact]
    public void A_machine_with_more_names_than_the_grid_keeps_ids_for_draws_the_same_grids()
    {
        var names = Enumerable.Range(0, 90).Select(i => "MANY_" + i).ToArray();
        var settings = Make(added: [.. names.Select(name => Symbol(name, NORMAL_1))]);
        var entries = names.Select(name => name + ":NORMAL_1 1").ToArray();
        var (into, byNames) = Twins(settings, entries);
        for (var spin = 0; spin < 40; spin++)
        {
            into.DrawInto();
            byNames.DrawByNames();
            Assert.Equal(Describe(byNames.Grid), Describe(into.Grid));
        }
    }

    [Fact]
    public void Reading_the_grids_shape_or_calculating_its_lines_makes_no_cell()
    {
        var rig = new CalcRig();
        var generator = new SymbolsGenerator(rig.Settings, new SeededRandom(4), new EngineLog());
        var grid = new ResultSet(rig.Settings.data.heightConfiguration, rig.Settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        List<OddsData> odds = [Table("NORMAL_1 3", "NORMAL_2 2", "WILD 2", "SCATTER 1")];
        grid.Refill(generator.generate(5, 3, odds));
        for (var spin = 0; spin < 20; spin++)
        {
            Assert.True(generator.generateInto(grid, 5, 3, odds));
            var paid = rig.Calculate(grid).winAmount;

            Assert.True(grid.actualSymbolsArray.CellsUnread);
            Assert.Equal((5, 3), (grid.actualSymbolsArray.ReelCount, grid.actualSymbolsArray.ReelLength(4)));
            Assert.Equal(paid, rig.Calculate(grid).winAmount);
        }

        _ = grid.actualSymbols;
        Assert.False(grid.actualSymbolsArray.CellsUnread);
    }

    // Cell by cell, read first after a draw: each is the cell the draw by names gives (brought up
    // to date), and a position outside the grid has none.
    [Fact]
    public void A_cell_read_by_its_position_is_the_latest_draws()
    {
        var (into, byNames) = Twins();
        for (var spin = 0; spin < 40; spin++)
        {
            into.DrawInto();
            byNames.DrawByNames();
            var cells = into.Grid.actualSymbolsArray;

            var byPosition = string.Join(" | ", Enumerable.Range(0, cells.ReelCount).Select(reel => string.Join(",", Enumerable.Range(0, cells.ReelLength(reel)).Select(row =>
                cells.CellAt(reel, row) is not { } cell ? "-" : cell.itemIdentifier + "/" + cell.symbolEnum + "/" + string.Join("+", cell._secondarySymbols) + "/" + cell.sideExperiences.Count))));

            Assert.Equal(Describe(byNames.Grid), byPosition);
            Assert.Equal([null, null, null, null], [cells.CellAt(-1, 0), cells.CellAt(5, 0), cells.CellAt(0, 3), cells.CellAt(0, -1)]);
        }
    }

    // A table found empty on the third reel breaks the draw off after two reels, after the
    // dictionary was rebuilt (the grid's names are given new ids): the grid still reads as whole
    // cells, the first two reels of the new draw, the rest what they showed before.
    [Fact]
    public void A_draw_broken_off_leaves_a_grid_of_whole_cells()
    {
        var settings = Make();
        var generator = new SymbolsGenerator(settings, new SeededRandom(8), new EngineLog());
        var grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        var plain = Table("NORMAL_1 3", "NORMAL_2 2", "WILD 2");
        grid.Refill(generator.generate(5, 3, [plain]));
        Assert.True(generator.generateInto(grid, 5, 3, [plain]));
        _ = grid.actualSymbols;
        Assert.True(generator.generateInto(grid, 5, 3, [plain]));
        settings.HEIGHT_CONFIGURATION.Refreash(new EngineLog());

        Assert.ThrowsAny<InvalidOperationException>(() => generator.generateInto(grid, 5, 3, [plain, plain, new()]));

        Assert.All(grid.actualSymbols.SelectMany(reel => reel), cell => Assert.Contains(cell!.itemIdentifier, (string[])["NORMAL_1", "NORMAL_2", "WILD"]));
    }

    private static (Drawer Into, Drawer ByNames) Twins(MachineSettings? settings = null, string[]? entries = null)
    {
        settings ??= Make(added: Symbol("WILD_SCATTER", SCATTER, secondary: WILD));
        entries ??= Entries;
        var into = new Drawer(settings, entries);
        var byNames = new Drawer(settings, entries);
        into.DrawByNames();
        byNames.DrawByNames();
        return (into, byNames);
    }

    private static (int Reel, int Row) FirstCell(ResultSet grid)
    {
        for (var reel = 0; ; reel++)
        {
            for (var row = 0; row < grid.actualSymbols[reel].Length; row++)
            {
                if (grid.actualSymbols[reel][row] != null)
                {
                    return (reel, row);
                }
            }
        }
    }

    // Every cell as name/kind/secondary kinds/feature records, "-" for an empty one.
    private static string Describe(ResultSet grid) => string.Join(" | ", grid.actualSymbols.Select(reel => string.Join(",", reel.Select(cell =>
        cell == null ? "-" : cell.itemIdentifier + "/" + cell.symbolEnum + "/" + string.Join("+", cell._secondarySymbols) + "/" + cell.sideExperiences.Count))));

    // One seeded generator with its grid, drawing straight into it or by names and refill. The
    // odds stay the same objects from spin to spin, as a machine's do, so the reels keep their
    // draws (a new table would be drawn as a new one, every first drawn entry looked up anew).
    private sealed class Drawer(MachineSettings settings, string[] entries)
    {
        private readonly SymbolsGenerator generator = new(settings, new SeededRandom(17), new EngineLog());
        private readonly List<OddsData> odds = [Table(entries)];

        public ResultSet Grid { get; } = new(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());

        public void DrawInto() => Assert.True(generator.generateInto(Grid, 5, 3, odds));

        public void DrawByNames()
        {
            var names = generator.generate(5, 3, odds);
            Grid.Refill(names, generator.definitionsOf(names));
        }
    }
}
