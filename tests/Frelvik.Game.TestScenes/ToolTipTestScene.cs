/*
 * Tests a hint bubble through simulated taps and the recorded frames. Create builds an info button
 * and a bubble, links them with a ToolTip, then lets the hint run out once and cuts it short the
 * second time. Hint finds the bubble in the last frame, and null from it is taken to mean hidden.
 */
using System.Numerics;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A pay-table info button with a hint bubble: a tap shows the hint, it stays, fades and hides
/// again opaque; shown a second time, a press anywhere ends it at once.
/// </summary>
public sealed class ToolTipTestScene : Frelvik.Platform.Hosting.TestScene
{
    private static readonly Vector2 InfoAt = new(0f, -120f);
    /// <summary>
    /// Lies well outside both the button and the bubble, so the press counts as one made elsewhere.
    /// </summary>
    private static readonly Vector2 ElsewhereAt = new(-700f, -350f);
    private ShapeView bubble = null!;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Tool tip", "tap the i: the hint stays, fades out and hides; any press ends it");
        var info = SceneSetup.At(root, "Info", InfoAt, new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(120f, 120f), Color = ScenePalette.Sapphire, GradientBottom = ScenePalette.PanelDark }).Object;
        SceneSetup.At(info, "InfoMark", Vector2.Zero, new TextLabel { Text = "i", Font = "bold", FontSize = 80f, Color = Color.White }).Object.SortingOrder = 1;
        // Covers the square around the 120-unit circle and gives the button an area to be hit.
        info.Add(new BoxCollider { Size = new Vector2(120f, 120f) });
        var button = info.Add(new UiButton());
        bubble = SceneSetup.At(root, "Hint", new Vector2(0f, 110f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(900f, 160f), CornerRadius = 30f, Color = ScenePalette.Panel });
        SceneSetup.At(bubble.Object, "HintText", Vector2.Zero, new TextLabel { Text = "3 scatters anywhere start 10 free spins", FontSize = 40f, Color = ScenePalette.Ink }).Object.SortingOrder = 1;
        var tip = root.Add(new ToolTip { item = button, renderer = bubble, StayDuration = 1f, FadeDuration = 0.5f });
        // Created by the first tap step and used again by the later ones, which therefore depend
        // on that step having run.
        var pointer = (ScenePointer?)null;

        // Asks for a frame with content first; otherwise the check would pass on an empty record
        // before anything was drawn.
        AddUntilStep("the hint starts hidden", () => Recorder.LastFrame.Count > 0 && Hint() is null && !Recorder.DrewText("3 scatters anywhere start 10 free spins"));
        AddStep("tap the info button", () => (pointer = ScenePointer.For(Engine)).Tap(InfoAt));
        AddUntilStep("the hint shows opaque with its text", () => Hint() is { } hint && hint.Command.Tint.A == 1f && Recorder.DrewText("3 scatters anywhere start 10 free spins"));
        // Strictly between 0 and 1, so it takes a frame from the middle of the fade to pass.
        AddUntilStep("after its stay it fades", () => Hint() is { } hint && hint.Command.Tint.A is > 0f and < 1f, 120);
        AddUntilStep("faded out it hides", () => Hint() is null && !tip.isRunning, 120);
        // If the fade's last alpha were left in the tint, the second showing would be invisible.
        AddAssert("its colour is opaque again for the next time", () => bubble.Tint == Color.White);
        AddStep("tap the info button again", () => pointer!.Tap(InfoAt));
        AddUntilStep("the hint shows again", () => Hint() is not null && tip.isRunning);
        AddStep("press somewhere else", () => pointer!.Tap(ElsewhereAt));
        // The limit of 10 is far below the 120 allowed for the stay and the fade, so a hint that
        // merely ran its course would fail here.
        AddUntilStep("the press ends the hint at once", () => Hint() is null && !tip.isRunning, 10);
    }

    private DrawRecord? Hint() => Recorder.LastFrame.FirstOrDefault(r => r.ObjectName == "Hint");
}
