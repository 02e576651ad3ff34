/*
 * Tests the lamp game by stepping a headless host and pressing its buttons at chosen moments. The
 * nested Game starts the bonus and collects the hand-back in Ends; Go leaves the instructions,
 * Turn waits for the wanted lamp position and presses stop, and RunUntil bounds each wait. A test
 * can so script a game as a row of catches and misses, in the order go, turns, collect. The last
 * test uses a sound rig in place of Game, because it follows the background sound through the
 * whole bonus.
 */
using Frelvik.Game.Bonuses.HighVoltage;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.HighVoltage;

/// <summary>
/// High voltage on its built-in template, stepped clock: the lamp run's steps, catches climbing the
/// levels and misses draining the batteries, the consolation of 250, a caught segment gone for
/// later turns, and the end screen's collect handing the win back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class HighVoltageBonusTests
{
    /// <summary>
    /// Fine enough to time the lamp's shortest step: 0.04 seconds lasts 4.8 of these frames.
    /// </summary>
    private const double Frame = 1.0 / 120.0;

    private sealed class Game : IDisposable
    {
        public Game(long startScore = 500)
        {
            Host = new HeadlessHost(seed: 7, frameSeconds: Frame);
            HighVoltageTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(HighVoltageTemplates.TEMPLATE, HighVoltageTemplates.TAG)!, null);
            Bonus = root.Get<HighVoltageBonus>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public HighVoltageBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        public double Now => Host.Engine.Time.Time;

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public void Go()
        {
            Bonus.goButton!.SimulateClick();
            Host.RunFrames(1);
        }

        /// <summary>
        /// Lamp numbers run past the segments, so the count is checked first to keep the index in
        /// range. A segment already caught is inactive and counts as off.
        /// </summary>
        public bool OnSegment => Bonus.LitLamp < Bonus.slices.Count && Bonus.slices[Bonus.LitLamp].ActiveSelf;

        /// <summary>Stops the light on a charged segment ('W') or off one ('L'), then waits for the next turn or the end screen.</summary>
        public void Turn(char outcome)
        {
            // The click follows in the same frame in which the condition held, so the light cannot
            // move on in between.
            RunUntil(() => Bonus.AwaitsStop && OnSegment == (outcome == 'W'));
            Bonus.stopButton!.SimulateClick();
            // Relies on the click clearing AwaitsStop at once, or this wait would end before the
            // turn was played. The end screen is the other way out, as the last turn brings no new
            // prompt.
            RunUntil(() => Bonus.AwaitsStop || Bonus.EndScreenShown != null);
        }

        public void RunUntil(Func<bool> condition)
        {
            // Allows 7,200 frames, or 60 seconds of game time. The condition is tested before each
            // frame, so a wait that is already met steps none.
            for (var i = 0; i < 60 * 120 && !condition(); i++)
            {
                Host.RunFrames(1);
            }

            Assert.True(condition());
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    // The win is the levels climbed, or 250 when none was; the spin's score plays no part.
    [Theory]
    [InlineData("LLLL", 250, 0L)]
    [InlineData("WWWW", 500, 500L)]
    [InlineData("WLWLLL", 125, 1_000_000L)]
    [InlineData("LLLWWWL", 250, 75L)]
    [InlineData("LWLLL", 50, 500L)]
    public void The_levels_won_or_the_consolation_are_handed_back_once_after_collect(string turns, int win, long startScore)
    {
        using var game = new Game(startScore);
        game.Go();
        // Each string ends on the fourth catch or the fourth miss. WLWLLL climbs two levels to 125
        // before its fourth miss, whatever the start score of 1,000,000.
        foreach (var outcome in turns)
        {
            game.Turn(outcome);
        }

        var end = game.Bonus.EndScreenShown!;
        Assert.False(game.Bonus.isGameRunning);
        Assert.Equal(win, game.Bonus.scoreValue);
        game.Run(0.5);
        // Pressed half a second in, the first click only brings the shown total to the full win;
        // the hand-back needs the second click.
        end.collectButton!.SimulateClick();
        game.Host.RunFrames(1);
        Assert.Equal(win, end.scoreProp);
        Assert.Equal(win.ToString(System.Globalization.CultureInfo.InvariantCulture), end.score!.Text);
        Assert.Empty(game.Ends);

        end.collectButton.SimulateClick();
        game.Run(3);
        Assert.Equal([(long)win], game.Ends);
        // A third click, after the hand-back, must not add a second entry to Ends.
        end.collectButton.SimulateClick();
        game.Run(1);
        Assert.Single(game.Ends);
    }

    [Fact]
    public void The_fourth_catch_ends_the_game_without_another_turn_and_the_ladder_shows_the_running_sums()
    {
        using var game = new Game();
        // The labels are sums of the single rewards 50, 75, 125 and 250, so the top one is the
        // whole win and not an extra on top of the others.
        Assert.Equal(["50", "125", "250", "500"], game.Bonus.levelScoresTextObjects.Select(o => o.GetInChildren<Frelvik.Platform.Rendering.TextLabel>()!.Text));
        game.Go();
        for (var i = 0; i < 3; i++)
        {
            game.Turn('W');
            Assert.Equal(i + 1, game.Bonus.currentWinLevel);
        }

        game.Turn('W');
        Assert.NotNull(game.Bonus.EndScreenShown);
        // Four catches in a row cost no battery, so the game ended by the ladder and not by
        // running out of lives.
        Assert.Equal(4, game.Bonus.livesRemaining);
        Assert.False(game.Bonus.AwaitsStop);
    }

    [Fact]
    public void The_run_steps_at_half_a_second_then_faster_down_to_a_steady_four_hundredths_and_a_first_step_stop_counts_at_half_a_second()
    {
        using var game = new Game();
        game.Go();
        var changes = new List<double>();
        var lamp = game.Bonus.LitLamp;
        // Go has already stepped one frame of the run, so the zero point is set one frame back.
        var start = game.Now - Frame;
        for (var i = 0; i < (int)(1.7 / Frame); i++)
        {
            game.Host.RunFrames(1);
            if (game.Bonus.LitLamp != lamp)
            {
                lamp = game.Bonus.LitLamp;
                changes.Add(game.Now - start);
            }
        }

        double[] steps = [0.5, 0.4, 0.3, 0.2, 0.1, 0.075, 0.04, 0.04];
        // Turns step lengths into times since go: 0.5, 0.9, 1.2, 1.4, 1.5, 1.575, 1.615 and 1.655
        // seconds, all within the 1.7 seconds watched above.
        var expected = steps.Select((_, k) => steps.Take(k + 1).Sum()).ToList();
        Assert.True(changes.Count >= expected.Count);
        for (var k = 0; k < expected.Count; k++)
        {
            // The margin is half the shortest step, so a step left out, which shifts the rest by
            // at least 0.04 seconds, would fall outside it.
            Assert.InRange(changes[k], expected[k] - 0.02, expected[k] + 0.02);
        }

        using var early = new Game();
        early.Go();
        early.Bonus.stopButton!.SimulateClick();
        // Stop was pressed at the very start, yet it is judged only when the first step ends: all
        // 4 lives remain after 0.45 seconds, and one is gone after 0.55.
        early.Run(0.45);
        Assert.Equal(4, early.Bonus.livesRemaining);
        early.Run(0.1);
        Assert.Equal(3, early.Bonus.livesRemaining);
        Assert.Equal(4, early.Bonus.LitLamp);
        Assert.Equal(HighVoltageBonus.EMPTY_LIFE_SPRITE_NAME, early.Bonus.livesObjects[0].GetInChildren<Frelvik.Platform.Rendering.SpriteView>()!.Sprite);
    }

    [Fact]
    public void A_caught_segment_is_gone_for_later_turns_so_stopping_on_its_lamp_misses()
    {
        using var game = new Game();
        game.Go();
        // Waits for lamp 0 by number, because Turn goes by OnSegment and could not tell this
        // segment from another.
        game.RunUntil(() => game.Bonus.AwaitsStop && game.Bonus.LitLamp == 0);
        game.Bonus.stopButton!.SimulateClick();
        game.RunUntil(() => game.Bonus.AwaitsStop);
        Assert.False(game.Bonus.slices[0].ActiveSelf);
        Assert.True(game.Bonus.slices[1].ActiveSelf);
        Assert.Equal(50, game.Bonus.scoreValue);

        game.RunUntil(() => game.Bonus.AwaitsStop && game.Bonus.LitLamp == 0);
        game.Bonus.stopButton.SimulateClick();
        game.RunUntil(() => game.Bonus.AwaitsStop);
        Assert.Equal(3, game.Bonus.livesRemaining);
        Assert.Equal(1, game.Bonus.currentWinLevel);
    }

    [Fact]
    public void The_stop_waits_for_go_and_a_template_short_of_segments_pays_the_consolation_with_a_logged_error()
    {
        using var game = new Game();
        Assert.True(game.Bonus.AwaitsGo);
        Assert.False(game.Bonus.AwaitsStop);
        game.Run(5);
        // Five seconds without go leave the lamp where it rested, so the run has not begun.
        Assert.Equal(3, game.Bonus.LitLamp);
        Assert.True(game.Bonus.instructionScreen!.ActiveSelf);

        using var broken = new Game();
        // Cut down after the start but before go. No stop is pressed afterwards, so the end screen
        // has to come by itself.
        broken.Bonus.slices = [.. broken.Bonus.slices.Take(2)];
        broken.Go();
        broken.RunUntil(() => broken.Bonus.EndScreenShown != null);
        Assert.Equal(250, broken.Bonus.scoreValue);
        Assert.Contains(broken.Log.Errors, e => e.Contains("needs 4 segments", StringComparison.Ordinal));
    }

    // The game fades the spin sound out for its own music; it comes back only once the game's
    // screen has closed, not while the end screen still waits for collect.
    [Fact]
    public void The_spin_sound_returns_when_the_screen_closes()
    {
        using var rig = new Frelvik.Game.Tests.UI.ToolkitRig(Frame);
        HighVoltageTemplates.Register(rig.Engine);
        var spin = rig.Sounds.backgroundSource!;
        rig.Sounds.changeBackgroundMusic(Frelvik.Platform.Audio.AudioService.Of(rig.Engine).Clips.Get("reel_spin_loop"));
        rig.Sounds.playSpinSound();
        rig.Host.RunFrames(150);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(HighVoltageTemplates.TEMPLATE, HighVoltageTemplates.TAG)!, null).Get<HighVoltageBonus>()!;
        var ends = new List<long>();
        bonus.backgroundMusic = "chime_small";
        bonus.StartBonus(500, ends.Add);
        rig.Host.RunFrames(2);
        bonus.goButton!.SimulateClick();
        for (var i = 0; i < 60 * 120 && bonus.EndScreenShown == null; i++)
        {
            // Stops only on lamps beyond the segments, so every turn misses and the win is the 250
            // expected below.
            if (bonus.AwaitsStop && bonus.LitLamp >= bonus.slices.Count)
            {
                bonus.stopButton!.SimulateClick();
            }

            rig.Host.RunFrames(1);
        }

        rig.Host.RunFrames(300);
        // Still silent 2.5 seconds after the end screen came up. After that longer wait a single
        // click on collect is enough to close.
        Assert.False(spin.IsPlaying);
        bonus.EndScreenShown!.collectButton!.SimulateClick();
        rig.Host.RunFrames(360);
        Assert.Equal([250L], ends);
        Assert.True(spin.IsPlaying);
        Assert.Equal(1f, spin.Volume, 3);
    }
}
