/*
 * Checks which generator the factory returns for a requested kind, and what strips the
 * limited-length generator builds from a score, a maximum length and a denomination. Randomness
 * comes from seeded sources, so a failing case repeats exactly. The strip tests set the request
 * flags on a fresh generator, call GenerateBonusResults and then check the entries' sum,
 * divisibility and count. Tests about logging also open a rig and read its captured lines.
 */
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The factory and the limited-length pick-strip generator.</summary>
[Collection(GameStatics.Name)]
public sealed class StripsLimitedLengthTests
{
    /// <summary>
    /// The cast 42 stands for a kind the factory does not know; its expected type is null, meaning
    /// no generator and one matching log line.
    /// </summary>
    [Theory]
    [InlineData(BonusResultsGeneratorType.FixedLength, typeof(FixedLengthBonusResultGenerator))]
    [InlineData(BonusResultsGeneratorType.LimitedLength, typeof(LimitedLengthBonusResultsGenerator))]
    [InlineData(BonusResultsGeneratorType.LimitedLengthWithLevels, typeof(LimitedLengthWithLevelsBonusResultsGenerator))]
    [InlineData(BonusResultsGeneratorType.LimitedLengthWithCompletionReward, typeof(LimitedLengthBonusResultsGeneratorWithCompletionReward))]
    [InlineData(BonusResultsGeneratorType.LimitedLengthWithBucketFilling, typeof(LimitedLengthBucketFillingBonusResultsGenerator))]
    [InlineData(BonusResultsGeneratorType.UnlimitedLengthWithInventory, typeof(UnlimitedLengthWithInventoryBonusResultsGenerator))]
    [InlineData((BonusResultsGeneratorType)42, null)]
    public void The_factory_gives_a_new_generator_of_each_kind_and_logs_an_unknown_kind(BonusResultsGeneratorType type, Type? expected)
    {
        using var rig = new BalloonRig(0);
        var lines = rig.Lines;
        // Clearing after the rig is built leaves only what the call under test logs.
        lines.Clear();

        var generator = BonusResultsGeneratorFactory.GetResultsGenerator(type, new SeededRandom(1));

        Assert.Equal(expected, generator?.GetType());
        // The equality works both ways: an unknown kind must log the message, and a known kind
        // must not.
        Assert.Equal(expected is null, lines.Any(l => l.Contains("no pick-strip generator", StringComparison.Ordinal)));
    }

    // kind: 0 free length, 1 fixed length, 2 minimum length 15.
    [Theory]
    [InlineData(300, 5, 25, 1, 5, 5)]
    [InlineData(50, 10, 25, 0, 1, 2)]
    [InlineData(600, 4, 25, 0, 1, 4)]
    [InlineData(25, 10, 25, 1, 1, 1)]
    [InlineData(50, 70, 5, 2, 10, 10)]
    [InlineData(75, 70, 5, 2, 15, 15)]
    [InlineData(100, 70, 5, 2, 15, 20)]
    [InlineData(400, 70, 5, 2, 15, 70)]
    [InlineData(1_000_000, 70, 5, 2, 15, 70)]
    public void Every_strip_is_multiples_of_the_denomination_summing_to_the_score_within_its_length(int score, int maxLength, int d, int kind, int shortest, int longest)
    {
        var lengths = new HashSet<int>();
        // One source runs through the 400 rounds so that the strips differ; reseeding inside the
        // loop would repeat a single strip.
        var source = new SeededRandom(5);
        for (var round = 0; round < 400; round++)
        {
            // A new generator is needed each round because a generation can lower
            // MinimumLengthStrip, which would carry over into the next one.
            var generator = new LimitedLengthBonusResultsGenerator(source) { isFixedLengthStripRequest = kind == 1, isMinLengthStripRequest = kind == 2, MinimumLengthStrip = kind == 2 ? 15 : 0 };

            var strip = generator.GenerateBonusResults(score, maxLength, d);

            lengths.Add(strip.Count);
            Assert.All(strip, e => Assert.True(e.EntryType == BonusEntryType.DecimalValue && e.EntryValue > 0 && e.EntryValue % d == 0, $"entry {e}"));
            Assert.Equal(score, strip.Sum(e => (long)e.EntryValue));
        }

        // Both extremes must really occur within the rounds, not just bound them. For 100 in fives
        // there are 20 units, so lengths span 15 to 20; for 400 there are 80 units, so the maximum
        // of 70 caps them. Changing the seed or the round count can miss an extreme.
        Assert.Equal(shortest, lengths.Min());
        Assert.Equal(longest, lengths.Max());
    }

