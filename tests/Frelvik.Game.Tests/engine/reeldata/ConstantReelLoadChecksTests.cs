/*
 * Runs MachineValidator over small machines and reads back the errors it logs about their constant
 * reel strips. Each test builds settings with Machine, adjusts them where needed and passes them
 * to Check, which returns the logged errors. The cases cover strips found by tag, strips held by a
 * class and strips stored in the settings, with faults such as a missing set, too few reels or
 * stops, and symbols the machine does not have.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The load checks of a constant-reel machine's strips, each a logged error naming the machine.</summary>
[Collection(GameStatics.Name)]
public class ConstantReelLoadChecksTests
{
    /// <summary>
    /// An empty last argument means no error may be logged. The added symbols decide most cases:
    /// fv_treasuresofpersia passes on a 4x5 table with NORMAL_9 to NORMAL_11, but without NORMAL_11
    /// its strips can yield a symbol the machine lacks. On the 5x6 table its 5 reels do not cover 6
    /// columns.
    /// </summary>
    [Theory]
    [InlineData("fv_treasuresofpersia", MachineTableType.TABLE_4X5, "NORMAL_9 NORMAL_10 NORMAL_11", "")]
    [InlineData("fv_vivivivo", MachineTableType.TABLE_4X5, "NORMAL_9 NORMAL_10 NORMAL_11 WILD_DIAMOND", "")]
    [InlineData("fv_dazezizevuzavors", MachineTableType.TABLE_3X5, "NORMAL_9 NORMAL_10", "")]
    [InlineData("zididaviriviyaltordurmastslots", MachineTableType.TABLE_3X5, "NORMAL_9 NORMAL_10 NORMAL_11", "")]
    [InlineData("fv_nostrips", MachineTableType.TABLE_3X5, "", "no constant reel strip set 'fv_nostrips'")]
    [InlineData("vovuzuzavire", MachineTableType.TABLE_3X5, "", "no constant reel strip set 'vovuzuzavire_scatter'")]
    [InlineData("fv_treasuresofpersia", MachineTableType.TABLE_5X6, "NORMAL_9 NORMAL_10 NORMAL_11", "'fv_treasuresofpersia' has 5 reels for 6 columns")]
    [InlineData("fv_treasuresofpersia", MachineTableType.TABLE_4X5, "NORMAL_9 NORMAL_10", "can yield 'NORMAL_11'")]
    [InlineData("fv_vivivivo", MachineTableType.TABLE_4X5, "NORMAL_9 NORMAL_10 NORMAL_11", "'fv_vivivivo_scatter' can yield 'WILD_DIAMOND'")]
    [InlineData("fv_dazezizevuzavors", MachineTableType.TABLE_3X5, "NORMAL_9", "can yield 'NORMAL_10'")]
    public void Built_in_and_class_held_strips_are_checked(string tag, MachineTableType layout, string added, string error)
    {
        // Removing empty entries turns an empty string into no added symbols instead of one symbol
        // with an empty name.
        var settings = Machine(tag, layout, added.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        var errors = Check(settings);

        if (error.Length == 0)
        {
            Assert.Empty(errors);
        }
        else
        {
            // Other errors may be logged beside the expected one, but that one must start with the
            // machine's tag.
            Assert.Contains(errors, e => e.StartsWith($"Machine '{tag}': ", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// A bar separates reels and a space separates stops. On the 3x3 table two reels are too few
    /// for the columns, and a reel of 2 stops is too short for the 3 rows.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_1 NORMAL_2 NORMAL_3|NORMAL_1 NORMAL_2 NORMAL_3|NORMAL_1 NORMAL_2 NORMAL_3", "")]
    [InlineData("NORMAL_1 NORMAL_2 NORMAL_3|NORMAL_1 NORMAL_2 NORMAL_3", "has 2 reels for 3 columns")]
    [InlineData("NORMAL_1 NORMAL_2 NORMAL_3|NORMAL_1 NORMAL_2|NORMAL_1 NORMAL_2 NORMAL_3", "has a reel of 2 stops for 3 rows")]
    [InlineData("", "no constant reel strip set 'DEFAULT'")]
    public void The_machine_s_own_strips_fit_the_layout(string reels, string error)
    {
        var settings = Machine("fv_own", MachineTableType.TABLE_3X3, []);
        settings.data.serializedConstantReels = true;
        // An empty argument stores no set at all, which must be reported as a missing DEFAULT set.
        // Otherwise the type is left unset, and the set counts as the default one.
        settings.data.constantReels = reels.Length == 0 ? [] :
            [new ConstantReelsDefiniton { reels = [.. reels.Split('|').Select(r => new ConstantReelDefiniton { symbols = r.Split(' ') })] }];

        var errors = Check(settings);

        // Errors must be present exactly when one is expected; the next check then holds for each
        // logged error, so unrelated errors fail here.
        Assert.Equal(error.Length == 0, errors.Count == 0);
        Assert.All(errors, e => Assert.Contains(error, e, StringComparison.Ordinal));
    }

    /// <summary>
    /// The tag still matters for strips stored in the settings, because it selects the candidates
    /// that replace placeholder stops. For fv_dazezizevuzavors these include NORMAL_10, so leaving
    /// it out is an error, while fv_own has no candidates.
    /// </summary>
    [Theory]
    [InlineData("fv_dazezizevuzavors", "NORMAL_9 NORMAL_10", "")]
    [InlineData("fv_dazezizevuzavors", "NORMAL_9", "constant reel set 'DEFAULT' can yield 'NORMAL_10'")]
    [InlineData("fv_own", "", "constant reel set 'DEFAULT' holds placeholder stops but the machine has no candidates for them")]
    [InlineData("fv_own", "", "constant reel set 'DEFAULT' can yield 'GOLD_COIN'")]
    public void The_stops_of_the_machine_s_own_strips_resolve_their_placeholders(string tag, string added, string error)
    {
        var settings = Machine(tag, MachineTableType.TABLE_3X3, added.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        settings.data.serializedConstantReels = true;
        // The expected error text also picks the last stop: the GOLD_COIN row puts that unknown
        // symbol on the reel, and the other rows use NORMAL_3.
        var reel = new ConstantReelDefiniton { symbols = ["NORMAL_1", ConstantReelsDefinitions.VARIABLE, "NORMAL_2", error.Contains("GOLD_COIN", StringComparison.Ordinal) ? "GOLD_COIN" : "NORMAL_3"] };
        settings.data.constantReels = [new ConstantReelsDefiniton { reels = [reel, reel, reel] }];

        var errors = Check(settings);

        if (error.Length == 0)
        {
            Assert.Empty(errors);
        }
        else
        {
            Assert.Contains(errors, e => e.StartsWith($"Machine '{tag}': {error}", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_machine_without_constant_reels_is_not_checked_for_strips()
    {
        var settings = Machine("fv_nostrips", MachineTableType.TABLE_3X5, []);
        // Machine switches constant reels on, so this must come after it. With them on, the same
        // tag is reported for its missing strip set.
        settings.data.useConstantReel = false;

        Assert.Empty(Check(settings));
    }

    /// <summary>
    /// Needs a machine tag in the settings, since the reader is created with it. The recorder
    /// receives what the reader logs, and its errors are the result.
    /// </summary>
    private static IReadOnlyList<string> Check(MachineSettings settings)
    {
        var log = new LogRecorder();
        using var capture = new LogCapture();
        MachineValidator.Check(settings, new StoredFormReader(settings.machineTag!, log.Log));
        return log.Errors;
    }

    /// <summary>
    /// Added symbols are 1 by 1 entries. A name that is also an OddsData.SYMBOLS value takes that
    /// kind, and another name falls back to WILD.
    /// </summary>
    private static MachineSettings Machine(string tag, MachineTableType layout, string[] added) => TestMachines.Make(layout, s =>
    {
        s.machineTag = tag;
        s.data.useConstantReel = true;
        s.data.heightConfiguration.addedSymbols =
            [.. added.Select(a => new SymbolDimensions(a, 1, 1, 1, Enum.TryParse<OddsData.SYMBOLS>(a, out var kind) ? kind : OddsData.SYMBOLS.WILD))];
    });
}
