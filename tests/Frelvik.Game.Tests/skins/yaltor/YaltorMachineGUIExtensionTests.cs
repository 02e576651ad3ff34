/*
 * The tests build the HUD with `YaltorMachineTemplates.DressHud` applied to its template and run
 * the Yaltor extension's coroutines on it. Several checks come straight after `StartRoutine` with
 * no frame in between, because a routine runs up to its first wait at once and part of the
 * contract is what happens in that first step. Frames are then counted out to reach the end of an
 * effect.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.Tests.Machines;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Skins.Yaltor;

/// <summary>The Yaltor HUD effects on the built-in HUD dressed as a twin's: which extension the HUD answers with, the coin flights, the bar slides and the intro wait.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorMachineGUIExtensionTests
{
    /// <summary>
    /// Both extensions sit on the dressed HUD. The product's own must be disabled, and
    /// `getGuiExtension` must pick the Yaltor one.
    /// </summary>
    [Fact]
    public void A_dressed_HUD_answers_with_the_Yaltor_effects_and_keeps_the_product_s_switched_off()
    {
        using var rig = Rig();

        Assert.IsType<YaltorSlotsMachineGUIExtension>(rig.Hud.getGuiExtension());
        Assert.False(rig.Hud.Object.Get<FVMachineGUIExtension>()!.Enabled);
    }

    [Theory]
    [InlineData(1L)]
    [InlineData(10_000_000L)]
    public void A_coin_flight_counts_the_shown_balance_up_over_2_s_and_completes_3_s_after_its_start_with_the_group_back(long amount)
    {
        using var rig = Rig();
        var extension = Extension(rig);
        rig.Hud.setBalanceImmediate(1_000);
        var group = rig.Hud.balanceLabelObject!.Parent!;
        // Read before the flight, because the effect moves the balance group and has to put it
        // back.
        var rest = group.Position;
        var source = new SceneObject("Source", rig.Hud.Object) { Position = new Vector3(100f, 50f, -30f) };
        var completed = 0;

        rig.Hud.StartRoutine(extension.runCoinShootAnimation(amount, source, () => completed++, 2.8f, 0.005f));
        // No frame has run yet: the first step already lifts the group to the source's depth, -30.
        Assert.Equal(-30f, group.Position.Z);
        // By now the count has ended on the exact sum, for 1 coin as for 10,000,000, but the
        // callback still waits for the last stretch of the flight.
        rig.Host.RunFrames(21);
        Assert.Equal((1_000 + amount).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), rig.Hud.balanceLabelText!.Text);
        Assert.Equal(0, completed);
        rig.Host.RunFrames(10);

        Assert.Equal(1, completed);
        Assert.Equal(rest, group.Position);
    }

    /// <summary>
    /// A bare position is passed instead of a scene object. No frame is run, so both callbacks must
    /// come within the routines' first step, or a caller waiting on them would be held up.
    /// </summary>
    [Fact]
    public void Shots_without_a_look_complete_at_once()
    {
        using var rig = Rig();
        var extension = Extension(rig);
        var completed = 0;

        rig.Hud.StartRoutine(extension.runCoinShootAnimation(5, Vector3.Zero, () => completed++, 2.8f, 0.005f));
        rig.Hud.StartRoutine(extension.runPremiumCoinShootAnimation(5, Vector3.Zero, () => completed++));

        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_slide_out_and_in_brings_the_bars_back_calls_each_completion_as_it_starts_and_marks_the_intro_done()
    {
        using var rig = Rig();
        var extension = Extension(rig);
        // The rest positions are the reference for both directions: out is 150 up for the top bar
        // and 200 down for the bottom one, and in must land exactly here again.
        var top = extension.topBarContainer!.LocalPosition;
        var bottom = extension.bottomBarContainer!.LocalPosition;
        var calls = 0;

        rig.Hud.StartRoutine(extension.SlideOutMachineUIMenusAnimation(0.5f, 0f, () => calls++));
        // The callback marks the start of the slide, not its end, so it has run before any frame.
        Assert.Equal(1, calls);
        rig.Host.RunFrames(8);
        Assert.Equal(top + new Vector3(0f, 150f, 0f), extension.topBarContainer.LocalPosition);
        Assert.Equal(bottom + new Vector3(0f, -200f, 0f), extension.bottomBarContainer.LocalPosition);
        // Sliding out does not count as the intro; only the finished slide in sets the flag.
        Assert.False(extension.didCompleteMachineIntroAnimation);

        rig.Hud.StartRoutine(extension.SlideInMachineUIMenusAnimation(0.5f, 0f, () => calls++));
        Assert.Equal(2, calls);
        rig.Host.RunFrames(8);

        Assert.Equal(top, extension.topBarContainer.LocalPosition);
        Assert.Equal(bottom, extension.bottomBarContainer.LocalPosition);
        Assert.True(extension.didCompleteMachineIntroAnimation);
    }

    /// <summary>
    /// Both waits ask for 5 seconds and no frame is run, so a routine that is no longer running can
    /// only have skipped its delay.
    /// </summary>
    [Fact]
    public void Without_a_stage_intro_the_wait_ends_in_the_same_frame_and_later_waits_skip_their_delay()
    {
        using var rig = Rig();
        var extension = Extension(rig);

        var first = rig.Hud.StartRoutine(extension.WaitForMachineIntroAnimationRoutine(5f));
        Assert.True(extension.didFinishLoadingMachineGUI);
        Assert.False(first.IsRunning);
        var second = rig.Hud.StartRoutine(extension.WaitForMachineIntroAnimationRoutine(5f));
        Assert.False(second.IsRunning);
    }

    /// <summary>
    /// Dresses the template before the HUD is built from it. The caller disposes the rig.
    /// </summary>
    private static HudRig Rig() => new(changeTemplate: YaltorMachineTemplates.DressHud);

    /// <summary>
    /// The cast doubles as a check: it throws if the HUD answers with another extension.
    /// </summary>
    private static YaltorSlotsMachineGUIExtension Extension(HudRig rig) => (YaltorSlotsMachineGUIExtension)rig.Hud.getGuiExtension()!;
}
