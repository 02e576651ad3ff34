using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Pins the <see cref="RigidBody2D"/> on its object to <see cref="ConnectedBody"/> at one point,
/// about which both may turn (a rope's links, a swinging sign). The point is <see cref="Anchor"/>
/// in this object's local units and <see cref="ConnectedAnchor"/> in the connected object's; with
/// <see cref="AutoConfigureConnectedAnchor"/> (the default) the connected anchor is taken, when the
/// joint first holds a body, from where this anchor then is, so the two stay as they were placed.
/// The joint holds only while it is enabled and both bodies are in the world: disabling it,
/// clearing <see cref="ConnectedBody"/> or either body leaving releases the two (both woken) at
/// the next sync, and it holds again when all is back. Loop thread only.
/// </summary>
public sealed class HingeJoint2D : Component
{
    private RigidBody2D? connectedBody;
    private RigidBody2D? configuredFor;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool enableCollision;
    private bool useLimits;
    private JointAngleLimits2D limits;
    private bool dirty;
    private Joint? joint;

    /// <summary>The body this one is pinned to; null releases it.</summary>
    public RigidBody2D? ConnectedBody
    {
        get => connectedBody;
        set
        {
            connectedBody = value;
            dirty = true;
        }
    }

    /// <summary>The pin in this object's local units.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            dirty = true;
        }
    }

    /// <summary>The pin in the connected object's local units.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            configuredFor = connectedBody;
            dirty = true;
        }
    }

    /// <summary>Take <see cref="ConnectedAnchor"/> from where <see cref="Anchor"/> is when the joint first holds a (new) connected body.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            dirty = true;
        }
    }

    /// <summary>Whether <see cref="Limits"/> bound how far this body may turn about the pin (off by default: it turns freely).</summary>
    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            dirty = true;
        }
    }

    /// <summary>
    /// How far, in degrees (counter-clockwise positive), this body may turn against the connected
    /// body from how the two stood when the joint last took hold; used only with <see cref="UseLimits"/>.
    /// </summary>
    public JointAngleLimits2D Limits
    {
        get => limits;
        set
        {
            limits = value;
            dirty = true;
        }
    }

    /// <summary>Whether the joint held the two bodies together at the last sync of the world.</summary>
    public bool IsHolding => joint?.World is not null;

    internal sealed override void EnabledInternal() => Engine.Physics2D.AddHinge(this);

    internal sealed override void DisabledInternal() => Engine.Physics2D.RemoveHinge(this);

    /// <summary>Makes the solver's joint match the component: built, rebuilt after a change or a body's return, or released.</summary>
    internal void Refresh(World world)
    {
        var own = Owner?.Get<RigidBody2D>();
        var other = connectedBody is { IsActiveAndEnabled: true } ? connectedBody : null;
        if (own?.Handle is not { } a || other?.Handle is not { } b || ReferenceEquals(own, other))
        {
            Release(world);
            return;
        }

        if (!dirty && joint is { } held && held.World == world && held.BodyA == a && held.BodyB == b)
        {
            return;
        }

        Release(world);
        if (AutoConfigureConnectedAnchor && !ReferenceEquals(configuredFor, other))
        {
            var pin = Vector3.Transform(new Vector3(anchor, 0f), Object.WorldMatrix);
            connectedAnchor = Matrix4x4.Invert(other.Object.WorldMatrix, out var toOther)
                ? Flat(Vector3.Transform(pin, toOther))
                : Vector2.Zero;
            configuredFor = other;
        }

        var localA = a.GetLocalPoint(PhysicsUnits.ToMetres(WorldPoint(Object, anchor)));
        var localB = b.GetLocalPoint(PhysicsUnits.ToMetres(WorldPoint(other.Object, connectedAnchor)));
        var revolute = new RevoluteJoint(a, b, localA, localB) { CollideConnected = enableCollision };
        if (useLimits)
        {
            // The solver measures the connected body's turn against this one: the bounds swap and change sign.
            var (low, high) = limits.Ordered();
            revolute.SetLimits(-high * MathF.PI / 180f, -low * MathF.PI / 180f);
            revolute.LimitEnabled = true;
        }

        joint = revolute;
        world.Add(joint);
        dirty = false;
    }

    /// <summary>Takes the joint out of the solver (when still there) and wakes both bodies, so that they fall apart.</summary>
    internal void Release(World world)
    {
        if (joint is not { } held)
        {
            return;
        }

        joint = null;
        if (held.World == world)
        {
            world.Remove(held);
        }

        held.BodyA.Awake = true;
        held.BodyB.Awake = true;
    }

    /// <summary>A copy holds its own joint; an anchor taken for the original's connected body stands for the copy's.</summary>
    protected override void OnCloned(Component original)
    {
        var source = (HingeJoint2D)original;
        joint = null;
        dirty = true;
        configuredFor = ReferenceEquals(source.configuredFor, source.connectedBody) ? connectedBody : null;
    }

    private static Vector2 WorldPoint(SceneObject obj, Vector2 local) => Flat(Vector3.Transform(new Vector3(local, 0f), obj.WorldMatrix));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
