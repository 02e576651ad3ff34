using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Frelvik.Platform.Physics;

/// <summary>
/// The 2D physics of one engine (<c>Engine.Physics2D</c>, made on first use). It runs in the
/// fixed-update phase, after the components' own fixed updates, once per fixed step: it takes in
/// what changed in the scene (bodies, colliders and hinge joints that joined, left, changed or were moved), applies
/// gravity, steps the solver by <c>Time.FixedDeltaTime</c>, writes the bodies' poses back to their
/// objects and then delivers the contacts that began. The same scene, inputs and fixed steps give the
/// same positions. Loop thread only.
/// </summary>
public sealed partial class PhysicsWorld2D : IFrameSystem
{
    private readonly Engine engine;
    private readonly World world;
    private readonly List<RigidBody2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    private readonly List<RigidBody2D> massToApply = [];
    private readonly List<HingeJoint2D> hinges = [];
    private int joinCounter;

    internal PhysicsWorld2D(Engine engine)
    {
        this.engine = engine;
        world = new World(nkast.Aether.Physics2D.Common.Vector2.Zero);
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        engine.AddSystem(FramePhase.FixedUpdate, this);
    }

    /// <summary>Acceleration of every dynamic body times its gravity scale, in units a second squared (default 9.81 m/s² down).</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f * PhysicsUnits.UnitsPerMetre);

    /// <summary>Fixed steps simulated so far.</summary>
    public long StepCount { get; private set; }

    void IFrameSystem.Tick(Engine engine) => Step(engine.Time.FixedDeltaTime);

    /// <summary>
    /// Brings the solver up to date with the scene: bodies and colliders moved from outside go where
    /// their objects are, changed shapes are rebuilt. Each step and each query does this first.
    /// </summary>
    public void Sync()
    {
        foreach (var body in bodies)
        {
            FollowObject(body);
        }

        foreach (var collider in colliders)
        {
            if (collider.Refresh(world) is { } changed && !massToApply.Contains(changed))
            {
                massToApply.Add(changed);
            }
        }

        foreach (var body in bodies)
        {
            if (body.MassDirty && !massToApply.Contains(body))
            {
                massToApply.Add(body);
            }
        }

        foreach (var body in massToApply)
        {
            body.ApplyMass();
        }

        massToApply.Clear();
        foreach (var hinge in hinges)
        {
            hinge.Refresh(world);
        }

        RefreshSprings();
        RefreshDistances();
    }

    internal void AddHinge(HingeJoint2D hinge) => hinges.Add(hinge);

    internal void RemoveHinge(HingeJoint2D hinge)
    {
        if (hinges.Remove(hinge))
        {
            hinge.Release(world);
        }
    }

    internal void AddBody(RigidBody2D body)
    {
        body.Join(world);
        bodies.Add(body);
    }

    internal void RemoveBody(RigidBody2D body)
    {
        bodies.Remove(body);
        if (body.Leave(world) is not { } handle)
        {
            return;
        }

        foreach (var collider in colliders)
        {
            if (collider.IsBuiltOn(handle))
            {
                ForgetContacts(collider);
                collider.BodyLeft();
            }
        }
    }

    internal void AddCollider(Collider2D collider)
    {
        collider.JoinOrder = ++joinCounter;
        colliders.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (!colliders.Remove(collider))
        {
            return;
        }

        var body = collider.AttachedBody;
        collider.Leave(world);
        ForgetContacts(collider);
        if (body is not null)
        {
            body.MassDirty = true;
        }
    }

    private void Step(float dt)
    {
        if (!(dt > 0f))
        {
            return;
        }

        Sync();
        var substeps = SubstepsFor(dt);
        var h = dt / substeps;
        for (var i = 0; i < substeps; i++)
        {
            ApplyGravityAndDrag(h);
            world.Step(h);
        }

        foreach (var body in bodies)
        {
            body.ClearPendingForces();
        }

        StepCount++;
        WriteBack();
        SenseKinematicOverlaps();
        DeliverContacts();
    }

    private void ApplyGravityAndDrag(float dt)
    {
        foreach (var body in bodies)
        {
            if (body.Handle is not { BodyType: BodyType.Dynamic } handle)
            {
                continue;
            }

            body.ApplyDrag(handle, dt);
            body.ApplyPendingForces(handle);
            if (Gravity != Vector2.Zero && body.GravityScale != 0f)
            {
                handle.ApplyForce(PhysicsUnits.ToMetres(Gravity * (body.GravityScale * body.Mass)), handle.WorldCenter);
            }
        }
    }

    private static void FollowObject(RigidBody2D body)
    {
        if (body.Handle is not { } handle)
        {
            return;
        }

        var pose = ObjectPose.Of(body.Object);
        if (pose == body.LastPose)
        {
            return;
        }

        handle.SetTransform(PhysicsUnits.ToMetres(pose.Position), PhysicsUnits.DegreesToRadians(pose.Degrees));
        handle.Awake = true;
        body.LastPose = pose;
    }

    private void WriteBack()
    {
        foreach (var body in bodies)
        {
            if (body.Handle is not { } handle || handle.BodyType == BodyType.Static || !handle.Awake && body.LastPose == ObjectPose.Of(body.Object))
            {
                continue;
            }

            var obj = body.Object;
            var position = PhysicsUnits.ToUnits(handle.Position);
            obj.Position = new Vector3(position, obj.Position.Z);
            var euler = obj.EulerAngles;
            obj.EulerAngles = new Vector3(euler.X, euler.Y, PhysicsUnits.RadiansToDegrees(handle.Rotation));

            // Kept as the object reads back, so float round trips through the parents do not count as moves.
            body.LastPose = ObjectPose.Of(obj);
        }
    }

    private static bool BeginOrEnd(Contact contact, out Collider2D a, out Collider2D b)
    {
        a = (contact.FixtureA?.Tag as Collider2D)!;
        b = (contact.FixtureB?.Tag as Collider2D)!;
        return a is not null && b is not null;
    }
}
