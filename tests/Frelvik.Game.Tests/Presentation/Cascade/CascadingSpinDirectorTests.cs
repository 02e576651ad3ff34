/*
 * Runs whole spins through the machine view with a recording animator in place of the real symbol
 * animation, so that the order of calls and events can be read as plain text. The view shows a
 * step, asks onNextSpinRequest for the following one when it is done, and ends the spin once that
 * returns null. The last two tests leave the view out: one hands the spin animator a plain result,
 * the other checks the delay factor by itself.
 */
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>
/// The cascading spin animator and director through the machine view: a chain's drop-in and collapses with the
/// grid the reels hold at each, the display behaviour of each step, when a stop may be asked for, a line animation
/// cut short in the step's frame, a refused plain result, and the quick-speed factor per cascade kind.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CascadingSpinDirectorTests
{
    /// <summary>
    /// Swaps the symbol animator before any step is shown, so that its call list covers the whole
    /// spin. The caller owns the returned rig and has to dispose it.
    /// </summary>
    private static (CascadeRig Rig, RecordingCascadeAnimator Symbols) Make()
    {
        var rig = new CascadeRig();
        var symbols = new RecordingCascadeAnimator();
        rig.Animator.cascadeAnimator = symbols;
        return (rig, symbols);
    }

    /// <summary>
    /// The behaviour is NORMAL only for a step that ends its sequence with auto spin off; a step
    /// with more to follow, or any step under auto spin, gets AUTO_SPIN_DISPLAY.
    /// </summary>
    [Theory]
    [InlineData(false, true, "AUTO_SPIN_DISPLAY AUTO_SPIN_DISPLAY NORMAL")]
    [InlineData(true, true, "AUTO_SPIN_DISPLAY AUTO_SPIN_DISPLAY AUTO_SPIN_DISPLAY")]
    [InlineData(false, false, "AUTO_SPIN_DISPLAY AUTO_SPIN_DISPLAY AUTO_SPIN_DISPLAY")]
    public void A_chain_of_three_drops_in_then_collapses_twice_and_ends_its_spin_once(bool autoSpin, bool lastEndsSequence, string behaviours)
    {
        var (rig, symbols) = Make();
        using var _ = rig;
        var view = rig.View;
        var chain = new Queue<CascadingSpinResult>([
            rig.Step(CascadeRig.Uniform('2'), [(0, 0)], hasCascade: true, isLast: false),
            rig.Step(CascadeRig.Uniform('3'), [(0, 0)], isLast: lastEndsSequence),
        ]);
        var shown = new List<DirectorDisplayBehaviour>();
        var ends = new List<bool>();
        var spinEnds = 0;
        // Read at the start of a step, so the behaviour has to be set before the view raises this
        // event.
        view.onSpinStart += _ => shown.Add(view.spinDirector!.displayBehaviour);
        // Records whether the animator still counts as busy while it reports its end; it must
        // already be idle, since a listener may start the next step.
        rig.Animator.onAnimationEnd += () => ends.Add(rig.Animator.IsAnimatingSpin());
        view.onNextSpinRequest += _ => chain.Count > 0 ? chain.Dequeue() : null;
        view.onSpinEnd += _ => spinEnds++;
        view.setIsAutoSpinOn(autoSpin);

        view.show(rig.Step(CascadeRig.Uniform('1'), hasCascade: true, isLast: false), SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunUntil(() => spinEnds > 0, 3600);
        // Another second of frames would reveal a second end of the same spin.
        rig.Host.RunFrames(120);

        Assert.Equal(behaviours, string.Join(' ', shown));
        // The factor is set anew before each step. A collapse still finds the previous grid on the
        // reels, 0 and then 1, because the new symbols are applied after the call; the last grid,
        // 2, is there at the end.
        Assert.Equal(["factor 0.75", "all shows 0", "factor 0.75", "collapse shows 0", "factor 0.75", "collapse shows 1"], symbols.Calls);
        Assert.Equal([false, false, false], ends);
        Assert.Equal(1, spinEnds);
        Assert.Equal(2, rig.Reels.getSymbol(0, 0).symbolIndex);
    }

    /// <summary>
    /// The first case is an ordinary step with another to follow. A last step or a level-up takes
    /// the offer away, though the level-up does not break the chain.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_stop_is_offered_only_between_steps_of_a_chain_without_a_special_result(bool levelUp, bool last, bool offered)
    {
        var (rig, _) = Make();
        using var __ = rig;
        var view = rig.View;
        var director = (CascadingSpinDirector)view.spinDirector!;
        var first = rig.Step(CascadeRig.Uniform('1'), hasCascade: !last, isLast: last);
        first.hasLevelUp = levelUp;
        var atLanding = new List<bool>();
        var steps = 0;
        view.onSpinStart += _ => steps++;
        view.onPauseSpot = (spot, _) =>
        {
            // Limited to the first step, so atLanding holds exactly one pair of answers.
            if (spot == ePauseSpotPosition.DISPLAY_WIN_START && steps == 1)
            {
                atLanding.Add(view.IsSpinAnimationInProgress());
                atLanding.Add(director.IsCurrentReelMoving(3));
                // Asks for a stop at the very moment one may be offered; the flag checked at the
                // end must stay false even so.
                director.StopReelMovement(0, 0);
            }
        };
        // Supplies one further step at most: once the second has started, the count is 2 and null
        // ends the spin.
        view.onNextSpinRequest += _ => steps == 1 && !last ? rig.Step(CascadeRig.Uniform('2'), [(0, 0)]) : null;

        view.show(first, SPIN_SPEED_SETTINGS.DEFAULT);
        var whileFalling = (view.IsSpinAnimationInProgress(), director.IsCurrentReelMoving(3));
        rig.Host.RunUntil(() => atLanding.Count > 0, 3600);
        rig.Host.RunFrames(600);

        // Both answers are false while the symbols fall, which is the reverse of what the member
        // names suggest; at landing the reel counts as moving in all three cases.
        Assert.Equal((false, false), whileFalling);
        Assert.Equal([offered, true], atLanding);
        Assert.False(director.wasSpinStoppedManualy);
        Assert.Equal(last ? 1 : 2, steps);
    }

    [Fact]
    public void A_running_line_animation_is_finished_and_the_step_begins_in_the_same_frame()
    {
        var (rig, symbols) = Make();
        using var _ = rig;
        // Pretends that a line animation is still running when the step arrives.
        rig.Stage.Lines.isDuringAnimation = true;
        var frame = rig.Engine.Time.FrameCount;

        rig.View.show(rig.Step(CascadeRig.Uniform('1')), SPIN_SPEED_SETTINGS.DEFAULT);

        Assert.Contains("finish", rig.Stage.Lines.Calls);
        Assert.Contains("all shows 0", symbols.Calls);
        Assert.True(rig.Animator.IsAnimatingSpin());
        // No frame is run after show, so the finish and the start of the step both happened inside
        // that call.
        Assert.Equal(frame, rig.Engine.Time.FrameCount);
    }

    [Fact]
    public void A_plain_result_is_refused_with_an_error_after_the_factor_is_set_and_changes_nothing()
    {
        var (rig, symbols) = Make();
        using var _ = rig;
        var ends = 0;
        rig.Animator.onAnimationEnd += () => ends++;
        var set = new ResultSet(rig.Settings.HEIGHT_CONFIGURATION, rig.Settings.GetMachineTableDimensions(rig.Stage.Logs.Log), rig.Stage.Logs.Log);
        // The symbols are valid ones, so the type of the result is the sole reason for the
        // refusal.
        set.setActualSymbols([.. CascadeRig.Uniform('1').Select(c => c.Select(k => (string?)("NORMAL_" + k)).ToArray())]);

        rig.Animator.animateSpin(new SpinResult(set), SPIN_SPEED_SETTINGS.QUICK);
        rig.Host.RunFrames(60);

        Assert.Contains(CascadingSpinAnimator.NotCascadeResultError, rig.Errors);
        // The factor is passed on before the result's type is checked, so it is the one call that
        // gets through.
        Assert.Equal(["factor 0.75"], symbols.Calls);
        Assert.False(rig.Animator.IsAnimatingSpin());
        // A refused result must not be remembered, or the next step would take it for its
        // predecessor.
        Assert.Null(rig.Animator.previousSpinResult);
        // No end is reported for a refused result, so a caller cannot rely on that event here.
        Assert.Equal(0, ends);
    }

    /// <summary>
    /// Smaller factors mean shorter delays; default speed leaves them at full length for a regular
    /// and a bursting kind alike.
    /// </summary>
    [Theory]
    [InlineData(CascadeType.REGULAR, SPIN_SPEED_SETTINGS.QUICK, 0.75f)]
    [InlineData(CascadeType.MATCH_ANY, SPIN_SPEED_SETTINGS.QUICK, 0.75f)]
    [InlineData(CascadeType.BURSTING, SPIN_SPEED_SETTINGS.QUICK, 0.5f)]
    [InlineData(CascadeType.SUPER_BURSTING, SPIN_SPEED_SETTINGS.QUICK, 0.5f)]
    [InlineData(CascadeType.SUPER_BURSTING, SPIN_SPEED_SETTINGS.DEFAULT, 1f)]
    [InlineData(CascadeType.REGULAR, SPIN_SPEED_SETTINGS.DEFAULT, 1f)]
    public void Quick_speed_shortens_the_regular_kinds_by_a_quarter_and_the_bursting_kinds_by_half(CascadeType type, SPIN_SPEED_SETTINGS speed, float factor) =>
        Assert.Equal(factor, CascadingSpinAnimator.DelayFactorOf(type, speed));
}
