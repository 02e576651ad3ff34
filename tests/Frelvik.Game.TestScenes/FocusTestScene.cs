/*
 * Lays a darkening mesh over a mock machine HUD and moves its hole from one button to another.
 * Create wires the mesh, a click area and the focus animation onto one object, and the steps then
 * start the two movements in order. Both movements report to one counter, which reads 1 after the
 * first and 2 after the second. Taps on the spotlit button are counted separately, by the action
 * given to the first movement.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.Lobbies.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The tutorial spotlight over a machine HUD: the darkening closes in from far outside onto the
/// SPIN button, its hole 2.5 times the button with a click area of the button's size, then moves
/// to the store button.
/// </summary>
public sealed class FocusTestScene : TestScene
{
    /// <summary>
    /// Used for the button, the focus target and both size checks, so these stay in agreement when
    /// it is changed.
    /// </summary>
    private static readonly Vector2 SpinSize = new(260f, 120f);

    public override string Name => "Focus";

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Tutorial Spotlight", "a darkening mesh with a hole 2.5 × the target, closing in");
        Reels(root);
        var spin = Button(root, "SPIN", new Vector2(640f, -400f), SpinSize, Color.FromBytes(80, 220, 100), Color.FromBytes(20, 120, 40));
        var store = Button(root, "STORE", new Vector2(-700f, 420f), new Vector2(200f, 80f), Color.FromBytes(255, 200, 60), Color.FromBytes(170, 90, 10));
        Button(root, "BET 1,000", new Vector2(0f, -400f), new Vector2(320f, 100f), Color.FromBytes(60, 120, 240), Color.FromBytes(20, 30, 110));
        // Order 50 puts the darkening above the buttons at 5 and their labels at 6.
        var darkening = new SceneObject("DarkenScreen", root) { SortingOrder = 50 };
        var action = new SceneObject("ActionButton", darkening);
        // The click area gets its collider and button before the mesh receives it as its action
        // button; the size check below reads this collider.
        action.Add(new BoxCollider());
        action.Add(new UiButton());
        var darken = darkening.Add(new CasinoFrelvikDarkenMesh { actionButton = action });
        // The mesh has to be built before its tint can be set on the next line.
        darken.buildMesh(Vector3.Zero, 0, 0);
        // Alpha 0 keeps the darkening invisible until a focus is asked for.
        darken.mesh!.Tint = Color.FromBytes(6, 4, 16, 0);
        var focus = darkening.Add(new DarkFocusAnimation());
        var ended = 0;
        var clicks = 0;

        AddStep("focus on SPIN from far outside", () => focus.FocusOnTarget(spin.Position, new Vector3(SpinSize, 1f), new Vector3(15f, 15f, 1f), 0.8f, () => ended++, 0f, true, () => clicks++));
        AddUntilStep("the hole closes in and the callback follows", () => ended == 1, 300);
        // Vertices 1 and 2 are opposite corners of the hole, so their difference is its size: 260
        // × 120 times 2.5 gives 650 × 300.
        AddAssert("the hole is 2.5 times the button", () => darken.mesh.Vertices[1] - darken.mesh.Vertices[2] == SpinSize * 2.5f);
        AddAssert("the click area is the button's own size", () => action.Get<BoxCollider>()!.Size == SpinSize);
        // The tap goes through the input source in screen coordinates, so it also tests that the
        // click area lies over the button. With an input source that is not simulated nothing is
        // tapped.
        AddStep("tap the spotlit button", () => (Engine.InputSource as SimulatedInput)?.Tap(Engine.WorldToScreen(new Vector2(spin.Position.X, spin.Position.Y))));
        AddUntilStep("the tap reaches the tutorial", () => clicks == 1);
        AddStep("move to the store", () => focus.MoveToTarget(store, 0.6f, () => ended++, 0.7f));
        AddUntilStep("the hole arrives over the store", () => ended == 2, 300);
    }

    private static void Reels(SceneObject root)
    {
        var window = new SceneObject("ReelWindow", root) { LocalPosition = new Vector3(0f, 20f, 0f) };
        window.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(1100f, 560f), CornerRadius = 30f, Color = Color.FromBytes(30, 22, 60), GradientBottom = Color.FromBytes(12, 8, 28) });
        string[] symbols = ["7", "BAR", "$", "7", "K", "Q", "$", "7", "BAR", "A", "K", "7", "$", "Q", "A"];
        for (var i = 0; i < symbols.Length; i++)
        {
            // Column is i % 5 and row is i / 5, both shifted to centre the grid: i = 7 lands at
            // (0, 0), i = 0 at (-420, 175) and i = 14 at (420, -175).
            var cell = new SceneObject("Cell" + i, window) { SortingOrder = 1, LocalPosition = new Vector3(((i % 5) - 2) * 210f, (1 - (i / 5)) * 175f, 0f) };
            cell.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(196f, 160f), CornerRadius = 18f, Color = Color.FromBytes(250, 245, 235), GradientBottom = Color.FromBytes(200, 190, 210) });
            new SceneObject("Symbol", cell) { SortingOrder = 2 }.Add(new TextLabel { Text = symbols[i], Font = "bold", FontSize = 72f, Color = symbols[i] == "7" ? Color.FromBytes(210, 30, 40) : Color.FromBytes(60, 40, 120) });
        }
    }

    /// <summary>
    /// Sizes follow the height: a 120-high button gets a corner radius of 60, which rounds its ends
    /// fully, and a 50.4 label. The returned object is what the focus steps aim at.
    /// </summary>
    private static SceneObject Button(SceneObject root, string text, Vector2 at, Vector2 size, Color top, Color bottom)
    {
        var button = new SceneObject(text, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 5 };
        button.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = size.Y / 2f, Color = top, GradientBottom = bottom });
        new SceneObject("Label", button) { SortingOrder = 6 }.Add(new TextLabel { Text = text, Font = "bold", FontSize = size.Y * 0.42f, Color = Color.White, OutlineWidth = 2f, OutlineColor = Color.FromBytes(20, 10, 30) });
        return button;
    }
}
