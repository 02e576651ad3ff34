/*
 * Tests the wheel's arithmetic without building its scene. CollectWheelSlices.Land picks the slice
 * for a win and returns the label texts and the amounts to count, TurnDegrees turns a slice index
 * into a rotation, and ProgressiveBonusCounts works out the extra coins of a multiplier. The host
 * supplies the engine log behind the installed LogManager, and its error lines are collected so
 * that a test can tell a reported input from a quietly accepted one.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Collect;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The collect wheel's landing slice, its turn and what its win screen counts.</summary>
[Collection(GameStatics.Name)]
public sealed class CollectWheelTests : IDisposable
{
    /// <summary>
    /// 1000 stands at indexes 1 and 6, which shows whether the last match wins, and the final value
    /// is too large for an int.
    /// </summary>
    private static readonly long[] Slices = [500, 1000, 1500, 2000, 2500, 3000, 1000, 4000, 5000, 6000, 7000, 8000, 9000, 10000, 5_000_000_000];

    private readonly HeadlessHost host = new();
    private readonly IDisposable services;
    private readonly List<string> errors = [];

    public CollectWheelTests()
    {
        var scope = GameServices.Scope();
        scope.Install(LogManager.Slot, LogManager.Over(host.Engine));
        services = scope;
        // Land is given no logger, so its errors are picked up from the engine log.
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// -2880 is eight full turns and each slice adds 24 degrees: slice 4 gives -2880 + 96 = -2784.
    /// A win on no slice, 777, takes slice 0 without an error.
    /// </summary>
    [Theory]
    // win amount → landed slice and its relative turn
    [InlineData(500L, 0, -2880f)]
    [InlineData(2500L, 4, -2784f)]
    [InlineData(1000L, 6, -2736f)]
    [InlineData(777L, 0, -2880f)]
    [InlineData(5_000_000_000L, 14, -2544f)]
    public void The_wheel_lands_on_the_last_slice_paying_the_win(long win, int slice, float turn)
    {
        var landing = CollectWheelSlices.Land(win, Slices, Slices, CollectWheelSlices.SliceCount, false, 2f);

        Assert.Equal(slice, landing.WinValueIndex);
        Assert.Equal(turn, CollectWheelSlices.TurnDegrees(landing.WinValueIndex));
        // With the 2020 flag off, the multiplier 2 passed in is ignored and the result is 0 and 1.
        Assert.Equal((0L, 1f), (landing.WinAmountBeforeMultiplier, landing.Multiplier));
        Assert.Equal(15, landing.SliceTexts.Count);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_2020_economy_counts_the_shown_value_and_the_loyalty_multiplier_first()
    {
        // Paid values are double the shown ones, so 3000 is at index 2 here but at index 5 among
        // the shown values. Landing on 2 proves that the paid list is searched, while the label
        // and the base amount, 1500, come from the shown list.
        var paid = Slices.Select(v => v * 2).ToArray();

        var landing = CollectWheelSlices.Land(3000, paid, Slices, CollectWheelSlices.SliceCount, true, 2f);

        Assert.Equal((2, 1500L, 2f), (landing.WinValueIndex, landing.WinAmountBeforeMultiplier, landing.Multiplier));
        Assert.Equal("1.5K", landing.SliceTexts[2]);
    }

    /// <summary>
    /// 9000 is at index 12 and needs at least 13 walked slices. These rows walk 12, 10 and 3, so
    /// the win is not found and slice 0 is used.
    /// </summary>
    [Theory]
    [InlineData(15, 12, 15, 12)]
    [InlineData(10, 15, 15, 10)]
    [InlineData(15, 15, 3, 3)]
    public void Unequal_counts_walk_the_shortest_and_are_logged(int texts, int paid, int shown, int filled)
    {
        var landing = CollectWheelSlices.Land(9000, Slices.Take(paid).ToArray(), Slices.Take(shown).ToArray(), texts, false, 1f);

        Assert.Equal(filled, landing.SliceTexts.Count);
        Assert.Equal(filled > 12 ? 12 : 0, landing.WinValueIndex);
        Assert.Single(errors);
    }

    /// <summary>
    /// 1.5 times 1033 is 1549.5, which drops to 1500; 0.5 times 99 is 49.5, which drops to 0.
    /// </summary>
    [Theory]
    // level multiplier, reward → slice (a multiple of 50 not above the product)
    [InlineData(1f, 1000, 1000L)]
    [InlineData(1.5f, 1033, 1500L)]
    [InlineData(3f, 49, 100L)]
    [InlineData(0.5f, 99, 0L)]
    public void The_older_economy_rounds_each_slice_down_to_fifty(float multiplier, int reward, long slice) =>
        Assert.Equal([slice], CollectWheelSlices.OlderEconomyValues(multiplier, [reward]));

    /// <summary>
    /// Distance is a share of the 24 degree slice width, without sign. 12 degrees is the border
    /// between two slices, 0.5; 30 degrees is 6 past the next centre, 0.25; whole turns read 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12f, 0.5f)]
    [InlineData(-12f, 0.5f)]
    [InlineData(30f, 0.25f)]
    [InlineData(-2880f, 0f)]
    public void The_needle_reads_its_distance_from_a_slice_centre(float angle, float distance) =>
        Assert.Equal(distance, CollectWheelSlices.NeedleDistance(angle), 3);

    /// <summary>
    /// A multiplier of 0.5 still yields -500 from Extra, so a caller needs CountsExtra to know
    /// whether the second label should count.
    /// </summary>
    [Theory]
    // before, multiplier → extra coins, second label counted
    [InlineData(1000L, 1.5f, 500L, true)]
    [InlineData(1000L, 1.0004f, 0L, false)]
    [InlineData(1000L, 1f, 0L, false)]
    [InlineData(1000L, 0.5f, -500L, false)]
    [InlineData(3_000_000_000L, 2f, 3_000_000_000L, true)]
    public void The_multiplier_adds_extra_coins_only_from_one(long before, float multiplier, long extra, bool counted)
    {
        Assert.Equal(extra, ProgressiveBonusCounts.Extra(before, multiplier));
        Assert.Equal(counted, ProgressiveBonusCounts.CountsExtra(before, multiplier));
    }
}
