/*
 * Tests the loader that turns a machine's definition and optional template into settings and
 * checks that the two fit together. It is given the tag, both texts and a log. Problems are logged
 * and counted in the result, which still carries usable settings. The expected messages are listed
 * in full and in order, so changing their wording or the order of the checks breaks these tests.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class MachineContentLoaderTests
{
    [Fact]
    public void Identifiers_the_odds_tables_can_yield_must_be_defined_and_presentation_must_fit()
    {
        using var log = new LogCapture();

        // The definition and template come from different fixtures on purpose: the template's odds
        // can yield symbols that the classic machine's heightConfiguration lacks.
        var result = MachineContentLoader.Load("fv_fixture", Fixtures.Read("ClassicDefinition.xml"), Fixtures.Read("ClassicTemplateYieldingScatter.xml"), log.Log);

        Assert.False(result.IsValid);
        Assert.Equal(
        [
            "Machine 'fv_fixture': symbolOddsTable can yield 'SCATTER', which the heightConfiguration does not define",
            "Machine 'fv_fixture': symbolOddsTable can yield 'cherry_tall', which the heightConfiguration does not define",
            "Machine 'fv_fixture': symbolOddsTables 'hot' can yield 'JACKPOT', which the heightConfiguration does not define",
            "Machine 'fv_fixture': presentation backgroundColour '#12345' is not a colour of the form #RRGGBB",
            "Machine 'fv_fixture': presentation names the symbol 'BONUS', which the heightConfiguration does not define",
        ],
            log.Errors);
        // The result carries the number of errors, which must equal the number of error lines
        // logged.
        Assert.Equal(result.Errors, log.Errors.Count());
        Assert.Equal(18, result.Settings.symbolOddsTable.table.Length);
    }

    [Fact]
    public void Composite_builds_its_sub_machines_and_odds_variants_and_checks_each()
    {
        using var log = new LogCapture();

        var result = MachineContentLoader.Load("fv_fixture", Fixtures.Read("CompositeDefinition.xml"), Fixtures.Read("CompositeTemplate.xml"), log.Log);

        var data = result.Settings.data;
        Assert.Equal("fv_fixture", result.Settings.machineTag);
        // Sub-machines get their own tags, made from the parent's tag and a suffix, in a fixed
        // order. The right one has no data of its own and still takes its place with defaults.
        Assert.Equal(["fv_fixture_left", "fv_fixture_right"], data.multipleMachineSettings.Select(m => m.machineTag));
        Assert.Equal(LineQuantity.FIVE, data.multipleMachineSettings[0].data.numberOfLines);
        var variant = Assert.Single(data.dynamicOddsSettings);
        Assert.Equal(("fv_fixture_generous", LineQuantity.TWENTY, true), (variant.machineTag, variant.data.numberOfLines, variant.symbolOddsTable.useSymbolOddsTable));
        // The variant needs a height configuration of its own, or changing its symbols would
        // change the base machine too.
        Assert.NotSame(data.heightConfiguration, variant.data.heightConfiguration);
        // The undefined GOLD_COIN is reported twice, once for the machine and once for its odds
        // variant, because each is checked separately. The empty quotes are the name of a reel set
        // that has none.
        Assert.Equal(
        [
            "Machine 'fv_fixture': its template names the tag 'fv_other'; the folder's tag is kept",
            "Machine 'fv_fixture': sub-machine 'fv_fixture_right' has no MachineSettingsData; the defaults are used",
            "Machine 'fv_fixture': constant reel set '' can yield 'GOLD_COIN', which the heightConfiguration does not define",
            "Machine 'fv_fixture': odds variant 'fv_fixture_generous': constant reel set '' can yield 'GOLD_COIN', which the heightConfiguration does not define",
        ],
            log.Errors);
    }

    /// <summary>
    /// A null definition and an unclosed root element both end in default settings with a single
    /// error. The result is marked invalid, so a caller can tell these defaults from a real
    /// definition.
    /// </summary>
    [Theory]
    [InlineData(null, "has no MachineSettings definition")]
    [InlineData("<MachineSettingsData>", "MachineSettingsData is not well-formed XML")]
    public void A_missing_or_broken_definition_falls_back_to_the_defaults(string? definition, string expected)
    {
        using var log = new LogCapture();

        var result = MachineContentLoader.Load("fv_fixture", definition, null, log.Log);

        Assert.False(result.IsValid);
        Assert.Equal(MachineTableType.TABLE_3X5, result.Settings.data.machineTableType);
        Assert.Contains(expected, Assert.Single(log.Errors));
    }

    [Fact]
    public void Composite_without_sub_machines_is_an_error()
    {
        using var log = new LogCapture();

        // This XML is well formed, so the only complaint left is that a COMPOSITE machine has
        // nothing to be composed of.
        MachineContentLoader.Load("fv_fixture", "<MachineSettingsData><machineType>COMPOSITE</machineType></MachineSettingsData>", null, log.Log);

        Assert.Equal("Machine 'fv_fixture': is COMPOSITE but has no sub-machines", Assert.Single(log.Errors));
    }
}
