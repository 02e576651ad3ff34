/*
 * Calls SymbolsGenerator.expandSymbols on hand-written reels and checks how names taller than one
 * cell spread towards row 0. The grid is edited in place and returned, and a height below one must
 * throw.
 */
using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;
using static Frelvik.Game.Tests.SpinEngine.GeneratorMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Stretching tall symbols upward on machines with tall wilds.</summary>
[Collection(GameStatics.Name)]
public sealed class ExpandSymbolsTests
{
    /// <summary>
    /// Rows run from top to bottom. With height 2, a WILD in row 2 also fills row 1; a TOWER of
    /// height 3 in row 1 fills row 0 and is cut off at the top. A run touching the last row is left
    /// alone, as in the fourth case.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_1,WILD,NORMAL_2,NORMAL_2", "WILD,WILD,NORMAL_2,NORMAL_2")]
    [InlineData("NORMAL_1,NORMAL_2,WILD,NORMAL_3", "NORMAL_1,WILD,WILD,NORMAL_3")]
    [InlineData("WILD,NORMAL_1,NORMAL_1,NORMAL_3", "WILD,NORMAL_1,NORMAL_1,NORMAL_3")]
    [InlineData("NORMAL_1,NORMAL_2,NORMAL_3,WILD", "NORMAL_1,NORMAL_2,NORMAL_3,WILD")]
    [InlineData("NORMAL_1,TOWER,NORMAL_2,NORMAL_3", "TOWER,TOWER,NORMAL_2,NORMAL_3")]
    [InlineData("WILD,WILD,WILD,WILD", "WILD,WILD,WILD,WILD")]
    public void Names_above_the_bottom_run_are_written_over_their_height_upward(string reel, string expected)
    {
        var settings = Make(added: Symbol("TOWER", NORMAL_9, height: 3));
        settings.data.heightConfiguration.wildDimensions.height = 2;
        var grid = new[] { reel.Split(','), "NORMAL_1,NORMAL_1,NORMAL_1,NORMAL_1".Split(',') };

        Assert.Same(grid, SymbolsGenerator.expandSymbols(grid, settings.data.heightConfiguration, new EngineLog()));
        Assert.Equal(expected, string.Join(",", grid[0]));
        Assert.Equal("NORMAL_1,NORMAL_1,NORMAL_1,NORMAL_1", string.Join(",", grid[1]));
    }

    [Fact]
    public void A_height_below_one_is_a_configuration_error_not_an_endless_walk()
    {
        // NORMAL_1 below keeps FLAT out of the bottom run, so its height is really used.
        var settings = Make(added: Symbol("FLAT", NORMAL_9, height: 0));

        var error = Assert.Throws<InvalidOperationException>(() =>
            SymbolsGenerator.expandSymbols([["FLAT", "NORMAL_1"]], settings.data.heightConfiguration, new EngineLog()));
        Assert.Contains("FLAT", error.Message, StringComparison.Ordinal);
    }
}
