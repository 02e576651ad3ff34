/*
 * Pins down how SeededRandom behaves by building generators from known seeds and comparing their
 * draws. Several tests run two generators from one seed side by side: one takes the operation
 * under test, the other serves as the reference. Since a draw moves a generator's state, both must
 * make the same number of draws in the same order, and one extra draw shows up as a mismatch later
 * on.
 */
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tests.Core;

public sealed class RandomTests
{
    /// <summary>
    /// The first three results of Next(0, 1000) from seed 42; they hold only for that seed, that
    /// range and draws taken from the very start.
    /// </summary>
    private static readonly int[] PinnedFirstDraws = [742, 102, 9];

    [Fact]
    public void The_same_seed_gives_the_same_sequence_on_every_run()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        var first = Enumerable.Range(0, 20).Select(_ => a.Next(0, 1000)).ToArray();

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Next(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.Next(0, 1000)));

        // Pinned values: a change of algorithm would silently change every seeded draw.
        Assert.Equal(PinnedFirstDraws, first[..3]);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 5)]
    [InlineData(0, 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integers_stay_in_range_with_an_exclusive_upper_end_and_cover_it(int min, int max)
    {
        // The fixed seed makes the coverage check below repeatable: it gives the same result on
        // every run.
        var random = new SeededRandom(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Next(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // The subtraction is done in long because int.MaxValue - int.MinValue does not fit an int.
        // Only ranges of up to ten values must be seen in full: -5 to 5 gives 10 values, -5 to 4,
        // while the widest range could never be covered by 2000 draws.
        if ((long)max - min <= 10)
        {
            Assert.Equal((int)((long)max - min), seen.Count);
        }
    }

    // Ranges by the shape of their factors: 1, powers of two, odd, even with an odd part, the
    // largest, and the empty ones (no draw at all).
    [Theory]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 2, 4, 1024 })]
    [InlineData(new[] { 3, 7, 1001 })]
    [InlineData(new[] { 6, 12, 40, 96 })]
    [InlineData(new[] { 3 << 20, int.MaxValue, (1 << 30) + 2 })]
    [InlineData(new[] { 0, -5, int.MinValue })]
    [InlineData(new[] { 5, 6, 1, 10, 0 })]
    public void A_zero_test_answers_and_draws_as_the_remainder_draw(int[] ranges)
    {
        var asked = new SeededRandom(11);
        var drawn = new SeededRandom(11);
        var one = default(SeededRandom.ZeroTest);
        var kept = new SeededRandom.ZeroTest[ranges.Length];
        var zeros = 0;
        for (var i = 0; i < 3000; i++)
        {
            // One kept test per range, and one formed again at every change of range.
            var at = i % ranges.Length;
            // An empty range answers 0 from Next(0, n), so the expected answer there is true.
            var expected = drawn.Next(0, ranges[at]) == 0;
            var answer = (i & 1) == 0 ? asked.NextIsZero(ref kept[at], ranges[at]) : asked.NextIsZero(ref one, ranges[at]);
            Assert.Equal(expected, answer);
            zeros += expected ? 1 : 0;
        }

        // Equal next values show that both generators used up the same number of draws, which
        // matching answers alone would not prove.
        Assert.Equal(drawn.NextULong(), asked.NextULong());
        // With a range such as 3 << 20 a zero may not turn up in 3000 draws, so only small ranges
        // must show one. The upper bound is inclusive because ranges of 1 or less give zero every
        // time.
        if (ranges.Max() <= 1024)
        {
            Assert.InRange(zeros, 1, 3000);
        }
    }

    [Theory]
    [InlineData(42UL, 0, 1UL)]
    [InlineData(42UL, 5, 1UL)]
    [InlineData(7UL, 3, 0xD1A3UL)]
    [InlineData(0UL, 0, 0UL)]
    public void A_fork_leaves_its_parent_as_it_was_and_draws_a_sequence_of_its_own(ulong seed, int drawnBefore, ulong salt)
    {
        var parent = new SeededRandom(seed);
        var untouched = new SeededRandom(seed);
        // Both generators advance equally, so the forks start from a state the untouched one
        // shares.
        for (var i = 0; i < drawnBefore; i++)
        {
            parent.NextULong();
            untouched.NextULong();
        }

        // The second fork with the same salt matches the first only if forking leaves the parent's
        // state alone.
        var fork = parent.Fork(salt);
        var again = parent.Fork(salt);
        var otherSalt = parent.Fork(salt + 1);

        // The fork's draws, interleaved with the parent's, do not move the parent.
        var parentDraws = new ulong[50];
        var forkDraws = new ulong[50];
        for (var i = 0; i < parentDraws.Length; i++)
        {
            forkDraws[i] = fork.NextULong();
            parentDraws[i] = parent.NextULong();
        }

        Assert.Equal(Enumerable.Range(0, 50).Select(_ => untouched.NextULong()), parentDraws);
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => again.NextULong()), forkDraws);
        // No value may be shared at any position, which also rules out a fork that is the parent's
        // sequence shifted by a few draws.
        Assert.Empty(forkDraws.Intersect(parentDraws));
        Assert.Empty(forkDraws.Intersect(Enumerable.Range(0, 50).Select(_ => otherSalt.NextULong())));
    }

    [Fact]
    public void A_fork_follows_the_parent_s_state_not_only_its_seed()
    {
        var parent = new SeededRandom(42);
        var first = parent.Fork(9).NextULong();
        // One draw moves the parent, so the same salt must now give another fork.
        parent.NextULong();

        Assert.NotEqual(first, parent.Fork(9).NextULong());
    }

    [Fact]
    public void An_empty_range_answers_its_lower_end()
    {
        Assert.Equal(4, new SeededRandom(1).Next(4, 4));
        Assert.Equal(4, new SeededRandom(1).Next(4, 2));
    }

    [Fact]
    public void Floats_are_half_open_and_ranges_are_inclusive()
    {
        var random = new SeededRandom(3);
        for (var i = 0; i < 5000; i++)
        {
            // 0.99999994f is the largest float below 1, so this inclusive check amounts to "less
            // than 1".
            Assert.InRange(random.NextFloat(), 0f, 0.99999994f);
            Assert.InRange(random.Range(2f, 3f), 2f, 3f);
        }

        Assert.Equal(5f, random.Range(5f, 5f));
    }

    [Fact]
    public void Guids_are_version_4_and_repeatable()
    {
        var guid = new SeededRandom(9).NextGuid();
        Assert.Equal(guid, new SeededRandom(9).NextGuid());
        // In the 8-4-4-4-12 text form, index 14 is the version digit and index 19 the variant
        // digit, whose top bits 10 leave 8, 9, a or b.
        Assert.Equal('4', guid.ToString()[14]);
        Assert.Contains(guid.ToString()[19], "89ab");
    }
}
