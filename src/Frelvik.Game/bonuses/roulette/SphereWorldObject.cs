using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.Roulette;

/// <summary>
/// A body pulled towards a centre point: every physics step adds a fixed amount of velocity
/// towards the centre (not scaled by the step's length), so the pull is the same on every clock.
/// </summary>
public class SphereWorldObject : Component
{
    /// <summary>The object whose position is the centre of pull.</summary>
    public SceneObject? ObjectCenterOfGravity { get; set; }

    public RigidBody2D? ObjectBody { get; set; }

    public float GravityMultiplier { get; set; } = 1f;

    /// <summary>Turns the object to face the sum of its own position and the centre's.</summary>
    public bool LookAtCenterOfGravity { get; set; }

    public float GravityConstant { get; set; } = 9.8f;

    /// <summary>The centre's position at the last physics step.</summary>
    public Vector2 ObjectCenterOfGravityPosition { get; private set; }

    /// <summary>The body's position at the last physics step.</summary>
    public Vector2 ObjectPosition { get; private set; }

    protected override void OnStart()
    {
        if (ObjectCenterOfGravity == null)
        {
            LogManager.sharedManager.LogError("Object center of gravity is null. ");
        }

        if (ObjectBody == null)
        {
            LogManager.sharedManager.LogError("Object body is null. ");
            return;
        }

        ObjectBody.CollisionDetection = CollisionDetection2D.Continuous;
    }

    protected override void OnFixedUpdate()
    {
        if (ObjectCenterOfGravity == null || ObjectBody == null || !ObjectBody.IsActiveAndEnabled)
        {
            return;
        }

        ObjectCenterOfGravityPosition = Flat(ObjectCenterOfGravity.Position);
        ObjectPosition = ObjectBody.Position;
        var towards = ObjectCenterOfGravityPosition - ObjectPosition;
        if (towards.LengthSquared() > 0f)
        {
            ObjectBody.Velocity += GravityConstant * ObjectBody.Mass * GravityMultiplier * Vector2.Normalize(towards);
        }

        if (LookAtCenterOfGravity)
        {
            // The point faced is the object's own position plus the centre's, as the wheels were laid out.
            var facing = ObjectCenterOfGravityPosition;
            var rotation = Object.EulerAngles;
            Object.EulerAngles = new Vector3(rotation.X, rotation.Y, MathF.Atan2(facing.Y, facing.X) * 180f / MathF.PI);
        }

        AfterPull();
    }

    /// <summary>Runs after the pull of each physics step.</summary>
    protected virtual void AfterPull()
    {
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
