/*
 * Checks helpers that keep a text label, or something beside it, in step with another value.
 * TextFormatter, SynchedText, TextSizeSync and TextSpriteAnchor do their work as frames run, so
 * those tests change the source and then advance the host. AutoSizedText is called directly and
 * needs no frame here. TextFormatter can also be triggered by hand through TextChanged.
 */
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>Texts kept in step: size tags around a word on change, copies, shared font sizes, fitting by font size, a sprite beside a line.</summary>
public sealed class TextKinTests
{
    [Fact]
    public void The_first_text_waits_for_a_change_then_every_occurrence_gets_its_size_once()
    {
        using var host = new HeadlessHost();
        var label = new SceneObject("label").Add(new TextLabel { Text = "1 FREE SPIN" });
        var formatter = label.Object.Add(new TextFormatter { stringToResize = "FREE", sizeToResizeTo = 20 });
        // These frames let the formatter take in the initial text, which must stay untagged
        // although it contains the word.
        host.RunFrames(2);
        Assert.Equal("1 FREE SPIN", label.Text);

        label.Text = "FREE FREE";
        // Adding the tags changes the text as well, so the extra frames prove that the formatter
        // does not wrap its own output again.
        host.RunFrames(3);
        Assert.Equal("<size=20>FREE</size> <size=20>FREE</size>", label.Text);

        label.Text = "FREE";
        // No frame runs between the assignment and the assertion, so the direct call must format
        // at once.
        formatter.TextChanged();
        Assert.Equal("<size=20>FREE</size>", label.Text);
    }

    [Fact]
    public void Copies_and_font_sizes_follow_their_source_every_frame()
    {
        using var host = new HeadlessHost();
        var source = new SceneObject("source").Add(new TextLabel { Text = "12,000", FontSize = 40 });
        var copy = new SceneObject("copy").Add(new TextLabel());
        copy.Object.Add(new SynchedText { textToCopy = source });
        var others = new[] { new SceneObject("a").Add(new TextLabel()), new SceneObject("b").Add(new TextLabel()) };
        new SceneObject("sync").Add(new TextSizeSync { textMeshToSync = source, textMeshes = [.. others] });
        host.RunFrames(1);
        // The values change after a first frame has passed, so a follower that copied its source
        // just once at start would fail.
        source.Text = "15,000";
        source.FontSize = 28;
        host.RunFrames(1);
        Assert.Equal("15,000", copy.Text);
        Assert.All(others, o => Assert.Equal(28f, o.FontSize));
    }

    [Fact]
    public void Fitting_by_font_size_shrinks_the_font_not_the_object()
    {
        using var host = new HeadlessHost();
        // Without wrapping the title stays on one line, so the font size must shrink to bring its
        // width within 200.
        var label = new SceneObject("label").Add(new TextLabel { Text = "A VERY LONG TITLE INDEED", FontSize = 60, WordWrap = false });
        var fit = label.Object.Add(new AutoSizedText { BoxSize = new Vector2(200, 80) });
        fit.ScaleText();
        Assert.True(label.AppliedFontSize < 60f);
        Assert.True(label.MeasuredBounds.Width <= 200f + 0.5f);
        // The original size must survive the fit and the object scale must stay at one; this is
        // what sets it apart from fitting by scale.
        Assert.Equal((60f, Vector3.One), (fit.originalFontSize, label.Object.LocalScale));
    }

    [Theory]
    [InlineData(false, -1f, -100f)]
    [InlineData(true, 1f, -100f)]
    [InlineData(false, -1f, 0f)]
    public void The_sprite_sits_at_an_edge_of_the_first_line(bool rightEdge, float side, float xOffset)
    {
        using var host = new HeadlessHost();
        var text = new SceneObject("text") { LocalPosition = new Vector3(50, 10, 0) }.Add(new TextLabel { Text = "250" });
        var sprite = new SceneObject("coin").Add(new TextSpriteAnchor { anchorText = text, alignToRightEdge = rightEdge, xOffSet = xOffset, yOffSet = 5 });
        host.RunFrames(1);
        // The label is centred on X 50, so an edge lies half the line width away: a width of 60
        // with the left edge and an offset of -100 would give 50 - 30 - 100 = -80.
        var expected = 50 + (text.FirstLineWidth * 0.5f * side) + xOffset;
        // With a width of zero both edges would coincide and the rows could not tell left from
        // right.
        Assert.True(text.FirstLineWidth > 0);
        Assert.Equal(new Vector3(expected, 15, 0), sprite.Object.LocalPosition);
    }
}
