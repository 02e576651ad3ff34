/*
 * Checks that the side-experience settings survive the trip between XML and objects. Two tests
 * read the same stored fixture, one for the values it sets and one for the defaults of what it
 * omits; the third starts from settings made in code. Each test opens a log capture first and
 * passes its log to the reader, so that a warning raised while reading can be asserted on.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// xUnit runs classes of one collection one after another, which matters here because LogCapture
/// replaces the shared log manager during a test.
/// </summary>
[Collection(GameStatics.Name)]
public class FeatureConfigurationXmlTests
{
    [Fact]
    public void Stored_feature_blocks_are_read_without_warnings_and_written_back_unchanged()
    {
        using var log = new LogCapture();
        var data = MachineSettingsXml.Deserialize(Fixtures.Read("FeatureBlocks.xml"), "fv_blocks", log.Log)!;
        var written = MachineSettingsXml.Serialize(data);
        var again = MachineSettingsXml.Deserialize(written, "fv_blocks", log.Log)!;

        Assert.Empty(log.Lines);
        // The two written texts are compared with each other, not with the fixture, so the
        // fixture's layout and omitted fields don't matter. The values below come from the second
        // read, so they have passed through a write as well.
        Assert.Equal(written, MachineSettingsXml.Serialize(again));
        var c = again.sideExperiencesConfiguration;
        Assert.Equal((true, true, 4, false), (c.useSideExperienceOrders, c.hasStickySymbolsSideExperience, c.stickyExperienceOrder, c.enableStickyParticleOnReelStop));
        Assert.True(c.expandedWildsConfiguration.hasExpandedWilds);
        Assert.Equal([1, 3], c.expandedWildsConfiguration.inReels);
        var reels = Assert.Single(c.featureReels!);
        Assert.Equal(("fv_gold", 8, "NORMAL_2"), (reels.fetuareReelsTag, reels.freeSpins, Assert.Single(reels.symbolsToWild)));
        Assert.Equal(("NORMAL_1", 3, 2), (c.symbolsToWildConfiguration.weightedSymbols.Single().symbol, c.symbolsToWildConfiguration.weightedSymbols.Single().Weight, c.symbolsToWildConfiguration.order));
        Assert.Equal((-1, "scatter_tease"), (c.enforceReelStateConfiguration.order, c.enforceReelStateConfiguration.triggeredStates.Single().triggerEvent));
        Assert.True(c.symbolPopulationOddsSideExperienceConfiguration.hasSymbolPopulationOddsSideExperience);
        Assert.Equal((true, 5, 7), (c.crateConfiguration.HasCreateExeperience, c.crateConfiguration.NumOfSymbolsForAWin, c.crateConfiguration.SideExperienceOrder));
    }

    [Fact]
    public void A_partial_block_keeps_the_defaults_of_the_fields_it_leaves_out()
    {
        using var log = new LogCapture();
        var c = MachineSettingsXml.Deserialize(Fixtures.Read("FeatureBlocks.xml"), "fv_blocks", log.Log)!.sideExperiencesConfiguration;

        // These values are defaults that must stay in place when the reader meets a block with
        // some fields missing.
        Assert.Equal((0.75f, 0.55f, 0.00125f, true), (c.wildDragonValues.SymbolReplaceOdds, c.wildDragonValues.FreeSpinSymbolReplaceOdds, c.wildDragonValues.ExperienceDisplayOdds, c.wildDragonValues.DisableDuringStickyWilds));
        Assert.Equal((true, true, 0.3334f), (c.stickyOnFirstScatterSpin, c.runStickyOnScatters, c.symbolSwappingOdds));
        Assert.Equal([3, 6, 9, 12], c.selectConstReelValues.ThresholdsToChangeReelTag);
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1], c.freeSpinNumberGeneratorValues.OddsPerNumber);
    }

    [Fact]
    public void A_default_configuration_holds_every_block_and_round_trips()
    {
        using var log = new LogCapture();
        var text = MachineSettingsXml.Serialize(new MachineSettingsData());
        var again = MachineSettingsXml.Deserialize(text, "fv_defaults", log.Log)!.sideExperiencesConfiguration;

        Assert.Empty(log.Lines);
        Assert.Equal(text, MachineSettingsXml.Serialize(MachineSettingsXml.Deserialize(text, "fv_defaults", log.Log)!));
        // The array of feature reels stays null by default, and for that reason the check below
        // leaves array fields out.
        Assert.Null(again.featureReels);
        // Fields are found by reflection, so a new block whose type lives in a namespace ending in
        // ".Configuration" is covered without editing this test. It must have a non-null default
        // that survives the round trip.
        Assert.All(
            typeof(SideExperiencesConfiguration).GetFields().Where(f => f.FieldType.Namespace!.EndsWith(".Configuration", StringComparison.Ordinal) && !f.FieldType.IsArray),
            f => Assert.NotNull(f.GetValue(again)));
    }
}
