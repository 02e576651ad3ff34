using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.DragComponents;

/// <summary>
/// Lets the player pull bodies tagged "tack" or "candy" on a spring from the pointer, or move a
/// "tack" straight to the pointer. It sits on a camera (the pointer's world point goes through that
/// camera, else the main one); the pointer is any touch with <see cref="forTouchScreen"/>, else the
/// right mouse button. On release the spring lets go and the pulled body turns kinematic again,
/// except a "candy", which falls freely. Main thread only, every frame.
/// </summary>
public sealed class Drag : Component
{
    public const string TACK_TAG = "tack";
    public const string CANDY_TAG = "candy";

    /// <summary>The depth the dragger is kept at.</summary>
    public const float DRAGGER_Z = -1f;

    private SceneObject? madeDragger;

    public bool forTouchScreen { get; set; }

    /// <summary>The object that follows the pointer and carries the spring; made when none is set.</summary>
    public SceneObject? dragger { get; set; }

    /// <summary>The physics layers the pointer's probe searches (bit n for layer n).</summary>
    public int layerMask { get; set; } = ~0;

    public SpringJoint2D? springJoint { get; private set; }

    /// <summary>The body being pulled (the last one pulled, until the pointer is up).</summary>
    public RigidBody2D? connectedRB { get; private set; }

    public bool dragging { get; private set; }

    /// <summary>What the probe first found during this press.</summary>
    public SceneObject? hitObject { get; private set; }

    /// <summary>A "tack" is being moved straight to the pointer.</summary>
    public bool movingTransform { get; private set; }

    protected override void OnStart()
    {
        if (dragger is null)
        {
            dragger = madeDragger = new SceneObject("dragger");
            dragger.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
            dragger.Add(new SpringJoint2D { Frequency = 5f, DampingRatio = 0.7f });
        }

        if (dragger.Get<RigidBody2D>() is null)
        {
            dragger.Add(new RigidBody2D { Kind = BodyKind2D.Kinematic });
        }

        springJoint = dragger.Get<SpringJoint2D>() ?? dragger.Add(new SpringJoint2D { Frequency = 5f, DampingRatio = 0.7f });
        springJoint.Enabled = false;
    }

    private bool PointerDown => forTouchScreen ? Engine.Input.TouchCount > 0 : Engine.Input.IsRightButtonHeld;

    protected override void OnUpdate()
    {
        if (dragger is null || springJoint is null)
        {
            return;
        }

        if (!PointerDown)
        {
            if (dragging || movingTransform || hitObject is not null || connectedRB is not null)
            {
                Release();
            }

            return;
        }

        var point = PointerWorld();
        dragger.Position = new Vector3(point, DRAGGER_Z);

        // A zero-length ray at the point: the colliders under the pointer.
        var hit = Engine.Physics2D.OverlapPoint(point, layerMask);
        if (hitObject is null && hit is not null)
        {
            hitObject = hit.Object;
        }

        if (!dragging && !movingTransform && hit is { AttachedBody: { } body } && (hit.Object.Tag == TACK_TAG || hit.Object.Tag == CANDY_TAG))
        {
            var own = dragger.InverseTransformPoint(new Vector3(point, dragger.Position.Z));
            var other = body.Object.InverseTransformPoint(new Vector3(point, body.Object.Position.Z));
            springJoint.Anchor = new Vector2(own.X, own.Y);
            springJoint.ConnectedAnchor = new Vector2(other.X, other.Y);
            springJoint.ConnectedBody = body;
            springJoint.Enabled = true;
            body.Kind = BodyKind2D.Dynamic;
            connectedRB = body;
            dragging = true;
        }
        else if (!dragging && hitObject is { Tag: TACK_TAG } tack)
        {
            tack.Position = new Vector3(point, DRAGGER_Z);
            movingTransform = true;
        }
    }

    private void Release()
    {
        if (springJoint is not null)
        {
            springJoint.ConnectedBody = null;
            springJoint.Enabled = false;
        }

        if (connectedRB is { IsAlive: true } body && body.Object.Tag != CANDY_TAG)
        {
            body.Kind = BodyKind2D.Kinematic;
        }

        // The released body is forgotten, so a later press elsewhere does not stop it again.
        connectedRB = null;
        dragging = false;
        movingTransform = false;
        hitObject = null;
    }

    private Vector2 PointerWorld() =>
        Object.Get<Camera>() is { } camera ? camera.ScreenToWorld(Engine.Input.PointerPosition) : Engine.ScreenToWorld(Engine.Input.PointerPosition);

    protected override void OnDestroyed()
    {
        // Only the dragger this component made goes with it.
        if (madeDragger is { IsAlive: true } made)
        {
            made.Destroy();
        }
    }
}
