/*
 * Holds the tornado's content rules from two sides. One test loads the built-in machine and reads
 * its symbols and sprite names back. The other builds a sound 5 × 5 machine, lets one entry of
 * Faults break it, and compares what MachineValidator.Check logs with the errors listed beside
 * that fault. The faults change settings which that test has just filled in, so its setup and the
 * table have to be edited together.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Respins.Tornado;

/// <summary>The tornado machine as content, and the load checks of a machine with the tornado.</summary>
[Collection(GameStatics.Name)]
public sealed class TornadoAlleyContentTests
{
    [Fact]
    public void The_tornado_machine_loads_clean_with_its_wild_scatter_and_sticky_tornado()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_tornadoalley", log.Log).Settings;

        Assert.Equal([], log.Errors);
        Assert.True(settings.data.sideExperiencesConfiguration.hasTornadoSideExperience);
        Assert.Equal(MachineTableType.TABLE_5X5, settings.data.machineTableType);
        var wildScatter = settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId("WILD_SCATTER", log.Log)!;
        // The wild scatter is a WILD first and a SCATTER only through its secondary identifiers,
        // so both sides are checked: symbolIdentifier gives the WILD, IsOfType finds the SCATTER.
        Assert.Equal((OddsData.SYMBOLS.WILD, true), (wildScatter.symbolIdentifier, wildScatter.IsOfType(OddsData.SYMBOLS.SCATTER)));
        // The sticky tornado shares the symbol NORMAL_1 with the plain tornado; only the item
        // identifier tells them apart, which is why symbol and sprites are looked up by that
        // identifier.
        Assert.Equal(OddsData.SYMBOLS.NORMAL_1, settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId("NORMAL_1_STICKY", log.Log)!.symbolIdentifier);
        Assert.Equal(["tornadoalley_stickytornado"], settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames("NORMAL_1_STICKY", log.Log));
        Assert.Equal(["tornadoalley_stormeye"], settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames("WILD_SCATTER", log.Log));
    }

    /// <summary>
    /// Each row is a label, a change to a sound machine and the tornado errors it must cause, with
    /// an empty array for a machine that passes. The layouts probe the size rule: 3X3 is just
    /// enough, 1X3 has three reels but only one row, and 3X4X4X4X3 has the size but not one common
    /// height. The rows using addedSymbols[0] and [1] rely on the test adding the wild scatter
    /// first and the sticky tornado second.
    /// </summary>
    public static TheoryData<string, Action<MachineSettings>, string[]> Faults => new()
    {
        { "a sound machine", _ => { }, [] },
        { "three rows of three reels is enough", s => s.data.machineTableType = MachineTableType.TABLE_3X3, [] },
        { "one row", s => s.data.machineTableType = MachineTableType.TABLE_1X3, ["the tornado needs at least 3 reels of one height of at least 3; TABLE_1X3 has 1, 1, 1"] },
        { "unequal reels", s => s.data.machineTableType = MachineTableType.TABLE_3X4X4X4X3, ["the tornado needs at least 3 reels of one height of at least 3; TABLE_3X4X4X4X3 has 3, 4, 4, 4, 3"] },
        { "no wild scatter", s => s.data.heightConfiguration.addedSymbols.RemoveAll(a => a.itemIdentifier == "WILD_SCATTER"), ["the tornado's 'WILD_SCATTER' is not an added symbol of the heightConfiguration"] },
        { "a wild scatter that is no scatter", s => s.data.heightConfiguration.addedSymbols[0].secondaryIdentifiers.Clear(), ["the tornado's 'WILD_SCATTER' must be a WILD with the secondary SCATTER"] },
        { "a sticky tornado of another kind", s => s.data.heightConfiguration.addedSymbols[1].symbolIdentifier = OddsData.SYMBOLS.NORMAL_2, ["the tornado's 'NORMAL_1_STICKY' must be a NORMAL_1"] },
        { "no sticky tornado sprite", s => s.data.symbolSpritesDefinitions.symbolsList.RemoveAll(e => e.itemIdentifier == "NORMAL_1_STICKY"), ["the tornado's 'NORMAL_1_STICKY' has no sprite names"] },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_tornado_machine_is_checked_on_load(string name, Action<MachineSettings> fault, string[] errors)
    {
        Assert.NotNull(name);
        var settings = TestMachines.Make(MachineTableType.TABLE_5X5, s =>
        {
            s.machineTag = "fv_other";
            s.data.sideExperiencesConfiguration.hasTornadoSideExperience = true;
            s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("WILD_SCATTER", 1, 1, 1, OddsData.SYMBOLS.WILD) { secondaryIdentifiers = [OddsData.SYMBOLS.SCATTER] });
            s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_1_STICKY", 1, 1, 1, OddsData.SYMBOLS.NORMAL_1));
            s.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames { itemIdentifier = "WILD_SCATTER", symbol = OddsData.SYMBOLS.WILD, spriteNames = ["eye"] });
            s.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames { itemIdentifier = "NORMAL_1_STICKY", symbol = OddsData.SYMBOLS.NORMAL_1, spriteNames = ["sticky"] });
            // The fault runs last because it removes or alters entries that the lines above have
            // just added.
            fault(s);
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader("fv_other", log.Log));

        // Only errors containing "tornado" are compared, so other complaints about this minimal
        // machine do not matter. The tag 'fv_other' keeps the word out of the "Machine '…'"
        // prefix; a tag containing it would let each prefixed error through the filter.
        Assert.Equal(errors.Select(e => $"Machine 'fv_other': {e}"), log.Errors.Where(e => e.Contains("tornado", StringComparison.Ordinal)));
    }
}
