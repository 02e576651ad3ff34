using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.DragComponents;

/// <summary>
/// Drags its object (a kinematic 2D body, such as the cauldron) sideways with one finger: a touch
/// that begins on one of its physics colliders grabs it, and while that finger moves the object
/// follows its x (kept between the world x of <see cref="leftBound"/> and of
/// <see cref="rightBound"/>), its height and depth unchanged. Lifting the finger, or a second finger
/// landing, lets go at once. Works in the physics steps; a press that lands in a frame without a
/// step is kept for the next one.
/// </summary>
public sealed class Dragging : Component
{
    private long pressFrameSeen = -1;
    private bool pressPending;
    private Vector2 lastScreen;

    public SceneObject? leftBound { get; set; }

    public SceneObject? rightBound { get; set; }

    /// <summary>The grab's depth: the object's z less the camera's.</summary>
    public float dist { get; private set; }

    public bool dragging { get; private set; }

    /// <summary>From the grab point to the object, so it does not jump to the finger.</summary>
    public Vector3 offset { get; private set; }

    public SceneObject? toDrag { get; private set; }

    protected override void OnUpdate()
    {
        // A press in a frame whose fixed steps have run already (or that had none) waits for the next step.
        if (Engine.Input.WasPointerPressed && pressFrameSeen != Engine.Time.FrameCount)
        {
            pressFrameSeen = Engine.Time.FrameCount;
            pressPending = true;
        }
    }

    protected override void OnFixedUpdate()
    {
        var input = Engine.Input;
        if (input.TouchCount != 1)
        {
            dragging = false;
            pressPending = false;
            return;
        }

        var began = pressPending;
        if (input.WasPointerPressed && pressFrameSeen != Engine.Time.FrameCount)
        {
            pressFrameSeen = Engine.Time.FrameCount;
            began = true;
        }

        pressPending = false;
        var screen = input.PointerPosition;
        var cameraZ = Engine.MainCamera?.Object.Position.Z ?? 0f;
        if (began && Touches(Engine.ScreenToWorld(screen)))
        {
            toDrag = Object;
            dist = Object.Position.Z - cameraZ;
            offset = Object.Position - WorldPoint(screen, cameraZ);
            lastScreen = screen;
            dragging = true;
            return;
        }

        if (!dragging || toDrag is not { IsAlive: true } body || screen == lastScreen)
        {
            return;
        }

        lastScreen = screen;
        var point = WorldPoint(screen, cameraZ);
        var x = point.X + offset.X;
        var left = leftBound?.Position.X ?? float.NegativeInfinity;
        var right = rightBound?.Position.X ?? float.PositiveInfinity;
        x = left <= right ? Math.Clamp(x, left, right) : x;
        body.Position = new Vector3(x, body.Position.Y, point.Z + offset.Z);
    }

    protected override void OnDisabled()
    {
        dragging = false;
        pressPending = false;
    }

    private Vector3 WorldPoint(Vector2 screen, float cameraZ) => new(Engine.ScreenToWorld(screen), cameraZ + dist);

    // Whether a physics collider of this object (or one moving with its body) lies under the point.
    private bool Touches(Vector2 point)
    {
        foreach (var collider in Engine.Physics2D.OverlapPointAll(point))
        {
            for (var at = collider.Object; at is not null; at = at.Parent)
            {
                if (at == Object)
                {
                    return true;
                }
            }

            if (collider.AttachedBody?.Object == Object)
            {
                return true;
            }
        }

        return false;
    }
}
