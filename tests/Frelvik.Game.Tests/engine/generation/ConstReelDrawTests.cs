/*
 * Pins down which random numbers the constant-reel generator asks for and what it makes of them.
 * Each test queues the draws, builds a generator for a small machine and compares both the grid
 * and the list of requested ranges, written as lower bound and exclusive upper bound. On machines
 * with placeholder weights the symbol for V is drawn first and the reel stops after it, so an
 * extra, missing or moved draw changes the outcome of later ones.
 */
using Frelvik.Game.SpinEngine.Generation;
using static Frelvik.Game.SpinEngine.Settings.MachineTableType;
using static Frelvik.Game.Tests.SpinEngine.ConstReelMachines;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The draws of the constant-reel generator: stop positions, the window, placeholder symbols and their order.</summary>
[Collection(GameStatics.Name)]
public sealed class ConstReelDrawTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each has its own capture, released in
    /// Dispose.
    /// </summary>
    private readonly LogCapture log = new();

    /// <summary>
    /// The stop is the first one whose running weight sum reaches r. Weights 2 0 1 add up to 2, 2,
    /// 3: r = 2 gives stop 0 and r = 3 gives stop 2, so a stop of weight 0 is passed over. With all
    /// weights 0 the requested range is empty and stop 0 comes out.
    /// </summary>
    [Theory]
    [InlineData("1 1 1 1 1", 5, 4)]
    [InlineData("1 1 1 1 1", 1, 0)]
    [InlineData("0 0 3", 1, 2)]
    [InlineData("0 0 3", 3, 2)]
    [InlineData("2 0 1", 2, 0)]
    [InlineData("2 0 1", 3, 2)]
    [InlineData("0 0 0", 1, 0)]
    public void A_stop_is_drawn_with_r_uniform_in_one_to_the_weight_sum(string weights, int r, int position)
    {
        var w = weights.Split(' ').Select(int.Parse).ToArray();
        var random = new QueuedRandom(r);
        var generator = Generator(Own("fv_test", TABLE_3X3, Default(Reels(3, "NORMAL_1 NORMAL_2 NORMAL_3"))), random, log.Log);
        generator.reelWeights = [w, w, w];

        Assert.Equal(position, generator.getReelPositionAccordingToWeight(0));
        Assert.Equal([(1, w.Sum() + 1)], random.Asked);
    }

    /// <summary>
    /// Draws count from 1: 5 on A to E is stop E, and the window goes on with A and B. A reel
    /// shorter than the window wraps more than once, so A B from stop 2 shows B A B.
    /// </summary>
    [Theory]
    [InlineData("A B C D E|F G H I J|K L M N O", "5 1 3", "E A B|F G H|M N O")]
    [InlineData("A B|F G H|K L M N O", "2 3 5", "B A B|H F G|O K L")]
    public void The_window_starts_at_the_drawn_stop_and_wraps_to_stop_0(string reels, string draws, string expected)
    {
        var random = new QueuedRandom([.. draws.Split(' ').Select(int.Parse)]);
        var settings = Own("fv_test", TABLE_3X3, Default(reels.Split('|')));

        var grid = Draw(Generator(settings, random, log.Log), settings);

        Assert.Equal(expected.Split('|').Select(r => r.Split(' ')), grid);
        Assert.Equal(reels.Split('|').Select(r => (1, r.Split(' ').Length + 1)), random.Asked);
    }

    /// <summary>
    /// The first draw, 10,000, hits SCATTER and settles the three middle reels. Reels 0 and 4 then
    /// draw from their own rows: 1 gives NORMAL_1 and 1,000 gives WILD. The five stop draws come
    /// last.
    /// </summary>
    [Fact]
    public void A_scatter_drawn_first_lets_only_the_first_and_last_reels_draw_their_own_symbol()
    {
        // Base weights sum to 10000 with SCATTER last; the SCATTER rows of reels 0 and 4 sum to 1000.
        var random = new QueuedRandom(10_000, 1, 1_000, 1, 1, 1, 1, 1);
        var settings = Own("fv_zizezerado", TABLE_3X5, Default(Reels(5, $"{V} {V} NORMAL_1 NORMAL_2")));

        var grid = Draw(Generator(settings, random, log.Log), settings);

        string[] scatters = ["SCATTER", "SCATTER", "NORMAL_1"];
        Assert.Equal([["NORMAL_1", "NORMAL_1", "NORMAL_1"], scatters, scatters, scatters, ["WILD", "WILD", "NORMAL_1"]], grid);
        Assert.Equal([(1, 10_001), (1, 1_001), (1, 1_001), (1, 5), (1, 5), (1, 5), (1, 5), (1, 5)], random.Asked);
    }

    /// <summary>
    /// Upper bounds are exclusive, so 5 means a reel of four stops. The first machine draws a base
    /// symbol and then one per reel in normal spins, but a single symbol for the grid in free
    /// spins. The second draws one in both modes, and fv_test draws none and leaves V in the grid.
    /// </summary>
    [Theory]
    [InlineData("fv_zizezerado", false, "10001 1001 1001 1001 1001 1001 5 5 5 5 5")]
    [InlineData("fv_zizezerado", true, "101 5 5 5 5 5")]
    [InlineData("fv_dazezizevuzavors", false, "46 5 5 5 5 5")]
    [InlineData("fv_dazezizevuzavors", true, "46 5 5 5 5 5")]
    [InlineData("fv_test", false, "5 5 5 5 5")]
    public void The_random_numbers_come_in_a_fixed_order(string tag, bool freeSpin, string ranges)
    {
        var random = new QueuedRandom();
        var settings = Own(tag, TABLE_3X5, Default(Reels(5, $"{V} NORMAL_2 NORMAL_3 NORMAL_4")));
        var generator = Generator(settings, random, log.Log);
        generator.setIsFreeSpin(freeSpin);

        var grid = Draw(generator, settings);

        Assert.Equal(ranges.Split(' ').Select(max => (1, int.Parse(max, System.Globalization.CultureInfo.InvariantCulture))), random.Asked);
        Assert.All(grid, reel => Assert.Equal(tag == "fv_test" ? V : "NORMAL_1", reel[0]));
    }

    /// <summary>
    /// The 30 falls in the second block of 25, from 26 to 50. The second free spin asks for stops
    /// only, which is why ten stop draws follow one symbol draw before the normal spin asks for 1
    /// to 10,000 again.
    /// </summary>
    [Fact]
    public void A_free_spin_run_keeps_its_first_placeholder_symbol_and_the_next_normal_spin_draws_anew()
    {
        // Free-spins weights are 25 for NORMAL_1 to NORMAL_4: 30 draws NORMAL_2.
        var random = new QueuedRandom(30, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 4_954);
        var settings = Own("fv_zizezerado", TABLE_3X5, Default(Reels(5, $"{V} NORMAL_6 NORMAL_7 NORMAL_8")));
        var generator = Generator(settings, random, log.Log);

        generator.setIsFreeSpin(true);
        var first = Draw(generator, settings);
        generator.finishDraws();
        generator.setIsFreeSpin(true);
        var second = Draw(generator, settings);
        generator.finishDraws();
        var kept = generator.variableForFreeSpins;
        generator.setIsFreeSpin(false);
        Draw(generator, settings);

        Assert.All(first.Concat(second), reel => Assert.Equal("NORMAL_2", reel[0]));
        Assert.Equal("NORMAL_2", kept);
        Assert.Null(generator.variableForFreeSpins);
        // Only the first twelve requests matter here; the normal spin goes on to make more.
        Assert.Equal([(1, 101), .. Enumerable.Repeat((1, 5), 10), (1, 10_001)], random.Asked.Take(12));
    }

    /// <summary>
    /// The modifier registered twice runs once per grid. "second 0" shows that it gets the array
    /// the first one changed, and the repeated "last 3" that each grid starts from unchanged
    /// weights.
    /// </summary>
    [Fact]
    public void Modifiers_see_the_placeholder_weights_once_per_grid_in_order_and_before_the_draw()
    {
        var seen = new List<string>();
        // Clears the first nine weights, so index 9, NORMAL_10, is the first that a draw of 1 can
        // hit.
        var onlyLast = new RecordingModifier("last", seen, w => Array.Clear(w, 0, 9));
        var second = new RecordingModifier("second", seen, _ => { });
        var settings = Own("fv_dazezizevuzavors", TABLE_3X5, Default(Reels(5, $"{V} NORMAL_2 NORMAL_3 NORMAL_4")));
        var generator = Generator(settings, new QueuedRandom(1), log.Log);
        generator.addReelWeightModifier(onlyLast);
        generator.addReelWeightModifier(second);
        generator.addReelWeightModifier(onlyLast);

        var grid = Draw(generator, settings);
        Draw(generator, settings);

        Assert.Equal(["last 3", "second 0", "last 3", "second 0"], seen);
        Assert.All(grid, reel => Assert.Equal("NORMAL_10", reel[0]));
    }

    /// <summary>
    /// Modifiers are called even when there is nothing to modify, so an implementation must accept
    /// null.
    /// </summary>
    [Fact]
    public void A_modifier_gets_null_on_a_machine_without_placeholder_weights()
    {
        var seen = new List<string>();
        var settings = Own("fv_test", TABLE_3X5, Default(Reels(5, "NORMAL_1 NORMAL_2 NORMAL_3 NORMAL_4")));
        var generator = Generator(settings, new QueuedRandom(), log.Log);
        generator.addReelWeightModifier(new RecordingModifier("none", seen, _ => { }));

        Draw(generator, settings);

        Assert.Equal(["none null"], seen);
    }

    public void Dispose() => log.Dispose();

    private sealed class RecordingModifier(string name, List<string> seen, Action<int[]> change) : IConstantReelWeightsModifier
    {
        public void modifyVariableReelWeights(int[]? weights)
        {
            // Notes the first weight before applying the change, so the entry shows what this
            // modifier received and not what it left behind.
            seen.Add($"{name} {(weights is null ? "null" : weights[0].ToString(System.Globalization.CultureInfo.InvariantCulture))}");
            if (weights is not null)
            {
                change(weights);
            }
        }
    }
}
