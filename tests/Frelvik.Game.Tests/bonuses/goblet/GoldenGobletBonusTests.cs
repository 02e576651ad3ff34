/*
 * Plays the goblet bonus without a display: the nested Game builds the template on a headless
 * host, starts the bonus and collects in Ends whatever score it hands back. Game time passes just
 * when a test calls RunFrames, so the tests alternate between clicking and stepping frames until
 * some state is reached. PlayThrough drives a full game and leaves one Turns entry per pick, which
 * the longer tests compare with the value strip and the lives. The dealing of turns and the
 * grapes' colour are tested through static methods, with no game built.
 */
using Frelvik.Game.Bonuses.Goblet;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.Goblet;

/// <summary>
/// The golden goblet on its built-in template, stepped clock and seeded source: the turn table, the
/// lives clamped to the skulls there are, the queen drinking poison only in turns the player wins,
/// the grapes' colour, touches taken once per turn and only from the goblets left, and the start
/// score handed back after the close.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GoldenGobletBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        /// <summary>
        /// Property initialisers run before this body, so Log already exists when set-up reports an
        /// error, and Ends is ready to be passed as the callback.
        /// </summary>
        public Game(int seed, long score, int lives = 3)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            GoldenGobletTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(GoldenGobletTemplates.TEMPLATE, GoldenGobletTemplates.TAG)!, null);
            Bonus = root.Get<GoldenGobletBonus>()!;
            Anim = root.Get<GoldenGobletAnimationScript>()!;
            // Goes in unchecked, so that a test can ask for 0 or 7 lives and watch the clamp; it
            // must precede StartBonus because the number of turns depends on it.
            Bonus.numberOfLives = lives;
            Bonus.SetBonusDenominator(25);
            Bonus.StartBonus(score, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public GoldenGobletBonus Bonus { get; }

        public GoldenGobletAnimationScript Anim { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        /// <summary>Per turn: the table's outcome and whether the queen took poison.</summary>
        public List<(bool Win, bool QueenPoisoned)> Turns { get; } = [];

        /// <summary>Starts the game and picks the first goblet left each turn until it hands back.</summary>
        public void PlayThrough()
        {
            Bonus.goButton!.SimulateClick();
            // Stops after 36,000 frames, or 600 seconds of game time, so a game that stalls leaves
            // Ends empty and fails the caller's assertion instead of hanging the run.
            for (var i = 0; i < 600 * 60 && Ends.Count == 0; i++)
            {
                Host.RunFrames(1);
                if (!Bonus.AwaitsPick)
                {
                    continue;
                }

                // Read before the touch, while currentTurn and queenTookPoison still belong to the
                // open turn. A touch clears AwaitsPick at once, so a turn is recorded once and not
                // again on the next frame.
                Turns.Add((Bonus.winThisTurnArray[Bonus.currentTurn], Anim.queenTookPoison));
                Assert.False(GoldenGobletAnimationScript.IsTouchable(Anim.queenGoblet!));
                Touch(Anim.gobletsArray.First(GoldenGobletAnimationScript.IsTouchable));
            }
        }

        public static void Touch(SceneObject goblet) => goblet.GetInChildren<UiButton>()!.SimulateClick();

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    /// <summary>
    /// The table has one entry per win and per life: 4 wins and 3 lives give 7 turns, 4 of them
    /// true, with entry 6 a loss. With a single life that closing entry is the only loss, so all
    /// before it must be wins.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 1)]
    [InlineData(4, 3, 2)]
    [InlineData(1, 1, 3)]
    [InlineData(5, 1, 4)]
    [InlineData(0, 2, 5)]
    [InlineData(3, 2, 6)]
    public void The_turn_table_deals_every_win_and_every_life_and_ends_on_a_loss(int wins, int lives, int seed)
    {
        var table = GoldenGobletBonus.DealTurns(wins, lives, new SeededRandom((ulong)seed));

        Assert.Equal(wins + lives, table.Length);
        Assert.Equal(wins, table.Count(t => t));
        Assert.False(table[^1]);
        if (lives == 1)
        {
            Assert.All(table[..^1], t => Assert.True(t));
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 3)]
    public void Lives_outside_one_to_three_are_clamped_and_logged_and_the_skulls_follow(int asked, int used)
    {
        using var game = new Game(1, 100, asked);

        Assert.Equal(used, game.Bonus.numberOfLives);
        Assert.Equal(used != asked, game.Log.Errors.Any(e => e.Contains("goblet lives", StringComparison.Ordinal)));
        // The skulls light from the left: with 2 lives the expected row would be true, true,
        // false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < used), game.Anim.skullLivesArray.Select(s => s.ActiveSelf));
        // Each strip value takes a winning turn and each life a losing one, hence the sum.
        Assert.Equal(used + game.Bonus.bonusResults.Count, game.Bonus.numberOfTurnsToPlay);
    }

    // Played through: every strip value is won once in strip order and shown; the queen takes poison
    // only in winning turns; the lives fall to 0, the last turn ends the game, and the start score
    // comes back after the close.
    [Theory]
    [InlineData(1, 500L, 3)]
    [InlineData(2, 125L, 2)]
    [InlineData(3, 1_000L, 1)]
    [InlineData(4, 75L, 3)]
    public void A_whole_game_wins_the_strip_loses_every_life_and_hands_back_the_start_score(int seed, long score, int lives)
    {
        using var game = new Game(seed, score, lives);
        var strip = game.Bonus.bonusResults.Select(e => e.EntryValue).ToList();
        // The score is split over the strip, so the parts must add up to it before play; the turn
        // counts below then rest on the strip's length.
        Assert.Equal(score, strip.Sum());

        game.PlayThrough();

        Assert.Equal([score], game.Ends);
        Assert.Equal(strip.Count + lives, game.Turns.Count);
        Assert.Equal(strip.Count, game.Turns.Count(t => t.Win));
        // Checks one direction only: a losing turn must be free of poison, while a winning turn
        // may go either way.
        Assert.All(game.Turns.Where(t => !t.Win), t => Assert.False(t.QueenPoisoned));
        Assert.False(game.Turns[^1].Win);
        Assert.Equal(0, game.Anim.numberOfRemainingLives);
        Assert.True(game.Bonus.shouldEndBonus);
        // The animated score is a floating-point number, so it is rounded before being compared
        // with the whole score.
        Assert.Equal(score, (long)Math.Round(game.Anim.score));
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Anim.scoreTextObject!.Text);
    }

    [Fact]
    public void Over_many_winning_turns_the_queen_takes_poison_about_half_the_time()
    {
        var poisoned = 0;
        var wins = 0;
        // Six games are pooled because one strip holds few wins. The seeds are fixed, so the tally
        // is the same on each run.
        for (var seed = 1; seed <= 6; seed++)
        {
            using var game = new Game(seed, 1_000, 1);
            game.PlayThrough();
            wins += game.Turns.Count(t => t.Win);
            poisoned += game.Turns.Count(t => t.Win && t.QueenPoisoned);
        }

        // Whole-number bounds of one fifth and four fifths: 30 wins would allow 6 to 24
        // poisonings.
        Assert.InRange(poisoned, wins / 5, wins * 4 / 5);
    }

    /// <summary>
    /// With nothing to win the strip is empty, so the game is just its two lives, both lost.
    /// </summary>
    [Fact]
    public void A_score_of_zero_loses_every_turn_shows_nothing_and_hands_back_zero()
    {
        using var game = new Game(2, 0, 2);
        Assert.Empty(game.Bonus.bonusResults);

        game.PlayThrough();

        Assert.Equal([0L], game.Ends);
        Assert.Equal([(false, false), (false, false)], game.Turns);
        Assert.Equal("0", game.Anim.scoreTextObject!.Text);
    }

    [Fact]
    public void Touches_before_the_prompt_and_a_second_touch_in_a_turn_are_ignored()
    {
        using var game = new Game(5, 250, 2);
        game.Bonus.goButton!.SimulateClick();
        // Half a second after go the prompt is not up yet, so the touch that follows must leave no
        // pick behind.
        game.Host.RunFrames(30);
        Game.Touch(game.Anim.gobletsArray[0]);
        Assert.False(game.Bonus.hasPlayerPickedGoblet);

        for (var i = 0; i < 30 * 60 && !game.Bonus.AwaitsPick; i++)
        {
            game.Host.RunFrames(1);
        }

        var left = game.Anim.gobletsArray.Where(GoldenGobletAnimationScript.IsTouchable).ToList();
        Assert.Equal(2, left.Count);
        // Both touches land with no frame stepped between them, so the first must close the turn
        // by itself, not on the next update.
        Game.Touch(left[0]);
        Game.Touch(left[1]);

        Assert.Same(left[0], game.Bonus.pickedGoblet);
        Assert.False(game.Bonus.AwaitsPick);
    }

    // The queen's picture changes by the mirror's blend and ripple: "_TexBlend" moves to the picture
    // switched in, "_DisplacementPower" rises to 0.15 and falls back to 0.
    [Fact]
    public void The_queens_mirror_blends_to_the_new_picture_and_ripples_back_to_rest()
    {
        using var game = new Game(3, 250, 1);
        var mirror = game.Anim.mirrorQueen!.Material;
        var ripple = new List<float>();
        // Runs the picture change alone, outside any turn. Passing true ends the blend at 1, on
        // the second texture; the later call with false brings it back to 0 and the first picture.
        game.Anim.StartRoutine(game.Anim.switchQueenPicture("queen_happy", true, "frame_mirror_blue"));
        for (var i = 0; i < 100; i++)
        {
            game.Host.RunFrames(1);
            // Sampled on every frame, since the peak of the ripple is passed within the 100 frames
            // and a single reading at the end would show only the rest value.
            ripple.Add(mirror.Floats[GoldenGobletAnimationScript.DISPLACEMENT_POWER]);
        }

        Assert.Equal(1f, mirror.Floats[GoldenGobletAnimationScript.TEX_BLEND], 0.01f);
        Assert.Equal("queen_happy", mirror.Textures[GoldenGobletAnimationScript.SECOND_TEXTURE]);
        Assert.Equal(0.15f, ripple.Max(), 0.01f);
        Assert.Equal(0f, ripple[^1], 0.001f);
        Assert.Equal(1f, game.Anim.mirrorQueenSecond!.Tint.A, 0.01f);

        game.Anim.StartRoutine(game.Anim.switchQueenPicture("queen_natural", false, "frame_mirror_blue"));
        game.Host.RunFrames(100);
        Assert.Equal(0f, mirror.Floats[GoldenGobletAnimationScript.TEX_BLEND], 0.01f);
        Assert.Equal("queen_natural", game.Anim.mirrorQueen.Sprite);
    }

    /// <summary>
    /// Exactly half still counts as silver: 50 of 100 is silver and 51 gold. For an odd total of
    /// 101 the half is 50.5, so the colour changes between the same two amounts.
    /// </summary>
    [Theory]
    [InlineData(50, 100, GoldenGobletAnimationScript.CONTENT_SILVER)]
    [InlineData(51, 100, GoldenGobletAnimationScript.CONTENT_GOLD)]
    [InlineData(50, 101, GoldenGobletAnimationScript.CONTENT_SILVER)]
    [InlineData(51, 101, GoldenGobletAnimationScript.CONTENT_GOLD)]
    [InlineData(25, 500, GoldenGobletAnimationScript.CONTENT_SILVER)]
    [InlineData(500, 500, GoldenGobletAnimationScript.CONTENT_GOLD)]
    public void A_won_amount_above_half_the_score_shows_gold_grapes_and_at_half_or_less_silver(int amount, int total, string content) =>
        Assert.Equal(content, GoldenGobletAnimationScript.PlayerWinContent(amount, total));
}
