/*
 * Draws seeded grids and asks the generator for the symbol definitions belonging to the names it
 * just returned. They must be present for one-cell and mirrored machines and null where tall
 * symbols or stretched wilds change cells after the draw.
 */
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The definitions the weighted draw hands the grid with its names: known only where every cell was drawn straight into the grid.</summary>
[Collection(GameStatics.Name)]
public sealed class GridDefinitionsTests
{
    /// <summary>
    /// GHOST is drawn as kind NORMAL_5, but no machine here defines that name.
    /// </summary>
    private static readonly string[] Entries = ["NORMAL_1 3", "WILD 2", "SCATTER 1", "GHOST:NORMAL_5 1"];

    /// <summary>
    /// The last value says whether definitions are expected; the delegate builds fresh settings for
    /// each case.
    /// </summary>
    public static TheoryData<string, Func<MachineSettings>, bool> Machines => new()
    {
        { "one-cell symbols", () => Make(), true },
        { "mirrored reels", () => Make(s => s.data.enableResultSetMirroring = true), true },
        { "a tall symbol (footprints)", () => Make(added: Symbol("TOWER", NORMAL_9, height: 3)), false },
        { "tall wilds stretched", () => Make(s => s.data.heightConfiguration.useTallWilds = true), false },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Each_known_definition_is_the_one_of_its_cells_name(string what, Func<MachineSettings> machine, bool known)
    {
        var settings = machine();
        var log = new EngineLog();
        var generator = new SymbolsGenerator(settings, new SeededRandom(5), log);
        for (var grid = 0; grid < 40; grid++)
        {
            var names = generator.generate(5, 3, [Table(Entries)]);
            var definitions = generator.definitionsOf(names);

            Assert.True(known == (definitions != null), what);
            // A copy with equal names gets null: definitions are tied to the very array generate
            // returned, not to its contents.
            Assert.Null(generator.definitionsOf([.. names.Select(reel => reel.ToArray())]));
            // The known condition skips the cell checks where definitions is null.
            for (var reel = 0; known && reel < names.Length; reel++)
            {
                for (var row = 0; row < names[reel].Length; row++)
                {
                    // GHOST has no definition: its entry stays empty.
                    Assert.Same(settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(names[reel][row], log), definitions![reel][row]);
                }
            }
        }
    }
}
