/*
 * Runs the falling-coin game both as a whole and in pieces. The nested Game copies the template,
 * sets the countdown if one is given, and starts the bonus with Ends.Add as callback; the clock
 * then waits for Go. Whole runs let real colliders catch the spawned items and compare the
 * hand-back with the sum of their scores. The other tests call the draw, the formatter, the item,
 * the box or AddScore directly, so they need no countdown.
 */
using Frelvik.Game.Bonuses.Vault;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Vault;

/// <summary>
/// The vault on its built-in template, stepped clock and seeded source: the countdown and its
/// text, the value draw, the items' look, the box's bounds, real catches by the box's trigger and
/// the catch-all, and the caught total handed back once, 3 s after the countdown ends.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VaultBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed, int? seconds = null, long startScore = 500)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            VaultTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(VaultTemplates.TEMPLATE, VaultTemplates.TAG)!, null);
            Bonus = root.Get<VaultController>()!;
            // Null keeps the template's own time. An override has to come before StartBonus, since
            // the clock text already shows it before go is pressed.
            if (seconds is { } s)
            {
                Bonus.time = s;
            }

            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public VaultController Bonus { get; }

        public VaultCoinsAndSackSpwaner Spawner => Bonus.spawner!;

        public List<long> Ends { get; } = [];

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public void Go() => Bonus.goButton!.SimulateClick();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Nothing_runs_before_go_and_a_time_of_zero_ends_three_seconds_after_go_with_nothing_spawned()
    {
        // A time of zero leaves only the closing pause. Ten idle seconds first show that nothing
        // starts by itself; after go the total is still missing at 2.9 s and present by 4.4 s.
        using var game = new Game(1, seconds: 0);
        game.Run(10);
        Assert.Empty(game.Ends);
        Assert.True(game.Bonus.startLayer!.ActiveSelf);

        game.Go();
        game.Run(2.9);
        Assert.Empty(game.Ends);
        game.Run(1.5);

        Assert.Equal([0L], game.Ends);
        Assert.Empty(game.Spawner.Spawned);
        Assert.False(game.Bonus.startLayer.ActiveSelf);
    }

    /// <summary>
    /// Fractions are cut off and not rounded, so 9.9 shows as 00:09, and seconds below ten get a
    /// leading zero.
    /// </summary>
    [Theory]
    [InlineData(30f, "00:30")]
    [InlineData(10f, "00:10")]
    [InlineData(9f, "00:09")]
    [InlineData(9.9f, "00:09")]
    [InlineData(0f, "00:00")]
    public void The_time_shows_whole_seconds_after_a_zero_minutes_field(float t, string shown) =>
        Assert.Equal(shown, VaultController.formatTime(t));

    [Fact]
    public void The_countdown_steps_once_a_second_from_go()
    {
        using var game = new Game(2, seconds: 11);
        Assert.Equal("00:11", game.Bonus.timeText!.Text);
        game.Go();
        // The first step comes with go and not a second later: 11 already reads 10 after half a
        // second, then 9 at 1.5 s. Sampling halfway between steps keeps frame rounding out of the
        // result.
        game.Run(0.5);
        Assert.Equal("00:10", game.Bonus.timeText.Text);
        game.Run(1);
        Assert.Equal("00:09", game.Bonus.timeText.Text);
    }

    [Fact]
    public void Out_of_the_101_draws_the_values_come_50_27_12_7_and_5_times()
    {
        var values = new[] { 1, 2, 5, 10, 25 };
        // Feeds each draw from 0 to 100 in once and counts the results, so the distribution is
        // checked exactly and without chance. The choice is an index into the values, and 50 + 27
        // + 12 + 7 + 5 makes up the 101 draws.
        var counts = Enumerable.Range(0, 101).Select(VaultCoinsAndSackSpwaner.generateBiasedChoice).GroupBy(i => values[i]).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<int, int> { [1] = 50, [2] = 27, [5] = 12, [10] = 7, [25] = 5 }, counts);
    }

    // A sack is 25 or anything above 50; coins of ten and more trail sparkles, a sack always does.
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, false)]
    [InlineData(5, true, false)]
    [InlineData(10, true, true)]
    [InlineData(25, false, true)]
    [InlineData(60, false, true)]
    public void An_items_kind_sprite_and_trail_follow_its_value(int value, bool coin, bool trail)
    {
        using var game = new Game(3);
        // Copies the spawner's own prototype under the same parent, so the item is tested with the
        // parts a spawned one would have.
        var item = game.Host.Engine.Instantiate(game.Spawner.coin!, game.Spawner.coin!.Parent);
        item.SetActive(true);
        var controller = item.Get<VaultCoinController>()!;
        controller.SetScore(value);

        Assert.Equal(coin, controller.isCoin);
        // The value is part of the sprite name: 10 gives coin-10-hd and 25 gives coinbag-25-hd.
        Assert.Equal((coin ? "coin-" : "coinbag-") + value + "-hd", item.Get<SpriteView>()!.Sprite);
        Assert.Equal(coin ? controller.coinRadius : controller.bagRadius, item.Get<CircleCollider2D>()!.Radius);
        // The duration is checked as a range, not a fixed number. The ranges meet at 1.7 s, so a
        // sack never falls more slowly than a coin.
        Assert.InRange(controller.FallDuration, coin ? 1.7f : 1.2f, coin ? 2.2f : 1.7f);
        Assert.Equal(trail, controller.coinParticle!.Object.ActiveSelf);
    }

    /// <summary>
    /// The pointer position is limited to 560 on either side of the centre: -559 and -560 pass
    /// unchanged, while -5000 ends at -560.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-559f, -559f)]
    [InlineData(-560f, -560f)]
    [InlineData(-5000f, -560f)]
    [InlineData(560f, 560f)]
    [InlineData(9000f, 560f)]
    public void The_box_jumps_to_the_pointer_kept_on_its_bounds(float pointer, float x)
    {
        using var game = new Game(4);
        var box = FindBox(game);
        box.Get<TreasureBoxController>()!.MoveTo(pointer);
        Assert.Equal(x, box.Position.X, 0.01f);
    }

    // A box as wide as the vault catches every item (none is lost to another item on the way);
    // without its trigger the catch-all takes them all and nothing scores.
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void Items_score_in_the_box_only_and_the_total_is_handed_back_once(int seed, bool boxCatches)
    {
        // Three seconds keep the run short while still letting several items fall.
        using var game = new Game(seed, seconds: 3);
        var collider = FindBox(game).Get<BoxCollider2D>()!;
        if (boxCatches)
        {
            // At 3000 wide the trigger reaches far beyond the box's bounds of 560 either way, so
            // the box need not be moved to catch an item.
            collider.Size = new System.Numerics.Vector2(3000f, 60f);
        }
        else
        {
            collider.Enabled = false;
        }

        game.Go();
        // Countdown, closing pause and a margin of 1.5 s, by which time the hand-back must have
        // happened.
        game.Run(3 + 3 + 1.5);

        var spawned = game.Spawner.Spawned;
        Assert.NotEmpty(spawned);
        // Each item must be gone or marked for removal, whether the box or the catch-all took it.
        Assert.All(spawned, s => Assert.False(s.Object.IsAlive && !s.Object.IsDestroyRequested));
        // The sum comes from what was really spawned, so the test holds for whichever values the
        // seed draws.
        var expected = boxCatches ? spawned.Sum(s => s.score) : 0;
        Assert.Equal([(long)expected], game.Ends);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus.winText!.Text);
        game.Run(5);
        Assert.Single(game.Ends);
    }

    [Fact]
    public void A_sack_caught_while_the_glow_fades_in_completes_it_and_starts_a_new_one()
    {
        using var game = new Game(8);
        var glow = game.Bonus.treasureGlowObject!;
        // Calls AddScore directly without go, which leaves the glow as the only thing to follow.
        game.Bonus.AddScore(25, wasSack: true);
        game.Run(0.3);
        var first = game.Bonus.glowTween;
        // After 0.3 s the glow must be partly visible, which proves that the second sack arrives
        // in the middle of the fade.
        Assert.InRange(glow.Tint.A, 0.1f, 0.9f);

        game.Bonus.AddScore(25, wasSack: true);
        Assert.NotSame(first, game.Bonus.glowTween);
        // One second is enough for the new glow to rise and fade out again, so the tint must be
        // back at zero. Both sacks count, 25 + 25 = 50, although the first glow was cut short.
        game.Run(0.75 + 0.15 + 0.1);
        Assert.Equal(0f, glow.Tint.A, 0.01f);
        Assert.Equal(50, game.Bonus.score);

        game.Bonus.AddScore(2, wasSack: false);
        Assert.Equal("52", game.Bonus.winText!.Text);
    }

    /// <summary>
    /// Reaches the box as the parent of its glow, so the glow must stay a direct child of the box.
    /// </summary>
    private static Frelvik.Platform.Core.SceneObject FindBox(Game game) =>
        game.Bonus.treasureGlowObject!.Object.Parent!;
}
