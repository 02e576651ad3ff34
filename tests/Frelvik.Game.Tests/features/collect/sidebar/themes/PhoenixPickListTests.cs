/*
 * Checks how a multiplier becomes an ordered list of bucket indexes, with no stage or frames
 * involved. MatchingBucket names the bucket a multiplier belongs to, Build draws a shuffled list
 * ending on it, and FitTo shortens that list when there are fewer items to click. Random draws
 * come from fixed seeds, or from ZeroRandom where the exact list matters.
 */
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Collect.SideBar.Themes;

/// <summary>The phoenix pick list: the bucket of each multiplier, the list's shape over many seeded draws, and the list cut to fewer items.</summary>
public sealed class PhoenixPickListTests
{
    [Theory]
    [InlineData(5, 2)]
    [InlineData(10, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(0, 0)]
    public void Each_multiplier_has_its_bucket(int multiplier, int bucket) => Assert.Equal(bucket, PhoenixPickList.MatchingBucket(multiplier));

    [Theory]
    [InlineData(5, 2)]
    [InlineData(10, 1)]
    [InlineData(2, 0)]
    public void With_three_buckets_the_list_holds_4_to_10_entries_ends_on_the_matching_bucket_which_alone_gets_four(int multiplier, int matching)
    {
        var lengths = new HashSet<int>();
        for (var seed = 1; seed <= 400; seed++)
        {
            var list = PhoenixPickList.Build(multiplier, 3, new SeededRandom((ulong)seed));

            Assert.InRange(list.Count, 4, 10);
            // The last pick decides the outcome, so it has to be the matching bucket whatever the
            // shuffle did before it.
            Assert.Equal(matching, list[^1]);
            Assert.Equal(4, list.Count(b => b == matching));
            Assert.All(list.Where(b => b != matching).GroupBy(b => b), g => Assert.InRange(g.Count(), 1, 3));
            Assert.All(list, b => Assert.InRange(b, 0, 2));
            lengths.Add(list.Count);
        }

        // Four matching entries plus 0 to 3 from each of the two other buckets give lengths 4 to
        // 10. The range starts at 4 and holds seven values, and all seven must turn up over the
        // 400 seeds.
        Assert.Equal(Enumerable.Range(4, 7).ToHashSet(), lengths);
    }

    [Fact]
    public void More_buckets_than_entries_still_shuffles_only_what_is_there()
    {
        // Multiplier 1 matches bucket 0 and every draw is the lowest value, so the six buckets
        // yield just the four matching entries.
        var list = PhoenixPickList.Build(1, 6, new ZeroRandom());

        Assert.Equal([0, 0, 0, 0], list);
    }

    /// <summary>
    /// With 3 items the first two picks, 1 and 0, stay and the final 2 closes the list. With 1 item
    /// only that final 2 is left, and with 0 items the list is empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 2, 2, 1, 2, 2 }, 12, new[] { 1, 0, 2, 2, 1, 2, 2 })]
    [InlineData(new[] { 1, 0, 2, 2, 1, 2, 2 }, 7, new[] { 1, 0, 2, 2, 1, 2, 2 })]
    [InlineData(new[] { 1, 0, 2, 2, 1, 2, 2 }, 3, new[] { 1, 0, 2 })]
    [InlineData(new[] { 1, 0, 2, 2, 1, 2, 2 }, 1, new[] { 2 })]
    [InlineData(new[] { 1, 0, 2, 2, 1, 2, 2 }, 0, new int[0])]
    public void A_list_longer_than_the_items_keeps_its_first_picks_and_still_ends_on_the_matching_bucket(int[] picks, int items, int[] played) =>
        Assert.Equal(played, PhoenixPickList.FitTo([.. picks], items));

    // Draws the lowest value of every range: no other bucket is entered and nothing moves.
    private sealed class ZeroRandom : IRandomSource
    {
        public int Next(int minInclusive, int maxExclusive) => minInclusive;

        public float NextFloat() => 0f;

        public double NextDouble() => 0.0;

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public Guid NextGuid() => Guid.Empty;
    }
}
