/*
 * Runs the constant-reel generator through whole spins and checks which strip set each grid comes
 * from. A spin opens with setIsFreeSpin, may switch sets with SetConstantReelsDefinitionsByTag,
 * draws one or more grids, and closes with finishDraws. The tests compare the grids and the
 * generator's reelArray with the built-in tables or with sets made by ConstReelMachines. Where the
 * random queue is empty, the expected windows start at the first stop of each strip, so a grid is
 * simply the top rows of its table.
 */
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Platform.Core;
using static Frelvik.Game.SpinEngine.Settings.MachineTableType;
using static Frelvik.Game.Tests.SpinEngine.ConstReelMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// Which strip set the constant-reel generator draws from: free-spins and feature sets, redraws
/// within a spin, the reset after a spin, copies of a source's sets, and sets that cannot be served.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ConstReelStripSwitchTests : IDisposable
{
    private const string Feature = "fv_vaderizazavsfeaturereel1";
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own capture, released
    /// in Dispose.
    /// </summary>
    private readonly LogCapture log = new();

    [Fact]
    public void A_free_spin_and_its_redraws_take_the_free_spins_strips_and_the_own_set_returns_after_the_spin()
    {
        var settings = BuiltIn("fv_treasuresofpersia");
        var generator = Generator(settings, new QueuedRandom(), log.Log);
        var free = Table("fv_treasuresofpersia_scatter");

        generator.setIsFreeSpin(true);
        // The stops are copied before any draw, so the comparison is with the set as loaded,
        // whatever drawing or finishDraws does to the array later.
        var loaded = generator.reelArray.Select(r => r.ToArray()).ToArray();
        var first = Draw(generator, settings);
        var redraw = Draw(generator, settings);
        generator.finishDraws();

        Assert.Equal(free, loaded);
        Assert.Equal(free.Select(r => r[..4]), first);
        Assert.Equal(free.Select(r => r[..4]), redraw);
        Assert.Equal(Table("fv_treasuresofpersia"), generator.reelArray);
    }

    [Fact]
    public void Two_grids_of_one_spin_draw_independent_placeholder_symbols_from_fresh_placeholder_stops()
    {
        const string tag = "fv_dazezizevuzavors";
        // Stop draws count from 1: index + 1 makes the window start at the reel's first
        // placeholder, which puts that placeholder in row 0. Each grid takes one symbol draw and
        // then one stop per reel, so the second grid can show another symbol only if the
        // placeholders are still there to be replaced.
        var positions = Table(tag).Select(r => Array.IndexOf(r, V) + 1).ToArray();
        // Ten-candidate weights 3 5 4 4 4 5 6 6 6 2: 1 draws NORMAL_1, 45 draws NORMAL_10.
        var random = new QueuedRandom([1, .. positions, 45, .. positions]);
        var settings = BuiltIn(tag, TABLE_3X5);
        var generator = Generator(settings, random, log.Log);

        generator.setIsFreeSpin(false);
        var first = Draw(generator, settings);
        var second = Draw(generator, settings);

        Assert.All(first, reel => Assert.Equal("NORMAL_1", reel[0]));
        Assert.All(second, reel => Assert.Equal("NORMAL_10", reel[0]));
    }

    [Fact]
    public void Redraws_of_a_spin_take_fresh_stops_of_the_feature_set_and_the_source_keeps_its_placeholders()
    {
        // Two grids of four draws each: 1 picks NORMAL_1 and three 1s start the reels at their
        // first stop, then 45 picks NORMAL_10 with the same stops. One symbol draw serves all the
        // placeholders of a grid.
        var random = new QueuedRandom(1, 1, 1, 1, 45, 1, 1, 1);
        var settings = Own("fv_dazezizevuzavors", TABLE_3X3, Default(Reels(3, $"NORMAL_1 {V} NORMAL_2")), Custom("feature", Reels(3, $"{V} {V} {V}")));
        var generator = Generator(settings, random, log.Log);

        generator.setIsFreeSpin(false);
        generator.SetConstantReelsDefinitionsByTag("feature");
        var tagged = generator.currentReelsTag;
        var first = Draw(generator, settings);
        var second = Draw(generator, settings);
        generator.finishDraws();

        Assert.Equal("feature", tagged);
        Assert.All(first, reel => Assert.Equal(["NORMAL_1", "NORMAL_1", "NORMAL_1"], reel));
        Assert.All(second, reel => Assert.Equal(["NORMAL_10", "NORMAL_10", "NORMAL_10"], reel));
        Assert.Null(generator.currentReelsTag);
        // The own set comes back with its middle placeholder intact, neither grid's symbol having
        // been written into it.
        Assert.Equal(Reels(3, $"NORMAL_1 {V} NORMAL_2").Select(r => r.Split(' ')), generator.reelArray);
        // Reads the stored feature set again: filling placeholders must work on a copy, or the
        // first NORMAL_1 would stay in the machine's settings for good.
        Assert.All(generator.constantReel!.getConstantReelsDefinitions("feature")!, reel => Assert.All(reel, stop => Assert.Equal(V, stop)));
    }

    [Fact]
    public void Placeholders_written_in_one_spin_never_freeze_the_machine_s_own_stored_sets()
    {
        // Three spins of one symbol draw and three stops: 1, 45 and 1 again give NORMAL_1,
        // NORMAL_10, NORMAL_1. A placeholder overwritten in the stored set would show NORMAL_1 in
        // the second spin too.
        var random = new QueuedRandom(1, 1, 1, 1, 45, 1, 1, 1, 1, 1, 1, 1);
        var settings = Own("fv_dazezizevuzavors", TABLE_3X3, Default(Reels(3, $"{V} NORMAL_3 NORMAL_4")));
        var generator = Generator(settings, random, log.Log);

        // Select is lazy; the ToList at its end runs the three spins in order here, before the
        // stored set is inspected.
        var grids = new[] { false, false, true }.Select(freeSpin =>
        {
            generator.setIsFreeSpin(freeSpin);
            var grid = Draw(generator, settings);
            generator.finishDraws();
            return grid[1][0];
        }).ToList();

        Assert.Equal(["NORMAL_1", "NORMAL_10", "NORMAL_1"], grids);
        Assert.All(generator.constantReel!.getConstantReelsDefinitions(null)!, reel => Assert.Equal(V, reel[0]));
    }

    /// <summary>
    /// Both machines draw the spin's grid from the feature set; they differ in what reelArray holds
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData("fv_vaderizazavs", true)]
    [InlineData("zididaviriviyaltorslots", false)]
    public void A_feature_set_stays_after_the_spin_only_on_machines_that_keep_their_strips(string tag, bool keeps)
    {
        var settings = BuiltIn(tag, TABLE_3X5);
        var generator = Generator(settings, new QueuedRandom(), log.Log);

        generator.setIsFreeSpin(false);
        generator.SetConstantReelsDefinitionsByTag(Feature);
        var grid = Draw(generator, settings);
        generator.finishDraws();
        // Opens the next spin, so the kept set must survive both finishDraws and a new non-free
        // spin.
        generator.setIsFreeSpin(false);

        Assert.Equal(Table(Feature).Select(r => r[..3]), grid);
        Assert.Equal(keeps ? Table(Feature) : Table(tag), generator.reelArray);
    }

    /// <summary>
    /// Without free-spins strips, the feature set chosen by tag stays through both flag changes.
    /// With them, turning the flag on replaces the feature set, and turning it off brings back the
    /// machine's own set, not the feature set.
    /// </summary>
    [Theory]
    [InlineData("zididaviriviyaltorslots", Feature, Feature)]
    [InlineData("fv_treasuresofpersia", "fv_treasuresofpersia_scatter", "fv_treasuresofpersia")]
    public void The_free_spin_flag_switches_strips_only_on_machines_with_free_spins_strips(string tag, string inFreeSpins, string afterwards)
    {
        var generator = Generator(BuiltIn(tag), new QueuedRandom(), log.Log);
        generator.SetConstantReelsDefinitionsByTag(Feature);

        generator.setIsFreeSpin(true);
        // Held by reference, not copied, so the later assertion also fails if switching back
        // writes into this array instead of replacing it.
        var free = generator.reelArray;
        generator.setIsFreeSpin(false);

        Assert.Equal(Table(inFreeSpins), free);
        Assert.Equal(Table(afterwards), generator.reelArray);
    }

    /// <summary>
    /// No setIsFreeSpin call opens a spin here, so the own set has to return after the single grid
    /// without finishDraws.
    /// </summary>
    [Fact]
    public void A_grid_drawn_outside_a_spin_puts_the_own_set_back_at_once()
    {
        var settings = BuiltIn("zididaviriviyaltorslots", TABLE_3X5);
        var generator = Generator(settings, new QueuedRandom(), log.Log);
        generator.SetConstantReelsDefinitionsByTag(Feature);

        var grid = Draw(generator, settings);

        Assert.Equal(Table(Feature).Select(r => r[..3]), grid);
        Assert.Equal(Table("zididaviriviyaltorslots"), generator.reelArray);
    }

    /// <summary>
    /// A null switchTo takes the free-spins path, where FreeSpins() declares a set with no reels.
    /// The other two cases ask by tag for a set the machine does not declare and for a key missing
    /// from the built-in table.
    /// </summary>
    [Theory]
    [InlineData(false, null, "Machine 'fv_test': its free-spins constant reel set is not served or lacks stops for its 3 reels; its own set is used")]
    [InlineData(false, "nosuch", "Machine 'fv_test': the constant reel set 'nosuch' is not served or lacks stops for its 3 reels; its own set is used")]
    [InlineData(true, "fv_nosuchkey", "Machine 'fv_treasuresofpersia': the constant reel set 'fv_nosuchkey' is not served or lacks stops for its 5 reels; its own set is used")]
    public void A_set_that_cannot_be_served_is_logged_and_the_own_set_is_used(bool builtIn, string? switchTo, string error)
    {
        var settings = builtIn ? BuiltIn("fv_treasuresofpersia") : Own("fv_test", TABLE_3X3, Default(Reels(3, "A B C")), FreeSpins());
        var generator = Generator(settings, new QueuedRandom(), log.Log);
        var own = generator.reelArray;

        generator.setIsFreeSpin(switchTo is null);
        if (switchTo is not null)
        {
            generator.SetConstantReelsDefinitionsByTag(switchTo);
        }

        var grid = Draw(generator, settings);

        Assert.Contains(error, log.Errors);
        Assert.Equal(own, generator.reelArray);
        Assert.Null(generator.currentReelsTag);
        // The row count comes from the grid, as the cases use layouts of different heights.
        Assert.Equal(own.Select(r => r[..grid[0].Length]), grid);
    }

    /// <summary>
    /// No table exists under this tag, so construction logs the missing own set and the free-spin
    /// flag logs the missing "_scatter" set. The grid keeps its 5 by 3 shape with null cells.
    /// </summary>
    [Fact]
    public void A_machine_without_any_strips_is_logged_and_draws_empty_cells_without_failing()
    {
        var settings = BuiltIn("vovuzuzavire", TABLE_3X5);
        var generator = Generator(settings, new QueuedRandom(), log.Log);

        generator.setIsFreeSpin(true);
        var grid = Draw(generator, settings);

        Assert.False(generator.hasOwnReels);
        Assert.Contains("Machine 'vovuzuzavire': its constant reel set 'vovuzuzavire' is not served or lacks stops for its 5 reels; there are no strips to draw from", log.Errors);
        Assert.Contains("Machine 'vovuzuzavire': its free-spins constant reel set 'vovuzuzavire_scatter' is not served or lacks stops for its 5 reels; its own set is used", log.Errors);
        Assert.Equal(5, grid.Length);
        Assert.All(grid, reel => Assert.Equal(new string?[3], reel));
    }

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Expected strips are looked up in the built-in table itself rather than written out here. The
    /// separate log keeps these lookups out of the captured errors.
    /// </summary>
    private static string[][] Table(string key) => ConstantReelsDefinitions.getConstantReelsDefinitions(key, new EngineLog())!;
}
