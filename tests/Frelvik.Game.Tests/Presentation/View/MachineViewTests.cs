/*
 * Runs a MachineView through whole spins on a stepped host and checks what its user can observe.
 * ViewRig supplies the ordinary 3x5 machine, DrumRig the one with drums in its scene. A test
 * creates the view, subscribes to its events, calls show with a result built in code, then steps
 * the host until a condition holds. Subscriptions have to come before show, since events raised
 * earlier would be missed. Refusals are checked through the null that Create returns together with
 * the logged reason.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Presentation.Animation;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Tests.Presentation.View;

/// <summary>
/// The machine view as the machine screen uses it: its events in order through a follow-up spin,
/// pause keys as a set with the default key, early stops, the scatter torches, and the drum
/// machines: played on their scenes' drums, refused without drums that fit them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineViewTests
{
    private static SpinResult Result(ViewRig rig, MachineView view, int lines)
    {
        var settings = view.machineSettings!;
        var dimensions = settings.GetMachineTableDimensions(rig.Logs.Log);
        var item = settings.HEIGHT_CONFIGURATION.regularSymbols[0].itemIdentifier;
        var set = new ResultSet(settings.HEIGHT_CONFIGURATION, dimensions, rig.Logs.Log);
        set.setActualSymbols([.. dimensions.reelLengths.Select(n => Enumerable.Repeat<string?>(item, n).ToArray())]);
        var result = new SpinResult(set) { bet = 10 };
        for (var i = 0; i < lines; i++)
        {
            result.addLineWin(new WinningSymbolsCombination(i, [new Vector2(0, i), new Vector2(1, i)], 10, OddsData.SYMBOLS.NORMAL_1));
        }

        return result;
    }

    [Fact]
    public void A_follow_up_spin_starts_at_once_with_the_same_speed_and_the_spin_end_comes_after_the_last_of_the_chain()
    {
        using var rig = new ViewRig();
        var view = rig.Create(ViewRig.Machine3x5())!;
        var events = new List<string>();
        // Allows one follow-up: the first request sees 1 and gets a result, the second sees 0 and
        // gets null, which ends the chain.
        var followUps = 1;
        view.onSpinStart += _ => events.Add("spin start");
        view.onStopSpinAvailable += () => events.Add("stop available");
        view.onSpinAnimationEnd += () => events.Add("animation end");
        view.onDisplayResult += _ => events.Add("display");
        view.onWin += (win, from) => events.Add($"win {win.getWinType()}{(ReferenceEquals(from, view) ? string.Empty : " elsewhere")}");
        // Assigned rather than added, so this handler replaces whatever onPauseSpot held before.
        view.onPauseSpot = (spot, from) => events.Add($"spot {spot}{(ReferenceEquals(from, view) ? string.Empty : " elsewhere")}");
        view.onNextSpinRequest += _ =>
        {
            events.Add("next request");
            return followUps-- > 0 ? Result(rig, view, 1) : null;
        };
        view.onSpinEnd += from => events.Add(ReferenceEquals(from, view) ? "spin end" : "spin end elsewhere");

        view.show(Result(rig, view, 0), SPIN_SPEED_SETTINGS.QUICK);
        // Waiting for the spin end would be too short: the line display starts after it and raises
        // the last "win LINE" of the expected list.
        rig.Host.RunUntil(view.IsDisplayingLineResults, 3600);

        // The first result has no win, so it goes from display straight to END_SPIN_ROUTINE. The
        // follow-up has one line and therefore passes AFTER_FIRST_LINE_DISPLAY and the BEFORE
        // spots as well. "spin end" stands once, after the request that got null.
        Assert.Equal(
            "spin start | stop available | animation end | spot DISPLAY_WIN_START | display | spot END_SPIN_ROUTINE | next request"
            + " | spin start | stop available | animation end | spot DISPLAY_WIN_START | display | win LINE | spot AFTER_FIRST_LINE_DISPLAY"
            + " | spot BEFORE_JACKPOT | spot BEFORE_BIG_WIN | spot BEFORE_LEVEL_UP | spot BEFORE_SCATTER | spot BEFORE_LINE_ITERATIONS"
            + " | spot END_SPIN_ROUTINE | next request | spin end | win LINE",
            string.Join(" | ", events));
        // The follow-up was handed over without a speed, so QUICK here must have been carried on
        // from the show call.
        Assert.Equal((DirectorDisplayBehaviour.WAIT_FOR_LINE_DISPLAY, SPIN_SPEED_SETTINGS.QUICK), (view.spinDirector!.displayBehaviour, view.spinDirector.e_spinSpeed));

        view.Object.Destroy();
        rig.Host.RunFrames(1);
        Assert.Contains("data cleared", rig.Lines.Calls);
    }

    /// <summary>
    /// Keys are not counted: after "+A +A" a single "-A" frees the view. A bare "+" or "-" uses the
    /// default key, which "-A" does not release, so "+A + -A" stays paused. Releasing a key that is
    /// not held, as in "-B", changes nothing.
    /// </summary>
    [Theory]
    [InlineData("+A +A -A", false)]
    [InlineData("+A + -A", true)]
    [InlineData("+A + -A -", false)]
    [InlineData("-B", false)]
    [InlineData("+ -A", true)]
    public void Pause_keys_form_a_set_and_the_view_is_paused_while_any_is_held(string calls, bool paused)
    {
        using var rig = new ViewRig();
        var view = rig.Create(ViewRig.Machine3x5())!;

        PauseCalls.Play(view, calls);

        Assert.Equal(paused, view.isPaused());
    }

    [Fact]
    public void A_stop_press_reaches_only_a_reel_that_is_still_moving()
    {
        using var rig = new ViewRig();
        var view = rig.Create(ViewRig.Machine3x5())!;
        view.show(Result(rig, view, 0), SPIN_SPEED_SETTINGS.DEFAULT);
        rig.Host.RunUntil(() => !view.IsSpinAnimationInProgress(), 1200);

        // The reels have come to rest, so the press must not mark the spin as stopped by hand.
        view.StopReelMovement(0);
        Assert.False(view.spinDirector!.wasSpinStoppedManualy);

        view.show(Result(rig, view, 0), SPIN_SPEED_SETTINGS.DEFAULT);
        // A few frames into the second spin reel 0 is still moving, and the same call now counts.
        rig.Host.RunFrames(12);
        view.StopReelMovement(0);
        Assert.True(view.spinDirector.wasSpinStoppedManualy);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_first_torch_call_makes_both_torches_with_emission_as_asked_and_a_machine_without_torches_has_none(bool torches, int made)
    {
        using var rig = new ViewRig();
        rig.Engine.Templates.Register(MachineView.SCATTER_TORCH_TEMPLATE, () =>
        {
            var torch = new SceneObject("Torch");
            torch.Add<ParticleSystem>();
            return torch;
        });
        var view = rig.Create(ViewRig.Machine3x5(s => s.data.specialEffects.scatterTorches = torches))!;

        // Even a call with false creates the torches, only without emission; a machine whose
        // settings switch them off gets none.
        view.setScatterEffect(false);
        rig.Host.RunFrames(2);

        var particles = view.Object.GetAllInChildren<ParticleSystem>();
        Assert.Equal(made, particles.Count);
        Assert.All(particles, p => Assert.False(p.IsPlaying));

        view.setScatterEffect(true);
        // These are the instances collected before the second call, so their playing shows that
        // the torches are reused; the unchanged count rules out a second pair.
        Assert.All(particles, p => Assert.True(p.IsPlaying));
        Assert.Equal(made, view.Object.GetAllInChildren<ParticleSystem>().Count);
    }

    [Theory]
    [InlineData(MachineType.SPIN)]
    [InlineData(MachineType.CASCADE)]
    public void A_drum_machine_plays_on_its_scenes_drums_with_an_ordinary_director_whatever_its_type(MachineType type)
    {
        using var rig = new DrumRig(throughView: true, configure: s => s.data.machineType = type);
        var view = rig.View!;
        var ended = 0;
        view.onSpinEnd += _ => ended++;

        Assert.Same(rig.Drums.Get<Custom3DReelSystem>(), view.reelSystem);
        Assert.Same(rig.Drums.Get<CustomSpinAnimator>(), view.spinAnimator);
        // Compares the exact type, so a director derived from SpinDirector, chosen because of the
        // CASCADE type, would fail here.
        Assert.Equal(typeof(SpinDirector), view.spinDirector!.GetType());

        view.show(new SpinResult(rig.Grid("W23", "456", "781", "234", "567")), SPIN_SPEED_SETTINGS.DEFAULT);
        Assert.True(view.IsSpinAnimationInProgress());
        rig.Host.RunUntil(() => rig.Now >= 0.5);
        view.StopReelMovement(4);
        // A stop press on a drum does not halt it at once: it changes the time scale of that
        // reel's tween, and the spin still runs on to its end.
        Assert.Equal(CustomSpinAnimator.STOP_PRESS_TIME_SCALE, rig.Animator.m_ReelsTweens[4]!.TimeScale);
        rig.Host.RunUntil(() => ended > 0, 1200);

        Assert.False(view.IsSpinAnimationInProgress());
        // Reel 0 was given "W23", so the symbols on the drum must read WILD, NORMAL_2, NORMAL_3
        // once the spin is over.
        Assert.Equal(["WILD", "NORMAL_2", "NORMAL_3"], rig.Reels.reelsList[0].symbolList.Select(s => s.dimensions?.itemIdentifier));
        Assert.Empty(rig.Logs.Errors);
    }

    /// <summary>
    /// The two faults are told apart by their reasons: a scene without an animator, and one that
    /// has a CustomSpinAnimator but no reel system beside it.
    /// </summary>
    [Theory]
    [InlineData("no drums", "no CustomSpinAnimator")]
    [InlineData("drums without their reel system", "drums do not fit")]
    public void A_drum_machine_whose_scene_has_no_drums_that_fit_it_is_refused_with_a_logged_reason(string fault, string reason)
    {
        using var rig = new ViewRig();
        var log = new LogRecorder();
        // The loader writes to a recorder of its own, so its messages cannot satisfy the check on
        // rig.Logs below.
        var settings = MachineContentLoader.Load("fv_customspin", Fixtures.Read("CustomSpinAnimatorDefinition.xml"), null, log.Log).Settings;
        if (fault == "drums without their reel system")
        {
            new SceneObject("Drums", rig.Machine).Add<CustomSpinAnimator>();
        }

        Assert.Null(rig.Create(settings));

        Assert.Contains(rig.Logs.Errors, e => e.Contains(settings.machineTag!, StringComparison.Ordinal) && e.Contains(reason, StringComparison.Ordinal));
        // One frame is stepped before looking, so that a view destroyed during the refusal is gone
        // from the scene.
        rig.Host.RunFrames(1);
        Assert.Null(rig.Machine.GetInChildren<MachineView>());
    }
}
