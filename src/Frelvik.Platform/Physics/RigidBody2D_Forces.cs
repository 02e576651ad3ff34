using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Frelvik.Platform.Physics;

/// <summary>Forces and impulses.</summary>
public sealed partial class RigidBody2D
{
    // Forces of the coming step, in solver units (metres, kg): a step cut into sub-steps applies them to each.
    private AVector2 pendingForce;
    private float pendingTorque;

    /// <summary>
    /// Pushes the body through its centre of mass. A <see cref="ForceMode2D.Force"/> acts during the
    /// next fixed step only (call it every step for a steady push); an impulse changes the velocity
    /// at once. Ignored for bodies that are not dynamic or not in the world.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanPush(force))
        {
            return;
        }

        var metres = PhysicsUnits.ToMetres(force);
        if (mode == ForceMode2D.Impulse)
        {
            Handle!.ApplyLinearImpulse(metres);
        }
        else
        {
            // Through the centre of mass; held here so each of the step's sub-steps gets it.
            pendingForce += metres;
        }
    }

    /// <summary>
    /// Pushes the body at a world point, so that it also turns when the point is off its centre of
    /// mass. The same modes and rules as <see cref="AddForce"/>.
    /// </summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!CanPush(force))
        {
            return;
        }

        if (!(float.IsFinite(worldPoint.X) && float.IsFinite(worldPoint.Y)))
        {
            Log($"force point {worldPoint} is not finite; ignored");
            return;
        }

        var metres = PhysicsUnits.ToMetres(force);
        var point = PhysicsUnits.ToMetres(worldPoint);
        if (mode == ForceMode2D.Impulse)
        {
            Handle!.ApplyLinearImpulse(metres, point);
        }
        else
        {
            var arm = point - Handle!.WorldCenter;
            pendingForce += metres;
            pendingTorque += (arm.X * metres.Y) - (arm.Y * metres.X);
        }
    }

    /// <summary>Hands the forces of this step to the solver for one (sub-)step; the solver clears them after it.</summary>
    internal void ApplyPendingForces(Body body)
    {
        if (pendingForce != AVector2.Zero)
        {
            body.ApplyForce(pendingForce, body.WorldCenter);
        }

        if (pendingTorque != 0f)
        {
            body.ApplyTorque(pendingTorque);
        }
    }

    /// <summary>The step is over: forces act for one fixed step only.</summary>
    internal void ClearPendingForces()
    {
        pendingForce = AVector2.Zero;
        pendingTorque = 0f;
    }

    private bool CanPush(Vector2 force)
    {
        if (!(float.IsFinite(force.X) && float.IsFinite(force.Y)))
        {
            Log($"force {force} is not finite; ignored");
            return false;
        }

        if (Handle is null || kind != BodyKind2D.Dynamic)
        {
            return false;
        }

        Engine.Physics2D.Sync();
        return Handle is not null;
    }
}
