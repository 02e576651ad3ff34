/*
 * Follows the line animator over time: trails that start, end, are finished early or are cleared,
 * and the effects of a classic cabinet. showActiveLines puts its trails in AnimatedLineDrawers and
 * sets isDuringAnimation; when the last trail ends the flag drops and the rig's Completions goes
 * up by one. clearLine ends a display without completing it, so the next one has to start its
 * count afresh. The cabinet effects work on scene objects that the tests create under the names
 * LineAnimator exposes, and take a WinItem as their caller.
 */
using System.Collections;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>The line animator's running trails, their completion, clearing, symbol animations and the classic-cabinet effects.</summary>
[Collection(GameStatics.Name)]
public sealed class LineAnimatorLifecycleTests
{
    [Fact]
    public void Active_lines_run_as_trails_and_the_animation_completes_once_when_the_last_has_ended()
    {
        using var rig = new WinLinesRig().Build();
        // Asking for no lines must leave the animator idle, with no flag set that no trail would
        // ever reset.
        rig.Animator.showActiveLines(0, 0.5f);
        rig.Line.RunFrames();
        Assert.False(rig.Animator.isDuringAnimation);
        Assert.Equal(0, rig.Alive<AnimatedLineDrawer>());

        rig.Animator.showActiveLines(3, 0.5f);
        Assert.Equal(3, rig.Animator.AnimatedLineDrawers.Count);
        Assert.True(rig.Animator.isDuringAnimation);
        rig.Line.Run(0.5);
        Assert.Equal(0, rig.Completions);

        // Seven points at 0.5 s per path: each segment 1/12 s, the trail 7/12 s.
        rig.Line.Run(0.25);
        Assert.Equal(1, rig.Completions);
        Assert.False(rig.Animator.isDuringAnimation);
        // Two more seconds show that the completion is not raised again once the trails are over.
        rig.Line.Run(2);
        Assert.Equal(1, rig.Completions);
    }

    [Fact]
    public void Finishing_now_completes_every_running_trail_at_once()
    {
        using var rig = new WinLinesRig().Build();
        rig.Animator.showActiveLines(5, 3f);
        rig.Line.RunFrames();
        // Left alone, a trail of 3 s would run 7 * 3 / 6 = 3.5 s, so a completion after a few
        // frames can only come from this call. Five trails still give one completion.
        rig.Animator.finishLineAminationNow();

        Assert.Equal(1, rig.Completions);
        Assert.False(rig.Animator.isDuringAnimation);
        // The drawers outlive the completion for a while and are gone after this wait.
        rig.Line.Run(1.5);
        Assert.Equal(0, rig.Alive<AnimatedLineDrawer>());
    }

    [Fact]
    public void Clearing_removes_every_line_square_trail_and_fire_ball_and_a_later_display_completes_on_its_own_trails()
    {
        using var rig = new WinLinesRig(d => d.hasScatterBuildup = true).Build();
        rig.Animator.showActiveLines(2, 0.5f);
        // The 0.5 s trails end after about 0.58 s, while this one needs 3.5 s. At 0.75 s two have
        // ended and one still runs, so nothing has completed, and the clearing below meets trails
        // in both states.
        rig.Animator.showActiveLines(1, 3f);
        rig.Line.Run(0.75);
        Assert.Equal(0, rig.Completions);
        rig.Animator.showAllLines([WinLinesRig.Win(0, (0, 1), (1, 1))], 0.7f);
        rig.Animator.showLineWithSquares(WinLinesRig.Win(1, (0, 0), (1, 0)));
        rig.Animator.showLineWithSquares(WinLinesRig.Win(2, (0, 2), (1, 2)), connectSquares: false);
        rig.Animator.ExecuteScatterBuildUpAnimation(3, 1, 2f);
        rig.Line.RunFrames();
        // Two balls run round the cells of the win shown without joins, and four belong to the
        // scatter build-up.
        Assert.Equal(2 + 4, rig.Alive<FireBallMovement>());

        rig.Animator.clearLine();
        rig.Line.RunFrames();
        Assert.Empty(rig.Polylines);
        Assert.Equal(0, rig.Alive<AnimatedLineDrawer>());
        Assert.Equal(0, rig.Alive<FireBallMovement>());
        // Clearing drops the flag even though the long trail never reached its end.
        Assert.False(rig.Animator.isDuringAnimation);
        Assert.Empty(rig.Animator.Lines);

        // The balls of the build-up are gone: ending the build-up skips them.
        rig.Animator.stopPreviousBuildup();
        Assert.Empty(rig.Animator.LineDrawer.fireBalls);

        // Trails that ended before the clearing do not count towards the next display's completion.
        rig.Animator.showActiveLines(2, 1f);
        // These trails last 7 * 1 / 6, about 1.17 s: 0.5 s is too early and 1.5 s is past the end.
        // Had the two ended trails been carried over, the count would already be full.
        rig.Line.Run(0.5);
        Assert.Equal(0, rig.Completions);
        rig.Line.Run(1);
        Assert.Equal(1, rig.Completions);
        Assert.DoesNotContain(rig.Line.Lines, l => l.Type == Frelvik.Game.Kernel.Logging.LogType.Error);
    }

