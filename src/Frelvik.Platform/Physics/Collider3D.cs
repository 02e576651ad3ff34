using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Physics;

/// <summary>
/// A volume of the 3D scene (<see cref="BoxCollider3D"/>, <see cref="SphereCollider3D"/>) for rays
/// and trigger overlaps only: nothing pushes or stops anything. It follows its object's position,
/// rotation and scale as they are when asked; <see cref="Center"/> is in the object's local units.
/// It takes part while it is active and enabled (<see cref="PhysicsWorld3D"/>).
/// </summary>
public abstract class Collider3D : Component
{
    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports overlaps (<see cref="ITriggerHandler3D"/>); rays meet triggers too.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Order in which colliders joined; ties go to the earlier one.</summary>
    internal int JoinOrder { get; set; }

    /// <summary>The volume as the world has it now.</summary>
    internal abstract Volume3D WorldVolume();

    internal sealed override void EnabledInternal() => Engine.Physics3D.Add(this);

    internal sealed override void DisabledInternal() => Engine.Physics3D.Remove(this);
}
