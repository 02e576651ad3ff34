/*
 * Drives the product spin button through simulated input and frame stepping, then checks which
 * events, particles and sounds result. The nested Rig wraps a HudRig stepping 0.01 s a frame and
 * collects spin, auto-spin and speed events in lists. A hold is written as Press, then Seconds,
 * then Release, and both Press and Release run one extra frame that counts towards the elapsed
 * time. The caption and quick-toggle tests skip the pointer, calling the button or clicking its
 * toggle directly.
 */
using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.SpinButtons;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The product spin button: the hold's anticipation effect, auto-spin at quick speed after the hold, the return to default speed, and the glow and quick-spin touches.</summary>
[Collection(GameStatics.Name)]
public sealed class SpinButtonHoldTests
{
    private sealed class Rig : IDisposable
    {
        // Hundredth-second frames, so the effect's short fade after the hold shows.
        public Rig(Action<FVSpinButton>? change = null, bool disableQuickSpin = false)
        {
            // HudRig already runs one frame here, so the button has had its first activation
            // before the lines below change or observe it.
            Hud = new HudRig(frameSeconds: 0.01);
            Button = (FVSpinButton)Hud.Hud.spinButton!;
            Button.ShouldDisableQuickSpin = disableQuickSpin;
            // Runs before the recorders are attached, so events raised by the change itself would
            // not reach the lists.
            change?.Invoke(Button);
            Button.onSpin += speed => Spins.Add(speed);
            // The event carries no speed, so the chosen one is read at the moment of raising; this
            // shows whether quick speed was set before auto-spin began.
            Button.onAutoSpin += () => AutoSpins.Add(Button.getChosenSpinSpeed());
            Button.spinSpeedChanged += speed => SpeedChanges.Add(speed);
        }

        public HudRig Hud { get; }

        public FVSpinButton Button { get; }

        public List<SPIN_SPEED_SETTINGS> Spins { get; } = [];

        public List<SPIN_SPEED_SETTINGS> AutoSpins { get; } = [];

        public List<SPIN_SPEED_SETTINGS> SpeedChanges { get; } = [];

        public void Press()
        {
            // The input takes screen coordinates, hence the conversion from the button's world
            // position. The pointer stays down until Release.
            var at = Button.Object.Position;
            Hud.Host.Input.Press(Hud.Engine.WorldToScreen(new Vector2(at.X, at.Y)));
            Hud.Host.RunFrames(1);
        }

        /// <summary>
        /// Rounds rather than truncates, because a quotient such as 0.15 / 0.01 may land just under
        /// a whole number and would lose a frame.
        /// </summary>
        public void Seconds(double seconds) => Hud.Host.RunFrames((int)Math.Round(seconds / 0.01));

        public void Release()
        {
            Hud.Host.Input.Release();
            Hud.Host.RunFrames(1);
        }

        public void Dispose() => Hud.Dispose();
    }

    [Fact]
    public void From_0_2_s_into_a_hold_the_anticipation_effect_and_sound_run_in_place_of_the_glow()
    {
        using var rig = new Rig();
        Assert.True(rig.Button.m_SpinButtonBreatheParticle!.IsPlaying);
        rig.Press();
        // With the frame from Press the hold is 0.16 s old here, and 0.26 s after the next step,
        // which brackets the 0.2 s start.
        rig.Seconds(0.15);
        Assert.Null(rig.Button.m_anticipationParticle);

        rig.Seconds(0.1);

        var effect = rig.Button.m_anticipationParticle!;
        Assert.Equal((rig.Button.Object, FVSpinButton.AnticipationLocalPosition), (effect.Parent, effect.LocalPosition));
        Assert.False(rig.Button.m_SpinButtonBreatheParticle.IsPlaying);
        Assert.Contains(HudSkinSounds.AUTO_SPIN_ANTICIPATION_SOUND, rig.Hud.Audio.Sounding);
    }

    [Fact]
    public void Releasing_after_half_a_second_removes_the_effect_and_sound_and_is_a_plain_spin()
    {
        using var rig = new Rig();
        rig.Press();
        rig.Seconds(0.5);
        // Kept now, while the hold lasts, so that the same object can be checked for its destroy
        // request after the release.
        var effect = rig.Button.m_anticipationParticle!;

        rig.Release();
        // Runs well past the one-second mark, so a hold timer that survived the release would show
        // up in AutoSpins.
        rig.Seconds(1.5);

        Assert.True(effect.IsDestroyRequested);
        Assert.DoesNotContain(HudSkinSounds.AUTO_SPIN_ANTICIPATION_SOUND, rig.Hud.Audio.Sounding);
        Assert.Equal([SPIN_SPEED_SETTINGS.DEFAULT], rig.Spins);
        Assert.Empty(rig.AutoSpins);
    }

