/*
 * Plays the money jar bonus on a headless host with a fixed seed and frame length, and checks its
 * levels, amounts and hand-back. The nested Game places the registered template, starts it and
 * copies the drawn strip before a frame has run; Play then answers each guess until a score
 * arrives in Ends. Tests that need values from the middle of a level step the frames themselves
 * and read them while AwaitsGuess is true. Static helpers such as CoinCount and NextLevel are
 * checked without a host, and the last test drops physical coins on a floor to time when a hit is
 * reported.
 */
using Frelvik.Game.Bonuses.LionJars;
using Frelvik.Game.Tests.SpinEngine;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Tests.Bonuses.LionJars;

/// <summary>
/// The money jar on its built-in template, stepped clock and seeded source: the won levels settled
/// from the strip before play, the coin count, every button alike, a lost level's amount never paid,
/// the full score handed back once, the pay-out count display and the coin's grace in game time.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MoneyJarTests
{
    /// <summary>
    /// At this length 30 frames make one second, which is what the factors of 30 in the loops and
    /// waits below rely on.
    /// </summary>
    private const double Frame = 1.0 / 30.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed, long startScore, double frame = Frame)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: frame);
            MoneyJarTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(MoneyJarTemplates.TEMPLATE, MoneyJarTemplates.TAG)!, null);
            Bonus = root.Get<Frelvik.Game.Bonuses.LionJars.MoneyJar>()!;
            Strip = [];
            Bonus.StartBonus(startScore, Ends.Add);
            // StartBonus has filled o_WinResult by now, and the copy has to be taken before
            // RunFrames because play uses the entries up.
            Strip.AddRange(Bonus.o_WinResult.Select(e => (int)e.EntryValue!));
            Host.RunFrames(1);
        }

        public HeadlessHost Host { get; }

        public Frelvik.Game.Bonuses.LionJars.MoneyJar Bonus { get; }

        /// <summary>The strip as drawn, before the levels consume it.</summary>
        public List<int> Strip { get; }

        public List<long> Ends { get; } = [];

        /// <summary>
        /// Created by its initializer, which runs before the constructor body, so it also catches
        /// what StartBonus logs.
        /// </summary>
        public LogCapture Log { get; } = new();

        /// <summary>Plays every level, pressing option <paramref name="button"/> whenever the options wait.</summary>
        public void Play(int button = 0)
        {
            // Gives up after 6000 frames, 200 seconds at the default frame length, so a game that
            // gets stuck fails the caller's assertions and does not hang the run.
            for (var i = 0; i < 200 * 30 && Ends.Count == 0; i++)
            {
                if (Bonus.AwaitsGuess)
                {
                    Option(button).SimulateClick();
                    // A different button is pressed within the same guess, for example 0 after 2,
                    // so each level played also shows that the second press changes nothing.
                    Option((button + 1) % 3).SimulateClick();
                }

                Host.RunFrames(1);
            }
        }

        /// <summary>
        /// Takes 0, 1 or 2; any other index gives the third button.
        /// </summary>
        public Frelvik.Platform.Ui.UiButton Option(int i) => i switch
        {
            0 => Bonus.o_option_1_btn!,
            1 => Bonus.o_option_2_btn!,
            _ => Bonus.o_option_3_btn!,
        };

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    /// <summary>
    /// With a total of 625 the count rises from 98 for an amount of 300 to 150 for the whole total.
    /// With a total of 75 it stays at 50 for amounts of 50 and 150, so an amount above the total
    /// does not push it up.
    /// </summary>
    [Theory]
    [InlineData(625, 300, 98)]
    [InlineData(75, 50, 50)]
    [InlineData(75, 150, 50)]
    [InlineData(625, 625, 150)]
    [InlineData(300, 100, 63)]
    public void The_coin_count_follows_the_share_of_the_level_in_single_precision(int total, int amount, int coins) =>
        Assert.Equal(coins, Frelvik.Game.Bonuses.LionJars.MoneyJar.CoinCount(total, amount));

    [Theory]
    [InlineData(eLevel.one, false, eLevel.two)]
    [InlineData(eLevel.two, false, eLevel.three)]
    [InlineData(eLevel.three, false, eLevel.end)]
    [InlineData(eLevel.three, true, eLevel.mega)]
    [InlineData(eLevel.mega, true, eLevel.end)]
    public void Levels_follow_each_other_and_the_mega_level_only_with_four_rewards(eLevel level, bool mega, eLevel next) =>
        Assert.Equal(next, Frelvik.Game.Bonuses.LionJars.MoneyJar.NextLevel(level, mega));

    // Seeds and scores over the three strip lengths: one entry wins one level, two win two, four win
    // every level and the mega one; the entries are paid in increasing order at the won levels.
    [Theory]
    [InlineData(1, 100L)]
    [InlineData(2, 150L)]
    [InlineData(3, 300L)]
    [InlineData(4, 625L)]
    [InlineData(5, 625L)]
    [InlineData(6, 450L)]
    [InlineData(9, 625L)]
    public void The_strip_settles_the_won_levels_and_the_passed_score_is_handed_back_once(int seed, long score)
    {
        using var game = new Game(seed, score);
        var strip = game.Strip;
        Assert.Contains(strip.Count, new[] { 1, 2, 4 });
        Assert.Equal(strip.Order(), strip);
        var won = game.Bonus.o_WinningRounds.ToArray();
        // The won flags match the strip one for one: a strip of two entries sets two flags, a
        // strip of four sets all four, including the mega flag at index 3.
        Assert.Equal(strip.Count == 4 ? 4 : strip.Count, won.Count(w => w));
        Assert.Equal(strip.Count == 4, won[3]);

        game.Play();

        Assert.Equal([score], game.Ends);
        var expectedLevels = strip.Count == 4 ? new[] { eLevel.one, eLevel.two, eLevel.three, eLevel.mega } : new[] { eLevel.one, eLevel.two, eLevel.three };
        Assert.Equal(expectedLevels, game.Bonus.PlayedLevels.Select(p => p.Level));
        // The flags include the mega level even when it is not played, so they are cut to the
        // three or four levels expected before the comparison.
        Assert.Equal(won.Take(expectedLevels.Length), game.Bonus.PlayedLevels.Select(p => p.Won));
        // TotalScore is built from the entries paid at the won levels, whereas the value in Ends
        // is the score passed to StartBonus.
        Assert.Equal(strip.Sum(), game.Bonus.TotalScore);
    }

    [Fact]
    public void Every_button_gives_the_same_levels_and_total()
    {
        var results = new List<(string Levels, long Total)>();
        for (var button = 0; button < 3; button++)
        {
            // Seed and score stay the same for the three runs, so the button is the only thing
            // that differs. The levels are joined into text to let Distinct compare the runs by
            // value.
            using var game = new Game(4, 625);
            game.Play(button);
            results.Add((string.Join(",", game.Bonus.PlayedLevels), game.Bonus.TotalScore));
            Assert.Single(game.Ends);
        }

        Assert.Single(results.Distinct());
    }

    [Fact]
    public void A_lost_levels_amount_is_never_paid_and_the_round_score_keeps_its_value()
    {
        // Find a seed with a lost level among the first few: a two-entry or one-entry strip.
        for (var seed = 1; seed < 40; seed++)
        {
            using var game = new Game(seed, 250);
            // Gives the position of the first lost level among the three ordinary ones, or -1 when
            // all three are won, in which case the next seed is tried.
            var lost = Array.IndexOf(game.Bonus.o_WinningRounds.Take(3).ToArray(), false);
            if (lost < 0)
            {
                continue;
            }

            var amounts = new List<(eLevel, int, long)>();
            for (var i = 0; i < 200 * 30 && game.Ends.Count == 0; i++)
            {
                if (game.Bonus.AwaitsGuess)
                {
                    // Recorded before the click, so RoundScore is the value that stood while the
                    // player was still choosing.
                    amounts.Add((game.Bonus.e_CurrentLevel, game.Bonus.n_ActualWinThisRound, game.Bonus.RoundScore));
                    game.Option(2).SimulateClick();
                }

                game.Host.RunFrames(1);
            }

            // The cast turns a position into a level, which needs eLevel.one to be 0 and the
            // levels to follow in order. Single also fails the test if the lost level asked for a
            // guess twice or not at all.
            var (_, amount, roundBefore) = amounts.Single(a => a.Item1 == (eLevel)lost);
            // A lost level still has an amount of its own to play for, between 100 and 150 here.
            // The total below equals the strip's sum, which shows that this amount was left out.
            Assert.InRange(amount, 100, 150);
            Assert.Equal(0, roundBefore);
            Assert.Equal(game.Strip.Sum(), game.Bonus.TotalScore);
            Assert.Equal([250L], game.Ends);
            return;
        }

        Assert.Fail("no seed drew a lost level");
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(49L)]
    [InlineData(-5L)]
    public void A_score_below_fifty_is_logged_and_handed_back_at_once(long score)
    {
        using var game = new Game(1, score);
        // One second of frames in which a second hand-back would show up; 49 is the highest score
        // refused.
        game.Host.RunFrames(30);

        Assert.Equal([score], game.Ends);
        Assert.Contains(game.Log.Errors, e => e.Contains("money jar", StringComparison.Ordinal));
    }

    [Fact]
    public void A_score_beyond_32_bits_is_handed_back_whole_and_split_from_the_clamped_value()
    {
        const long huge = 5_000_000_000L;
        using var game = new Game(2, huge);
        Assert.All(game.Strip, v => Assert.True(v > 0));
        // The int field holds 2,147,483,647 while the full 5,000,000,000 is kept for the
        // hand-back.
        Assert.Equal(int.MaxValue, game.Bonus.n_TotalScore);
        // Destroying the bonus in the middle of play must still return the score, which saves
        // playing the levels out.
        game.Bonus.Object.Destroy();
        game.Host.RunFrames(1);
        Assert.Equal([huge], game.Ends);
    }

    [Fact]
    public void Buttons_wait_for_the_options_and_a_second_press_during_a_guess_does_nothing()
    {
        using var game = new Game(3, 300);
        // Three seconds in, the options are not up yet, so the click that follows must not play a
        // level.
        game.Host.RunFrames(30 * 3);
        Assert.False(game.Bonus.AwaitsGuess);
        game.Option(0).SimulateClick();
        Assert.Empty(game.Bonus.PlayedLevels);

        for (var i = 0; i < 30 * 30 && !game.Bonus.AwaitsGuess; i++)
        {
            game.Host.RunFrames(1);
        }

        Assert.True(game.Bonus.AwaitsGuess);
        Assert.Equal(3, game.Bonus.OptionValues.Distinct().Count());
        var n = game.Bonus.n_ActualNumberOfCoinsThisRound;
        // The bounds are cut to whole numbers by the casts: for 98 coins, 73.5 and 122.5 become 73
        // and 122.
        Assert.All(game.Bonus.OptionValues, v => Assert.InRange(v, (int)(0.75f * n), (int)(1.25f * n)));
        Assert.Equal(n, game.Bonus.Elements.Count);
        Assert.Equal(game.Bonus.OptionValues[1].ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus.o_option_2_text!.Text);
        game.Option(0).SimulateClick();
        game.Option(1).SimulateClick();
        Assert.False(game.Bonus.AwaitsGuess);
        // Two seconds on, the first press is still being played out, so the options must not have
        // opened again.
        game.Host.RunFrames(30 * 2);
        Assert.False(game.Bonus.AwaitsGuess);
    }

    // The grace is half a second of game time whatever the frame rate: the coin lands on the floor
    // at once (not reported); a coin dropped on it after the grace is, and a third one no more.
    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 120.0)]
    public void A_coin_reports_only_its_first_collision_after_half_a_second(double frame)
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: frame);
        // The floor's top is at y = 10. A coin of radius 10 dropped from y = 21 therefore starts
        // one unit above it and lands well inside the grace.
        var floor = host.Engine.Instantiate(new SceneObject("Floor"), null);
        floor.Add(new RigidBody2D { Kind = BodyKind2D.Static });
        floor.Add(new BoxCollider2D { Size = new Vector2(400f, 20f) });
        SceneObject Drop(string name, float x, float y)
        {
            var body = host.Engine.Instantiate(new SceneObject(name) { Position = new Vector3(x, y, 0f) }, null);
            body.Add(new RigidBody2D());
            body.Add(new CircleCollider2D { Radius = 10f });
            return body;
        }

        var coin = Drop("Coin", 0f, 21f).Add(new LionCoin());
        var hits = new List<string>();
        // Instantiate adds "(Clone)" to the name, so it is taken off to compare with the names
        // given to Drop.
        coin.onCoinHit = o => hits.Add(o.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
        // At 30 frames a second 0.45 s is 13.5 frames, rounded to 14 or about 0.47 s; at 120 it is
        // 54 frames. Both stay under the half second, and the 0.1 s run below takes both past it.
        host.RunFrames((int)Math.Round(0.45 / frame));
        Assert.Empty(hits);
        Assert.False(coin.isOkToCollide);

        host.RunFrames((int)Math.Round(0.1 / frame));
        Assert.True(coin.isOkToCollide);
        // The first coin rests at y = 20 with its top at 30, so this one starts two units above it
        // and falls onto it.
        Drop("Second", 0f, 42f);
        host.RunFrames((int)Math.Round(0.3 / frame));
        Drop("Third", 20.5f, 21f);
        host.RunFrames((int)Math.Round(0.3 / frame));

        Assert.Equal(["Second"], hits);
    }
}
