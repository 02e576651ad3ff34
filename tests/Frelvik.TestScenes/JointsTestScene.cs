/*
 * Hangs one body from a spring and another from a hinge, and fires a third at a board, then checks
 * the motion through queued steps. Hook, Body and Rope build the parts, and Create joins them and
 * reads the two scene arguments. RopeFollow redraws each rope from its body's current matrix,
 * while ShotWatch turns the ball's collision callbacks into the Point and Ended values that the
 * last steps read. The steps run in order: the pushes come before the swing checks, and the shot
 * before its contact checks.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>
/// Springs, hinges and fast shots: a crate hangs from a hook on a spring and swings back after a
/// kick off its centre; a lantern swings on a hinge; a ball fired at thousands of units a second
/// bounces off a board, a ring marks where the contact began and the counter shows its begin and end.
/// </summary>
public sealed class JointsTestScene : TestScene
{
    private static readonly Vector2 SpringHook = new(-480f, 330f);
    private static readonly Vector2 HingeHook = new(-60f, 330f);

    /// <summary>
    /// The names must match those passed to IntArgument in Create, and the defaults lie inside the
    /// ranges given there, 1 to 10 and 1000 to 60000.
    /// </summary>
    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("hertz", "2", "the spring's frequency in oscillations a second"),
        new("speed", "15000", "the shot's speed in units a second"),
    ];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        SceneSetup.Heading(root, "Joints", "a crate on a spring, a lantern on a hinge, a fast shot bouncing off a board with its contact point");
        var hertz = IntArgument("hertz", 1, 10);
        var speed = IntArgument("speed", 1000, 60000);
        Engine.Physics2D.Gravity = new Vector2(0f, -981f);

        Hook(root, "SpringHook", SpringHook);
        var crate = Body(root, "Crate", SpringHook - new Vector2(0f, 260f), new Vector2(110f, 110f), ScenePalette.Gold, ScenePalette.DeepGold);
        // The anchor is the middle of the crate's top edge, half of its 110 height. The crate
        // starts 260 below the hook, so the spring spans 205 units at first.
        var spring = crate.Object.Add(new SpringJoint2D { ConnectedAnchor = SpringHook, Anchor = new Vector2(0f, 55f), Frequency = hertz, DampingRatio = 0.15f });
        Rope(root, crate.Object, new Vector2(0f, 55f), SpringHook, ScenePalette.Muted);

        var hook = Hook(root, "HingeHook", HingeHook);
        var lantern = Body(root, "Lantern", HingeHook - new Vector2(0f, 200f), new Vector2(60f, 90f), ScenePalette.Ruby, ScenePalette.Violet);
        // The lantern starts 200 below the hook, so a local anchor 200 above its centre falls
        // exactly on the hook and the lantern turns about that point.
        var hinge = lantern.Object.Add(new HingeJoint2D { ConnectedBody = hook, Anchor = new Vector2(0f, 200f) });
        // The rope is drawn from the lantern's top edge, 45 above its centre, although the hinge's
        // pivot is at the hook.
        Rope(root, lantern.Object, new Vector2(0f, 45f), HingeHook, ScenePalette.Gold);

        var board = new SceneObject("Board", root) { LocalPosition = new Vector3(700f, -120f, 0f) };
        board.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(30f, 500f), CornerRadius = 8f, Color = ScenePalette.Panel, GradientBottom = ScenePalette.PanelDark });
        // The board is 30 thick and centred on x 700, so its near face is at 685, the value the
        // contact check expects.
        board.Add(new BoxCollider2D { Size = new Vector2(30f, 500f), Restitution = 0.9f });
        var ball = Body(root, "Shot", new Vector2(180f, -120f), new Vector2(36f, 36f), ScenePalette.Emerald, ScenePalette.Sapphire, round: true);
        // Without gravity the ball stays at the height of the board's centre until it is fired and
        // then flies level.
        ball.GravityScale = 0f;
        // At 15000 units a second the ball covers 250 units in a sixtieth of a second, far more
        // than the board's thickness, so checking its end positions alone could miss the hit.
        ball.CollisionDetection = CollisionDetection2D.Continuous;
        var label = SceneSetup.At(root, "Contacts", new Vector2(400f, -430f), new TextLabel { Text = "contacts: none yet", FontSize = 34f, Color = ScenePalette.Ink });
        // Parked far below the scene until a contact gives it a place.
        var marker = SceneSetup.At(root, "ContactPoint", new Vector2(0f, -2000f), new ShapeView { Kind = ShapeKind.Ellipse, Filled = false, Size = new Vector2(44f, 44f), LineWidth = 6f, Color = ScenePalette.Gold });
        marker.Object.SortingOrder = 20;
        var watch = ball.Object.Add(new ShotWatch(label, marker));

        // An impulse of 500 on a mass of 2 adds 250 units a second. Applied 40 below the centre,
        // it also makes the crate turn.
        AddStep("kick the crate off its centre", () => crate.AddForceAtPosition(new Vector2(500f, 0f), crate.Position + new Vector2(0f, -40f), ForceMode2D.Impulse));
        AddStep("push the lantern", () => lantern.Velocity = new Vector2(500f, 0f));
        AddUntilStep("the crate swings out on its spring", () => crate.Position.X > SpringHook.X + 40f, maxFrames: 120);
        AddUntilStep("and comes back past its hook", () => crate.Position.X < SpringHook.X, maxFrames: 240);
        AddAssert("the spring and the hinge hold", () => spring.IsHolding && hinge.IsHolding);
        AddStep("fire the shot", () => ball.Velocity = new Vector2(speed, 0f));
        AddUntilStep("the shot bounces off the board", () => watch.Ended, maxFrames: 60);
        AddAssert("it touched the board's face", () => MathF.Abs(watch.Point.X - 685f) < 4f);
        // At the default speed this asks for more than 7500 units a second in the opposite
        // direction.
        AddAssert("and comes back fast", () => ball.Velocity.X < -speed * 0.5f);
    }

    /// <summary>
    /// Returns a static body so that a joint can connect to it. The hinge does so, while the spring
    /// uses the hook's position and ignores the result.
    /// </summary>
    private static RigidBody2D Hook(SceneObject root, string name, Vector2 at)
    {
        var hook = new SceneObject(name, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 12 };
        hook.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(28f, 28f), Color = ScenePalette.Ink });
        return hook.Add(new RigidBody2D { Kind = BodyKind2D.Static });
    }

    private static RigidBody2D Body(SceneObject root, string name, Vector2 at, Vector2 size, Color top, Color bottom, bool round = false)
    {
        var obj = new SceneObject(name, root) { LocalPosition = new Vector3(at, 0f), SortingOrder = 10 };
        obj.Add(new ShapeView { Kind = round ? ShapeKind.Ellipse : ShapeKind.RoundedRectangle, Size = size, CornerRadius = 14f, Color = top, GradientBottom = bottom });
        if (round)
        {
            // The radius comes from the width alone, so a round body needs a size with equal
            // sides.
            obj.Add(new CircleCollider2D { Radius = size.X / 2f, Restitution = 0.9f });
        }
        else
        {
            obj.Add(new BoxCollider2D { Size = size });
        }

        return obj.Add(new RigidBody2D { Mass = 2f });
    }

    private static void Rope(SceneObject root, SceneObject end, Vector2 endAnchor, Vector2 hook, Color color)
    {
        var view = new SceneObject("Rope", root) { SortingOrder = 5 }.Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = 6f, Color = color, Join = LineJoin.Round });
        view.Object.Add(new RopeFollow(view, end, endAnchor, hook));
    }

    /// <summary>Redraws a rope from the hook to a point on a swinging body each frame.</summary>
    private sealed class RopeFollow(ShapeView view, SceneObject end, Vector2 endAnchor, Vector2 hook) : Component
    {
        /// <summary>
        /// Runs in the late update so that the rope is drawn to where its body stands after the
        /// frame's other updates.
        /// </summary>
        protected override void OnLateUpdate()
        {
            // The world matrix carries the local anchor along as the body moves and turns.
            var tip = Vector3.Transform(new Vector3(endAnchor, 0f), end.WorldMatrix);
            // Without clearing, two more points would pile up on the line each frame.
            view.Points.Clear();
            view.Points.Add(hook);
            view.Points.Add(new Vector2(tip.X, tip.Y));
        }
    }

    /// <summary>Marks where the shot's contact began and shows its begin and end.</summary>
    private sealed class ShotWatch(TextLabel label, ShapeView marker) : Component, ICollisionHandler2D, ICollisionExitHandler2D
    {
        public Vector2 Point { get; private set; }

        public bool Ended { get; private set; }

        public void OnCollisionBegin2D(Collision2D collision)
        {
            // With an empty contact list, Point and the ring keep their earlier place and only the
            // text changes.
            if (collision.Contacts.Count > 0)
            {
                Point = collision.Contacts[0].Point;
                marker.Object.LocalPosition = new Vector3(Point, 0f);
            }

            label.Text = string.Create(CultureInfo.InvariantCulture, $"began at ({Point.X:0}, {Point.Y:0}) on {collision.OtherName}");
        }

        /// <summary>
        /// Nothing sets Ended back to false, so the first exit settles it for the scene. The text
        /// is appended to keep the begin point readable.
        /// </summary>
        public void OnCollisionExit2D(Collision2D collision)
        {
            Ended = true;
            label.Text += " · ended";
        }
    }
}
