/*
 * Opens screens through a rig, closes them and steps frames to see when they go and what they
 * report. A slide or a fade delays the end of the close, while a screen with neither finishes
 * within the call. The class shares a test collection with others that use the game's single
 * instances, so they do not run in parallel.
 */
using System.Numerics;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>The close path of a screen: once, in order, after its animation.</summary>
[Collection(GameStatics.Name)]
public sealed class ScreenCloseTests
{
    [Fact]
    public void A_sliding_screen_fades_its_layer_and_reports_in_order_once()
    {
        using var rig = new ToolkitRig();
        ShapeView layer = null!;
        var screen = rig.Open(
            "Slide",
            s => { s.slidesOut = true; s.slideOutMovement = new Vector3(0, -500, 0); s.onCloseSound = ToolkitSounds.COIN_HIT_BALANCE; },
            o => layer = o.Add(new ShapeView()));
        screen.fadeLayer = layer;
        var order = new List<string>();
        screen.onClose += _ => order.Add("onClose");
        screen.onFinishSlideOut += () => order.Add("slideOut");

        screen.Close(() => order.Add("complete"));
        // A second close during the slide is ignored: its callback never runs and the sound is not
        // started again.
        screen.Close(() => order.Add("again"));
        rig.Host.RunFrames(3);
        Assert.Empty(order);
        // A part-way alpha shows that the fade is running while the callbacks still wait.
        Assert.InRange(layer.Tint.A, 0.01f, 0.99f);

        rig.Host.RunFrames(4);
        Assert.Equal(["complete", "onClose", "slideOut"], order);
        Assert.False(screen.IsAlive);
        Assert.Single(rig.Audio.Calls, c => c.Kind == AudioCallKind.Start && c.Clip == ToolkitSounds.COIN_HIT_BALANCE);
    }

    /// <summary>
    /// With a fade of 1 s the screen should go at 1.5 s; the two checks stand on either side of
    /// that moment.
    /// </summary>
    [Fact]
    public void A_fading_screen_goes_half_a_second_after_its_fade()
    {
        using var rig = new ToolkitRig();
        var screen = rig.Open("Fade", s => { s.fadesOut = true; s.timeToFade = 1f; });
        screen.Close();
        rig.Host.RunFrames(14);
        Assert.True(screen.IsAlive);
        rig.Host.RunFrames(3);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_plain_screen_closes_in_the_same_frame_and_warns_when_unregistered()
    {
        using var rig = new ToolkitRig();
        var plain = rig.Open("Plain");
        var done = false;
        plain.Close(() => done = true);
        Assert.True(done && plain.Object.IsDestroyRequested);

        // Built without the rig's open call, so the screen manager has no record of it.
        var loose = new Frelvik.Platform.Core.SceneObject("Loose").Add<Screen>();
        loose.Close();
        Assert.Contains(rig.Lines, l => l.Message.EndsWith("Loose: Screen appears to be unregistered with screen manager when closing", StringComparison.Ordinal));
    }
}
