using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Input;

/// <summary>
/// A touch area on an object. While active and enabled it takes part in hit tests; presses on
/// it reach the <see cref="IPointerHandler"/> components of the same object.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the area in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The object's layer.</summary>
    public int Layer => Object.Layer;

    /// <summary>World depth used to order hits: the smallest z is nearest.</summary>
    public float Depth => Object.Position.Z;

    /// <summary>Whether a world point (x, y) falls inside the area and inside the object's <see cref="SceneObject.WorldClip"/>.</summary>
    public bool Contains(Vector2 world)
    {
        if (Object.WorldClip is { } clip && !clip.Contains(world))
        {
            return false;
        }

        var local = Object.InverseTransformPoint(new Vector3(world, Object.Position.Z));
        return ContainsLocal(new Vector2(local.X, local.Y) - Offset);
    }

    /// <summary>Whether a point relative to <see cref="Offset"/>, in local units, is inside.</summary>
    protected abstract bool ContainsLocal(Vector2 point);

    internal int RegistrationOrder { get; set; }

    internal sealed override void EnabledInternal() => Engine.RegisterCollider(this);

    internal sealed override void DisabledInternal() => Engine.UnregisterCollider(this);
}
