/*
 * Drives two progress bars through ordinary, overfull and negative values and compares the sparks
 * with the fills in the last recorded frame. Bar builds a panel with its fill, Spark builds the
 * object that follows a bar, and Set gives both bars the same share. The checks read drawn
 * positions from the Recorder by object name, so the names given here must match those used in the
 * checks. Each change is followed by a waiting step, because the drawn frame comes after the
 * change.
 */
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A jackpot meter filling sideways and a thermometer filling upwards, each with a spark riding the
/// end of its fill: the spark follows every change, stops at the full end past 100% and at the
/// start edge below 0%, where the fill itself is no longer drawn.
/// </summary>
public sealed class ProgressBarAnchorTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Together with MeterAt this puts the meter's ends at x = -500 and x = 500.
    /// </summary>
    private static readonly Vector2 MeterSize = new(1000f, 60f);
    private static readonly Vector2 MeterAt = new(0f, 120f);
    /// <summary>
    /// Centred on y = -190, the thermometer runs from y = -390 to y = 10.
    /// </summary>
    private static readonly Vector2 ThermometerSize = new(60f, 400f);
    private static readonly Vector2 ThermometerAt = new(0f, -190f);
    private ProgressBar meter = null!;
    private ProgressBar thermometer = null!;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Progress bar anchor", "a spark rides the end of each fill, from its start edge");
        meter = Bar(root, "Meter", MeterAt, MeterSize, Orientation.HORIZONTAL, ScenePalette.Gold);
        thermometer = Bar(root, "Thermometer", ThermometerAt, ThermometerSize, Orientation.VERTICAL, ScenePalette.Ruby);
        // The offsets, half of each bar's thickness, are what bring the sparks onto the bars'
        // centre lines, which SparksOnFillEnds checks.
        Spark(root, "MeterSpark", meter, new Vector2(0f, -MeterSize.Y / 2f));
        Spark(root, "ThermometerSpark", thermometer, new Vector2(-ThermometerSize.X / 2f, 0f));

        AddStep("fill a quarter of the meter and the thermometer", () => Set(0.25f));
        // At 25% the meter's fill ends at -500 + 250 = -250 and the thermometer's at -390 + 100 =
        // -290.
        AddUntilStep("each spark sits on its fill's end", () => SparksOnFillEnds());
        AddStep("fill 80%", () => Set(0.8f));
        // The second condition rules out the earlier frame: a quarter gave x = -250, while 80%
        // gives x = 300, right of the centre.
        AddUntilStep("the sparks moved on with the fills", () => SparksOnFillEnds() && SparkX("MeterSpark") > MeterAt.X);
        AddStep("overfill to 150%", () => Set(1.5f));
        // Compared with the bars' own ends, x = 500 and y = 10, not with the share: 150% unclamped
        // would put the meter's spark at x = 1000.
        AddUntilStep("the sparks stop at the full ends", () => Near(SparkX("MeterSpark"), MeterAt.X + (MeterSize.X / 2f)) && Near(SparkY("ThermometerSpark"), ThermometerAt.Y + (ThermometerSize.Y / 2f)));
        // Clamping concerns the drawing only. 1.5 is exact in a float, so plain equality works.
        AddAssert("the meter keeps the given value", () => meter.progress == 1.5f);
        AddStep("drop below empty", () => Set(-0.2f));
        // The expected edges, x = -500 and y = -390, come from the constants, because an undrawn
        // fill has no record to measure.
        AddUntilStep("the sparks sit on the start edges", () => Near(SparkX("MeterSpark"), MeterAt.X - (MeterSize.X / 2f)) && Near(SparkY("ThermometerSpark"), ThermometerAt.Y - (ThermometerSize.Y / 2f)));
        AddAssert("an empty fill is not drawn", () => !Recorder.LastFrame.Any(r => r.ObjectName is "MeterFill" or "ThermometerFill"));
        AddStep("fill 60%", () => Set(0.6f));
        // At 60% the ends are x = 100 and y = -150. Asking for the fill's record also confirms
        // that it is drawn again after being empty.
        AddUntilStep("the sparks follow again", () => SparksOnFillEnds() && Recorder.LastFrame.Any(r => r.ObjectName == "MeterFill"));
    }

    private static ProgressBar Bar(SceneObject root, string name, Vector2 at, Vector2 size, Orientation orientation, Color tone)
    {
        // The panel is 16 units larger in both directions, which leaves a rim of 8 around the full
        // fill.
        var bar = SceneSetup.At(root, name, at, new ShapeView { Kind = ShapeKind.Rectangle, Size = size + new Vector2(16f, 16f), Color = ScenePalette.PanelDark }).Object;
        var fill = new SceneObject(name + "Fill", bar) { SortingOrder = 1 };
        var view = fill.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = size, Color = tone, GradientBottom = ScenePalette.DeepGold });
        // FullSize equals the size the fill starts with, so a share of 1 covers the whole inner
        // area.
        var progress = bar.Add(new ProgressBar { clippedSprite = view, FullSize = size, orientation = orientation });
        return progress;
    }

    private static void Spark(SceneObject root, string name, ProgressBar bar, Vector2 offset)
    {
        // The spark hangs under the root, not under the bar, so only its anchor component ties it
        // to the bar. Order 5 keeps it above the fill's 1.
        var spark = new SceneObject(name, root) { SortingOrder = 5 };
        spark.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(48f, 48f), Color = Color.White, GradientBottom = ScenePalette.Gold, Gradient = ShapeGradient.Radial });
        spark.Add(new ProgressBarAnchor { progressBar = bar, offset = offset });
    }

    private void Set(float share)
    {
        meter.progress = share;
        thermometer.progress = share;
    }

    /// <summary>
    /// Along the fill the spark is compared with the drawn end, across it with the bar's centre. A
    /// missing fill or spark gives NaN and so makes the whole check false.
    /// </summary>
    private bool SparksOnFillEnds() =>
        Near(SparkX("MeterSpark"), FillEnd("MeterFill").X) && Near(SparkY("MeterSpark"), MeterAt.Y)
        && Near(SparkY("ThermometerSpark"), FillEnd("ThermometerFill").Y) && Near(SparkX("ThermometerSpark"), ThermometerAt.X);

    /// <summary>The right and top edge of a fill as drawn.</summary>
    private Vector2 FillEnd(string fill) =>
        Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == fill) is { } record && record.Command is ShapeCommand shape
            ? new Vector2(record.Position.X, record.Position.Y) + (shape.Size / 2f)
            : new Vector2(float.NaN);

    /// <summary>
    /// Yields NaN when nothing of that name was drawn; Near is then false, so a waiting step goes
    /// on waiting.
    /// </summary>
    private float SparkX(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name)?.Position.X ?? float.NaN;

    private float SparkY(string name) => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == name)?.Position.Y ?? float.NaN;

    /// <summary>
    /// Half a unit of tolerance absorbs float rounding. Comparisons with NaN are false.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.5f;
}