    [Fact]
    public void A_line_win_asks_each_of_its_symbols_once_for_the_event_and_leaves_ignored_cells_out()
    {
        using var rig = new WinLinesRig().Build();
        var animated = new RecordingAnimatedSymbol[5];
        for (var reel = 0; reel < 5; reel++)
        {
            animated[reel] = new RecordingAnimatedSymbol();
            rig.Reels.getSymbol(reel, 1).setAnimatedSymbol(animated[reel]);
        }

        // Reel 3 is part of the win but switched off for animation, so its symbol must not be
        // asked.
        rig.Reels.getSymbol(3, 1).shouldAnimate = false;
        // The cell (1, 1) is listed twice to show that a repeated cell is asked once. Reel 4 is
        // left out of the win altogether.
        var win = WinLinesRig.Win(0, (0, 1), (1, 1), (1, 1), (2, 1), (3, 1));
        win.winningSymbolsToIgnoreOnLineDrawing = [new(2, 1)];
        List<IEnumerator> routines = rig.Animator.showAnimationForLineWin(win, SymbolAnimationEvents.ON_WINNING_LINE_DRAWING);

        // Only reels 0 and 1 remain: reel 2 is ignored, reel 3 does not animate and reel 4 is not
        // in the win.
        Assert.Equal(2, routines.Count);
        Assert.Equal([(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING, 1, true)], animated[0].Asked);
        Assert.Equal([(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING, 2, true)], animated[1].Asked);
        Assert.Empty(animated[2].Asked);
        Assert.Empty(animated[3].Asked);
    }

    /// <summary>
    /// The shower comes in lengths of 2, 4 and 6 s, and the shortest one that covers the time is
    /// taken: exactly 2 stays at 2, while 4.01 already needs 6.
    /// </summary>
    [Theory]
    [InlineData(2f, "showCoins_2sec", 2f)]
    [InlineData(2.5f, "showCoins_4sec", 4f)]
    [InlineData(4.01f, "showCoins_6sec", 6f)]
    public void The_classic_coin_shower_fires_the_trigger_that_covers_its_time_and_sounds_while_it_falls(float duration, string trigger, float seconds)
    {
        using var rig = new WinLinesRig().Build();
        var coins = new SceneObject(LineAnimator.COIN_FALL_OBJECT);
        var animator = coins.Add<Animator>();
        // The clip has to last longer than the longest shower; otherwise the sound would end by
        // itself and the check after the shower would prove nothing.
        var sound = coins.Add(new SoundSource { Clip = new SoundClip("coins", new short[441000]) });
        var caller = new SceneObject("Cabinet").Add<WinItem>();

        rig.Animator.ShootCoinsFromClassicMachine(duration, caller, withSound: true);
        Assert.True(animator.IsTriggerSet(trigger));
        Assert.True(sound.IsPlaying);
        // The sound is checked 0.125 s before and after the end of the chosen shower, not of the
        // time asked for: with 2.5 s it plays until 4 s.
        rig.Line.Run(seconds - 0.125);
        Assert.True(sound.IsPlaying);
        rig.Line.Run(0.25);
        Assert.False(sound.IsPlaying);

        rig.Animator.ShootCoinsFromClassicMachine(duration, caller, withSound: false);
        Assert.False(sound.IsPlaying);
    }

    /// <summary>
    /// The part of a second left over is dropped: 2.9 s gives 2 blinks and 0.9 s gives none.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 2)]
    [InlineData(0.9f, 0)]
    public void The_classic_pay_table_blinks_once_per_whole_second(float duration, int blinks)
    {
        using var rig = new WinLinesRig().Build();
        var table = new SceneObject(LineAnimator.PAY_TABLE_OBJECT).Add(new SpriteView());
        rig.Animator.BlinkPayTable(duration, new SceneObject("Cabinet").Add<WinItem>());

        var seen = new List<float>();
        // Eight samples cover 4 s, long enough to see that the table stays visible after its last
        // blink.
        for (var half = 0; half < 8; half++)
        {
            rig.Line.Run(0.5);
            seen.Add(table.Material.GetColor(Material.ColorProperty).A);
        }

        // Each half of a blink ends on its alpha; the sample at each half-second mark may lag it by a frame.
        var expected = Enumerable.Range(0, 8).Select(h => h < 2 * blinks && h % 2 == 0 ? 0f : 1f).ToArray();
        // A blink fades out in its first half and back in its second, so two blinks expect 0, 1,
        // 0, 1 and then 1 to the end.
        Assert.All(Enumerable.Range(0, 8), h => Assert.InRange(seen[h], expected[h] - 0.1f, expected[h] + 0.1f));
    }

    [Fact]
    public void Classic_effects_without_their_cabinet_objects_do_nothing()
    {
        using var rig = new WinLinesRig().Build();
        var caller = new SceneObject("Cabinet").Add<WinItem>();
        rig.Animator.ShootCoinsFromClassicMachine(3f, caller, true);
        rig.Animator.BlinkPayTable(3f, caller);
        // The extra second lets anything the two calls might have started run, so that a late
        // error would still be logged and caught.
        rig.Line.Run(1);
        Assert.DoesNotContain(rig.Line.Lines, l => l.Type == Frelvik.Game.Kernel.Logging.LogType.Error);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 1080 / 50 = 21.6 gives 21, where rounding would give
    /// 22.
    /// </summary>
    [Theory]
    [InlineData(1080, 21f)]
    [InlineData(1920, 38f)]
    [InlineData(300, 6f)]
    public void Lines_are_asked_a_fiftieth_of_the_screen_width_in_whole_pixels(int screen, float width) =>
        Assert.Equal(width, LineAnimator.LineWidthFor(screen));
}
