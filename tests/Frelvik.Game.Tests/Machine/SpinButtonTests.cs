/*
 * Drives the spin button through a headless host with simulated presses and clicks, and counts the
 * events it raises. The nested rig builds the button with its caption, hint and quick toggle,
 * subscribes to its three events and runs one frame before a test touches it. Hold turns a length
 * of time into a press, a run of frames and a release, which is how the tests tell a click from a
 * hold. The vertical button is built by hand in its own test, since it takes no hold.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines;

/// <summary>The spin button: a click spins, a one-second hold asks for auto-spin instead, a press during the auto-spin look is a click, the toggle chooses the speed.</summary>
public sealed class SpinButtonTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            var obj = new SceneObject("Spin");
            obj.Add(new CircleCollider { Radius = 100f });
            var ui = obj.Add(new UiButton());
            var caption = new SceneObject("Caption", obj) { LocalPosition = new Vector3(0f, 10f, 0f) }.Add(new TextLabel { Text = SpinButton.SPIN });
            var hint = new SceneObject("Hint", obj).Add(new TextLabel());
            // The toggle sits 300 units to the side, outside the spin button's radius of 100, so a
            // press at the origin reaches the spin button alone.
            var quick = new SceneObject("Quick", obj) { LocalPosition = new Vector3(300f, 0f, 0f) };
            quick.Add(new BoxCollider { Size = new Vector2(80f, 40f) });
            quick.Add(new UiButton());
            Button = obj.Add(new SpinButton { UIButton = ui, headRichText = caption, autoSpinRichText = hint, stopTextYOffset = 20f, btn_quick = quick.Add(new UiToggle()) });
            Button.onSpin += speed => Spins.Add(speed);
            Button.onAutoSpin += () => AutoSpins++;
            Button.spinSpeedChanged += speed => SpeedChanges.Add(speed);
            Host.RunFrames(1);
        }

        // Quarter-second frames keep the clock exact, so a hold of 1.0 s is exactly the hold time.
        public HeadlessHost Host { get; } = new(frameSeconds: 0.25);

        public SpinButton Button { get; }

        public List<SPIN_SPEED_SETTINGS> Spins { get; } = [];

        public List<SPIN_SPEED_SETTINGS> SpeedChanges { get; } = [];

        public int AutoSpins { get; private set; }

        /// <summary>Presses, holds for <paramref name="seconds"/> of unscaled time (quarter-second frames, then the rest), then lets go.</summary>
        public void Hold(double seconds)
        {
            // The spin object stays at the world origin, so this point is the centre of its circle
            // collider.
            Host.Input.Press(Host.Engine.WorldToScreen(Vector2.Zero));
            // This frame delivers the press and is not part of the hold: the 0.99 case runs 1.24 s
            // of frames in all and must still count as a click.
            Host.RunFrames(1);
            var left = seconds;
            // Whole quarters go first and the rest gets a frame of its own: 0.99 runs three frames
            // and leaves about 0.24, while 1.0 runs four and leaves nothing.
            for (; left >= 0.25; left -= 0.25)
            {
                Host.RunFrames(1);
            }

            if (left > 0)
            {
                Host.FrameSeconds = left;
                Host.RunFrames(1);
                // The frame length is put back before the release, so later frames run at the
                // usual quarter second.
                Host.FrameSeconds = 0.25;
            }

            Host.Input.Release();
            Host.RunFrames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The rows stand on both sides of the one-second limit: 0.99 is still a spin, exactly 1.0 is
    /// already auto-spin, and 2.5 shows that holding on asks only once.
    /// </summary>
    [Theory]
    [InlineData(0.99, 1, 0)]
    [InlineData(1.0, 0, 1)]
    [InlineData(2.5, 0, 1)]
    public void A_press_held_for_one_second_asks_for_auto_spin_and_its_release_is_no_spin(double held, int spins, int autoSpins)
    {
        using var rig = new Rig();

        rig.Hold(held);

        Assert.Equal((spins, autoSpins), (rig.Spins.Count, rig.AutoSpins));
        // No hold timer may outlive the release, whichever way the press ended.
        Assert.Null(rig.Button.autoSpinCoroutine);
    }

    [Fact]
    public void The_hold_runs_on_unscaled_time_so_a_paused_game_still_starts_auto_spin()
    {
        using var rig = new Rig();
        rig.Host.Engine.Time.TimeScale = 0f;

        rig.Hold(1.0);

        Assert.Equal((0, 1), (rig.Spins.Count, rig.AutoSpins));
    }

    [Fact]
    public void During_the_auto_spin_look_a_long_press_is_a_plain_click_and_the_caption_reads_stop()
    {
        using var rig = new Rig();
        rig.Button.ShowAutoSpin();
        // The caption starts at height 10 and the stop offset is 20, so it stands at 30 while it
        // reads stop.
        Assert.Equal((SpinButton.STOP, new Vector3(0f, 30f, 0f)), (rig.Button.headTextComponent!.Text, rig.Button.headTextComponent.Object.LocalPosition));

        // Three seconds is well past the hold limit, yet it has to count as one spin and no
        // auto-spin request.
        rig.Hold(3.0);
        Assert.Equal((1, 0), (rig.Spins.Count, rig.AutoSpins));

        rig.Button.StopAutoSpin();
        Assert.Equal((SpinButton.SPIN, "Hold For Auto", new Vector3(0f, 10f, 0f)), (rig.Button.headTextComponent.Text, rig.Button.autoSpinTextComponent!.Text, rig.Button.headTextComponent.Object.LocalPosition));
    }

    [Fact]
    public void The_quick_toggle_reports_each_change_once_and_the_next_spin_carries_its_speed()
    {
        using var rig = new Rig();
        var toggle = rig.Button.btn_quick!.Object.Get<UiButton>()!;

        toggle.SimulateClick();
        rig.Button.UIButton!.SimulateClick();
        // This second click comes after the spin, so the spin carries QUICK while the reported
        // changes end on DEFAULT.
        toggle.SimulateClick();

        Assert.Equal([SPIN_SPEED_SETTINGS.QUICK, SPIN_SPEED_SETTINGS.DEFAULT], rig.SpeedChanges);
        Assert.Equal([SPIN_SPEED_SETTINGS.QUICK], rig.Spins);
        rig.Button.Init(SPIN_SPEED_SETTINGS.QUICK);
        // Init moves the toggle to on, but the count stays at the two changes made by clicks:
        // setting the starting speed is not reported as a change.
        Assert.Equal((true, 2), (rig.Button.btn_quick.IsOn, rig.SpeedChanges.Count));
    }

    [Fact]
    public void The_vertical_button_spins_on_release_with_no_hold_timer()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Spin");
        obj.Add(new CircleCollider { Radius = 100f });
        var button = obj.Add(new SpinButtonVertical { UIButton = obj.Add(new UiButton()) });
        var spins = 0;
        button.onSpin += _ => spins++;
        host.RunFrames(1);

        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.RunFrames(90);
        // The button is still held here, so a spin counted at this point would have come from the
        // press and not from the release.
        Assert.Equal((0, null), (spins, button.autoSpinCoroutine));
        host.Input.Release();
        host.RunFrames(1);

        Assert.Equal(1, spins);
    }
}
