/*
 * Runs the machine validator over a 3×3 machine with varied padding settings and looks at the
 * errors about the blank. Each case sets the switch, the blank symbol and its sprite name, then
 * expects either no such error or one that names the machine and the cause.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.InSpinRewards.BlankPadding;

/// <summary>The load check of a machine that pads its reels with blanks: the blank must be a symbol it defines, with a sprite for the spinning strip.</summary>
[Collection(GameStatics.Name)]
public sealed class BlankPaddingLoadChecksTests
{
    /// <summary>
    /// NORMAL_9 passes only when the case adds it to the height configuration. The value 40 has no
    /// enum name, so the message shows the bare number. With the switch off, neither the undefined
    /// symbol nor the empty sprite name is reported.
    /// </summary>
    [Theory]
    [InlineData(true, OddsData.SYMBOLS.NORMAL_1, false, "blank", "")]
    [InlineData(true, OddsData.SYMBOLS.NORMAL_9, true, "blank", "")]
    [InlineData(true, OddsData.SYMBOLS.NORMAL_9, false, "blank", "pads its reels with the blank symbol 'NORMAL_9', which the heightConfiguration does not define")]
    [InlineData(true, (OddsData.SYMBOLS)40, false, "blank", "pads its reels with the blank symbol '40', which the heightConfiguration does not define")]
    [InlineData(true, OddsData.SYMBOLS.NORMAL_1, false, "", "pads its reels with blanks but names no blankSpriteName")]
    [InlineData(false, OddsData.SYMBOLS.NORMAL_9, false, "", "")]
    public void A_blank_the_machine_does_not_define_or_without_a_strip_sprite_is_an_error(bool padded, OddsData.SYMBOLS blank, bool defineNine, string sprite, string error)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X3, s =>
        {
            s.machineTag = "fv_blankcheck";
            var padding = s.data.sideExperiencesConfiguration.blankSymbolPaddingConfiguration;
            padding.hasBlankPadding = padded;
            padding.symbolIdentifier = blank;
            padding.blankSpriteName = sprite;
            if (defineNine)
            {
                s.data.heightConfiguration.addedSymbols.Add(new SymbolDimensions("NORMAL_9", 1, 1, 1, OddsData.SYMBOLS.NORMAL_9));
            }
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader(settings.machineTag!, log.Log));

        // The machine tag itself contains "blank", so an error that quotes the tag passes this
        // filter too; the cases without an expected error therefore need the rest of the machine
        // to be valid.
        var ours = log.Errors.Where(e => e.Contains("blank", StringComparison.Ordinal)).ToList();
        if (error.Length == 0)
        {
            Assert.Empty(ours);
        }
        else
        {
            Assert.Contains(ours, e => e.StartsWith("Machine 'fv_blankcheck': ", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
        }
    }
}
