using Frelvik.Platform.Core;

namespace Frelvik.Platform.Physics;

/// <summary>One side's view of a contact that began: its own collider and the other one.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        OtherName = otherCollider.Name;
        OtherTag = otherCollider.Owner?.Tag ?? string.Empty;
    }

    /// <summary>The receiving side's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The collider it touched.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The object of the collider it touched.</summary>
    public SceneObject Other => OtherCollider.Object;

    /// <summary>The other object's name when the contact began.</summary>
    public string OtherName { get; }

    /// <summary>The other object's tag when the contact began.</summary>
    public string OtherTag { get; }

    /// <summary>The body the other collider moves with, or null for a collider with no body.</summary>
    public RigidBody2D? OtherBody => OtherCollider.AttachedBody;
}
