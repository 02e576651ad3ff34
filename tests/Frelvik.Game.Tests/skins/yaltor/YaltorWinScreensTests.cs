/*
 * The tests create win panels through the same factories for each tier, run simulated time and
 * check the moments at which collect, sparks, pulse and fireworks appear. `Settings` names the
 * panel definitions for the rig's tag, and `Open` creates and shows a panel outside auto-spin for
 * the tap tests. The big-win panels need `Show` after creation to start and to receive their close
 * callback, whereas the jackpot panel gets its callback when it is created.
 */
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Skins.Yaltor.Machines;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Skins.Yaltor;

/// <summary>The Yaltor big, mega, ultra and jackpot panels: the amount, when collect comes, what an early tap does, collecting once, and waiting in auto-spin.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorWinScreensTests
{
    // the base's definition name the twin's panel stands under, the type, when collect pops in, the sound
    public static TheoryData<string, BIG_WIN_TYPE, double, string> Panels => new()
    {
        { "FVWinBigScreen", BIG_WIN_TYPE.BIG_WIN, 3, YaltorBigWinScreen.WIN_SOUND },
        { "FVWinMegaScreen", BIG_WIN_TYPE.MEGA_WIN, 3, YaltorMegaWinScreen.WIN_SOUND },
        { "FVWinUltraScreen", BIG_WIN_TYPE.ULTRA_WIN, 7, YaltorUltraWinScreen.WIN_SOUND },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_shows_the_whole_amount_pops_collect_in_on_time_waits_in_auto_spin_and_closes_once(string definition, BIG_WIN_TYPE type, double collectAt, string sound)
    {
        using var rig = new YaltorRig();
        var closes = 0;
        // The amount has a fraction so that the label proves it is cut, not rounded: 250,000.9
        // shows as 250,000. The final true is auto-spin.
        var screen = Assert.IsAssignableFrom<YaltorWinScreen>(BigWinScreenFactory.Create(Settings(definition), type, 250_000.9f, rig.Machine, 5_000, true));
        screen.Show(() => closes++);
        rig.Run(0.1);

        Assert.Equal("250,000", screen.amountText!.Text);
        // The amount is centred, so minus half its width is its left edge, and the coin has to
        // stand beyond it.
        Assert.True(screen.coinIcon!.LocalPosition.X < -screen.amountText.FirstLineWidth / 2f);
        Assert.Contains(sound, rig.Toolkit.Audio.Of(AudioCallKind.Start).Select(c => c.Clip));
        // Brackets the moment collect appears: for 3 seconds it is absent at 2.9 and present at
        // 3.2.
        rig.Run(collectAt - 0.2);
        Assert.False(screen.collectShown);
        rig.Run(0.3);
        Assert.True(screen.collectShown);
        // Even in auto-spin the panel must stay until the player collects, so half a minute passes
        // without a close.
        rig.Run(30);
        Assert.Equal(0, closes);

        // The second click falls into the closing of the first and must not run the callback
        // again.
        screen.collectButton!.SimulateClick();
        screen.collectButton.SimulateClick();
        rig.Run(1);
        Assert.Equal(1, closes);
        Assert.Empty(rig.Machine.Children);
    }

    // type, whether the early tap starts the title pulse at once
    [Theory]
    [InlineData(BIG_WIN_TYPE.BIG_WIN, true)]
    [InlineData(BIG_WIN_TYPE.MEGA_WIN, false)]
    public void A_tap_at_half_a_second_brings_collect_and_sparks_and_the_next_tap_collects(BIG_WIN_TYPE type, bool pulseAtOnce)
    {
        using var rig = new YaltorRig();
        var closes = 0;
        var screen = Open(rig, type, () => closes++);
        rig.Run(0.5);

        screen.tapButton!.SimulateClick();
        // About one second has passed since `Show`, well before the 3 seconds at which collect
        // would come by itself, so the tap must have brought it.
        rig.Run(0.45);
        Assert.True(screen.collectShown);
        Assert.True(screen.sparksStarted);
        // Only the big-win panel pulses its title straight away; the mega panel's pulse follows
        // within the next second.
        Assert.Equal(pulseAtOnce, screen.titlePulseStarted);
        rig.Run(1);
        Assert.True(screen.titlePulseStarted);
        Assert.Equal(0, closes);

        // The same tap target now collects, because collect is already showing.
        screen.tapButton.SimulateClick();
        rig.Run(1);
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// The title animation's frame, not the clock, decides what a tap does: before the
    /// `_yaltorTextHitFrameIndex` frame it is ignored, after it the animation skips ahead to
    /// `_winTextHitFrameIndex`.
    /// </summary>
    [Fact]
    public void An_ultra_tap_before_the_second_hit_does_nothing_and_after_it_jumps_to_the_third_with_collect_and_fireworks()
    {
        using var rig = new YaltorRig();
        var screen = (YaltorUltraWinScreen)Open(rig, BIG_WIN_TYPE.ULTRA_WIN, null);
        var title = screen._yaltorGiantWinAnimation!;
        rig.Run(0.3);

        screen.tapButton!.SimulateClick();
        Assert.False(screen.EarlyTapped || screen.collectShown);
        // Steps one frame at a time to tap just after the hit, leaving most of the animation for
        // the tap to skip.
        while (title.Frame <= screen._yaltorTextHitFrameIndex)
        {
            rig.Host.RunFrames(1);
        }

        screen.tapButton.SimulateClick();
        rig.Host.RunFrames(2);

        Assert.True(screen.EarlyTapped && screen.collectShown && screen.FireworksStarted);
        Assert.True(title.Frame >= screen._winTextHitFrameIndex);
        Assert.True(screen._yaltorAnimation!.Object.ActiveSelf);
        Assert.True(screen.titlePulseStarted && screen.sparksStarted);
        Assert.Equal(1f, screen._yaltorAnimation.Object.GetInChildren<Frelvik.Platform.Rendering.SpriteView>()!.Tint.A, 2f);
    }

    [Fact]
    public void The_jackpot_panel_has_no_tap_target_and_its_collect_comes_at_5_s_after_the_dragons()
    {
        using var rig = new YaltorRig();
        var closes = 0;
        // Three billion does not fit in an int, so the amount has to stay a long all the way to
        // the label.
        var screen = Assert.IsType<YaltorJackpotWinScreen>(AbstractJackpotWinScreen.Create(YaltorRig.TAG, rig.Machine, 3_000_000_000L, () => closes++, true));
        rig.Run(0.1);
        Assert.Equal("3,000,000,000", screen.amountText!.Text);
        Assert.Null(screen.Object.Get<Frelvik.Platform.Ui.UiButton>());

        // Four seconds in, the dragons have arrived but collect has not; at 5.1 seconds it has.
        // With no tap target this cannot be hurried.
        rig.Run(3.9);
        Assert.True(screen.DragonsIn);
        Assert.False(screen.CollectShown);
        rig.Run(1.1);
        Assert.True(screen.CollectShown);
        rig.Run(20);
        Assert.Equal(0, closes);

        screen.collectButton!.SimulateClick();
        rig.Run(1);
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// Creates and shows a panel of 90,000 with a definition for each tier, so `type` alone selects
    /// which one opens. One frame is run to let it start.
    /// </summary>
    private static YaltorWinScreen Open(YaltorRig rig, BIG_WIN_TYPE type, Action? onClose)
    {
        var screen = (YaltorWinScreen)BigWinScreenFactory.Create(Settings("FVWinBigScreen", "FVWinMegaScreen", "FVWinUltraScreen"), type, 90_000f, rig.Machine, 5_000, false)!;
        screen.Show(onClose);
        rig.Host.RunFrames(1);
        return screen;
    }

    /// <summary>
    /// Builds settings for the rig's machine tag. A tier left out falls back to `big`, which lets a
    /// test pass a single definition whatever the win type.
    /// </summary>
    private static MachineSettings Settings(string big, string? mega = null, string? ultra = null)
    {
        var settings = new MachineSettings { machineTag = YaltorRig.TAG };
        settings.data.winScreensDefinitions = new WinScreensDefinitions
        {
            bigWinScreen = new WinScreenPrefabNames { mainPrefab = big },
            megaWinScreen = new WinScreenPrefabNames { mainPrefab = mega ?? big },
            ultraWinScreen = new WinScreenPrefabNames { mainPrefab = ultra ?? big },
        };
        return settings;
    }
}
