/*
 * Checks ScaledText, which fits a label by scaling its object, and ClaimerItem, which counts a
 * label down over time. The first test calls ScaleText directly after each change of text and runs
 * no frame; the second starts the count with Run and lets frames of 0.25 s drive it.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>Text fitting by width and the count-down of a claimed number.</summary>
public sealed class TextWidgetTests
{
    [Fact]
    public void A_text_twice_as_wide_as_its_box_is_drawn_at_half_scale()
    {
        using var host = new HeadlessHost();
        var label = new SceneObject("label").Add(new TextLabel { Text = "WIN", FontSize = 40, WordWrap = false });
        var fit = label.Object.Add<ScaledText>();
        var width = label.MeasuredBounds.Width;
        label.Text = "WINWIN";
        var doubled = label.MeasuredBounds.Width;
        // The box is half the measured width, which makes the expected scale 0.5 whatever the
        // font; the height of 1000 keeps the vertical fit out of play.
        fit.BoxSize = new Vector2(doubled / 2, 1000);
        fit.ScaleText();
        Assert.Equal(0.5f, label.Object.LocalScale.X, 2);
        Assert.True(doubled > width);

        // A text narrower than the box must bring the scale back to one, neither keeping the
        // earlier 0.5 nor growing to fill the box.
        label.Text = "W";
        fit.ScaleText();
        Assert.Equal(Vector3.One, label.Object.LocalScale);
    }

    [Fact]
    public void A_claimed_number_counts_down_to_zero()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25);
        var text = new SceneObject("claim").Add(new TextLabel { Text = "12,500" });
        var claimer = text.Object.Add(new ClaimerItem { m_Text = text });
        claimer.Run();
        // Four frames are 1 s, by when the number must have moved; six more make 2.5 s, by when it
        // must show zero.
        host.RunFrames(4);
        Assert.NotEqual("12,500", text.Text);
        host.RunFrames(6);
        Assert.Equal("0", text.Text);
    }
}
