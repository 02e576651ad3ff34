/*
 * Builds a scene around the small scene scripts and then checks that they move what they are
 * attached to. Create lays out the sky, the tray, the speaker and the restart button; the first
 * three builders return the objects or script whose motion is checked later. Starting positions
 * are read while the scene is being built, and the queued steps compare against them after a wait,
 * so they must be captured before the scripts have run. Plain shapes and captions go through
 * shared helpers that place them and set their sorting order.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Input;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The small scene scripts side by side: a sky whose clouds drift right (two in world space, one
/// inside its panel), a floating puck that a steady push slides along a tray, a speech bubble bobbing its dots
/// beside a little figure, and a RESTART button that (like three fingers anywhere) builds the scene
/// again from the start. <c>--arg push=N</c> sets the puck's push.
/// </summary>
public sealed class SceneScriptsTestScene : TestScene
{
    /// <summary>
    /// Base of the sorting orders used here. Pieces add small offsets so that faces cover their
    /// rims; the button starts at +40, well above the offsets passed elsewhere, which end at +5.
    /// </summary>
    private const int Order = 10;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("push", "60", "the steady sideways push on the floating puck (mass 1)"),
    ];

    protected override void Create(SceneObject root)
    {
        // Installed before any script is added, so that code logging through this slot finds a log
        // over this scene's engine from the start.
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Scene scripts", "Drifting clouds, a steady push, a speech bubble and a restart (or three fingers)");
        var clouds = Sky(root);
        // The push is read as a whole number with 0 and 100,000 as its bounds. At 0 no force acts
        // on the puck, so the later check for more than 20 units of slide needs a larger value.
        var puck = Tray(root, IntArgument("push", 0, 100_000));
        var bubble = Speaker(root);
        RestartButton(root);

        var startX = puck.Position.X;
        var cloudStarts = clouds.Select(c => c.Position.X).ToArray();
        var waited = 0;
        // The counter rises once per evaluation, so the condition first holds on the 91st.
        AddUntilStep("the scripts run a while", () => ++waited > 90, 120);
        AddAssert("the push slides the puck right", () => puck.Position.X > startX + 20f);
        // The index pairs each cloud with its own start, so both arrays must keep the order Sky
        // returned; a single cloud that stands still fails the check.
        AddAssert("every cloud drifts right", () => clouds.Select((c, i) => c.Position.X > cloudStarts[i]).All(moved => moved));
        // One dot above -5.5 at the moment of the check is enough. The routine is tested first, so
        // a bubble with no animation routine fails without its dots being read.
        AddAssert("the bubble's dots are bobbing", () => bubble.animationRoutine != null && new[] { bubble.dot_1, bubble.dot_2, bubble.dot_3 }.Any(d => d!.LocalPosition.Y > -5.5f));
    }

    /// <summary>
    /// Text that does not parse as a colour gives white instead of an exception, so a mistyped
    /// value shows up only on screen.
    /// </summary>
    private static Color Hex(string hex) => Color.TryParseHex(hex, out var color) ? color : Color.White;

    /// <summary>
    /// Puts the view on a new child object, so the position is relative to the parent. The view is
    /// returned so that callers can set what is not a parameter here, such as a corner radius or a
    /// radial gradient.
    /// </summary>
    private static ShapeView Shape(SceneObject parent, string name, ShapeKind kind, Vector2 size, Color top, Color bottom, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at };
        return obj.Add(new ShapeView { Kind = kind, Size = size, Color = top, GradientBottom = bottom });
    }

    private static ShapeView Rounded(SceneObject parent, string name, Vector2 size, float radius, Color top, Color bottom, Vector3 at, int order)
    {
        var shape = Shape(parent, name, ShapeKind.RoundedRectangle, size, top, bottom, at, order);
        shape.CornerRadius = radius;
        return shape;
    }

    private static ShapeView Ball(SceneObject parent, string name, Vector2 size, Color light, Color dark, Vector3 at, int order)
    {
        var ball = Shape(parent, name, ShapeKind.Ellipse, size, light, dark, at, order);
        ball.Gradient = ShapeGradient.Radial;
        return ball;
    }

    private static TextLabel Label(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order)
    {
        var obj = new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at };
        return obj.Add(new TextLabel { Text = text, Font = "bold", FontSize = size, Color = color });
    }

    // An orange pill whose press (a touch on its area) restarts the scene.
    private static void RestartButton(SceneObject root)
    {
        var button = new SceneObject("RestartButton", root) { LocalPosition = new Vector3(700f, -420f, -2f) };
        var size = new Vector2(300f, 110f);
        // Shadow and rim are 12 units larger than the face both ways, which leaves a 6 unit border
        // on each side; their radius of 60 against the face's 54 keeps that border even around the
        // corners.
        Rounded(button, "Shadow", size + new Vector2(12f, 12f), 60f, Hex("#000000").WithAlpha(0.35f), Hex("#000000").WithAlpha(0.35f), new Vector3(4f, -8f, 0f), Order + 40);
        Rounded(button, "Rim", size + new Vector2(12f, 12f), 60f, Hex("#fff6d0"), Hex("#a85a00"), Vector3.Zero, Order + 41);
        Rounded(button, "Face", size, 54f, Hex("#fb923c"), Hex("#9a3412"), Vector3.Zero, Order + 42);
        var label = Label(button, "Text", "RESTART", 46f, Hex("#fff6d0"), Vector3.Zero, Order + 43);
        label.OutlineWidth = 3f;
        label.OutlineColor = Hex("#7c2d12");
        // The touch area equals the face, 300 by 110, so the rim and shadow around it lie outside.
        // It sits on the same object as the Restart script.
        button.Add(new BoxCollider { Size = size });
        button.Add(new Restart());
    }

    private static SceneObject[] Sky(SceneObject root)
    {
        var panel = new SceneObject("SkyPanel", root) { LocalPosition = new Vector3(0f, 130f, 0f) };
        Rounded(panel, "Rim", new Vector2(1640f, 380f), 36f, Hex("#fff6c8"), Hex("#9a5a06"), Vector3.Zero, Order);
        Rounded(panel, "Air", new Vector2(1620f, 360f), 30f, Hex("#4fb3f6"), Hex("#dff4ff"), Vector3.Zero, Order + 1);
        Ball(panel, "Sun", new Vector2(120f, 120f), Hex("#fffbe6"), Hex("#fde68a"), new Vector3(640f, 90f, 0f), Order + 2);
        // All three clouds are children of the panel; only the script added to them differs, so
        // world-space and local drifting can be compared side by side.
        var world = new[]
        {
            SceneScriptArt.FarCloud(panel, "WorldCloud0", new Vector3(-640f, 80f, 0f), 0.8f, Order + 3, 0.85f),
            SceneScriptArt.FarCloud(panel, "WorldCloud1", new Vector3(120f, 40f, 0f), 0.6f, Order + 3, 0.8f),
        };
        foreach (var cloud in world)
        {
            cloud.Add(new CloudTweenScript());
        }

        var local = SceneScriptArt.FarCloud(panel, "LocalCloud", new Vector3(-260f, -90f, 0f), 0.7f, Order + 3, 0.9f);
        local.Add(new CloudTweenLocal());
        Label(panel, "Caption", "CloudTweenScript  ·  CloudTweenLocal", 26f, Hex("#1e3a5f"), new Vector3(-520f, -150f, 0f), Order + 4);
        return [.. world, local];
    }

    /// <summary>
    /// The walls' inner faces are at x = ±390 and the puck starts at -320 with radius 35, so it can
    /// slide 675 units right before touching the right wall. Its lower edge starts at -55, 25 above
    /// the floor's top at -80.
    /// </summary>
    private static SceneObject Tray(SceneObject root, int push)
    {
        var tray = new SceneObject("Tray", root) { LocalPosition = new Vector3(-420f, -300f, 0f) };
        Rounded(tray, "Back", new Vector2(820f, 220f), 28f, Hex("#334155"), Hex("#0f172a"), Vector3.Zero, Order);
        Label(tray, "Caption", "AddConstantForce", 26f, Hex("#cbd5e1"), new Vector3(0f, 80f, 0f), Order + 1);
        Wall(tray, "Floor", new Vector2(0f, -90f), new Vector2(800f, 20f));
        Wall(tray, "LeftWall", new Vector2(-400f, 0f), new Vector2(20f, 200f));
        Wall(tray, "RightWall", new Vector2(400f, 0f), new Vector2(20f, 200f));
        var puck = new SceneObject("Puck", tray) { LocalPosition = new Vector3(-320f, -20f, 0f) };
        Ball(puck, "Face", new Vector2(70f, 70f), Hex("#fde047"), Hex("#ca8a04"), Vector3.Zero, Order + 3);
        Label(puck, "Arrow", "→", 40f, Hex("#713f12"), Vector3.Zero, Order + 4);
        // Without gravity only the push sets the puck moving, and with mass 1 the push is also its
        // acceleration. The high angular drag damps spinning, which would turn the arrow with the
        // puck.
        puck.Add(new RigidBody2D { Kind = BodyKind2D.Dynamic, Mass = 1f, GravityScale = 0f, AngularDrag = 100f });
        // Half of the face's 70 unit width, so the puck meets the walls where it is drawn.
        puck.Add(new CircleCollider2D { Radius = 35f });
        puck.Add(new AddConstantForce { CONSTANT_FORCE = new Vector3(push, 0f, 0f) });
        return puck;
    }

    /// <summary>
    /// The collider takes the same size as the drawn face, so changing the size argument moves both
    /// together. The static body keeps the wall in place when the puck pushes against it.
    /// </summary>
    private static void Wall(SceneObject tray, string name, Vector2 at, Vector2 size)
    {
        var wall = new SceneObject(name, tray) { LocalPosition = new Vector3(at, 0f) };
        Rounded(wall, "Face", size, 6f, Hex("#94a3b8"), Hex("#475569"), Vector3.Zero, Order + 2);
        wall.Add(new RigidBody2D { Kind = BodyKind2D.Static });
        wall.Add(new BoxCollider2D { Size = size });
    }

    /// <summary>
    /// The bubble is a child of the figure, placed up and to its left, and its script is returned
    /// so that Create can check the animation and dots.
    /// </summary>
    private static SpeechBubbleScript Speaker(SceneObject root)
    {
        var figure = new SceneObject("Speaker", root) { LocalPosition = new Vector3(300f, -330f, 0f) };
        Ball(figure, "Body", new Vector2(120f, 130f), Hex("#3aa048"), Hex("#145a20"), new Vector3(0f, -30f, 0f), Order + 1);
        Ball(figure, "Face", new Vector2(84f, 84f), Hex("#ffd0a8"), Hex("#d08a60"), new Vector3(0f, 60f, 0f), Order + 2);
        Ball(figure, "EyeL", new Vector2(10f, 14f), Hex("#1f2937"), Color.Black, new Vector3(-15f, 66f, 0f), Order + 3);
        Ball(figure, "EyeR", new Vector2(10f, 14f), Hex("#1f2937"), Color.Black, new Vector3(15f, 66f, 0f), Order + 3);
        Label(figure, "Caption", "SpeechBubbleScript", 26f, Hex("#cbd5e1"), new Vector3(0f, -130f, 0f), Order + 1);
        return SceneScriptArt.SpeechBubble(figure, "SpeechBubble", new Vector3(-140f, 170f, 0f), Order + 5, tailSide: 1f);
    }
}
