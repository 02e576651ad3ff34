/*
 * Checks the plan of nine stops made at the start, then plays it through the buttons and compares
 * the reels, board and hand-back with that plan. The nested Game prepares a copy of the template,
 * starts it with Ends.Add as callback, and offers the plan as one flat list through Stops. Play
 * needs a freshly started game, because it presses go and then runs three rounds of three stops.
 * Tests that need the plan read Stops right after construction.
 */
using Frelvik.Game.Bonuses.StopToMatch;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.StopToMatch;

/// <summary>
/// Stop-to-match on its built-in template, stepped clock and seeded source: the nine stops built
/// from the score (payouts rising, misses never on the target), the reels landing where the stops
/// say, the board's total and the whole score handed back once, and the guards for a template too
/// small to play.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StopToMatchBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(long score, int denominator, int seed = 3, Action<StopToMatchBonus>? alter = null)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            StopToMatchTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(StopToMatchTemplates.TEMPLATE, StopToMatchTemplates.TAG)!, null);
            Bonus = root.Get<StopToMatchBonus>()!;
            // The alteration and the denominator must be in place before StartBonus, which builds
            // the stops and also rejects a template too small to play.
            alter?.Invoke(Bonus);
            Bonus.SetBonusDenominator(denominator);
            Bonus.StartBonus(score, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public StopToMatchBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        /// <summary>
        /// Joins the three rounds in order, so stop k belongs to round k / 3 and reel k % 3; stop
        /// 5, for example, is the third reel of round 1.
        /// </summary>
        public List<StopToMatchBonus.ReelResult> Stops => [.. Enumerable.Range(0, 3).SelectMany(r => Bonus._roundResultsDictionary[r])];

        /// <summary>What each reel showed when it stopped, in stop order.</summary>
        public List<string?> Shown { get; } = [];

        public List<int> BoardAfterRounds { get; } = [];

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>
        /// Waits for the button, clicks it three times 0.4 s apart, and reads the reels once they
        /// have come to rest. Names are added reel by reel and round by round, which gives Shown
        /// the same order as Stops.
        /// </summary>
        public void Play()
        {
            Bonus._startDialog!._goButtonItem!.SimulateClick();
            for (var round = 0; round < 3; round++)
            {
                RunUntil(() => Bonus.StopButtonOn, 10);
                for (var reel = 0; reel < 3; reel++)
                {
                    Run(0.4);
                    Bonus._stopButtonItem!.SimulateClick();
                }

                RunUntil(() => Bonus._reels.All(r => !r.IsScrolling), 5);
                Shown.AddRange(Bonus._reels.Select(r => r.ShownSpriteName));
                BoardAfterRounds.Add(Bonus._scoreBoard!.Score);
            }

            RunUntil(() => Ends.Count > 0, 15);
        }

        /// <summary>
        /// Gives up quietly when the time is over; a game that hangs shows up in the caller's
        /// assertions on Shown or Ends.
        /// </summary>
        private void RunUntil(Func<bool> done, double seconds)
        {
            for (var i = 0; i < seconds * 60 && !done(); i++)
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

    // n denominations in the (32-bit clamped) score give min(3, n) to min(9, n) payouts adding up to
    // n × d, rising over the nine stops; a paying stop lands on its round's target, a miss never does.
    [Theory]
    [InlineData(25L, 25, 1)]
    [InlineData(50L, 25, 1)]
    [InlineData(225L, 25, 2)]
    [InlineData(230L, 25, 3)]
    [InlineData(1000L, 25, 4)]
    [InlineData(625L, 5, 5)]
    [InlineData(5_000_000_000L, 25, 6)]
    public void The_nine_stops_spread_the_score_in_rising_payouts_and_misses_never_show_the_target(long score, int d, int seed)
    {
        using var game = new Game(score, d, seed);
        var stops = game.Stops;
        // With 230 and a denomination of 25 there are 9 units, so the payouts add up to 225 and
        // the odd 5 is not spread. A score of 5,000,000,000 is clamped to 2,147,483,647, which
        // gives 85,899,345 units and a total of 2,147,483,625.
        var clamped = Math.Min(score, int.MaxValue);
        var units = (int)(clamped / d);

        Assert.Equal(9, stops.Count);
        var paying = stops.Where(s => s.win != 0).Select(s => s.win).ToList();
        Assert.InRange(paying.Count, Math.Min(3, units), Math.Min(9, units));
        Assert.Equal((long)units * d, paying.Sum(w => (long)w));
        // Zero stops are filtered out first, so only the payouts have to rise; misses may lie
        // between them.
        Assert.Equal(paying.Order(), paying);
        Assert.All(paying, w => Assert.Equal(0, w % d));
        for (var k = 0; k < 9; k++)
        {
            var target = game.Bonus.Targets[k / 3];
            // Holds in both directions: a payout must show its round's target, and a miss must
            // show something else.
            Assert.Equal(stops[k].win != 0, stops[k].spriteIndex == target);
        }

        Assert.Equal(3, game.Bonus.Targets.Distinct().Count());
        Assert.Equal([.. game.Bonus.Targets.Select(t => StopToMatchArt.Birds[t])], game.Bonus._currentImagePanel!._imagePanels.Select(p => p.ImageSprite!.Sprite));
    }

    [Theory]
    [InlineData(25L, 25, 1)]
    [InlineData(230L, 25, 2)]
    [InlineData(9L * 25, 25, 7)]
    [InlineData(5_000_000_000L, 25, 4)]
    public void The_reels_land_where_the_stops_say_and_the_whole_score_is_handed_back_once(long score, int d, int seed)
    {
        using var game = new Game(score, d, seed);
        // The plan exists before go is pressed. Reading it here lets the test show that play
        // follows it and does not draw anew.
        var stops = game.Stops;
        game.Play();

        Assert.Equal([.. stops.Select(s => StopToMatchArt.Birds[s.spriteIndex])], game.Shown);
        Assert.Equal(stops.Sum(s => s.win), game.Bonus._scoreBoard!.Score);
        // The board shows whole denominations of the clamped score, but the hand-back is the start
        // score itself: 225 against 230 in the second case, and the unclamped five billion in the
        // last.
        Assert.Equal(Math.Min(score, int.MaxValue) / d * d, game.Bonus._scoreBoard.Score);
        Assert.Equal([score], game.Ends);
        // A round is perfect when its three stops pay. A score of one denomination has a single
        // payout, so it expects no celebration.
        var perfect = Enumerable.Range(0, 3).Count(r => game.Bonus._roundResultsDictionary[r].All(s => s.win != 0));
        Assert.Equal(perfect, game.Bonus.Celebrations);
        // Five more seconds give a second hand-back time to appear.
        game.Run(5);
        Assert.Single(game.Ends);
    }

    [Fact]
    public void The_stop_button_is_dark_and_deaf_until_a_round_runs()
    {
        using var game = new Game(250, 25);
        // Pressed before go, the button must neither stop a reel nor advance the reel index, and
        // it keeps its dark sprite.
        game.Bonus._stopButtonItem!.SimulateClick();
        game.Run(1);
        Assert.False(game.Bonus.StopButtonOn);
        Assert.Equal(0, game.Bonus._currReelIndex);
        Assert.Equal(StopToMatchBonus.STOP_OFF_SPRITE, game.Bonus._stopButtonItem.Object.GetInChildren<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);

        game.Bonus._startDialog!._goButtonItem!.SimulateClick();
        game.Run(1.6);
        Assert.True(game.Bonus.StopButtonOn);
        Assert.Equal(StopToMatchBonus.STOP_ON_SPRITE, game.Bonus._stopButtonItem.Object.GetInChildren<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);
        Assert.All(game.Bonus._reels, r => Assert.True(r.IsScrolling));
    }

    /// <summary>
    /// Each row breaks one requirement only, leaving too few images or too few reels, so either
    /// shortage is shown to be enough.
    /// </summary>
    public static TheoryData<string, Action<StopToMatchBonus>> TooSmall => new()
    {
        { "two images", b => b.NumOfElements = 2 },
        { "two reels", b => b._reels.RemoveAt(2) },
    };

    [Theory]
    [MemberData(nameof(TooSmall))]
    public void A_template_too_small_to_play_is_logged_and_hands_the_score_back_at_once(string what, Action<StopToMatchBonus> alter)
    {
        using var game = new Game(300, 25, alter: alter);
        // No button is pressed here: the score must come back without play, so that a broken
        // template cannot hold the player up.
        game.Run(1);

        Assert.True(game.Ends.SequenceEqual([300L]), what);
        Assert.Contains(game.Log.Errors, e => e.Contains("stop-to-match needs 3 reels", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reel_of_one_image_repeats_it()
    {
        using var game = new Game(300, 25);
        var reel = game.Bonus._reels[0];
        // With a single name there is no other to switch to, so a picker that insisted on a change
        // would find nothing. Three draws in a row must give the same name.
        reel._spriteNames = ["only"];

        Assert.Equal(["only", "only", "only"], new[] { reel.GetRandomSpriteName(), reel.GetRandomSpriteName(), reel.GetRandomSpriteName() });
    }
}
