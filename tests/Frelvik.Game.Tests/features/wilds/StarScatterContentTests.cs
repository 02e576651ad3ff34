/*
 * Loads the built-in fv_starscatter machine and checks that its settings and default odds agree:
 * FIRST_SCATTER must be a scatter both in the height configuration and on each of the five reels,
 * and must weigh more than the plain SCATTER, which still keeps a chance above zero.
 */
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>The star machine as content: its shooting stars are scatters the scatter-to-sticky-wild feature holds.</summary>
[Collection(GameStatics.Name)]
public sealed class StarScatterContentTests
{
    [Fact]
    public void The_star_machine_loads_clean_and_draws_shooting_stars_and_plain_scatters_on_every_reel()
    {
        using var log = new LogCapture();

        var settings = BuiltInMachines.Load("fv_starscatter", log.Log).Settings;

        Assert.Equal([], log.Errors);
        Assert.True(settings.data.sideExperiencesConfiguration.hasScatterToStickyWildSideExperience);
        Assert.Equal(OddsData.SYMBOLS.SCATTER, settings.HEIGHT_CONFIGURATION.getSymbolDimensionByItemId("FIRST_SCATTER", log.Log)!.symbolIdentifier);
        Assert.Equal(["starscatter_shootingstar"], settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames("FIRST_SCATTER", log.Log));
        // One table for base and free spins, so a retrigger can hold more stars.
        Assert.False(settings.freeSpinSymbolOddsTable is { useSymbolOddsTable: true });
        // Take accepts a shorter list without complaint, so the count is asserted before the
        // checks on each reel.
        var reels = DefaultOddsData.getDefaultOdds(settings, log.Log).Odds.Take(5).ToList();
        Assert.Equal(5, reels.Count);
        Assert.All(reels, reel =>
        {
            Assert.Equal(OddsData.SYMBOLS.SCATTER, reel.getOddForSymbol("FIRST_SCATTER")!.symbolType);
            Assert.True(reel.getOddForSymbol("FIRST_SCATTER")!.probability > reel.getOddForSymbol("SCATTER")!.probability);
            Assert.True(reel.getOddForSymbol("SCATTER")!.probability > 0);
        });

        // Checked a second time because the symbol, sprite and odds lookups since the load write
        // to the same log.
        Assert.Equal([], log.Errors);
    }
}
