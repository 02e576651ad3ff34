using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Frelvik.Platform.Physics;

/// <summary>
/// A spring between the <see cref="RigidBody2D"/> on its object, at <see cref="Anchor"/> (local
/// units), and <see cref="ConnectedBody"/> at <see cref="ConnectedAnchor"/> (that object's local
/// units), or, with no connected body, the fixed world point <see cref="ConnectedAnchor"/>. It pulls
/// the two points towards <see cref="Distance"/> apart, oscillating at <see cref="Frequency"/>
/// hertz (0: a rigid rod) and dying away by <see cref="DampingRatio"/> (0 none, 1 critical). With
/// <see cref="AutoConfigureConnectedAnchor"/> the connected anchor is taken from where the anchor
/// is when the spring first holds, and with <see cref="AutoConfigureDistance"/> (both on by
/// default) the distance from how far apart the points then are. It holds while it is enabled and
/// its bodies are in the world, and is brought up to date at each sync, like a hinge. Loop thread only.
/// </summary>
public sealed class SpringJoint2D : Component
{
    private RigidBody2D? connectedBody;
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private float distance = 1f;
    private float frequency = 1f;
    private float dampingRatio;
    private bool enableCollision;
    private bool configured;
    private bool dirty = true;
    private Joint? joint;
    private Body? ground;

    /// <summary>The body at the spring's other end; null fixes that end at the world point <see cref="ConnectedAnchor"/>.</summary>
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

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Take <see cref="Distance"/> from how far apart the two ends are when the spring first holds.</summary>
    public bool AutoConfigureDistance { get; set; } = true;

    /// <summary>The length the spring pulls towards, in units (more than 0).</summary>
    public float Distance
    {
        get => distance;
        set
        {
            AutoConfigureDistance = false;
            Change(ref distance, Checked(value, distance, nameof(Distance), positive: true));
        }
    }

    /// <summary>How fast it springs back, in oscillations a second; 0 holds the length rigidly.</summary>
    public float Frequency
    {
        get => frequency;
        set => Change(ref frequency, Checked(value, frequency, nameof(Frequency), positive: false));
    }

    /// <summary>How fast the oscillation dies away: 0 never, 1 at once (critically damped).</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set => Change(ref dampingRatio, Checked(value, dampingRatio, nameof(DampingRatio), positive: false));
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set => Change(ref enableCollision, value);
    }

    /// <summary>Whether the spring held at the last sync of the world.</summary>
    public bool IsHolding => joint?.World is not null;

    internal sealed override void EnabledInternal() => Engine.Physics2D.AddSpring(this);

    internal sealed override void DisabledInternal() => Engine.Physics2D.RemoveSpring(this);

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
        var spring = new DistanceJoint(a, b, a.GetLocalPoint(PhysicsUnits.ToMetres(pinA)), b.GetLocalPoint(PhysicsUnits.ToMetres(endB)))
        {
            CollideConnected = enableCollision,
            Length = distance / PhysicsUnits.UnitsPerMetre,
            Frequency = frequency,
            DampingRatio = dampingRatio,
        };
        world.Add(spring);
        joint = spring;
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

    private float Checked(float value, float kept, string what, bool positive)
    {
        if (float.IsFinite(value) && (positive ? value > 0f : value >= 0f))
        {
            return value;
        }

        (Owner?.Engine ?? Core.Engine.CurrentOrNull)?.Log.Error($"SpringJoint2D on '{Name}': {what} {value} is not a finite value {(positive ? "above" : "of")} 0{(positive ? string.Empty : " or more")}; {kept} kept.");
        return kept;
    }

    private static Vector2 WorldPoint(SceneObject obj, Vector2 local) => Flat(Vector3.Transform(new Vector3(local, 0f), obj.WorldMatrix));

    private static Vector2 LocalPoint(SceneObject obj, Vector2 world) =>
        Matrix4x4.Invert(obj.WorldMatrix, out var toLocal) ? Flat(Vector3.Transform(new Vector3(world, 0f), toLocal)) : Vector2.Zero;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
