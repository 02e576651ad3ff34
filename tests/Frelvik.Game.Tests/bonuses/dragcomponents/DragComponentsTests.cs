using System.Numerics;
using Frelvik.Game.Bonuses.DragComponents;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Tests.Bonuses.DragComponents;

/// <summary>
/// The three drag components on real 2D bodies, stepped clock, simulated touches and mouse: the
/// spring pull and its release (a candy keeps falling, anything else is held kinematic again), the
/// tack moved straight, the local bounds and pinned height, and the one-finger sideways drag that a
/// second finger ends.
/// </summary>
public sealed class DragComponentsTests
{
    private static SceneObject Body(HeadlessHost host, string tag, Vector2 at, bool withBody = true)
    {
        var obj = new SceneObject("Piece") { Tag = tag, LocalPosition = new Vector3(at, 0f) };
        if (withBody)
        {
            obj.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        }

        obj.Add(new BoxCollider2D { Size = new Vector2(100f, 100f) });
        return obj;
    }

    private static Drag Dragger(HeadlessHost host, bool touch) =>
        new SceneObject("Camera").Add(new Drag { forTouchScreen = touch });

    private static void PointerDown(HeadlessHost host, bool touch, Vector2 world)
    {
        var screen = host.Engine.WorldToScreen(world);
        if (touch)
        {
            host.Input.Press(screen);
        }
        else
        {
            host.Input.MoveTo(screen);
            host.Input.PressRightButton();
        }
    }

    private static void PointerUp(HeadlessHost host, bool touch)
    {
        if (touch)
        {
            host.Input.Release();
        }
        else
        {
            host.Input.ReleaseRightButton();
        }
    }

