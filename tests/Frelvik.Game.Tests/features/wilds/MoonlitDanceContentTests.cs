/*
 * Loads the built-in moonlit ballroom through BuiltInMachines.Load and checks that nothing is
 * logged as an error, that its features are switched on, and that both dancer identifiers can be
 * resolved to a wild symbol and to sprite names.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The moonlit ballroom as content: its fifth reel expands into the tall dancer, whose steps and the free spins' stamps are its features.</summary>
[Collection(GameStatics.Name)]
public sealed class MoonlitDanceContentTests
{
    [Fact]
    public void The_moonlit_ballroom_loads_clean_with_its_dancers_on_the_fifth_reel_and_stamps_in_free_spins()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_moonlitdance", log.Log).Settings;

        Assert.Equal([], log.Errors);
        var features = settings.data.sideExperiencesConfiguration;
        Assert.True(features.useDancingWildSideExperience && features.hasOnReelsWildSideExperience);
        Assert.Equal((true, "DANCING_WILD_A"), (features.expandedWildsConfiguration.hasExpandedWilds, features.expandedWildsConfiguration.overrideItemIdentiferString));
        // Reels are counted from zero here, so 4 is the fifth reel.
        Assert.Equal([4], features.expandedWildsConfiguration.inReels);
        // The expanded wild names just dancer A, so B is checked by hand: both need a symbol
        // dimension and at least one sprite name.
        foreach (var dancer in new[] { "DANCING_WILD_A", "DANCING_WILD_B" })
        {
            Assert.Equal(OddsData.SYMBOLS.WILD, settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId(dancer, log.Log)!.symbolIdentifier);
            Assert.NotEmpty(settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(dancer, log.Log)!);
        }
    }
}