    // A score that is no whole number of denominations (a received score clamped to int.MaxValue)
    // gives its whole denominations, never one more, for every kind of request.
    [Theory]
    [InlineData(int.MaxValue, 70, 50)]
    [InlineData(int.MaxValue, 20, 25)]
    [InlineData(int.MaxValue, 5, 7)]
    [InlineData(1_000_013, 70, 5)]
    public void A_score_off_the_denomination_gives_its_whole_denominations(int score, int maxLength, int d)
    {
        var source = new SeededRandom(11);
        for (var round = 0; round < 200; round++)
        {
            // Rounds rotate through free, fixed and minimum length. With a maximum length of 5 or
            // less, the minimum of 15 exceeds it, and the sum must still hold.
            var generator = new LimitedLengthBonusResultsGenerator(source) { isFixedLengthStripRequest = round % 3 == 1, isMinLengthStripRequest = round % 3 == 2, MinimumLengthStrip = 15 };

            var strip = generator.GenerateBonusResults(score, maxLength, d);

            Assert.All(strip, e => Assert.True(e.EntryValue > 0 && e.EntryValue % d == 0, $"entry {e}"));
            // Division comes first and drops the remainder: int.MaxValue / 50 * 50 is
            // 2,147,483,600. One unit more would pass int.MaxValue, so summing as long shows a
            // mismatch instead of throwing an overflow.
            Assert.Equal(score / d * (long)d, strip.Sum(e => (long)e.EntryValue));
        }
    }

    [Fact]
    public void The_balloons_get_ten_fives_for_fifty_and_the_same_strip_from_the_same_seed()
    {
        static List<int> Strip(ulong seed) =>
            [.. new LimitedLengthBonusResultsGenerator(new SeededRandom(seed)) { isMinLengthStripRequest = true, MinimumLengthStrip = BalloonBonus.MIN_STRIP_LENGTH }
                .GenerateBonusResults(50, BalloonBonus.MAX_STRIP_LENGTH, BalloonBonus.minScoreValue).Select(e => e.EntryValue)];

        // Fifty holds just ten fives, so a ten-entry strip has one possible content whatever the
        // seed.
        Assert.Equal(Enumerable.Repeat(5, 10), Strip(3));
        var big = new LimitedLengthBonusResultsGenerator(new SeededRandom(9)) { isMinLengthStripRequest = true, MinimumLengthStrip = 15 };
        // Equal strips need a separate source with the same seed, as a shared one would already
        // have advanced.
        var again = new LimitedLengthBonusResultsGenerator(new SeededRandom(9)) { isMinLengthStripRequest = true, MinimumLengthStrip = 15 };
        Assert.Equal(big.GenerateBonusResults(1_000_000, 70, 5), again.GenerateBonusResults(1_000_000, 70, 5));
    }

    [Fact]
    public void A_generation_lowers_the_minimum_length_to_the_bound_it_met()
    {
        var generator = new LimitedLengthBonusResultsGenerator(new SeededRandom(2)) { isMinLengthStripRequest = true, MinimumLengthStrip = 15 };

        generator.GenerateBonusResults(50, 70, 5);

        // 50 / 5 allows at most 10 entries, so the requested 15 is overwritten on the generator
        // itself.
        Assert.Equal(10, generator.MinimumLengthStrip);
    }

    /// <summary>
    /// Only the indivisible score still pays: 52 gives 50. The other rows pay 0, including -25,
    /// which is divisible by 5 but below one denomination.
    /// </summary>
    [Theory]
    [InlineData(52, 70, 5, 50, "not divisible")]
    [InlineData(50, 0, 5, 0, "must be above 0")]
    [InlineData(50, -3, 5, 0, "must be above 0")]
    [InlineData(50, 70, 0, 0, "must be above 0")]
    [InlineData(50, 70, -5, 0, "must be above 0")]
    [InlineData(4, 70, 5, 0, "below one denomination")]
    [InlineData(0, 70, 5, 0, "below one denomination")]
    [InlineData(-25, 70, 5, 0, "below one denomination")]
    public void Bad_input_is_logged_and_gives_an_empty_strip_or_the_whole_denominations(int score, int length, int d, int paid, string logged)
    {
        using var rig = new BalloonRig(0);
        var lines = rig.Lines;
        lines.Clear();

        var strip = new LimitedLengthBonusResultsGenerator(new SeededRandom(1)).GenerateBonusResults(score, length, d);

        Assert.Equal(paid, strip.Sum(e => e.EntryValue));
        Assert.Contains(lines, l => l.Contains(logged, StringComparison.Ordinal));
    }
}
