/*
 * Plays the space-gem bonus on a headless host where time moves by whole frames. The nested Game
 * wires a spaceGemController by hand and starts it with Ends.Add as the end callback; a test then
 * calls Go, passes time with Run and reads the labels, the counters and Ends. Live items are faked
 * with AddGemToList and RemoveGemFromList, except in the last test, where a GemSpawner supplies
 * them. GemSpawner.instance and GamFactory.instance are static, and sharing one xUnit collection
 * keeps these tests from running beside others that belong to it.
 */
using Frelvik.Game.Bonuses.SpaceGem;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.SpaceGem;

/// <summary>
/// The space-gem game's countdown and booking on a stepped clock: the first tick at the start, a
/// clock's freeze reset to ten ticks, the points handed back whatever the spin passed in, and the
/// end held while an item is still alive.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpaceGemControllerTests
{
    private const double Frame = 1.0 / 60.0;

    private static readonly GemInfo Clock = new(GEM_TYPE.TIME_FREEZE, "clock-hd", 0);
    private static readonly GemInfo BigGem = new(GEM_TYPE.BIG_GEM, "gem3-hd", 25);

    private sealed class Game : IDisposable
    {
        public Game(long startScore = 500, float seconds = 30f)
        {
            Host = new HeadlessHost(seed: 3, frameSeconds: Frame);
            var root = new SceneObject("spacegem");
            Bonus = root.Add(new spaceGemController
            {
                time = seconds,
                winText = Label("win", root),
                timeText = Label("time", root),
                startLayer = new SceneObject("start", root),
                goButton = new SceneObject("go", root).Add(new UiButton()),
            });
            // Ends has an initializer, so it exists before this body runs, and it gains one entry
            // per hand-back, which lets a test catch a second one.
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public spaceGemController Bonus { get; }

        public List<long> Ends { get; } = [];

        public string TimeShown => Bonus.timeText!.GetInChildren<TextLabel>()!.Text;

        public string WinShown => Bonus.winText!.GetInChildren<TextLabel>()!.Text;

        /// <summary>
        /// Rounds rather than truncates, so a quotient just under a whole number loses no frame:
        /// 0.81 s is 48.6 frames and runs 49.
        /// </summary>
        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public void Go()
        {
            Bonus.goButton!.SimulateClick();
            Host.RunFrames(1);
        }

        /// <summary>
        /// The label sits on the holder itself, so TimeShown and WinShown rely on GetInChildren
        /// searching the object it is called on too.
        /// </summary>
        private static SceneObject Label(string name, SceneObject parent)
        {
            var holder = new SceneObject(name, parent);
            holder.Add(new TextLabel());
            return holder;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The 5.5 row shows that fractions are cut off: 5.5 reads 00:05, and 4.5 after the first tick
    /// reads 00:04.
    /// </summary>
    [Theory]
    [InlineData(30f, "00:30", "00:29")]
    [InlineData(10f, "00:10", "00:09")]
    [InlineData(5.5f, "00:05", "00:04")]
    public void The_countdown_drops_a_second_at_the_start_click(float seconds, string before, string after)
    {
        using var game = new Game(seconds: seconds);
        Assert.Equal(before, game.TimeShown);
        Assert.Equal("0", game.WinShown);
        game.Go();
        Assert.Equal(after, game.TimeShown);
        Assert.False(game.Bonus.startLayer!.ActiveSelf);
        Assert.True(game.Bonus.gameRunning);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(1_000_000L)]
    public void An_empty_game_hands_back_zero_once_two_seconds_after_the_countdown_whatever_the_spin_passed(long startScore)
    {
        using var game = new Game(startScore);
        game.Go();
        game.Run(29.5);
        Assert.Equal("00:00", game.TimeShown);

        // The start still stands, so taps keep firing until the cannons are switched off.
        Assert.True(game.Bonus.gameRunning);
        Assert.Empty(game.Ends);
        // With the first tick at the click, 30 ticks are done after 29 s. This run goes from 29.5
        // s to 32 s, past the two-second wait.
        game.Run(2.5);
        Assert.Equal([0L], game.Ends);
        game.Run(3);
        Assert.Single(game.Ends);
    }

    /// <summary>
    /// Ticks at 1 to 5 s bring the freeze from 10 to 5, and the second clock sets it to 10, not 15.
    /// Ticks 6 to 15 use that up with the time still at 29, so tick 16 is the first to lower it
    /// again.
    /// </summary>
    [Fact]
    public void A_second_clock_resets_the_freeze_to_ten_ticks_and_a_clock_after_the_countdown_freezes_nothing()
    {
        using var game = new Game();
        game.Go();
        game.Bonus.AddPower(Clock);
        game.Run(5.5);
        Assert.Equal(5f, game.Bonus.timeFreeze);
        game.Bonus.AddPower(Clock);
        Assert.Equal(10f, game.Bonus.timeFreeze);
        game.Run(10);
        Assert.Equal("00:29", game.TimeShown);
        game.Run(1);
        Assert.Equal("00:28", game.TimeShown);
        Assert.Equal("0", game.WinShown);

        // The 28 seconds left are gone 44 s after the click. This stops at 45.5 s, inside the
        // two-second wait, so the game has not yet ended when the late clock arrives.
        game.Run(29);
        game.Bonus.AddGemToList();
        game.Bonus.AddPower(Clock);
        Assert.Equal(0f, game.Bonus.timeFreeze);
    }

    [Fact]
    public void Items_still_alive_hold_the_end_and_catches_after_the_countdown_and_the_saucer_still_pay()
    {
        using var game = new Game();
        game.Go();
        game.Bonus.AddGemToList();
        game.Bonus.AddGemToList();
        game.Bonus.AddPower(BigGem);
        game.Run(35);
        Assert.Equal(0f, game.Bonus.time);
        Assert.Empty(game.Ends);

        game.Bonus.AddPower(BigGem);
        // Two gems of 25 and the saucer make 90, so the saucer adds 40. The start score of 500 is
        // not in the sum.
        game.Bonus.AddPower(GamFactory.instance.InitSpaceship());
        game.Bonus.RemoveGemFromList();
        game.Run(5);
        Assert.Empty(game.Ends);
        Assert.Equal("90", game.WinShown);

        game.Bonus.RemoveGemFromList();
        // 1.9 s and then 0.2 s bracket the two-second wait, which counts from the removal of the
        // last item and not from the end of the countdown.
        game.Run(1.9);
        Assert.Empty(game.Ends);
        game.Run(0.2);
        Assert.Equal([90L], game.Ends);
        Assert.Equal(90L, game.Bonus.finalWinAmount);
    }

    [Fact]
    public void Pairs_of_items_come_every_0_8_seconds_during_the_countdown_and_paths_without_removers_still_let_the_game_end()
    {
        using var game = new Game();
        var root = game.Bonus.Object;
        SceneObject Point(string name, float x, float y) => new(name, root) { Position = new System.Numerics.Vector3(x, y, 0f) };
        var template = new SceneObject("gem", root);
        // One switched-off template serves both directions. It is not counted as an item itself:
        // gemCount is 2 after the first pair.
        template.Add(new GemObject());
        template.SetActive(false);
        var spawner = new SceneObject("spawner", root).Add(new GemSpawner
        {
            ltrGem = template,
            rtlGem = template,
            LTRStartPoint = Point("ls", -1000f, 300f),
            LTRPointA = Point("la", -200f, 0f),
            LTRPointB = Point("lb", 200f, 100f),
            LTRPointC = Point("lc", 1000f, 0f),
            RTLStartPoint = Point("rs", 1000f, -300f),
            RTLPointA = Point("ra", 200f, 0f),
            RTLPointB = Point("rb", -200f, -100f),
            RTLPointC = Point("rc", -1000f, 0f),
        });
        game.Host.RunFrames(1);
        Assert.Same(spawner, GemSpawner.instance);
        game.Go();
        Assert.Equal(2, game.Bonus.gemCount);
        // The second pair is due 48 frames after the first, and this runs 49.
        game.Run(0.81);
        Assert.Equal(4, game.Bonus.gemCount);
        game.Run(30);
        // Items from the last pairs are still in flight here and hold the end. The next 8 s must
        // cover both their flight and the two-second wait.
        Assert.InRange(game.Bonus.gemCount, 1, 14);
        Assert.Empty(game.Ends);
        game.Run(8);
        Assert.Equal(0, game.Bonus.gemCount);
        Assert.Equal([0L], game.Ends);
    }
}
