/*
 * Steps a skin HUD in an ExtensionRig and reads where its bars stand, which routines still run and
 * which completion flags are set. Run counts frames and RunFor counts seconds; rig.Start hands
 * back a routine whose IsRunning tells when it ended. Tests note the bars' places before any frame
 * or slide and expect exactly these after the return, while Up and Down added to them give the
 * places away from the screen.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The skin HUD's entrance, the wait for it, and the bars' slides away and back.</summary>
[Collection(GameStatics.Name)]
public sealed class ExtensionIntroTests
{
    /// <summary>
    /// The slide constants are distances, so the sign gives the direction: the top bar leaves
    /// upwards, the bottom bar downwards.
    /// </summary>
    private static readonly Vector3 Up = new(0f, FVMachineGUIExtension.TOP_BAR_SLIDE, 0f);
    private static readonly Vector3 Down = new(0f, -FVMachineGUIExtension.BOTTOM_BAR_SLIDE, 0f);

    [Fact]
    public void After_50_frames_the_bars_jump_away_and_slide_home_the_top_from_a_quarter_second_the_bottom_a_little_later()
    {
        using var rig = new ExtensionRig(introEnabled: true, machineIntro: true);
        var (top, bottom) = (rig.Top.LocalPosition, rig.Bottom.LocalPosition);
        // Stops just short of the 50 frames. The loop below then finds the jump within one to
        // three more, so the test allows a frame either way.
        rig.Run(48);
        Assert.Equal((top, bottom), (rig.Top.LocalPosition, rig.Bottom.LocalPosition));

        var frames = 0;
        while (rig.Top.LocalPosition == top)
        {
            rig.Run(1);
            frames++;
        }

        Assert.InRange(frames, 1, 3);
        Assert.Equal((top + Up, bottom + Down), (rig.Top.LocalPosition, rig.Bottom.LocalPosition));
        // Seconds after the jump: at 0.2 the top bar is still away; at 0.4 it is under way while
        // the bottom bar waits; at 0.85 it is home but the intro is not complete; at 0.95 the
        // bottom bar is home too and the flag is set.
        rig.RunFor(0.2);
        Assert.Equal(top + Up, rig.Top.LocalPosition);
        rig.RunFor(0.2);
        Assert.InRange(rig.Top.LocalPosition.Y, top.Y + 1f, top.Y + Up.Y - 1f);
        Assert.Equal(bottom + Down, rig.Bottom.LocalPosition);
        rig.RunFor(0.45);
        Assert.Equal(top, rig.Top.LocalPosition);
        Assert.False(rig.Extension.didCompleteMachineIntroAnimation);
        rig.RunFor(0.1);
        Assert.Equal(bottom, rig.Bottom.LocalPosition);
        Assert.True(rig.Extension.didCompleteMachineIntroAnimation);
        Assert.Contains("machine gui intro animation completed", rig.Lines);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Without_the_machine_intro_the_bars_never_move(bool enabled, bool machine)
    {
        using var rig = new ExtensionRig(enabled, machine);
        var (top, bottom) = (rig.Top.LocalPosition, rig.Bottom.LocalPosition);
        rig.RunFor(3, _ => Assert.Equal((top, bottom), (rig.Top.LocalPosition, rig.Bottom.LocalPosition)));
        // The flag stands for an intro that was played, so it stays false when there is none.
        Assert.False(rig.Extension.didCompleteMachineIntroAnimation);
    }

    // The four ways a wait ends: settled frame count (-1: at once) and the seconds after the machine intro's end.
    [Theory]
    [InlineData(false, false, 1f, 0)]
    [InlineData(false, true, 1f, 0)]
    [InlineData(true, false, 1f, 50)]
    [InlineData(true, false, 0f, 50)]
    [InlineData(true, true, 1f, -1)]
    [InlineData(true, true, 0f, -1)]
    public void A_wait_ends_by_the_intro_switches_and_only_the_first_adds_its_delay(bool enabled, bool machine, float appendDelay, int frames)
    {
        using var rig = new ExtensionRig(enabled, machine);
        var wait = rig.Start(rig.Extension.WaitForMachineIntroAnimationRoutine(appendDelay));
        if (frames == 0)
        {
            // With the intro disabled the wait is over within Start, before any frame, and its one
            // second of delay is not added.
            Assert.False(wait.IsRunning);
        }
        else if (frames > 0)
        {
            // One frame past the 50, so the HUD has settled: a wait without delay is over, one
            // with a delay has just begun it.
            rig.Run(frames + 1);
            Assert.Equal(appendDelay > 0f, wait.IsRunning);
            rig.RunFor(appendDelay);
            rig.Run(1);
            Assert.False(wait.IsRunning);
        }
        else
        {
            rig.Run(1);
            while (!rig.Extension.didCompleteMachineIntroAnimation)
            {
                // Checked before each frame, so a wait that ends ahead of the machine intro fails
                // here.
                Assert.True(wait.IsRunning);
                rig.Run(1);
            }

            rig.RunFor(appendDelay);
            rig.Run(1);
            Assert.False(wait.IsRunning);
        }

        Assert.True(rig.Extension.didFinishLoadingMachineGUI);
        // The HUD has finished loading by now, so a later wait ends at once and its five seconds
        // are dropped.
        Assert.False(rig.Start(rig.Extension.WaitForMachineIntroAnimationRoutine(5f)).IsRunning);
    }

    [Fact]
    public void Waits_started_before_the_HUD_settles_each_wait_their_own_delay()
    {
        using var rig = new ExtensionRig(introEnabled: true);
        var longer = rig.Start(rig.Extension.WaitForMachineIntroAnimationRoutine(1f));
        var shorter = rig.Start(rig.Extension.WaitForMachineIntroAnimationRoutine(0.1f));
        // The HUD settles within these 51 frames. After 0.2 seconds more the wait of 0.1 is over
        // and that of 1 is not; after another second, 1.2 in all, both are.
        rig.Run(51);
        rig.RunFor(0.2);
        Assert.Equal((false, true), (shorter.IsRunning, longer.IsRunning));
        Assert.True(rig.Extension.didFinishLoadingMachineGUI);
        rig.RunFor(1);
        Assert.False(longer.IsRunning);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.3f, 0.2f)]
    public void A_slide_out_and_back_in_returns_the_bars_exactly_and_each_action_runs_as_its_slide_starts(float duration, float delay)
    {
        using var rig = new ExtensionRig();
        // Moves the top bar off the place it was made at, so the slide back must return to where
        // the bar stood when the slide out began.
        rig.Top.LocalPosition += new Vector3(3.25f, -1.5f, 0f);
        var (top, bottom) = (rig.Top.LocalPosition, rig.Bottom.LocalPosition);
        var actions = 0;

        var slideOut = rig.Start(rig.Extension.SlideOutMachineUIMenusAnimation(duration, delay, () => actions++));
        // Already run when Start returns, even in the case with a delay of 0.2: the action does
        // not wait for the delay.
        Assert.Equal(1, actions);
        Assert.Equal((top, bottom), (rig.Extension.OriginalTopBarPosition, rig.Extension.OriginalBottomBarPosition));
        // The bottom bar starts later and arrives last, so its lag and its share of the duration
        // set the end of the whole slide. The routine must still run one frame before that time
        // and be done one frame after it.
        var end = delay + FVMachineGUIExtension.BOTTOM_BAR_LAG + (duration * FVMachineGUIExtension.BOTTOM_BAR_TIME_SHARE);
        rig.RunFor(end - ExtensionRig.FRAME);
        Assert.True(slideOut.IsRunning);
        rig.RunFor(2 * ExtensionRig.FRAME);
        Assert.False(slideOut.IsRunning);
        Assert.Equal((top + Up, bottom + Down), (rig.Top.LocalPosition, rig.Bottom.LocalPosition));

        var slideIn = rig.Start(rig.Extension.SlideInMachineUIMenusAnimation(duration, delay, () => actions++));
        Assert.Equal(2, actions);
        rig.RunFor(end + ExtensionRig.FRAME);
        Assert.False(slideIn.IsRunning);
        Assert.Equal((top, bottom), (rig.Top.LocalPosition, rig.Bottom.LocalPosition));
    }

    [Fact]
    public void A_slide_in_without_a_slide_out_brings_the_bars_to_where_the_HUD_was_made()
    {
        using var rig = new ExtensionRig();
        var (top, bottom) = (rig.Top.LocalPosition, rig.Bottom.LocalPosition);
        // Puts the bars away by hand, so no slide out has noted their places and the slide in must
        // use those from the HUD's making. It also runs without an action.
        rig.Top.LocalPosition += Up;
        rig.Bottom.LocalPosition += Down;
        rig.Start(rig.Extension.SlideInMachineUIMenusAnimation(0.4f, 0f, null));
        rig.RunFor(1);
        Assert.Equal((top, bottom), (rig.Top.LocalPosition, rig.Bottom.LocalPosition));
    }

    [Fact]
    public void The_built_in_HUD_hands_out_its_extension_and_keeps_its_pieces_in_the_bars()
    {
        using var rig = new ExtensionRig();
        Assert.Same(rig.Extension, rig.Gui.getGuiExtension());
        Assert.True(Under(rig.Gui.balanceLabelObject!, rig.Top));
        Assert.True(Under(rig.Gui.spinButton!.Object, rig.Bottom));
        Assert.True(Under(rig.Gui.socialPlayerCardObject!, rig.Top));
        // This button is not part of the bottom bar, so it does not travel with the bar's slides.
        Assert.False(Under(rig.Gui.reelsSpinButton!.Object, rig.Bottom));
        Assert.NotNull(rig.BalanceGroup.GetInChildren<ShootPositionHelpScript>(includeInactive: true));
    }

    /// <summary>
    /// Starts at the parent, so an object does not count as under itself, and gives false once it
    /// has passed the root.
    /// </summary>
    private static bool Under(SceneObject node, SceneObject ancestor)
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
