/*
 * Plays the money count bonus through its buttons on a headless host and checks the controller's
 * state, the shown sprites and the amounts passed to the end callback. The nested Game class
 * builds one bonus per test, collects the callback's values in Ends and offers frame-stepping
 * helpers with a time limit. Two further tests exercise the digit writer and the counter tween
 * without the bonus. The class belongs to a shared xunit collection, whose tests do not run in
 * parallel with each other.
 */
using Frelvik.Game.Bonuses.MoneyCount;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Bonuses.MoneyCount;

/// <summary>
/// The money count on its built-in template, stepped clock and seeded source: the count's length by
/// amount, a try again replacing the amount and striking out the old display, the last try taken at
/// once, and the last drawn amount handed back, never the spin's score.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MoneyCountBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        /// <summary>
        /// Templates must be registered before the lookup, and the bonus is started before the
        /// first frames run. The seed fixes the draws, so a test replays the same amounts each
        /// time.
        /// </summary>
        public Game(int seed, long startScore = 500)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            MoneyCountTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(MoneyCountTemplates.TEMPLATE, MoneyCountTemplates.TAG)!, null);
            Bonus = root.Get<MoneyCountBonusController>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public MoneyCountBonusController Bonus { get; }

        /// <summary>
        /// A list rather than a single value, so a second hand-back would show up as an extra
        /// entry.
        /// </summary>
        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        /// <summary>
        /// Rounds to whole frames: 0.3 s is 18 frames at 60 a second.
        /// </summary>
        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>Runs until both buttons wait (true) or the take has begun (false).</summary>
        public bool RunToChoice()
        {
            // Gives up after 600 frames, ten seconds of game time. False can therefore also mean
            // the limit was reached, so a caller expecting the take checks IsTaking as well.
            for (var i = 0; i < 10 * 60 && !Bonus.AwaitsChoice && !Bonus.IsTaking; i++)
            {
                Host.RunFrames(1);
            }

            return Bonus.AwaitsChoice;
        }

        public void RunToEnd()
        {
            // Stops after 20 seconds of game time without failing; the caller's check of Ends
            // catches a game that never finished.
            for (var i = 0; i < 20 * 60 && Ends.Count == 0; i++)
            {
                Host.RunFrames(1);
            }
        }

        public void Go()
        {
            Bonus.m_GoButton!.SimulateClick();
            // Fails here if no choice comes up, rather than in a later and less clear assertion.
            Assert.True(RunToChoice());
        }

        public string Shown() => string.Concat(Bonus.m_machineDisplay.Select(d => d.SpriteId));

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    /// <summary>
    /// The rows are the lowest and highest amounts of each band: 349 still takes two steps, 350
    /// takes three.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(349, 2)]
    [InlineData(350, 3)]
    [InlineData(399, 3)]
    [InlineData(400, 4)]
    [InlineData(499, 4)]
    [InlineData(500, 5)]
    [InlineData(699, 5)]
    public void The_count_takes_a_step_per_band_of_the_amount(long amount, int steps) =>
        Assert.Equal(steps, MoneyCountBonusController.LoopsFor(amount));

    // Whatever band the first draw falls in, the count ends after steps × 0.3 s with
    // the amount on the counter and the pile at that step.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_count_runs_its_steps_then_shows_the_amount_and_the_pile_of_that_step(int seed)
    {
        using var game = new Game(seed);
        game.Bonus.m_GoButton!.SimulateClick();
        // Passes the delay by 0.05 s, so the amount is drawn but the count has only begun.
        game.Run(game.Bonus.START_BONUS_DELAY + 0.05);
        var amount = game.Bonus.m_scoreAmount;
        Assert.InRange(amount, 350, 699);
        var steps = MoneyCountBonusController.LoopsFor(amount);
        // Stops 0.05 s before the count's end, and the next run goes 0.1 s past it. An amount of
        // 500 takes five steps, 1.5 s, so the checks fall at 1.45 s and 1.6 s.
        game.Run((steps * 0.3) - 0.1);
        Assert.False(game.Bonus.AwaitsChoice);
        game.Run(0.15);

        Assert.True(game.Bonus.AwaitsChoice);
        Assert.Equal(amount.ToString("000", System.Globalization.CultureInfo.InvariantCulture), game.Shown());
        Assert.Equal(MoneyCountArt.Piles[steps], game.Bonus.m_moneyPileSprite!.Sprite);
        Assert.Equal(amount, game.Bonus.mMoneyCountAttemptScoreControllers[0].ShownAmount);
    }

    [Fact]
    public void Nothing_counts_before_go_and_the_buttons_stay_inactive()
    {
        using var game = new Game(1);
        game.Run(5);

        Assert.Equal(0, game.Bonus.m_currentTry);
        Assert.False(game.Bonus.m_TakeWinButton!.Enabled);
        Assert.False(game.Bonus.m_TryAgainButton!.Enabled);
        Assert.Equal(0, game.Bonus.m_TakeWinButton.Object.GetInChildren<SpriteIdView>()!.SpriteId);
        Assert.Empty(game.Ends);
    }

    /// <summary>
    /// The starts 0 and 5,000,000,000 lie outside the 350 to 699 range of a draw, so handing back
    /// the start score could not pass unnoticed; the latter also exceeds 32 bits.
    /// </summary>
    [Theory]
    [InlineData(1, 0L)]
    [InlineData(2, 625L)]
    [InlineData(3, 5_000_000_000L)]
    public void Taking_hands_back_the_drawn_amount_not_the_spins_score(int seed, long start)
    {
        using var game = new Game(seed, start);
        game.Go();
        var drawn = game.Bonus.m_scoreAmount;
        game.Bonus.m_TakeWinButton!.SimulateClick();
        // Clicked after the take on purpose: it must not begin a second try, so the try count
        // stays at 1 and one amount is handed back.
        game.Bonus.m_TryAgainButton!.SimulateClick();
        game.RunToEnd();

        Assert.Equal([drawn], game.Ends);
        Assert.Equal(1, game.Bonus.m_currentTry);
    }

    [Fact]
    public void Trying_again_replaces_the_amount_strikes_the_old_display_and_the_last_try_is_taken_at_once()
    {
        using var game = new Game(7);
        game.Go();
        var first = game.Bonus.m_scoreAmount;
        var plates = game.Bonus.mMoneyCountAttemptScoreControllers;

        game.Bonus.m_TryAgainButton!.SimulateClick();
        Assert.True(game.RunToChoice());
        var second = game.Bonus.m_scoreAmount;
        // Sprite 2 is the struck plate; the plate keeps its own amount while the new one goes to
        // the next plate.
        Assert.Equal(2, plates[0].m_attemptBG!.SpriteId);
        Assert.Equal(first, plates[0].ShownAmount);
        Assert.Equal(second, plates[1].ShownAmount);

        game.Bonus.m_TryAgainButton.SimulateClick();
        Assert.False(game.RunToChoice());
        var third = game.Bonus.m_scoreAmount;
        // Tells the immediate take apart from RunToChoice running into its time limit, which
        // returns false too.
        Assert.True(game.Bonus.IsTaking);
        Assert.False(game.Bonus.m_TakeWinButton!.Enabled);
        Assert.False(game.Bonus.m_TryAgainButton.Enabled);
        Assert.Equal(2, plates[1].m_attemptBG!.SpriteId);
        Assert.Equal(third, plates[2].ShownAmount);

        game.RunToEnd();
        Assert.Equal([third], game.Ends);
        Assert.Equal(MoneyCountTemplates.TRIES, game.Bonus.m_currentTry);
    }

    /// <summary>
    /// With three sprites, 45 gains a leading zero and 1234 loses its thousands, leaving 2, 3, 4.
    /// </summary>
    [Theory]
    [InlineData(699, new[] { 6, 9, 9 })]
    [InlineData(45, new[] { 0, 4, 5 })]
    [InlineData(1234, new[] { 2, 3, 4 })]
    public void Digits_are_written_from_the_last_sprite_backward(long value, int[] ids)
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: Frame);
        var sprites = Row(host);
        SpriteIntTweenProperty.WriteDigits(sprites, value, 10);
        Assert.Equal(ids, sprites.Select(s => s.SpriteId));
    }

    // The counter rounds halves to the even neighbour: a tween from 0 to 91 at half way is 45.5 → 46,
    // from 0 to 89 it is 44.5 → 44.
    [Theory]
    [InlineData(91, 46)]
    [InlineData(89, 44)]
    public void The_counter_rounds_halves_to_even(int end, int expected)
    {
        using var host = new HeadlessHost(seed: 1, frameSeconds: 0.25);
        var holder = new Counted();
        var sprites = Row(host);
        var property = new SpriteIntTweenProperty(nameof(Counted.Value), end, 10, false);
        // The sprites are handed over before the tween plays, so its steps have digits to write
        // to.
        property.setSpriteRendererArray(sprites);
        host.Engine.Tweens().Play(new Tween(holder, 1f).Add(property));
        // Two frames of 0.25 s bring the one-second tween to its half-way point.
        host.RunFrames(2);

        Assert.Equal(expected, holder.Value);
        // The last sprite holds the ones digit, 6 for 46, so the sprites must follow the rounded
        // value.
        Assert.Equal(expected % 10, sprites[2].SpriteId);
    }

    /// <summary>
    /// Three digit sprites in reading order, hundreds first, each given the digit art's names.
    /// </summary>
    private static List<SpriteIdView> Row(HeadlessHost host) =>
        [.. Enumerable.Range(0, 3).Select(i => host.Engine.Instantiate(new SceneObject("Digit" + i), null).Add(new SpriteIdView { Names = [.. MoneyCountArt.Digits] }))];

    /// <summary>
    /// Target for the tween, which is told the property by name; Value must stay readable and
    /// writable.
    /// </summary>
    public sealed class Counted
    {
        public int Value { get; set; }
    }
}
