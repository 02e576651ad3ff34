/*
 * Runs the bonus strip generators over many seeds and checks rules that must hold whatever the
 * draw. Run is the common path: it sets up a scoped log service and a seeded source, calls the
 * generator method chosen by Draw, and returns the strip with the errors and warnings logged on
 * the way. The tests then read the strip entry by entry, telling values from marks with IsMark and
 * adding up values with Sum.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Cards;

/// <summary>
/// The strips the card, cookie and multi-selection boards take from the strip factory, with the
/// boards' own items: the inventory strip (six-card, treasure hunt), the x2 strip (multi-selection)
/// and the levels strip (cookies); every input ends, a strip sums to its score.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CardStripsTests
{
    /// <summary>
    /// Chooses the generator call in Run. Inventory and Repetitions use the items but not the
    /// board, X2 uses both, and Levels uses the board but not the items.
    /// </summary>
    public enum Draw
    {
        Inventory,
        Repetitions,
        X2,
        Levels,
    }

    private static (List<BonusResultEntry> Strip, List<string> Errors) Run(Draw draw, int score, int[] items, int board, ulong seed)
    {
        using var host = new HeadlessHost(seed);
        using var services = GameServices.Scope();
        var log = LogManager.Over(host.Engine);
        var errors = new List<string>();
        // Listening starts before the generators are made and called, so nothing they log is
        // missed. Warnings are gathered along with errors.
        log.onMessageLogged += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Warning)
            {
                errors.Add(message);
            }
        };
        // The log is installed in a scope that ends with this method, so one run's listener does
        // not hear the next run. The strip and error lists are plain objects and outlive it.
        services.Install(LogManager.Slot, log);
        var random = new SeededRandom(seed);
        var inventory = (UnlimitedLengthWithInventoryBonusResultsGenerator)BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.UnlimitedLengthWithInventory, random)!;
        var levels = (LimitedLengthWithLevelsBonusResultsGenerator)BonusResultsGeneratorFactory.GetResultsGenerator(BonusResultsGeneratorType.LimitedLengthWithLevels, random)!;
        // One level-up at most is allowed here, which is what the Levels branch of the first test
        // counts.
        levels.m_MaxLevels = 1;
        levels.m_LevelItemsAmount = 6;
        // The spread copies the items for each call, so a generator that changes its list cannot
        // alter the test data shared by the 40 seeds.
        var strip = draw switch
        {
            Draw.Inventory => inventory.GenerateBonusResult(score, [.. items]),
            Draw.Repetitions => inventory.GenerateBonusResultWithRepetitions(score, [.. items]),
            Draw.X2 => inventory.GenerateBonusResultWithX2Item(score, [.. items], board),
            _ => levels.GenerateBonusResults(score, board, 25),
        };
        return (strip, errors);
    }

    /// <summary>
    /// The entry type is tested first, because a score value could equal the mark's number.
    /// </summary>
    private static bool IsMark(BonusResultEntry entry, UnlimitedLengthEnum mark) =>
        entry.EntryType == BonusEntryType.EnumValue && entry.EntryValue == (int)mark;

    private static int Sum(List<BonusResultEntry> strip) => strip.Where(e => e.EntryType == BonusEntryType.DecimalValue).Sum(e => e.EntryValue);

    /// <summary>
    /// The last argument says whether a leftover must close the strip. Inventory 275 is exactly 25
    /// + 50 + 75 + 125, so nothing is left over. No sum of those items makes 30, so a remainder is
    /// needed, and with 25 against items 50 and 75 no item fits at all. The X2 rows with boards 0
    /// to 3 try sizes with hardly any room for taps.
    /// </summary>
    [Theory]
    [InlineData(Draw.Inventory, 275, new[] { 25, 50, 75, 125 }, 0, false)]
    [InlineData(Draw.Inventory, 0, new[] { 25, 50, 75, 125 }, 0, false)]
    [InlineData(Draw.Inventory, 30, new[] { 25, 50, 75, 125 }, 0, true)]
    [InlineData(Draw.Inventory, 25, new[] { 50, 75 }, 0, true)]
    [InlineData(Draw.Inventory, 100, new int[0], 0, true)]
    [InlineData(Draw.Inventory, 100, new[] { 0, -25 }, 0, true)]
    [InlineData(Draw.Repetitions, 0, new[] { 25, 50 }, 0, false)]
    [InlineData(Draw.Repetitions, 500, new[] { 25, 50, 100 }, 0, false)]
    [InlineData(Draw.Repetitions, 100, new[] { 50, 25 }, 0, false)]
    [InlineData(Draw.Repetitions, 60, new[] { 50, 25 }, 0, true)]
    [InlineData(Draw.Repetitions, 75, new[] { 25 }, 0, false)]
    [InlineData(Draw.Repetitions, 75, new int[0], 0, true)]
    [InlineData(Draw.X2, 450, new[] { 25, 50, 75, 100, 125 }, 12, false)]
    [InlineData(Draw.X2, 450, new[] { 25, 50, 75, 100, 125 }, 1, false)]
    [InlineData(Draw.X2, 450, new[] { 25, 50, 75, 100, 125 }, 2, false)]
    [InlineData(Draw.X2, 450, new[] { 25, 50, 75, 100, 125 }, 3, false)]
    [InlineData(Draw.X2, 450, new[] { 25, 50, 75, 100, 125 }, 0, false)]
    [InlineData(Draw.X2, 40, new[] { 25, 50 }, 1, true)]
    [InlineData(Draw.Levels, 600, new int[0], 11, false)]
    [InlineData(Draw.Levels, 75, new int[0], 11, false)]
    [InlineData(Draw.Levels, 25, new int[0], 11, false)]
    [InlineData(Draw.Levels, 0, new int[0], 11, false)]
    [InlineData(Draw.Levels, 300, new int[0], 0, false)]
    public void Every_input_ends_with_a_strip_that_sums_to_the_score_and_a_remainder_no_item_fits_closes_it_logged(Draw draw, int score, int[] items, int board, bool closedByRemainder)
    {
        for (var seed = 1UL; seed <= 40; seed++)
        {
            var (strip, errors) = Run(draw, score, items, board, seed);

            if (draw == Draw.Levels)
            {
                // A levels strip may fall up to 25 short of its score: 600 needs a sum of at least
                // 575. Scores under 50 are not held to this bound.
                Assert.True(Sum(strip) >= score - 25 || score < 50, $"seed {seed}: {Sum(strip)} for {score}");
                Assert.True(strip.Count(e => e.EntryType == BonusEntryType.EnumValue && e.EntryValue == (int)BonusLevelsEnum.LEVEL_UP) <= 1);
                // The exact sum and the remainder message belong to the other three draws, so
                // Levels stops here.
                continue;
            }

            Assert.Equal(score, Sum(strip));
            // Works both ways: the message must appear in rows that expect a remainder and be
            // absent from the rest. Other messages do not count.
            Assert.Equal(closedByRemainder, errors.Any(e => e.Contains("closes the strip as a last value", StringComparison.Ordinal)));
            if (draw == Draw.X2)
            {
                Assert.True(strip.Count(e => IsMark(e, UnlimitedLengthEnum.X2)) <= 1);
                for (var i = 1; i < strip.Count; i++)
                {
                    Assert.False(IsMark(strip[i], UnlimitedLengthEnum.AGAIN) && IsMark(strip[i - 1], UnlimitedLengthEnum.AGAIN), $"seed {seed}: two again marks in a row at {i}");
                }
            }
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(6)]
    public void On_a_board_of_n_items_an_x2_strip_never_asks_more_taps_between_shuffles_than_the_board_holds(int board)
    {
        var sawX2 = false;
        for (var seed = 1UL; seed <= 60; seed++)
        {
            var (strip, _) = Run(Draw.X2, 600, [25, 50, 75, 100, 125], board, seed);
            sawX2 |= strip.Any(e => IsMark(e, UnlimitedLengthEnum.X2));
            var run = 0;
            foreach (var entry in strip)
            {
                // An again mark starts the count afresh, and any other entry, the x2 mark
                // included, counts as one tap. For a board of 12 the run may reach 10; the again
                // mark itself is then the eleventh tap, still within the board.
                run = IsMark(entry, UnlimitedLengthEnum.AGAIN) ? 0 : run + 1;
                Assert.True(run < board - 1, $"seed {seed}: {run} taps in a row on a board of {board}");
            }

            var x2 = strip.FindIndex(e => IsMark(e, UnlimitedLengthEnum.X2));
            if (x2 >= 0)
            {
                // 150, 200 and 250 are the doubles of 75, 100 and 125 and are not in the item
                // list, so before the x2 mark they would be wrong. 50 and 100 are doubles too, but
                // also plain items, so they prove nothing.
                Assert.DoesNotContain(strip.Take(x2), e => e.EntryType == BonusEntryType.DecimalValue && e.EntryValue is 150 or 200 or 250);
            }
        }

        // Makes sure that at least one seed drew an x2 mark; without one, the check on doubled
        // values would never have run.
        Assert.True(sawX2);
    }

    [Fact]
    public void Between_two_again_marks_the_inventory_draw_repeats_no_value()
    {
        for (var seed = 1UL; seed <= 40; seed++)
        {
            // The four items add up to 275, so three stretches reach only 825. A score of 1,000
            // therefore needs at least four stretches, with again marks between them.
            var (strip, _) = Run(Draw.Inventory, 1_000, [25, 50, 75, 125], 0, seed);
            var seen = new HashSet<int>();
            foreach (var entry in strip)
            {
                if (IsMark(entry, UnlimitedLengthEnum.AGAIN))
                {
                    seen.Clear();
                    continue;
                }

                // Add returns false for a number already in the set, which is how a repeat within
                // a stretch is caught.
                Assert.True(seen.Add(entry.EntryValue), $"seed {seed}: {entry.EntryValue} twice in one stretch");
            }
        }
    }
}
