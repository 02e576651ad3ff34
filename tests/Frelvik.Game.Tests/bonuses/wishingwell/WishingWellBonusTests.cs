/*
 * Lets the bucket travel down a chosen shaft and compares what it collected with the items placed
 * there at the start. The nested Game starts the bonus with Ends.Add as callback; its Play presses
 * go, waits until a well can be chosen, clicks one and steps until the score is handed back. Items
 * and chest are placed before go, so a test can read or subscribe to them first and work out the
 * expected score from them. Play is meant for one use per game.
 */
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Bonuses.WishingWell;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.WishingWell;

/// <summary>
/// The wishing well on its built-in template, stepped clock and seeded source: the items placed in
/// the shafts, the bucket (a real 2D body) collecting the items it passes in the chosen well, the
/// chest's 150 and the floor of 150, and the collected score handed back once the screen has closed.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WishingWellBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed, long startScore = 500)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            WishingWellTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(WishingWellTemplates.TEMPLATE, WishingWellTemplates.TAG)!, null);
            Bonus = root.Get<WishingWellBonus>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public WishingWellBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>Presses go, waits for the wells, picks <paramref name="well"/> and runs until the game has handed back.</summary>
        public void Play(int well)
        {
            Bonus.m_goButton!.SimulateClick();
            Run(1.1);
            Assert.True(Bonus.AwaitsWell);
            Bonus.m_wellButtons[well].SimulateClick();
            for (var i = 0; i < 20 * 60 && Ends.Count == 0; i++)
            {
                Host.RunFrames(1);
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_well_holds_five_to_nine_items_at_distinct_heights_among_the_eleven_lines(int seed)
    {
        using var game = new Game(seed);
        var lines = Enumerable.Range(1, WishingWellBonus.MAX_NUMBER_OF_ITEM_LINES).Select(k => -500f - (90f * k)).ToHashSet();

        Assert.Equal(WishingWellTemplates.WELLS, game.Bonus.ItemsByWell.Count);
        for (var w = 0; w < WishingWellTemplates.WELLS; w++)
        {
            var items = game.Bonus.ItemsByWell[w];
            Assert.InRange(items.Count, WishingWellBonus.MIN_NUMBER_OF_ITEMS, WishingWellBonus.MAX_NUMBER_OF_ITEMS);
            var heights = items.Select(i => i.Object.LocalPosition.Y).ToList();
            // Two items on one line would overlap, so a well's heights must be free of repeats.
            Assert.Equal(heights.Count, heights.Distinct().Count());
            Assert.All(heights, h => Assert.Contains(h, lines));
            // Items share the world X of their well's button, which keeps them in the path of the
            // bucket sent down there.
            Assert.All(items, i => Assert.Equal(game.Bonus.m_wellButtons[w].Object.Position.X, i.Object.Position.X, 0.01f));
        }

        Assert.InRange(game.Bonus.m_chestLocation, 0, WishingWellTemplates.WELLS - 1);
    }

    // The bucket's trigger touches every item of its own shaft on the way down and none of the
    // others; the score is their rewards plus the chest's 150 in the chest's well, else at least 150.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(5, 0)]
    [InlineData(5, 2)]
    [InlineData(8, 1)]
    public void The_bucket_collects_the_items_of_its_well_once_and_the_chest_or_the_floor_sets_the_hand_back(int seed, int well)
    {
        using var game = new Game(seed);
        var collected = new List<WishingWellItem>();
        // Subscribes to the items of all wells and not just the chosen one, so that a touch in a
        // neighbouring shaft would show up as an extra entry.
        foreach (var item in game.Bonus.m_items)
        {
            item.OnCollected += collected.Add;
        }

        var mine = game.Bonus.ItemsByWell[well];
        game.Play(well);

        // Sorting both lists by hash code makes the order of collection irrelevant. An item
        // reported twice would still lengthen the second list and fail.
        Assert.Equal(mine.OrderBy(i => i.GetHashCode()), collected.OrderBy(i => i.GetHashCode()));
        var sum = mine.Sum(i => i.Reward);
        // The floor matters only without the chest. Rewards of 120, for example, would be raised
        // to 150 in a plain well but come to 270 in the chest's well.
        var expected = well == game.Bonus.m_chestLocation ? sum + WishingWellBonus.CHEST_REWARD_AMOUNT : Math.Max(sum, WishingWellBonus.MIN_SCORE);
        Assert.Equal([(long)expected], game.Ends);
        Assert.Equal(expected, game.Bonus.m_score);
        Assert.Equal(mine.Count, game.Bonus.m_numberOfCollectedItems);
        // The picture follows the number of items, not their worth: six or more fill the bucket,
        // three to five fill it half, and fewer leave it as it was.
        Assert.Equal(mine.Count >= 6 ? WishingWellBonus.FULL_BUCKET : mine.Count >= 3 ? WishingWellBonus.HALF_FULL_BUCKET : WishingWellArt.BUCKET, game.Bonus.m_bucketSprite!.Sprite);
    }

    [Fact]
    public void The_start_score_is_not_used_the_same_seed_pays_the_same_whatever_it_was()
    {
        var paid = new List<long>();
        foreach (var start in new[] { 0L, 25L, 1_000_000L })
        {
            // Each start score gets a new game with the same seed, disposed at the end of its
            // turn, so the start score is the only thing that differs.
            using var game = new Game(3, start);
            game.Play(1);
            paid.Add(Assert.Single(game.Ends));
        }

        // Three hand-backs that reduce to one distinct value prove that the start score has no
        // influence.
        Assert.Single(paid.Distinct());
        Assert.True(paid[0] >= WishingWellBonus.MIN_SCORE);
    }

    [Fact]
    public void The_chest_well_opens_the_chest_and_shows_the_total_after_the_count()
    {
        using var game = new Game(6);
        game.Play(game.Bonus.m_chestLocation);

        Assert.Equal(WishingWellBonus.OPENED_CHEST, game.Bonus.m_chest!.Sprite);
        // The text uses US grouping, so a total above 999 carries a comma, while the score itself
        // is a plain number.
        Assert.Equal(game.Bonus.m_score.ToString("N0", Frelvik.Game.Kernel.Helpers.GameCulture.EnUs), game.Bonus.m_scoreText!.Text);
        // The smallest possible chest well holds five items worth at least 20 each, which gives
        // 150 + 100 = 250.
        Assert.True(game.Bonus.m_score >= WishingWellBonus.CHEST_REWARD_AMOUNT + (WishingWellBonus.MIN_NUMBER_OF_ITEMS * 20));
    }

    [Fact]
    public void Wells_wait_for_go_and_a_second_well_pressed_during_the_descent_is_ignored()
    {
        using var game = new Game(2);
        // Before go a click must leave the index at -1, which stands for no well chosen.
        game.Bonus.m_wellButtons[0].SimulateClick();
        game.Run(0.5);
        Assert.Equal(-1, game.Bonus.m_chosenWellIndex);

        game.Bonus.m_goButton!.SimulateClick();
        game.Run(1.1);
        game.Bonus.m_wellButtons[2].SimulateClick();
        game.Run(0.2);
        // The bucket is already on its way, so the first choice must stand and the game must no
        // longer be waiting for a well.
        game.Bonus.m_wellButtons[0].SimulateClick();
        game.Run(0.2);

        Assert.Equal(2, game.Bonus.m_chosenWellIndex);
        Assert.False(game.Bonus.AwaitsWell);
    }
}
