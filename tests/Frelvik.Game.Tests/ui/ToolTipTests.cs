/*
 * Checks the hint that a button click brings up and the label that shows a measured time. Both
 * tests use frames of 0.1 s, so ten frames are one second. The hint test starts the components
 * with one frame, clicks, and inspects visibility, running state and alpha after a given number of
 * frames. The stopwatch test brackets five frames with begin and stop.
 */
using System.Numerics;
using Frelvik.Game.UI.Timers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI;

/// <summary>The fading hint shows on a click, stays, fades and hides; any press ends it at once. The stopwatch label.</summary>
public sealed class ToolTipTests
{
    /// <summary>
    /// The rows sample the hint at 1.5 s (fully opaque), 4.5 s (fading) and 7.5 s (hidden, with its
    /// alpha back at 1 for the next showing). An alpha of -1 marks the fading row, where a range is
    /// checked instead of a value.
    /// </summary>
    [Theory]
    [InlineData(false, 15, true, 1f)]
    [InlineData(false, 45, true, -1f)]
    [InlineData(false, 75, false, 1f)]
    [InlineData(true, 5, false, 1f)]
    public void The_hint_stays_fades_and_hides(bool pressAnywhere, int frames, bool shown, float alpha)
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var info = new SceneObject("info");
        info.Add(new BoxCollider());
        var button = info.Add<UiButton>();
        var hint = new SceneObject("hint").Add(new ShapeView { Size = new Vector2(300, 80) });
        var tip = new SceneObject("tip").Add(new ToolTip { item = button, renderer = hint });
        host.RunFrames(1);
        Assert.False(hint.Object.ActiveSelf);

        button.SimulateClick();
        Assert.True(tip.isRunning);
        if (pressAnywhere)
        {
            // The tap lands far from the button, so it shows that a press anywhere ends the hint,
            // well before its stay is over.
            host.Input.Tap(new Vector2(100, 100));
        }

        host.RunFrames(frames);
        Assert.Equal((shown, shown), (hint.Object.ActiveSelf, tip.isRunning));
        if (alpha >= 0)
        {
            Assert.Equal(alpha, hint.Tint.A, 3);
        }
        else
        {
            Assert.InRange(hint.Tint.A, 0.05f, 0.95f);
        }
    }

    [Fact]
    public void The_stopwatch_label_shows_the_prefix_then_the_elapsed_milliseconds()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var text = new SceneObject("label").Add(new TextLabel());
        var label = text.Object.Add(new TimerLabel { prefix = "Loaded in ", suffix = " ms", textMesh = text });
        // Frames before begin must not count: the result covers just the five frames up to the
        // first stop, 5 * 0.1 s = 500 ms.
        host.RunFrames(2);
        label.begin();
        Assert.Equal("Loaded in ", text.Text);
        host.RunFrames(5);
        label.stop();
        host.RunFrames(3);
        // A second stop must leave the text alone; measuring again here would show 800 ms.
        label.stop();
        Assert.Equal("Loaded in 500 ms", text.Text);
    }
}
