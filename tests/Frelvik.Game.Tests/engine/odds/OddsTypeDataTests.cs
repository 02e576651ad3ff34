/*
 * Covers the set that holds one weight table per reel together with its type, spin counters and
 * sack odds. The tests check the starting values, copying into larger and smaller sets, lookup by
 * reel and deep cloning. Set builds sets whose reels differ, so a table in the wrong place shows
 * up.
 */
using Frelvik.Game.SpinEngine.Odds;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.SpinEngine;

public class OddsTypeDataTests
{
    [Fact]
    public void New_set_is_regular_and_empty_with_builtin_sack_odds()
    {
        var set = new OddsTypeData();

        Assert.Equal(OddsType.RegularSpinsOdds, set.Type);
        Assert.Empty(set.Odds);
        Assert.Equal(-1, set.MaxSpinsDuration);
        Assert.Equal(0, set.CurrentSpinCount);
        Assert.Equal((120, 40, 1200, 1200), (set.FlyingSackOdds.probability, set.FlyingSackOdds.minIntervalBetweenSacks, set.FlyingSackOdds.diamond_probability, set.FlyingSackOdds.premium_probability));
        // An empty set has no last table to fall back on, so the lookup gives null.
        Assert.Null(set.getOddsForReel(0));
    }

    [Fact]
    public void Copy_over_a_larger_set_leaves_the_source_shape_and_shares_nothing()
    {
        var source = Set(5, OddsType.OverridingOdds);
        source.MaxSpinsDuration = 12;
        source.CurrentSpinCount = 3;
        source.FlyingSackOdds.probability = 77;
        // One reel more than the source, so the copy has to drop the sixth table.
        var destination = Set(6, OddsType.RegularSpinsOdds);
        var reusedSack = destination.FlyingSackOdds;
        var reusedReel = destination.Odds[0];

        destination.Copy(source);
        // Changes the destination after the copy; the source must still show 0 and 77, which
        // proves that nothing is shared.
        destination.Odds[0].odds[0].probability = 1000;
        destination.FlyingSackOdds.probability = 1;

        Assert.Equal(5, destination.Odds.Count);
        Assert.Equal((OddsType.OverridingOdds, 12, 3), (destination.Type, destination.MaxSpinsDuration, destination.CurrentSpinCount));
        // The destination keeps its own sack and reel objects and only takes over their values, so
        // references held to them stay valid.
        Assert.Same(reusedSack, destination.FlyingSackOdds);
        Assert.Same(reusedReel, destination.Odds[0]);
        Assert.Equal(0, source.Odds[0].odds[0].probability);
        Assert.Equal(77, source.FlyingSackOdds.probability);
    }

    [Fact]
    public void Copy_into_a_smaller_set_appends_tables()
    {
        var destination = Set(2, OddsType.RegularSpinsOdds);
        destination.Copy(Set(5, OddsType.FreeSpinsOdds));

        Assert.Equal(5, destination.Odds.Count);
        // The table at index 4 did not exist before the copy, and its weights 4 and 5 mark it as
        // the source's fifth reel.
        Assert.Equal("NORMAL_1 4, NORMAL_2 5", OddsDescribe.Reel(destination.Odds[4]));
    }

    [Fact]
    public void Reels_beyond_the_tables_draw_with_the_last_table()
    {
        var set = Set(5, OddsType.RegularSpinsOdds);

        Assert.Same(set.Odds[2], set.getOddsForReel(2));
        // Indexes past the end, whether by one or by five, give the last table.
        Assert.Same(set.Odds[4], set.getOddsForReel(5));
        Assert.Same(set.Odds[4], set.getOddsForReel(9));
    }

    [Fact]
    public void Deep_clone_and_text()
    {
        var set = Set(2, OddsType.AdditionalOdds);
        var clone = set.DeepCloneOdds();
        clone[1].odds[0].probability = 50;

        // Reel 1 started with weight 1, so the 50 written to the clone must not appear here.
        Assert.Equal(1, set.Odds[1].odds[0].probability);
        Assert.StartsWith("OddsType: AdditionalOdds\n [OddsData: odds= \n NORMAL_1 0", set.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Reel r gets the weights r and r + 1, so each table can be recognised by its numbers.
    /// </summary>
    private static OddsTypeData Set(int reels, OddsType type)
    {
        var set = new OddsTypeData { Type = type };
        for (var reel = 0; reel < reels; reel++)
        {
            var table = new OddsData();
            table.setOddForSymbol(NORMAL_1, reel);
            table.setOddForSymbol(NORMAL_2, reel + 1);
            set.Odds.Add(table);
        }

        return set;
    }
}
