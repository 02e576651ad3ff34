/*
 * Fires the dynamite with the needle put at chosen positions, so each blast's zone is known and
 * the payout can be worked out by hand. The nested Game starts the bonus with Ends.Add as
 * callback; its Play presses go, then fires once per position and notes the counter text and
 * mountain picture after each blast. A full game takes three positions, and the last blast ends in
 * the hand-back. The zone and nugget rules are checked through static calls that need no scene.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Tnt;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Tnt;

/// <summary>
/// The dynamite game on its built-in template, stepped clock and seeded source: the needle's zones,
/// three blasts paying 120/85/50 each whatever the spin's score, the counter and mountain after each
/// blast, the nugget at the bomber on green only, and the total handed back once after the close.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class TNTBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(long startScore = 300)
        {
            // The seed can stay fixed because the tests place the needle themselves or watch its
            // regular sweep.
            Host = new HeadlessHost(seed: 7, frameSeconds: Frame);
            TNTTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(TNTTemplates.TEMPLATE, TNTTemplates.TAG)!, null);
            Bonus = root.Get<TNTBonus>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public TNTBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public List<string> Counter { get; } = [];

        public List<string> Mountain { get; } = [];

        public LogCapture Log { get; } = new();

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>Presses go, then fires with the needle stopped at each of <paramref name="xs"/> in turn.</summary>
        public void Play(params float[] xs)
        {
            Bonus.goButton!.SimulateClick();
            Run(0.2);
            foreach (var x in xs)
            {
                Assert.True(Bonus.AwaitsFire);
                Bonus.fireButton!.SimulateClick();
                var needle = Bonus.needle!.Object;
                // The needle is moved after the click but before the next frame. This relies on
                // the click stopping it and on the zone being read in a later frame; Y and Z are
                // kept.
                needle.LocalPosition = needle.LocalPosition with { X = x };
                // Ends when the next shot is possible or, after the last blast, when the total
                // arrives. The limit of 30 s stops a hung game.
                for (var i = 0; i < 30 * 60 && !Bonus.AwaitsFire && Ends.Count == 0; i++)
                {
                    Host.RunFrames(1);
                }

                Counter.Add(Bonus.numberOfExplosionsText!.Text);
                Mountain.Add(Bonus.mountainSprite!.Sprite!);
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    /// <summary>
    /// The distance from the centre decides, whatever the side. Up to and including 50 is green, up
    /// to and including 185 is orange, and beyond that is red, so 50.5 and 185.5 are the first
    /// values tried outside each bound.
    /// </summary>
    [Theory]
    [InlineData(0f, TNTNeedle.eZone.GREEN)]
    [InlineData(50f, TNTNeedle.eZone.GREEN)]
    [InlineData(-50f, TNTNeedle.eZone.GREEN)]
    [InlineData(50.5f, TNTNeedle.eZone.ORAGNGE)]
    [InlineData(185f, TNTNeedle.eZone.ORAGNGE)]
    [InlineData(-185f, TNTNeedle.eZone.ORAGNGE)]
    [InlineData(185.5f, TNTNeedle.eZone.RED)]
    [InlineData(-335f, TNTNeedle.eZone.RED)]
    [InlineData(335f, TNTNeedle.eZone.RED)]
    public void The_needle_reads_its_zone_from_its_local_x_the_bounds_belonging_inside(float x, TNTNeedle.eZone zone) =>
        Assert.Equal(zone, TNTNeedle.ZoneAt(x));

    // Three blasts pay their zones' rewards whatever the spin's score was: 360 at most, 150 at least.
    [Theory]
    [InlineData(new[] { 0f, 50f, -50f }, 360L, 300L)]
    [InlineData(new[] { 335f, -300f, 186f }, 150L, 300L)]
    [InlineData(new[] { 10f, -185f, 250f }, 255L, 0L)]
    [InlineData(new[] { 10f, -185f, 250f }, 255L, 5_000_000_000L)]
    public void Three_blasts_pay_the_sum_of_their_zones_once_after_the_screen_closes(float[] xs, long total, long startScore)
    {
        // Positions 10, -185 and 250 are green, orange and red, which gives 120 + 85 + 50 = 255.
        // That row runs with start scores of 0 and five billion to show that neither changes the
        // total.
        using var game = new Game(startScore);
        game.Play(xs);

        Assert.Equal([total], game.Ends);
        Assert.Equal([.. xs.Select(TNTNeedle.ZoneAt)], game.Bonus.Zones);
        // The bomber is hit once per green blast, so the hits must equal the greens among the
        // positions.
        Assert.Equal(xs.Count(x => TNTNeedle.ZoneAt(x) == TNTNeedle.eZone.GREEN), game.Bonus.bomber!.Hits);
        game.Run(5);
        Assert.Single(game.Ends);
    }

    [Fact]
    public void The_counter_and_the_mountain_step_with_each_blast_and_the_start_picture_never_returns()
    {
        using var game = new Game();
        // The + 0 appends the digit to the name, giving the picture shown before the first blast.
        Assert.Equal(TNTBonus.mountainSpriteName + 0, game.Bonus.mountainSprite!.Sprite);
        game.Play(0f, 100f, 300f);

        // The counter names the coming shot and starts at 1, so it reads 2/3 after the first blast
        // and 4/3 after the third. That last text is not seen, because its label has been scaled
        // to zero.
        Assert.Equal(["2/3", "3/3", "4/3"], game.Counter);
        Assert.Equal(["tnt_mountain_stage_1", "tnt_mountain_stage_2", "tnt_mountain_stage_3"], game.Mountain);
        Assert.Equal(Vector3.Zero, game.Bonus.numberOfExplosionsLabel!.LocalScale);
    }

    [Theory]
    [InlineData(TNTNeedle.eZone.GREEN, 5, 1)]
    [InlineData(TNTNeedle.eZone.ORAGNGE, 5, 0)]
    [InlineData(TNTNeedle.eZone.RED, 4, 0)]
    public void Only_a_green_blast_throws_its_last_nugget_at_the_bomber(TNTNeedle.eZone zone, int count, int atBomber)
    {
        var nuggets = TNTBonus.NuggetsOf(zone);
        Assert.Equal(count, nuggets.Count);
        Assert.Equal(atBomber, nuggets.Count(n => n.HitsBomber));
        // Where no nugget flies at the bomber the order does not matter; for green it must be the
        // last in the list.
        Assert.True(atBomber == 0 || nuggets[^1].HitsBomber);
    }

    [Fact]
    public void Fire_waits_for_go_go_counts_once_and_fire_is_deaf_during_a_blast()
    {
        using var game = new Game();
        // Fire before go must change nothing: the count stays at its starting 1 and the game still
        // waits for go.
        game.Bonus.fireButton!.SimulateClick();
        game.Run(1);
        Assert.Equal(1, game.Bonus.numberOfExplosions);
        Assert.True(game.Bonus.AwaitsGo);

        game.Bonus.goButton!.SimulateClick();
        // A second press in the same frame must not start the game twice.
        game.Bonus.goButton!.SimulateClick();
        game.Run(0.2);
        game.Bonus.fireButton.SimulateClick();
        game.Run(1);
        // One second into the blast this press must be ignored, so the count is 2 and not 3 while
        // the needle stands still.
        game.Bonus.fireButton.SimulateClick();
        game.Run(1);
        Assert.Equal(2, game.Bonus.numberOfExplosions);
        Assert.False(game.Bonus.needle!.IsMoving);
        Assert.Empty(game.Ends);
    }

    [Fact]
    public void The_needle_sweeps_670_to_the_right_of_its_start_and_back()
    {
        using var game = new Game();
        game.Bonus.goButton!.SimulateClick();
        var xs = new List<float>();
        // Three seconds are enough for the way to the right end and a good part of the way back.
        for (var i = 0; i < 3 * 60; i++)
        {
            game.Host.RunFrames(1);
            xs.Add(game.Bonus.needle!.Object.LocalPosition.X);
        }

        Assert.InRange(xs.Min(), TNTTemplates.NEEDLE_LEFT_X - 0.5f, TNTTemplates.NEEDLE_LEFT_X + 2f);
        // Positions are sampled once a frame and the turn can fall between two samples, so the
        // highest one may lie up to 2 short of 670.
        Assert.InRange(xs.Max(), TNTTemplates.NEEDLE_LEFT_X + 668f, TNTTemplates.NEEDLE_LEFT_X + 670.5f);
        // Being at least 100 left of the maximum at the end proves that the needle turned round.
        Assert.True(xs[^1] < xs.Max() - 100f);
    }
}
