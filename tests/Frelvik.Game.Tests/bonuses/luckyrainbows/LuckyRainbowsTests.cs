/*
 * Runs the lucky rainbows bonus with its real physics on a headless host, so coins are caught by
 * sliding into the pot and not by direct calls. The nested Game starts the registered template
 * from a seed, Tap selects a rainbow, and Run or RunUntilOver moves the clock. A first tap sets
 * the coins sliding, each catch reveals a strip value, and one more catch leads to GameOver, after
 * which the score reaches Ends. The tests read the controller's state between these steps.
 */
using Frelvik.Game.Bonuses.LuckyRainbows;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Tests.Bonuses.LuckyRainbows;

/// <summary>
/// Lucky rainbows on its built-in template, stepped clock and seeded source: coins really slide
/// into the pot (a trigger) under the tapped rainbow, each revealing a strip value; the coin after
/// the strip ends the game and the started score is handed back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LuckyRainbowsTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed, long startScore)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            LuckyRainbowsTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(LuckyRainbowsTemplates.TEMPLATE, LuckyRainbowsTemplates.TAG)!, null);
            Bonus = root.Get<LuckyRainbowsController>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public LuckyRainbowsController Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        /// <summary>
        /// Its Enabled flag is how the tests tell whether the pot can catch coins yet.
        /// </summary>
        public BoxCollider2D PotCollider => Bonus._potObject!.Get<BoxCollider2D>()!;

        /// <summary>
        /// Rounds to whole frames, so 0.1 s is 6 frames and 0.15 s is 9.
        /// </summary>
        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>
        /// Raises the rainbow's own selection event, so the path from rainbow to controller is
        /// tested as well.
        /// </summary>
        public void Tap(int rainbow) => Bonus._rainbows[rainbow].NotifyRainbowSelectedEvent();

        /// <summary>
        /// Returns quietly when the time runs out, 14,400 frames by default, so the caller has to
        /// check the state itself.
        /// </summary>
        public void RunUntilOver(double seconds = 240)
        {
            for (var i = 0; i < seconds / Frame && Bonus._currState != LuckyRainbowsController.State.GameOver; i++)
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

    // The strip sums to the score; the (N+1)-th caught coin ends the game showing nothing more, and
    // the started score, whole even beyond 32 bits, is handed back once after the leprechaun's 4 s.
    [Theory]
    [InlineData(1, 50L, 1)]
    [InlineData(2, 500L, 2)]
    [InlineData(3, 1200L, 0)]
    [InlineData(4, 5_000_000_000L, 3)]
    public void Each_caught_coin_reveals_the_next_value_and_the_one_after_the_strip_ends_the_game(int seed, long score, int rainbow)
    {
        using var game = new Game(seed, score);
        var strip = game.Bonus._bonusResults.Select(e => e.EntryValue).ToList();
        Assert.InRange(strip.Count, 1, 20);
        // A score of 5,000,000,000 is split as 2,147,483,647, the largest int, though the full
        // score is handed back at the end.
        Assert.Equal(Math.Min(score, int.MaxValue), strip.Sum(v => (long)v));

        game.Tap(rainbow);
        game.RunUntilOver();

        Assert.Equal(LuckyRainbowsController.State.GameOver, game.Bonus._currState);
        // The coin that ends the game is counted too: a strip of three values finishes with four
        // coins collected and the score still at the sum of three.
        Assert.Equal(strip.Count + 1, game.Bonus._numOfCoinsCollected);
        Assert.Equal(strip.Sum(), game.Bonus._score);
        Assert.Equal(game.Bonus._score.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus._scoreAmountTextObject!.Text);
        Assert.NotNull(game.Bonus.LeprechaunShown);
        // Reaching GameOver does not yet return the score; that waits until the leprechaun's time
        // has passed.
        Assert.Empty(game.Ends);

        game.Run(LuckyRainbowsController.LEPRECHAUN_SECONDS + 2);
        Assert.Equal([score], game.Ends);
        // Each value is followed by a comma and a space, the last one too, so values 20 and 30
        // read "Results: 20, 30, ".
        Assert.Contains(game.Log.Infos, l => l.StartsWith("Bonus Win=" + Math.Min(score, int.MaxValue) + ", Results: " + string.Concat(strip.Select(v => v + ", ")), StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases sit on both sides of each threshold, such as 7 and 8. 21 is the most a game here
    /// catches: twenty strip values and the coin that ends it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(15, 2)]
    [InlineData(16, 3)]
    [InlineData(21, 3)]
    public void The_pot_fills_at_one_eight_and_sixteen_coins(int coins, int level) =>
        Assert.Equal(level, LuckyRainbowsController.FillLevelFor(coins));

    [Fact]
    public void Nothing_slides_before_the_first_tap_and_the_pot_catches_nothing_while_the_instructions_fade()
    {
        using var game = new Game(5, 500);
        game.Run(5);
        Assert.Equal(LuckyRainbowsController.State.WaitForFirstSelection, game.Bonus._currState);
        Assert.All(game.Bonus._rainbows, r => Assert.Null(r._slidingCoinObj));
        Assert.False(game.PotCollider.Enabled);
        // Until a rainbow is tapped the pot stands at placeholder 2.
        Assert.Equal(game.Bonus._potsPlaceholders[2].Position, game.Bonus._potObject!.Position);

        game.Tap(0);
        // The tap takes effect without a frame being run: the pot has moved and each rainbow has
        // its coin, while catching starts later.
        Assert.Equal(game.Bonus._potsPlaceholders[0].Position, game.Bonus._potObject.Position);
        Assert.All(game.Bonus._rainbows, r => Assert.NotNull(r._slidingCoinObj));
        game.Run(0.1);
        Assert.False(game.PotCollider.Enabled);
        Assert.False(game.Bonus._scoreBarObject!.ActiveSelf);
        // Brings the time since the tap to a quarter of a second, by which the fade is over and
        // both the pot and the score bar are on.
        game.Run(0.15);
        Assert.True(game.PotCollider.Enabled);
        Assert.True(game.Bonus._scoreBarObject.ActiveSelf);

        game.Tap(3);
        Assert.Equal(3, game.Bonus._selectedRainbow);
    }

    // Each coin's animator slides it from the rainbow's top to its foot at the coin's own speed and
    // rests in "Idle" there; the coin reports reaching the ground once, when its slide has ended.
    [Fact]
    public void A_coin_slides_down_its_rainbow_at_its_own_speed_and_lands_once_in_idle()
    {
        using var game = new Game(7, 500);
        game.Tap(1);
        // Rainbow 1 was tapped, so the pot stands there and this coin can slide to the ground
        // without being caught.
        var rainbow = game.Bonus._rainbows[2];
        var coin = rainbow._slidingCoinScript!;
        var root = rainbow._slidingCoinObj!;
        var landings = 0;
        coin.CoinHitGround += (_, _) => landings++;
        game.Host.RunFrames(1);
        var start = root.LocalPosition;
        // Speed divides the slide time: at 0.5 a slide takes twice SLIDE_SECONDS, at 0.3 about 3.3
        // times.
        var slide = CoinScript.SLIDE_SECONDS / coin.Speed;

        Assert.InRange(coin.Speed, 0.3f, 0.5f);
        Assert.Equal(CoinScript.SLIDE_STATE, coin._animator!.CurrentStateName());
        game.Run(slide * 0.5);
        Assert.NotEqual(start, root.LocalPosition);
        Assert.Equal(0, landings);

        game.Run((slide * 0.5) + 0.1);
        Assert.Equal(CoinScript.IDLE_STATE, coin._animator.CurrentStateName());
        Assert.Equal(coin.SlidePath[^1], root.LocalPosition);
        // A further second at rest, in which a repeated landing report would be counted.
        game.Run(1);
        Assert.Equal(1, landings);
    }

    // Taps after the end move nothing, and a coin of another rainbow dropping into the pot then changes nothing.
    [Fact]
    public void After_the_game_is_over_taps_and_late_coins_change_nothing()
    {
        using var game = new Game(6, 100);
        game.Tap(1);
        game.RunUntilOver();
        var caught = game.Bonus._numOfCoinsCollected;
        var shown = game.Bonus._score;
        var pot = game.Bonus._potObject!.Position;

        game.Tap(3);
        Assert.Equal(pot, game.Bonus._potObject.Position);
        Assert.False(game.Bonus._rainbows[1]._generateCoins);

        // Moved by hand, since taps no longer move it, to the foot of rainbow 0, where coins still
        // sliding can drop in. Twelve seconds also outlast the leprechaun, so the hand-back has
        // happened by the last check.
        game.Bonus._potObject.Position = game.Bonus._potsPlaceholders[0].Position;
        game.Run(12);
        Assert.Equal(caught, game.Bonus._numOfCoinsCollected);
        Assert.Equal(shown, game.Bonus._score);
        Assert.Equal([100L], game.Ends);
    }

    [Fact]
    public void A_rainbow_or_fill_level_out_of_range_is_logged_and_changes_nothing()
    {
        using var game = new Game(7, 500);
        var pot = game.Bonus._potObject!.Position;
        // Rainbows run from 0 to 3, so 4 and -1 are the nearest values outside on either side. The
        // selection stays at 2, its value before any tap.
        game.Bonus.SetSelectedRainbow(4);
        game.Bonus.SetSelectedRainbow(-1);
        Assert.Equal(pot, game.Bonus._potObject.Position);
        Assert.Equal(2, game.Bonus._selectedRainbow);
        Assert.Contains("Invalid rainbow index. index=4", game.Log.Errors);

        game.Bonus._potScript!.SetFillLevel(4);
        Assert.Equal("pot0", game.Bonus._potObject.Get<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);
        // A bad fill level is logged as information, whereas a bad rainbow index is logged as an
        // error.
        Assert.Contains("Invalid level value. level=4", game.Log.Infos);
    }
}
