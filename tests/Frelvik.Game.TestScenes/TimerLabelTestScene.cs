/*
 * Checks a stopwatch label against times that the scene reads from the same unscaled clock. Create
 * builds the label, starts the timer with the game at half speed, stops it twice and compares the
 * drawn text with Expected. The start and stop times are kept in fields because separate steps
 * write and read them.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A spin stopwatch: started it shows its prefix, stopped it shows the whole milliseconds passed on
/// the unscaled clock, also while the game runs at half speed; a second stop shows the same time.
/// </summary>
public sealed class TimerLabelTestScene : Frelvik.Platform.Hosting.TestScene
{
    private TimerLabel timer = null!;
    private TextLabel label = null!;
    private double startedAt;
    private double stoppedAt;
    private int frames;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Timer label", "a stopwatch on the unscaled clock, shown in whole milliseconds");
        SceneSetup.At(root, "Plate", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(900f, 200f), CornerRadius = 40f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        label = SceneSetup.At(root, "Stopwatch", Vector2.Zero, new TextLabel { Text = "READY", Font = "bold", FontSize = 72f, Color = ScenePalette.Gold, OutlineWidth = 3f, OutlineColor = ScenePalette.DeepGold });
        label.Object.SortingOrder = 1;
        timer = label.Object.Add(new TimerLabel { prefix = "SPIN ", suffix = " ms", textMesh = label });

        AddStep("start at half speed", () =>
        {
            Engine.Time.TimeScale = 0.5f;
            // Read in the same step as begin, as stoppedAt is with stop, so scene and timer should
            // see the same clock value.
            startedAt = Engine.Time.UnscaledTime;
            timer.begin();
        });
        AddUntilStep("the label shows the prefix alone", () => Recorder.DrewText("SPIN "));
        // Needs both 30 polls and half a second, so a fast frame rate cannot end the wait too
        // early.
        AddUntilStep("let half a second or more pass", () => ++frames >= 30 && Engine.Time.UnscaledTime - startedAt >= 0.5);
        AddStep("stop", () =>
        {
            stoppedAt = Engine.Time.UnscaledTime;
            timer.stop();
        });
        AddUntilStep("the label shows the unscaled milliseconds", () => Recorder.DrewText(Expected()));
        // On the scaled clock, half a second at half speed would have counted only about 250.
        AddAssert("half speed did not halve the time", () => timer.ElapsedMilliseconds >= 500);
        // The count carries on from the first wait and is not set back to 0.
        AddUntilStep("a moment later", () => ++frames >= 60);
        AddStep("stop again", () => timer.stop());
        AddUntilStep("a second stop keeps the time", () => Recorder.DrewText(Expected()));
        // The time scale belongs to the engine, not to this scene's objects, so it is put back at
        // the end.
        AddStep("back to full speed", () => Engine.Time.TimeScale = 1f);
    }

    /// <summary>
    /// The small addition keeps a product such as 499.9999999 from being floored to 499 when 500 is
    /// meant.
    /// </summary>
    private string Expected() =>
        "SPIN " + ((long)Math.Floor(((stoppedAt - startedAt) * 1000.0) + 1e-6)).ToString(CultureInfo.InvariantCulture) + " ms";
}
