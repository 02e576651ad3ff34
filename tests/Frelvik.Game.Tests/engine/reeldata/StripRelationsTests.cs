/*
 * Checks how the built-in reel sets relate to one another, stop for stop, and where placeholder
 * runs lie. Set turns a set number into strips through the input file's first key for it. Changes
 * then lists the positions where two sets differ, and AssertDiffers tests each of them against a
 * rule. That proves only that no forbidden change exists, so tests needing an exact match also
 * count the changes or look for leftover symbols.
 */
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The stated relations between built-in sets; reels and stops count from 0 here.</summary>
public class StripRelationsTests
{
    private const string Variable = ConstantReelsDefinitions.VARIABLE;

    private static string[][] Set(int number) => ConstantReelsDefinitions.getConstantReelsDefinitions(StripInputFile.Numbered(number).Keys[0], new EngineLog())!;

    [Theory]
    [InlineData(0, "0:32 62:34")]
    [InlineData(1, "0:32 61:34")]
    [InlineData(2, "0:33 66:25 94:5")]
    [InlineData(3, "0:40 59:42")]
    [InlineData(4, "0:40 68:42")]
    public void Zizeze_rado_placeholders_stand_in_their_runs(int reel, string runs)
    {
        // "0:32 62:34" reads as start:length: placeholders fill stops 0 to 31 and 62 to 95, with
        // ordinary symbols between them.
        Assert.Equal(runs, string.Join(' ', Runs(Set(1)[reel]).Select(r => $"{r.From}:{r.Length}")));
    }

    [Fact]
    public void Lucky_leprechaun_holds_one_placeholder_run_per_reel()
    {
        // Single throws on a reel with no run or with several, so the expected lengths also prove
        // there is exactly one.
        Assert.Equal([7, 8, 8, 9, 9], Set(2).Select(reel => Runs(reel).Single().Length));
    }

    [Fact]
    public void Wild_lion_free_spins_turn_one_wild_diamond_at_the_stated_stops()
    {
        var diamonds = new[] { (1, 52), (2, 34), (3, 17), (4, 1), (5, 1), (5, 26) };

        AssertDiffers(Set(5), Set(6), (reel, stop, from, to) => diamonds.Contains((reel, stop)) && from == "WILD" && to == "WILD_DIAMOND");
        // The rule above accepts a subset of the listed stops; equal counts make it all six, since
        // Changes yields a position once.
        Assert.Equal(diamonds.Length, Changes(Set(5), Set(6)).Count());
    }

    [Fact]
    public void Wild_lion_free_spins_1_to_4_turn_normals_wild_from_the_second_reel()
    {
        // On the first reel only stop 46 may change. The next assertion shows that it really did,
        // which the rule alone would leave open.
        AssertDiffers(Set(6), Set(7), (reel, stop, from, to) => from == "NORMAL_4" && to == "NORMAL_4_WILD" && (reel > 0 || stop == 46));
        Assert.Equal(("NORMAL_4", "NORMAL_4_WILD"), (Set(6)[0][46], Set(7)[0][46]));
        AssertRenamesFromSecondReel(6, 8, "NORMAL_3", "NORMAL_4");
        AssertRenamesFromSecondReel(8, 9, "NORMAL_2");
        AssertRenamesFromSecondReel(9, 10, "NORMAL_1");
    }

    [Fact]
    public void Mustang_millions_free_spins_hold_normals_on_the_middle_scatter_stops()
    {
        // Each entry is reel, stop and the symbol that replaces SCATTER there, so the right stop
        // with the wrong normal fails too.
        var stops = new[] { (1, 35, "NORMAL_4"), (1, 44, "NORMAL_4"), (1, 110, "NORMAL_7"), (2, 17, "NORMAL_6"), (2, 47, "NORMAL_7"), (3, 78, "NORMAL_8"), (3, 87, "NORMAL_9") };

        AssertDiffers(Set(11), Set(12), (reel, stop, from, to) => from == "SCATTER" && stops.Contains((reel, stop, to)));
        Assert.Equal(stops.Length, Changes(Set(11), Set(12)).Count());
    }

    [Fact]
    public void Jade_dragon_free_spins_equal_the_baseSetset_as_another_object()
    {
        var baseSet = ConstantReelsDefinitions.getConstantReelsDefinitions("fv_jadedragon", new EngineLog())!;
        var free = ConstantReelsDefinitions.getConstantReelsDefinitions("fv_jadedragon_scatter", new EngineLog())!;

        // Equal compares the nested arrays by content, NotSame by reference: same stops, but a
        // separate outer array.
        Assert.Equal(baseSet, free);
        Assert.NotSame(baseSet, free);
    }

