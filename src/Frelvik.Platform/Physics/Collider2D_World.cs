using System.Numerics;
using Frelvik.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Frelvik.Platform.Physics;

/// <summary>How a collider sits in the solver: which body carries its fixtures, and what they were built from.</summary>
public abstract partial class Collider2D
{
    private Body? ownBody;
    private Body? builtOn;
    private Matrix4x4 builtMatrix;
    private int builtVersion = -1;
    private ObjectPose ownPose;
    private int builtLayer;

    /// <summary>
    /// Puts the fixtures on the right body and rebuilds them when the shape, the collider's place
    /// under its body, or the body changed. Returns the body whose mass must be worked out again, if any.
    /// </summary>
    internal RigidBody2D? Refresh(World world)
    {
        var body = FindBody();
        Body host;
        Matrix4x4 toBody;
        if (body?.Handle is { } handle)
        {
            DropOwnBody(world);
            host = handle;
            toBody = ChainMatrix(Object, body.Object) * Matrix4x4.CreateScale(body.Object.LossyScale);
        }
        else
        {
            body = null;
            host = EnsureOwnBody(world);
            toBody = Matrix4x4.CreateScale(Object.LossyScale);
        }

        AttachedBody = body;
        if (ReferenceEquals(host, builtOn) && toBody == builtMatrix && builtVersion == ShapeVersion)
        {
            if (builtLayer != Object.Layer)
            {
                Refilter();
            }

            return null;
        }

        var previous = builtOn;
        DestroyFixtures();
        builtOn = host;
        builtMatrix = toBody;
        builtVersion = ShapeVersion;
        builtLayer = Object.Layer;
        BuildShapes(host, toBody, Fixtures);
        foreach (var fixture in Fixtures)
        {
            fixture.Tag = this;
            fixture.IsSensor = IsTrigger;
            fixture.Friction = Friction;
            fixture.Restitution = Bounciness;
            Engine.Physics2D.ApplyLayer(fixture, builtLayer);
        }

        // The body the fixtures left also needs its mass again.
        return body ?? (previous?.Tag as RigidBody2D);
    }

    /// <summary>Takes the fixtures (and the collider's own static body) out of the solver.</summary>
    internal void Leave(World world)
    {
        DestroyFixtures();
        DropOwnBody(world);
        AttachedBody = null;
        builtOn = null;
        builtVersion = -1;
    }

    /// <summary>The body its fixtures were on was taken out of the solver with them.</summary>
    internal void BodyLeft()
    {
        Fixtures.Clear();
        builtOn = null;
        builtVersion = -1;
    }

    internal bool IsBuiltOn(Body body) => ReferenceEquals(builtOn, body);

    /// <summary>The collision layers changed: the solver checks this collider's contacts again at the next step.</summary>
    internal void Refilter()
    {
        builtLayer = Object.Layer;
        foreach (var fixture in Fixtures)
        {
            Engine.Physics2D.ApplyLayer(fixture, builtLayer);
        }
    }

    private void ResetWorldState()
    {
        ownBody = null;
        builtOn = null;
        builtVersion = -1;
    }

    private RigidBody2D? FindBody()
    {
        for (var obj = Object; obj is not null; obj = obj.Parent)
        {
            foreach (var component in obj.Components)
            {
                if (component is RigidBody2D { IsActiveAndEnabled: true, Handle: not null } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    private Body EnsureOwnBody(World world)
    {
        var pose = ObjectPose.Of(Object);
        if (ownBody is null)
        {
            ownBody = world.CreateBody(PhysicsUnits.ToMetres(pose.Position), PhysicsUnits.DegreesToRadians(pose.Degrees), BodyType.Static);
            ownPose = pose;
        }
        else if (pose != ownPose)
        {
            ownBody.SetTransform(PhysicsUnits.ToMetres(pose.Position), PhysicsUnits.DegreesToRadians(pose.Degrees));
            ownPose = pose;
        }

        return ownBody;
    }

    private void DropOwnBody(World world)
    {
        if (ownBody is null)
        {
            return;
        }

        if (ReferenceEquals(builtOn, ownBody))
        {
            Fixtures.Clear();
            builtOn = null;
        }

        world.Remove(ownBody);
        ownBody = null;
    }

    private void DestroyFixtures()
    {
        foreach (var fixture in Fixtures)
        {
            if (fixture.Body is { World: not null } owner)
            {
                owner.Remove(fixture);
            }
        }

        Fixtures.Clear();
    }

    /// <summary>Maps the collider object's local units into the local units of <paramref name="top"/> (an ancestor or itself), exactly from the local values.</summary>
    private static Matrix4x4 ChainMatrix(SceneObject from, SceneObject top)
    {
        var matrix = Matrix4x4.Identity;
        for (var obj = from; obj is not null && obj != top; obj = obj.Parent)
        {
            matrix *= Matrix4x4.CreateScale(obj.LocalScale)
                * Matrix4x4.CreateFromQuaternion(obj.LocalRotation)
                * Matrix4x4.CreateTranslation(obj.LocalPosition);
        }

        return matrix;
    }
}
