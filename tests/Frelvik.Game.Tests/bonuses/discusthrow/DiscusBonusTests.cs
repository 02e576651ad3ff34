using System.Numerics;
using Frelvik.Game.Bonuses.DiscusThrow;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.DiscusThrow;

/// <summary>
/// The discus bonus on its built-in template, stepped clock and seeded source: taps go down the
/// bonus camera's ray through the shown picture onto the real 3D colliders, discs fly by frame and
/// meet the catch-all trigger in fixed steps; each hit reveals the next strip value and the started
/// score goes back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DiscusBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(ulong seed, long startScore, int denominator = 1)
        {
            Host = new HeadlessHost(seed: seed, frameSeconds: Frame);
            DiscusTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(DiscusTemplates.TEMPLATE, DiscusTemplates.TAG)!, null);
            Bonus = root.Get<DiscusBonus>()!;
            Bonus.SetBonusDenominator(denominator);
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public DiscusBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        public DiscSpawner Spawner => (DiscSpawner)Bonus.discSpawner!;

        public List<Discus> Flying => [.. Bonus.Object.GetAllInChildren<Discus>().Where(d => d.discIsFired && !d.IsGone)];

        public float CameraZ => Bonus.bonusCamera!.Object.Position.Z;

        public List<int> Strip => [.. Bonus.bonusResults.Select(e => e.EntryValue)];

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>Taps where a point of the field shows, as a player's finger would.</summary>
        public bool TapAt(Vector3 fieldPoint) => Bonus.ShownPointOf(fieldPoint) is { } shown && Bonus.TouchAt(shown);

        public void Go()
        {
            Assert.True(TapAt(Bonus.goButton!.Object.Position));
            Host.RunUntil(() => Bonus.CurrentPhase == DiscusBonus.Phase.Playing, 300);
            Assert.Equal(DiscusBonus.Phase.Playing, Bonus.CurrentPhase);
        }

        /// <summary>Runs frame by frame, tapping every disc once it is within <paramref name="reach"/> of the camera, until <paramref name="done"/>.</summary>
        public void PlayUntil(Func<bool> done, float reach = 1500f, double seconds = 300)
        {
            for (var i = 0; i < seconds / Frame && !done(); i++)
            {
                foreach (var disc in Flying.Where(d => d.Object.Position.Z - CameraZ <= reach && Bonus.ShownPointOf(d.Object.Position) is not null))
                {
                    Assert.True(TapAt(disc.Object.Position), "a disc in view is hit where it shows");
                }

                Host.RunFrames(1);
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    // The strip holds from min(14, units) to min(20, units) values summing to the score (split
    // from at most 32 bits); every hit reveals one, the bar empties exactly, and after the last the
    // final panel counts up to the started score, handed back whole (past 2^24 and past 32 bits) once.
    [Theory]
    [InlineData(1UL, 2_000L, 1)]
    [InlineData(2UL, 7L, 1)]
    [InlineData(3UL, 16_777_217L, 1)]
    [InlineData(4UL, 5_000_000_000L, 1)]
    [InlineData(5UL, 1_500L, 50)]
    public void Every_hit_reveals_the_next_value_and_after_the_last_the_started_score_goes_back_once(ulong seed, long score, int denominator)
    {
        using var game = new Game(seed, score, denominator);
        var strip = game.Strip;
        var units = Math.Min(score, int.MaxValue) / denominator;
        Assert.InRange(strip.Count, Math.Min(DiscusBonus.MIN_STRIP_LENGTH, units), Math.Min(DiscusTemplates.MAX_DISCS, units));
        Assert.Equal(Math.Min(score, int.MaxValue) / denominator * denominator, strip.Sum(v => (long)v));
        Assert.All(strip, v => Assert.Equal(0, v % denominator));

        game.Go();
        game.PlayUntil(() => game.Bonus.CurrentPhase != DiscusBonus.Phase.Playing);

        Assert.Equal(DiscusBonus.Phase.Revealed, game.Bonus.CurrentPhase);
        Assert.Equal(strip.Count, game.Bonus.Hits);
        Assert.Equal(strip.Sum(v => (long)v), game.Bonus.score);
        Assert.Equal(0.0, game.Bonus.powerBar!.Height, 9);
        Assert.False(game.Spawner.spawnActive);
        Assert.Empty(game.Ends);

        game.Run(DiscusBonus.END_DELAY_SECONDS + 0.1);
        Assert.Equal(DiscusBonus.Phase.Final, game.Bonus.CurrentPhase);
        Assert.True(game.Bonus.finalScore!.ActiveSelf);
        Assert.False(game.Bonus.instructions!.ActiveSelf);
        game.Run(DiscusBonus.INSTRUCTIONS_SCALE_SECONDS + DiscusBonus.COUNT_UP_SECONDS + 0.1);
        Assert.Equal(Frelvik.Game.Kernel.Helpers.Tools.getNumericFormatString(score), game.Bonus.finalScoreTextObject!.Text);
        Assert.Empty(game.Ends);

        game.Run(DiscusBonus.CLOSE_DELAY_SECONDS + 1);
        Assert.Equal([score], game.Ends);
        Assert.Contains("bonus final win amount: " + score, game.Log.Infos);
    }

    // Whole quarters: with 20 values hits 5 to 20 speed up, with 14 hits 3 to 14, a lone value's hit does.
    [Theory]
    [InlineData(20, 4, false)]
    [InlineData(20, 5, true)]
    [InlineData(20, 20, true)]
    [InlineData(14, 2, false)]
    [InlineData(14, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(1, 1, true)]
    public void Hits_speed_the_discs_up_from_the_first_quarter_of_the_strip_on(int length, int revealed, bool speedsUp) =>
        Assert.Equal(speedsUp, DiscusBonus.SpeedsUp(revealed, length));

    // Each speed-up is 5 % faster and 0.05 s less wait, the wait never below 0.3 s.
    [Theory]
    [InlineData(1, 1.45f)]
    [InlineData(20, 0.5f)]
    [InlineData(24, 0.3f)]
    [InlineData(40, 0.3f)]
    public void The_wait_between_discs_shortens_but_never_below_three_tenths_of_a_second(int speedUps, float wait)
    {
        using var game = new Game(6, 100);
        for (var i = 0; i < speedUps; i++)
        {
            game.Spawner.SpeedUp();
        }

        Assert.Equal(wait, game.Spawner.timeBetweenItems, 4);
        Assert.Equal(600.0 * Math.Pow(1.05, speedUps), game.Spawner.projectileSpeed, 600.0 * Math.Pow(1.05, speedUps) * 1e-4);
    }

    // Played through, the spawner has sped up once per hit from the first quarter on.
    [Fact]
    public void A_played_strip_speeds_the_spawner_up_once_per_hit_from_its_first_quarter()
    {
        using var game = new Game(7, 3_000);
        var n = game.Strip.Count;
        var expected = Enumerable.Range(1, n).Count(d => DiscusBonus.SpeedsUp(d, n));
        game.Go();
        game.PlayUntil(() => game.Bonus.CurrentPhase != DiscusBonus.Phase.Playing);

        Assert.Equal(600.0 * Math.Pow(1.05, expected), game.Spawner.projectileSpeed, 0.5);
        Assert.Equal(Math.Max(DiscSpawner.MIN_TIME_BETWEEN_ITEMS, 1.5 - (0.05 * expected)), game.Spawner.timeBetweenItems, 4);
    }

    // Untapped discs fly by once each, are lost 300 units behind the camera and cost nothing; the
    // head shakes and comes back to rest.
    [Fact]
    public void Missed_discs_play_their_fly_by_once_are_removed_behind_the_camera_and_cost_nothing()
    {
        using var game = new Game(8, 2_000);
        var head = game.Bonus.headObject!;
        var rest = head.LocalPosition;
        game.Go();
        var seen = new HashSet<SceneObject>();
        var lowest = float.PositiveInfinity;
        for (var i = 0; i < 12 / Frame; i++)
        {
            foreach (var disc in game.Flying)
            {
                seen.Add(disc.Object);
                lowest = Math.Min(lowest, disc.Object.Position.Z);
            }

            game.Host.RunFrames(1);
        }

        Assert.True(game.Bonus.Misses >= 4);
        Assert.True(game.Bonus.FlyBys >= game.Bonus.Misses);
        Assert.True(game.Bonus.FlyBys <= seen.Count);
        Assert.True(lowest >= game.CameraZ - DiscSpawner.FLY_BY_DISTANCE - 40f, "no disc goes on far behind the camera");
        Assert.Equal(0L, game.Bonus.score);
        Assert.Equal(0, game.Bonus.resultsIndex);
        Assert.Equal(1.0, game.Bonus.powerBar!.Height, 9);
        Assert.Empty(game.Ends);

        game.Spawner.StopSpawn();
        game.Run(8);
        Assert.Equal(rest, head.LocalPosition);
        Assert.Empty(game.Flying);
        Assert.Equal(game.Bonus.Misses, game.Bonus.FlyBys);
    }

    // A disc whose own limit is off is still caught by the catch-all trigger behind the camera.
    [Fact]
    public void The_catch_all_trigger_behind_the_camera_takes_a_disc_as_missed()
    {
        using var game = new Game(9, 2_000);
        game.Go();
        game.Host.RunUntil(() => game.Flying.Count > 0, 300);
        var disc = game.Flying[0];
        disc.zToLeaveScreen = float.NegativeInfinity;
        game.Host.RunUntil(() => disc.IsGone, 60 * 20);

        Assert.True(disc.IsGone);
        Assert.True(game.Bonus.Misses >= 1);
        Assert.False(disc.Object.IsAlive && disc.Object.ActiveInHierarchy && !disc.Object.IsDestroyRequested);
    }

    // After the last value a disc still in flight only explodes: nothing is added, nothing ends twice.
    [Fact]
    public void A_hit_after_the_last_value_only_explodes()
    {
        using var game = new Game(10, 900);
        game.Spawner.timeBetweenItems = 0.3f;
        game.Go();
        game.PlayUntil(() => game.Bonus.CurrentPhase != DiscusBonus.Phase.Playing, reach: 600f);
        var total = game.Bonus.score;
        var flashes = game.Bonus.Flashes.Count;
        game.Host.RunUntil(() => game.Flying.Count > 0 || game.Bonus.CurrentPhase != DiscusBonus.Phase.Revealed, 300);
        var late = Assert.Single(game.Flying.Take(1));
        late.Clicked();

        Assert.Equal(total, game.Bonus.score);
        Assert.Equal(flashes + 1, game.Bonus.Flashes.Count);
        Assert.Equal(game.Strip.Count, game.Bonus.Hits);
        game.Run(DiscusBonus.END_DELAY_SECONDS + DiscusBonus.COUNT_UP_SECONDS + DiscusBonus.CLOSE_DELAY_SECONDS + 2);
        Assert.Equal([900L], game.Ends);
    }

    // A score below one denomination gives no strip: the first hit adds nothing and ends the game.
    [Theory]
    [InlineData(0L, 1)]
    [InlineData(40L, 50)]
    public void With_nothing_to_reveal_the_first_hit_ends_the_game(long score, int denominator)
    {
        using var game = new Game(11, score, denominator);
        Assert.Empty(game.Strip);
        game.Go();
        game.PlayUntil(() => game.Bonus.CurrentPhase != DiscusBonus.Phase.Playing);

        Assert.Equal(DiscusBonus.Phase.Revealed, game.Bonus.CurrentPhase);
        Assert.Equal(0L, game.Bonus.score);
        game.Run(DiscusBonus.END_DELAY_SECONDS + DiscusBonus.COUNT_UP_SECONDS + DiscusBonus.CLOSE_DELAY_SECONDS + 2);
        Assert.Equal([score], game.Ends);
    }

    // The pointer goes through the main camera to the picture and down the bonus camera's ray: a
    // press on the go button starts the game, one beside a disc or off the picture hits nothing.
    [Fact]
    public void A_press_on_the_picture_clicks_what_the_bonus_camera_sees_under_it()
    {
        using var game = new Game(12, 2_000);
        var jaw = game.Bonus.head!.mouthPeice!;
        var closed = jaw.LocalPosition;
        Assert.False(game.Bonus.TouchAt(new Vector2(5000f, 5000f)));
        Assert.False(game.TapAt(game.Bonus.goButton!.Object.Position + new Vector3(400f, 0f, 0f)));
        Assert.Equal(DiscusBonus.Phase.Instructions, game.Bonus.CurrentPhase);

        game.Host.TapWorld(game.Bonus.ShownPointOf(game.Bonus.goButton.Object.Position)!.Value);
        game.Host.RunUntil(() => game.Bonus.CurrentPhase == DiscusBonus.Phase.Playing, 300);
        Assert.Equal(DiscusBonus.Phase.Playing, game.Bonus.CurrentPhase);
        Assert.False(game.Bonus.instructionScreen!.ActiveSelf);
        Assert.True(game.Bonus.head!.IsOpen);
        Assert.Equal(closed - new Vector3(0f, game.Bonus.head.mouthOpenOffset, 0f), jaw.LocalPosition);

        game.Host.RunUntil(() => game.Flying.Exists(d => d.Object.Position.Z < 1800f), 600);
        var disc = game.Flying.First(d => d.Object.Position.Z < 1800f);
        Assert.False(game.TapAt(disc.Object.Position + new Vector3(0f, 400f, 0f)));
        Assert.False(disc.IsGone);
        game.Host.TapWorld(game.Bonus.ShownPointOf(disc.Object.Position)!.Value);
        game.Host.RunFrames(1);
        Assert.True(disc.IsGone);
        Assert.Equal(1, game.Bonus.Hits);
    }

    // The flash's "_FadeOut" rises to 1 at 0.15 s and is back to 0 at 0.3 s.
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.075, 0.5f)]
    [InlineData(0.15, 1f)]
    [InlineData(0.225, 0.5f)]
    [InlineData(0.3, 0f)]
    [InlineData(2.0, 0f)]
    public void The_flash_fades_in_and_out_over_three_tenths_of_a_second(double seconds, float fade) =>
        Assert.Equal(fade, DiscusLightninDissolveAnimation.FadeAt(seconds), 4);

    [Fact]
    public void A_hit_leaves_a_flash_whose_own_material_is_faded_from_frame_to_frame()
    {
        using var game = new Game(13, 2_000);
        game.Go();
        game.PlayUntil(() => game.Bonus.Hits > 0);
        var flash = game.Bonus.Flashes[^1];
        var seen = new List<float>();
        for (var i = 0; i < 24; i++)
        {
            game.Host.RunFrames(1);
            seen.Add(flash.Get<BillboardView>()!.Material.GetFloat(Shaders.FadeOut));
        }

        Assert.Equal(Shaders.Flash, flash.Get<BillboardView>()!.Material.Shader);
        Assert.InRange(seen.Max(), 0.9f, 1f);
        Assert.Equal(0f, seen[^1]);
        Assert.NotSame(game.Bonus.lightningTemplate!.Get<BillboardView>()!.Material, flash.Get<BillboardView>()!.Material);
    }

    // Discs appear inside the mouth's markers, keep their own depth, are turned on their first child
    // and head at the camera sideways to match their turn; each is told when it flies by and when it is past.
    [Fact]
    public void Each_spawned_disc_leaves_the_mouth_within_its_bounds_towards_the_camera()
    {
        using var game = new Game(14, 2_000);
        var spawner = game.Spawner;
        spawner.SetSpawnBoundries(-200f, 200f, 60f, -60f);
        spawner.StartSpawn(game.Bonus.discTemplates);
        spawner.StopSpawn();
        var made = new List<SceneObject>();
        spawner.itemGenerated = made.Add;
        for (var i = 0; i < 60; i++)
        {
            spawner.SpawnItem();
        }

        Assert.Equal(60, made.Count);
        Assert.All(made, disc =>
        {
            var shot = disc.Get<Frelvik.Game.Bonuses.DiscusThrow.Discus>()!;
            Assert.True(shot.discIsFired);
            Assert.InRange(disc.LocalPosition.X, -200f, 200f);
            Assert.InRange(disc.LocalPosition.Y, -60f, 60f);
            Assert.Equal(0f, disc.LocalPosition.Z);
            Assert.Equal(600f, shot.speed);
            Assert.Equal(1f, shot.directionVector.Z);
            Assert.InRange(shot.directionVector.Y, -0.03f, 0.03f);
            var turn = disc.Children[0].LocalEulerAngles;
            Assert.InRange(turn.X, 10f, 69f);
            Assert.Equal(turn.X, MathF.Round(turn.X), 3);
            Assert.Contains(turn.Y, new[] { 135f, 235f });
            if (turn.Y == 135f)
            {
                Assert.InRange(shot.directionVector.X, 0.13f, 0.23f);
            }
            else
            {
                Assert.InRange(shot.directionVector.X, -0.1f, -0.05f);
            }

            Assert.Equal(game.CameraZ + DiscSpawner.FLY_BY_DISTANCE, shot.zToFireFlyBySound);
            Assert.Equal(game.CameraZ - DiscSpawner.FLY_BY_DISTANCE, shot.zToLeaveScreen);
        });
        Assert.Contains(made, d => d.Children[0].LocalEulerAngles.Y == 135f);
        Assert.Contains(made, d => d.Children[0].LocalEulerAngles.Y == 235f);
    }
}
