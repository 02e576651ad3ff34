/*
 * Sets up three cameras over one small world and checks draw order, layer filtering, corner
 * anchoring, zoom and hit testing. The layer masks decide what each camera sees, and the depths
 * decide when it draws. The first until-step waits for a recorded frame, and the assertions after
 * it index the recorded views in the order it confirmed.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.TestScenes;

/// <summary>
/// Cameras: a machine camera over 1024 × 768 world units on layer 0, a UI camera drawn above it
/// on layer 5, a minimap camera drawing into a render texture shown by a sprite, markers anchored to the corners of the view, zoom, and a button hit through the
/// main camera's screen-to-world mapping.
/// </summary>
public sealed class CameraTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int UiLayer = 5;

    /// <summary>The render texture the minimap camera draws into and the minimap sprite shows.</summary>
    private const string Minimap = "rt/minimap";

    protected override void Create(SceneObject root)
    {
        // A culling mask has one bit per layer, so 1 << 0 selects layer 0 alone and 1 << UiLayer
        // selects layer 5.
        var machine = new SceneObject("MachineCamera", root).Add(new Camera { NativeResolution = new Vector2(1024f, 768f), IsMain = true, CullingMask = 1 << 0, ClearColor = Color.FromBytes(20, 30, 50) });
        var uiObject = new SceneObject("UiCamera", root);
        var ui = uiObject.Add(new Camera { Depth = 1, CullingMask = 1 << UiLayer });
        // Depth -1 draws this camera first, so the texture is filled before the UI camera shows it
        // in the same frame. A zoom of 0.8 takes in 1 / 0.8 = 1.25 times as much world in each
        // direction.
        new SceneObject("MinimapCamera", root).Add(new Camera { NativeResolution = new Vector2(1024f, 768f), Depth = -1, CullingMask = 1 << 0, TargetTexture = Minimap, ClearColor = Color.Black, Zoom = 0.8f });
        var minimap = SceneSetup.At(root, "Minimap", new Vector2(-700f, 380f), new SpriteView { Sprite = Minimap, Size = new Vector2(320f, 180f) });
        // On the UI layer the sprite is outside the minimap camera's mask, so the texture is not
        // drawn into itself.
        minimap.Object.SetLayerRecursively(UiLayer);
        var board = SceneSetup.At(root, "Board", Vector2.Zero, new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1024f, 768f), CornerRadius = 40f, Color = Color.FromBytes(60, 90, 160), GradientBottom = Color.FromBytes(20, 30, 70) });
        var corners = new List<CameraAnchor>();
        // TopLeft comes first because the checks below use corners[0] as the top-left marker.
        foreach (var anchor in new[] { ScreenAnchor.TopLeft, ScreenAnchor.TopRight, ScreenAnchor.BottomLeft, ScreenAnchor.BottomRight })
        {
            var marker = SceneSetup.At(root, $"Marker{anchor}", Vector2.Zero, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(60f, 60f), Color = Color.Yellow });
            marker.Object.SetLayerRecursively(UiLayer);
            var corner = marker.Object.Add(new CameraAnchor { Anchor = anchor, Camera = ui, Offset = Inward(anchor) });
            corners.Add(corner);
        }

        var button = SceneSetup.At(root, "Button", new Vector2(0f, -200f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(300f, 100f), CornerRadius = 50f, Color = Color.Green });
        button.Object.Add(new BoxCollider { Size = new Vector2(300f, 100f) });
        var clicks = button.Object.Add(new ClickCounter());

        AddAssert("the machine camera covers a wider screen by fitting its 4:3 frame to the width", () => machine.AppliedMode == CameraScaleMode.FitWidth);
        // Views may be null until a frame is recorded; comparing with true treats that as not
        // ready yet.
        AddUntilStep("cameras draw in depth order", () => Views()?.Select(v => v.Name).SequenceEqual(["MinimapCamera", "MachineCamera", "UiCamera"]) == true);
        AddAssert("the minimap camera draws into the texture the minimap shows", () => Views()![0].TargetTexture == Minimap);
        AddAssert("each camera draws its own layers", () => Views()![1].Draws(Command(board)) && !Views()![2].Draws(Command(board)));
        AddUntilStep("the top-left marker sits in the view's corner", () => Near(corners[0].Object.Position, ui.AnchorPoint(ScreenAnchor.TopLeft) + corners[0].Offset));
        // Taps the button's centre as mapped to the screen. If the input source is not simulated
        // nothing is tapped, and the next step waits for a click.
        AddStep("tap the button on the screen", () => (Engine.InputSource as SimulatedInput)?.Tap(Engine.WorldToScreen(new Vector2(0f, -200f))));
        AddUntilStep("the button was clicked through the main camera", () => clicks.Clicks == 1);
        AddStep("zoom the machine camera in", () => machine.Zoom = 2f);
        // 1024 units across at zoom 1 become 1024 / 2 = 512.
        AddAssert("zoom halves the world in view", () => MathF.Abs(machine.VisibleWorld.Width - 512f) < 0.01f);
        AddStep("let the UI camera use the right half", () => ui.Viewport = new RectangleF(0.5f, 0f, 0.5f, 1f));
        // AnchorPoint is read again here, so the expected corner is that of the new viewport.
        AddUntilStep("the markers followed the narrower view", () => Near(corners[0].Object.Position, ui.AnchorPoint(ScreenAnchor.TopLeft) + corners[0].Offset));
    }

    /// <summary>
    /// World y points up, so top corners step down and bottom ones step up: TopLeft gives (60,
    /// -60). A marker of radius 30 then sits 30 units clear of both edges.
    /// </summary>
    private static Vector2 Inward(ScreenAnchor anchor) => new(
        anchor is ScreenAnchor.TopLeft or ScreenAnchor.BottomLeft ? 60f : -60f,
        anchor is ScreenAnchor.TopLeft or ScreenAnchor.TopRight ? -60f : 60f);

    private static bool Near(Vector3 a, Vector2 b) => Vector2.Distance(new Vector2(a.X, a.Y), b) < 0.01f;

    private IReadOnlyList<CameraView>? Views() => Recorder.LastCameras;

    /// <summary>
    /// First throws if the view's object was not drawn in the last frame.
    /// </summary>
    private DrawCommand Command(ShapeView view) =>
        Recorder.LastFrame.First(r => r.ObjectName == view.Name).Command;
}
