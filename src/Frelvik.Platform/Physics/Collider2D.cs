using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>
/// A shape of the 2D physics on an object. It moves with the nearest enabled
/// <see cref="RigidBody2D"/> on its object or above it; with none it is a static collider that
/// follows its object's transform. Only the physics world's contacts, rays and probes see it; the
/// touch areas of <c>Engine.HitTest</c> are the separate <c>Input.Collider</c> kinds.
/// Shapes are in the object's local units around <see cref="Offset"/> and follow its position,
/// rotation and scale.
/// </summary>
public abstract partial class Collider2D : Component
{
    private Vector2 offset;
    private bool isTrigger;
    private float friction = 0.4f;
    private float bounciness;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps (<see cref="ITriggerHandler2D"/>) and blocks nothing; may be switched at any time.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            foreach (var fixture in Fixtures)
            {
                fixture.IsSensor = value;

                // A body resting on this shape may sleep; it must wake to fall through (or be stopped).
                fixture.Body.Awake = true;
                for (var edge = fixture.Body.ContactList; edge is not null; edge = edge.Next)
                {
                    edge.Other.Awake = true;
                }
            }
        }
    }

    /// <summary>Surface friction, 0 (ice) and up; a contact uses the square root of both sides' product.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = ValidOrKept(value, friction, nameof(Friction));
            foreach (var fixture in Fixtures)
            {
                fixture.Friction = friction;
            }
        }
    }

    /// <summary>Share of the speed kept when bouncing off (0 no bounce, 1 fully elastic); a contact uses the larger side's.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = ValidOrKept(value, bounciness, nameof(Bounciness));
            foreach (var fixture in Fixtures)
            {
                fixture.Restitution = bounciness;
            }
        }
    }

    /// <summary>The same as <see cref="Bounciness"/>: the share of the speed kept when bouncing off (a contact uses the larger side's).</summary>
    public float Restitution
    {
        get => Bounciness;
        set => Bounciness = value;
    }

    /// <summary>The body this collider moves with, or null while it is a static collider of its own.</summary>
    public RigidBody2D? AttachedBody { get; internal set; }

    /// <summary>Whether a world point (x, y) lies inside the shape as the physics world has it.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        Engine.Physics2D.Sync();
        var point = PhysicsUnits.ToMetres(world);
        foreach (var fixture in Fixtures)
        {
            if (fixture.TestPoint(ref point))
            {
                return true;
            }
        }

        return false;
    }

    internal List<Fixture> Fixtures { get; private set; } = [];

    /// <summary>Order in which colliders joined the world; ties in queries go to the earlier one.</summary>
    internal int JoinOrder { get; set; }

    internal int ShapeVersion { get; private set; }

    /// <summary>Builds the shapes, in solver metres, with <paramref name="toBody"/> mapping local units into the body's frame (units).</summary>
    internal abstract void BuildShapes(Body body, Matrix4x4 toBody, List<Fixture> into);

    /// <summary>Something that defines the shape changed: the fixtures are rebuilt at the next sync.</summary>
    protected void ShapeChanged() => ShapeVersion++;

    /// <summary>Logs a shape that cannot be built, naming the object.</summary>
    internal void LogShapeError(string why) =>
        Engine.Log.Error($"{GetType().Name} on '{Name}': {why}; it takes no part in the physics until fixed.");

    internal sealed override void EnabledInternal() => Engine.Physics2D.AddCollider(this);

    internal sealed override void DisabledInternal() => Engine.Physics2D.RemoveCollider(this);

    protected override void OnCloned(Component original)
    {
        Fixtures = [];
        AttachedBody = null;
        ResetWorldState();
    }

    private float ValidOrKept(float value, float kept, string what)
    {
        if (float.IsFinite(value) && value >= 0f)
        {
            return value;
        }

        (Owner?.Engine ?? Core.Engine.CurrentOrNull)?.Log.Error($"{GetType().Name} on '{Name}': {what} {value} is not a finite value of 0 or more; {kept} kept.");
        return kept;
    }
}
