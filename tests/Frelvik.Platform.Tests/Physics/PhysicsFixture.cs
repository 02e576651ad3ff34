using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

/// <summary>Small scenes for the physics tests: one fixed step per frame, helpers to place bodies and walls.</summary>
internal static class PhysicsFixture
{
    /// <summary>A frame of exactly one fixed step.</summary>
    public const double StepSeconds = 0.02;

    public static RigidBody2D Ball(string name, Vector2 at, float radius = 10f, BodyKind2D kind = BodyKind2D.Dynamic)
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(at, 0f) };
        obj.Add(new CircleCollider2D { Radius = radius });
        return obj.Add(new RigidBody2D { Kind = kind });
    }

    public static BoxCollider2D Wall(string name, Vector2 at, Vector2 size, string tag = "")
    {
        var obj = new SceneObject(name) { LocalPosition = new Vector3(at, 0f), Tag = tag };
        return obj.Add(new BoxCollider2D { Size = size });
    }
}

/// <summary>Records the contacts its object is told about.</summary>
internal sealed class ContactLog : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public List<string> Collisions { get; } = [];

    public List<string> Triggers { get; } = [];

    public void OnCollisionBegin2D(Collision2D collision) => Collisions.Add($"{collision.OtherName}/{collision.OtherTag}");

    public void OnTriggerEnter2D(Collision2D overlap) => Triggers.Add($"{overlap.OtherName}/{overlap.OtherTag}");
}
