/*
 * Checks the symbols-to-wild settings in two ways: the built-in Easter machine is loaded as it
 * ships and must log no error, and small test machines with altered lists go through
 * MachineValidator to compare the errors word for word.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.SymbolsToWild;

/// <summary>The Easter machine as content, and the load checks of a symbols-to-wild list.</summary>
[Collection(GameStatics.Name)]
public sealed class EasterMachineContentTests
{
    [Fact]
    public void The_easter_machine_loads_clean_drawing_the_card_symbols_on_free_and_scatter_spins()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_eastereggs", log.Log).Settings;

        Assert.Equal([], log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        Assert.True(features.hasSymbolsToWildSideExperience);
        var wild = features.symbolsToWildConfiguration;
        // The order counts here, as the lists are compared item by item.
        Assert.Equal(["NORMAL_5", "NORMAL_6", "NORMAL_7", "NORMAL_2"], wild.weightedSymbols.Select(w => w.symbol));
        Assert.Equal(("WILD", true, false), (wild.swapToIdentifier, wild.onlyInScatter, wild.runInAfterCalculation));
    }

    /// <summary>
    /// The Easter tag brings an extra check that the side reel's cards are in the list. Its first
    /// case passes without NORMAL_2, so that symbol is not demanded. Under another tag a list of
    /// NORMAL_1 alone is enough, but an unknown or empty list is still reported.
    /// </summary>
    [Theory]
    [InlineData("fv_eastereggs", new[] { "NORMAL_5", "NORMAL_6", "NORMAL_7" }, new string[0])]
    [InlineData("fv_eastereggs", new[] { "NORMAL_5", "NORMAL_7" }, new[] { "the symbols-to-wild side reel has a card for 'NORMAL_6', which the feature's list does not hold" })]
    [InlineData("fv_other", new[] { "NORMAL_1" }, new string[0])]
    [InlineData("fv_other", new[] { "NORMAL_1", "EGG" }, new[] { "the symbols-to-wild feature lists 'EGG', which the heightConfiguration does not define" })]
    [InlineData("fv_other", new string[0], new[] { "the symbols-to-wild feature lists no symbols to turn wild" })]
    public void A_symbols_to_wild_list_is_checked_on_load(string tag, string[] symbols, string[] errors)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.machineTag = tag;
            s.data.sideExperiencesConfiguration.hasSymbolsToWildSideExperience = true;
            s.data.sideExperiencesConfiguration.symbolsToWildConfiguration.weightedSymbols = [.. symbols.Select(x => new WeightedSymbol { symbol = x, weight = 1 })];
        });
        var log = new LogRecorder();

        MachineValidator.Check(settings, new StoredFormReader(tag, log.Log));

        // Keeps only the messages on this feature, so other complaints about the small test
        // machine do not matter. An empty expected list therefore means no message on
        // symbols-to-wild, not an empty log.
        Assert.Equal(errors.Select(e => $"Machine '{tag}': {e}"), log.Errors.Where(e => e.Contains("symbols-to-wild", StringComparison.Ordinal)));
    }
}
