/*
 * Feeds spin results one at a time to a FreeSpinsEndCounter and checks which of them it reports as
 * the end of a run. The counter keeps a running total: a result outside free spins adds its wins,
 * and one inside spends a spin and adds what it won, so the order of results matters.
 */
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>The counter that tells a feature director which result ends a run of free spins.</summary>
public sealed class FreeSpinsEndCounterTests
{
    [Theory]
    [InlineData(new[] { 10, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 10 })]
    [InlineData(new[] { 3, 0, 5, 0, 0, 0, 0, 0, 0 }, new[] { 8 })]
    [InlineData(new[] { 1, 0, 0, 2, 0, 0 }, new[] { 1, 5 })]
    [InlineData(new[] { 0, 0, 0 }, new int[0])]
    public void Only_the_result_playing_the_last_free_spin_ends_the_run(int[] freeSpinsWon, int[] endingResults)
    {
        // For 3, 0, 5 the total goes 3, 2, then 2 - 1 + 5 = 6, and the six results that follow
        // bring it to 0 at index 8. In the third row the run ends at index 1, and the 2 won at
        // index 3 starts a new one that ends at index 5.
        var counter = new FreeSpinsEndCounter();
        // The query is lazy, so the counter sees the results in order while Assert.Equal walks it.
        var ends = freeSpinsWon.Select((won, i) => (i, counter.isFreeSpinsEnd(new SpinResult(Grid()) { freeSpins = won })))
            .Where(r => r.Item2).Select(r => r.i);

        Assert.Equal(endingResults, ends);
    }

    [Fact]
    public void A_base_spin_winning_ten_leaves_ten_and_a_cascade_step_with_another_to_follow_changes_nothing()
    {
        var counter = new FreeSpinsEndCounter();
        Assert.False(counter.isFreeSpinsEnd(new SpinResult(Grid()) { freeSpins = 10 }));
        Assert.Equal((true, 10), (counter.isInFreeSpins, counter.currentFreeSpinsLeft));

        // With a cascade still to follow, neither the spin nor the 5 won is counted. The closing
        // step then gives 10 - 1 + 5 = 14.
        Assert.False(counter.isFreeSpinsEnd(new CascadingSpinResult(Grid()) { freeSpins = 5, hasCascade = true }));
        Assert.Equal((true, 10), (counter.isInFreeSpins, counter.currentFreeSpinsLeft));
        Assert.False(counter.isFreeSpinsEnd(new CascadingSpinResult(Grid()) { freeSpins = 5 }));
        Assert.Equal((true, 14), (counter.isInFreeSpins, counter.currentFreeSpinsLeft));
    }

    private static ResultSet Grid()
    {
        var grid = new ResultSet(new HeightConfiguration(), TestMachines.Dimensions(3, 3, 3), new EngineLog());
        grid.setActualSymbols([["NORMAL_1", "NORMAL_2", "WILD"], ["NORMAL_1", "NORMAL_2", "WILD"], ["NORMAL_1", "NORMAL_2", "WILD"]]);
        return grid;
    }
}
