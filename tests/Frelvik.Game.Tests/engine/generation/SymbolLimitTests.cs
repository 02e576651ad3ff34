/*
 * Checks the caps on special symbols by generating many seeded grids of five reels and three rows
 * and recording the most counted cells seen in one grid and on one reel. The two theories take
 * their cases from Limits and ChangedRules, where each case brings a change to the settings and
 * the total and reel limit expected from it. Because both maxima are compared for equality, a cap
 * that is too strict fails as well as one that lets too much through. The two facts instead give
 * all the weight to one symbol, so the whole grid can be stated.
 */
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The caps on scatter, bonus, jackpot and mystery-box cells, over many seeded grids.</summary>
[Collection(GameStatics.Name)]
public sealed class SymbolLimitTests
{
    /// <summary>
    /// Must stay large enough for some grid to reach the cap exactly, since the test expects the
    /// maximum to equal the limit and not merely to stay below it.
    /// </summary>
    private const int Grids = 10_000;

    // Special symbols heavy enough that an uncapped grid would show far more of them.
    private static readonly string[] HeavyTable =
    [
        "NORMAL_1 10", "NORMAL_2 10", "NORMAL_3 10", "SCATTER 40", "BONUS 40", "JACKPOT 40",
        "MYSTERY_BOX 40", "GOLD:NORMAL_9 40",
    ];

