using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>
/// Puts its object under the 2D physics: the colliders on the object and below it (down to the next
/// body) move with it, and after each fixed step the object's world x, y and z rotation are set from
/// the simulation (its depth is kept). Moving the object from elsewhere places the body there at the
/// next step. Values are in scene units: positions and velocities in units and units a second,
/// rotation in degrees, forces in mass × units/s². While the object is inactive, or the component
/// disabled, the body is out of the world; it comes back where its object then is, with the
/// velocity it had.
/// </summary>
public sealed partial class RigidBody2D : Component
{
    private BodyKind2D kind;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private float gravityScale = 1f;
    private CollisionDetection2D collisionDetection;
    private Vector2 velocity;
    private float angularVelocity;

    public BodyKind2D Kind
    {
        get => kind;
        set
        {
            // A body turned kinematic stops where it is; from then on its velocity, or its object, moves it.
            if (value == BodyKind2D.Kinematic && kind != BodyKind2D.Kinematic)
            {
                velocity = Vector2.Zero;
                angularVelocity = 0f;
            }

            if (Handle is not null && kind == BodyKind2D.Dynamic && value != BodyKind2D.Dynamic)
            {
                Engine.Physics2D.LeavingDynamic(this);
            }

            kind = value;
            if (Handle is { } body)
            {
                body.BodyType = ToBodyType(value);
                if (value == BodyKind2D.Kinematic)
                {
                    body.LinearVelocity = nkast.Aether.Physics2D.Common.Vector2.Zero;
                    body.AngularVelocity = 0f;
                }

                body.Awake = true;
                MassDirty = true;
            }
        }
    }

    /// <summary>Mass of a dynamic body, whatever its colliders' sizes; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(float.IsFinite(value) && value > 0f))
            {
                Log($"mass {value} is not a positive value; {mass} kept");
                return;
            }

            mass = value;
            MassDirty = true;
        }
    }

    /// <summary>How fast the speed dies away: each step of dt seconds multiplies it by <c>1 / (1 + drag × dt)</c>.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = NonNegative(value, linearDrag, nameof(LinearDrag));
        }
    }

    /// <summary>The same for the spin.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NonNegative(value, angularDrag, nameof(AngularDrag));
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0: none, negative: it falls upward).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (!float.IsFinite(value))
            {
                Log($"gravity scale {value} is not finite; {gravityScale} kept");
                return;
            }

            gravityScale = value;
        }
    }

    public CollisionDetection2D CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (Handle is { } body)
            {
                ApplyCollisionDetection(body);
            }
        }
    }

    /// <summary>Velocity in units a second; setting it takes effect at the next step.</summary>
    public Vector2 Velocity
    {
        get => Handle is { } body ? PhysicsUnits.ToUnits(body.LinearVelocity) : velocity;
        set
        {
            if (!(float.IsFinite(value.X) && float.IsFinite(value.Y)))
            {
                Log($"velocity {value} is not finite; ignored");
                return;
            }

            velocity = value;
            if (Handle is { } body)
            {
                body.LinearVelocity = PhysicsUnits.ToMetres(value);
                body.Awake = true;
            }
        }
    }

    /// <summary>Spin in degrees a second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Handle is { } body ? PhysicsUnits.RadiansToDegrees(body.AngularVelocity) : angularVelocity;
        set
        {
            if (!float.IsFinite(value))
            {
                Log($"angular velocity {value} is not finite; ignored");
                return;
            }

            angularVelocity = value;
            if (Handle is { } body)
            {
                body.AngularVelocity = PhysicsUnits.DegreesToRadians(value);
                body.Awake = true;
            }
        }
    }

    /// <summary>The world position of the body as last simulated (its object's, before it joined).</summary>
    public Vector2 Position => Handle is { } body ? PhysicsUnits.ToUnits(body.Position) : ObjectPose.Of(Object).Position;

    /// <summary>The solver's body while this component is in the world.</summary>
    internal Body? Handle { get; private set; }

    internal bool MassDirty { get; set; }

    /// <summary>The pose last written to or read from the object; a different one means it was moved from outside.</summary>
    internal ObjectPose LastPose { get; set; }

    internal static BodyType ToBodyType(BodyKind2D kind) => kind switch
    {
        BodyKind2D.Kinematic => BodyType.Kinematic,
        BodyKind2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    internal sealed override void EnabledInternal() => Engine.Physics2D.AddBody(this);

    internal sealed override void DisabledInternal() => Engine.Physics2D.RemoveBody(this);

    /// <summary>Creates the solver's body at the object's pose with the component's settings.</summary>
    internal void Join(World world)
    {
        var pose = ObjectPose.Of(Object);
        var body = world.CreateBody(PhysicsUnits.ToMetres(pose.Position), PhysicsUnits.DegreesToRadians(pose.Degrees), ToBodyType(kind));
        body.Tag = this;
        body.IgnoreGravity = true;
        ApplyCollisionDetection(body);
        Handle = body;
        LastPose = pose;
        MassDirty = true;
        if (kind != BodyKind2D.Static)
        {
            body.LinearVelocity = PhysicsUnits.ToMetres(velocity);
            body.AngularVelocity = PhysicsUnits.DegreesToRadians(angularVelocity);
        }
    }

    /// <summary>Keeps the velocity for a later return and takes the body out of the solver.</summary>
    internal Body? Leave(World world)
    {
        if (Handle is not { } body)
        {
            return null;
        }

        velocity = PhysicsUnits.ToUnits(body.LinearVelocity);
        angularVelocity = PhysicsUnits.RadiansToDegrees(body.AngularVelocity);
        world.Remove(body);
        Handle = null;
        return body;
    }

    /// <summary>Gives the body the set mass, keeping the rotational inertia its shapes give in proportion.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        if (Handle is not { BodyType: BodyType.Dynamic } body)
        {
            return;
        }

        body.ResetMassData();
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        body.Mass = mass;
        if (shapeMass > 0f && shapeInertia > 0f)
        {
            body.Inertia = shapeInertia * (mass / shapeMass);
        }
    }

    protected override void OnCloned(Component original)
    {
        Handle = null;
        MassDirty = false;
        if (original is RigidBody2D source)
        {
            velocity = source.Velocity;
            angularVelocity = source.AngularVelocity;
        }
    }

    /// <summary>
    /// Sets the solver's damping for a step of <paramref name="dt"/> seconds. The solver scales the
    /// speed by <c>1 - damping × dt</c>; this damping makes that <c>1 / (1 + drag × dt)</c>, which
    /// never reverses the motion however large the drag.
    /// </summary>
    internal void ApplyDrag(Body body, float dt)
    {
        body.LinearDamping = linearDrag / (1f + (linearDrag * dt));
        body.AngularDamping = angularDrag / (1f + (angularDrag * dt));
    }

    private void ApplyCollisionDetection(Body body) => body.IsBullet = collisionDetection == CollisionDetection2D.Continuous;

    private float NonNegative(float value, float kept, string what)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        Log($"{what} {value} is not a finite value of 0 or more; {kept} kept");
        return kept;
    }

    private void Log(string text) => (Owner?.Engine ?? Core.Engine.CurrentOrNull)?.Log.Error($"RigidBody2D on '{Name}': {text}.");
}
