/*
 * Supplies only the read and write of LocalPosition; VectorProperty takes the value and the
 * relative flag, so its coordinates are parent-space.
 */
using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Platform.Tweens;

/// <summary>Position relative to the parent.</summary>
public sealed class LocalPositionProperty(Vector3 value, bool isRelative = false) : VectorProperty(value, isRelative)
{
    protected override Vector3 Read(SceneObject target) => target.LocalPosition;

    protected override void Write(SceneObject target, Vector3 value) => target.LocalPosition = value;
}
