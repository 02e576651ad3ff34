/*
 * Draws grids from one generator until its buffers have settled, then requires further grids of
 * the same size to allocate nothing. The cases run the plain draw and then each of three options
 * on its own, all with a mystery box and a scatter limit.
 */
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Once warmed up, drawing grids of the same size allocates nothing.</summary>
[Collection(GameStatics.Name)]
public sealed class GeneratorAllocationTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void Steady_state_grids_allocate_nothing(bool percentageWalk, bool mirroring, bool scatterOnePerReel)
    {
        var settings = TestMachines.Make(MachineTableType.TABLE_3X5, s =>
        {
            s.data.useFrelvikGetSymbolByOdds = percentageWalk;
            s.data.enableResultSetMirroring = mirroring;
            s.data.limitToOneSpecialSymbolPerReel = scatterOnePerReel;
            s.data.heightConfiguration.hasMysteryBox = true;
            s.data.symbolGeneratorConfiguration.symbolLimits.Add(new SymbolLimitConfiguration { symbol = SCATTER, maxQuantity = 2 });
        });
        var odds = DefaultOddsData.getDefaultOdds(settings, new EngineLog()).Odds;
        foreach (var reel in odds)
        {
            // The heavy weight makes scatters frequent, so the draws run into the limit of two.
            reel.setOddForSymbol(SCATTER, 400);
        }

        var generator = new SymbolsGenerator(settings, new SeededRandom(3), new EngineLog());
        // Anything the generator allocates once and reuses must be allocated within these grids.
        for (var i = 0; i < 200; i++)
        {
            generator.generate(5, 3, odds);
        }

        // The odds and generator are built outside the measured delegate, as creating them would
        // count as allocation.
        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 2_000; i++)
            {
                generator.generate(5, 3, odds);
            }
        }));
    }
}
