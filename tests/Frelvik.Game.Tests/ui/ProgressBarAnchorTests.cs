/*
 * Places a knob by a progress bar's fill and reads its world position. The anchor takes the bar's
 * progress and orientation, finds the end of the fill and adds its offset. No frame runs after the
 * progress is set, so the position must be right as soon as it is read.
 */
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>The anchor rides the drawn end of the fill, clamped with it, and keeps its own depth.</summary>
public sealed class ProgressBarAnchorTests
{
    /// <summary>
    /// The fill is 400 by 40 around X 300, so it spans 100 to 500 and -20 to 20. Progress 1.5 is
    /// held at 500, plus 10 gives 510; vertically 0.25 gives -20 + 10 = -10.
    /// </summary>
    [Theory]
    [InlineData(Orientation.HORIZONTAL, 0f, 110f, 20f)]
    [InlineData(Orientation.HORIZONTAL, 0.5f, 310f, 20f)]
    [InlineData(Orientation.HORIZONTAL, 1.5f, 510f, 20f)]
    [InlineData(Orientation.VERTICAL, 0.25f, 510f, -10f)]
    public void The_anchor_sits_at_the_fill_end_plus_its_offset(Orientation orientation, float progress, float x, float y)
    {
        using var host = new HeadlessHost();
        var bar = new SceneObject("bar") { LocalPosition = new Vector3(300, 0, 0) };
        var fill = new SceneObject("fill", bar).Add(new ShapeView { Size = new Vector2(400, 40) });
        var progressBar = bar.Add(new ProgressBar { clippedSprite = fill, orientation = orientation });
        var knob = new SceneObject("knob") { LocalPosition = new Vector3(0, 0, -3) };
        knob.Add(new ProgressBarAnchor { progressBar = progressBar, offset = new Vector2(10, 0) });
        progressBar.progress = progress;
        Assert.Equal(new Vector3(x, y, -3), knob.Position);
    }
}