    // Pulled on the spring towards the pointer, then let go: a candy stays dynamic and flies on under
    // gravity alone, a tack is held kinematic where it was let go.
    [Theory]
    [InlineData(Drag.CANDY_TAG, true, true)]
    [InlineData(Drag.CANDY_TAG, false, true)]
    [InlineData(Drag.TACK_TAG, true, false)]
    [InlineData(Drag.TACK_TAG, false, false)]
    public void A_pulled_body_follows_the_pointer_and_only_a_candy_falls_once_let_go(string tag, bool touch, bool fallsAfter)
    {
        using var host = new HeadlessHost(seed: 3);
        var piece = Body(host, tag, Vector2.Zero);
        var drag = Dragger(host, touch);
        host.RunFrames(2);

        PointerDown(host, touch, Vector2.Zero);
        host.RunFrames(2);
        Assert.True(drag.dragging);
        Assert.Equal(BodyKind2D.Dynamic, piece.Get<RigidBody2D>()!.Kind);
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(300f, 0f)));
        host.RunFrames(90);
        Assert.True(piece.Position.X > 150f, "pulled to x " + piece.Position.X);

        PointerUp(host, touch);
        host.RunFrames(2);
        Assert.False(drag.dragging);
        Assert.Null(drag.connectedRB);
        var body = piece.Get<RigidBody2D>()!;
        Assert.Equal(fallsAfter ? BodyKind2D.Dynamic : BodyKind2D.Kinematic, body.Kind);
        var released = piece.Position;
        var speed = body.Velocity;
        host.RunFrames(30);
        if (fallsAfter)
        {
            // Thrown with the speed the spring gave it, then only gravity acts on it.
            Assert.Equal(speed.X, body.Velocity.X, 1f);
            Assert.Equal(speed.Y - (981f * 0.5f), body.Velocity.Y, 25f);
        }
        else
        {
            Assert.Equal(released, piece.Position);
            Assert.Equal(Vector2.Zero, body.Velocity);
        }
    }

    [Fact]
    public void A_body_of_another_tag_is_not_pulled_and_stays_kinematic()
    {
        using var host = new HeadlessHost(seed: 4);
        var piece = Body(host, "rock", Vector2.Zero);
        var drag = Dragger(host, touch: true);
        host.RunFrames(2);
        PointerDown(host, true, Vector2.Zero);
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(300f, 0f)));
        host.RunFrames(30);
        Assert.False(drag.dragging);
        Assert.Same(piece, drag.hitObject);
        Assert.Equal(Vector3.Zero, piece.Position);
        Assert.Equal(BodyKind2D.Kinematic, piece.Get<RigidBody2D>()!.Kind);
    }

    // A tack without a body is carried straight to the pointer (at the dragger's depth) while held.
    [Fact]
    public void A_tack_without_a_body_is_moved_straight_to_the_pointer()
    {
        using var host = new HeadlessHost(seed: 5);
        var tack = Body(host, Drag.TACK_TAG, Vector2.Zero, withBody: false);
        var drag = Dragger(host, touch: true);
        host.RunFrames(2);
        PointerDown(host, true, Vector2.Zero);
        host.RunFrames(2);
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(-240f, 120f)));
        host.RunFrames(2);
        Assert.True(drag.movingTransform);
        Assert.Equal(new Vector3(-240f, 120f, Drag.DRAGGER_Z), tack.Position);

        // Right-button presses do nothing to a touch-screen drag.
        host.Input.Release();
        host.RunFrames(2);
        host.Input.PressRightButton();
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(400f, 0f)));
        host.RunFrames(3);
        Assert.False(drag.movingTransform);
        Assert.Equal(new Vector3(-240f, 120f, Drag.DRAGGER_Z), tack.Position);
    }

    // Bounds are read from the two bound objects' local x; y is pinned to where the object started.
    [Theory]
    [InlineData(0f, 50f, 0f)]
    [InlineData(-500f, -300f, -300f)]
    [InlineData(299f, 0f, 299f)]
    [InlineData(800f, 900f, 300f)]
    public void DragLimit_holds_x_between_its_bounds_and_pins_y(float x, float y, float expectedX)
    {
        using var host = new HeadlessHost(seed: 6);
        var parent = new SceneObject("Parent") { LocalPosition = new Vector3(100f, 40f, 0f) };
        var left = new SceneObject("Left", parent) { LocalPosition = new Vector3(-300f, 0f, 0f) };
        var right = new SceneObject("Right", parent) { LocalPosition = new Vector3(300f, 0f, 0f) };
        var moved = new SceneObject("Moved", parent) { LocalPosition = new Vector3(0f, -100f, 3f) };
        var limit = moved.Add(new DragLimit { leftBound = left, rightBound = right });
        host.RunFrames(1);
        Assert.Equal((-300f, 300f, -100f, -100f), (limit.minX, limit.maxX, limit.minY, limit.maxY));

        moved.LocalPosition = new Vector3(x, y, 3f);
        host.RunFrames(1);
        Assert.Equal(new Vector3(expectedX, -100f, 3f), moved.LocalPosition);
    }

    private sealed class Slide : IDisposable
    {
        public Slide(double frameSeconds)
        {
            Host = new HeadlessHost(seed: 7, frameSeconds: frameSeconds);
            SceneObject? scene = null;
            var left = new SceneObject("Left", scene) { LocalPosition = new Vector3(-400f, 0f, 0f) };
            var right = new SceneObject("Right", scene) { LocalPosition = new Vector3(400f, 0f, 0f) };
            Pot = new SceneObject("Pot", scene) { LocalPosition = new Vector3(0f, -200f, -2f) };
            Pot.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
            new SceneObject("Outside", Pot).Add(new BoxCollider2D { Size = new Vector2(200f, 120f) });
            Dragging = Pot.Add(new Dragging { leftBound = left, rightBound = right });
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public SceneObject Pot { get; }

        public Dragging Dragging { get; }

        public void Press(float x, float y) => Host.Input.Press(Host.Engine.WorldToScreen(new Vector2(x, y)));

        public void MoveTo(float x, float y) => Host.Input.MoveTo(Host.Engine.WorldToScreen(new Vector2(x, y)));

        public void Run(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds / Host.FrameSeconds));

        public void Dispose() => Host.Dispose();
    }

    // The pot keeps the grab's offset, stops at its bounds' world x, and keeps its height and depth,
    // at any frame rate (a press in a frame without a physics step still grabs).
    [Theory]
    [InlineData(1.0 / 60.0, 50f, 250f, 200f)]
    [InlineData(1.0 / 120.0, -60f, -300f, -240f)]
    [InlineData(1.0 / 30.0, 0f, 900f, 400f)]
    [InlineData(1.0 / 144.0, 80f, -900f, -400f)]
    public void Dragging_slides_the_pot_sideways_by_one_finger_between_its_bounds(double frame, float grabX, float moveX, float expectedX)
    {
        using var slide = new Slide(frame);
        slide.Press(grabX, -190f);
        slide.Run(0.1);
        Assert.True(slide.Dragging.dragging);
        slide.MoveTo(moveX, 100f);
        slide.Run(0.1);
        Assert.Equal(expectedX, slide.Pot.Position.X, 0.01f);
        Assert.Equal((-200f, -2f), (slide.Pot.Position.Y, slide.Pot.Position.Z));

        slide.Host.Input.Release();
        slide.Run(0.1);
        Assert.False(slide.Dragging.dragging);
        slide.MoveTo(0f, 0f);
        slide.Run(0.1);
        Assert.Equal(expectedX, slide.Pot.Position.X, 0.01f);
    }

    [Fact]
    public void A_touch_beside_the_pot_grabs_nothing()
    {
        using var slide = new Slide(1.0 / 60.0);
        slide.Press(300f, 200f);
        slide.Run(0.1);
        slide.MoveTo(-100f, 200f);
        slide.Run(0.2);
        Assert.False(slide.Dragging.dragging);
        Assert.Equal(new Vector3(0f, -200f, -2f), slide.Pot.Position);
    }

    // A second finger landing lets go at once; lifting it again does not grab back without a new press.
    [Fact]
    public void Dragging_lets_go_when_a_second_finger_lands()
    {
        using var slide = new Slide(1.0 / 60.0);
        slide.Press(0f, -200f);
        slide.Run(0.1);
        slide.MoveTo(100f, -200f);
        slide.Run(0.1);
        Assert.Equal(100f, slide.Pot.Position.X, 0.01f);

        slide.Host.Input.ExtraTouches = 1;
        slide.Run(0.1);
        Assert.False(slide.Dragging.dragging);
        slide.MoveTo(300f, -200f);
        slide.Run(0.1);
        Assert.Equal(100f, slide.Pot.Position.X, 0.01f);

        slide.Host.Input.ExtraTouches = 0;
        slide.MoveTo(-200f, -200f);
        slide.Run(0.2);
        Assert.False(slide.Dragging.dragging);
        Assert.Equal(100f, slide.Pot.Position.X, 0.01f);
    }
}