    [Fact]
    public void Three_dragon_feature_reels_wild_out_normals_from_the_second_reel()
    {
        var baseSet = StripInputFile.Numbered(21).Counts;
        var feature = StripInputFile.Numbered(22).Counts;
        for (var reel = 1; reel < 5; reel++)
        {
            // The counts come from the input file, not the strips: every NORMAL_3 of the base reel
            // has to reappear as an additional WILD.
            Assert.Equal(baseSet["WILD"][reel] + baseSet["NORMAL_3"][reel], feature["WILD"][reel]);
            Assert.Equal(0, feature["NORMAL_3"][reel]);
        }

        // These two sets are compared by counts above because their reels, the first included,
        // differ in content; the following sets are compared stop by stop.
        Assert.All(Set(21).Zip(Set(22)), pair => Assert.NotEqual(pair.First, pair.Second));
        AssertDiffers(Set(22), Set(23), (reel, _, from, to) => reel > 0 && from == "NORMAL_2" && to == "WILD");
        AssertDiffers(Set(23), Set(24), (reel, _, from, to) => reel > 0 && from == "NORMAL_1" && to == "WILD");
        Assert.DoesNotContain("NORMAL_1", Set(24)[1..].SelectMany(r => r));
    }

    [Theory]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(34)]
    public void Thunder_cat_features_hold_normals_and_wilds_on_reels_over_twice_the_baseSetlength(int number)
    {
        var allowed = Enumerable.Range(1, 9).Select(n => $"NORMAL_{n}").Append("WILD").ToHashSet();

        Assert.All(Set(number).SelectMany(r => r), stop => Assert.Contains(stop, allowed));
        // Zip pairs reels by position and stops at the shorter set. The bound is strict: a base
        // reel of 100 stops would need at least 201 here.
        Assert.All(Set(number).Zip(Set(25)), pair => Assert.True(pair.First.Length > 2 * pair.Second.Length));
    }

    private static void AssertRenamesFromSecondReel(int from, int to, params string[] symbols)
    {
        // The first reel must be identical. Elsewhere a change may only append _WILD to a listed
        // symbol, as NORMAL_2 to NORMAL_2_WILD, and the last check proves no listed symbol was
        // left unrenamed.
        Assert.Equal(Set(from)[0], Set(to)[0]);
        AssertDiffers(Set(from), Set(to), (reel, _, a, b) => reel > 0 && symbols.Contains(a) && b == a + "_WILD");
        Assert.DoesNotContain(Set(to)[1..].SelectMany(r => r), symbols.Contains);
    }

    /// <summary>Every stop where the sets differ passes <paramref name="allowed"/>; at least one does.</summary>
    private static void AssertDiffers(string[][] from, string[][] to, Func<int, int, string, string, bool> allowed)
    {
        // Lengths are compared first because Changes indexes the second set with positions from
        // the first; a shorter reel would throw there instead of failing clearly.
        Assert.Equal(from.Select(r => r.Length), to.Select(r => r.Length));
        var changes = Changes(from, to).ToList();
        Assert.NotEmpty(changes);
        Assert.All(changes, c => Assert.True(allowed(c.Reel, c.Stop, from[c.Reel][c.Stop], to[c.Reel][c.Stop]), $"reel {c.Reel} stop {c.Stop}"));
    }

    private static IEnumerable<(int Reel, int Stop)> Changes(string[][] from, string[][] to) =>
        from.SelectMany((stops, reel) => stops.Select((s, stop) => (reel, stop, s)))
            .Where(c => to[c.reel][c.stop] != c.s).Select(c => (c.reel, c.stop));

    private static List<(int From, int Length)> Runs(string[] reel)
    {
        var runs = new List<(int From, int Length)>();
        for (var stop = 0; stop < reel.Length; stop++)
        {
            // A run is recorded only at its first stop, so later stops of it are skipped.
            // Placeholders at 0, 1 and 3 of a four-stop reel give (0, 2) and (3, 1); a run is not
            // joined across the reel's end.
            if (reel[stop] == Variable && (stop == 0 || reel[stop - 1] != Variable))
            {
                var end = stop;
                while (end < reel.Length && reel[end] == Variable)
                {
                    end++;
                }

                runs.Add((stop, end - stop));
            }
        }

        return runs;
    }
}
