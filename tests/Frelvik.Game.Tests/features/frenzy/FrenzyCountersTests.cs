/*
 * Tests the four prize counters and the intro of the cabinet displayer on a clock that moves only
 * when a test runs frames. Cabinet joins a spin rig, a displayer and a fake Hud; its constructor
 * picks the scene variant and calls Setup, and Open then puts the prize data on a grid and starts
 * the display. Tests call Open first, run some seconds, and read the amounts in Shown or what the
 * Hud recorded. The variants take away parts of the animation to reach the displayer's fallbacks.
 */
using System.Collections;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.Frenzy;

/// <summary>The cabinet's four prize counters and its intro, on the built-in template with a stepped clock.</summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyCountersTests
{
    /// <summary>
    /// Stands in for the machine's controls and records what the displayer does to them. With
    /// introEnds false the wait never finishes, which is how a test reaches the displayer's own
    /// time limit.
    /// </summary>
    private sealed class Hud(bool introEnds) : IMachineHudControls
    {
        public bool SpinEnabled { get; private set; } = true;

        public List<bool> InSpinStates { get; } = [];

        public void setButtonsToInSpinState(bool inSpin, MachineType machineType, bool enableStopSpin) => InSpinStates.Add(inSpin);

        public void DisableSpinButton() => SpinEnabled = false;

        public void EnableSpinButton() => SpinEnabled = true;

        /// <summary>
        /// The flag is fixed for the life of the object: true ends the wait without a single frame,
        /// false yields on every frame for good.
        /// </summary>
        public IEnumerator WaitForMachineIntro()
        {
            while (!introEnds)
            {
                yield return null;
            }
        }
    }

    private sealed class Cabinet : IDisposable
    {
        /// <summary>
        /// The stored mini prize is written before Open, because the feature built there reads the
        /// store. The bare variant has no template, so the displayer is added to an empty object.
        /// </summary>
        public Cabinet(string cabinet = "template", bool hudIntroEnds = true, string? storedMini = null)
        {
            Rig = new SpinRig(FrenzyPrizeRig.Tag);
            Rig.Host.Engine.Log.LineLogged += Lines.Add;
            FrenzyMachineTemplates.Register(Rig.Host.Engine);
            Bets = Rig.Settings.GetPossibleBets(Rig.Player.getLevel(), Rig.Settings.MINIMUM_BET);
            if (storedMini is not null)
            {
                PlayerPreferencesWriter.SetString(FrenzyProgressiveValuesSideExperience.PRGRESSIVE_MINI_JACKPOT, storedMini);
            }

            var root = cabinet == "bare" ? new SceneObject("Bare") : Rig.Host.Engine.Templates.Instantiate(FrenzyProgressiveValuesSideExpDisplayer.TEMPLATE)!;
            Displayer = root.Get<FrenzyProgressiveValuesSideExpDisplayer>() ?? root.Add(new FrenzyProgressiveValuesSideExpDisplayer());
            if (cabinet == "intro never idles")
            {
                // Without its transitions the intro state can't be left, so the animator never
                // reports idle.
                Displayer.m_SceneAnimator!.Layers[0].FindState(RedovadIradodAnimationController.INTRO_STATE)!.Transitions.Clear();
            }
            else if (cabinet == "no intro state")
            {
                // Swaps in a controller whose animator knows only the idle state, so there is no
                // intro to play.
                var animated = new SceneObject("Animated", root);
                animated.Add(new Animator()).AddLayer("Base").AddState(RedovadIradodAnimationController.IDLE_STATE);
                Displayer.m_RedovadIradodAnimationController = animated.Add(new RedovadIradodAnimationController());
            }

            Hud = new Hud(hudIntroEnds);
            // IndexOf gives -1 when the ladder has no bet of 10, and the displayer would then show
            // values for a bet of one; the first test therefore asserts that 10 is there.
            Displayer.Setup(Rig.Settings, Rig.Player, Bets.IndexOf(10), Hud, true);
        }

        public SpinRig Rig { get; }

        public List<LogEntry> Lines { get; } = [];

        public List<long> Bets { get; }

        public FrenzyProgressiveValuesSideExpDisplayer Displayer { get; }

        public Hud Hud { get; }

        public long[] Shown => [Displayer.MiniJackpotProgressiveAmount, Displayer.MinorJackpotProgressiveAmount, Displayer.MajorJackpotProgressiveAmount, Displayer.GrandJackpotProgressiveAmount];

        /// <summary>
        /// The feature must write its initial data to the grid before the displayer gets it, since
        /// the displayer takes the prizes from that grid.
        /// </summary>
        public void Open()
        {
            var grid = Rig.Service.getResultSet(5, 3);
            new FrenzyProgressiveValuesSideExperience(Rig.Settings.NUMBER_OF_LINES, Rig.Log.Log).addSideExperienceInitialData(grid);
            Displayer.DisplayInitialState(grid);
        }

        public void Seconds(double seconds) => Rig.Host.RunFrames((int)Math.Round(seconds / Rig.Host.FrameSeconds));

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Builds the stored form for bet 10 with ten times the units as the amount: 401 and ".2"
    /// become "4010.2". The doubled dollar sign makes single braces plain JSON text and double
    /// braces the inserted values.
    /// </summary>
    private static string Bets(long units, string fraction) => $$"""{"bets":[{"bet":"10","increaseAmount":"{{units * 10}}{{fraction}}"}]}""";

    /// <summary>
    /// A stored 4000.96 shows as 4,000 and 4010.2 as 4,010. With nothing stored, the mini is 10 ×
    /// 400, and the other three are 10 times 4,000, 40,000 and 400,000 in every case.
    /// </summary>
    [Theory]
    [InlineData(null, null, 4_000L, "4,000")]
    [InlineData(400L, ".96", 4_000L, "4,000")]
    [InlineData(401L, ".2", 4_010L, "4,010")]
    public void At_bet_ten_the_counters_show_each_prize_floored_to_a_multiple_of_the_bet_and_bet_times_base_without_one(long? miniUnits, string? fraction, long mini, string text)
    {
        using var cabinet = new Cabinet(storedMini: miniUnits is { } units ? Bets(units, fraction!) : null);
        Assert.Contains(10L, cabinet.Bets);

        cabinet.Open();
        cabinet.Seconds(0.55);

        Assert.Equal([mini, 40_000, 400_000, 4_000_000], cabinet.Shown);
        Assert.Equal(text, cabinet.Displayer.m_MiniJackpotText!.Text);
        Assert.Equal("4,000,000", cabinet.Displayer.m_GrandJackpotText!.Text);
    }

    /// <summary>
    /// Index 2 of the machine's ladder is 500, which gives 500 × 400 = 200,000. Index 3 is one past
    /// its end and falls back to a bet of one, 400, just as -1 and 999 do on the default ladder.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 400L)]
    [InlineData(false, 999, 400L)]
    [InlineData(true, 2, 200_000L)]
    [InlineData(true, 3, 400L)]
    public void A_bet_index_reads_the_machine_s_own_ladder_and_one_outside_it_shows_the_values_for_a_bet_of_one(bool machineLadder, int index, long mini)
    {
        using var cabinet = new Cabinet();
        if (machineLadder)
        {
            cabinet.Displayer.UseBetLadder(() => [5, 50, 500]);
        }

        cabinet.Open();
        cabinet.Displayer.displayJackpotAmount(0f, index);
        cabinet.Seconds(0.05);

        Assert.Equal(mini, cabinet.Shown[0]);
    }

    [Theory]
    [InlineData("down", 0.5)]
    [InlineData("up", 1.0)]
    [InlineData("max", 1.0)]
    public void A_bet_press_counts_to_the_new_bet_s_values_in_its_time_and_a_second_press_completes_the_first_at_once(string press, double seconds)
    {
        using var cabinet = new Cabinet();
        cabinet.Open();
        cabinet.Seconds(0.6);
        var top = cabinet.Bets.Count - 1;
        // The presses below use indexes 0, 1 and top, which are three different bets only when top
        // is at least 2.
        Assert.True(top >= 2, "the ladder has three bets at least");

        // The player's index is set first because the press handlers take no argument and have to
        // find the new bet themselves.
        void Press(int index)
        {
            cabinet.Rig.Player.setLastBetIndex(index);
            Action act = press switch { "down" => cabinet.Displayer.onBetDownPressed, "up" => cabinet.Displayer.onBetUpPressed, _ => cabinet.Displayer.onMaxBetPressed };
            act();
        }

        Press(0);
        // Looks 0.1 seconds before the count should end and again 0.05 after it, so both a jump
        // and a slow count fail.
        cabinet.Seconds(seconds - 0.1);
        var early = cabinet.Shown[0];
        cabinet.Seconds(0.15);
        var target = cabinet.Bets[0] * 400;
        Assert.NotEqual(target, early);
        Assert.Equal(target, cabinet.Shown[0]);

        Press(1);
        cabinet.Seconds(0.2);
        Press(top);

        // No frame runs between the second press and this check, so the first count must be
        // completed inside the press itself. The four tweens left are the new count, one for each
        // counter.
        Assert.Equal(cabinet.Bets[1] * 400, cabinet.Shown[0]);
        Assert.Equal(4, cabinet.Displayer.m_RunningTweens.Count);
    }

    /// <summary>
    /// The full intro takes 2.3 to 2.6 seconds. A scene without an intro gives the button back
    /// within about a frame, and an animator or HUD that never finishes does so after ten seconds;
    /// these fallbacks log an error.
    /// </summary>
    [Theory]
    [InlineData("template", true, 2.3, 2.6, false)]
    [InlineData("bare", true, 0.0, 0.05, true)]
    [InlineData("no intro state", true, 0.0, 0.05, true)]
    [InlineData("intro never idles", true, 9.95, 10.1, true)]
    [InlineData("template", false, 9.95, 10.1, true)]
    public void The_spin_button_is_off_while_the_intro_plays_and_comes_back_when_it_is_idle_has_no_intro_or_after_ten_seconds(string kind, bool hudIntroEnds, double from, double to, bool logged)
    {
        using var cabinet = new Cabinet(kind, hudIntroEnds);

        cabinet.Open();
        var seconds = 0.0;
        // Steps one frame at a time, so the measured time is exact to a frame. The limit of 20
        // seconds makes a button that never returns fail the range check instead of hanging the
        // run.
        while (!cabinet.Hud.SpinEnabled && seconds < 20)
        {
            cabinet.Seconds(cabinet.Rig.Host.FrameSeconds);
            seconds += cabinet.Rig.Host.FrameSeconds;
        }

        Assert.InRange(seconds, from, to);
        // One change to in-spin and one back, in the fallback cases too, so the buttons are
        // neither left locked nor released twice.
        Assert.Equal([true, false], cabinet.Hud.InSpinStates);
        Assert.Equal(logged, cabinet.Lines.Any(e => e.Level == LogLevel.Error && e.Text.Contains("intro", StringComparison.Ordinal)));
        Assert.Equal(0f, cabinet.Displayer.m_SceneAnimator?.Speed ?? 0f);
    }

    [Fact]
    public void A_spin_let_through_during_the_intro_keeps_its_in_spin_buttons_and_its_running_scene_when_the_intro_ends()
    {
        using var cabinet = new Cabinet();
        cabinet.Open();
        cabinet.Seconds(1);

        // One second in, the intro is still playing; two more take the clock to 3, past its normal
        // end at 2.6 at the latest. The end of the intro may then neither record a false for the
        // buttons nor stop the scene, as it does when no spin has started.
        cabinet.Displayer.DisplaySideExperienceOnSpinStart(null!);
        cabinet.Seconds(2);

        Assert.False(cabinet.Displayer.IsPlayingIntro);
        Assert.Equal([true], cabinet.Hud.InSpinStates);
        Assert.Equal(1f, cabinet.Displayer.m_SceneAnimator!.Speed);
    }
}
