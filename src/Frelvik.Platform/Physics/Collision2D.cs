using Frelvik.Platform.Core;

namespace Frelvik.Platform.Physics;

/// <summary>One side's view of a contact that began or ended: its own collider and the other one.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider)
        : this(collider, otherCollider, [])
    {
    }

    internal Collision2D(Collider2D collider, Collider2D otherCollider, IReadOnlyList<ContactPoint2D> contacts)
    {
        Contacts = contacts;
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

    /// <summary>
    /// Where two solid colliders touched when the contact began (one or two points, normals
    /// pointing towards this side); empty for trigger overlaps and for ended contacts.
    /// </summary>
    public IReadOnlyList<ContactPoint2D> Contacts { get; }

    /// <summary>The body the other collider moves with, or null for a collider with no body.</summary>
    public RigidBody2D? OtherBody => OtherCollider.AttachedBody;
}
