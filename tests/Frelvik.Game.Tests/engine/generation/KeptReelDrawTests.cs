using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A grid drawn into over odds kept from spin to spin, as a machine keeps them, draws its reels
/// from what each reel kept: the grids are the ones a draw by names gives from the same seed, cell
/// for cell, with the same random numbers taken, through limits that block kinds part-way through
/// a reel and whatever changes the tables or the definitions between spins.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class KeptReelDrawTests
{
    // WILD_SCATTER has secondary kinds (refilled at once), GHOST no definition (an empty cell, logged),
    // GOLD a plain symbol some edits turn into a scatter, FAR a plain symbol of a kind outside 0..63.
    private static readonly string[] Entries =
        ["NORMAL_1 3", "NORMAL_2 2", "WILD 2", "SCATTER 1", "BONUS 1", "GOLD:NORMAL_4 2", "WILD_SCATTER:SCATTER 1", "GHOST:NORMAL_5 1", "FAR:NORMAL_6 1"];

    private const OddsData.SYMBOLS FarKind = (OddsData.SYMBOLS)70;

    private static readonly Action<MachineSettings> ScattersTwoOnePerReel = s =>
        s.data.symbolGeneratorConfiguration.symbolLimits.Add(new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = 2, limitToOnePerReel = true });

    private static readonly Action<MachineSettings> NoBonus = s =>
        s.data.symbolGeneratorConfiguration.symbolLimits.Add(new SymbolLimitConfiguration { symbol = BONUS, maxQuantity = 0 });

    private static readonly Action<MachineSettings> NoLimits = _ => { };

    // At its limit at the first scatter, which is not blocked on its reel by that: the rest of the
    // reel takes the general draw from the next row on.
    private static readonly Action<MachineSettings> OneScatterAnywhere = s =>
        s.data.symbolGeneratorConfiguration.symbolLimits.Add(new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = 1 });

    // Each edit is made to the shared settings or to both drawers' tables alike.
    public static TheoryData<string, Action<MachineSettings>, Action<MachineSettings>?, Action<List<OddsData>>?> Cases => new()
    {
        { "nothing changed, no limits", NoLimits, null, null },
        { "nothing changed, scatters two and one a reel", ScattersTwoOnePerReel, null, null },
        { "nothing changed, no bonus at all (at its limit from the first cell)", NoBonus, null, null },
        { "nothing changed, one scatter in all (at its limit part-way through a reel)", OneScatterAnywhere, null, null },
        { "a weight changed in place", ScattersTwoOnePerReel, null, odds => odds[2].odds[0].probability += 3 },
        { "an entry added to a table", ScattersTwoOnePerReel, null, odds => odds[1].setOddsForSymbol(NORMAL_3, "NORMAL_3", 4) },
        { "a reel's table replaced", ScattersTwoOnePerReel, null, odds => odds[3] = Table([.. Entries.Reverse()]) },
        { "a reel's entries put in a new list, the same entries", ScattersTwoOnePerReel, null, odds => odds[2].odds = new OddsEntries(odds[2].odds) },
        { "the symbol dictionary rebuilt", ScattersTwoOnePerReel, s => s.HEIGHT_CONFIGURATION.Refreash(new EngineLog()), null },
        { "a plain symbol made a scatter in place", ScattersTwoOnePerReel, s => Gold(s).symbolIdentifier = SCATTER, null },
        { "a plain symbol made a scatter in place after every reel kept its block", ScattersTwoOnePerReel, OnCall(3, s => Gold(s).symbolIdentifier = SCATTER), null },
        { "the scatter limit raised", ScattersTwoOnePerReel, s => s.data.symbolGeneratorConfiguration.symbolLimits[0].maxQuantity++, null },
        { "tables grown past 64 entries, the scatters beyond them", ScattersTwoOnePerReel, null, LongTables },
        { "tables grown past 64 entries, no bonus at all", NoBonus, null, LongTables },
    };

    // An edit made at its nth call only (spin 47 of the loop below: each reel has long met a scatter by then).
    private static Action<MachineSettings> OnCall(int n, Action<MachineSettings> edit)
    {
        var calls = 0;
        return s =>
        {
            if (++calls == n)
            {
                edit(s);
            }
        };
    }

    // Sixty plain entries put in front of every table, so its limited kinds sit past entry 64.
    private static void LongTables(List<OddsData> odds)
    {
        foreach (var table in odds)
        {
            for (var i = 0; i < 60; i++)
            {
                table.odds.Insert(0, new SymbolOddsData(NORMAL_1, 1, "NORMAL_1"));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Draws_into_the_grid_over_kept_odds_give_the_grids_of_a_draw_by_names(
        string what, Action<MachineSettings> limits, Action<MachineSettings>? onSettings, Action<List<OddsData>>? onOdds)
    {
        var settings = Make(limits, Symbol("WILD_SCATTER", SCATTER, secondary: WILD), Symbol("GOLD", NORMAL_4), Symbol("FAR", FarKind));
        var into = new Drawer(settings);
        var byNames = new Drawer(settings);
        for (var spin = 0; spin < 80; spin++)
        {
            if (spin % 20 == 7)
            {
                onSettings?.Invoke(settings);
                onOdds?.Invoke(into.Odds);
                onOdds?.Invoke(byNames.Odds);
            }

            if (spin == 0)
            {
                into.DrawByNames();
            }
            else
            {
                Assert.True(into.Generator.generateInto(into.Grid, 5, 3, into.Odds), what);
                AssertKindsAreTheCells(into.Grid, what);
            }

            byNames.DrawByNames();
            Assert.Equal(Describe(byNames.Grid), Describe(into.Grid));
        }

        // The same random numbers were taken, no more and no fewer.
        Assert.Equal(byNames.Random.NextULong(), into.Random.NextULong());
    }

    // One generator drawing into two grids by turns (each keeps its own ids of the names): each
    // grid is the one a draw by names gives from the same seed.
    [Fact]
    public void Draws_into_two_grids_by_turns_give_the_grids_of_a_draw_by_names()
    {
        var settings = Make(ScattersTwoOnePerReel, Symbol("WILD_SCATTER", SCATTER, secondary: WILD), Symbol("GOLD", NORMAL_4), Symbol("FAR", FarKind));
        var into = new Drawer(settings);
        var other = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
        var byNames = new Drawer(settings);
        into.DrawByNames();
        other.Refill(into.Generator.generate(5, 3, into.Odds), null);
        byNames.DrawByNames();
        byNames.DrawByNames();
        for (var spin = 0; spin < 40; spin++)
        {
            // Runs of one grid, then the other: the draws standing for one grid array are not the other's.
            var grid = spin % 7 < 3 ? into.Grid : other;
            Assert.True(into.Generator.generateInto(grid, 5, 3, into.Odds));
            AssertKindsAreTheCells(grid, "spin " + spin);
            byNames.DrawByNames();
            Assert.Equal(Describe(byNames.Grid), Describe(grid));
        }

        Assert.Equal(byNames.Random.NextULong(), into.Random.NextULong());
    }

    // The kinds the draw wrote with the cells (read by the calculation) are those of the cells:
    // per position, as bits of every kind present and, where the masks hold, as each kind's cells.
    private static void AssertKindsAreTheCells(ResultSet grid, string what)
    {
        var kinds = grid.actualSymbolsArray.DrawnKinds();
        Assert.NotNull(kinds);
        var present = 0UL;
        var masks = new ulong[64];
        for (var reel = 0; reel < 5; reel++)
        {
            for (var row = 0; row < 3; row++)
            {
                var at = (reel * kinds.Stride) + row;
                var cell = grid.actualSymbols[reel][row];
                Assert.True((cell?.symbolIdentifier ?? GridKinds.NoCell) == kinds.Kinds[at], what);
                if (cell == null)
                {
                    continue;
                }

                present |= GridKinds.KindBit(cell.symbolEnum);
                masks[cell.symbolIdentifier & 63] |= (uint)cell.symbolIdentifier < 64 ? 1UL << at : 0;
                foreach (var secondary in cell._secondarySymbols)
                {
                    present |= GridKinds.KindBit(secondary);
                }
            }
        }

        Assert.Equal(present, kinds.Present);
        if (kinds.MasksValid)
        {
            Assert.Equal(masks, kinds.Masks);
        }
    }

    private static SymbolDimensions Gold(MachineSettings settings) =>
        settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId("GOLD", new EngineLog())!;

    // Every cell as name/kind/secondary kinds, "-" for an empty one.
    private static string Describe(ResultSet grid) => string.Join(" | ", grid.actualSymbols.Select(reel => string.Join(",", reel.Select(cell =>
        cell == null ? "-" : cell.itemIdentifier + "/" + cell.symbolEnum + "/" + string.Join("+", cell._secondarySymbols)))));

    // One seeded generator with its grid and five tables of its own, kept from spin to spin.
    private sealed class Drawer
    {
        public Drawer(MachineSettings settings)
        {
            Generator = new SymbolsGenerator(settings, Random, new EngineLog());
            Grid = new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, new EngineLog());
            Odds = [.. Enumerable.Range(0, 5).Select(_ => Table(Entries))];
        }

        public SeededRandom Random { get; } = new(23);

        public SymbolsGenerator Generator { get; }

        public ResultSet Grid { get; }

        public List<OddsData> Odds { get; }

        public void DrawByNames()
        {
            var names = Generator.generate(5, 3, Odds);
            Grid.Refill(names, Generator.definitionsOf(names));
        }
    }
}
