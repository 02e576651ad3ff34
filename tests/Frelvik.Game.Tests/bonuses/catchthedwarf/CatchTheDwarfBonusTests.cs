/*
 * Plays the dwarf-catching game frame by frame and checks its odds tables, clock, picks and
 * payout. The nested Game builds the scene, starts the bonus and collects payouts in Ends; the
 * field stays empty until PressOk, after which dwarves appear in m_dwarves and Catch clicks one
 * with a value set by the test. The game ends when the clock or the picks run out, and RunToEnd
 * then steps on until the payout arrives. Unlike the start score, the payout is made of the
 * catches. FixedRoll replaces the random source where an exact roll matters.
 */
using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.CatchTheDwarf;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Bonuses.CatchTheDwarf;

/// <summary>
/// The dwarf-catching game on a small field built here (stepped clock, seeded source): the two odds
/// tables, the picks and the clock ending the game, the 150 floor taken before the last catch, the
/// six-dwarf field and a dwarf caught only once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CatchTheDwarfBonusTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Gives the same roll whatever range is asked for, so a table can be checked one roll at a
    /// time, even with a roll past its last weight.
    /// </summary>
    private sealed class FixedRoll(int roll) : IRandomSource
    {
        public int Next(int minInclusive, int maxExclusive) => roll;

        public float NextFloat() => 0f;

        public double NextDouble() => 0d;

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public Guid NextGuid() => Guid.Empty;
    }

    private sealed class Game : IDisposable
    {
        /// <summary>
        /// The field value is half the width between the bounds, so 150 spans x from -150 to 150.
        /// The exits stand outside that, at -200 and 200.
        /// </summary>
        public Game(float field = 150f, ulong seed = 7)
        {
            Host = new HeadlessHost(seed: seed, frameSeconds: Frame);
            var root = new SceneObject("CatchTheDwarf");
            root.Add(new Screen());
            var popup = new SceneObject("Popup", root);
            var ok = new SceneObject("Ok", popup).Add(new UiButton());
            var template = new SceneObject("DwarfTemplate", root);
            template.Add(new SpriteView { Size = new Vector2(80f, 120f) });
            template.Add(new BoxCollider { Size = new Vector2(80f, 120f) });
            template.Add(new UiButton());
            template.Add(new Dwarf());
            // The template stays inactive, so a count of active dwarves leaves it out; the same
            // holds for the popup text below.
            template.SetActive(false);
            var popupText = new SceneObject("ScorePopup", root);
            popupText.Add(new TextLabel());
            popupText.SetActive(false);
            var label = new SceneObject("ScoreLabel", root);
            Bonus = root.Add(new CatchTheDwarfBonus
            {
                m_okButton = ok,
                m_popup = popup,
                m_timerText = new SceneObject("Timer", root).Add(new TextLabel()),
                m_numberOfPicksText = new SceneObject("Picks", root).Add(new TextLabel()),
                m_scoreText = new SceneObject("Score", label).Add(new TextLabel()),
                m_scoreLabel = label,
                m_scoreFinalPosition = new SceneObject("Final", root) { LocalPosition = new Vector3(0f, 100f, 0f) },
                m_dwarfTemplates = [template],
                m_dwarfSpawnPoints =
                [
                    new SceneObject("ExitLeft", root) { LocalPosition = new Vector3(-200f, 0f, 0f) },
                    new SceneObject("ExitRight", root) { LocalPosition = new Vector3(200f, 0f, 0f) },
                    new SceneObject("Door", root) { LocalPosition = new Vector3(0f, 100f, 0f) },
                ],
                m_bottomLeftBound = new SceneObject("BottomLeft", root) { LocalPosition = new Vector3(-field, -100f, 0f) },
                m_topRightBound = new SceneObject("TopRight", root) { LocalPosition = new Vector3(field, 100f, 0f) },
                m_dwarfScoreText = popupText,
            });
            // The 400 does not come back in the payouts checked here: with nothing caught, for
            // example, 150 is paid.
            Bonus.StartBonus(400, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public CatchTheDwarfBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        public LogCapture Log { get; } = new();

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        public void PressOk() => Bonus.m_okButton!.SimulateClick();

        /// <summary>Taps the next dwarf that can be caught, first setting its value; false if none came in time.</summary>
        public bool Catch(int value, Vector2? at = null)
        {
            // Waits up to 600 frames, which is 10 s, for a dwarf.
            for (var i = 0; i < 10 * 60; i++)
            {
                // A dwarf without a path is passed over, as is one already caught, which stays in
                // the list while it runs out.
                var dwarf = Bonus.m_dwarves.FirstOrDefault(d => !d.IsCaught && d.m_dwarfPath.Count > 0);
                if (dwarf != null)
                {
                    // The value is set before the click, since the click is what adds it to the
                    // score.
                    dwarf.Score = value;
                    if (at is { } place)
                    {
                        dwarf.Object.Position = new Vector3(place.X, place.Y, dwarf.Object.Position.Z);
                    }

                    dwarf.m_dwarfButton!.SimulateClick();
                    // False here means that the click was refused, so callers assert the result.
                    return dwarf.IsCaught;
                }

                Host.RunFrames(1);
            }

            return false;
        }

        public void RunToEnd()
        {
            // Allows 3600 frames, 60 s, twice the length of the game clock. It returns quietly if
            // nothing was paid, so callers check Ends afterwards.
            for (var i = 0; i < 60 * 60 && Ends.Count == 0; i++)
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

    /// <summary>
    /// The weights 4, 8, 3, 2, 1 add up to 18 and their running totals are 4, 12, 15, 17, 18. Roll
    /// 11 less 4 leaves 7, which is below 8, so it gives index 1; roll 12 uses up the 8 as well and
    /// gives index 2. Roll 18 is past the last weight and falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(16, 3)]
    [InlineData(17, 4)]
    [InlineData(18, 0)]
    public void A_roll_falls_on_the_first_weight_it_runs_out_in(int roll, int index) =>
        Assert.Equal(index, CatchTheDwarfOddsManager.PickIndex([4, 8, 3, 2, 1], roll));

    /// <summary>
    /// The two tables change entry at different rolls: 4 already gives the value 20 but still 10
    /// picks, and 5 is the first to give 13. At 18 the value falls back to its first entry, 15,
    /// while the picks reach their last, 25.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 10)]
    [InlineData(3, 15, 10)]
    [InlineData(4, 20, 10)]
    [InlineData(5, 20, 13)]
    [InlineData(12, 25, 13)]
    [InlineData(13, 25, 18)]
    [InlineData(15, 35, 18)]
    [InlineData(16, 35, 20)]
    [InlineData(17, 55, 20)]
    [InlineData(18, 15, 25)]
    public void The_value_and_picks_tables_map_a_roll_to_their_entries(int roll, int score, int picks)
    {
        var odds = new CatchTheDwarfOddsManager(new FixedRoll(roll));
        Assert.Equal(score, odds.GetScore());
        Assert.Equal(picks, odds.GetNumberOfPicks());
    }

    [Fact]
    public void Draws_over_many_seeds_stay_on_the_tables_with_their_weights_order()
    {
        // One fixed seed makes the 18_000 draws repeatable. With weights adding up to 18, the
        // value 20 (weight 8) is expected about 8_000 times and 55 (weight 1) about 1_000 times,
        // and the ranges allow for chance around that.
        var odds = new CatchTheDwarfOddsManager(new SeededRandom(11));
        var scores = Enumerable.Range(0, 18_000).Select(_ => odds.GetScore()).GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal([15, 20, 25, 35, 55], scores.Keys.Order());
        Assert.InRange(scores[20], 7_400, 8_600);
        Assert.InRange(scores[55], 800, 1_200);
    }

    [Fact]
    public void Nothing_runs_before_ok_and_the_opening_shows_the_drawn_picks_30_seconds_and_0()
    {
        using var game = new Game();
        // Five seconds without OK must leave the field empty and the clock at its full 30 s.
        game.Run(5);

        Assert.Empty(game.Bonus.m_dwarves);
        Assert.Equal("00:30", game.Bonus.m_timerText!.Text);
        Assert.Equal("0", game.Bonus.m_scoreText!.Text);
        Assert.Contains(game.Bonus.m_numbereOfPicksLeft, new[] { 10, 13, 18, 20, 25 });
        Assert.Equal(game.Bonus.m_numbereOfPicksLeft.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus.m_numberOfPicksText!.Text);
        Assert.Equal(BonusType.SKILL, game.Bonus.getBonusType());
    }

    // A time-out pays what was caught with 150 at least; the picks not used stay.
    [Theory]
    [InlineData(new int[0], 150L)]
    [InlineData(new[] { 200 }, 200L)]
    [InlineData(new[] { 100, 49 }, 150L)]
    [InlineData(new[] { 100, 51 }, 151L)]
    public void When_the_clock_runs_out_the_game_pays_its_catches_with_a_floor_of_150(int[] values, long paid)
    {
        using var game = new Game();
        game.PressOk();
        // At least 10 picks are drawn and at most two are used here, so it is the clock that ends
        // the game. Catches of 100 + 49 = 149 are raised to 150, while 100 + 51 = 151 is paid as
        // it is.
        var picks = game.Bonus.m_numbereOfPicksLeft;
        foreach (var value in values)
        {
            Assert.True(game.Catch(value));
        }

        game.RunToEnd();

        Assert.Equal([paid], game.Ends);
        Assert.Equal("00:00", game.Bonus.m_timerText!.Text);
        Assert.Equal(picks - values.Length, game.Bonus.m_numbereOfPicksLeft);
        game.Run(5);
        Assert.Single(game.Ends);
    }

    // The last pick ends the game before its own value is added, so the floor applies to the total
    // before it and the last dwarf's value comes on top.
    [Theory]
    [InlineData(120, 20, 170L)]
    [InlineData(200, 15, 215L)]
    [InlineData(0, 55, 205L)]
    [InlineData(150, 25, 175L)]
    public void The_last_pick_ends_the_game_at_once_and_its_value_lands_on_the_floored_total(int before, int last, long paid)
    {
        using var game = new Game();
        game.PressOk();
        var picks = game.Bonus.m_numbereOfPicksLeft;
        // Uses up all picks but one: the first catch carries the whole earlier total and the
        // others are worth 0. With 120 before and 20 last, 120 is raised to 150 and the payout is
        // 170; with 200 and 15 the floor changes nothing and it is 215.
        for (var i = 0; i < picks - 1; i++)
        {
            Assert.True(game.Catch(i == 0 ? before : 0));
        }

        Assert.False(game.Bonus.m_isBonusEnded);
        Assert.True(game.Catch(last));
        Assert.True(game.Bonus.m_isBonusEnded);
        Assert.Equal("0", game.Bonus.m_numberOfPicksText!.Text);
        // Time left on the clock shows that the last pick ended the game, not a time-out.
        var clock = game.Bonus.m_secondsLeft;
        Assert.True(clock > 0);

        game.RunToEnd();
        Assert.Equal([paid], game.Ends);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Bonus.m_scoreText!.Text);
        // The dwarves still listed after the end can no longer be clicked.
        Assert.All(game.Bonus.m_dwarves, d => Assert.False(d.m_dwarfButton!.Enabled));
    }

    [Fact]
    public void A_caught_dwarf_cannot_be_caught_again_and_still_runs_out()
    {
        using var game = new Game();
        game.PressOk();
        var picks = game.Bonus.m_numbereOfPicksLeft;
        Assert.True(game.Catch(30));
        var dwarf = game.Bonus.m_dwarves.Single(d => d.IsCaught);
        dwarf.m_dwarfButton!.SimulateClick();
        // Calling OnClick directly goes past the disabled button, so the dwarf itself must refuse
        // a second catch.
        dwarf.OnClick();

        Assert.Equal(picks - 1, game.Bonus.m_numbereOfPicksLeft);
        Assert.Equal(30, game.Bonus.m_currentScore);
        Assert.False(dwarf.Object.Get<BoxCollider>()!.Enabled);
        Assert.False(dwarf.m_dwarfButton.Enabled);

        // A caught dwarf leaves m_dwarves only once it has escaped, so it is held in a variable to
        // be checked after that.
        game.Host.RunUntil(() => dwarf.HasEscaped, maxFrames: 20 * 60);
        Assert.True(dwarf.HasEscaped);
        Assert.DoesNotContain(dwarf, game.Bonus.m_dwarves);
        // Only the two side exits count; the dwarf must end within 0.5 of x = -200 or x = 200.
        var exits = game.Bonus.m_dwarfSpawnPoints.Take(2).Select(p => p.Position.X);
        Assert.Contains(exits, x => MathF.Abs(x - dwarf.Object.Position.X) < 0.5f);
    }

    [Fact]
    public void At_most_six_dwarves_are_on_the_field_counting_caught_ones_running_out()
    {
        using var game = new Game(field: 1500f);
        game.PressOk();
        var most = 0;
        // Runs at most 20 s, less than the 30 s clock, so time does not end the game during the
        // count.
        for (var i = 0; i < 20 * 60 && !game.Bonus.m_isBonusEnded; i++)
        {
            game.Host.RunFrames(1);
            // Counts the scene's objects rather than m_dwarves: active dwarves that have not
            // escaped, caught or not.
            var live = game.Bonus.Object.Children.Count(c => c.Get<Dwarf>() is { HasEscaped: false } && c.ActiveInHierarchy);
            most = Math.Max(most, live);
            Assert.InRange(live, 0, CatchTheDwarfBonus.MAX_DWARVES_ON_SCREEN);
            // Catches a dwarf every 90 frames (1.5 s) so that caught ones are among those counted,
            // and keeps the last pick because using it would end the game.
            if (i % 90 == 0 && game.Bonus.m_numbereOfPicksLeft > 1)
            {
                game.Bonus.m_dwarves.FirstOrDefault(d => !d.IsCaught)?.m_dwarfButton!.SimulateClick();
            }
        }

        // The limit must really be reached; otherwise a field that never filled up would pass the
        // range check as well.
        Assert.Equal(CatchTheDwarfBonus.MAX_DWARVES_ON_SCREEN, most);
    }

    [Fact]
    public void The_timer_counts_down_and_blinks_red_and_white_from_five_seconds()
    {
        using var game = new Game();
        game.PressOk();
        // The text is the time left rounded up: after 1.05 s, 28.95 s are left and it reads 00:29;
        // after 24.85 s, 5.15 s are left and it still reads 00:06 in white.
        game.Run(1.05);
        Assert.Equal("00:29", game.Bonus.m_timerText!.Text);
        game.Run(23.8);
        Assert.Equal("00:06", game.Bonus.m_timerText.Text);
        Assert.Equal(Color.White, game.Bonus.m_timerText.Color);
        game.Run(0.3);
        Assert.Equal("00:05", game.Bonus.m_timerText.Text);
        // The blink repeats each second: coloured at 4.85 s left, white at 4.35 s and coloured
        // again at 3.85 s.
        Assert.NotEqual(Color.White, game.Bonus.m_timerText.Color);
        game.Run(0.5);
        Assert.Equal(Color.White, game.Bonus.m_timerText.Color);
        game.Run(0.5);
        Assert.Equal("00:04", game.Bonus.m_timerText.Text);
        Assert.NotEqual(Color.White, game.Bonus.m_timerText.Color);
        game.Run(4);
        Assert.Equal("00:00", game.Bonus.m_timerText.Text);
        Assert.True(game.Bonus.m_isBonusEnded);
    }

    /// <summary>
    /// For y = 50 the popup starts at 50 x 1.6 = 80 and moves to 80 x 1.6 = 128, passing 104 after
    /// half a second. A negative height moves it down instead, from -80 to -128, and at 0 it stays
    /// in place.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 128f)]
    [InlineData(-50f, -128f)]
    public void A_catch_shows_its_value_popup_at_1_6_times_the_dwarf_height_moving_to_1_6_times_that(float y, float end)
    {
        using var game = new Game();
        game.PressOk();
        Assert.True(game.Catch(25, new Vector2(30f, y)));
        // Finds the live popup by its text and active state, since the popup template is an
        // inactive child of the same object.
        var popup = game.Bonus.Object.Children.Single(c => c.Get<TextLabel>() is { Text: "+25" } && c.ActiveInHierarchy);
        Assert.Equal(y * CatchTheDwarfBonus.TEXT_OFFSET, popup.Position.Y, 2);
        Assert.Equal(30f, popup.Position.X, 2);
        game.Run(0.5);
        Assert.Equal((y * CatchTheDwarfBonus.TEXT_OFFSET + end) / 2f, popup.Position.Y, 0);
        // At 0.95 s the popup is within 5% of its end height, and by 1.05 s its object must be
        // destroyed.
        game.Run(0.45);
        Assert.InRange(MathF.Abs(popup.Position.Y), MathF.Abs(end) * 0.95f, MathF.Abs(end) + 0.01f);
        game.Run(0.1);
        Assert.False(popup.IsAlive);
    }
}
