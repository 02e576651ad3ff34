using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Holds the <see cref="RigidBody2D"/> on its object, at <see cref="Anchor"/> (local units),
/// exactly <see cref="Distance"/> from <see cref="ConnectedBody"/> at <see cref="ConnectedAnchor"/>
/// (that object's local units), or, with no connected body, from the fixed world point
/// <see cref="ConnectedAnchor"/>: a rigid rod between the two points, free to turn at both ends (a
/// rope's end tied to its post). With <see cref="AutoConfigureDistance"/> (on by default) the
/// distance is taken from how far apart the points are when the joint first holds, and with
/// <see cref="AutoConfigureConnectedAnchor"/> (off by default) the connected anchor from where the
/// anchor then is; connecting another body takes them again. It holds while it is enabled and its
/// bodies are in the world, and is brought up to date at each sync, like a hinge. Loop thread only.
/// </summary>
public sealed class DistanceJoint2D : Component
{
    private RigidBody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private float distance = 1f;
    private bool enableCollision;
    private bool configured;
    private bool dirty = true;
    private Joint? joint;
    private Body? ground;

    /// <summary>The body at the joint's other end; null fixes that end at the world point <see cref="ConnectedAnchor"/>.</summary>
    public RigidBody2D? ConnectedBody
    {
        get => connectedBody;
        set => Change(ref connectedBody, value, reconfigure: !ReferenceEquals(value, connectedBody));
    }

    /// <summary>This end, in this object's local units.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>The other end, in the connected object's local units (world units without a connected body).</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            AutoConfigureConnectedAnchor = false;
            Change(ref connectedAnchor, value);
        }
    }

    /// <summary>Take <see cref="ConnectedAnchor"/> from where <see cref="Anchor"/> is when the joint first holds (off by default: the connected body's centre, or the world origin).</summary>
    public bool AutoConfigureConnectedAnchor { get; set; }

    /// <summary>Take <see cref="Distance"/> from how far apart the two ends are when the joint first holds.</summary>
    public bool AutoConfigureDistance { get; set; } = true;

    /// <summary>How far apart the two ends are held, in units (more than 0; 0.01 ties them together).</summary>
    public float Distance
    {
        get => distance;
        set
        {
            AutoConfigureDistance = false;
            if (float.IsFinite(value) && value > 0f)
            {
                Change(ref distance, value);
            }
            else
            {
                (Owner?.Engine ?? Core.Engine.CurrentOrNull)?.Log.Error($"DistanceJoint2D on '{Name}': Distance {value} is not a finite value above 0; {distance} kept.");
            }
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set => Change(ref enableCollision, value);
    }

    /// <summary>Whether the joint held at the last sync of the world.</summary>
    public bool IsHolding => joint?.World is not null;

    internal sealed override void EnabledInternal() => Engine.Physics2D.AddDistance(this);

    internal sealed override void DisabledInternal() => Engine.Physics2D.RemoveDistance(this);

    /// <summary>Makes the solver's joint match the component: built, rebuilt after a change or a body's return, or released.</summary>
    internal void Refresh(World world)
    {
        var own = Owner?.Get<RigidBody2D>();
        var other = connectedBody is { IsActiveAndEnabled: true } ? connectedBody : null;
        if (own?.Handle is not { } a || (connectedBody is not null && other?.Handle is null) || ReferenceEquals(own, other))
        {
            Release(world);
            return;
        }

        if (!dirty && joint is { } held && held.World == world && held.BodyA == a && held.BodyB == (other?.Handle ?? ground))
        {
            return;
        }

        Release(world);
        var b = other?.Handle ?? EnsureGround(world);
        var pinA = WorldPoint(Object, anchor);
        if (!configured)
        {
            if (AutoConfigureConnectedAnchor)
            {
                connectedAnchor = other is null ? pinA : LocalPoint(other.Object, pinA);
            }

            if (AutoConfigureDistance)
            {
                var pinB = other is null ? connectedAnchor : WorldPoint(other.Object, connectedAnchor);
                distance = MathF.Max(Vector2.Distance(pinA, pinB), 0.01f);
            }

            configured = true;
        }

        var endB = other is null ? connectedAnchor : WorldPoint(other.Object, connectedAnchor);
        var rod = new DistanceJoint(a, b, a.GetLocalPoint(PhysicsUnits.ToMetres(pinA)), b.GetLocalPoint(PhysicsUnits.ToMetres(endB)))
        {
            CollideConnected = enableCollision,
            Length = distance / PhysicsUnits.UnitsPerMetre,
            Frequency = 0f,
            DampingRatio = 0f,
        };
        world.Add(rod);
        joint = rod;
        dirty = false;
    }

    /// <summary>Takes the joint (and the world anchor's body) out of the solver and wakes the bodies.</summary>
    internal void Release(World world)
    {
        if (joint is { } held)
        {
            joint = null;
            if (held.World == world)
            {
                world.Remove(held);
            }

            held.BodyA.Awake = true;
            held.BodyB.Awake = true;
        }

        if (ground is { } fixedEnd)
        {
            ground = null;
            if (fixedEnd.World == world)
            {
                world.Remove(fixedEnd);
            }
        }
    }

    /// <summary>A copy holds its own joint and configures itself again where it is.</summary>
    protected override void OnCloned(Component original)
    {
        joint = null;
        ground = null;
        dirty = true;
        configured = !AutoConfigureConnectedAnchor && !AutoConfigureDistance;
    }

    private Body EnsureGround(World world)
    {
        ground = world.CreateBody(nkast.Aether.Physics2D.Common.Vector2.Zero, 0f, BodyType.Static);
        return ground;
    }

    private void Change<T>(ref T field, T value, bool reconfigure = false)
    {
        field = value;
        dirty = true;
        if (reconfigure)
        {
            configured = false;
        }
    }

    private static Vector2 WorldPoint(SceneObject obj, Vector2 local) => Flat(Vector3.Transform(new Vector3(local, 0f), obj.WorldMatrix));

    private static Vector2 LocalPoint(SceneObject obj, Vector2 world) =>
        Matrix4x4.Invert(obj.WorldMatrix, out var toLocal) ? Flat(Vector3.Transform(new Vector3(world, 0f), toLocal)) : Vector2.Zero;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
