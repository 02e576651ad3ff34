using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Bonuses.SceneScripts;

/// <summary>
/// A steady push on its object's 2D body: <see cref="CONSTANT_FORCE"/> (x and y; z is not used by
/// 2D bodies) is added as a continuous, mass-dependent force at every physics step, so the push per
/// second is the same whatever the frame rate.
/// </summary>
public sealed class AddConstantForce : Component
{
    public Vector3 CONSTANT_FORCE { get; set; }

    /// <summary>The object's body, looked up when the object is created; null when it has none.</summary>
    public RigidBody2D? m_RigidBody { get; private set; }

    protected override void OnCreated()
    {
        m_RigidBody = Object.Get<RigidBody2D>();
        if (m_RigidBody == null)
        {
            LogManager.sharedManager.LogError("AddConstantForce: " + Object.Name + " has no 2D rigid body to push");
        }
    }

    // Once per physics step: a push per rendered frame would grow with the frame rate.
    protected override void OnFixedUpdate() => m_RigidBody?.AddForce(new Vector2(CONSTANT_FORCE.X, CONSTANT_FORCE.Y));
}
