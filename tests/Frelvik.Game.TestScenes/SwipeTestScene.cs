/*
 * Sends scripted pointer drags to a swipe detector on a pad and checks which events come back.
 * Create wires the detector's events to lists and a counter, and a separate SwipeControl to a
 * running sum of sideways movement. Each step calls Drag, and the wait after it lets the pointer
 * finish before the results are compared. The lists and the interaction counter are not cleared
 * between drags, so the expected counts build up and the steps must keep their order.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A swipe pad: a drag that began on it locks onto an axis and names the side that comes in on
/// release; a nudge under the threshold and a drag begun outside it name nothing. The pointer's
/// sideways movement per held frame is added up for each drag and shown under the pad.
/// </summary>
public sealed class SwipeTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The pad's position, from which the drags on the pad take their end points.
    /// </summary>
    private static readonly Vector2 PadAt = new(0f, 40f);
    private readonly List<SwipeData> started = [];
    private readonly List<SwipeData> ended = [];
    /// <summary>
    /// Goes up for a nudge too, unlike the ended list, so it can tell that a press is over when no
    /// swipe came of it.
    /// </summary>
    private int interactionsEnded;
    private float heldDistanceX;
    /// <summary>
    /// False from the start of a drag until its first movement report, which is thereby left out of
    /// the sum.
    /// </summary>
    private bool heldBefore;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Swipes", "drag on the pad: the axis locks, the release names the side that comes in");
        var pad = SceneSetup.At(root, "Pad", PadAt, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(900f, 420f), CornerRadius = 40f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark }).Object;
        var area = pad.Add(new BoxCollider { Size = new Vector2(900f, 420f) });
        var direction = SceneSetup.At(pad, "Direction", Vector2.Zero, new TextLabel { Text = "SWIPE ME", Font = "bold", FontSize = 64f, Color = ScenePalette.Gold, OutlineWidth = 3f, OutlineColor = ScenePalette.DeepGold });
        var distance = SceneSetup.At(root, "Distance", new Vector2(0f, -260f), new TextLabel { Text = "0 px", FontSize = 36f, Color = ScenePalette.Ink });
        var detector = pad.Add(new SwipeDetector { m_swipeArea = area });
        detector.OnSwipeStarted += started.Add;
        detector.OnSwipeEnded += data =>
        {
            ended.Add(data);
            // The label changes here alone, so after a nudge or an outside drag it still shows the
            // last real swipe.
            direction.Text = "SWIPE " + data.Direction;
        };
        detector.OnSwipeInteractionEnded += () => interactionsEnded++;
        var control = root.Add(new SwipeControl());
        control.OnSwipeDelta += delta =>
        {
            // The first held frame jumps from wherever the pointer was; only the drag itself counts.
            if (heldBefore)
            {
                heldDistanceX += delta.X;
                distance.Text = $"{heldDistanceX:0} px";
            }

            heldBefore = true;
        };
        // Created by the first drag step and reused by the later ones, which is why they can take
        // it as not null.
        var pointer = (ScenePointer?)null;

        // The pointer goes from x 300 to x -300. Moving left brings in what lies to the right, so
        // the expected name is RIGHT.
        AddStep("drag to the left across the pad", () => Drag(pointer = ScenePointer.For(Engine), PadAt + new Vector2(300f, 0f), PadAt + new Vector2(-300f, 0f)));
        AddUntilStep("the pad names the right side", () => !pointer!.IsBusy && Recorder.DrewText("SWIPE RIGHT"));
        AddAssert("the drag locked onto x once and ended once", () => started.Count == 1 && started[0].State == eSwipeState.ON_X_AXIS && ended.Count == 1 && interactionsEnded == 1);
        // The sum is in screen pixels while the drag is given in world units, so both ends are
        // converted before they are compared. Both values keep their sign, and a difference under
        // one pixel is allowed.
        AddAssert("the held movement adds up to the drag's screen length", () =>
            MathF.Abs(heldDistanceX - (Engine.WorldToScreen(PadAt + new Vector2(-300f, 0f)).X - Engine.WorldToScreen(PadAt + new Vector2(300f, 0f)).X)) < 1f);
        AddStep("drag down the pad", () => Drag(pointer!, PadAt + new Vector2(0f, 150f), PadAt + new Vector2(0f, -150f)));
        AddUntilStep("the pad names the lower side", () => !pointer!.IsBusy && Recorder.DrewText("SWIPE DOWN"));
        AddAssert("the drag locked onto y", () => started.Count == 2 && started[1].State == eSwipeState.ON_Y_AXIS && ended[1].Direction == eSwipeDirection.DOWN);
        // Moves 8 units on each axis, about 11 in a straight line, which stays below the swipe
        // threshold.
        AddStep("nudge the pad", () => Drag(pointer!, PadAt, PadAt + new Vector2(8f, 8f)));
        // Three interactions by now: the two swipes and the nudge.
        AddUntilStep("the nudge ends its interaction", () => !pointer!.IsBusy && interactionsEnded == 3);
        AddAssert("a nudge under the threshold is no swipe", () => started.Count == 2 && ended.Count == 2 && Recorder.DrewText("SWIPE DOWN"));
        // At y -400 the drag runs 440 units below the pad's position, more than the pad's full
        // height of 420.
        AddStep("drag sideways below the pad", () => Drag(pointer!, new Vector2(300f, -400f), new Vector2(-300f, -400f)));
        AddUntilStep("the drag is over", () => !pointer!.IsBusy && !detector.m_isMouseDown);
        AddAssert("a drag begun outside the pad names nothing", () => started.Count == 2 && ended.Count == 2 && Recorder.DrewText("SWIPE DOWN"));
        AddStep("drag up the pad", () => Drag(pointer!, PadAt + new Vector2(0f, -150f), PadAt + new Vector2(0f, 150f)));
        AddUntilStep("the pad names the upper side", () => !pointer!.IsBusy && Recorder.DrewText("SWIPE UP"));
    }

    /// <summary>
    /// Clears the sum and its first-report flag before pressing, so each drag is measured by
    /// itself. The pointer plays the movement over the following frames; callers wait for IsBusy to
    /// become false.
    /// </summary>
    private void Drag(ScenePointer pointer, Vector2 from, Vector2 to)
    {
        heldBefore = false;
        heldDistanceX = 0f;
        pointer.Press(from);
        pointer.Move(from, to, 10);
        pointer.Release();
    }
}
