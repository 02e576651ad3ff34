/*
 * Exercises the pick-strip generators with seeded random sources, mostly over hundreds of rounds,
 * and checks rules that must hold for any draw instead of exact strips. The constructor installs a
 * log manager that writes into the lines list, so a test can require silence for good input or a
 * given message for bad input. Values, IsAgain and IsX2 tell prize entries from marker entries in
 * a strip. Generate maps the names used by the bad-input theory to generator calls, so a new case
 * needs both a data row and a switch arm.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The fixed-length, completion-reward, levels, bucket-filling and unlimited-length pick-strip generators.</summary>
[Collection(GameStatics.Name)]
public sealed class StripsGeneratorsTests : IDisposable
{
    /// <summary>
    /// The scope holds the log manager installed for one test, and Dispose ends it. xUnit creates a
    /// new instance for each test case, so lines starts empty every time.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly List<string> lines = [];

    public StripsGeneratorsTests()
    {
        var log = new LogManager(null, () => DateTime.MinValue);
        // Just the message text is kept; the other two arguments of the event play no part in
        // these tests.
        log.onMessageLogged += (message, _, _) => lines.Add(message);
        services.Install(LogManager.Slot, log);
    }

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Markers such as LEVEL_UP, AGAIN and X2 are entries too, but their EntryValue is an enum
    /// number, so counting them would spoil a sum of prizes.
    /// </summary>
    private static List<int> Values(IEnumerable<BonusResultEntry> strip) => [.. strip.Where(e => e.EntryType == BonusEntryType.DecimalValue).Select(e => e.EntryValue)];

    private static bool IsAgain(BonusResultEntry e) => e.EntryType == BonusEntryType.EnumValue && e.EntryValue == (int)UnlimitedLengthEnum.AGAIN;

    private static bool IsX2(BonusResultEntry e) => e.EntryType == BonusEntryType.EnumValue && e.EntryValue == (int)UnlimitedLengthEnum.X2;

    /// <summary>
    /// Three rows leave a single solution: 600 in 3 needs three 200s, 75 in 3 needs three 25s, and
    /// 300 in 12 needs twelve 25s. The 400 in 4 row leaves room for different strips.
    /// </summary>
    [Theory]
    [InlineData(400, 4, new[] { 25, 50, 100, 200 })]
    [InlineData(600, 3, new[] { 25, 50, 100, 200 })]
    [InlineData(75, 3, new[] { 25, 50 })]
    [InlineData(300, 12, new[] { 25, 50, 100 })]
    public void Fixed_length_gives_exactly_the_length_in_allowed_values_summing_to_the_score(int score, int length, int[] allowed)
    {
        var random = new SeededRandom(4);
        for (var round = 0; round < 200; round++)
        {
            var generator = new FixedLengthBonusResultGenerator(random);

            // The spread hands over a new collection each round, so the array compared below stays
            // as the test data gave it.
            var strip = generator.GenerateBonusResults(score, length, [.. allowed]);

            Assert.Equal(length, strip.Count);
            Assert.All(strip, e => Assert.Contains(e.EntryValue, allowed));
            Assert.Equal(score, strip.Sum(e => e.EntryValue));
            Assert.Equal(allowed, generator.possibleRewardsPerItem);
        }

        // These inputs can be satisfied, so a logged line would mean that a fallback was taken.
        Assert.Empty(lines);
    }

    [Fact]
    public void Fixed_length_by_item_types_doubles_the_denomination_and_keeps_one_type_at_least()
    {
        var generator = new FixedLengthBonusResultGenerator(new SeededRandom(2));

        // Four types from a denomination of 25 double each time: 25, 50, 100, 200. Asking for 0
        // types below still leaves 25, as a generator with no allowed value could build nothing.
        var strip = generator.GenerateBonusResults(400, 4, 25, 4);
        Assert.Equal([25, 50, 100, 200], generator.possibleRewardsPerItem);
        Assert.Equal(400, strip.Sum(e => e.EntryValue));

        generator.GenerateBonusResults(100, 4, 25, 0);
        Assert.Equal([25], generator.possibleRewardsPerItem);
    }

    // The inputs a caller should never give: each generation ends, logs what it met and gives the strip stated.
    [Theory]
    [InlineData("fixed: target longer than the start", 50, 2, "cannot make")]
    [InlineData("fixed: no merge reaches the length", 75, 3, "no two of the")]
    [InlineData("fixed: no allowed values", 0, 0, "must be above 0")]
    [InlineData("limited: score below a denomination", 0, 0, "below one denomination")]
    [InlineData("limited: strip bound 0", 0, 0, "must be above 0")]
    [InlineData("completion: maximum length below 3", 300, -1, "")]
    [InlineData("completion: maximum length 1 and a low score", -1, -1, "")]
    [InlineData("levels: score below a denomination", 0, 0, "holds no whole denomination")]
    [InlineData("buckets: no buckets", 0, 0, "no buckets")]
    [InlineData("buckets: ratios that cut no band", -1, -1, "sum to no band")]
    [InlineData("unlimited: no value fits the rest", 60, -1, "closes the strip")]
    [InlineData("unlimited: only the undrawable last item fits", 100, -1, "closes the strip")]
    [InlineData("unlimited: items of 0 only", 80, 1, "no item above 0")]
    [InlineData("unlimited: a score below 0", 0, 0, "below 0")]
    [InlineData("x2: a board of two", 500, -1, "")]
    [InlineData("x2: a board of three", 500, -1, "")]
    [InlineData("x2: a board of none", 500, -1, "")]
    public void Inputs_no_strip_can_satisfy_end_with_a_logged_fallback(string input, int sum, int count, string logged)
    {
        // Forty seeds, because the fallback has to hold for whatever is drawn. The log is cleared
        // per seed, so a message from an earlier seed cannot satisfy a later one.
        for (ulong seed = 1; seed <= 40; seed++)
        {
            lines.Clear();
            var random = new SeededRandom(seed);

            var strip = Generate(input, random);

            // A sum of -1 in the data means the sum is not checked: both sides become -1. A count
            // of -1 and an empty message switch off their checks in the same way.
            Assert.Equal(sum, sum < 0 ? -1 : Values(strip).Sum());
            if (count >= 0)
            {
                Assert.Equal(count, strip.Count);
            }

            if (logged.Length > 0)
            {
                Assert.Contains(lines, l => l.Contains(logged, StringComparison.Ordinal));
            }

            if (input.StartsWith("x2", StringComparison.Ordinal))
            {
                Assert.Equal(500, Values(strip).Sum());
                // Two AGAIN entries in a row would be a fresh board with no pick on it. Math.Max
                // guards the empty strip, for which Enumerable.Range would throw on a count of -1.
                Assert.DoesNotContain(Enumerable.Range(1, Math.Max(0, strip.Count - 1)), i => IsAgain(strip[i]) && IsAgain(strip[i - 1]));
            }
        }
    }

    /// <summary>
    /// A completed strip has one entry more than the maximum length, the reward, so with a maximum
    /// of 4 the length 5 means completion and 4 itself never appears.
    /// </summary>
    [Theory]
    [InlineData(600, 4, new[] { 3, 5 }, 0.5)]
    [InlineData(150, 4, new[] { 1, 2, 5 }, 0.05)]
    [InlineData(300, 4, new[] { 3, 5 }, 1.0 / 12)]
    [InlineData(300, 3, new[] { 2, 4 }, 1.0 / 12)]
    public void Completion_reward_lengths_tell_the_completion_and_come_sorted(int score, int maxLength, int[] lengths, double completionOdds)
    {
        var random = new SeededRandom(8);
        var seen = new HashSet<int>();
        var completions = 0;
        const int rounds = 3000;
        for (var round = 0; round < rounds; round++)
        {
            var strip = new LimitedLengthBonusResultsGeneratorWithCompletionReward(random).GenerateBonusResults(score, maxLength, 25);

            seen.Add(strip.Count);
            // The odds are taken from the count of completed strips and may be a quarter off: at 1
            // in 12, 3,000 rounds should give 250, and 188 to 312 pass.
            completions += strip.Count == maxLength + 1 ? 1 : 0;
            Assert.Equal(score, strip.Sum(e => e.EntryValue));
            // Comparing a strip with its own ordered copy proves rising order, equal neighbours
            // allowed.
            Assert.Equal(strip.Select(e => e.EntryValue).Order(), strip.Select(e => e.EntryValue));
        }

        Assert.Equal(lengths, seen.Order());
        Assert.InRange(completions / (double)rounds, completionOdds * 0.75, completionOdds * 1.25);
    }

    /// <summary>
    /// Equal ratios cut bands of 183 scores: 75 to 257 is bucket 0, 258 to 440 bucket 1, and from
    /// 441 bucket 2. A score of 50 lies below the lowest band and ends up in the last bucket.
    /// </summary>
    [Theory]
    [InlineData(75, 0)]
    [InlineData(257, 0)]
    [InlineData(258, 1)]
    [InlineData(440, 1)]
    [InlineData(441, 2)]
    [InlineData(600, 2)]
    [InlineData(50, 2)]
    public void The_winning_bucket_is_the_scores_band_and_only_it_fills_with_the_last_pick(int score, int winner)
    {
        var random = new SeededRandom(3);
        int[] sizes = [3, 4, 5];
        for (var round = 0; round < 200; round++)
        {
            var strip = new LimitedLengthBucketFillingBonusResultsGenerator(random).GenerateBonusResults(score, 10, [.. sizes], [1, 1, 1]);

            // The last pick names the winner. Since that bucket holds exactly its size and the
            // others stay short, the game cannot be decided before the final pick.
            Assert.Equal(winner, strip[^1].EntryValue);
            Assert.True(strip.Count <= 10, $"{strip.Count} picks");
            for (var b = 0; b < sizes.Length; b++)
            {
                var filled = strip.Count(e => e.EntryValue == b);
                Assert.True(b == winner ? filled == sizes[b] : filled < sizes[b], $"bucket {b}: {filled}");
            }
        }
    }

    [Fact]
    public void A_reused_bucket_generator_works_with_a_range_smaller_by_the_minimum_each_time()
    {
        var generator = new LimitedLengthBucketFillingBonusResultsGenerator(new SeededRandom(1));
        generator.GenerateBonusResults(300, 9, [3, 3, 3], [1, 1, 1]);
        // The range shrinks by 75 with each call on one instance, 550 and then 475, so a reused
        // generator does not cut the same bands. The other bucket tests build a new one per round
        // and see the first range.
        Assert.Equal(550, generator.maxResult);

        generator.GenerateBonusResults(300, 9, [3, 3, 3], [1, 1, 1]);

        Assert.Equal(475, generator.maxResult);
    }

    /// <summary>
    /// A ratio of 99 puts a wild in whenever each bucket has a pick, and -1 never does.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(-1, false)]
    public void A_wild_replaces_one_pick_of_every_bucket_when_each_has_one(int wildRatio, bool wild)
    {
        for (var round = 0; round < 200; round++)
        {
            // Both generators start from the same seed, so the plain strip serves as the reference
            // for what the wild changed.
            var plain = new LimitedLengthBucketFillingBonusResultsGenerator(new SeededRandom((ulong)round + 1)).GenerateBonusResults(300, 9, [3, 3, 3], [1, 1, 1]);
            var strip = new LimitedLengthBucketFillingBonusResultsGenerator(new SeededRandom((ulong)round + 1)).GenerateBonusResults(300, 9, [3, 3, 3], [1, 1, 1], true, wildRatio);

            var everyBucket = Enumerable.Range(0, 3).All(b => plain.Any(e => e.EntryValue == b));
            // Bucket entries are 0 to 2, so 3, the number of buckets, marks the wild.
            var wilds = strip.Count(e => e.EntryValue == 3);
            Assert.Equal(wild && everyBucket ? 1 : 0, wilds);
            // One wild takes a pick from each of the three buckets and adds itself: a plain strip
            // of 7 becomes 7 - 3 + 1 = 5, two fewer.
            Assert.Equal(plain.Count - (wilds * 2), strip.Count);
            for (var b = 0; b < 3; b++)
            {
                Assert.Equal(plain.Count(e => e.EntryValue == b) - wilds, strip.Count(e => e.EntryValue == b));
            }
        }
    }

    [Fact]
    public void A_levels_strip_keeps_the_largest_small_prize_before_the_level_up_and_the_largest_prize_last()
    {
        var random = new SeededRandom(12);
        var levelUps = 0;
        for (var round = 0; round < 500; round++)
        {
            var strip = new LimitedLengthWithLevelsBonusResultsGenerator(random).GenerateBonusResults(600, 11, 25);

            // FindIndex gives -1 when the strip has no marker. The level-up is the only enum entry
            // expected here, and the next line allows one at most.
            var place = strip.FindIndex(e => e.EntryType == BonusEntryType.EnumValue);
            Assert.True(strip.Count(e => e.EntryType == BonusEntryType.EnumValue) <= 1);
            Assert.InRange(Values(strip).Count, 1, 9);
            Assert.All(Values(strip), v => Assert.True(v > 0 && v % 25 == 0, $"value {v}"));
            if (place < 0)
            {
                Assert.True(Values(strip).Count < 6, "six or more picks always level up");
                continue;
            }

            levelUps++;
            var small = Values(strip.Take(place));
            var large = Values(strip.Skip(place + 1));
            Assert.Equal((int)BonusLevelsEnum.LEVEL_UP, strip[place].EntryValue);
            // No prize before the level-up may beat a prize after it. With nothing after it there
            // is no minimum to compare, hence the count check first.
            Assert.All(small, v => Assert.True(large.Count == 0 || v <= large.Min()));
            if (small.Count > 0)
            {
                // The order inside a part is free except for its end, where its largest prize must
                // stand; the same holds for the part after the level-up.
                Assert.Equal(small.Max(), small[^1]);
            }

            if (large.Count > 0)
            {
                Assert.Equal(large.Max(), large[^1]);
            }
        }

        // Both forms must occur: 500 would mean that no round went without a level-up, and under
        // 100 that they are too rare.
        Assert.InRange(levelUps, 100, 499);
    }

    /// <summary>
    /// Zero is a valid score with nothing to pick, unlike a negative one, so no form may log
    /// anything.
    /// </summary>
    [Fact]
    public void A_score_of_zero_gives_an_empty_unlimited_strip_in_every_form()
    {
        var generator = new UnlimitedLengthWithInventoryBonusResultsGenerator(new SeededRandom(1));

        Assert.Empty(generator.GenerateBonusResult(0, [25, 50]));
        Assert.Empty(generator.GenerateBonusResultWithRepetitions(0, [25, 50]));
        Assert.Empty(generator.GenerateBonusResultWithX2Item(0, [25, 50], 6));
        Assert.Empty(lines);
    }

    [Fact]
    public void An_unlimited_strip_sums_to_the_score_without_repeats_between_agains()
    {
        var random = new SeededRandom(21);
        for (var round = 0; round < 300; round++)
        {
            var strip = new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResult(450, [25, 50, 75, 100, 150]);

            Assert.Equal(450, Values(strip).Sum());
            var shown = new List<int>();
            foreach (var entry in strip)
            {
                if (IsAgain(entry))
                {
                    // AGAIN brings a fresh board, so a value shown before it may come up again
                    // after it.
                    shown.Clear();
                    continue;
                }

                Assert.DoesNotContain(entry.EntryValue, shown);
                shown.Add(entry.EntryValue);
            }
        }

        Assert.Empty(lines);
    }

    [Fact]
    public void With_repetitions_the_last_listed_item_is_never_drawn()
    {
        var random = new SeededRandom(5);
        for (var round = 0; round < 300; round++)
        {
            // 500 is both the last item and the whole score, so it would fit as a single pick; its
            // absence shows that the draw leaves out the end of the list. Callers have to put a
            // value there that they can do without.
            var strip = new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithRepetitions(500, [25, 50, 100, 500]);

            Assert.Equal(500, Values(strip).Sum());
            Assert.DoesNotContain(500, Values(strip));
        }
    }

    [Fact]
    public void An_x2_strip_shows_plain_values_before_the_x2_doubled_ones_after_it_and_agains_every_board()
    {
        const int board = 6;
        int[] items = [25, 50, 75, 100];
        var random = new SeededRandom(17);
        var x2Strips = 0;
        for (var round = 0; round < 600; round++)
        {
            var strip = new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithX2Item(450, [.. items], board);

            Assert.Equal(450, Values(strip).Sum());
            var run = 0;
            foreach (var entry in strip)
            {
                // AGAIN resets the run, a prize adds one, and the X2 marker leaves it as it is. On
                // a board of 6 at most 4 prizes may pass before a fresh board.
                run = IsAgain(entry) ? 0 : run + (entry.EntryType == BonusEntryType.DecimalValue ? 1 : 0);
                Assert.True(run <= board - 2, $"{run} picks without a fresh board");
            }

            var x2 = strip.FindIndex(IsX2);
            if (x2 < 0)
            {
                continue;
            }

            x2Strips++;
            // Doubling turns 25, 50, 75, 100 into 50, 100, 150, 200. So 150 and 200 can only come
            // after the X2, 25 and 75 only before it, while 50 and 100 fit both sides and prove
            // nothing.
            Assert.DoesNotContain(Values(strip.Take(x2)), v => v is 150 or 200);
            Assert.DoesNotContain(Values(strip.Skip(x2 + 1)), v => v is 25 or 75);
        }

        // Between 10 and 25 percent of the 600 strips must hold an X2, which also shows that the
        // two checks above ran at all.
        Assert.InRange(x2Strips, 60, 150);
    }

    [Theory]
    [InlineData("fixed")]
    [InlineData("completion")]
    [InlineData("levels")]
    [InlineData("buckets")]
    [InlineData("wild buckets")]
    [InlineData("unlimited")]
    [InlineData("repetitions")]
    [InlineData("x2")]
    public void The_same_seed_of_the_engines_source_gives_the_same_strip(string kind)
    {
        static List<BonusResultEntry> Strip(string kind, ulong seed)
        {
            // Source and generator are both new for each strip, so the seed is the only thing that
            // can make two strips differ.
            var random = new SeededRandom(seed);
            return kind switch
            {
                "fixed" => new FixedLengthBonusResultGenerator(random).GenerateBonusResults(600, 5, [25, 50, 100, 200]),
                "completion" => new LimitedLengthBonusResultsGeneratorWithCompletionReward(random).GenerateBonusResults(450, 4, 25),
                "levels" => new LimitedLengthWithLevelsBonusResultsGenerator(random).GenerateBonusResults(600, 11, 25),
                "buckets" => new LimitedLengthBucketFillingBonusResultsGenerator(random).GenerateBonusResults(300, 9, [3, 3, 3], [1, 1, 1]),
                "wild buckets" => new LimitedLengthBucketFillingBonusResultsGenerator(random).GenerateBonusResults(300, 9, [3, 3, 3], [1, 1, 1], true, 50),
                "unlimited" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResult(450, [25, 50, 75, 100]),
                "repetitions" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithRepetitions(450, [25, 50, 75, 100]),
                _ => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithX2Item(450, [25, 50, 75, 100], 2),
            };
        }

        var strips = Enumerable.Range(1, 30).Select(seed => Strip(kind, (ulong)seed)).ToList();

        Assert.Equal(strips, Enumerable.Range(1, 30).Select(seed => Strip(kind, (ulong)seed)));
        // Equal strips for equal seeds would also come from a generator that ignores its source,
        // so at least two of the thirty seeds must disagree.
        Assert.True(strips.Select(s => string.Join(",", s.Select(e => $"{e.EntryType}{e.EntryValue}"))).Distinct().Count() > 1, "every seed gave the same strip");
    }

    /// <summary>
    /// Some strips can be worked out by hand. 75 with 25 and 100 allowed starts as three 25s, and
    /// no two of them merge into an allowed value, so the length stays 3. 60 from items of 50
    /// leaves 10, which closes the strip. 100 from 40 and 20 can draw just the 40, so the last 20
    /// is closing rest too. A name without an arm throws, so a mistyped data row fails.
    /// </summary>
    private static List<BonusResultEntry> Generate(string input, SeededRandom random) => input switch
    {
        "fixed: target longer than the start" => new FixedLengthBonusResultGenerator(random).GenerateBonusResults(50, 4, [25, 50]),
        "fixed: no merge reaches the length" => new FixedLengthBonusResultGenerator(random).GenerateBonusResults(75, 1, [25, 100]),
        "fixed: no allowed values" => new FixedLengthBonusResultGenerator(random).GenerateBonusResults(75, 1, []),
        "limited: score below a denomination" => new LimitedLengthBonusResultsGenerator(random).GenerateBonusResults(10, 4, 25),
        "limited: strip bound 0" => new LimitedLengthBonusResultsGenerator(random).GenerateBonusResults(300, 0, 25),
        "completion: maximum length below 3" => new LimitedLengthBonusResultsGeneratorWithCompletionReward(random).GenerateBonusResults(300, 2, 25),
        "completion: maximum length 1 and a low score" => new LimitedLengthBonusResultsGeneratorWithCompletionReward(random).GenerateBonusResults(150, 1, 25),
        "levels: score below a denomination" => new LimitedLengthWithLevelsBonusResultsGenerator(random).GenerateBonusResults(10, 11, 25),
        "buckets: no buckets" => new LimitedLengthBucketFillingBonusResultsGenerator(random).GenerateBonusResults(300, 9, [], []),
        "buckets: ratios that cut no band" => new LimitedLengthBucketFillingBonusResultsGenerator(random).GenerateBonusResults(300, 9, [2, 2], [0, 0]),
        "unlimited: no value fits the rest" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResult(60, [50]),
        "unlimited: only the undrawable last item fits" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithRepetitions(100, [40, 20]),
        "unlimited: items of 0 only" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithRepetitions(80, [0, 0]),
        "unlimited: a score below 0" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResult(-50, [25, 50]),
        "x2: a board of two" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithX2Item(500, [25, 50, 100, 250], 2),
        "x2: a board of three" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithX2Item(500, [25, 50, 100, 250], 3),
        "x2: a board of none" => new UnlimitedLengthWithInventoryBonusResultsGenerator(random).GenerateBonusResultWithX2Item(500, [25, 50, 100, 250], 0),
        _ => throw new ArgumentOutOfRangeException(nameof(input), input, null),
    };
}