    [Theory]
    [InlineData(true, false, SPIN_SPEED_SETTINGS.QUICK)]
    [InlineData(false, false, SPIN_SPEED_SETTINGS.QUICK)]
    [InlineData(true, true, SPIN_SPEED_SETTINGS.DEFAULT)]
    public void A_full_hold_starts_auto_spin_just_after_the_second_at_quick_speed_unless_the_machine_turns_quick_spin_off(bool effect, bool disableQuickSpin, SPIN_SPEED_SETTINGS speed)
    {
        // The second row takes the effect away, which shows that auto-spin is timed by the hold
        // and not by the particle.
        using var rig = new Rig(b => b.m_AutoSpinAnticipationParticle = effect ? b.m_AutoSpinAnticipationParticle : null, disableQuickSpin);
        rig.Press();
        // One frame from Press plus 98 makes 0.99 s, just short of the threshold; six more make
        // 1.05 s.
        rig.Seconds(0.98);
        Assert.Empty(rig.AutoSpins);

        rig.Seconds(0.06);
        Assert.Equal([speed], rig.AutoSpins);
        Assert.Equal(disableQuickSpin ? [] : [SPIN_SPEED_SETTINGS.QUICK], rig.SpeedChanges);

        // Letting go after a full hold must not add a plain spin to the auto-spin already started.
        rig.Release();
        Assert.Empty(rig.Spins);
        Assert.False(rig.Button.UIButton!.IsPressed);
    }

    [Fact]
    public void Stopping_auto_spin_returns_to_default_speed_though_the_quick_toggle_stays_on()
    {
        using var rig = new Rig();
        // Gives the first QUICK in SpeedChanges; the full hold raises the second although the
        // speed is already quick, and stopping raises DEFAULT.
        rig.Button.btn_quick!.Object.Get<UiButton>()!.SimulateClick();
        rig.Press();
        rig.Seconds(1.1);
        rig.Release();
        // The rig's own handler only records onAutoSpin, so the test puts the button into
        // auto-spin itself before stopping it.
        rig.Button.ShowAutoSpin();

        rig.Button.StopAutoSpin();

        Assert.Equal((SPIN_SPEED_SETTINGS.DEFAULT, true), (rig.Button.getChosenSpinSpeed(), rig.Button.btn_quick.IsOn));
        Assert.Equal([SPIN_SPEED_SETTINGS.QUICK, SPIN_SPEED_SETTINGS.QUICK, SPIN_SPEED_SETTINGS.DEFAULT], rig.SpeedChanges);
    }

    [Fact]
    public void Switching_quick_spin_on_bursts_over_the_toggle_with_its_sound_and_off_plays_the_off_sound()
    {
        using var rig = new Rig();
        var toggle = rig.Button.btn_quick!;

        toggle.Object.Get<UiButton>()!.SimulateClick();
        var burst = rig.Button.m_activeQuickSpinParticle!;
        Assert.Equal((toggle.Object, FVSpinButton.QuickSpinParticleLocalPosition), (burst.Parent, burst.LocalPosition));
        // The burst has to remove itself once its particles are gone, since the toggle can be
        // clicked again and again.
        Assert.True(burst.Get<ParticleSystem>()!.DestroyWhenDead);
        Assert.Contains(HudSkinSounds.QUICK_SPIN_ON_SOUND, rig.Hud.Audio.Sounding);

        toggle.Object.Get<UiButton>()!.SimulateClick();
        Assert.Contains(HudSkinSounds.QUICK_SPIN_OFF_SOUND, rig.Hud.Audio.Sounding);
    }

    [Theory]
    [InlineData(SpinButton.STOP, false)]
    [InlineData(SpinButton.SPIN, true)]
    public void The_glow_follows_the_caption(string caption, bool glows)
    {
        using var rig = new Rig();
        // Sets the opposite caption first, so the call under test is a real change and the glow
        // cannot pass by already being in the expected state.
        rig.Button.SetButtonState(caption == SpinButton.STOP ? SpinButton.SPIN : SpinButton.STOP);

        rig.Button.SetButtonState(caption);

        Assert.Equal(glows, rig.Button.m_SpinButtonBreatheParticle!.IsPlaying);
    }
}
