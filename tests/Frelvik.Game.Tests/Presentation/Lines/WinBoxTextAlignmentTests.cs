/*
 * Covers the margin sum on its own, then the same rule at work in an instantiated box whose text
 * changes between frames.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>A win amount kept inside its box ("LineWinAmountText").</summary>
[Collection(GameStatics.Name)]
public sealed class WinBoxTextAlignmentTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, -10f)]
    [InlineData(80f, -80f)]
    [InlineData(100f, -80f)]
    public void An_amount_longer_than_the_box_less_its_free_end_grows_the_text_area_right_by_at_most_80(float overBy, float rightMargin)
    {
        // With a box of 200 and a free end of 20, text may be 180 wide. At 190 the right margin is
        // -10; at 280 the excess of 100 is capped at 80. A negative margin widens the area.
        var alignment = new WinBoxTextAlignment();
        Assert.Equal(new Vector4(0f, 0f, rightMargin, 0f), alignment.MarginsFor(200f - 20f + overBy, 200f));
        Assert.Equal(Vector4.Zero, alignment.MarginsFor(50f, 200f));
    }

    [Fact]
    public void The_amount_box_realigns_its_text_when_the_amount_changes_keeping_its_left_edge()
    {
        using var rig = new LineRig();
        LineWinAmountTemplate.Register(rig.Engine);
        var box = rig.Engine.Templates.Instantiate(LineWinAmountTemplate.TEMPLATE)!;
        box.Position = new Vector3(300f, 200f, -10f);
        var alignment = box.GetInChildren<WinBoxTextAlignment>()!;
        var text = alignment.Object.Get<TextLabel>()!;
        var width = LineWinAmountTemplate.BoxSize.X;

        text.Text = "1,250";
        // The new text takes effect on the margins when a frame runs, so a frame follows each
        // change.
        rig.RunFrames();
        Assert.Equal(Vector4.Zero, alignment.Margins);
        Assert.Equal(width, text.Box.X);
        // Position is the centre, so a box 80 wider must move 40 right to keep this edge.
        var left = alignment.Object.Position.X - (text.Box.X / 2f);

        text.Text = "123,456,789,012";
        rig.RunFrames();
        Assert.True(WinBoxTextAlignment.PreferredWidth(text) > width);
        Assert.Equal(-80f, alignment.Margins.Z);
        Assert.Equal(width + 80f, text.Box.X);
        Assert.Equal(left, alignment.Object.Position.X - (text.Box.X / 2f), 3);
        rig.RunFrames();
        Assert.Contains("123,456,789,012", rig.Renderer.Texts);

        // A short amount after a long one must undo the widening.
        text.Text = "75";
        rig.RunFrames();
        Assert.Equal((Vector4.Zero, width), (alignment.Margins, text.Box.X));
    }
}