    /// <summary>
    /// Each row gives a label, the settings change, the kind counted, the expected total and
    /// whether a reel may show only one. In the row with several rules, BONUS gets (4, one per
    /// reel) and then (2, no reel limit), and the expected result is 2 with one per reel. In the
    /// row after it the last count is 0, so the total is 5 and not the earlier 2, while the reel
    /// limit still comes from the first rule.
    /// </summary>
    public static TheoryData<string, Action<MachineSettings>, OddsData.SYMBOLS, int, bool> Limits => new()
    {
        { "per-symbol total", s => Limit(s, SCATTER, 3, false), SCATTER, 3, false },
        { "per-symbol one per reel", s => Limit(s, BONUS, 5, true), BONUS, 5, true },
        { "machine-wide quantity", s => { s.data.limitNumberOfSpecialSymbols = true; s.data.quantityOfSpecialSymbols = 2; s.data.limitToOneSpecialSymbolPerReel = false; }, JACKPOT, 2, false },
        { "default five, machine-wide one per reel", s => s.data.limitToOneSpecialSymbolPerReel = true, MYSTERY_BOX, 5, true },
        { "zero quantity falls back to five", s => { Limit(s, SCATTER, 0, false); s.data.limitToOneSpecialSymbolPerReel = false; }, SCATTER, 5, false },
        { "several rules: the last one's count, the first one's reel limit", s => { Limit(s, BONUS, 4, true); Limit(s, BONUS, 2, false); }, BONUS, 2, true },
        { "a last rule of zero falls back though an earlier one counts", s => { Limit(s, JACKPOT, 2, false); Limit(s, JACKPOT, 0, true); }, JACKPOT, 5, false },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void No_grid_shows_more_of_a_kind_than_its_limits_allow(string rule, Action<MachineSettings> configure, OddsData.SYMBOLS kind, int total, bool onePerReel)
    {
        // The machine-wide reel limit is switched off before configure runs, so a row can switch
        // it on again and the other rows see only their own rule. GOLD is a NORMAL_9 with SCATTER
        // as secondary kind, which puts a second symbol under the scatter cap.
        var settings = Make(s =>
        {
            s.data.limitToOneSpecialSymbolPerReel = false;
            configure(s);
        }, Symbol("GOLD", NORMAL_9, secondary: SCATTER));
        var generator = new SymbolsGenerator(settings, new SeededRandom(11), new EngineLog());
        var most = 0;
        var mostOnAReel = 0;
        for (var i = 0; i < Grids; i++)
        {
            var grid = generator.generate(5, 3, [Table(HeavyTable)]);
            // Cells are counted by their special kind and not by name, so differently named
            // symbols of one kind add up against the same cap.
            var perReel = grid.Select(reel => reel.Count(name => SpecialKind(settings, name) == kind)).ToArray();
            most = Math.Max(most, perReel.Sum());
            mostOnAReel = Math.Max(mostOnAReel, perReel.Max());
        }

        Assert.True(most == total, rule + ": the most in one grid was " + most);
        // A reel has three visible rows, so without a reel limit its maximum is the smaller of 3
        // and the total: 2 for a total of 2, but 3 for a total of 5.
        Assert.Equal(onePerReel ? 1 : Math.Min(3, total), mostOnAReel);
    }

    /// <summary>
    /// Every row starts from one scatter rule of 3 without a reel limit, and the total and flag are
    /// what must hold for scatters after the change. The last two rows still expect 3, but GOLD has
    /// become a scatter by then: if it went uncounted, scatters and GOLD together would exceed 3.
    /// </summary>
    public static TheoryData<string, Action<MachineSettings>, int, bool> ChangedRules => new()
    {
        { "the record's count changed in place", s => s.data.symbolGeneratorConfiguration.symbolLimits[0].maxQuantity = 1, 1, false },
        { "the record's reel limit changed in place", s => s.data.symbolGeneratorConfiguration.symbolLimits[0].limitToOnePerReel = true, 3, true },
        { "a later record added", s => Limit(s, SCATTER, 1, false), 1, false },
        { "a record made before the grids put in the record's place", PutInPlace(new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = 1 }), 1, false },
        { "the record's kind changed in place", s => s.data.symbolGeneratorConfiguration.symbolLimits[0].symbol = BONUS, 5, false },
        { "the list replaced", s => s.data.symbolGeneratorConfiguration.symbolLimits = [new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = 2 }], 2, false },
        { "the configuration replaced", s => s.data.symbolGeneratorConfiguration = new SymbolGeneratorConfiguration(), 5, false },
        {
            "the record removed, a machine-wide quantity set", s =>
            {
                s.data.symbolGeneratorConfiguration.symbolLimits.RemoveAt(0);
                s.data.limitNumberOfSpecialSymbols = true;
                s.data.quantityOfSpecialSymbols = 1;
            },
            1, false
        },
        { "the machine-wide reel limit set, the record's kept", s => { s.data.symbolGeneratorConfiguration.symbolLimits.Clear(); s.data.limitToOneSpecialSymbolPerReel = true; }, 5, true },
        { "a symbol made a scatter in place", s => s.data.heightConfiguration.getSymbolDimensionByItemId("GOLD", new EngineLog())!.secondaryIdentifiers[0] = SCATTER, 3, false },
        { "a symbol made a scatter by its kind", s => s.data.heightConfiguration.getSymbolDimensionByItemId("GOLD", new EngineLog())!.symbolIdentifier = SCATTER, 3, false },
    };

    // The record is made with the table, before the first grid: making it counts nothing the grids see.
    private static Action<MachineSettings> PutInPlace(SymbolLimitConfiguration record) => s => s.data.symbolGeneratorConfiguration.symbolLimits[0] = record;

    // The limits, and the symbols each limited kind counts, are kept between grids while their
    // rules and the definitions stay: a rule or a definition changed in any way between grids
    // limits every grid after it.
    [Theory]
    [MemberData(nameof(ChangedRules))]
    public void A_limit_rule_changed_between_grids_limits_the_grids_after_it(string rule, Action<MachineSettings> change, int total, bool onePerReel)
    {
        var settings = Make(s =>
        {
            s.data.limitToOneSpecialSymbolPerReel = false;
            Limit(s, SCATTER, 3, false);
        }, Symbol("GOLD", NORMAL_9, secondary: BONUS));
        var generator = new SymbolsGenerator(settings, new SeededRandom(4), new EngineLog());
        // One table throughout, as a machine's: what the draw keeps of it and of the rules is warm.
        var table = Table(HeavyTable);
        for (var i = 0; i < 50; i++)
        {
            // The list is new on each call because generate adds a clone per reel to a
            // single-table list; only the table itself is shared between grids.
            generator.generate(5, 3, [table]);
        }

        change(settings);
        var (most, mostOnAReel) = (0, 0);
        for (var i = 0; i < 2_000; i++)
        {
            // SpecialKind gets the settings as they are after the change, so GOLD is included here
            // once it has been made a scatter.
            var perReel = generator.generate(5, 3, [table]).Select(reel => reel.Count(name => SpecialKind(settings, name) == SCATTER)).ToArray();
            (most, mostOnAReel) = (Math.Max(most, perReel.Sum()), Math.Max(mostOnAReel, perReel.Max()));
        }

        Assert.True(most == total, rule + ": the most in one grid was " + most);
        Assert.Equal(onePerReel ? 1 : Math.Min(3, total), mostOnAReel);
    }

    /// <summary>
    /// TOWER has weight 0 and is never drawn; its height of 3 is there to give each reel three
    /// hidden rows. Those rows draw scatters on the first reel before any visible cell is reached,
    /// so counting them would use up the total of 2 and leave no scatter in view.
    /// </summary>
    [Fact]
    public void Hidden_positions_never_count_while_every_visible_cell_of_a_tall_symbol_does()
    {
        // Only SCATTER has weight: once blocked, the draw falls back to the first entry.
        var settings = Make(s => Limit(s, SCATTER, 2, false), Symbol("TOWER", NORMAL_9, height: 3));
        var generator = new SymbolsGenerator(settings, new SeededRandom(5), new EngineLog());

        var grid = generator.generate(3, 3, [Table("NORMAL_1 0", "SCATTER 1", "TOWER:NORMAL_9 0")]);

        Assert.Equal("SCATTER,SCATTER,NORMAL_1 | NORMAL_1,NORMAL_1,NORMAL_1 | NORMAL_1,NORMAL_1,NORMAL_1", Grid(grid));
    }

    /// <summary>
    /// The reel limit stops further draws but does not cut a footprint short, so a reel limited to
    /// one still shows both cells of a BIGSCATTER. Two reels with two cells each make 4; counting a
    /// tall symbol once would give 2 and let reel 3 show one too.
    /// </summary>
    [Fact]
    public void A_tall_scatter_counts_each_visible_cell_and_a_reel_limit_blocks_after_the_first()
    {
        var settings = Make(s => Limit(s, SCATTER, 4, true), Symbol("BIGSCATTER", SCATTER, height: 2));
        var generator = new SymbolsGenerator(settings, new SeededRandom(8), new EngineLog());

        // H = 2: on each reel an uncounted BIGSCATTER fills the hidden rows, the next fills two
        // visible cells (both count, the reel is blocked after the first); the total of 4 stops reel 3.
        var grid = generator.generate(3, 3, [Table("NORMAL_1 0", "BIGSCATTER:SCATTER 1")]);

        Assert.Equal("BIGSCATTER,BIGSCATTER,NORMAL_1 | BIGSCATTER,BIGSCATTER,NORMAL_1 | NORMAL_1,NORMAL_1,NORMAL_1", Grid(grid));
    }

    /// <summary>
    /// Adds a rule and never replaces one, so repeated calls for a kind stack up in call order,
    /// which the rows with several rules depend on.
    /// </summary>
    private static void Limit(MachineSettings settings, OddsData.SYMBOLS kind, int maxQuantity, bool onePerReel) =>
        settings.data.symbolGeneratorConfiguration.symbolLimits.Add(
            new SymbolLimitConfiguration { symbol = kind, maxQuantity = maxQuantity, limitToOnePerReel = onePerReel });
}
