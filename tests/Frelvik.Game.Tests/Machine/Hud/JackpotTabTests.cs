/*
 * Runs the jackpot tab of a HUD built by HudRig through simulated frames and checks where its
 * moves end. Each test creates a Rig, pops the tab out by a tap or a direct call, lets time pass
 * with Seconds, then compares the position with Home or Out. The timings add up: 0.5 s out, 3 s
 * waiting, 0.5 s back.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud.JackpotTab;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The product's jackpot tab on a HUD's bar: half-second moves by 52 units with no taps while moving, the automatic retract 3 s after popping out, and the retract at spin start.</summary>
[Collection(GameStatics.Name)]
public sealed class JackpotTabTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            Tab = (FVJackpotBarGuiExtension)Hud.Hud.jackpotBarExtension!;
            Button = Tab.m_JackpotTab!;
            Home = Button.Object.LocalPosition;
        }

        public HudRig Hud { get; } = new(configure: s => s.data.jackpotConfiguration.hasJackpot = true, changeTemplate: JackpotTabFixture.AddTo, frameSeconds: 0.1);

        public FVJackpotBarGuiExtension Tab { get; }

        public UiButton Button { get; }

        public Vector3 Home { get; }

        public Vector3 Out => Home - new Vector3(0f, 52f, 0f);

        public Vector3 At => Button.Object.LocalPosition;

        public float Arrow => Tab.m_JackpotArrow!.LocalEulerAngles.Z;

        /// <summary>
        /// Rounds because the division can fall just short of a whole number: 0.3 / 0.1 gives
        /// 2.9999999999999996, which a plain cast would cut to 2 frames instead of 3.
        /// </summary>
        public void Seconds(double seconds) => Hud.Host.RunFrames((int)Math.Round(seconds / 0.1));

        public void Dispose() => Hud.Dispose();
    }

    [Fact]
    public void A_tap_pops_the_tab_out_in_half_a_second_taking_no_taps_meanwhile_and_it_goes_back_3_s_later()
    {
        using var rig = new Rig();

        rig.Button.SimulateClick();
        rig.Seconds(0.3);
        Assert.False(rig.Button.Enabled);
        rig.Button.SimulateClick();
        rig.Seconds(0.2);
        Assert.Equal((rig.Out, true, 180f), (rig.At, rig.Button.Enabled, rig.Arrow));

        // This reaches 3.4 s after the tap. The 3 s wait counts from the end of the move, so the
        // retract starts at 3.5 s and ends at 4.0 s, where the next step lands.
        rig.Seconds(2.9);
        Assert.Equal(rig.Out, rig.At);
        rig.Seconds(0.6);
        Assert.Equal((rig.Home, true, 360f), (rig.At, rig.Button.Enabled, rig.Arrow));
    }

    [Fact]
    public void A_tap_on_the_popped_out_tab_retracts_it_at_once_and_the_later_retract_finds_nothing_to_do()
    {
        using var rig = new Rig();
        rig.Tab.PopOutJackpotBar();
        rig.Seconds(1);

        rig.Button.SimulateClick();
        rig.Seconds(0.5);
        Assert.Equal(rig.Home, rig.At);
        // Runs past 3.5 s, when the automatic retract of the first pop-out would have come due, to
        // show that it does not move the tab again.
        rig.Seconds(3);

        Assert.Equal((rig.Home, false), (rig.At, rig.Tab.m_isJackpotShowing));
    }

    [Fact]
    public void A_spin_started_a_second_after_a_pop_out_retracts_the_tab_at_once()
    {
        using var rig = new Rig();
        rig.Tab.PopOutJackpotBar();
        rig.Seconds(1);

        rig.Hud.Hud.onPerformSpin();
        rig.Seconds(0.5);

        Assert.Equal(rig.Home, rig.At);
    }

    [Fact]
    public void Popping_out_twice_retracting_a_retracted_tab_and_taps_during_a_spin_change_nothing()
    {
        using var rig = new Rig();
        rig.Tab.RetractJackpotBar();
        rig.Seconds(1);
        Assert.Equal(rig.Home, rig.At);

        rig.Tab.PopOutJackpotBar();
        rig.Seconds(1);
        rig.Tab.PopOutJackpotBar();
        rig.Seconds(1);
        Assert.Equal(rig.Out, rig.At);

        rig.Tab.SetIsDuringSpin(true);
        rig.Button.SimulateClick();
        // Only 2.5 s have passed since the first pop-out, so the automatic retract cannot hide the
        // effect of a tap that was wrongly taken.
        rig.Seconds(0.5);
        Assert.Equal(rig.Out, rig.At);
    }
}
