using System.Numerics;

namespace Frelvik.Platform.Core;

/// <summary>
/// The transform: local position (z is depth: smaller is nearer the viewer), Euler rotation in
/// degrees (applied z, then x, then y), scale. World values are derived through the parents and
/// cached until something above changes.
/// </summary>
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Vector3 localEuler;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>Local rotation in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidateTransform();
        }
    }

    /// <summary>World position; setting it moves the object so that it lands there under its current parent.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent is null ? value : ToParentSpace(parent, value);
    }

    /// <summary>World rotation as a quaternion.</summary>
    public Quaternion Rotation => parent is null ? LocalRotation : Quaternion.Concatenate(LocalRotation, parent.Rotation);

    public Quaternion LocalRotation => EulerMath.ToQuaternion(localEuler);

    /// <summary>World rotation in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set
        {
            var world = EulerMath.ToQuaternion(value);
            localEuler = parent is null ? value : EulerMath.ToEuler(Quaternion.Concatenate(world, Quaternion.Inverse(parent.Rotation)));
            InvalidateTransform();
        }
    }

    /// <summary>The product of the scales up the hierarchy (exact unless a parent is rotated and scaled unevenly).</summary>
    public Vector3 LossyScale => parent is null ? localScale : localScale * parent.LossyScale;

    /// <summary>Local-to-world matrix (row vectors: <c>world = local * WorldMatrix</c>).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(LocalRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                worldMatrix = parent is null ? local : local * parent.WorldMatrix;
                worldDirty = false;
            }

            return worldMatrix;
        }
    }

    /// <summary>Maps a point from this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => ToParentSpace(this, world);

    private static Vector3 ToParentSpace(SceneObject space, Vector3 world) =>
        Matrix4x4.Invert(space.WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : world - space.Position;

    private void InvalidateTransform()
    {
        if (worldDirty)
        {
            // A dirty node's descendants are dirty already.
            return;
        }

        worldDirty = true;
        foreach (var child in children)
        {
            child.InvalidateTransform();
        }
    }

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) CaptureWorld() => (Position, Rotation, LossyScale);

    // Sets the locals that keep the captured world values under the new parent; the caller then
    // invalidates the transform, which also marks the children (marking only this node dirty here
    // would leave the children's cached world matrices stale for good).
    private void RestoreWorld((Vector3 Position, Quaternion Rotation, Vector3 Scale) world)
    {
        if (parent is null)
        {
            localPosition = world.Position;
            localEuler = EulerMath.ToEuler(world.Rotation);
            localScale = world.Scale;
            return;
        }

        localPosition = ToParentSpace(parent, world.Position);
        localEuler = EulerMath.ToEuler(Quaternion.Concatenate(world.Rotation, Quaternion.Inverse(parent.Rotation)));
        var parentScale = parent.LossyScale;
        localScale = new Vector3(SafeDivide(world.Scale.X, parentScale.X), SafeDivide(world.Scale.Y, parentScale.Y), SafeDivide(world.Scale.Z, parentScale.Z));
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;
}
